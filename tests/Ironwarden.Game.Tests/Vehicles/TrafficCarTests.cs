/*
 * Checks the traffic driver CarAI on a single car: its route, roll limit, speed cap, downward push
 * and halt before the hero. OnRoute builds a route object with one child marker per waypoint and
 * hands it to the car as its spline. Tests then set the index, pose or velocity by hand and step
 * the world once or a few times. A frame is run before the pose or velocity is changed, so the car
 * is already under way on its route.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The traffic driver's rules on one car on flat ground.</summary>
public class TrafficCarTests
{
    /// <summary>A traffic car at the origin facing +z on a route of the given waypoints.</summary>
    static CarAI OnRoute(DriveFixture f, params Vector3[] waypoints)
    {
        var route = new SceneObject("Route");
        // The markers are added in index order, so currentIndx 2 stands for the child "Waypoint2".
        for (int i = 0; i < waypoints.Length; i++) WorldKit.Marker($"Waypoint{i}", route.transform, waypoints[i]);
        CarAI ai = f.Car("Car", Vector3.Zero).GetComponent<CarAI>()!;
        ai.spline = route;
        return ai;
    }

    [Fact]
    public void Within_10_m_of_the_last_waypoint_the_car_heads_for_the_first_again()
    {
        using var f = new DriveFixture();
        CarAI ai = OnRoute(f, new Vector3(0f, 0f, 200f), new Vector3(200f, 0f, 200f), new Vector3(5f, 0f, 8f));
        // Waypoint 2 at (5, 0, 8) is about 9.4 m from the car, inside the 10 m, so the index wraps
        // from 2 to 0.
        ai.currentIndx = 2;
        f.Frames(2);
        Assert.Equal(0, ai.currentIndx);
        Assert.Equal("Waypoint0", ai.target!.gameObject.name);

        // Waypoint 1 is some 283 m away, so the index has to stay as it is.
        ai.currentIndx = 1;
        f.Frames(2);
        Assert.Equal(1, ai.currentIndx);
    }

    /// <summary>
    /// Rolls above 180 count as negative: 320 is -40 and goes back to -32, which reads 328, while
    /// 330 is -30 and stays within the limit, as 20 does.
    /// </summary>
    [Theory]
    [InlineData(40f, 32f)]
    [InlineData(320f, 328f)]
    [InlineData(330f, 330f)]
    [InlineData(20f, 20f)]
    public void A_car_rolled_past_32_degrees_is_set_back_to_32_in_the_next_step(float roll, float after)
    {
        using var f = new DriveFixture();
        CarAI ai = OnRoute(f, new Vector3(0f, 0f, 300f));
        f.Frames(1);
        ai.transform.eulerAngles = new Vector3(0f, 0f, roll);
        // Only the driver's own step: the engine's step that follows moves the body on from there. The turn
        // towards the waypoint takes a little of the roll away in the same step.
        ai.FixedUpdate();
        // DeltaAngle compares across the 0/360 seam. A roll that was set back must match closely,
        // while an untouched one gets 2.5 degrees for the turn's effect.
        Assert.InRange(Mathf.DeltaAngle(after, ai.transform.eulerAngles.Z), after == roll ? -2.5f : -0.01f, after == roll ? 2.5f : 0.01f);
    }

    [Fact]
    public void Above_the_cap_along_x_the_push_along_x_stops_while_z_is_still_pushed()
    {
        using var f = new DriveFixture();
        CarAI ai = OnRoute(f, new Vector3(300f, 0f, 300f));
        Rigidbody body = ai.GetComponent<Rigidbody>()!;
        f.Frames(1);
        // High in the air, where nothing but the driver's push moves the car sideways.
        body.position = new Vector3(0f, 50f, 0f);
        body.velocity = new Vector3(25f, 0f, 0f);
        f.world.Step(1f / 50f);
        // The 25 given along x has to come down to the cap itself within this one step, while z,
        // which started at 0, must have gained speed.
        Assert.Equal(ai.maxVelocity, body.velocity.X, 3);
        Assert.True(body.velocity.Z > 0.2f, $"z {body.velocity.Z}");
    }

    [Fact]
    public void A_car_with_no_wheel_on_the_ground_is_pressed_down_a_hundred_times_harder_than_it_drives()
    {
        using var f = new DriveFixture();
        CarAI ai = OnRoute(f, new Vector3(0f, 0f, 300f));
        f.Frames(1);
        Rigidbody body = ai.GetComponent<Rigidbody>()!;
        body.position = new Vector3(0f, 20f, 0f);
        Physics.SyncTransforms();
        // This first step lets the wheels notice that they have left the ground; the fall is
        // measured over the next one.
        f.world.Step(DriveFixture.Frame);
        Assert.All(ai.wheelColliders, w => Assert.False(w.isGrounded));
        float fallBefore = body.velocity.Y;
        f.world.Step(DriveFixture.Frame);
        // Speed gained in one fixed step is force / mass * time, with a force of movementSpeed *
        // 100. The check below asks for nine tenths of it.
        float perStep = ai.movementSpeed * 100f / body.mass * Time.fixedDeltaTime;
        Assert.True(body.velocity.Y < fallBefore - perStep * 0.9f, $"fell {body.velocity.Y} from {fallBefore}");
    }

    [Fact]
    public void The_hero_in_front_stops_a_traffic_car_and_leaving_lets_it_drive_on_but_a_taken_car_ignores_the_hero()
    {
        using var f = new DriveFixture();
        CarAI ai = OnRoute(f, new Vector3(0f, 0f, 300f));
        CarAI taken = f.Car("Taken", new Vector3(30f, 0f, 0f)).GetComponent<CarAI>()!;
        // Set before the first frames, in which the car switches its detector off.
        taken.taken = true;
        f.Frames(2);
        SceneObject detector = taken.transform.Find("Detector")!.gameObject;
        Assert.False(detector.activeSelf);

        var hero = new SceneObject("Hero") { tag = "Player" };
        hero.transform.position = new Vector3(0f, 0f, 5f);
        hero.AddComponent<CharacterController>().center = new Vector3(0f, 1f, 0f);
        f.Frames(3);
        Assert.False(ai.isRide);
        Assert.False(ai.enabled);
        Assert.Equal(RigidbodyConstraints.FreezeAll, ai.GetComponent<Rigidbody>()!.constraints);

        // One move tests both rules: the hero leaves the first car's path and stands 5 m before
        // the taken one, which must stay unfrozen.
        hero.transform.position = new Vector3(30f, 0f, 5f);
        f.Frames(3);
        Assert.True(ai.isRide);
        Assert.True(ai.enabled);
        Assert.Equal(RigidbodyConstraints.None, ai.GetComponent<Rigidbody>()!.constraints);
        Assert.Equal(RigidbodyConstraints.None, taken.GetComponent<Rigidbody>()!.constraints);
    }
}
