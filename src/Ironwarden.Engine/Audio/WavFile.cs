namespace Ironwarden.Engine;

/// <summary>16-bit PCM WAV files: the recorded sound of a run, readable by any player or by sox.</summary>
public static class WavFile
{
    public static void Write(string path, IReadOnlyList<float> interleaved, int channels, int rate)
    {
        using var w = new BinaryWriter(File.Create(path));
        int dataBytes = interleaved.Count * 2;
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (float s in interleaved) w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
    }

    /// <summary>The samples of a 16-bit PCM file written by <see cref="Write"/>, as -1..1, with its channel count and rate.</summary>
    public static float[] Read(string path, out int channels, out int rate)
    {
        using var r = new BinaryReader(File.OpenRead(path));
        r.ReadBytes(22);
        channels = r.ReadInt16();
        rate = r.ReadInt32();
        r.ReadBytes(8);
        string chunk = new(r.ReadChars(4));
        if (chunk != "data") throw new InvalidDataException($"'{path}' is not a plain 16-bit WAV file");
        int count = r.ReadInt32() / 2;
        var samples = new float[count];
        for (int i = 0; i < count; i++) samples[i] = r.ReadInt16() / (float)short.MaxValue;
        return samples;
    }
}
