/*
 * Checks generated clips by reading their samples: pitch through zero crossings, loudness through
 * peaks, and envelopes, mixes, joins and noise through lengths and chosen samples. Each test
 * builds its own clips, and SignChanges serves the tone theory.
 */
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.Audio;

public class SynthTests
{
    static int SignChanges(AudioClip clip)
    {
        ReadOnlySpan<float> d = clip.data;
        int changes = 0;
        for (int i = 1; i < d.Length; i++)
            if ((d[i - 1] < 0f) != (d[i] < 0f)) changes++;
        return changes;
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    public void A_tone_has_its_length_and_pitch(Waveform wave)
    {
        // 441 Hz for half a second is 220.5 periods with two crossings each, so about 441 sign
        // changes; the range of 439 to 443 leaves room for the samples at either end.
        AudioClip clip = Synth.Tone("beep", 441f, 0.5f, wave, 0.8f);
        Assert.Equal(0.5f, clip.length, 0.001f);
        Assert.InRange(SignChanges(clip), 439, 443);
        Assert.InRange(clip.data.ToArray().Max(MathF.Abs), 0.7f, 0.8001f);
    }

    [Fact]
    public void An_envelope_starts_and_ends_silent_and_holds_its_sustain()
    {
        AudioClip shaped = Synth.Envelope(Synth.Tone("hit", 220f, 1f, Waveform.Square), attack: 0.1f, decay: 0.1f, sustain: 0.5f, release: 0.2f);
        ReadOnlySpan<float> d = shaped.data;
        Assert.Equal(0f, d[0]);
        // Half a second lies past the attack and decay, which end at 0.2 s, and before the
        // release.
        Assert.Equal(0.5f, MathF.Abs(d[Synth.SampleRate / 2]), 0.01f);
        Assert.True(MathF.Abs(d[^1]) < 0.01f);
    }

    [Fact]
    public void Mixing_clips_lasts_as_long_as_the_longest_and_never_exceeds_full_scale()
    {
        AudioClip loud = Synth.Tone("a", 100f, 0.2f, Waveform.Square);
        // The same square twice adds in phase, so a plain sum would pass full scale.
        AudioClip mixed = Synth.Mix("boom", loud, loud, Synth.Noise("n", 0.4f, 1f, seed: 7));
        Assert.Equal(0.4f, mixed.length, 0.001f);
        Assert.All(mixed.data.ToArray(), s => Assert.InRange(s, -1f, 1f));
        Assert.Equal(0.6f, Synth.Concat("two", loud, Synth.Silence("gap", 0.4f)).length, 0.001f);
        Assert.Equal(Synth.Noise("x", 0.1f, seed: 3).data.ToArray(), Synth.Noise("y", 0.1f, seed: 3).data.ToArray());
    }
}
