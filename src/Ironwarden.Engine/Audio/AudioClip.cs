namespace Ironwarden.Engine;

/// <summary>
/// A sound: float samples in -1..1, interleaved by channel, at <see cref="frequency"/> samples a second.
/// The samples never change once made; <see cref="id"/> lets the host upload a clip once. A clip may be made
/// the first time its samples are read, so a sound nobody hears (a headless run) costs nothing.
/// </summary>
public sealed class AudioClip
{
    static int lastId;
    readonly Lazy<float[]> buffer;
    readonly int sampleCount;

    public AudioClip(string name, float[] samples, int channels = 1, int frequency = Synth.SampleRate)
    {
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels));
        if (frequency < 1) throw new ArgumentOutOfRangeException(nameof(frequency));
        if (samples.Length % channels != 0) throw new ArgumentException($"{samples.Length} samples do not split into {channels} channels", nameof(samples));
        this.name = name;
        this.channels = channels;
        this.frequency = frequency;
        buffer = new Lazy<float[]>(samples);
        sampleCount = samples.Length / channels;
        id = Interlocked.Increment(ref lastId);
    }

    /// <summary>A clip of <paramref name="samplesPerChannel"/> samples that <paramref name="make"/> writes when they are first read.</summary>
    public AudioClip(string name, int samplesPerChannel, Func<float[]> make, int channels = 1, int frequency = Synth.SampleRate)
    {
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels));
        if (frequency < 1) throw new ArgumentOutOfRangeException(nameof(frequency));
        if (samplesPerChannel < 0) throw new ArgumentOutOfRangeException(nameof(samplesPerChannel));
        this.name = name;
        this.channels = channels;
        this.frequency = frequency;
        sampleCount = samplesPerChannel;
        buffer = new Lazy<float[]>(() =>
        {
            float[] made = make();
            if (made.Length != samplesPerChannel * channels)
                throw new InvalidOperationException($"Clip '{name}' was made with {made.Length} samples, not the {samplesPerChannel * channels} it promised");
            return made;
        });
        id = Interlocked.Increment(ref lastId);
    }

    public string name { get; }
    public int channels { get; }
    public int frequency { get; }
    public int id { get; }

    /// <summary>Samples per channel.</summary>
    public int samples => sampleCount;

    /// <summary>Seconds.</summary>
    public float length => samples / (float)frequency;

    public ReadOnlySpan<float> data => buffer.Value;

    public override string ToString() => $"AudioClip '{name}' ({length:0.###} s)";
}
