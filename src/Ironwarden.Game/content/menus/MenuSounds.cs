using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The menus' sounds, made once per run: a short click and a calm looping theme.</summary>
static class MenuSounds
{
    static AudioClip? click, theme;

    public static AudioClip Click => click ??= Synth.Envelope(Synth.Tone("menu click", 1320f, 0.06f, Waveform.Triangle, 0.5f), 0.002f, 0.03f, 0.2f, 0.02f);

    /// <summary>Eight bars of a low chord with a slow melody over it; loops without a seam.</summary>
    public static AudioClip Theme => theme ??= BuildTheme();

    static AudioClip BuildTheme()
    {
        float[] melody = { 220f, 261.6f, 329.6f, 293.7f, 220f, 196f, 246.9f, 261.6f };
        float[] roots = { 110f, 110f, 87.3f, 87.3f, 98f, 98f, 82.4f, 82.4f };
        var bars = new AudioClip[melody.Length];
        for (int i = 0; i < melody.Length; i++)
        {
            AudioClip lead = Synth.Envelope(Synth.Tone("lead", melody[i], 1.5f, Waveform.Triangle, 0.16f), 0.08f, 0.5f, 0.6f, 0.4f);
            AudioClip pad = Synth.Envelope(Synth.Tone("pad", roots[i], 1.5f, Waveform.Sine, 0.22f), 0.2f, 0.3f, 0.9f, 0.2f);
            AudioClip fifth = Synth.Envelope(Synth.Tone("fifth", roots[i] * 1.5f, 1.5f, Waveform.Sine, 0.1f), 0.2f, 0.3f, 0.9f, 0.2f);
            bars[i] = Synth.Mix("bar", lead, pad, fifth);
        }
        return Synth.Concat("menu theme", bars);
    }

    /// <summary>An audio source on the object with the click as its clip, as the menu components expect.</summary>
    public static AudioSource ClickSource(SceneObject obj)
    {
        AudioSource source = obj.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = Click;
        return source;
    }
}
