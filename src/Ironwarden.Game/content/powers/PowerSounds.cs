/*
 * Supplies power sounds on demand, synthesising one when the clip library lacks its name. Get asks
 * the library first; on a miss Make builds the clip from noise and pitch sweeps, and Get registers
 * it before loading, so later calls find it there. Names that GameClips has already registered,
 * such as "blast" or "web", keep that version, while "rope", "spit" and "slam" have no entry
 * there.
 */
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The powers' sounds by name in the clip library: "blast", "thunder", "web", "shield", "rope", "bite",
/// "spit" and "slam". A clip already registered under a name is kept; otherwise a synthesised one is added.
/// </summary>
static class PowerSounds
{
    public static AudioClip? Get(string name)
    {
        if (!ClipLibrary.Contains(name))
        {
            AudioClip? made = Make(name);
            // An unknown name leaves the library untouched and gives null, so callers must allow
            // for a missing sound.
            if (made is null) return null;
            ClipLibrary.Register(name, made);
        }
        return ClipLibrary.Load(name);
    }

    /// <summary>
    /// In "blast", "thunder" and "slam" each layer is shaped before mixing, so noise and tone fade
    /// at their own rates; the other mixes share one envelope.
    /// </summary>
    static AudioClip? Make(string name) => name switch
    {
        "blast" => Synth.Mix(name, Shaped(Synth.Noise(name, 0.7f, 0.7f, 3), 0.005f, 0.15f, 0.3f, 0.4f), Shaped(Synth.Sweep(name, 120f, 40f, 0.7f, Waveform.Sine, 0.6f), 0.005f, 0.2f, 0.4f, 0.3f)),
        "thunder" => Synth.Mix(name, Shaped(Synth.Noise(name, 1.2f, 0.5f, 7), 0.01f, 0.3f, 0.35f, 0.7f), Shaped(Synth.Sweep(name, 70f, 30f, 1.2f, Waveform.Saw, 0.25f), 0.02f, 0.3f, 0.5f, 0.6f)),
        "web" => Shaped(Synth.Mix(name, Synth.Noise(name, 0.25f, 0.3f, 11), Synth.Sweep(name, 1800f, 600f, 0.25f, Waveform.Triangle, 0.25f)), 0.003f, 0.06f, 0.4f, 0.12f),
        "shield" => Shaped(Synth.Sweep(name, 300f, 900f, 0.35f, Waveform.Triangle, 0.35f), 0.02f, 0.1f, 0.6f, 0.15f),
        "rope" => Shaped(Synth.Mix(name, Synth.Sweep(name, 500f, 1400f, 0.3f, Waveform.Saw, 0.2f), Synth.Noise(name, 0.3f, 0.15f, 13)), 0.005f, 0.08f, 0.5f, 0.15f),
        "bite" => Shaped(Synth.Mix(name, Synth.Noise(name, 0.15f, 0.6f, 17), Synth.Sweep(name, 260f, 90f, 0.15f, Waveform.Square, 0.3f)), 0.002f, 0.04f, 0.3f, 0.06f),
        "spit" => Shaped(Synth.Mix(name, Synth.Noise(name, 0.2f, 0.35f, 19), Synth.Sweep(name, 700f, 250f, 0.2f, Waveform.Saw, 0.2f)), 0.004f, 0.05f, 0.4f, 0.1f),
        "slam" => Synth.Mix(name, Shaped(Synth.Noise(name, 0.5f, 0.6f, 23), 0.003f, 0.1f, 0.25f, 0.3f), Shaped(Synth.Sweep(name, 90f, 35f, 0.5f, Waveform.Sine, 0.7f), 0.003f, 0.15f, 0.4f, 0.25f)),
        _ => null,
    };

    static AudioClip Shaped(AudioClip clip, float attack, float decay, float sustain, float release) => Synth.Envelope(clip, attack, decay, sustain, release);
}
