/*
 * Drives PlayerControllers with scripted input and checks what reaches the FlightSystem on the
 * same object, either as roll, pitch and yaw commands or as the path flown. Tests get their flyer
 * from Controlled, set the fields they need, change the ScriptedInput and then step the fixture's
 * fixed clock, since input has no effect until frames run. Commands build up over frames, so
 * checks come after a second or more of simulated time. Disposing the fixture is part of the test:
 * it fails if the world logged an exception.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The flying robot's controls, as the mouse, the keys, the tilt and the pad work them.</summary>
public class FlightControlsTests
{
    /// <summary>
    /// Hands over a flyer 300 m up, facing +Z, that has already run one frame. The caller owns the
    /// fixture and must dispose it, or the world stays open and its logged exceptions go unchecked.
    /// </summary>
    static (FlightFixture f, FlightSystem flight, PlayerControllers controls) Controlled()
    {
        var f = new FlightFixture();
        SceneObject obj = f.Flyer("Flyer", new Vector3(0f, 300f, 0f));
        PlayerControllers controls = obj.AddComponent<PlayerControllers>();
        FlightSystem flight = obj.GetComponent<FlightSystem>()!;
        // As the scene sets them: a cruise of 28 m/s, up to about 54 at full throttle.
        flight.Speed = flight.MoveSpeed = 14f;
        flight.SpeedMax = 40f;
        f.Frames(1);
        return (f, flight, controls);
    }

    /// <summary>
    /// The side is the sign of the expected turn: D must give more than 60 degrees, A less than
    /// -60, and multiplying by the side lets one check serve both.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.D, 1f)]
    [InlineData(KeyCode.A, -1f)]
    public void A_steering_key_held_banks_the_robot_into_a_turn_that_holds_its_height(KeyCode key, float side)
    {
        (FlightFixture f, FlightSystem flight, PlayerControllers controls) = Controlled();
        using (f)
        {
            controls.SimpleControl = true;
            controls.AccelerationSensitivity = 2.5f;
            flight.SpeedRoll = 1.2f;
            flight.SpeedPitch = 1.4f;
            Transform t = flight.transform;
            float height = t.position.Y;
            float heading = MathF.Atan2(t.forward.X, t.forward.Z);
            f.input.Press(key);
            f.Seconds(3f);
            // The difference is not wrapped. It can be read as a signed turn because the flyer
            // starts at heading 0 and is expected to turn by less than 180 degrees in the 3 s.
            float turned = (MathF.Atan2(t.forward.X, t.forward.Z) - heading) * 180f / MathF.PI;
            Assert.True(turned * side > 60f, $"turned {turned} degrees");
            // Banked into the turn: the wing on the inside low.
            Assert.True(Vector3.Dot(t.right, Vec.up) * side < -0.4f, $"bank {Vector3.Dot(t.right, Vec.up)}");
            Assert.InRange(t.position.Y - height, -4f, 4f);
        }
    }

    [Fact]
    public void With_the_controls_inactive_no_drag_key_tilt_or_button_reaches_the_flyer()
    {
        (FlightFixture f, FlightSystem flight, PlayerControllers controls) = Controlled();
        using (f)
        {
            controls.Active = false;
            float speed = flight.MoveSpeed;
            // Stick, tilt, throttle key, left Control, mouse and mouse axis all act at once, so a
            // single source that slipped past the inactive state would show in the exact zeros
            // below.
            f.input.SetStick(new Vector2(1f, 1f)).Tilt(new Vector3(0.7f, 0.7f, -1f)).Press(KeyCode.W).Press(KeyCode.LeftControl).MoveMouseBy(new Vector2(300f, 0f)).SetAxis("Mouse X", 30f);
            f.Seconds(1f);
            Assert.Equal(0f, flight.roll);
            Assert.Equal(0f, flight.pitch);
            Assert.Equal(0f, flight.yaw);
            Assert.Equal(0f, controls.throttle);
            Assert.True(flight.MoveSpeed <= speed);
        }
    }

    /// <summary>A drag from the middle of the left half by that many pixels, held for a second; the roll and pitch commands it leaves.</summary>
    static (float roll, float pitch) Drag(Vector2 by)
    {
        (FlightFixture f, FlightSystem flight, _) = Controlled();
        using (f)
        {
            var from = new Vector2(320f, 300f);
            f.input.MoveMouse(from).PressMouse();
            // One frame with the button down at the starting point gives the drag its origin; the
            // move that follows is then measured from there.
            f.Frames(1);
            f.input.MoveMouse(from + by);
            f.Seconds(1f);
            return (flight.roll, flight.pitch);
        }
    }

    [Fact]
    public void A_drag_longer_than_the_unit_length_steers_no_harder_than_one_of_length_one_and_up_pulls_the_nose_up()
    {
        (float roll, float pitch) unit = Drag(new Vector2(PlayerControllers.DragUnit, 0f));
        (float roll, float pitch) longer = Drag(new Vector2(3f * PlayerControllers.DragUnit, 0f));
        (float roll, float pitch) half = Drag(new Vector2(PlayerControllers.DragUnit / 2f, 0f));
        // A drag to the right gives a positive roll. Three units must steer like one, while half a
        // unit must steer less, so the command is proportional up to the unit length and capped
        // beyond it.
        Assert.True(unit.roll > 0f);
        Assert.Equal(unit.roll, longer.roll, 0.001f);
        Assert.True(half.roll < unit.roll);
        Assert.True(Drag(new Vector2(0f, PlayerControllers.DragUnit)).pitch < 0f);
    }

    [Fact]
    public void Tilt_mode_held_flat_gives_a_pitch_input_of_0_15_times_the_sensitivity()
    {
        (FlightFixture f, FlightSystem flight, PlayerControllers controls) = Controlled();
        using (f)
        {
            controls.Acceleration = true;
            controls.AccelerationSensitivity = 4f;
            f.input.Tilt(new Vector3(0f, 0f, -1f));
            // The pitch command eases towards its goal, so it gets 8 s to settle. With a
            // sensitivity of 4 the input is 0.15 * 4 = 0.6, and the command ends at 0.6 times
            // SpeedPitch.
            f.Seconds(8f);
            Assert.Equal(0.15f * 4f * flight.SpeedPitch, flight.pitch, 0.01f);
            Assert.Equal(0f, flight.roll, 0.001f);
            Assert.False(flight.FixedX);
            Assert.True(flight.FixedZ);
        }
    }

    [Fact]
    public void The_throttle_keys_move_a_lever_that_holds_its_place_and_the_speed_follows_it()
    {
        (FlightFixture f, FlightSystem flight, PlayerControllers controls) = Controlled();
        using (f)
        {
            // The cruise speed is read only after 4 s, once the speed has settled, because both
            // later comparisons rest on it.
            f.Seconds(4f);
            float cruise = flight.CurrentSpeed;
            f.input.Press(KeyCode.W);
            f.Seconds(2f);
            f.input.Release(KeyCode.W);
            // The key is already up here, so an exact 1 shows that the lever reached its stop
            // within 2 s and stayed there. S takes it back to exactly 0 in the same time.
            Assert.Equal(1f, controls.throttle);
            f.Seconds(4f);
            Assert.True(flight.CurrentSpeed > cruise + 20f, $"{flight.CurrentSpeed} against {cruise}");
            f.input.Press(KeyCode.S);
            f.Seconds(2f);
            f.input.Release(KeyCode.S);
            Assert.Equal(0f, controls.throttle);
            f.Seconds(6f);
            Assert.Equal(cruise, flight.CurrentSpeed, 1f);
        }
    }

    [Fact]
    public void The_brake_holds_the_flyer_for_three_seconds_and_overlapping_brakes_let_go_with_the_last()
    {
        (FlightFixture f, FlightSystem flight, PlayerControllers controls) = Controlled();
        using (f)
        {
            Rigidbody body = flight.GetComponent<Rigidbody>()!;
            controls.brake();
            f.Seconds(1f);
            controls.brake();
            // The first brake would let go at 3 s and the second, made at 1 s, at 4 s. This check
            // falls at 3.5 s, when only the second still holds; the next falls at 4.1 s, after
            // both have run out.
            f.Seconds(2.5f);
            Assert.Equal(RigidbodyConstraints.FreezeAll, body.constraints);
            f.Seconds(0.6f);
            Assert.Equal(RigidbodyConstraints.None, body.constraints);
        }
    }
}
