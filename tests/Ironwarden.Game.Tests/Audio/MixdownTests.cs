using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>A minute of play through the game's own mixer: the music and the effects at the levels the settings give, and silence when muted.</summary>
public class MixdownTests
{
    const int MusicSetting = 50, EffectsSetting = 80;

    static float Rms(IReadOnlyList<float> d, int from, int count)
    {
        double sum = 0;
        for (int i = from; i < from + count; i++) sum += d[i] * d[i];
        return (float)Math.Sqrt(sum / count);
    }

    [Fact]
    public void A_minute_of_play_renders_music_and_effects_at_the_set_levels_and_silence_when_muted()
    {
        using WorldScene scene = WorldScene.Playing(0);
        var mix = new AudioMixdown();
        var music = new AudioMixdown();
        var effects = new AudioMixdown();
        var muted = new AudioMixdown();
        scene.afterFrame = () =>
        {
            AudioMixerState state = scene.world.audio;
            mix.Render(state, WorldScene.Frame, MusicSetting, EffectsSetting);
            music.Render(state, WorldScene.Frame, 100, 0);
            effects.Render(state, WorldScene.Frame, 0, 100);
            // The pause menu's sound switch turns the listener down.
            AudioListener.volume = 0f;
            muted.Render(state, WorldScene.Frame, MusicSetting, EffectsSetting);
            AudioListener.volume = 1f;
        };

        // The hound runs to the farm and fights the wolves; the minute ends wherever that has got to.
        scene.FightAll(scene.qm.zone1enemies!, maxSeconds: 60f);
        if (mix.seconds < 60f) scene.Seconds(60f - mix.seconds);
        Assert.True(mix.seconds >= 60f);

        // Linear: the set mix is the music at half and the effects at four fifths.
        int n = mix.samples.Count;
        float worst = 0f;
        for (int i = 0; i < n; i++)
            worst = Math.Max(worst, Math.Abs(mix.samples[i] - (MusicSetting / 100f * music.samples[i] + EffectsSetting / 100f * effects.samples[i])));
        Assert.True(worst < 1e-4f, $"the mix is off by {worst}");

        // The theme plays all through; the steps come again and again.
        int window = 2 * AudioMixdown.Rate * 5;
        for (int w = 0; w + window <= n; w += window) Assert.True(Rms(music.samples, w, window) > 0.03f, $"no music around {w / 2 / AudioMixdown.Rate} s");
        int heard = 0, tenth = 2 * AudioMixdown.Rate / 10;
        for (int w = 0; w + tenth <= n; w += tenth)
            if (Rms(effects.samples, w, tenth) > 0.005f) heard++;
        Assert.True(heard > 40, $"effects heard in only {heard} tenths of a second");
        Assert.All(muted.samples, s => Assert.Equal(0f, s));

        string wav = Path.Combine(Path.GetTempPath(), $"ironwarden-minute-{Environment.ProcessId}.wav");
        try
        {
            WavFile.Write(wav, mix.samples, 2, AudioMixdown.Rate);
            float[] back = WavFile.Read(wav, out int channels, out int rate);
            Assert.Equal((2, AudioMixdown.Rate, n), (channels, rate, back.Length));
            Assert.Equal(Rms(mix.samples, 0, n), Rms(back, 0, n), 3);
        }
        finally
        {
            File.Delete(wav);
        }
        Assert.Empty(scene.world.log.Exceptions);
    }
}
