using Ironwarden.Engine;
using Raylib_cs;

namespace Ironwarden.Desktop.UI;

/// <summary>
/// Fonts rasterised at the pixel sizes the UI asks for, so text is sharp at every canvas scale. The font
/// files are read once into memory and handed to raylib as bytes; without a system font, raylib's own
/// small bitmap font is scaled instead (and the log says so).
/// </summary>
sealed class FontCache : IDisposable
{
    const int MaxFonts = 40;
    static readonly int[] Codepoints = MakeCodepoints();

    readonly byte[]? regular;
    readonly byte[]? bold;
    readonly Dictionary<(bool bold, int size), (Font font, int lastUsed)> fonts = new();
    int frame;

    public FontCache()
    {
        if (FontFiles.Find(File.Exists) is { } files)
        {
            regular = File.ReadAllBytes(files.regular);
            bold = File.ReadAllBytes(files.bold);
            DebugLog.Write($"UI font: {files.regular}");
        }
        else DebugLog.Write("No TrueType font found (install fonts-dejavu-core); UI text uses raylib's built-in font");
    }

    public bool hasTrueType => regular is not null;

    /// <summary>The font for <paramref name="pixelSize"/>; draw it at that same size.</summary>
    public Font Get(int pixelSize, bool isBold)
    {
        if (regular is null) return Raylib.GetFontDefault();
        pixelSize = Math.Clamp(pixelSize, 6, 200);
        var key = (isBold, pixelSize);
        if (fonts.TryGetValue(key, out var entry))
        {
            fonts[key] = (entry.font, frame);
            return entry.font;
        }
        if (fonts.Count >= MaxFonts) DropOldest();
        Font font = Raylib.LoadFontFromMemory(".ttf", isBold ? bold! : regular, pixelSize, Codepoints, Codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        fonts[key] = (font, frame);
        return font;
    }

    public void EndFrame() => frame++;

    void DropOldest()
    {
        var oldest = fonts.MinBy(f => f.Value.lastUsed);
        Raylib.UnloadFont(oldest.Value.font);
        fonts.Remove(oldest.Key);
    }

    /// <summary>Printable ASCII and Latin-1, and the punctuation, arrows and symbols English text and a HUD use.</summary>
    static int[] MakeCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x25B6, 0x25C0 });
        return list.ToArray();
    }

    public void Dispose()
    {
        foreach (var (font, _) in fonts.Values) Raylib.UnloadFont(font);
        fonts.Clear();
    }
}
