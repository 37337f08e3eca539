using System.Buffers.Binary;
using System.IO.Compression;

namespace Ironwarden.Engine.Tests;

/// <summary>PNG files made by hand: 8-bit RGBA, with image data of any length, for pictures a hostile server might send.</summary>
static class PngFile
{
    /// <summary>A <paramref name="width"/> x <paramref name="height"/> picture whose image data inflates to <paramref name="inflated"/> bytes of <paramref name="fill"/> (its rows' own size when null).</summary>
    public static byte[] Make(int width, int height, long? inflated = null, byte fill = 0x40)
    {
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 6;
        Chunk(png, "IHDR", header);
        using (var data = new MemoryStream())
        {
            using (var deflate = new ZLibStream(data, CompressionLevel.SmallestSize, leaveOpen: true))
            {
                // Filter byte 0 on each row, then the row's pixels; a bomb goes on with more of the same.
                long total = inflated ?? (long)height * (1 + width * 4L);
                byte[] row = new byte[1 + width * 4];
                Array.Fill(row, fill);
                row[0] = 0;
                for (long written = 0; written < total; written += row.Length)
                    deflate.Write(row, 0, (int)Math.Min(row.Length, total - written));
            }
            Chunk(png, "IDAT", data.ToArray());
        }
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    // The CRC is left 0: the decoder does not check it, and a hostile file would not have it right either.
    static void Chunk(Stream png, string type, byte[] body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        png.Write(word);
        png.Write(System.Text.Encoding.ASCII.GetBytes(type));
        png.Write(body);
        png.Write([0, 0, 0, 0]);
    }
}
