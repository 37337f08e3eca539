/*
 * Covers the newTutorial panel with its three stages, the tutorialPan card, and the TutorialScript
 * walk-through. Their progress lives in SettingsStore: newTutorial and tutorial become 1 once
 * done, and tutorialAccess opens or ends the walk-through. Tests that need a stored value set it
 * before the first frame runs. For the walk-through, WalkThrough builds a script with a box of its
 * own, while the step number is kept on the hero's PlayerInputControllerC and goes up with
 * closeDialog.
 */
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class TutorialTests
{
    [Fact]
    public void The_controls_tutorial_runs_its_three_stages_and_saves_its_end()
    {
        using var f = new GameFixture(realHud: true);
        f.Seconds(4.1f);
        SceneObject root = f.tutorialPan;
        newTutorial tutorial = root.GetComponent<newTutorial>()!;
        f.Frames(1);
        Assert.True(root.activeSelf);
        Assert.Same(tutorial, newTutorial.instance);
        // Stage one hides the status, the pause button, the info and the spider button, leaving
        // the joystick and its first hint; the spider button returns in stage three and the status
        // and pause button at the end.
        Assert.False(tutorial.statuss!.activeSelf);
        Assert.False(tutorial.pause!.activeSelf);
        Assert.False(tutorial.info!.activeSelf);
        Assert.False(tutorial.buttonSpider!.activeSelf);
        Assert.True(tutorial.myJoystick!.activeSelf);
        Assert.True(tutorial.first!.activeSelf);

        // The walking joystick's listener starts stage two on a move.
        tutorial.StartRoutine(tutorial.hideJoystick());
        f.Seconds(1.1f);
        Assert.False(tutorial.myJoystick.activeSelf);
        Assert.False(tutorial.first.activeSelf);
        Assert.True(tutorial.second!.activeSelf);
        Assert.True(tutorial.cfpp!.activeSelf);

        // Held for several frames, stage three is scheduled again and again; it still comes once, 1.5 s on.
        f.input.PressButton("Fire1");
        f.Frames(10);
        f.input.ReleaseButton("Fire1");
        // The delay counts from the first press, so the ten held frames belong to it; 1.3 s more
        // still falls short of 1.5 s, and the next 0.4 s passes it.
        f.Seconds(1.3f);
        Assert.True(tutorial.second.activeSelf);
        f.Seconds(0.4f);
        Assert.False(tutorial.second.activeSelf);
        Assert.False(tutorial.cfpp.activeSelf);
        Assert.True(tutorial.third!.activeSelf);
        Assert.True(tutorial.buttonSpider.activeSelf);

        GameFixture.Click(tutorial.third, "Done");
        // The click stores the end at once, but the panel needs another frame to close, bring back
        // the status and pause button and open the quest statement.
        Assert.Equal(1, SettingsStore.GetInt("newTutorial"));
        f.Frames(1);
        Assert.False(root.activeSelf);
        Assert.True(tutorial.statuss.activeSelf);
        Assert.True(tutorial.pause.activeSelf);
        Assert.True(f.infoBox.activeSelf);
    }

    [Fact]
    public void A_completed_controls_tutorial_switches_itself_off_and_brings_the_status_back()
    {
        using var f = new GameFixture(realHud: true);
        SettingsStore.SetInt("newTutorial", 1);
        f.Frames(1);
        newTutorial tutorial = f.tutorialPan.GetComponent<newTutorial>()!;
        // Status is hidden by hand, as an unfinished tutorial would leave it, so that its return
        // can be put down to the tutorial's own exit.
        tutorial.statuss!.SetActive(false);
        f.tutorialPan.SetActive(true);
        f.Frames(1);
        Assert.False(f.tutorialPan.activeSelf);
        Assert.True(tutorial.statuss.activeSelf);
    }

    [Fact]
    public void The_tutorial_panel_hides_for_good_once_confirmed()
    {
        using var f = new GameFixture(realHud: true);
        f.StartPlaying();
        SceneObject card = Component.FindObjectOfType<tutorialPan>()!.gameObject;
        Assert.True(card.activeSelf);
        GameFixture.Click(card, "GotIt");
        f.Frames(1);
        Assert.False(card.activeSelf);
        Assert.Equal(1, SettingsStore.GetInt("tutorial"));
        // Switching the card on again shows that it consults the stored value, not just its state
        // from the click.
        card.SetActive(true);
        f.Frames(1);
        Assert.False(card.activeSelf);
    }

    /// <summary>The tutorial walk-through on a box of its own, at a given step.</summary>
    static (TutorialScript script, PlayerInputControllerC controller) WalkThrough(GameFixture f, int step)
    {
        var obj = new SceneObject("TutorialWalkThrough");
        TutorialScript script = obj.AddComponent<TutorialScript>();
        script.player = f.hero;
        // The box is a child of the script's object, not the object itself, so closing it leaves
        // the script running; the message sits inside the box and vanishes with it.
        script.TutorialBox = new SceneObject("TutorialBox", obj.transform).AddComponent<Image>();
        script.showText = new SceneObject("Message", script.TutorialBox.transform).AddComponent<Text>();
        script.dialogs = Enumerable.Range(0, 8).Select(i => $"message {i}").ToArray();
        PlayerInputControllerC controller = f.hero.GetComponent<PlayerInputControllerC>()!;
        // The script takes its step from the controller, so a test enters the walk-through at a
        // given point by setting it here.
        controller.tutorialprogress = step;
        return (script, controller);
    }

    [Fact]
    public void The_tutorial_walk_through_ends_by_handing_back_the_controls_without_a_quest()
    {
        using var f = new GameFixture(realHud: true);
        SettingsStore.SetInt("Quest", 2);
        (TutorialScript script, PlayerInputControllerC controller) = WalkThrough(f, 7);
        // The new script gets its first frame before closeDialog is called on it.
        f.Frames(1);
        // Time is stopped by hand, as behind an open box, so that the 1 expected below must come
        // from closeDialog.
        Time.timeScale = 0f;
        script.closeDialog();
        Assert.Equal(8, controller.tutorialprogress);
        Assert.Equal("false", SettingsStore.GetString("tutorialAccess"));
        Assert.False(controller.tutorial);
        Assert.False(script.TutorialBox!.gameObject.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(2, f.qm.questId);
    }

    /// <summary>
    /// closeDialog raises the step first and then decides: 8 becomes 9 and leaves box and stopped
    /// time alone, while 9 becomes 10 and 12 becomes 13, which close the box and let time run.
    /// Unlike the step from 7 to 8, none of them writes tutorialAccess.
    /// </summary>
    [Theory]
    [InlineData(8, true, 0f)]
    [InlineData(9, false, 1f)]
    [InlineData(12, false, 1f)]
    public void Past_its_end_the_tutorial_box_at_9_stays_and_from_10_on_only_closes(int step, bool boxStays, float timeScale)
    {
        using var f = new GameFixture(realHud: true);
        (TutorialScript script, PlayerInputControllerC controller) = WalkThrough(f, step);
        f.Frames(1);
        Time.timeScale = 0f;
        script.closeDialog();
        Assert.Equal(step + 1, controller.tutorialprogress);
        Assert.Equal(boxStays, script.TutorialBox!.gameObject.activeSelf);
        Assert.Equal(timeScale, Time.timeScale);
        Assert.False(SettingsStore.HasKey("tutorialAccess"));
    }

    [Fact]
    public void The_tutorial_walk_through_shows_its_messages_in_its_own_box_with_shorter_waits()
    {
        using var f = new GameFixture(realHud: true);
        // The stored access must be there before the script's first frame; setting
        // controller.tutorial below then starts the walk-through, which moves from step 0 to 1 a
        // frame later.
        SettingsStore.SetString("tutorialAccess", "true");
        (TutorialScript script, PlayerInputControllerC controller) = WalkThrough(f, 0);
        script.notifier = f.hudObjects!.canvasScript.notifier;
        // The HUD's own walk-through would start too; this test is about the tutorial box.
        f.hudObjects.canvasScript.enabled = false;
        f.Frames(1);
        controller.tutorial = true;
        f.Frames(1);
        Assert.Equal(1, controller.tutorialprogress);
        // The first message takes up to 2.1 s to appear, the second 1.1 s after its predecessor
        // was closed.
        f.Seconds(2.1f);
        Assert.Equal("message 0", script.showText!.text);
        script.closeDialog();
        f.Seconds(1.1f);
        Assert.Equal("message 1", script.showText.text);
        script.closeDialog();
        // The notifier step: 1 s, the sample text, then 1 s more.
        f.Seconds(1.1f);
        // Halfway through, the sample text is up with the game running; time stops again when the
        // box returns with message 2.
        Assert.Equal(1f, Time.timeScale);
        f.Seconds(1f);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal("message 2", script.showText.text);
        Assert.True(script.TutorialBox!.gameObject.activeSelf);
    }
}
