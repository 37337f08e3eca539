namespace Ironwarden.Engine;

/// <summary>Makes the game's sounds in code: tones, sweeps, noise, envelopes, and mixing or chaining clips. All clips are mono.</summary>
public static class Synth
{
    public const int SampleRate = 22050;

    public static AudioClip Tone(string name, float frequency, float duration, Waveform wave = Waveform.Sine, float volume = 1f) =>
        Sweep(name, frequency, frequency, duration, wave, volume);

    /// <summary>A tone whose pitch glides from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public static AudioClip Sweep(string name, float fromHz, float toHz, float duration, Waveform wave = Waveform.Sine, float volume = 1f)
    {
        var samples = new float[Count(duration)];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = samples.Length > 1 ? i / (float)(samples.Length - 1) : 0f;
            phase += (fromHz + (toHz - fromHz) * t) / SampleRate;
            samples[i] = volume * Wave(wave, (float)(phase - Math.Floor(phase)));
        }
        return new AudioClip(name, samples);
    }

    /// <summary>White noise, the same for the same seed.</summary>
    public static AudioClip Noise(string name, float duration, float volume = 1f, int seed = 1)
    {
        var random = new System.Random(seed);
        var samples = new float[Count(duration)];
        for (int i = 0; i < samples.Length; i++) samples[i] = volume * (float)(random.NextDouble() * 2.0 - 1.0);
        return new AudioClip(name, samples);
    }

    public static AudioClip Silence(string name, float duration) => new(name, new float[Count(duration)]);

    /// <summary>
    /// The clip shaped by an envelope: it rises over <paramref name="attack"/> seconds, falls over
    /// <paramref name="decay"/> to <paramref name="sustain"/> (0..1), holds, and fades out over the last
    /// <paramref name="release"/> seconds.
    /// </summary>
    public static AudioClip Envelope(AudioClip clip, float attack, float decay, float sustain, float release, string? name = null)
    {
        ReadOnlySpan<float> source = clip.data;
        var samples = new float[source.Length];
        float length = clip.length;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)(clip.frequency * clip.channels);
            float level = t < attack ? t / attack
                : t < attack + decay ? 1f - (1f - sustain) * (t - attack) / decay
                : sustain;
            float untilEnd = length - t;
            if (untilEnd < release) level *= Math.Max(0f, untilEnd / release);
            samples[i] = source[i] * level;
        }
        return new AudioClip(name ?? clip.name, samples, clip.channels, clip.frequency);
    }

    /// <summary>The clips played together, as long as the longest, clipped to -1..1.</summary>
    public static AudioClip Mix(string name, params AudioClip[] clips)
    {
        CheckSame(clips);
        var samples = new float[clips.Max(c => c.data.Length)];
        foreach (AudioClip c in clips)
        {
            ReadOnlySpan<float> d = c.data;
            for (int i = 0; i < d.Length; i++) samples[i] += d[i];
        }
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return new AudioClip(name, samples, clips[0].channels, clips[0].frequency);
    }

    /// <summary>The clips one after another.</summary>
    public static AudioClip Concat(string name, params AudioClip[] clips)
    {
        CheckSame(clips);
        var samples = new List<float>();
        foreach (AudioClip c in clips) samples.AddRange(c.data.ToArray());
        return new AudioClip(name, samples.ToArray(), clips[0].channels, clips[0].frequency);
    }

    /// <summary>One period of the wave at <paramref name="phase"/> (0..1), in -1..1.</summary>
    public static float Wave(Waveform wave, float phase) => wave switch
    {
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Triangle => phase < 0.5f ? phase * 4f - 1f : 3f - phase * 4f,
        Waveform.Saw => phase * 2f - 1f,
        _ => MathF.Sin(phase * 2f * MathF.PI),
    };

    static int Count(float duration) => Math.Max(1, (int)MathF.Round(duration * SampleRate));

    static void CheckSame(AudioClip[] clips)
    {
        if (clips.Length == 0) throw new ArgumentException("No clips given", nameof(clips));
        foreach (AudioClip c in clips)
            if (c.channels != clips[0].channels || c.frequency != clips[0].frequency)
                throw new ArgumentException($"Clip '{c.name}' has another format than '{clips[0].name}'", nameof(clips));
    }
}
