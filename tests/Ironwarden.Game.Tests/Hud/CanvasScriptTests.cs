/*
 * Tests the HUD canvas in a GameFixture built with the real HUD: the walk-through, the eat bar and
 * the two quest dialogs. The canvas and the hero's PlayerInputControllerC work as a pair, so a
 * test acts on one and reads the result from the other, above all through tutorialprogress. Frames
 * are run between a change and its check where the scripts need an update to react.
 */
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class CanvasScriptTests
{
    /// <summary>
    /// The null-forgiving operator relies on realHud: true, which each test here passes to its
    /// fixture.
    /// </summary>
    static CanvasScript Hud(GameFixture f) => f.hudObjects!.canvasScript;

    static PlayerInputControllerC Controller(GameFixture f) => f.hero.GetComponent<PlayerInputControllerC>()!;

    [Fact]
    public void The_walk_through_reveals_each_element_with_its_message_and_ends_by_starting_quest_0()
    {
        using var f = new GameFixture(realHud: true);
        SettingsStore.SetString("tutorialAccess", "true");
        // Starts from a stored quest other than 0, so that the quest 0 checked at the end is a
        // real change.
        SettingsStore.SetInt("Quest", 3);
        f.Frames(1);
        CanvasScript hud = Hud(f);
        PlayerInputControllerC controller = Controller(f);
        controller.tutorial = true;
        f.Frames(1);
        Assert.Equal(1, controller.tutorialprogress);
        Assert.False(hud.health!.gameObject.activeSelf);
        Assert.False(hud.minimap!.activeSelf);
        Assert.True(hud.notifier!.gameObject.activeSelf);

        // Each step: the routine's wait, then the frozen game with that step's message; the close button goes on.
        (float wait, Func<bool> revealed)[] steps =
        {
            (2f, () => hud.health.gameObject.activeSelf),
            (1f, () => hud.minimap.activeSelf),
            (3f, () => hud.notifier.GetComponentInChildren<Text>(true)!.text == "Quests Notification will be displayed here"),
            (1f, () => hud.panel!.gameObject.activeSelf),
            (2f, () => hud.infoButton!.gameObject.activeSelf),
            (0.5f, () => true),
            (0.5f, () => hud.infoButton!.gameObject.activeSelf),
        };
        for (int i = 0; i < steps.Length; i++)
        {
            // The extra 0.1 s carries the run just past the routine's wait: step 1 runs 2.1 s for
            // a wait of 2 s.
            f.Seconds(steps[i].wait + 0.1f);
            Assert.True(steps[i].revealed(), $"step {i + 1} reveals its element");
            Assert.Equal(0f, Time.timeScale);
            Assert.True(hud.DialogBox!.gameObject.activeSelf);
            Assert.Equal(hud.dialogs[i], hud.showText!.text);
            Assert.Equal(CursorLockMode.None, Cursor.lockState);
            hud.closeDialog();
            Assert.Equal(1f, Time.timeScale);
            Assert.False(hud.DialogBox.gameObject.activeSelf);
        }

        // Progress stood at 1 before the first dialog and the seven steps move it on to 8.
        Assert.Equal(8, controller.tutorialprogress);
        Assert.Equal("Move with W A S D or the arrow keys, jump with Space, attack with Mouse / Ctrl, eat with G.", hud.dialogs[5]);
        // The walk-through withdraws its own access, and a stored "false" keeps it from starting,
        // as the next test shows.
        Assert.Equal("false", SettingsStore.GetString("tutorialAccess"));
        Assert.Equal(0, f.qm.questId);
        Assert.True(f.qm.questStarted());
    }

    /// <summary>
    /// The null row leaves the key unset, and "True" shows that the comparison with "true" is
    /// case-sensitive.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("false")]
    [InlineData("True")]
    public void Without_access_true_the_walk_through_never_starts(string? stored)
    {
        using var f = new GameFixture(realHud: true);
        if (stored is not null) SettingsStore.SetString("tutorialAccess", stored);
        f.Frames(1);
        Controller(f).tutorial = true;
        // Three seconds outlast the first step's wait of 2 s, so a walk-through that had started
        // would have opened its dialog by now.
        f.Seconds(3f);
        Assert.Equal(0, Controller(f).tutorialprogress);
        Assert.True(Hud(f).health!.gameObject.activeSelf);
        Assert.False(Hud(f).DialogBox!.gameObject.activeSelf);
    }

    [Fact]
    public void A_full_eat_bar_allows_five_bites_in_float_steps_and_the_sixth_refills_it()
    {
        using var f = new GameFixture(realHud: true);
        f.Frames(1);
        CanvasScript hud = Hud(f);
        hud.showEat();
        Assert.True(hud.Eat!.gameObject.activeSelf);
        Assert.True(Controller(f).eats);

        float[] fills = new float[5];
        for (int i = 0; i < 5; i++)
        {
            Assert.True(hud.Eatbar(), $"bite {i + 1}");
            fills[i] = hud.EatBAR!.fillAmount;
        }
        // Each bite takes 0.2 from a full 1. Rounding to four places hides the float error here,
        // and the next line looks for that error in the raw value.
        Assert.Equal(new[] { 0.8f, 0.6f, 0.4f, 0.2f, 0f }, fills.Select(v => MathF.Round(v, 4)));
        Assert.True(fills[3] > 0.2f, "float steps leave the fourth bite just above 0.2");
        Assert.True(hud.allowEat);
        Assert.True(hud.Eat.gameObject.activeSelf);

        // The sixth bite is refused, yet the same call refills the bar to 1 and hides it.
        Assert.False(hud.Eatbar());
        Assert.False(hud.allowEat);
        Assert.Equal(1f, hud.eatProgress);
        Assert.False(hud.Eat.gameObject.activeSelf);
        // The refusal lasts for one call: the bar is full again, so the next bite succeeds without
        // another showEat.
        Assert.True(hud.Eatbar());
    }

    [Theory]
    [InlineData(false, "Time Up ! You have to start Quest from start !")]
    [InlineData(true, "Get Ready For New Quest")]
    public void Closing_a_quest_dialog_resumes_the_game_and_parks_the_walk_through_at_50(bool newQuest, string message)
    {
        using var f = new GameFixture(realHud: true);
        f.Frames(1);
        CanvasScript hud = Hud(f);
        // 0.4 is neither frozen nor normal speed, so the checks can tell an untouched time scale
        // from one set to 0 or 1.
        Time.timeScale = 0.4f;
        if (newQuest) hud.StartNewQuest(true);
        else hud.TimeUpStartAgain();

        Assert.True(hud.DialogBox!.gameObject.activeSelf);
        Assert.Equal(message, hud.DialogBox.GetComponentInChildren<Text>(true)!.text);
        // Only the new-quest dialog freezes the game; the time-up one leaves the time scale alone.
        Assert.Equal(newQuest ? 0f : 0.4f, Time.timeScale);

        f.Frames(1);
        GameFixture.Click(hud.DialogBox.gameObject, "Close");
        Assert.False(hud.DialogBox.gameObject.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(CanvasScript.DialogClosed, Controller(f).tutorialprogress);
        // Both flags must be down after closing, whichever dialog was open.
        Assert.False(hud.StartAgain || hud.newQuest);
        // One more frame shows that the parked value holds and that the walk-through does not move
        // on from it.
        f.Frames(1);
        Assert.Equal(CanvasScript.DialogClosed, Controller(f).tutorialprogress);
    }
}
