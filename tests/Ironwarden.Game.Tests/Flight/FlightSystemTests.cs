/*
 * Checks the flight model without the player's controls: cruise speed, throttle, command limits,
 * self-levelling, turning, autopilot and landing on a roof. Tests put flyers in a FlightFixture,
 * set FlightSystem fields, then either call its control methods directly or let frames run and
 * measure the body and transform. Commands that must be given anew each frame go through a Probe
 * on the flyer. The fixture's disposal at the end of each test also asserts that no exception was
 * logged.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class FlightSystemTests
{
    [Fact]
    public void Without_input_the_flyer_flies_along_its_nose_and_settles_at_twice_its_base_speed()
    {
        using var f = new FlightFixture();
        SceneObject obj = f.Flyer("Flyer", new Vector3(0f, 50f, 0f));
        FlightSystem flight = obj.GetComponent<FlightSystem>()!;
        flight.Speed = 10f;
        // The start is above the expected cruise, so the speed has to come down: a base of 10
        // settles at 20. Eight seconds at 20 m/s make 160 m, hence the 150 m check below.
        flight.MoveSpeed = 30f;
        f.Seconds(8f);
        Assert.Equal(20f, obj.GetComponent<Rigidbody>()!.velocity.Length(), 0.3f);
        Assert.True(obj.transform.position.Z > 150f);
        Assert.Equal(50f, obj.transform.position.Y, 0.01f);
    }

    [Theory]
    [InlineData(-1f, false)]
    [InlineData(-0.01f, false)]
    [InlineData(0f, false)]
    [InlineData(0.5f, true)]
    public void Only_a_throttle_of_zero_or_more_pulls_the_speed_up_a_negative_one_changes_nothing(float delta, bool rises)
    {
        using var f = new FlightFixture();
        FlightSystem flight = f.Flyer("Flyer", Vector3.Zero).GetComponent<FlightSystem>()!;
        f.Frames(1);
        flight.MoveSpeed = 20f;
        // No frame runs between setting the speed and checking it, so the call alone accounts for
        // any change. A delta of 0.5 must lift it above 20; 0 and the negative ones must not.
        flight.SpeedUp(delta);
        Assert.Equal(rises, flight.MoveSpeed > 20f);
        Assert.True(flight.MoveSpeed <= flight.SpeedMax);
    }

    [Fact]
    public void Simple_control_lends_the_roll_limit_to_the_pitch_and_clamps_both()
    {
        using var f = new FlightFixture();
        FlightSystem flight = f.Flyer("Flyer", Vector3.Zero).GetComponent<FlightSystem>()!;
        f.Frames(1);
        flight.SimpleControl = true;
        // Each call moves the commands a step towards their goal, so many calls are needed to
        // reach it. The inputs of 10 and -10 are cut to 2 and -2 before the axis speeds multiply
        // them.
        for (int i = 0; i < 600; i++) flight.AxisControl(new Vector2(10f, -10f));
        Assert.Equal(2f, flight.LimitAxisControl.Y);
        Assert.Equal(2f * flight.SpeedRoll, flight.roll, 0.01f);
        Assert.Equal(-2f * flight.SpeedPitch, flight.pitch, 0.01f);
    }

    [Fact]
    public void Self_levelling_brings_a_banked_and_pitched_flyer_back_to_one_degree_not_to_zero()
    {
        using var f = new FlightFixture();
        SceneObject obj = f.Flyer("Flyer", new Vector3(0f, 200f, 0f));
        obj.transform.rotation = Quat.Euler(20f, 0f, 35f);
        FlightSystem flight = obj.GetComponent<FlightSystem>()!;
        // Both axes are set to level themselves and no commands are given, so the change of
        // attitude comes from the model alone.
        flight.SimpleControl = flight.FixedX = flight.FixedZ = true;
        f.Seconds(10f);
        Vector3 e = Quat.ToEuler(obj.transform.rotation);
        Assert.Equal(FlightSystem.LevelAngle, e.X, 0.05f);
        Assert.Equal(FlightSystem.LevelAngle, e.Z, 0.05f);
    }

    [Fact]
    public void A_roll_input_banks_the_flyer_into_a_turn_and_a_yaw_input_turns_its_heading()
    {
        using var f = new FlightFixture();
        SceneObject obj = f.Flyer("Flyer", new Vector3(0f, 200f, 0f));
        FlightSystem flight = obj.GetComponent<FlightSystem>()!;
        flight.SimpleControl = flight.FixedX = flight.FixedZ = true;
        // The probe repeats the commands each frame, as held controls would; a single call before
        // the run would not stand for a held stick.
        var controls = obj.AddComponent<Probe>();
        controls.act = () =>
        {
            flight.AxisControl(new Vector2(2f, 0f));
            flight.TurnControl(1.5f);
        };
        f.Seconds(2f);
        // DeltaAngle folds an angle into the range from -180 to 180, so 330 degrees reads as a
        // bank of -30 and the sign gives the side.
        Vector3 e = Quat.ToEuler(obj.transform.rotation);
        // Banked right (the roll about forward is negative) and turned right.
        Assert.InRange(Mathf.DeltaAngle(0f, e.Z), -179f, -5f);
        Assert.InRange(Mathf.DeltaAngle(0f, e.Y), 10f, 180f);
    }

    [Fact]
    public void Under_autopilot_the_flyer_turns_to_its_goal_only_while_it_follows_a_target()
    {
        using var f = new FlightFixture();
        SceneObject loose = f.Flyer("Loose", new Vector3(0f, 100f, 0f));
        SceneObject follower = f.Flyer("Follower", new Vector3(50f, 100f, 0f));
        foreach (SceneObject o in new[] { loose, follower })
        {
            FlightSystem fs = o.GetComponent<FlightSystem>()!;
            fs.AutoPilot = true;
            // The goal lies 300 m straight to the right of a flyer that faces +Z, so any turn
            // towards it shows in X.
            fs.PositionTarget = o.transform.position + new Vector3(300f, 0f, 0f);
        }
        follower.GetComponent<FlightSystem>()!.FollowTarget = true;
        f.Seconds(2f);
        // The loose flyer has the same autopilot and a goal of its own, but without FollowTarget
        // it keeps to its first heading and never leaves X = 0.
        Assert.Equal(0f, loose.transform.position.X, 0.01f);
        Assert.True(follower.transform.forward.X > 0.5f, $"forward {follower.transform.forward}");
        // Banked into the turn (right wing down), by no more than the autopilot's 10 degrees.
        float bank = Mathf.DeltaAngle(0f, Quat.ToEuler(follower.transform.rotation).Z);
        // Negative is right wing down. The lower bound allows half a degree over the 10, and the
        // upper one demands a bank that can be told from level flight.
        Assert.InRange(bank, -10.5f, -0.5f);
    }

    [Fact]
    public void Entering_a_roof_switches_it_off_and_lands_the_hero_there()
    {
        using var f = new FlightFixture();
        var manager = new SceneObject("GameManager");
        // The quest manager is there for the components that look for it, but disabled so that it
        // does not run the quests in this bare world.
        manager.AddComponent<QuestManager>().enabled = false;
        Tranformation forms = manager.AddComponent<Tranformation>();
        dogsactive dogs = manager.AddComponent<dogsactive>();
        dogs.germanshepherds = new SceneObject("Walker");
        SceneObject flyer = f.Flyer("Flyer", new Vector3(0f, 60f, 0f));
        flyer.AddComponent<Manager>().gameManager = manager;
        f.Frames(1);
        forms.flyingRobo = new() { flyer };
        // No take-off has run here, so the flying state is set by hand; landing is what must clear
        // it.
        forms.flying = true;
        // The volume spans Z from 30 to 50, so the flyer's sphere of radius 1 first touches it
        // with its centre near 29. The hero must still end between 31.4 and 48.6, which means the
        // landing moves the flyer inwards.
        SceneObject roof = WorldKit.Volume("Roof", null, new Vector3(0f, 60f, 40f), new Vector3(20f, 3f, 20f));
        f.Seconds(1.5f);
        Assert.False(roof.activeSelf);
        Assert.Equal(RigidbodyConstraints.None, flyer.GetComponent<Rigidbody>()!.constraints);
        Assert.False(flyer.activeSelf);
        Assert.False(forms.flying);
        Assert.Equal(flyer.transform.position, dogs.germanshepherds.transform.position);
        // Inside the roof's outline, though the flyer touched the volume outside it.
        Assert.InRange(dogs.germanshepherds.transform.position.Z, 31.4f, 48.6f);
        Assert.Equal(60f, dogs.germanshepherds.transform.position.Y, 0.01f);
    }
}

/// <summary>Runs a test's step every frame, as a controls component would.</summary>
sealed class Probe : Component
{
    public Action? act;

    /// <summary>
    /// Does nothing until a test has assigned act.
    /// </summary>
    public override void Update() => act?.Invoke();
}
