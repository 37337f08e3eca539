namespace Ironwarden.Engine;

/// <summary>
/// An RGBA image made in code (or decoded by the host). Pixels are stored row by row, top row first.
/// <see cref="id"/> never changes and <see cref="version"/> grows with every <see cref="Apply"/>, so the
/// host uploads a texture once and again only when its version moved.
/// </summary>
public sealed class Texture
{
    static int lastId;

    public Texture(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size");
        this.width = width;
        this.height = height;
        this.name = name;
        pixels = new Color32[width * height];
        id = Interlocked.Increment(ref lastId);
    }

    public string name { get; set; }
    public int width { get; }
    public int height { get; }
    public int id { get; }
    public int version { get; private set; }
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>
    /// Clamp for a texture drawn stretched whose opposite edges differ: filtering at a repeating texture's edge
    /// blends in the far side, a line of it along the border.
    /// </summary>
    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Repeat;

    /// <summary>The pixels, index y * width + x with y = 0 the top row; call <see cref="Apply"/> after writing.</summary>
    public Color32[] pixels { get; }

    public Color32 GetPixel(int x, int y) => pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color32 c) => pixels[Index(x, y)] = c;

    public void Fill(Color32 c) => Array.Fill(pixels, c);

    /// <summary>Marks the pixels as changed so the host uploads them again.</summary>
    public void Apply() => version++;

    int Index(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside {width} x {height} texture '{name}'");
        return y * width + x;
    }

    /// <summary>A texture from downloaded image bytes (PNG, JPEG, BMP, GIF, TGA), or null when they are not an image this size allows.</summary>
    public static Texture? Decode(byte[] bytes, string name = "") => ImageDecoder.Decode(bytes, name);

    public override string ToString() => $"Texture '{name}' {width}x{height}";
}
