/*
 * Sets keys, pad buttons, sticks and mouse values on a device state, runs a frame through
 * DesktopFixture, and checks what the game then reads from TouchControls and Engine.Input. The
 * lambda given to Frame edits a state that lasts between frames, so a key stays down until a later
 * lambda clears it. That is why presses and releases are separate frames, and why settings,
 * bindings or blocking are changed before the frame meant to show their effect. Each test builds
 * its own fixture, so no binding or held key carries over.
 */
using System.Numerics;
using Ironwarden.Desktop.Input;
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.Desktop;

public class InputMappingTests
{
    /// <summary>
    /// Three frames walk through a press: down on the first, still held on the second, up on the
    /// third. Both the named button and the raw key are checked on the press.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Space, "Jump")]
    [InlineData(KeyCode.LeftControl, "Fire1")]
    [InlineData(KeyCode.LeftShift, "Fire3")]
    [InlineData(KeyCode.F, "Fire5")]
    [InlineData(KeyCode.E, "Special")]
    [InlineData(KeyCode.B, "Brake")]
    public void A_bound_key_holds_its_named_button(KeyCode key, string button)
    {
        using var f = new DesktopFixture();
        f.Frame(s => s.keys[(int)key] = true);
        Assert.True(TouchControls.GetButtonDown(button));
        Assert.True(Engine.Input.GetKey(key));
        f.Frame();
        Assert.True(TouchControls.GetButton(button));
        f.Frame(s => s.keys[(int)key] = false);
        Assert.True(TouchControls.GetButtonUp(button));
        Assert.False(TouchControls.GetButton(button));
    }

    /// <summary>
    /// RT and LT are pressed here as plain buttons, with their travel left unset, so only the held
    /// state is checked.
    /// </summary>
    [Theory]
    [InlineData((int)PadButton.A, "Jump")]
    [InlineData((int)PadButton.X, "Fire1")]
    [InlineData((int)PadButton.Y, "Special")]
    [InlineData((int)PadButton.LB, "Fire5")]
    [InlineData((int)PadButton.RT, "Throttle")]
    [InlineData((int)PadButton.LT, "Brake")]
    [InlineData((int)PadButton.LeftStick, "Vehicle")]
    public void A_gamepad_button_holds_its_named_button(int pad, string button)
    {
        using var f = new DesktopFixture();
        f.Frame(s =>
        {
            s.gamepad = true;
            s.pad[pad] = true;
        });
        Assert.True(TouchControls.GetButton(button));
    }

    /// <summary>
    /// The pushes add up and a diagonal is scaled to length 1: W with D gives (1, 1), read as
    /// 0.7071 each way, so walking diagonally is no faster. W with S cancels to zero.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyCode.W }, 0f, 1f)]
    [InlineData(new[] { KeyCode.S }, 0f, -1f)]
    [InlineData(new[] { KeyCode.A }, -1f, 0f)]
    [InlineData(new[] { KeyCode.RightArrow }, 1f, 0f)]
    [InlineData(new[] { KeyCode.W, KeyCode.D }, 0.7071f, 0.7071f)]
    [InlineData(new[] { KeyCode.W, KeyCode.S }, 0f, 0f)]
    public void Movement_keys_push_the_walking_joystick(KeyCode[] keys, float x, float y)
    {
        using var f = new DesktopFixture();
        f.Frame(s =>
        {
            foreach (KeyCode k in keys) s.keys[(int)k] = true;
        });
        Vector2 axis = TouchControls.GetJoystickAxis(InputMapper.WalkingJoystick);
        Assert.Equal(x, axis.X, 3);
        Assert.Equal(y, axis.Y, 3);
    }

    [Fact]
    public void The_left_stick_pushes_the_joystick_with_y_up_and_a_dead_zone()
    {
        using var f = new DesktopFixture();
        f.Frame(s =>
        {
            s.gamepad = true;
            // This push is about 0.11 long, inside the default dead zone, so the joystick must
            // read exactly zero and not merely something small.
            s.leftStick = new Vector2(0.05f, -0.1f);
        });
        Assert.Equal(Vector2.Zero, TouchControls.GetJoystickAxis(InputMapper.WalkingJoystick));
        // The device's y points down, so a stick pushed forward is -1 here and +1 to the game. The
        // gamepad flag is still set from the frame before.
        f.Frame(s => s.leftStick = new Vector2(0f, -1f));
        Assert.Equal(1f, TouchControls.GetJoystickAxis(InputMapper.WalkingJoystick).Y, 3);
        Assert.Equal(1f, Engine.Input.GetAxisRaw("Vertical"), 3);
        // Sideways it steers a car through the same axis the A and D keys drive.
        f.Frame(s => s.leftStick = new Vector2(-1f, 0f));
        Assert.Equal(-1f, Engine.Input.GetAxisRaw("Horizontal"), 3);
    }

    /// <summary>
    /// Travel past the dead zone is stretched back to 0..1, then raised to curve / 100. With 15 and
    /// 100, a push of 0.5 gives (0.5 - 0.15) / 0.85 = 0.4118; with 0 and 200 it gives 0.5 squared,
    /// 0.25. A push of 0.25 inside a dead zone of 30 gives 0, and full push stays 1.
    /// </summary>
    [Theory]
    [InlineData(15, 100, 0.5f, 0.4118f)]
    [InlineData(30, 100, 0.25f, 0f)]
    [InlineData(0, 200, 0.5f, 0.25f)]
    [InlineData(20, 200, 1f, 1f)]
    public void The_stick_s_dead_zone_and_response_curve_come_from_the_settings(int deadZone, int curve, float push, float seen)
    {
        using var f = new DesktopFixture();
        f.settings.stickDeadZone = deadZone;
        f.settings.stickCurve = curve;
        f.Frame(s =>
        {
            s.gamepad = true;
            // Negated because forward on the device is negative y, while the expected value is
            // positive.
            s.leftStick = new Vector2(0f, -push);
        });
        Assert.Equal(seen, TouchControls.GetJoystickAxis(InputMapper.WalkingJoystick).Y, 3);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void A_right_drag_turns_the_look_axes_and_invert_flips_up_and_down(bool invert, float ySign)
    {
        using var f = new DesktopFixture();
        f.settings.invertY = invert;
        f.Frame(s =>
        {
            s.mousePosition = new Vector2(640f, 360f);
            s.mouse[1] = true;
            // Right and up on the screen, where y grows downwards; without invert, up must read as
            // positive Mouse Y.
            s.mouseDelta = new Vector2(20f, -10f);
        });
        Assert.True(TouchControls.GetAxis("Mouse X") > 0f);
        Assert.Equal(ySign, MathF.Sign(TouchControls.GetAxis("Mouse Y")));

        // Letting go of the right button ends the drag, and the look axis must drop to exactly
        // zero.
        f.Frame(s => s.mouse[1] = false);
        Assert.Equal(0f, TouchControls.GetAxis("Mouse X"));
    }

    /// <summary>
    /// These two buttons are read through Engine.Input's own button map, not TouchControls.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.G, "Eat")]
    [InlineData(KeyCode.R, "Roll")]
    public void The_eat_and_roll_keys_hold_the_game_s_buttons_and_follow_a_rebinding(KeyCode key, string button)
    {
        using var f = new DesktopFixture();
        f.Frame(s => s.keys[(int)key] = true);
        Assert.True(Engine.Input.GetButtonDown(button));
        f.Frame(s => s.keys[(int)key] = false);

        f.bindings.Rebind(BindingTable.IndexOf(button), InputBinding.Key(KeyCode.K));
        // Rebinding changes only the table; ApplyTo carries it to the world's buttons that
        // GetButton reads, so it must come after Rebind and before the next frame.
        f.bindings.ApplyTo(f.world.input.buttons);
        f.Frame(s => s.keys[(int)key] = true);
        Assert.False(Engine.Input.GetButton(button));
        f.Frame(s =>
        {
            s.keys[(int)key] = false;
            s.keys[(int)KeyCode.K] = true;
        });
        Assert.True(Engine.Input.GetButtonDown(button));
    }

    [Fact]
    public void Escape_is_the_back_key_and_a_rebound_key_takes_over()
    {
        using var f = new DesktopFixture();
        f.Frame(s => s.keys[(int)KeyCode.Escape] = true);
        Assert.True(Engine.Input.GetKeyDown(KeyCode.Escape));
        f.Frame(s => s.keys[(int)KeyCode.Escape] = false);

        // Jump is read through TouchControls, which follows the table without a call to ApplyTo.
        f.bindings.Rebind(BindingTable.IndexOf("Jump"), InputBinding.Key(KeyCode.Keypad4));
        f.Frame(s => s.keys[(int)KeyCode.Space] = true);
        Assert.False(TouchControls.GetButton("Jump"));
        f.Frame(s =>
        {
            s.keys[(int)KeyCode.Space] = false;
            s.keys[(int)KeyCode.Keypad4] = true;
        });
        Assert.True(TouchControls.GetButton("Jump"));
        // Keypad 4 was Tilt left's; it moved to Jump.
        Assert.DoesNotContain(InputBinding.Key(KeyCode.Keypad4), f.bindings.For(BindingTable.IndexOf("TiltLeft")));
    }

    [Fact]
    public void While_the_settings_screen_is_open_the_game_sees_nothing()
    {
        using var f = new DesktopFixture();
        // Blocking is set before the frame, so the keys pressed in it are held back from named
        // buttons, raw keys and the joystick alike.
        f.input.blocked = true;
        f.Frame(s =>
        {
            s.keys[(int)KeyCode.Space] = true;
            s.keys[(int)KeyCode.W] = true;
        });
        Assert.False(TouchControls.GetButton("Jump"));
        Assert.False(Engine.Input.GetKey(KeyCode.W));
        Assert.Equal(Vector2.Zero, TouchControls.GetJoystickAxis(InputMapper.WalkingJoystick));
    }

    /// <summary>
    /// The key stays down across the unblocking, and two open frames must still not show it. Only a
    /// release followed by a new press counts, otherwise the closing Escape would also act in the
    /// game.
    /// </summary>
    [Fact]
    public void The_Escape_that_closes_the_settings_screen_does_not_reach_the_game_until_pressed_again()
    {
        using var f = new DesktopFixture();
        f.input.blocked = true;
        f.Frame(s => s.keys[(int)KeyCode.Escape] = true);
        f.input.blocked = false;
        f.Frame();
        f.Frame();
        Assert.False(Engine.Input.GetKey(KeyCode.Escape));
        f.Frame(s => s.keys[(int)KeyCode.Escape] = false);
        f.Frame(s => s.keys[(int)KeyCode.Escape] = true);
        Assert.True(Engine.Input.GetKeyDown(KeyCode.Escape));
    }
}
