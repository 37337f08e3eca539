namespace Ironwarden.Engine;

/// <summary>
/// The game's own mixer in software: every frame it adds the sound of the world's voices over that frame's
/// time to a stereo buffer, at the levels the sound card would give them. Used to record a run's sound to
/// a WAV file and to check levels without a sound device. Nothing is clipped here; <see cref="WavFile"/> clips.
/// </summary>
public sealed class AudioMixdown
{
    public const int Rate = Synth.SampleRate;

    readonly List<AudioVoice> voices = new();
    readonly List<float> stereo = new();
    double owed;

    /// <summary>Interleaved left and right samples rendered so far.</summary>
    public IReadOnlyList<float> samples => stereo;

    public float seconds => stereo.Count / 2f / Rate;

    /// <summary>Renders <paramref name="frameSeconds"/> of the world's sound as it stands after the frame.</summary>
    public void Render(AudioMixerState state, float frameSeconds, int musicVolume, int effectsVolume)
    {
        owed += Math.Max(0f, frameSeconds) * Rate;
        int count = (int)owed;
        owed -= count;
        if (count == 0) return;
        int start = stereo.Count;
        for (int i = 0; i < count * 2; i++) stereo.Add(0f);

        state.CollectVoices(voices);
        Transform? ear = state.listener?.transform;
        foreach (AudioVoice v in voices)
        {
            if (v.paused) continue;
            VoiceLevel level = VoiceLevel.Of(v, musicVolume, effectsVolume, ear);
            if (level.volume <= 0f) continue;
            float left = level.volume * Math.Min(1f, 2f * (1f - level.pan));
            float right = level.volume * Math.Min(1f, 2f * level.pan);
            Add(v, left, right, start, count);
        }
    }

    void Add(AudioVoice v, float left, float right, int start, int count)
    {
        AudioClip clip = v.clip;
        int length = clip.samples;
        if (length == 0) return;
        ReadOnlySpan<float> data = clip.data;
        double position = v.time * clip.frequency;
        double step = v.pitch * clip.frequency / (double)Rate;
        for (int i = 0; i < count; i++, position += step)
        {
            long index = (long)position;
            if (index >= length)
            {
                if (!v.loop) return;
                index %= length;
            }
            float s = data[(int)index * clip.channels];
            stereo[start + i * 2] += s * left;
            stereo[start + i * 2 + 1] += s * right;
        }
    }
}
