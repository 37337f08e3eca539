using System.Buffers.Binary;
using System.IO.Compression;
using StbImageSharp;

namespace Ironwarden.Engine;

/// <summary>
/// Decodes downloaded pictures with stb_image. The header is read first, so a picture that claims a huge
/// size is refused before any pixel memory is taken, and a PNG whose image data inflates to more than its
/// size needs is refused before stb_image inflates it; anything that is not an image is refused too.
/// Touches no world: it may run on any thread.
/// </summary>
public static class ImageDecoder
{
    /// <summary>Widest and tallest picture accepted, in pixels.</summary>
    public const int MaxSide = 2048;

    /// <summary>Most pixels a picture may hold: 4 MB of RGBA.</summary>
    public const int MaxPixels = 1024 * 1024;

    static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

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
            (int width, int height) = (info.Value.Width, info.Value.Height);
            if (width is <= 0 or > MaxSide || height is <= 0 or > MaxSide)
            {
                error = $"the picture is {width} x {height}, more than {MaxSide} x {MaxSide}";
                return null;
            }
            if ((long)width * height > MaxPixels)
            {
                error = $"the picture is {width} x {height}, more than {MaxPixels} pixels";
                return null;
            }
            long needs = (long)height * (1 + ((long)width * (int)info.Value.ColorComponents * info.Value.BitsPerChannel + 7) / 8);
            // Interlaced rows carry a filter byte and a rounded-up byte in each of seven passes.
            if (IsPng(bytes) && PngFault(bytes, needs + 8L * height + 64) is { } fault)
            {
                error = fault;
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

    static bool IsPng(byte[] bytes) => bytes.AsSpan().StartsWith(PngSignature);

    /// <summary>
    /// Why stb_image must not be given this PNG, or null. It takes memory for a chunk's claimed length
    /// before reading it, and grows its buffer for as long as the image data inflates, so a file of a few
    /// bytes, or of a few hundred kilobytes, could otherwise take hundreds of megabytes. The image data
    /// (the IDAT chunks, joined) must inflate to no more than <paramref name="limit"/>.
    /// </summary>
    static string? PngFault(byte[] png, long limit)
    {
        using var data = new MemoryStream();
        for (int at = PngSignature.Length; at < png.Length;)
        {
            int length = at + 8 <= png.Length ? BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at)) : -1;
            if (length < 0 || at + 12L + length > png.Length) return "the picture is cut short or damaged";
            ReadOnlySpan<byte> type = png.AsSpan(at + 4, 4);
            if (type.SequenceEqual("IDAT"u8)) data.Write(png, at + 8, length);
            at += 12 + length;
            if (type.SequenceEqual("IEND"u8)) break;
        }
        data.Position = 0;
        using var inflate = new ZLibStream(data, CompressionMode.Decompress);
        byte[] chunk = new byte[64 * 1024];
        long total = 0;
        int n;
        while ((n = inflate.Read(chunk)) > 0)
            if ((total += n) > limit) return $"its image data inflates to more than {limit} bytes, far more than its size holds";
        return null;
    }
}
