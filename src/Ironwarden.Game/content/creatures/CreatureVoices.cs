/*
 * Synthesises a short hurt sound from a kind's body plan and traits and keeps it for reuse. Hurt
 * looks the clip up by the kind's name and calls Make on a miss; Make layers or joins the swept
 * tones from Cry.
 */
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The cry each kind gives when it is hit, synthesised once per kind.</summary>
public static class CreatureVoices
{
    static readonly Dictionary<string, AudioClip> cries = new();

    public static AudioClip Hurt(CreatureKind kind)
    {
        // The lock covers making the clip as well, so two threads asking at once cannot synthesise
        // it twice.
        lock (cries)
        {
            if (!cries.TryGetValue(kind.name, out AudioClip? clip))
            {
                clip = Make(kind);
                cries[kind.name] = clip;
            }
            return clip;
        }
    }

    static AudioClip Make(CreatureKind k)
    {
        string name = k.name.ToLowerInvariant() + " hurt";
        // The order of the arms matters: flat beaks come before other birds, and non-fighters
        // before the size-based growl. There a bodyLength of 0.5 sweeps from 900 to 500, and 2
        // from 450 to 250.
        return k.plan switch
        {
            // Two quick clucks or a flat quack.
            BodyPlan.Bird when k.flatBeak => Cry(name, 520f, 420f, 0.16f, Waveform.Saw, 0.45f),
            BodyPlan.Bird => Synth.Concat(name, Cry(name, 950f, 700f, 0.07f, Waveform.Square, 0.3f), Synth.Silence(name, 0.04f), Cry(name, 900f, 650f, 0.08f, Waveform.Square, 0.3f)),
            BodyPlan.TwoLegged => Synth.Mix(name, Cry(name, 210f, 130f, 0.22f, Waveform.Saw, 0.4f), Synth.Envelope(Synth.Noise(name, 0.22f, 0.15f), 0.005f, 0.08f, 0.3f, 0.1f)),
            _ when !k.fighter => Cry(name, 420f, 330f, 0.45f, Waveform.Saw, 0.35f),
            // Small beasts yelp high, big ones growl low.
            _ => Synth.Mix(name, Cry(name, 900f / MathF.Sqrt(k.bodyLength * 2f), 500f / MathF.Sqrt(k.bodyLength * 2f), 0.28f, Waveform.Saw, 0.4f),
                Synth.Envelope(Synth.Noise(name, 0.28f, 0.12f), 0.01f, 0.1f, 0.3f, 0.12f)),
        };
    }

    static AudioClip Cry(string name, float from, float to, float duration, Waveform wave, float volume) =>
        Synth.Envelope(Synth.Sweep(name, from, to, duration, wave, volume), 0.01f, duration * 0.3f, 0.6f, duration * 0.4f);
}
