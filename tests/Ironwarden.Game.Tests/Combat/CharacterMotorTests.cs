/*
 * Tests how CharacterMotorC turns input into walking, turning and jumping, with a hero placed at
 * the origin of a CombatArena. Stick tests add a Joystick object under the name that the simulated
 * input uses; the keyboard test leaves it out, so the axes are read instead. Input is set first
 * and time stepped after, and the checks read the hero's position, facing and grounded state.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class CharacterMotorTests
{
    /// <summary>
    /// Must be the same on the Joystick object and in SetJoystick, since the name is what links the
    /// two.
    /// </summary>
    const string Stick = "Move_Turn_Joystick1";

    static Joystick Joystick()
    {
        Joystick stick = new SceneObject("Joystick").AddComponent<Joystick>();
        stick.joystickName = Stick;
        return stick;
    }

    /// <summary>
    /// Columns are camera yaw, stick X and Y, then the expected direction. With the camera at 90
    /// degrees it looks east, so stick up walks east; at 180 degrees its right is west, so stick
    /// right gives east = -1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 1f)]
    [InlineData(90f, 0f, 1f, 1f, 0f)]
    [InlineData(0f, 1f, 0f, 1f, 0f)]
    [InlineData(180f, 1f, 0f, -1f, 0f)]
    public void The_stick_walks_the_hero_relative_to_the_camera_and_turns_it_that_way(float cameraYaw, float x, float y, float east, float north)
    {
        using var a = new CombatArena();
        var (hero, _, _) = a.Hero(Vector3.Zero);
        // The camera also tilts 30 degrees, which must not slow the walk or bend it off the ground
        // plane.
        SceneObject.Find("Camera")!.transform.rotation = Quat.Euler(30f, cameraYaw, 0f);
        Joystick();
        a.Frames(2);
        a.input.SetJoystick(Stick, new Vector2(x, y));
        a.Seconds(1f);

        Vector3 moved = Vec.Flat(hero.transform.position);
        // Full stick for one second covers about 7 units; the 0.4 allowed below leaves room for
        // getting up to speed.
        Vector3 expected = new Vector3(east, 0f, north) * 7f;
        Assert.True(Vector3.Distance(expected, moved) < 0.4f, $"moved {moved}, expected about {expected}");
        Assert.True(Vector3.Dot(hero.transform.forward, Vector3.Normalize(expected)) > 0.99f);
    }

    [Theory]
    [InlineData("control off")]
    [InlineData("frozen")]
    [InlineData("stick halted")]
    [InlineData("swinging")]
    public void A_held_hero_does_not_walk(string hold)
    {
        using var a = new CombatArena();
        var (hero, status, _) = a.Hero(Vector3.Zero);
        CharacterMotorC motor = hero.GetComponent<CharacterMotorC>()!;
        Joystick stick = Joystick();
        a.Frames(2);
        // Each case sets one hold alone, before the stick is pushed, so that hold by itself must
        // keep the hero in place. "swinging" is the default branch.
        switch (hold)
        {
            case "control off": motor.canControl = false; break;
            case "frozen": status.freeze = true; break;
            case "stick halted": stick.speed = Vector2.Zero; break;
            default: motor.attackLock = true; break;
        }
        a.input.SetJoystick(Stick, new Vector2(0f, 1f));
        a.Seconds(0.5f);
        Assert.Equal(Vector3.Zero, motor.moveDirection);
        Assert.True(Vec.Flat(hero.transform.position).Length() < 0.01f);
    }

    [Fact]
    public void Without_a_stick_the_keyboard_axes_walk_the_hero()
    {
        using var a = new CombatArena();
        var (hero, _, _) = a.Hero(Vector3.Zero);
        a.Frames(2);
        // No Joystick exists here, so D reaches the motor through the axes. The camera has not
        // been turned, so right is +X.
        a.input.Press(KeyCode.D);
        a.Seconds(1f);
        Assert.True(hero.transform.position.X > 4f);
        Assert.Equal(0f, hero.transform.position.Z, 1);
    }

    [Fact]
    public void A_jump_input_jumps_once_and_a_new_switch_on_jumps_again_after_landing()
    {
        using var a = new CombatArena();
        var (hero, _, _) = a.Hero(Vector3.Zero);
        CharacterMotorC motor = hero.GetComponent<CharacterMotorC>()!;
        // Lets the hero settle on the ground before its height is taken as the reference.
        a.Seconds(0.3f);
        float ground = hero.transform.position.Y;

        motor.jumpInput = true;
        a.Seconds(0.3f);
        Assert.True(hero.transform.position.Y > ground + 1f);
        a.Seconds(1.5f);
        Assert.True(motor.grounded);
        Assert.Equal(ground, hero.transform.position.Y, 2);
        // Still on, but no new press: no new jump.
        a.Seconds(0.3f);
        Assert.Equal(ground, hero.transform.position.Y, 2);

        // The test never sets the input to false, so assigning true again is itself what counts as
        // a new press.
        motor.jumpInput = true;
        a.Seconds(0.3f);
        Assert.True(hero.transform.position.Y > ground + 1f);
    }
}
