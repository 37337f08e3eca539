/*
 * Checks the main menu and the screens and scenes it leads to: logo, free mode lock, loading bar,
 * exit question, progress reset and quest select. Each test has its own MenuFixture and puts the
 * saved state it needs into SettingsStore before loading the scene, because the menu takes its
 * state from there. It then presses widgets by their path or taps keys, and reads the result from
 * the widgets, the active scene, the log and the stored settings.
 */
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class MainMenuTests
{
    /// <summary>
    /// The checks bracket each moment: at 4.9 s the bar is nearly full, at 5.1 s it is gone, at 8.9
    /// s the menu is still hidden and at 9.2 s it is shown.
    /// </summary>
    [Fact]
    public void The_logo_fills_in_five_seconds_shows_the_menu_four_later_and_only_on_the_first_visit_of_a_run()
    {
        using var f = new MenuFixture(firstVisitOfRun: true);
        f.Load("MainMenu");
        Image bar = f.Get<Image>("LogoOverlay/LoadBar/Fill");
        Assert.False(f.At("MainCanvas").activeSelf);
        f.Seconds(4.9f);
        Assert.InRange(bar.fillAmount, 0.95f, 0.999f);
        f.Seconds(0.2f);
        Assert.False(f.At("LogoOverlay/LoadBar").activeSelf);
        f.Seconds(3.8f);
        Assert.False(f.At("MainCanvas").activeSelf);
        f.Seconds(0.3f);
        Assert.True(f.At("MainCanvas").activeSelf);
        Assert.False(f.At("LogoOverlay").activeSelf);

        // Leaving and returning inside one fixture counts as a second visit of the same run.
        f.Load("InAppPurchase");
        f.Load("MainMenu");
        Assert.True(f.At("MainCanvas").activeSelf);
        Assert.False(f.At("LogoOverlay").activeSelf);
    }

    [Theory]
    [InlineData(8, true)]
    [InlineData(9, false)]
    [InlineData(15, false)]
    public void The_free_mode_stays_locked_until_the_career_has_passed_quest_8_and_then_stays_open(int quest, bool locked)
    {
        using var f = new MenuFixture();
        SettingsStore.SetInt("Quest", quest);
        f.Load("MainMenu");
        f.Press("MainCanvas/Panel/Modes");
        Assert.Equal(locked, f.At("ModeScreen/Panel/FreeMode/Lock").activeSelf);
        Assert.Equal(!locked, f.Get<Button>("ModeScreen/Panel/FreeMode").interactable);
        if (locked)
        {
            f.Press("ModeScreen/Panel/FreeMode/Lock");
            Assert.True(f.At("FreeModeLocked").activeSelf);
            f.Press("FreeModeLocked/Panel/Ok");
            Assert.False(f.At("FreeModeLocked").activeSelf);
            return;
        }
        Assert.Equal("unlocked", SettingsStore.GetString("FreeModeLock"));
        // A stored quest of 2 would leave the mode locked by itself; the unlocked entry written
        // earlier keeps it open.
        SettingsStore.SetInt("Quest", 2);
        f.Load("MainMenu");
        f.Press("MainCanvas/Panel/Modes");
        Assert.False(f.At("ModeScreen/Panel/FreeMode/Lock").activeSelf);
    }

    [Fact]
    public void Free_mode_goes_through_the_loading_scene_and_the_career_after_it_is_career_again()
    {
        using var f = new MenuFixture();
        SettingsStore.SetInt("Quest", 9);
        SettingsStore.SetInt("Tutorial", 1);
        f.Load("MainMenu");
        f.Press("MainCanvas/Panel/Modes");
        f.Press("ModeScreen/Panel/FreeMode");
        Assert.Equal("Loading", Scenes.ActiveName);
        // The stored scene name is CutScene although CrazyLevelScene is what opens within the next
        // second, so this key does not name the scene to expect.
        Assert.Equal((1, "CutScene"), (SettingsStore.GetInt("FreeMode"), SettingsStore.GetString("Scene")));
        f.Seconds(1f);
        Assert.Equal("CrazyLevelScene", Scenes.ActiveName);

        f.Load("MainMenu");
        f.Press("MainCanvas/Panel/Modes");
        f.Press("ModeScreen/Panel/Career");
        Assert.Equal("InAppPurchase", Scenes.ActiveName);
        Assert.Equal(0, SettingsStore.GetInt("FreeMode"));
        Assert.Equal(9, SettingsStore.GetInt("Quest"));
    }

    [Fact]
    public void The_loading_bar_jumps_to_full_past_0_8_and_the_configured_scene_opens()
    {
        using var f = new MenuFixture();
        f.Load("Loading");
        Image bar = f.Get<Image>("LoadingScreen/Panel/Bar/Fill");
        var seen = new List<float>();
        for (int i = 0; i < 30 && Scenes.ActiveName == "Loading"; i++)
        {
            // Sampling after each single frame catches a gradual fill: the bar may stand at 0.8 or
            // at 1, but at nothing in between.
            f.Frames(1);
            seen.Add(bar.fillAmount);
        }
        Assert.Equal("CrazyLevelScene", Scenes.ActiveName);
        Assert.Contains("Loading complete", f.Log);
        Assert.Contains(1f, seen);
        Assert.DoesNotContain(seen, v => v > 0.8f && v < 1f);
    }

    [Fact]
    public void Holding_the_back_key_opens_the_exit_confirmation_once_and_it_stays_until_the_player_chooses()
    {
        using var f = new MenuFixture();
        f.Load("MainMenu");
        Canvas exit = f.Get<Canvas>("ExitScreen");
        Assert.False(exit.enabled);
        // Thirty frames of a held key must count as one press, which the single log line below
        // confirms.
        f.input.Press(KeyCode.Escape);
        f.Frames(30);
        f.input.Release(KeyCode.Escape);
        f.Frames(30);
        Assert.True(exit.enabled);
        Assert.Single(f.Log, l => l.Contains("No VideoNetwork interstitial shown"));

        f.Press("ExitScreen/Panel/Stay");
        Assert.False(exit.enabled);
        Assert.False(f.world.quitRequested);
        f.input.Tap(KeyCode.Escape);
        f.Frames(3);
        f.Press("ExitScreen/Panel/Quit");
        Assert.True(f.world.quitRequested);
    }

    /// <summary>
    /// The stored 0 is the telling case: it stays 0, so the menu goes by whether the key exists and
    /// not by its value.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 0)]
    [InlineData(7, 7)]
    public void The_main_menu_writes_Tutorial_only_when_it_is_missing(int? stored, int after)
    {
        using var f = new MenuFixture();
        // Null stores nothing, which leaves the key missing.
        if (stored is { } v) SettingsStore.SetInt("Tutorial", v);
        f.Load("MainMenu");
        Assert.Equal(after, SettingsStore.GetInt("Tutorial"));
        Assert.False(SettingsStore.HasKey("tutorial"));
    }

    [Fact]
    public void The_reset_asks_first_then_wipes_the_progress_and_the_free_mode_lock()
    {
        using var f = new MenuFixture();
        SettingsStore.SetInt("Quest", 12);
        SettingsStore.SetInt("SavedQuest", 12);
        SettingsStore.SetInt("TotalScore", 9000);
        SettingsStore.SetString("FreeModeLock", "unlocked");
        f.Load("MainMenu");
        f.Press("MainCanvas/Reset");
        f.Press("ResetConfirmation/Panel/Keep");
        Assert.Equal(9000, SettingsStore.GetInt("TotalScore"));

        f.Press("MainCanvas/Reset");
        f.Press("ResetConfirmation/Panel/Confirm");
        f.Frames(1);
        // Tutorial reads 1, the same value the menu writes when the key is missing, while the
        // career itself is back at quest 0.
        Assert.Equal((0, 1), (SettingsStore.GetInt("Quest"), SettingsStore.GetInt("Tutorial")));
        Assert.False(SettingsStore.HasKey("FreeModeLock"));
        Assert.False(SettingsStore.HasKey("SavedQuest"));
        Assert.False(SettingsStore.HasKey("TotalScore"));
        Assert.Equal("0", timeR.instance!.myScore!.text);
    }

    [Fact]
    public void Quest_select_offers_the_quests_reached_locks_the_rest_and_plays_a_chosen_one_in_the_career()
    {
        using var f = new MenuFixture();
        SettingsStore.SetInt("Quest", 2);
        // Set to 1 so that the 0 read at the end shows that choosing a quest leaves free mode.
        SettingsStore.SetInt("FreeMode", 1);
        f.Load("MainMenu");
        f.Press("MainCanvas/Panel/Quests");
        Image Tile(int i) => f.Get<Image>($"QuestSelect/Panel/Quests/Quest{i}");
        // With quest 2 reached, tiles 0 to 2 are open, and Range(3, 13) covers the remaining 3 to
        // 15.
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal("quest", Tile(i).sprite!.name));
        Assert.All(Enumerable.Range(3, 13), i => Assert.Equal("lock", Tile(i).sprite!.name));

        f.Press("QuestSelect/Panel/Quests/Quest3");
        Assert.Contains("Level locked", f.Log);
        Assert.Equal("MainMenu", Scenes.ActiveName);

        // Choosing an earlier quest sets the stored quest back, here from 2 to 1.
        f.Press("QuestSelect/Panel/Quests/Quest1");
        Assert.Equal("Loading", Scenes.ActiveName);
        Assert.Equal((1, 0), (SettingsStore.GetInt("Quest"), SettingsStore.GetInt("FreeMode")));
    }

    /// <summary>
    /// The numbers are zero-based, so the first tile reads 0 and the sixteenth reads 15.
    /// </summary>
    [Theory]
    [InlineData(0, "Wolves")]
    [InlineData(1, "Mafia")]
    [InlineData(15, "Home")]
    public void Quest_select_numbers_its_tiles_as_the_quests_are_and_names_them(int quest, string name)
    {
        using var f = new MenuFixture();
        f.Load("MainMenu");
        f.Press("MainCanvas/Panel/Quests");
        Assert.Equal(quest.ToString(), f.Get<Text>($"QuestSelect/Panel/Quests/Quest{quest}/Caption").text);
        Assert.Equal(name, f.Get<Text>($"QuestSelect/Panel/Quests/Quest{quest}/Name").text);
    }
}
