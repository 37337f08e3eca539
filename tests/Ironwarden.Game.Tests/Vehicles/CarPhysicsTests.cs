/*
 * Runs cars through short scripted drives and checks where they end up, how fast they go and how
 * their wheels grip, mostly against ranges. Every test builds its own DriveFixture, places its
 * cars, then alternates key changes with stretches of simulated time. Keys stay down until
 * released, so each phase starts from the motion and the keys the one before left. Cars that must
 * answer the keys come from f.Driven, which gives the CarController; Z is the distance down the
 * road and Y the height.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The car-physics package's car on the engine's wheels, driven with the player's keys.</summary>
public class CarPhysicsTests
{
    [Fact]
    public void A_parked_car_settles_on_its_springs_and_then_neither_sinks_nor_shakes()
    {
        using var f = new DriveFixture();
        SceneObject car = f.Car("Car", Vector3.Zero);
        f.Seconds(2f);
        Vector3 settled = car.transform.position;
        Assert.InRange(settled.Y, CarModels.RideHeight - 0.03f, CarModels.RideHeight + 0.03f);
        f.Seconds(5f);
        // Under 2 mm of drift in five seconds rules out slow sinking; the speed check below
        // catches a shake that happens to be back at its starting point.
        Assert.True(Vector3.Distance(settled, car.transform.position) < 0.002f);
        Assert.True(car.GetComponent<Rigidbody>()!.velocity.Length() < 0.01f);
        Assert.All(car.GetComponentsInChildren<WheelCollider>(), w => Assert.True(w.isGrounded));
    }

    /// <summary>
    /// The same recovery is asked of the saloon (false) and the van (true).
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_car_pushed_down_onto_its_belly_comes_back_up_onto_its_wheels(bool van)
    {
        using var f = new DriveFixture();
        SceneObject car = f.Car("Car", Vector3.Zero, kind: van ? CarModels.Kind.Van : CarModels.Kind.Saloon);
        f.Seconds(1f);
        // Its wheels' centres under the ground, as the robbers' van was once found in play.
        car.transform.position = new Vector3(0f, 0.1f, 0f);
        // Clears the speed left from settling, so the rise comes from the wheels and not from
        // earlier motion.
        car.GetComponent<Rigidbody>()!.velocity = Vector3.Zero;
        f.Seconds(2f);
        Assert.InRange(car.transform.position.Y, CarModels.RideHeight - 0.05f, CarModels.RideHeight + 0.05f);
        Assert.All(car.GetComponentsInChildren<WheelCollider>(), w => Assert.True(w.isGrounded));
    }

    [Fact]
    public void Throttle_pulls_the_car_up_to_speed_in_kmh_and_the_brake_stops_it()
    {
        using var f = new DriveFixture();
        CarController car = f.Driven("Car", Vector3.Zero);
        f.Seconds(0.5f);
        f.input.Press(KeyCode.W);
        f.Seconds(6f);
        Rigidbody body = car.GetComponent<Rigidbody>()!;
        // Speed is in km/h: a body at 20 m/s must read 72, equal to three decimals.
        Assert.Equal(body.velocity.Length() * 3.6f, car.speed, 3);
        Assert.InRange(car.speed, 60f, car.maxSpeed);
        Assert.True(car.transform.position.Z > 40f);
        // Body squat: the nose lifts a little under power, and the car stays on its wheels.
        Assert.InRange(Mathf.DeltaAngle(0f, car.transform.eulerAngles.X), -3f, 0f);

        f.input.Release(KeyCode.W).PressButton("Brake");
        f.Seconds(4f);
        Assert.True(car.speed < 1f);
    }

    [Fact]
    public void Back_brakes_a_car_that_rolls_forward_and_reverses_one_that_stands()
    {
        using var f = new DriveFixture();
        CarController car = f.Driven("Car", Vector3.Zero);
        f.input.Press(KeyCode.W);
        f.Seconds(3f);
        f.input.Release(KeyCode.W).Press(KeyCode.S);
        f.Seconds(3f);
        // Taken three seconds into the braking, when the car may already be rolling back; the last
        // check only needs it farther back still.
        float stoppedAt = car.transform.position.Z;
        f.Seconds(3f);
        Assert.True(car.forwardSpeed < -5f);
        Assert.True(car.forwardSpeed > -car.maxReverseSpeed - 1f);
        Assert.True(car.transform.position.Z < stoppedAt);
    }

    [Fact]
    public void Steering_narrows_with_speed_the_body_rolls_in_a_turn_and_the_hand_brake_lets_the_tail_slide()
    {
        using var f = new DriveFixture();
        CarController car = f.Driven("Car", Vector3.Zero);
        f.input.Press(KeyCode.D);
        f.Seconds(0.5f);
        // The lock at a standstill is the yardstick: 30 degrees here would have to fall below 18
        // at speed.
        float standingLock = car.frontWheels[0].steerAngle;
        f.input.Release(KeyCode.D).Press(KeyCode.W);
        f.Seconds(5f);
        f.input.Press(KeyCode.D);
        f.Seconds(1.5f);
        Assert.True(car.frontWheels[0].steerAngle < standingLock * 0.6f);
        // Rolls out of the right-hand turn (about the nose, towards the left), a few degrees.
        float roll = Mathf.DeltaAngle(0f, car.transform.eulerAngles.Z);
        // DeltaAngle makes the roll signed, so 358 degrees counts as -2 and a lean to the wrong
        // side fails.
        Assert.InRange(roll, 0.5f, 8f);
        float grip = MathF.Abs(car.rearWheels[0].sidewaysSlip);
        Assert.True(grip < 2f);

        f.input.PressButton("Jump");
        // Keeps the peak over sixty frames, with W and D still held, because the slip may rise and
        // fade again.
        float slide = 0f;
        for (int i = 0; i < 60; i++)
        {
            f.Frames(1);
            slide = MathF.Max(slide, MathF.Abs(car.rearWheels[0].sidewaysSlip));
        }
        Assert.True(slide > 3f, $"rear slip {slide}");
    }

    /// <summary>
    /// The other car stands between the driven one and the wall, so one run covers both collisions.
    /// </summary>
    [Fact]
    public void A_fast_car_stops_at_a_wall_and_cars_that_meet_push_each_other_without_passing_through()
    {
        using var f = new DriveFixture();
        var wall = new SceneObject("Wall");
        wall.transform.position = new Vector3(0f, 1.5f, 60f);
        wall.AddComponent<BoxCollider>().size = new Vector3(20f, 3f, 0.3f);
        CarController car = f.Driven("Car", Vector3.Zero);
        // Broadside across the road.
        SceneObject other = f.Car("Other", new Vector3(0f, 0f, 25f), 90f);
        f.input.Press(KeyCode.W);
        // Checked after every frame, since a car that passed through something and came back would
        // look right at the end.
        for (int i = 0; i < 60 * 12; i++)
        {
            f.Frames(1);
            Assert.True(car.transform.position.Z < 60f - 2f, "through the wall");
            Assert.True(car.transform.position.Y > 0.4f && other.transform.position.Y > 0.4f, "sank into the ground");
            // Nose to flank the two bodies stay at least a car's half-width plus half-length apart.
            Assert.True(Vec.Flat(other.transform.position - car.transform.position).Length() > 2.5f, "one car inside the other");
        }
        Assert.True(other.transform.position.Z > 30f, "the car in the way was not pushed");
    }
}
