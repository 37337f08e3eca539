using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The two themes, written note by note: a calm minor theme for the menus (36 s) and a driving one for the
/// city, "Hustle" (32 s). Both end on the chord that leads back to their first bar, and their ringing tails
/// wrap round to the start, so they loop without a seam.
/// </summary>
static class MusicThemes
{
    /// <summary>Semitones above A 220 Hz.</summary>
    static float Hz(int semitones) => 220f * MathF.Pow(2f, semitones / 12f);

    // Chords as semitones above A: root, third, fifth.
    static readonly int[] Am = { 0, 3, 7 }, F = { -4, 0, 3 }, C = { 3, 7, 10 }, G = { -2, 2, 5 }, Dm = { 5, 8, 12 }, E = { -5, -1, 2 };
    static readonly int[] Em = { -5, -2, 2 }, CHigh = { 3, 7, 10 }, D = { 5, 9, 12 }, Bm = { 2, 5, 9 }, B = { 2, 6, 9 };

    public static AudioClip Menu()
    {
        int[][] chords = { Am, F, C, G, Am, F, Dm, E, F, G, Am, E };
        const float bar = 3f, beat = 0.75f;
        var b = new SoundBuffer(chords.Length * bar, loop: true, seed: 11);
        int[] tune = { 12, 10, 7, 10, 12, 15, 14, 12, 8, 7, 5, 7, 12, 10, 8, 7, 5, 7, 8, 10, 12, 10, 7, 11 };
        for (int i = 0; i < chords.Length; i++)
        {
            float at = i * bar;
            int[] ch = chords[i];
            foreach (int n in ch) b.Note(at, bar - 0.2f, Hz(n), Waveform.Sine, 0.09f, attack: 0.5f, release: 0.9f);
            b.Note(at, bar - 0.1f, Hz(ch[0] - 12), Waveform.Triangle, 0.16f, attack: 0.05f, release: 0.5f, decay: 2.5f);
            for (int k = 0; k < 8; k++)
                b.Note(at + k * beat / 2f, 0.25f, Hz(ch[k % 3] + (k >= 4 ? 12 : 0)), Waveform.Triangle, 0.05f, attack: 0.005f, release: 0.25f, decay: 0.3f);
            b.Note(at, beat * 1.5f, Hz(tune[i * 2]), Waveform.Triangle, 0.11f, attack: 0.03f, release: 0.4f, decay: 1.5f);
            b.Note(at + beat * 2f, beat * 1.8f, Hz(tune[i * 2 + 1]), Waveform.Triangle, 0.1f, attack: 0.03f, release: 0.5f, decay: 1.5f);
        }
        return b.ToClip("menu theme");
    }

    public static AudioClip Hustle()
    {
        int[][] chords = { Em, CHigh, D, Bm, Em, CHigh, D, B, Em, CHigh, D, Bm, Em, CHigh, D, B };
        const float bar = 2f, eighth = 0.25f;
        var b = new SoundBuffer(chords.Length * bar, loop: true, seed: 23);
        // E minor pentatonic, an octave above the chords.
        int[] riff = { 0, 3, 5, 3, 7, 5, 3, 0 };
        for (int i = 0; i < chords.Length; i++)
        {
            float at = i * bar;
            int[] ch = chords[i];
            for (int k = 0; k < 8; k++)
            {
                float t = at + k * eighth;
                b.Note(t, 0.18f, Hz(ch[0] - 24 + (k % 4 == 3 ? 12 : 0)), Waveform.Square, 0.07f, attack: 0.004f, release: 0.05f, decay: 0.2f);
                b.Hat(t, k % 2 == 0 ? 0.12f : 0.07f);
            }
            b.Kick(at, 0.55f);
            b.Kick(at + 1f, 0.55f);
            b.Kick(at + 1.25f, 0.35f);
            b.Snare(at + 0.5f, 0.32f);
            b.Snare(at + 1.5f, 0.32f);
            // Stabs of the chord on the off-beats.
            foreach (float off in new[] { 0.25f, 0.75f, 1.25f, 1.75f })
                foreach (int n in ch) b.Note(at + off, 0.1f, Hz(n), Waveform.Saw, 0.025f, attack: 0.003f, release: 0.06f, decay: 0.12f);
            // The riff over the second and fourth groups of four bars.
            if (i % 8 >= 4)
                for (int k = 0; k < 8; k++)
                    b.Note(at + k * eighth, 0.2f, Hz(7 + riff[(k + i) % riff.Length]), Waveform.Triangle, 0.09f, attack: 0.005f, release: 0.08f, decay: 0.25f);
        }
        return b.ToClip("Hustle");
    }
}
