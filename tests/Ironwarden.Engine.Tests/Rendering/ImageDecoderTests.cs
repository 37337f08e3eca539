namespace Ironwarden.Engine.Tests.Rendering;

/// <summary>The picture decoder against files that claim or inflate to more than a promotion picture may hold.</summary>
public class ImageDecoderTests
{
    // Decoding the largest allowed picture takes its pixels twice over (stb's and the texture's) and some buffers.
    const long MaxBytesPerDecode = 32 * 1024 * 1024;

    public static TheoryData<string, string?> Pictures => new()
    {
        { "1024 x 1024, as large as allowed", null },
        { "2048 x 2048, too many pixels", "the picture is 2048 x 2048, more than 1048576 pixels" },
        { "a 2048 x 512 banner", null },
        { "1024 x 1024 inflating to 400 MB", "its image data inflates to more than" },
        { "16 x 16 inflating to 4 MB", "its image data inflates to more than" },
        { "16 x 16 whose image data claims 256 MB", "the picture is cut short or damaged" },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_is_decoded_only_within_its_pixel_cap_and_the_data_its_size_needs(string name, string? refusal)
    {
        byte[] png = name switch
        {
            "1024 x 1024, as large as allowed" => PngFile.Make(1024, 1024),
            "2048 x 2048, too many pixels" => PngFile.Make(2048, 2048),
            "a 2048 x 512 banner" => PngFile.Make(2048, 512),
            "1024 x 1024 inflating to 400 MB" => PngFile.Make(1024, 1024, inflated: 400L * 1024 * 1024, fill: 0),
            "16 x 16 inflating to 4 MB" => PngFile.Make(16, 16, inflated: 4 * 1024 * 1024),
            _ => ClaimingImageData(PngFile.Make(16, 16), 256 << 20),
        };
        Assert.True(png.Length < 512 * 1024, $"{name}: {png.Length} bytes, more than a feed's picture may be");

        long before = GC.GetAllocatedBytesForCurrentThread();
        Texture? texture = ImageDecoder.Decode(png, name, out string error);
        long taken = GC.GetAllocatedBytesForCurrentThread() - before;

        if (refusal is null)
        {
            Assert.True(texture is not null, $"{name}: {error}");
            Assert.Equal(new Color32(0x40, 0x40, 0x40, 0x40), texture!.GetPixel(3, 3));
        }
        else
        {
            Assert.Null(texture);
            Assert.StartsWith(refusal, error);
        }
        Assert.True(taken < MaxBytesPerDecode, $"{name}: decoding took {taken / 1024 / 1024} MB");
    }

    /// <summary>The picture with its image data chunk (the one after the 33 bytes of signature and header) claiming <paramref name="length"/> bytes.</summary>
    static byte[] ClaimingImageData(byte[] png, int length)
    {
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(33), length);
        return png;
    }
}
