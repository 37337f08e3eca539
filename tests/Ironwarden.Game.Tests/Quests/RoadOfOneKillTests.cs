/*
 * Follows one short quest from its opening to the next scene. The opening keeps the hero untagged
 * and the HUD hidden until the statement is accepted; after that a single kill wins the quest, and
 * the success button pays, saves and loads the next scene. The waits matter, since the win is
 * judged a frame after the kill and the panel comes seconds later.
 */
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class RoadOfOneKillTests
{
    [Fact]
    public void A_kill_is_counted_the_quest_is_won_next_frame_and_the_success_button_moves_the_career_on()
    {
        using var f = new GameFixture();
        f.StartPlaying();
        Assert.True(f.qm.questStarted());
        Assert.Equal("1", f.WidgetText("Wolf"));

        StatusC wolf = f.wolves[0];
        Assert.Equal("150", wolf.OnDamage(150, 0));
        Assert.True(wolf.dead);
        Assert.Equal("0", f.WidgetText("Wolf"));
        // The count reaches zero inside OnDamage, but the quest is judged when a frame runs, so it
        // is still going here.
        Assert.True(f.qm.questStarted());

        f.Frames(1);
        Assert.False(f.qm.questStarted());
        Assert.False(wolf.gameObject.Exists());
        Assert.Null(wolf.GetComponent<MinimapIcon>());
        Assert.Contains("This Object didn't assign the Death Body", f.Log);

        f.Seconds(8.1f);
        Assert.True(f.successBox.activeSelf);
        Assert.Equal(0.001f, Time.timeScale);
        Assert.Contains(f.Log, l => l.StartsWith("No VideoNetwork interstitial shown"));

        GameFixture.Click(f.successBox, "Next");
        // The click itself restores the time scale; the scene changes only in the frame after it.
        Assert.Equal(1f, Time.timeScale);
        f.Frames(1);
        Assert.Equal("InAppPurchase", Scenes.ActiveName);
        Assert.Equal(1, SettingsStore.GetInt("Quest"));
        Assert.Equal(1, SettingsStore.GetInt("SavedQuest"));
        Assert.Equal(1000, SettingsStore.GetInt("TotalScore"));
        Assert.Equal(1, SettingsStore.GetInt("WeaponsObjects"));
        Assert.Contains("Proceed to level : 1", f.Log);

        // The pop-up outlives the scene and announces weapon 1.
        f.Seconds(1.1f);
        Assert.Equal(1, SettingsStore.GetInt("UnlockedObjects"));
        Assert.True(ChangeGadgetsUnlock.instance!.UnlockedObjects_Images[5]!.activeSelf);
    }

    /// <summary>
    /// Both rows end in the same state: a first-time player has the tutorial to close before the
    /// statement shows, others get the statement directly.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_opening_hides_the_hero_from_enemies_until_the_statement_is_read(bool tutorialDone)
    {
        using var f = new GameFixture();
        if (tutorialDone) SettingsStore.SetInt("newTutorial", 1);
        f.Frames(2);
        Assert.Equal("Nothing", f.hero.tag);
        Assert.False(f.targetPoint.activeSelf);
        Assert.False(f.hud.activeSelf);
        Assert.False(f.infoBox.activeSelf);

        f.Seconds(4.1f);
        Assert.True(f.targetPoint.activeSelf);
        Assert.Equal(tutorialDone, f.infoBox.activeSelf);
        Assert.Equal(!tutorialDone, f.tutorialPan.activeSelf);
        // The log is the player's bug report: no markers of the branch taken.
        Assert.DoesNotContain(f.Log, l => l is "aaa" or "bbb");

        if (!tutorialDone) GameFixture.Click(f.tutorialPan, "Done");
        Assert.Equal(f.quests.quest, f.infoBox.GetComponentInChildren<Text>(true)!.text);
        GameFixture.Click(f.infoBox, "Ok");
        // Only accepting the statement gives the hero back the tag by which enemies find it.
        Assert.Equal("Player", f.hero.tag);
        Assert.True(f.hud.activeSelf);
        Assert.True(f.joystick.activeSelf);
    }
}
