/*
 * Drives the controls tutorial in the gameplay scene through simulated input and follows it by the
 * objects that newTutorial switches on. Both tests load the scene and let the fly-over of about
 * four seconds pass before they touch the stick. One then goes through the stages in order up to
 * the quest statement, and the other checks the camera and the hero's walking.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The controls tutorial on the real gameplay scene, played with the keys alone.</summary>
public class ControlsTutorialSceneTests
{
    [Fact]
    public void A_first_quest_teaches_the_stick_the_buttons_and_the_power_then_shows_the_statement()
    {
        using var f = new WorldScene();
        f.Load();
        // The tutorial panel is still off after 2 s and on after 4.1 s, so anything pressed
        // earlier would come before the first stage.
        f.Seconds(4.1f);
        newTutorial tutorial = Component.FindObjectOfType<newTutorial>()!;
        Assert.True(tutorial.first!.activeInHierarchy);

        // W A S D push the tutorial's own stick; the walking joystick's listener starts stage two.
        f.input.SetJoystick("Move_Turn_Joystick1", new Vector2(0f, 1f));
        f.Frames(5);
        f.input.ReleaseJoystick("Move_Turn_Joystick1");
        // The second stage shows only after a delay, so time is run on once the stick is released.
        f.Seconds(1.1f);
        Assert.True(tutorial.second!.activeInHierarchy);
        Assert.True(tutorial.cfpp!.activeSelf);

        f.input.PressButton("Fire1");
        f.Frames(3);
        f.input.ReleaseButton("Fire1");
        f.Seconds(1.6f);
        Assert.True(tutorial.third!.activeInHierarchy);

        f.Press(KeyCode.Return);
        f.Frames(2);
        Assert.Equal(1, SettingsStore.GetInt("newTutorial"));
        Assert.False(tutorial.gameObject.activeSelf);
        Assert.True(f.qm.infoBox!.activeSelf);
        Assert.True(tutorial.pause!.activeSelf);
    }

    [Fact]
    public void The_tutorial_comes_after_the_fly_over_with_the_hero_in_sight_and_walking()
    {
        using var f = new WorldScene();
        f.Load();
        f.Seconds(2f);
        Assert.False(f.qm.tutorialPan!.activeSelf);
        f.Seconds(2.1f);
        Assert.True(f.qm.tutorialPan.activeSelf);
        f.Frames(1);
        Camera view = Camera.main!;
        // The main camera must hang under the hero's own camera rig, which shows that the fly-over
        // camera has handed over.
        Assert.True(view.transform.IsChildOf(f.hero.GetComponent<PlayerInputControllerC>()!.dogsActiveScript!.cams!.transform), "the fly-over still shows");

        Vector3 start = f.hero.transform.position;
        f.input.SetJoystick("Move_Turn_Joystick1", new Vector2(0f, 1f));
        f.Seconds(1f);
        f.input.ReleaseJoystick("Move_Turn_Joystick1");
        Assert.True(Vector3.Distance(Vec.Flat(start), Vec.Flat(f.hero.transform.position)) > 1f, "the hero does not walk in the tutorial");
    }
}
