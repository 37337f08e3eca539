/*
 * Checks CharacterController.Move and SimpleMove in small scenes of boxes: landing, sliding,
 * steps, slopes, touch callbacks and other controllers. A test creates its World first, then its
 * objects through PhysicsFixture, and drives the controller directly with Move or Walk, without
 * stepping the world. The SimpleMove test is the exception: it runs frames, and
 * SimpleWalker.Update makes the move. A controller's position is at its feet, so one standing on
 * Ground has a Y of about skinWidth, and the horizontal limits follow from the box faces and the
 * 0.5 m capsule radius.
 */
using System.Numerics;
using Ironwarden.Engine;
using static Ironwarden.Engine.Tests.Physics.PhysicsFixture;

namespace Ironwarden.Engine.Tests.Physics;

public class CharacterControllerTests
{
    [Fact]
    public void A_controller_lands_on_the_ground_and_stands_a_skin_above_it()
    {
        using var world = new World();
        Ground();
        var cc = Controller("Player", new Vector3(0f, 3f, 0f));

        cc.Move(new Vector3(0f, -1f, 0f));
        Assert.False(cc.isGrounded);
        // Keeps the flags of the last move only. The feet are at y = 2 here, so about two moves
        // reach the ground and the rest press against it, which must still report Below.
        CollisionFlags flags = CollisionFlags.None;
        for (int i = 0; i < 5; i++) flags = cc.Move(new Vector3(0f, -1f, 0f));

        Assert.Equal(CollisionFlags.Below, flags);
        Assert.True(cc.isGrounded);
        Assert.Equal(cc.skinWidth, cc.transform.position.Y, 2);
        // A purely horizontal move has nothing pressing the capsule down, yet it must keep the
        // ground contact and the height.
        cc.Move(new Vector3(1f, 0f, 0f));
        Assert.True(cc.isGrounded);
        Assert.Equal(cc.skinWidth, cc.transform.position.Y, 2);
    }

    [Theory]
    [InlineData(float.NaN, -0.1f, float.NaN)]
    [InlineData(float.PositiveInfinity, -0.1f, 0f)]
    [InlineData(0.1f, float.NaN, 0f)]
    public void A_broken_motion_keeps_a_standing_controller_on_the_ground_and_is_logged_once(float x, float y, float z)
    {
        using var world = new World();
        Ground();
        var cc = Controller("Player", Vector3.Zero);
        // Puts the controller on the ground first, because the broken moves have to preserve that
        // state.
        cc.Move(new Vector3(0f, -0.1f, 0f));

        for (int i = 0; i < 30; i++) cc.Move(new Vector3(x, y, z));

        Assert.True(cc.isGrounded);
        Assert.Equal(cc.skinWidth, cc.transform.position.Y, 2);
        // NaN and infinity survive later additions, so a single bad component let through would
        // spoil the position for good.
        Assert.True(float.IsFinite(cc.transform.position.X) && float.IsFinite(cc.transform.position.Z));
        Assert.Single(world.log.Lines, l => l.Contains("'Player' was asked to move by"));
    }

    [Fact]
    public void Walking_diagonally_into_a_wall_slides_along_it_and_never_through()
    {
        using var world = new World();
        Ground();
        Box("Wall", new Vector3(2f, 2f, 0f), new Vector3(1f, 4f, 40f));
        var cc = Controller("Player", Vector3.Zero);

        Walk(cc, new Vector3(0.1f, 0f, 0.1f), 100);

        Vector3 p = cc.transform.position;
        // The wall's near face is at x = 2 - 0.5 = 1.5, so the capsule's centre stops near x =
        // 1.0, less the skin.
        Assert.InRange(p.X, 1.5f - cc.radius - cc.skinWidth - 0.02f, 1.5f - cc.radius + 0.01f);
        // 100 moves of 0.1 make 10 m along the wall, so at most half a metre may be lost to the
        // contact.
        Assert.InRange(p.Z, 9.5f, 10.01f);
        Assert.Equal(CollisionFlags.Sides | CollisionFlags.Below, cc.collisionFlags);
    }

    [Fact]
    public void A_fast_move_does_not_tunnel_through_a_thin_wall()
    {
        using var world = new World();
        Ground();
        Box("Wall", new Vector3(2f, 2f, 0f), new Vector3(0.1f, 4f, 10f));
        var cc = Controller("Player", Vector3.Zero);

        // One move spans 6 m while the wall is 0.1 m thick, so testing only the end position would
        // find the capsule already clear on the far side.
        cc.Move(new Vector3(6f, -0.05f, 0f));

        Assert.True(cc.transform.position.X < 2f);
    }

    /// <summary>
    /// The equal-looking heights differ in offset: 0.25 is climbed with an offset of 0.3 and blocks
    /// with 0, so the offset decides and not the height alone.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.3f, true)]
    [InlineData(0.25f, 0.3f, true)]
    [InlineData(0.5f, 0.6f, true)]
    [InlineData(0.25f, 0f, false)]
    [InlineData(0.5f, 0.3f, false)]
    [InlineData(1.2f, 0.3f, false)]
    public void A_step_below_the_step_offset_is_climbed_and_a_higher_one_blocks(float height, float stepOffset, bool climbs)
    {
        using var world = new World();
        Ground();
        // The step covers x = 2 to 8 with its top at y = height. The 50 moves ask for 5 m, which
        // ends on top of it if nothing blocks.
        Box("Step", new Vector3(5f, height / 2f, 0f), new Vector3(6f, height, 6f));
        var cc = Controller("Player", Vector3.Zero);
        cc.stepOffset = stepOffset;

        Walk(cc, new Vector3(0.1f, 0f, 0f), 50);

        Vector3 p = cc.transform.position;
        if (climbs)
        {
            Assert.True(p.X > 4f, $"stopped at {p}");
            Assert.Equal(height + cc.skinWidth, p.Y, 1);
            Assert.True(cc.isGrounded);
        }
        else
        {
            // A blocked capsule stops with its centre one radius before the edge, at about x =
            // 1.5.
            Assert.True(p.X < 2f - cc.radius + 0.01f, $"got on the step at {p}");
            Assert.Equal(cc.skinWidth, p.Y, 1);
        }
    }

    /// <summary>
    /// The test leaves the slope limit at its default, so these rows hold only while that default
    /// lies between 35 and 60 degrees.
    /// </summary>
    [Theory]
    [InlineData(20f, true)]
    [InlineData(35f, true)]
    [InlineData(60f, false)]
    public void Slopes_up_to_the_slope_limit_are_walked_up(float degrees, bool climbs)
    {
        using var world = new World();
        Ground();
        // A long ramp rising towards +x, its foot at x = 2.
        var ramp = new SceneObject("Ramp");
        float rad = degrees * Mathf.Deg2Rad;
        ramp.transform.rotation = Quat.Euler(0f, 0f, degrees);
        // The centre lies half the 20 m length up the slope and is lowered by half the thickness
        // times the cosine, which puts the lower end of the top face at exactly y = 0. Without
        // that term the ramp would begin with a ledge, and the test would measure step climbing
        // too.
        ramp.transform.position = new Vector3(2f + 10f * MathF.Cos(rad), 10f * MathF.Sin(rad) - 0.5f * MathF.Cos(rad), 0f);
        ramp.AddComponent<BoxCollider>().size = new Vector3(20f, 1f, 10f);
        var cc = Controller("Player", Vector3.Zero);

        Walk(cc, new Vector3(0.1f, 0f, 0f), 60);

        float climbed = cc.transform.position.Y;
        // The gap between the two limits leaves room for a small rise at the foot of a ramp that
        // is too steep.
        if (climbs) Assert.True(climbed > 1f, $"only rose {climbed}");
        else Assert.True(climbed < 0.5f, $"rose {climbed}");
    }

    [Fact]
    public void Touches_are_reported_to_the_controllers_object_once_per_collider_per_move()
    {
        using var world = new World();
        Ground();
        // The near face is at x = 0.7, 0.2 m from the capsule's side, so the 0.5 m move below is
        // sure to reach it.
        Box("Wall", new Vector3(1.2f, 2f, 0f), new Vector3(1f, 4f, 4f));
        var cc = Controller("Player", Vector3.Zero);
        var hits = cc.gameObject.AddComponent<HitLog>();
        cc.Move(new Vector3(0f, -0.1f, 0f));
        // The settling move has already reported the ground, so its entries are dropped to count
        // one move alone.
        hits.entries.Clear();

        cc.Move(new Vector3(0.5f, -0.1f, 0f));

        // Sorted, so the order of the reports is left open, while a collider reported twice would
        // still fail.
        Assert.Equal(["Ground", "Wall"], hits.entries.Order());
        Assert.Equal(-Vector3.UnitX, hits.wallNormal);
        // The requested motion (0.5, -0.1, 0) has a normalised X of about 0.98.
        Assert.True(hits.moveDirection.X > 0.95f);
        Assert.Empty(world.log.Exceptions);
    }

    [Fact]
    public void A_disabled_controller_neither_moves_nor_blocks()
    {
        using var world = new World();
        var cc = Controller("Player", Vector3.Zero);
        // Shows that the enabled controller is itself hit by rays, without which the miss at the
        // end would prove nothing.
        Assert.True(Engine.Physics.Raycast(new Vector3(-5f, 1f, 0f), Vector3.UnitX));

        cc.enabled = false;

        Assert.Equal(CollisionFlags.None, cc.Move(Vector3.UnitX));
        Assert.Equal(Vector3.Zero, cc.transform.position);
        Assert.False(Engine.Physics.Raycast(new Vector3(-5f, 1f, 0f), Vector3.UnitX));
    }

    [Fact]
    public void Controllers_block_each_other()
    {
        using var world = new World();
        Ground();
        var a = Controller("A", Vector3.Zero);
        Controller("B", new Vector3(3f, 0f, 0f));

        Walk(a, new Vector3(0.1f, 0f, 0f), 40);

        // Two radii of 0.5 keep the centres 1 m apart, so A stops near x = 2 instead of walking
        // its full 4 m.
        Assert.InRange(a.transform.position.X, 1.8f, 2.01f);
    }

    [Fact]
    public void Velocity_is_the_last_move_over_the_frame_time_and_simple_move_falls_to_the_ground()
    {
        using var world = new World();
        Ground();
        var cc = Controller("Player", new Vector3(0f, 2f, 0f));
        var walker = cc.gameObject.AddComponent<SimpleWalker>();

        Run(world, 1.5f);

        Assert.True(cc.isGrounded);
        Assert.Equal(cc.skinWidth, cc.transform.position.Y, 1);
        // SimpleMove takes a speed, not a distance: 3 along z gives a velocity of 3 and about 4.5
        // m in 1.5 s. The upward 5 that SimpleWalker passes must not keep the controller off the
        // ground.
        Assert.Equal(3f, cc.velocity.Z, 2);
        Assert.Equal(3f * 1.5f, cc.transform.position.Z, 0);
        Assert.True(walker.grounded);
    }

    sealed class HitLog : Component
    {
        public readonly List<string> entries = new();
        public Vector3 wallNormal;
        public Vector3 moveDirection;

        /// <summary>
        /// Runs once for each reported touch, so moveDirection is that of the latest hit, while
        /// wallNormal is taken from the wall alone and a ground hit cannot overwrite it.
        /// </summary>
        public override void OnControllerColliderHit(ControllerColliderHit hit)
        {
            entries.Add(hit.gameObject.name);
            moveDirection = hit.moveDirection;
            if (hit.gameObject.name == "Wall") wallNormal = hit.normal;
        }
    }

    sealed class SimpleWalker : Component
    {
        public bool grounded;

        /// <summary>
        /// Needs a CharacterController on the same object, otherwise the lookup gives null and the
        /// call throws.
        /// </summary>
        public override void Update() => grounded = GetComponent<CharacterController>()!.SimpleMove(new Vector3(0f, 5f, 3f));
    }
}
