/*
 * Runs the quest manager with the real HUD panels in a small gameplay scene, first checking that
 * its references are filled and then playing through them by keyboard, gamepad and clock. The
 * fixture's StartPlaying takes a test past the statement, while tests about the statement itself
 * wait for it to appear. Panels open and close on timers, so each check comes after the frames or
 * seconds its panel needs.
 */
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
        // Buttons are matched by the input name they feed, and passing true includes controls that
        // are inactive at this moment.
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

        // The counter shows 1, so this one wolf is the whole quest. The success panel is looked
        // for only 8.2 s later, since it doesn't open at the moment of the kill.
        f.wolves[0].OnDamage(500, 0);
        f.Seconds(8.2f);
        Assert.True(f.successBox.activeSelf);
        Assert.False(f.hud.activeSelf);
    }

    [Fact]
    public void The_keyboard_alone_reads_the_statement_pauses_and_resumes()
    {
        using var f = new GameFixture(realHud: true);
        // The flag is stored before the clock runs, so it is already in place when the statement
        // comes up, within the next 6.2 s.
        SettingsStore.SetInt("newTutorial", 1);
        f.Seconds(6.2f);
        Assert.True(f.infoBox.activeSelf);
        f.Press(KeyCode.Return);
        f.Frames(2);
        Assert.False(f.infoBox.activeSelf);
        Assert.True(f.qm.questStarted());

        f.Press(KeyCode.Escape);
        f.Frames(2);
        Assert.True(f.pauseWindow.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        // Game time stands still here, so the dialog has to take its key from frames alone; if it
        // waited on scaled time, the pause could never be left.
        f.Press(KeyCode.Return);
        f.Frames(2);
        Assert.False(f.pauseWindow.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_gamepad_confirm_presses_the_dialog_button_in_focus()
    {
        using var f = new GameFixture(realHud: true);
        SettingsStore.SetInt("newTutorial", 1);
        f.Seconds(6.2f);
        // Sends the named Submit button instead of a key, so the dialog has to answer to the
        // binding and have its button in focus already.
        f.input.TapButton("Submit");
        f.Frames(3);
        Assert.False(f.infoBox.activeSelf);
    }

    [Fact]
    public void The_countdown_card_shows_with_its_first_tick_and_time_up_brings_the_dialog()
    {
        using var f = new GameFixture(realHud: true);
        f.StartPlaying();
        SceneObject card = f.qm.timerLabel!.gameObject;
        Assert.False(card.activeSelf);
        // The first tick comes at once: two frames after a start at 3 the card already reads 2.
        // The 3.5 s that follow are enough for the rest of the count.
        f.qm.timerCount = 3;
        f.qm.allowTimer = true;
        f.Frames(2);
        Assert.True(card.activeSelf);
        Assert.Equal("2", f.qm.timerText!.text);

        f.Seconds(3.5f);
        Assert.False(card.activeSelf);
        Assert.Equal("TIME UP !", f.gameOverPanel.GetComponentInChildren<Text>(true)!.text);
        // The banner stays up long enough to read: 3 s and 60 ms a letter.
        f.Seconds(4.6f);
        // "TIME UP !" has nine characters, so even with the spaces counted the banner lasts 3 + 9
        // × 0.06 = 3.54 s, and the 4.6 s wait outlasts it.
        SceneObject dialog = f.hudObjects!.canvasScript.DialogBox!.gameObject;
        Assert.True(dialog.activeSelf);
        Assert.Equal("Time Up ! You have to start Quest from start !", dialog.GetComponentInChildren<Text>(true)!.text);
    }

    [Fact]
    public void Key_hints_follow_a_rebound_key()
    {
        using var f = new GameFixture(realHud: true);
        f.StartPlaying();
        Text jump = f.controls.transform.Find("Jump/Key")!.gameObject.GetComponent<Text>()!;
        Assert.Equal("Space", jump.text);
        Text power = f.controls.transform.Find("Ability/Key")!.gameObject.GetComponent<Text>()!;
        Assert.Equal("E", power.text);

        f.world.input.buttons["Jump"] = new ButtonBinding(KeyCode.Alpha5);
        // A binding with both a key and a mouse button shows both, the mouse first: button 1 and Q
        // read "Right mouse / Q".
        f.world.input.buttons["Special"] = new ButtonBinding(new[] { KeyCode.Q }, new[] { 1 });
        // The labels get 31 frames to catch up, so a hint need not change in the same frame as its
        // binding.
        f.Frames(31);
        Assert.Equal("5", jump.text);
        Assert.Equal("Right mouse / Q", power.text);
    }
}
