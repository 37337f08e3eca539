/*
 * Synthesises each effect afresh on every call and returns it as a new AudioClip. Apart from
 * Siren, which computes its samples directly, the methods open a SoundBuffer, layer notes and
 * noise bursts at given times, and finish with ToClip, which turns the mix down if its peak passes
 * 0.9. A buffer that does not loop drops whatever falls past its end, so start plus duration plus
 * release should fit its length. GameClips lists the same lengths beside these methods, and the
 * two must change together. Attack times must stay above zero, since the envelope divides by them.
 */
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The game's effects, each built from tones and shaped noise so that it sounds like what it is.</summary>
static class EffectClips
{
    public static AudioClip Bonus()
    {
        var b = new SoundBuffer(0.7f, loop: false);
        float[] arpeggio = { 523.3f, 659.3f, 784f, 1046.5f };
        // Each note sounds for 0.12 + 0.25 s while the next starts after 0.07 s, so they ring over
        // one another; the last starts at 0.21 s and ends at 0.58 s.
        for (int i = 0; i < arpeggio.Length; i++) b.Note(i * 0.07f, 0.12f, arpeggio[i], Waveform.Square, 0.18f, release: 0.25f, decay: 0.25f);
        return b.ToClip("bonus");
    }

    public static AudioClip Click()
    {
        var b = new SoundBuffer(0.06f, loop: false);
        b.Note(0f, 0.03f, 1320f, Waveform.Triangle, 0.5f, attack: 0.001f, release: 0.02f, decay: 0.02f);
        b.Noise(0f, 0.012f, 0.3f, 0.9f, 0.004f);
        return b.ToClip("sfx_click");
    }

    /// <summary>A one-second loop of a four-stroke engine at idle: 25 firing pulses over a low hum. Played faster, it revs.</summary>
    public static AudioClip Engine(string name, float roughness)
    {
        // Seeding from the name's length gives "Idle" (4) and "engine" (6) different noise, the
        // same on each run.
        var b = new SoundBuffer(1f, loop: true, seed: name.Length);
        // Both hum notes fit whole cycles into the second (50 and 100), and their 1 ms release
        // wraps onto the 1 ms attack, so the level stays even across the seam. A new pitch needs a
        // whole number of cycles too.
        b.Note(0f, 1f, 50f, Waveform.Saw, 0.2f, attack: 0.001f, release: 0.001f);
        b.Note(0f, 1f, 100f, Waveform.Square, 0.06f, attack: 0.001f, release: 0.001f);
        for (int i = 0; i < 25; i++)
        {
            // Roughness scales only this noise, not the tones. The last pulse starts at 0.96 s and
            // its noise stops at 0.995 s, just inside the loop.
            b.Noise(i * 0.04f, 0.035f, 0.35f * roughness, 0.15f, 0.012f);
            b.Note(i * 0.04f, 0.02f, 75f, Waveform.Sine, 0.25f, attack: 0.001f, release: 0.01f, decay: 0.015f);
        }
        return b.ToClip(name);
    }

    public static AudioClip Coins()
    {
        var b = new SoundBuffer(0.5f, loop: false);
        foreach ((float at, float hz) in new[] { (0f, 1975.5f), (0.08f, 2637f) })
        {
            b.Note(at, 0.05f, hz, Waveform.Sine, 0.3f, attack: 0.001f, release: 0.3f, decay: 0.12f);
            // 2.76 is not a whole multiple, so this partial (about 5452 Hz over 1975.5 Hz) rings
            // like metal; it is quieter and dies sooner than the main tone.
            b.Note(at, 0.05f, hz * 2.76f, Waveform.Sine, 0.08f, attack: 0.001f, release: 0.15f, decay: 0.05f);
        }
        return b.ToClip("coins_sound");
    }

    /// <summary>A two-tone wail, rising and falling twice in a loop of three seconds.</summary>
    public static AudioClip Siren(string name)
    {
        var samples = new float[3 * SoundBuffer.Rate];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SoundBuffer.Rate;
            // Goes from 0 to 1 and back every 1.5 s, so the pitch is 650 Hz at the start, 1400 Hz
            // at 0.75 s and 650 Hz again at 1.5 s.
            float sweep = 0.5f - 0.5f * MathF.Cos(t / 1.5f * 2f * MathF.PI);
            // Phase is summed sample by sample because the pitch keeps moving. The pitch averages
            // 1025 Hz, about 3075 whole cycles in 3 s, so the loop ends close to the phase it
            // began with.
            phase += (650f + 750f * sweep) / SoundBuffer.Rate;
            float p = (float)(phase - Math.Floor(phase));
            samples[i] = 0.35f * Synth.Wave(Waveform.Triangle, p) + 0.1f * Synth.Wave(Waveform.Square, p);
        }
        return new AudioClip(name, samples);
    }

    public static AudioClip Success()
    {
        var b = new SoundBuffer(1.6f, loop: false);
        float[] fanfare = { 392f, 523.3f, 659.3f, 784f };
        for (int i = 0; i < 3; i++) b.Note(i * 0.14f, 0.1f, fanfare[i], Waveform.Square, 0.14f, release: 0.08f, decay: 0.3f);
        // The chord enters at 3 × 0.14 = 0.42 s, the next step of the fanfare's rhythm, and its
        // release ends at 1.52 s.
        foreach (float hz in new[] { 523.3f, 659.3f, 784f, 1046.5f })
            b.Note(0.42f, 0.7f, hz, Waveform.Triangle, 0.13f, attack: 0.02f, release: 0.4f, decay: 1.2f);
        return b.ToClip("success");
    }

    public static AudioClip Failure()
    {
        var b = new SoundBuffer(1.8f, loop: false);
        float[] fall = { 392f, 370f, 349.2f };
        for (int i = 0; i < fall.Length; i++) b.Note(i * 0.35f, 0.28f, fall[i], Waveform.Saw, 0.14f, attack: 0.02f, release: 0.06f);
        // The fourth step falls at 3 × 0.35 = 1.05 s and sags from 329.6 to about 310 Hz; with its
        // release it ends exactly at 1.8 s, so a longer note would be cut off.
        b.Note(1.05f, 0.55f, 329.6f, Waveform.Saw, 0.14f, attack: 0.02f, release: 0.2f, glide: 0.94f);
        return b.ToClip("failure");
    }

    public static AudioClip Step()
    {
        var b = new SoundBuffer(0.12f, loop: false, seed: 3);
        b.Noise(0f, 0.1f, 0.5f, 0.08f, 0.025f);
        b.Note(0f, 0.04f, 90f, Waveform.Sine, 0.35f, attack: 0.002f, release: 0.04f, glide: 0.6f, decay: 0.03f);
        return b.ToClip("step");
    }

    /// <summary>Two chomps of teeth: a snap, then a crunch.</summary>
    public static AudioClip Bite()
    {
        var b = new SoundBuffer(0.32f, loop: false, seed: 5);
        foreach (float at in new[] { 0f, 0.16f })
        {
            b.Noise(at, 0.09f, 0.6f, 0.5f, 0.02f);
            b.Note(at, 0.03f, 260f, Waveform.Square, 0.15f, attack: 0.001f, release: 0.02f, glide: 0.5f, decay: 0.02f);
        }
        return b.ToClip("bite");
    }

    public static AudioClip Hit()
    {
        var b = new SoundBuffer(0.25f, loop: false, seed: 9);
        // The thump drops from 180 to 63 Hz within 0.12 s.
        b.Note(0f, 0.12f, 180f, Waveform.Sine, 0.6f, attack: 0.001f, release: 0.08f, glide: 0.35f, decay: 0.06f);
        b.Noise(0f, 0.08f, 0.5f, 0.35f, 0.02f);
        return b.ToClip("hit");
    }

    /// <summary>A boom: a falling sub tone under dark noise. <paramref name="length"/> sets how long it rumbles.</summary>
    public static AudioClip Boom(string name, float length, float crackle)
    {
        var b = new SoundBuffer(length, loop: false, seed: name.Length * 31);
        b.Note(0f, length * 0.4f, 90f, Waveform.Sine, 0.7f, attack: 0.002f, release: length * 0.5f, glide: 0.33f, decay: length * 0.25f);
        b.Noise(0f, length, 0.9f, 0.5f, length * 0.22f, brightnessEnd: 0.04f);
        // Crackle sets both the number of pops and their volume: 0.3 gives 3 faint ones, 1 gives
        // 12. They are spaced a sixteenth of the length apart, so beyond 15 pops the extra ones
        // start past the end and are dropped.
        for (int i = 0; i < (int)(crackle * 12); i++)
            b.Noise(0.05f + i * length / 16f, 0.03f, 0.3f * crackle, 0.8f, 0.008f);
        return b.ToClip(name);
    }

    /// <summary>The web shot: a bright hiss that falls fast, "thwip".</summary>
    public static AudioClip Web()
    {
        var b = new SoundBuffer(0.3f, loop: false, seed: 13);
        b.Noise(0f, 0.28f, 0.6f, 0.9f, 0.08f, attack: 0.01f, brightnessEnd: 0.15f);
        b.Note(0f, 0.12f, 1800f, Waveform.Sine, 0.12f, attack: 0.005f, release: 0.05f, glide: 0.4f);
        return b.ToClip("web");
    }

    /// <summary>A crack, then a long rolling rumble.</summary>
    public static AudioClip Thunder()
    {
        var b = new SoundBuffer(2.8f, loop: false, seed: 17);
        b.Noise(0f, 0.25f, 0.8f, 0.9f, 0.06f);
        // Such low brightness filters out most of the noise's energy, so the rumble comes out far
        // quieter than the crack despite its higher volume figure.
        b.Noise(0.05f, 2.7f, 0.9f, 0.05f, 0.9f, attack: 0.15f);
        // The rolls start 0.45 s apart and last 0.6 s, so each swells before the previous one has
        // gone; the last ends at 2.35 s.
        for (int i = 0; i < 4; i++) b.Noise(0.4f + i * 0.45f, 0.6f, 0.4f, 0.04f, 0.25f, attack: 0.08f);
        return b.ToClip("thunder");
    }

    /// <summary>A thrown metal shield: a whoosh and an inharmonic ring.</summary>
    public static AudioClip Shield()
    {
        var b = new SoundBuffer(0.8f, loop: false, seed: 19);
        b.Noise(0f, 0.4f, 0.35f, 0.3f, 0.15f, attack: 0.08f, brightnessEnd: 0.6f);
        foreach ((float ratio, float volume) in new[] { (1f, 0.2f), (2.76f, 0.1f), (5.4f, 0.05f) })
            b.Note(0.02f, 0.05f, 620f * ratio, Waveform.Sine, volume, attack: 0.002f, release: 0.6f, decay: 0.25f);
        return b.ToClip("shield");
    }

    /// <summary>One shot of the flyer's gun: a sharp crack and a short tail.</summary>
    public static AudioClip Gun()
    {
        var b = new SoundBuffer(0.14f, loop: false, seed: 29);
        b.Noise(0f, 0.13f, 0.9f, 0.7f, 0.025f, attack: 0.0005f);
        b.Note(0f, 0.03f, 140f, Waveform.Square, 0.3f, attack: 0.0005f, release: 0.03f, glide: 0.5f, decay: 0.02f);
        return b.ToClip("gun");
    }

    /// <summary>A missile leaving its rail: an ignition pop and a rising rocket hiss.</summary>
    public static AudioClip Missile()
    {
        var b = new SoundBuffer(1.1f, loop: false, seed: 37);
        b.Noise(0f, 0.06f, 0.6f, 0.6f, 0.02f);
        // The hiss opens from brightness 0.2 to 0.7 while the tone below climbs from 300 to 540
        // Hz; both end at 1.08 s.
        b.Noise(0.03f, 1.05f, 0.55f, 0.2f, 0.7f, attack: 0.1f, brightnessEnd: 0.7f);
        b.Note(0.03f, 0.9f, 300f, Waveform.Saw, 0.05f, attack: 0.1f, release: 0.15f, glide: 1.8f);
        return b.ToClip("missile");
    }
}
