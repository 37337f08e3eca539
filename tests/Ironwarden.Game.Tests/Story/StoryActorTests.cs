/*
 * Tests the actors that move by themselves in the story's shots, and the storyboard that flies a
 * camera past two walkers. The helpers build a character with a capsule and two clips, and a car
 * to run into; each test places them in an empty StageFixture world and lets the components move
 * them. Expected positions follow from speed times time and from the sizes of the colliders, so a
 * change to either helper shifts the numbers in the tests.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class StoryActorTests
{
    static SceneObject Actor(string name, Vector3 at)
    {
        var actor = new SceneObject(name);
        // A yaw of 90 degrees turns the actor's forward to world +X, the axis along which the
        // elephant and the robot are measured.
        actor.transform.SetPositionAndRotation(at, Quat.Euler(0f, 90f, 0f));
        CharacterController body = actor.AddComponent<CharacterController>();
        body.radius = 0.5f;
        body.height = 2f;
        // Centred at 1.05 with height 2, the capsule spans 0.05 to 2.05 and so starts just above
        // the actor's origin.
        body.center = new Vector3(0f, 1.05f, 0f);
        var model = new SceneObject("Model", actor.transform);
        ClipAnimation clips = model.AddComponent<ClipAnimation>();
        // Plays once for 0.5 s, so a test that waits longer can tell a finished attack from a new
        // one.
        clips.AddClip(ActionScene.TuskAttack, 0.5f, WrapMode.Once);
        clips.AddClip(ActionScene.GunIdle, 1f, WrapMode.Loop);
        return actor;
    }

    static Rigidbody Car(Vector3 at)
    {
        var car = new SceneObject("HitCar");
        car.transform.position = at;
        car.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 4f);
        Rigidbody rb = car.AddComponent<Rigidbody>();
        // The world has no floor here; without gravity the car stays at its height, and its
        // sideways speed comes from the blow.
        rb.useGravity = false;
        return rb;
    }

    [Fact]
    public void The_elephant_charges_until_it_hits_then_stays_expired_and_attacks_at_every_further_hit()
    {
        using var f = new StageFixture();
        SceneObject elephant = Actor(ActionScene.Elephant, new Vector3(0f, 0f, 0f));
        elephant.AddComponent<ActionScene>();
        Rigidbody car = Car(new Vector3(4f, 1f, 0f));
        ClipAnimation clips = elephant.GetComponentInChildren<ClipAnimation>()!;

        f.Frames(10);
        // 1 m in 10 frames of 1/60 s is a charge of 6 m/s.
        Assert.Equal(1f, elephant.transform.position.X, 1);
        Assert.Equal(ActionScene.Elephant, elephant.name);
        // The car's near face is at x = 3 and the capsule's radius is 0.5, so they meet near x =
        // 2.5, about 25 frames in. 40 frames leave a margin while the 0.5 s attack still plays.
        f.Frames(30);
        Assert.Equal(ActionScene.Expired, elephant.name);
        Assert.True(clips.IsPlaying(ActionScene.TuskAttack));
        // The car took the blow along the elephant's forward, world right.
        Assert.True(car.velocity.X > 0.5f);

        float stoppedAt = elephant.transform.position.X;
        // One second outlasts the attack clip. A charge still pushing at the car would hit again
        // and keep the clip playing.
        f.Frames(60);
        Assert.Equal(stoppedAt, elephant.transform.position.X, 3);
        Assert.False(clips.IsPlaying(ActionScene.TuskAttack));

        // Walked into something again, it attacks again and keeps its name.
        var wall = new SceneObject("Wall");
        // The wall's near face is 0.95 m to the side, 0.45 m beyond the capsule's radius, so the 1
        // m move below must run into it.
        wall.transform.position = elephant.transform.position + new Vector3(0f, 1f, -1.2f);
        wall.AddComponent<BoxCollider>().size = new Vector3(3f, 2f, 0.5f);
        f.Frames(1);
        elephant.GetComponent<CharacterController>()!.Move(new Vector3(0f, 0f, -1f));
        Assert.True(clips.IsPlaying(ActionScene.TuskAttack));
        Assert.Equal(ActionScene.Expired, elephant.name);
    }

    [Fact]
    public void The_robot_stops_the_shot_at_the_trigger_and_stands_at_gun_idle()
    {
        using var f = new StageFixture();
        StoryScene story = f.Story(new[] { 1f, 1f, 1f, 1f, 6f, 1f }, start: 4);
        // The shot's first actor is the robot, which walks right at 1 m/s.
        var cast = new SceneObject("RobotShot");
        // Replaces the bare actors of shot 4 before the first frame, so that the story takes up
        // this cast when it starts.
        story.SceneNum[4].Actors = cast;
        Transform shot = cast.transform;
        SceneObject robot = Actor(ActionScene.Robot, new Vector3(0f, 0f, 0f));
        // Parented before the trigger, which makes the robot child 0 of the shot.
        robot.transform.SetParent(shot);
        // Ties the robot to the story whose allow flag it clears on reaching the trigger.
        robot.AddComponent<ActionScene>().Controller = story.gameObject;
        var mark = new SceneObject("Trigger", shot);
        mark.transform.position = new Vector3(2f, 1f, 0f);
        BoxCollider volume = mark.AddComponent<BoxCollider>();
        // The near face is at x = 1.9, so a capsule of radius 0.5 touches it near x = 1.4. At 1
        // m/s that falls between the two checks, at 1 s and 2.5 s.
        volume.size = new Vector3(0.2f, 2f, 2f);
        volume.isTrigger = true;

        f.Seconds(1f);
        Assert.True(story.allow);
        f.Seconds(1.5f);
        Assert.False(story.allow);
        Assert.True(robot.GetComponentInChildren<ClipAnimation>()!.IsPlaying(ActionScene.GunIdle));
        float x = robot.transform.position.X;
        // Without the stop it would be at about 2.5 by now.
        Assert.InRange(x, 1f, 2f);
        f.Seconds(1f);
        Assert.Equal(x, robot.transform.position.X, 3);
    }

    [Fact]
    public void The_storyboard_flies_its_way_points_pauses_and_places_the_walkers_for_its_second_flight()
    {
        using var f = new StageFixture();
        var obj = new SceneObject("Board");
        Storyboard board = obj.AddComponent<Storyboard>();
        board.player = Actor("Player", new Vector3(0f, 0f, 0f));
        board.mate = Actor("Mate", new Vector3(3f, 0f, 0f));
        board.Camera1 = new SceneObject("Camera1");
        board.Camera1.transform.position = new Vector3(0f, 2f, -10f);
        SceneObject Point(float x, float z) => new("Way") { transform = { position = new Vector3(x, 2f, z) } };
        // From the camera's place the first flight covers 1 m to the first way-point and 1 m to
        // the second.
        board.allScenes.Add(new Storyboard.Scene { name = "one", camSpeed = 0.1f, positions = { Point(0f, -9f), Point(1f, -9f) } });
        board.allScenes.Add(new Storyboard.Scene { name = "two", camSpeed = 0.1f, positions = { Point(20f, 0f), Point(20f, 5f) } });
        SceneObject playerAt = Point(-5f, 50f), mateAt = Point(-8f, 50f);
        // One place for each walker serves the second flight; during the first they walk on from
        // where they were built.
        board.playerPosition.Add(playerAt);
        board.matePosition.Add(mateAt);

        f.Seconds(1f);
        // Both walk forward at 2 m/s throughout.
        Assert.Equal(2f, board.player.transform.position.Z, 1);
        Assert.Equal(2f, board.mate.transform.position.Z, 1);
        Assert.Equal(new Vector3(1f, 2f, -9f), board.Camera1.transform.position);
        // The camera has reached the last way-point exactly and the board is in its pause before
        // the next flight.
        Assert.False(board.scenePlay);
        f.Seconds(2.1f);
        Assert.Equal(1, board.scene);
        Assert.True(board.scenePlay);
        // Put at the second flight's first way-point, it flies on towards the next.
        Assert.Equal(20f, board.Camera1.transform.position.X, 3);
        Assert.InRange(board.Camera1.transform.position.Z, 0.5f, 5f);
        Assert.Equal(-5f, board.player.transform.position.X, 3);
        // Less than 2 m past the new place at 2 m/s: the walker was put there within the last
        // second.
        Assert.InRange(board.player.transform.position.Z, 50f, 52f);
        Assert.Equal(-8f, board.mate.transform.position.X, 3);

        // After the last flight the camera stays put.
        f.Seconds(6f);
        Vector3 last = board.Camera1.transform.position;
        f.Seconds(1f);
        Assert.Equal(last, board.Camera1.transform.position);
        // The index ends at 2, one past the last of the two flights.
        Assert.Equal(2, board.scene);
    }
}
