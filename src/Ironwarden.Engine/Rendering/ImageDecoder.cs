using StbImageSharp;

namespace Ironwarden.Engine;

/// <summary>
/// Decodes downloaded pictures with stb_image. The header is read first, so a picture that claims a huge
/// size is refused before any pixel memory is taken; anything that is not an image is refused too.
/// </summary>
public static class ImageDecoder
{
    /// <summary>Widest and tallest picture accepted, in pixels.</summary>
    public const int MaxSide = 2048;

    public static Texture? Decode(byte[]? bytes, string name = "") => Decode(bytes, name, out _);

    /// <summary>The texture, or null with the reason in <paramref name="error"/>.</summary>
    public static Texture? Decode(byte[]? bytes, string name, out string error)
    {
        if (bytes is null || bytes.Length == 0)
        {
            error = "the picture is empty";
            return null;
        }
        try
        {
            ImageInfo? info = ImageInfo.FromStream(new MemoryStream(bytes, writable: false));
            if (info is null)
            {
                error = "the data is not a picture";
                return null;
            }
            if (info.Value.Width is <= 0 or > MaxSide || info.Value.Height is <= 0 or > MaxSide)
            {
                error = $"the picture is {info.Value.Width} x {info.Value.Height}, more than {MaxSide} x {MaxSide}";
                return null;
            }
            ImageResult image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            var texture = new Texture(image.Width, image.Height, name);
            byte[] d = image.Data;
            for (int i = 0; i < texture.pixels.Length; i++)
                texture.pixels[i] = new Color32(d[i * 4], d[i * 4 + 1], d[i * 4 + 2], d[i * 4 + 3]);
            texture.Apply();
            error = "";
            return texture;
        }
        catch (Exception e)
        {
            // Downloaded bytes are outside input: whatever stb throws on damaged data, the game only needs to know it is no picture.
            error = $"the picture cannot be decoded ({e.Message})";
            return null;
        }
    }
}
