/*
 * Checks how scripted devices turn into what game code reads from the static Input class: keys,
 * named buttons, eased axes, mouse, stick and tilt. Each test changes the script, steps the world
 * and then reads Input. A change in the script shows only after a step, and edges last for one
 * frame, so the number of frames between a change and a check is part of each test.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.Input;

public class InputStateTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no key held in one test reaches
    /// another.
    /// </summary>
    readonly ScriptedInput script = new();

    World NewWorld() => new(new WorldOptions { InputSource = script });

    [Fact]
    public void A_tap_is_down_for_one_frame_then_up_for_one()
    {
        using World world = NewWorld();
        script.Tap(KeyCode.Space);
        var seen = new List<(bool held, bool down, bool up)>();
        for (int i = 0; i < 3; i++)
        {
            world.Step(WorldSteps.Frame);
            seen.Add((Engine.Input.GetKey(KeyCode.Space), Engine.Input.GetKeyDown(KeyCode.Space), Engine.Input.GetKeyUp(KeyCode.Space)));
        }
        // Held and down come together in the first frame. The tap lets go by itself, so the second
        // frame has only the up edge and the third has nothing.
        Assert.Equal(new[] { (true, true, false), (false, false, true), (false, false, false) }, seen);
        Assert.False(Engine.Input.GetButton("Jump"));
    }

    [Fact]
    public void Held_keys_give_button_edges_once()
    {
        using World world = NewWorld();
        script.Press(KeyCode.LeftControl);
        world.StepFrames(1);
        Assert.True(Engine.Input.GetButtonDown("Fire1"));
        // The key is still held: the button stays on, but its down edge has passed.
        world.StepFrames(1);
        Assert.True(Engine.Input.GetButton("Fire1"));
        Assert.False(Engine.Input.GetButtonDown("Fire1"));
        script.Release(KeyCode.LeftControl);
        world.StepFrames(1);
        Assert.True(Engine.Input.GetButtonUp("Fire1"));
    }

    [Fact]
    public void Keyboard_axes_ease_in_snap_on_reversal_and_ease_out()
    {
        using World world = NewWorld();
        script.Press(KeyCode.D);
        world.StepFrames(1);
        Assert.Equal(1f, Engine.Input.GetAxisRaw("Horizontal"));
        // The raw axis jumps to 1 at once, while the eased one gains 0.05 per frame, which is 3
        // per second at 60 frames.
        Assert.Equal(0.05f, Engine.Input.GetAxis("Horizontal"), 0.001f);
        // With the first frame this makes 21 steps of 0.05, or 1.05, so the exact 1 also shows
        // that the axis stops at its limit.
        world.StepFrames(20);
        Assert.Equal(1f, Engine.Input.GetAxis("Horizontal"));

        script.Release(KeyCode.D).Press(KeyCode.LeftArrow);
        world.StepFrames(1);
        // On reversal the axis drops to 0 before it takes its step to the left. Easing back from 1
        // would read 0.95 here.
        Assert.Equal(-0.05f, Engine.Input.GetAxis("Horizontal"), 0.001f);

        script.Release(KeyCode.LeftArrow);
        world.StepFrames(1);
        // One frame of easing out is enough, as the axis was only 0.05 from rest.
        Assert.Equal(0f, Engine.Input.GetAxis("Horizontal"), 0.001f);
        Assert.Equal(0f, Engine.Input.GetAxisRaw("Horizontal"));
    }

    [Fact]
    public void A_gamepad_stick_beats_weaker_keys()
    {
        using World world = NewWorld();
        script.SetStick(new Vector2(0f, -0.6f));
        world.StepFrames(1);
        // The stick's value arrives in full in the first frame, where a key would have reached
        // only 0.05.
        Assert.Equal(-0.6f, Engine.Input.GetAxis("Vertical"), 0.001f);
        Assert.Equal(0f, Engine.Input.GetAxis("Horizontal"));
    }

    [Fact]
    public void Mouse_axes_follow_its_movement_and_wheel()
    {
        using World world = NewWorld();
        // Gives the pointer a known position first, so that the next move is exactly (30, -10).
        script.MoveMouse(new Vector2(100f, 100f));
        world.StepFrames(1);
        script.MoveMouse(new Vector2(130f, 90f)).Scroll(2f);
        world.StepFrames(1);
        // Movement is scaled by a tenth, 30 to 3 and -10 to -1, and so is the wheel, 2 to 0.2. The
        // position stays in pixels.
        Assert.Equal(3f, Engine.Input.GetAxis("Mouse X"), 0.001f);
        Assert.Equal(-1f, Engine.Input.GetAxis("Mouse Y"), 0.001f);
        Assert.Equal(0.2f, Engine.Input.GetAxis("Mouse ScrollWheel"), 0.001f);
        Assert.Equal(new Vector3(130f, 90f, 0f), Engine.Input.mousePosition);
        // The axes hold one frame's movement, so a frame without any reads 0.
        world.StepFrames(1);
        Assert.Equal(0f, Engine.Input.GetAxis("Mouse X"));
    }

    [Fact]
    public void Unknown_names_read_as_nothing_and_are_logged_once()
    {
        using World world = NewWorld();
        world.StepFrames(1);
        Assert.False(Engine.Input.GetButton("Fire9"));
        Assert.False(Engine.Input.GetButtonDown("Fire9"));
        Assert.Equal(0f, Engine.Input.GetAxis("Throttle"));
        // Fire9 was asked for twice, through two different methods, yet is logged once.
        Assert.Single(world.log.Lines, l => l.Contains("'Fire9'"));
        Assert.Single(world.log.Lines, l => l.Contains("'Throttle'"));
    }

    [Fact]
    public void Tilt_and_cursor_requests_pass_through()
    {
        using World world = NewWorld();
        script.Tilt(new Vector3(0.3f, -0.2f, -0.9f));
        world.StepFrames(1);
        // The tilt comes through unscaled and with its signs kept.
        Assert.Equal(new Vector3(0.3f, -0.2f, -0.9f), Engine.Input.acceleration);
        Cursor.lockState = CursorLockMode.Locked;
        // The request made through the static Cursor ends up on the world's input, where a host
        // can read it.
        Assert.Equal(CursorLockMode.Locked, world.input.cursorLockState);
    }
}
