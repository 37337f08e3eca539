/*
 * Checks how the airfield plane comes apart and how the robot behaves in its tank, plane and
 * walker modes. The plane and the mode switches run on DriveFixture's flat ground, whose disposal
 * also fails the test if the world logged an exception. Robot() hands its fixture to the caller,
 * who must dispose it. The last test loads the robot's own scene into a separate world, so it
 * steps that world and checks the exception log itself.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The breakable plane of the airfield and the transforming robot.</summary>
public class PlaneAndRobotTests
{
    [Fact]
    public void A_wing_broken_twice_through_its_volume_changes_nothing_more_and_a_plane_whose_body_is_marked_smashed_keeps_it()
    {
        using var f = new DriveFixture();
        SmashyPlane plane = AirfieldPlane.Build(f.materials);
        var walker = new SceneObject("Walker");
        // Starts 30 m away, so the wing is not touched until the first pass moves the walker into
        // it.
        walker.transform.position = plane.leftWing!.transform.position + new Vector3(0f, 0f, 30f);
        walker.AddComponent<CharacterController>().center = new Vector3(0f, 1f, 0f);
        f.Frames(2);
        for (int pass = 0; pass < 2; pass++)
        {
            // Worked out anew on each pass, because the loose wing has moved by the second. With
            // the controller's centre 1 m up, its middle comes 0.5 m below the wing's position.
            walker.transform.position = plane.leftWing.transform.position - new Vector3(0f, 1.5f, 0f);
            f.Frames(2);
            walker.transform.position += new Vector3(0f, 0f, 30f);
            // Stepped while the walker is away, so the contact ends and the next pass counts as a
            // new entry.
            f.Frames(2);
            Assert.True(plane.leftWingSmashed);
            // A second break that added another body, or set the mass anew, would show here.
            Assert.Single(plane.leftWing.GetComponents<Rigidbody>());
            Assert.Equal(10000f, plane.leftWing.GetComponent<Rigidbody>()!.mass);
            Assert.NotNull(plane.leftWing.GetComponent<CDestroy>());
            Assert.True(plane.leftWing.GetComponent<BoxCollider>()!.enabled);
        }
        // The loose wing falls and lies on the ground.
        f.Seconds(3f);
        Assert.InRange(plane.leftWing.transform.position.Y, 0f, 1.5f);

        SmashyPlane kept = AirfieldPlane.Build(f.materials);
        // Set by hand before the middle is smashed: the wings still come off, but the body counts
        // as done and gets no Rigidbody.
        kept.bodySmashed = true;
        kept.smashMiddle();
        Assert.True(kept.leftWingSmashed && kept.rightWingSmashed);
        Assert.NotNull(kept.rightWing!.GetComponent<Rigidbody>());
        Assert.Null(kept.body!.GetComponent<Rigidbody>());
    }

    static (DriveFixture f, TransformingRobotCharacter robot) Robot()
    {
        var f = new DriveFixture();
        SceneObject obj = TransformingRobotScene.Robot(f.materials, new Vector3(0f, 1f, 0f));
        // Turned about all three axes, so that the tank's reset to no rotation can be told from a
        // robot that was upright all along.
        obj.transform.rotation = Quat.Euler(10f, 40f, 5f);
        f.Frames(2);
        return (f, obj.GetComponent<TransformingRobotCharacter>()!);
    }

    [Fact]
    public void P_and_R_in_one_frame_give_the_plane_and_the_tank_resets_the_turn_and_locks_only_the_roll()
    {
        (DriveFixture f, TransformingRobotCharacter robot) = Robot();
        using (f)
        {
            // Both keys go down before a single step, so one frame has to settle between them;
            // mode 2, the plane, is the expected result.
            f.input.Press(KeyCode.P).Press(KeyCode.R);
            f.Frames(1);
            f.input.Release(KeyCode.P).Release(KeyCode.R);
            Assert.Equal(2, robot.robotMode);
            Rigidbody body = robot.GetComponent<Rigidbody>()!;
            Assert.False(body.useGravity);
            Assert.Equal(RigidbodyConstraints.None, body.constraints);

            f.input.Tap(KeyCode.T);
            f.Frames(1);
            Assert.Equal(1, robot.robotMode);
            Assert.Equal(RigidbodyConstraints.FreezeRotationZ, body.constraints);
            Assert.True(body.useGravity);
            Assert.True(Quat.Angle(Quaternion.Identity, robot.transform.rotation) < 1f);
        }
    }

    [Fact]
    public void In_plane_mode_the_robot_is_pushed_along_its_right_axis_without_any_input()
    {
        (DriveFixture f, TransformingRobotCharacter robot) = Robot();
        using (f)
        {
            robot.Plane();
            Rigidbody body = robot.GetComponent<Rigidbody>()!;
            // Starting from rest with no key held, any speed along the right axis after a second
            // comes from the mode's own push.
            body.velocity = Vector3.Zero;
            Vector3 right = robot.transform.right;
            f.Seconds(1f);
            Assert.True(Vector3.Dot(body.velocity, right) > 0.5f, $"velocity {body.velocity}");
        }
    }

    [Theory]
    [InlineData(KeyCode.T)]
    [InlineData(KeyCode.R)]
    public void On_its_own_scene_the_robot_drives_ahead_the_way_it_faces_as_a_tank_and_as_a_walker(KeyCode mode)
    {
        var input = new ScriptedInput();
        using var world = GameplayWorld.Create(input);
        world.MakeCurrent();
        Scenes.Register(TransformingRobotScene.Name, TransformingRobotScene.Build);
        world.LoadScene(TransformingRobotScene.Name);
        // Steps whole frames until the time is covered: 1.5 s makes 90 steps.
        void Seconds(float s) { for (int i = 0; i < s * 60f; i++) world.Step(1f / 60f); }
        Seconds(0.5f);
        Transform robot = Component.FindObjectOfType<TransformingRobotCharacter>()!.transform;

        input.Tap(mode);
        Seconds(0.5f);
        Vector3 start = robot.position;
        // Taken after the mode key has acted, since changing to the tank resets the turn and an
        // earlier heading would be out of date.
        Vector3 facing = Vec.Normalized(Vec.Flat(robot.forward));
        input.Press(KeyCode.W);
        Seconds(2f);
        input.Release(KeyCode.W);
        Vector3 moved = Vec.Flat(robot.position - start);
        Assert.True(Vector3.Dot(moved, facing) > 3f, $"moved {moved} facing {facing}");
        // The cross product gives the level direction square to the heading, so this limits
        // sideways drift to 1 m while the check above asks for over 3 m ahead.
        Assert.True(MathF.Abs(Vector3.Dot(moved, Vec.Normalized(Vector3.Cross(Vec.up, facing)))) < 1f, $"slid sideways: {moved}");

        // And round with D, away from where it looked.
        input.Press(KeyCode.W).Press(KeyCode.D);
        Seconds(1.5f);
        input.Release(KeyCode.W).Release(KeyCode.D);
        // A dot product of 0.95 is an angle of about 18 degrees, so the robot must have turned
        // further than that from its first heading.
        Assert.True(Vector3.Dot(Vec.Normalized(Vec.Flat(robot.forward)), facing) < 0.95f, "it does not turn");
        Assert.Empty(world.log.Exceptions);
    }
}
