namespace Ironwarden.Engine;

/// <summary>
/// A sound: float samples in -1..1, interleaved by channel, at <see cref="frequency"/> samples a second.
/// The samples never change once made; <see cref="id"/> lets the host upload a clip once.
/// </summary>
public sealed class AudioClip
{
    static int lastId;
    readonly float[] buffer;

    public AudioClip(string name, float[] samples, int channels = 1, int frequency = Synth.SampleRate)
    {
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels));
        if (frequency < 1) throw new ArgumentOutOfRangeException(nameof(frequency));
        if (samples.Length % channels != 0) throw new ArgumentException($"{samples.Length} samples do not split into {channels} channels", nameof(samples));
        this.name = name;
        this.channels = channels;
        this.frequency = frequency;
        buffer = samples;
        id = Interlocked.Increment(ref lastId);
    }

    public string name { get; }
    public int channels { get; }
    public int frequency { get; }
    public int id { get; }

    /// <summary>Samples per channel.</summary>
    public int samples => buffer.Length / channels;

    /// <summary>Seconds.</summary>
    public float length => samples / (float)frequency;

    public ReadOnlySpan<float> data => buffer;

    public override string ToString() => $"AudioClip '{name}' ({length:0.###} s)";
}
