/*
 * Wins quests with the L key, which works only once DevShortcuts.Enable has been called, and
 * follows what comes after: the celebration, the success or rate panel, then the payment, saved
 * quest and unlock that its button brings. The stored Quest and FreeMode are written before
 * StartPlaying because they decide which quest runs. The last test starts past the end of the
 * catalogue, where no quest is left to win.
 */
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class QuestWinTests
{
    /// <summary>
    /// Settings keys that hold unlock levels. A won quest may raise one of them at most, so the
    /// theory checks them all and expects 0 for the rest.
    /// </summary>
    static readonly string[] families = { "PlayerTypeObjects", "HeadObjects", "ClothesObjects", "WeaponsObjects" };

    [Fact]
    public void The_designer_s_L_and_U_do_nothing_until_the_dev_shortcuts_are_bound()
    {
        using var f = new GameFixture();
        f.StartPlaying();
        QuestTriggerNewC? giver = Component.FindObjectOfType<QuestTriggerNewC>();
        f.Press(KeyCode.L);
        f.Press(KeyCode.U);
        // The same wait that brings up the panel after a real win below, so a missing panel means
        // that nothing was won, not that it is still to come.
        f.Seconds(8.1f);
        Assert.False(f.successBox.activeSelf);
        Assert.False(giver?.showSuccess ?? false);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0, SettingsStore.GetInt("TotalScore"));

        DevShortcuts.Enable(World.Current.input);
        f.Press(KeyCode.L);
        f.Seconds(8.1f);
        Assert.True(f.successBox.activeSelf);
    }

    /// <summary>
    /// Row 2 reads: winning quest 2 shows the rate panel, logs one AdMob line, sets WeaponsObjects
    /// to 2 and stores quest 3. A null family means no unlock, and a null interstitial means no
    /// advertisement line in the log.
    /// </summary>
    [Theory]
    [InlineData(0, false, "SuccessBox", "WeaponsObjects", 1, "VideoNetwork")]
    [InlineData(1, false, "SuccessBox", "PlayerTypeObjects", 1, "AdMob")]
    [InlineData(2, false, "RateBox", "WeaponsObjects", 2, "AdMob")]
    [InlineData(3, false, "SuccessBox", null, 0, "VideoNetwork")]
    [InlineData(8, false, "SuccessBox", "WeaponsObjects", 4, "VideoNetwork")]
    [InlineData(10, false, "RateBox", null, 0, "VideoNetwork")]
    [InlineData(14, false, "SuccessBox", null, 0, null)]
    [InlineData(3, true, "RateBox", null, 0, "VideoNetwork")]
    public void A_won_quest_shows_its_panel_and_interstitial_then_pays_saves_the_next_quest_and_unlocks_its_row(
        int storedQuest, bool freeMode, string panelName, string? family, int level, string? interstitial)
    {
        using var f = new GameFixture();
        SettingsStore.SetInt("Quest", storedQuest);
        if (freeMode) SettingsStore.SetInt("FreeMode", 1);
        // Free mode overrides the stored quest: with 3 stored, quest 10 is played and 11 is saved,
        // with the same outcome as the row that stores 10.
        int played = freeMode ? 10 : storedQuest;
        f.StartPlaying();
        Assert.Equal(played, f.qm.getQuestID());

        DevShortcuts.Enable(World.Current.input);

        f.Press(KeyCode.L);
        f.Seconds(8.1f);
        SceneObject panel = panelName == "SuccessBox" ? f.successBox : f.rateBox;
        Assert.True(panel.activeSelf);
        Assert.False((panel == f.successBox ? f.rateBox : f.successBox).activeSelf);
        Assert.Equal(0.001f, Time.timeScale);
        // Without consent nothing is shown, so the log line is the evidence of which network was
        // asked; a second line would fail the test too.
        string[] ads = f.Log.Where(l => l.Contains("interstitial")).ToArray();
        if (interstitial is null) Assert.Empty(ads);
        else Assert.Equal($"No {interstitial} interstitial shown: the player has not agreed to house ads", Assert.Single(ads));

        GameFixture.Click(panel, panel == f.successBox ? "Next" : "Rate");
        f.Frames(1);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal("InAppPurchase", Scenes.ActiveName);
        Assert.Equal(played + 1, SettingsStore.GetInt("Quest"));
        Assert.Equal(1000, SettingsStore.GetInt("TotalScore"));
        foreach (string key in families)
            Assert.Equal(key == family ? level : 0, SettingsStore.GetInt(key));
    }

    [Fact]
    public void The_celebration_circles_the_hero_to_the_success_sound_then_stops_before_the_panel()
    {
        using var f = new GameFixture();
        f.StartPlaying();
        QuestProgress progress = Component.FindObjectOfType<QuestProgress>()!;
        DevShortcuts.Enable(World.Current.input);
        f.Press(KeyCode.L);
        f.Seconds(2.5f);
        Assert.True(progress.allowRotate);
        Assert.True(progress.rotationCam!.activeSelf);
        Assert.True(f.qm.GetComponent<AudioSource>()!.isPlaying);
        Assert.False(f.hud.activeSelf);
        // 7.5 s after the win the camera has stopped but the panel is not up yet; the other tests
        // find it at 8.1 s.
        f.Seconds(5f);
        Assert.False(progress.allowRotate);
        Assert.False(progress.rotationCam.activeSelf);
        Assert.False(f.successBox.activeSelf);
    }

    [Fact]
    public void After_the_last_catalogue_entry_the_career_is_over_and_no_quest_runs()
    {
        using var f = new GameFixture();
        // Count is one past the last index, which is what winning the final quest leaves stored.
        SettingsStore.SetInt("Quest", f.catalogue.Count);
        f.Frames(1);
        Text text = f.gameOverPanel.GetComponentInChildren<Text>(true)!;
        ClipAnimation clips = f.gameOverPanel.GetComponent<ClipAnimation>()!;
        Assert.Contains("No further quests are added !", f.Log);
        Assert.Equal("Game Completed !", text.text);
        Assert.True(clips.IsPlaying("GameOver_Open"));
        Assert.False(f.qm.questStarted());

        f.Seconds(3.1f);
        Assert.Equal("FROM NOW, ROBOT RULES !", text.text);
        Assert.False(f.qm.panel!.activeSelf);
        // Up long enough to read its 23 letters: 3 s and 60 ms each.
        f.Seconds(4.5f);
        // 3 + 23 × 0.06 = 4.38 s, so the 4.5 s wait only just covers it; a longer text needs a
        // longer wait.
        Assert.True(clips.IsPlaying("GameOver_Close"));
        // The shortcuts are bound here so that L fails for want of a running quest, not because
        // the key does nothing.
        DevShortcuts.Enable(World.Current.input);
        f.Press(KeyCode.L);
        Assert.False(f.qm.questStarted());
        Assert.False(f.successBox.activeSelf);
    }
}
