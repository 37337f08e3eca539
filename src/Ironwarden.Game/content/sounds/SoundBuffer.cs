using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// A mono sample buffer that sounds are written into: notes, drums and shaped noise added at a time.
/// Writes past the end wrap round to the start when the buffer is a loop, so a tail that rings over the
/// seam is heard at the beginning and the loop has no click.
/// </summary>
sealed class SoundBuffer
{
    public const int Rate = Synth.SampleRate;

    readonly float[] samples;
    readonly bool wraps;
    readonly System.Random random;

    public SoundBuffer(float seconds, bool loop, int seed = 7)
    {
        samples = new float[Count(seconds)];
        wraps = loop;
        random = new System.Random(seed);
    }

    public float seconds => samples.Length / (float)Rate;

    /// <summary>Samples in a buffer of that many seconds.</summary>
    public static int Count(float seconds) => Math.Max(1, (int)MathF.Round(seconds * Rate));

    void Add(int index, float value)
    {
        if (index < samples.Length) samples[index] += value;
        else if (wraps) samples[index % samples.Length] += value;
    }

    /// <summary>A tone with a quick attack and an exponential fall; <paramref name="glide"/> multiplies the pitch by its end.</summary>
    public void Note(float at, float duration, float hz, Waveform wave, float volume, float attack = 0.01f, float release = 0.08f, float glide = 1f, float decay = 0f)
    {
        int start = (int)(at * Rate);
        int count = (int)((duration + release) * Rate);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Rate;
            float f = hz * (1f + (glide - 1f) * Math.Min(1f, t / Math.Max(duration, 0.001f)));
            phase += f / Rate;
            float env = Math.Min(1f, t / attack);
            if (decay > 0f) env *= MathF.Exp(-t / decay);
            if (t > duration) env *= Math.Max(0f, 1f - (t - duration) / release);
            Add(start + i, volume * env * Synth.Wave(wave, (float)(phase - Math.Floor(phase))));
        }
    }

    /// <summary>Noise through a one-pole low-pass (<paramref name="brightness"/> 0..1), falling off over <paramref name="decay"/> seconds.</summary>
    public void Noise(float at, float duration, float volume, float brightness, float decay, float attack = 0.002f, float brightnessEnd = -1f)
    {
        int start = (int)(at * Rate);
        int count = (int)(duration * Rate);
        float low = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Rate;
            float b = brightnessEnd < 0f ? brightness : brightness + (brightnessEnd - brightness) * t / duration;
            low += Math.Clamp(b, 0.001f, 1f) * ((float)(random.NextDouble() * 2.0 - 1.0) - low);
            float env = Math.Min(1f, t / attack) * MathF.Exp(-t / decay) * Math.Min(1f, (duration - t) / 0.01f);
            Add(start + i, volume * env * low);
        }
    }

    public void Kick(float at, float volume) => Note(at, 0.18f, 120f, Waveform.Sine, volume, 0.001f, 0.05f, 0.35f, 0.09f);

    public void Snare(float at, float volume)
    {
        Noise(at, 0.18f, volume, 0.6f, 0.05f);
        Note(at, 0.08f, 190f, Waveform.Triangle, volume * 0.5f, 0.001f, 0.03f, 0.8f, 0.04f);
    }

    public void Hat(float at, float volume) => Noise(at, 0.05f, volume, 0.95f, 0.012f);

    public AudioClip ToClip(string name)
    {
        float peak = 0f;
        foreach (float s in samples) peak = Math.Max(peak, Math.Abs(s));
        // Every clip leaves the synthesiser with the same headroom.
        float scale = peak > 0.9f ? 0.9f / peak : 1f;
        var copy = new float[samples.Length];
        for (int i = 0; i < copy.Length; i++) copy[i] = samples[i] * scale;
        return new AudioClip(name, copy);
    }
}
