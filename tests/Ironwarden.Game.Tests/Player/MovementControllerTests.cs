/*
 * Exercises several unrelated movement components, each in a world of its own from FlightFixture,
 * which supplies scripted keys, stick and mouse. Input is held while a known number of frames or
 * seconds passes, then the position, speed or event count is compared with what that time allows.
 * Continuous movers are checked against ranges and per-frame ones against exact values. Only the
 * demon test loads a real scene, because it needs the on-screen pads.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The small movers: the spline runner, the hold button, the keyboard mover, the walking clips' speeds and the touch test character.</summary>
public class MovementControllerTests
{
    [Fact]
    public void On_the_spline_the_stick_runs_the_character_along_it_and_a_jump_held_too_long_falls_back_to_the_curve()
    {
        using var f = new FlightFixture();
        var route = new SceneObject("Route");
        Spline spline = route.AddComponent<Spline>();
        foreach (float x in new[] { 0f, 50f, 100f })
        {
            var node = new SceneObject("Node", route.transform);
            node.transform.position = new Vector3(x, 0f, 0f);
            node.AddComponent<SplineNode>();
        }
        var runner = new SceneObject("Runner");
        runner.AddComponent<CharacterController>().center = new Vector3(0f, 1f, 0f);
        PlayerController control = runner.AddComponent<PlayerController>();
        control.Spline = spline;
        // Half of the 100 m route, which is why the runner is expected at x = 50 after a few
        // frames.
        control.TF = 0.5f;
        f.Frames(3);
        Assert.Equal(50f, runner.transform.position.X, 0.5f);

        // The stick to the left runs it forwards along the spline.
        f.input.SetStick(new Vector2(-1f, 0f));
        f.Seconds(1f);
        f.input.SetStick(Vector2.Zero);
        // One second of running from 50 has to cover between 10 and 25 m.
        Assert.InRange(runner.transform.position.X, 60f, 75f);

        f.input.Press(KeyCode.Space);
        f.Seconds(0.4f);
        float risen = runner.transform.position.Y;
        Assert.True(risen > 5f);
        // The key is still down here, yet the runner must be lower than before: the rise is
        // limited in time and does not last as long as the key is held.
        f.Seconds(1f);
        Assert.True(runner.transform.position.Y < risen);
        f.input.Release(KeyCode.Space);
        // Enough time to land; the second jump only proves something if it starts from the curve.
        f.Seconds(2f);
        Assert.Equal(0f, runner.transform.position.Y, 0.1f);
        // Back on the curve the rise time is restored: the key lifts it again.
        f.input.Press(KeyCode.Space);
        f.Seconds(0.3f);
        Assert.True(runner.transform.position.Y > 3f);
    }

    [Fact]
    public void A_held_button_raises_its_event_every_frame_until_released_or_switched_off_and_the_keyboard_mover_steps_a_unit_a_frame()
    {
        using var f = new FlightFixture();
        var obj = new SceneObject("Button");
        HoldButtonScript hold = obj.AddComponent<HoldButtonScript>();
        int raised = 0;
        hold.OnHold += () => raised++;
        hold.Hold();
        f.Frames(5);
        hold.Release();
        f.Frames(3);
        // One event for each of the five held frames, and none for the three after the release.
        Assert.Equal(5, raised);
        hold.Hold();
        hold.enabled = false;
        // Checked without stepping a frame, so switching the component off has to clear the held
        // state by itself.
        Assert.False(hold.bButtonHeld);

        var mover = new SceneObject("Mover");
        mover.AddComponent<BasicController>();
        f.input.Press(KeyCode.W).Press(KeyCode.D);
        f.Frames(4);
        f.input.Release(KeyCode.W).Release(KeyCode.D);
        f.input.Press(KeyCode.Q);
        f.Frames(2);
        // Four frames of W and D give 4 units on each of X and Z, and two frames of Q give 2 on Y.
        // The match is exact because a step is one unit a frame, not scaled by frame time.
        Assert.Equal(new Vector3(-4f, 2f, 4f), mover.transform.position);
    }

    [Fact]
    public void The_walking_clips_get_their_speeds_the_jump_holds_its_last_frame_and_the_hurt_clip_its_own_layer()
    {
        using var f = new FlightFixture();
        var hero = new SceneObject("Hero");
        ClipAnimation clips = hero.AddComponent<ClipAnimation>();
        // All clips start as looping at speed 1, so any other value seen below was set by
        // PlayerAnimationC.
        foreach (string name in new[] { "idle", "walk", "run", "right", "left", "back", "jump", "hurt" }) clips.AddClip(name, 1f, WrapMode.Loop);
        PlayerAnimationC anims = hero.AddComponent<PlayerAnimationC>();
        // Set before the first frame, which is when the speeds are handed to the clips. The side
        // clips share the running speed, while walk keeps its own.
        anims.runMaxAnimationSpeed = 1.4f;
        anims.backMaxAnimationSpeed = 0.8f;
        anims.hurt = "hurt";
        f.Frames(1);
        Assert.Equal(1.4f, clips["run"]!.speed);
        Assert.Equal(1.4f, clips["left"]!.speed);
        Assert.Equal(0.8f, clips["back"]!.speed);
        Assert.Equal(1f, clips["walk"]!.speed);
        Assert.Equal(WrapMode.ClampForever, clips["jump"]!.wrapMode);
        Assert.Equal(5, clips["hurt"]!.layer);
        clips.Play("walk");
        anims.StopAllAnims();
        Assert.False(anims.allowAnims);
        Assert.False(clips.IsPlaying("walk"));
    }

    [Fact]
    public void The_demon_walks_while_a_side_pad_is_held_and_jumps_from_the_ground_on_up()
    {
        using var f = new FlightFixture();
        GameScenes.RegisterAll();
        f.world.LoadScene(DemonScene.Name);
        f.Seconds(1f);
        SceneObject demon = SceneObject.Find("demon")!;
        float x = demon.transform.position.X;
        Rect right = SceneObject.Find("Right")!.GetComponent<UIRect>()!.screenRect;
        // The pad's rectangle and the mouse count height from opposite edges of the 720 high
        // screen, hence the subtraction.
        f.input.MoveMouse(new Vector2(right.center.X, 720f - right.center.Y)).PressMouse();
        f.Seconds(1f);
        f.input.ReleaseMouse();
        f.Frames(2);
        Assert.InRange(demon.transform.position.X - x, 0.5f, 0.9f);
        Assert.Equal(90f, demon.transform.eulerAngles.Y, 0.5f);

        Rect up = SceneObject.Find("Up")!.GetComponent<UIRect>()!.screenRect;
        // Read after the walk, as the height to which the jump has to return.
        float y = demon.transform.position.Y;
        f.input.Click(new Vector2(up.center.X, 720f - up.center.Y));
        f.Seconds(0.2f);
        Assert.True(demon.transform.position.Y > y + 0.2f);
        f.Seconds(2f);
        Assert.Equal(y, demon.transform.position.Y, 0.15f);
    }
}
