/*
 * Checks how Rigidbody moves under gravity, forces, constraints and contacts, and how
 * WheelCollider finds the ground. A test creates its World, adds bodies through PhysicsFixture,
 * sets velocities or applies forces, and then calls Run, which steps the world in 1/60 s frames.
 * ContactLog records the collision callbacks where contacts matter. Tests without Ground either
 * turn gravity off or count on free fall, and the explosion tests read the velocity without
 * stepping at all.
 */
using System.Numerics;
using Ironwarden.Engine;
using static Ironwarden.Engine.Tests.Physics.PhysicsFixture;

namespace Ironwarden.Engine.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void A_falling_box_comes_to_rest_on_the_ground_and_both_hear_of_the_contact_once()
    {
        using var world = new World();
        var ground = Ground();
        var groundLog = ground.gameObject.AddComponent<ContactLog>();
        var crate = Body("Crate", new Vector3(0f, 5f, 0f), Vector3.One);
        var crateLog = crate.gameObject.AddComponent<ContactLog>();

        Run(world, 3f);

        // Half the crate's 1 m height, so its lower face lies on y = 0.
        Assert.Equal(0.5f, crate.transform.position.Y, 1);
        Assert.True(crate.velocity.Length() < 0.25f, $"still moving at {crate.velocity}");
        // The crate lies on the ground for most of the 3 s, yet a lasting contact must be reported
        // only when it begins.
        Assert.Equal(["collision Ground"], crateLog.entries);
        Assert.Equal(["collision Crate"], groundLog.entries);
        Collision hit = crateLog.collisions[0];
        Assert.Same(ground, hit.collider);
        // The ground has a collider but no body. Seen from the ground, the same contact does carry
        // the crate's body.
        Assert.Null(hit.rigidbody);
        Assert.Equal(Vector3.UnitY, hit.GetContact(0).normal);
        // Falling 4.5 m gives about 9.4 m/s. The value is positive because, seen from the falling
        // crate, the ground comes up, and it has to be the speed before the impact stopped the
        // crate.
        Assert.True(hit.relativeVelocity.Y > 8f, $"relative velocity {hit.relativeVelocity}");
        Assert.Same(crate, groundLog.collisions[0].rigidbody);
        Assert.Empty(world.log.Exceptions);
    }

    [Fact]
    public void A_sphere_and_a_capsule_rest_on_the_ground_too()
    {
        using var world = new World();
        Ground();
        var ball = new SceneObject("Ball");
        ball.transform.position = new Vector3(0f, 3f, 0f);
        ball.AddComponent<SphereCollider>().radius = 0.5f;
        var ballBody = ball.AddComponent<Rigidbody>();
        var pill = new SceneObject("Pill");
        pill.transform.position = new Vector3(3f, 3f, 0f);
        pill.AddComponent<CapsuleCollider>();
        // Keeps the capsule upright. If it tipped over, its centre would come to rest at its
        // radius and not at half its height, 1.
        pill.AddComponent<Rigidbody>().constraints = RigidbodyConstraints.FreezeRotation;

        Run(world, 3f);

        Assert.Equal(0.5f, ball.transform.position.Y, 1);
        Assert.Equal(1f, pill.transform.position.Y, 1);
        Assert.True(ballBody.velocity.Length() < 0.25f);
    }

    /// <summary>
    /// In 0.5 s the speeds of 2 and 3 give 1 m along x and 1.5 m along z, and free fall takes about
    /// 1.25 m off the starting height of 5. A frozen axis keeps its starting value and leaves the
    /// other two unaffected.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyConstraints.None, 1f, 3.75f, 1.5f)]
    [InlineData(RigidbodyConstraints.FreezePositionY, 1f, 5f, 1.5f)]
    [InlineData(RigidbodyConstraints.FreezePositionX, 0f, 3.75f, 1.5f)]
    [InlineData(RigidbodyConstraints.FreezePositionZ, 1f, 3.75f, 0f)]
    [InlineData(RigidbodyConstraints.FreezeAll, 0f, 5f, 0f)]
    public void Frozen_axes_keep_their_position(RigidbodyConstraints frozen, float x, float y, float z)
    {
        using var world = new World();
        var crate = Body("Crate", new Vector3(0f, 5f, 0f), Vector3.One);
        crate.constraints = frozen;
        crate.velocity = new Vector3(2f, 0f, 3f);

        Run(world, 0.5f);

        Vector3 p = crate.transform.position;
        Assert.Equal(x, p.X, 0.1f);
        Assert.Equal(y, p.Y, 0.1f);
        Assert.Equal(z, p.Z, 0.1f);
    }

    [Fact]
    public void Frozen_rotation_keeps_a_torque_from_turning_the_body()
    {
        using var world = new World();
        var free = Body("Free", Vector3.Zero, Vector3.One);
        var held = Body("Held", new Vector3(5f, 0f, 0f), Vector3.One);
        // There is no ground here, and without gravity or contacts the torque is all that can turn
        // the bodies.
        free.useGravity = held.useGravity = false;
        held.constraints = RigidbodyConstraints.FreezeRotationY;

        free.AddTorque(new Vector3(0f, 2f, 0f), ForceMode.VelocityChange);
        held.AddTorque(new Vector3(0f, 2f, 0f), ForceMode.VelocityChange);
        Run(world, 0.5f);

        // 2 rad/s for 0.5 s is 1 rad, about 57 degrees, so 30 leaves room for damping.
        Assert.True(Quat.Angle(Quaternion.Identity, free.transform.rotation) > 30f);
        Assert.Equal(Quaternion.Identity, held.transform.rotation);
    }

    [Fact]
    public void An_explosion_pushes_bodies_away_from_its_centre_and_leaves_those_beyond_its_radius()
    {
        using var world = new World();
        var east = Body("East", new Vector3(3f, 0f, 0f), Vector3.One);
        var north = Body("North", new Vector3(0f, 0f, 2f), Vector3.One);
        var far = Body("Far", new Vector3(20f, 0f, 0f), Vector3.One);
        foreach (Rigidbody rb in new[] { east, north, far }) rb.useGravity = false;

        // The blast is at the origin with a radius of 5: North is 2 m away, East 3 m, and Far, at
        // 20 m, is out of reach.
        foreach (Rigidbody rb in new[] { east, north, far })
            rb.AddExplosionForce(10f, Vector3.Zero, 5f, 0f, ForceMode.Impulse);

        // Read without a step, so an impulse has to change the velocity at once.
        Assert.True(east.velocity.X > 0f && MathF.Abs(east.velocity.Z) < 1e-4f);
        Assert.True(north.velocity.Z > east.velocity.X, "the nearer body is pushed harder");
        Assert.Equal(Vector3.Zero, far.velocity);
    }

    [Fact]
    public void The_upwards_modifier_lifts_what_the_blast_hits()
    {
        using var world = new World();
        var crate = Body("Crate", new Vector3(3f, 0f, 0f), Vector3.One);

        // The crate is level with the blast, so the upward speed can come only from the modifier
        // of 3. No step runs, so gravity has not acted yet.
        crate.AddExplosionForce(10f, Vector3.Zero, 5f, 3f, ForceMode.Impulse);

        Assert.True(crate.velocity.Y > 0f && crate.velocity.X > 0f);
    }

    /// <summary>
    /// With a push of 10, a mass of 2 and a physics step of 0.02 s: Force gives 10 / 2 * 0.02 =
    /// 0.1, Acceleration 10 * 0.02 = 0.2, Impulse 10 / 2 = 5, and VelocityChange the full 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Force_modes_change_speed_by_mass_and_time_as_named(ForceMode mode, float expectedSpeed)
    {
        using var world = new World();
        var crate = Body("Crate", Vector3.Zero, Vector3.One);
        crate.useGravity = false;
        crate.mass = 2f;

        crate.AddForce(new Vector3(10f, 0f, 0f), mode);
        // Run rounds 0.03 s to two frames, 0.033 s in all, which holds one physics step of 0.02 s
        // but not two.
        Run(world, 0.02f * 1.5f);

        Assert.Equal(expectedSpeed, crate.velocity.X, 3);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_follows_move_position()
    {
        using var world = new World();
        var lift = Body("Lift", Vector3.Zero, Vector3.One);
        lift.isKinematic = true;

        Run(world, 1f);
        Assert.Equal(Vector3.Zero, lift.transform.position);

        lift.MovePosition(new Vector3(0f, 2f, 0f));
        // Three frames are enough for a physics step to carry out the move, and the body must
        // arrive exactly, not ease towards the target.
        Run(world, 0.05f);
        Assert.Equal(new Vector3(0f, 2f, 0f), lift.transform.position);
    }

    [Fact]
    public void A_moving_body_shoves_a_resting_one()
    {
        using var world = new World();
        Ground();
        var striker = Body("Striker", new Vector3(-3f, 0.5f, 0f), Vector3.One);
        var target = Body("Target", new Vector3(0f, 0.5f, 0f), Vector3.One);
        var log = target.gameObject.AddComponent<ContactLog>();
        // The facing sides are 2 m apart, so at 8 m/s the boxes meet after about a quarter of a
        // second, well within the run.
        striker.velocity = new Vector3(8f, 0f, 0f);

        Run(world, 1f);

        Assert.True(target.transform.position.X > 0.5f, $"target at {target.transform.position}");
        // Two touching 1 m boxes have centres 1 m apart, so this allows 0.1 m of overlap and rules
        // out passing through.
        Assert.True(striker.transform.position.X < target.transform.position.X - 0.9f);
        // Looks for one entry among others, since the target also touches the ground.
        Assert.Contains("collision Striker", log.entries);
    }

    [Fact]
    public void A_fast_body_does_not_pass_through_a_thin_wall()
    {
        using var world = new World();
        Box("Wall", new Vector3(5f, 0f, 0f), new Vector3(0.2f, 4f, 4f));
        var shot = Body("Shot", Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f));
        shot.useGravity = false;
        // At 60 m/s the shot covers 1.2 m in a 0.02 s step, while it overlaps the wall along only
        // 0.4 m of its path, so checking end positions alone could miss it.
        shot.velocity = new Vector3(60f, 0f, 0f);

        Run(world, 0.5f);

        Assert.True(shot.transform.position.X < 5f);
    }

    [Fact]
    public void A_wheel_knows_when_it_touches_the_ground()
    {
        using var world = new World();
        Ground();
        var car = Body("Car", new Vector3(0f, 3f, 0f), new Vector3(2f, 0.5f, 4f));
        // The wheel has no body of its own and must find the car's through its parent.
        var wheelObj = new SceneObject("Wheel", car.transform);
        wheelObj.transform.localPosition = new Vector3(1f, -0.25f, 1.5f);
        var wheel = wheelObj.AddComponent<WheelCollider>();
        wheel.radius = 0.4f;
        wheel.suspensionDistance = 0.2f;
        // Without a spring the wheel only probes: the box lands flat on its own collider.
        wheel.spring = 0f;
        wheel.damper = 0f;

        // The car has fallen only about 5 cm, so the ground is still far below the wheel's reach.
        Run(world, 0.1f);
        Assert.False(wheel.GetGroundHit(out _));
        Run(world, 2f);

        // The car rests with its centre at y = 0.25, which puts the wheel's own origin at ground
        // height, and the contact must be found there as well.
        Assert.True(wheel.isGrounded);
        Assert.True(wheel.GetGroundHit(out WheelHit hit));
        Assert.Equal("Ground", hit.collider.name);
        Assert.Equal(Vector3.UnitY, hit.normal);
        Assert.Same(car, wheel.attachedRigidbody);
    }
}
