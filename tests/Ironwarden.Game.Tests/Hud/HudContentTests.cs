using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The game's own HUD in a small gameplay scene: every panel the quest manager needs is there and works.</summary>
public class HudContentTests
{
    [Fact]
    public void Every_panel_and_widget_the_quest_manager_shows_is_built()
    {
        using var f = new GameFixture(realHud: true);
        QuestManager qm = f.qm;
        SceneObject?[] panels =
        {
            qm.pauseWindow, qm.infoBox, qm.infoBoxOk, qm.successBox, qm.rateBox, qm.skipPopUp, qm.noVideoPopUp,
            qm.gameOver, qm.questInfoPanel, qm.Eat, qm.gameOverPanel, qm.panel, qm.canvas, qm.CFPP, qm.tutorialPan,
        };
        Assert.All(panels, Assert.NotNull);
        Assert.NotNull(qm.EatBAR);
        Assert.NotNull(qm.timerLabel);
        Assert.NotNull(qm.timerText);
        Assert.Equal(7, qm.targets.Count);
        Assert.Contains(qm.animals, w => w!.name == "Wolf");
        foreach (var name in new[] { "Fire1", "Jump" })
            Assert.Contains(qm.CFPP!.GetComponentsInChildren<TouchButton>(true), b => b.buttonName == name);
        Assert.Contains(qm.CFPP!.GetComponentsInChildren<TouchZone>(true), z => z.index == 1 && z.buttonName == "Special");
        Assert.NotNull(qm.CFPP.GetComponentInChildren<Joystick>(true));
    }

    [Fact]
    public void The_catalogue_gives_a_counter_for_each_target_name()
    {
        using var f = new GameFixture(realHud: true);
        List<string> names = f.qm.animals.Select(w => w!.name).ToList();
        Assert.Equal(new[] { "Wolf" }, names);
        Assert.Equal("Mafia car", PlayHud.DisplayName("MafiaCar"));
    }

    [Fact]
    public void A_quest_plays_through_the_real_panels_from_statement_to_success()
    {
        using var f = new GameFixture(realHud: true);
        f.StartPlaying();
        Assert.False(f.infoBox.activeSelf);
        Assert.True(f.hud.activeSelf);
        Assert.True(f.controls.activeSelf);
        SceneObject wolfRow = f.qm.animals[0]!;
        Assert.True(wolfRow.activeSelf);
        Assert.Equal("1", f.WidgetText("Wolf"));

        f.wolves[0].OnDamage(500, 0);
        f.Seconds(8.2f);
        Assert.True(f.successBox.activeSelf);
        Assert.False(f.hud.activeSelf);
    }
}
