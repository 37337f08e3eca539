/*
 * Tests the playerparking component on a small scene built by hand, without the real menus. Parked
 * creates the world, wires a car and a hidden robot to the component and steps time in fixed
 * frames, so delays can be counted exactly. Each test starts one action, checks the state shortly
 * after and checks it again just past a second and a half.
 */
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class PlayerParkingTests
{
    /// <summary>
    /// At this step 1.5 seconds are 90 frames. The tests wait 92 to land just beyond that.
    /// </summary>
    const float Frame = 1f / 60f;

    sealed class Parked : IDisposable
    {
        public readonly ScriptedInput input = new();
        public readonly World world;
        public readonly playerparking parking;
        public readonly Animator animator;
        public readonly PlayerControllers controls;
        public readonly Rigidbody body;
        public readonly SceneObject car, robo;

        public Parked()
        {
            world = new World(new WorldOptions { InputSource = input });
            // The scene objects below are created without naming a world, so this one has to be
            // current first.
            world.MakeCurrent();
            new SceneObject("Fire5 Button").AddComponent<TouchButton>().buttonName = "Fire5";
            var root = new SceneObject("ParkedCar");
            body = root.AddComponent<Rigidbody>();
            body.isKinematic = true;
            controls = root.AddComponent<PlayerControllers>();
            parking = root.AddComponent<playerparking>();
            car = new SceneObject("Car", root.transform);
            robo = new SceneObject("Robo", root.transform);
            robo.SetActive(false);
            animator = car.AddComponent<Animator>();
            parking.car = car;
            parking.robo = robo;
            parking.animController = animator;
            // Runs the first frame only after the fields are wired, so a test begins with a
            // component that has already started.
            Frames(1);
        }

        public void Frames(int n)
        {
            for (int i = 0; i < n; i++) world.Step(Frame);
        }

        public void Dispose() => world.Dispose();
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Fire5_attacks_for_a_second_and_a_half_only_while_the_flying_controls_allow_firing(bool allowFire, bool attacks)
    {
        using var p = new Parked();
        p.controls.allowFire = allowFire;
        p.input.TapButton("Fire5");
        p.Frames(2);
        Assert.Equal(attacks, p.animator.GetBool("attack"));
        // When firing is not allowed the whole action must be refused, the component's own flag as
        // well as the animation.
        Assert.Equal(attacks, p.parking.use1);

        p.Frames(92);
        Assert.False(p.animator.GetBool("attack"));
        Assert.False(p.parking.use1);
    }

    [Fact]
    public void Switching_to_the_robot_freezes_the_body_then_shows_the_robot_and_frees_it()
    {
        using var p = new Parked();
        p.parking.switchrobo();
        // After one frame the body is already frozen but the car is still on show. The swap and
        // the release come together later, by frame 93, about 1.55 seconds in.
        p.Frames(1);
        Assert.Equal(RigidbodyConstraints.FreezeAll, p.body.constraints);
        Assert.True(p.car.activeSelf);

        p.Frames(92);
        Assert.False(p.car.activeSelf);
        Assert.True(p.robo.activeSelf);
        Assert.Equal(RigidbodyConstraints.None, p.body.constraints);
        Assert.True(p.parking.use2);
    }
}
