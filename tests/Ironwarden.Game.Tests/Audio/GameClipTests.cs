using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The clips made in code: every name asked for exists, is heard, and the themes loop without a seam.</summary>
public class GameClipTests
{
    static float Rms(ReadOnlySpan<float> d)
    {
        double sum = 0;
        foreach (float s in d) sum += s * s;
        return (float)Math.Sqrt(sum / Math.Max(1, d.Length));
    }

    [Fact]
    public void Every_name_the_game_and_its_helpers_play_is_made_heard_and_within_range()
    {
        string[] asked =
        {
            "bonus", "sfx_click", "Idle", "coins_sound", "Hustle", "Police Siren 2", "success", "failure", "step", "bite", "hit",
            "blast", "web", "thunder", "shield", "gun", "missile", "explosion", "engine", "siren", GameClips.MenuTheme,
        };
        Assert.Equal(asked.Order(), GameClips.Names.Order());
        Assert.Superset(Sfx.sfxFiles.ToHashSet(), GameClips.Names.ToHashSet());
        Assert.Superset(Music.musicFiles.ToHashSet(), GameClips.Names.ToHashSet());
        foreach (string name in asked)
        {
            AudioClip clip = GameClips.Get(name);
            Assert.Equal(name, clip.name);
            float peak = 0f;
            foreach (float s in clip.data) peak = Math.Max(peak, Math.Abs(s));
            Assert.InRange(peak, 0.05f, 0.91f);
            Assert.True(Rms(clip.data) > 0.01f, $"{name} is all but silent");
        }
    }

    [Theory]
    [InlineData(GameClips.MenuTheme)]
    [InlineData("Hustle")]
    public void Each_theme_lasts_half_a_minute_and_its_end_runs_into_its_start(string name)
    {
        AudioClip theme = GameClips.Get(name);
        Assert.True(theme.length >= 30f, $"{name} lasts {theme.length} s");
        ReadOnlySpan<float> d = theme.data;
        AssertSeamless(theme);
        // The last and the first tenth of a second are both music, not a fade to silence.
        int tenth = Synth.SampleRate / 10;
        Assert.True(Rms(d[^tenth..]) > 0.02f);
        Assert.True(Rms(d[..tenth]) > 0.02f);
    }

    [Fact]
    public void Looped_effects_have_no_click_at_their_seam()
    {
        foreach (string name in new[] { "Idle", "engine", "siren", "Police Siren 2" }) AssertSeamless(GameClips.Get(name));
    }

    /// <summary>No jump where the end runs into the start bigger than the steps the clip takes anywhere else.</summary>
    static void AssertSeamless(AudioClip loop)
    {
        ReadOnlySpan<float> d = loop.data;
        float biggestStep = 0f;
        for (int i = 1; i < d.Length; i++) biggestStep = Math.Max(biggestStep, Math.Abs(d[i] - d[i - 1]));
        Assert.True(Math.Abs(d[0] - d[^1]) <= biggestStep, $"{loop.name} clicks at its seam");
    }
}
