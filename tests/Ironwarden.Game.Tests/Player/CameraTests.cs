/*
 * Runs each camera or marker component alone in a world with scripted input, so that its exact
 * numbers can be checked. Most tests follow one pattern: create the component, set its target or
 * axes, step a few frames and read its fields and transform. Many of the checks turn on angles,
 * where a tilt of -10 can also be read as 350, and on the cases with nothing to aim at: no target,
 * no enemy left, or a character standing on the axis.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The look pivot and the small camera and marker components, each in an empty world.</summary>
public class CameraTests
{
    /// <summary>
    /// A world holding only what the test adds. Disposing it also fails the test if a component
    /// threw during a step, even when the test's own checks passed.
    /// </summary>
    sealed class Empty : IDisposable
    {
        public readonly ScriptedInput input = new();
        public readonly World world;

        public Empty()
        {
            world = new World(new WorldOptions { InputSource = input });
            Scenes.Register("Empty", () => { });
            world.LoadScene("Empty");
            world.Step(1f / 60f);
        }

        public void Frames(int n)
        {
            for (int i = 0; i < n; i++) world.Step(1f / 60f);
        }

        public void Dispose()
        {
            // Copied before the world is disposed and asserted afterwards, so a failure here still
            // releases the world.
            Exception[] errors = world.log.Exceptions.ToArray();
            world.Dispose();
            Assert.Empty(errors);
        }
    }

    [Theory]
    [InlineData(1f, -30f)]
    [InlineData(-1f, 30f)]
    public void Looking_up_lowers_the_pitch_and_looking_down_raises_it_to_the_limit(float lookY, float pitch)
    {
        using var w = new Empty();
        var pivot = new SceneObject("Pivot").AddComponent<TPSCameraC>();
        pivot.target = new SceneObject("Hero").transform;
        w.input.SetAxis("Mouse Y", lookY).SetAxis("Mouse X", 1f);
        w.Frames(60);
        // Pushing the look axis up gives a negative pitch. The yaw is 30 in both rows because it
        // does not depend on the vertical axis.
        Assert.Equal(pitch, pivot.euler.X);
        Assert.Equal(30f, pivot.euler.Y);
        w.input.SetAxis("Mouse Y", 0f).SetAxis("Mouse X", 0f);
        w.Frames(2);
        // The transform may report a pitch of -30 as 330; DeltaAngle brings it back to the signed
        // form that euler holds.
        Assert.Equal(pitch, Mathf.DeltaAngle(0f, pivot.transform.localEulerAngles.X), 3);
    }

    [Fact]
    public void Without_a_target_the_pivot_ignores_the_look_controls()
    {
        using var w = new Empty();
        var pivot = new SceneObject("Pivot").AddComponent<TPSCameraC>();
        w.input.SetAxis("Mouse Y", 1f).SetAxis("Mouse X", 1f);
        w.Frames(10);
        Assert.Equal(Vector3.Zero, pivot.euler);
        Assert.Equal(Quaternion.Identity, pivot.transform.localRotation);
    }

    [Fact]
    public void Melee_and_shoot_take_the_pivots_angles_signed_so_a_small_downward_tilt_stays_small()
    {
        using var w = new Empty();
        var pivot = new SceneObject("Pivot").AddComponent<TPSCameraC>();
        pivot.transform.localRotation = Quat.Euler(-10f, 5f, 0f);
        pivot.shoot();
        Assert.True(pivot.lockOn);
        // Taken over unsigned, the tilt would be 350 here, far outside the pitch range.
        Assert.Equal(-10f, pivot.euler.X, 3);
        Assert.Equal(5f, pivot.euler.Y, 3);
        pivot.melee();
        Assert.False(pivot.lockOn);
    }

    [Fact]
    public void The_enemy_marker_switches_itself_off_when_no_enemy_is_left()
    {
        using var w = new Empty();
        var marker = new SceneObject("Marker").AddComponent<lookAtEnemy>();
        var near = new SceneObject("Near") { tag = "Enemy" };
        near.transform.position = new Vector3(10f, 0f, 0f);
        var far = new SceneObject("Far") { tag = "Enemy" };
        far.transform.position = new Vector3(0f, 0f, -30f);
        Assert.Same(near, marker.FindClosestByTag("Enemy"));
        w.Frames(1);
        // The marker stands at the origin, so the enemy 10 units along +X wins over the one 30
        // units away, and the marker has to face +X.
        Assert.True(Vector3.Dot(marker.transform.forward, Vec.right) > 0.99f);

        SceneObject.Destroy(near);
        SceneObject.Destroy(far);
        w.Frames(2);
        Assert.False(marker.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(20f, 0f, 0.08f * 30f)]
    [InlineData(0f, 0f, 0f)]
    public void The_chase_camera_heads_outwards_from_the_vertical_axis_and_on_the_axis_stays_on_it(float x, float z, float firstStep)
    {
        using var w = new Empty();
        var character = new SceneObject("Runner");
        character.transform.position = new Vector3(x, 0f, z);
        var chase = new SceneObject("Chase").AddComponent<CameraControl>();
        chase.Character = character.transform;
        w.Frames(1);
        // One frame covers 0.08 of 30 units outwards, 2.4, and 0.01 of 2 units upwards, 0.02. On
        // the axis there is no outward direction; dividing by its zero length would give NaN,
        // which these checks would catch.
        Assert.Equal(firstStep, chase.transform.position.X, 3);
        Assert.Equal(0f, chase.transform.position.Z, 3);
        Assert.Equal(0.01f * 2f, chase.transform.position.Y, 3);
    }

    [Fact]
    public void After_a_night_the_day_brings_back_the_camera_that_was_active_on_the_first_frame()
    {
        using var w = new Empty();
        var dayNight = new SceneObject("DayNight").AddComponent<DayNight>();
        dayNight.Day = new SceneObject("Day");
        dayNight.Night = new SceneObject("Night");
        dayNight.NightCam = new SceneObject("NightCam");
        var first = new SceneObject("Cam0");
        var second = new SceneObject("Cam1");
        second.SetActive(false);
        // The empty slot is deliberate: looking for the active camera has to cope with null
        // entries.
        dayNight.Cams = new() { first, second, null };
        w.Frames(1);
        // The cameras are swapped after the first frame, so the day must bring back the one
        // remembered then and not the one active when night fell.
        first.SetActive(false);
        second.SetActive(true);
        dayNight.startNight();
        Assert.True(dayNight.NightCam.activeSelf && dayNight.Night.activeSelf && !dayNight.Day.activeSelf);
        dayNight.startDay();
        Assert.True(first.activeSelf);
        Assert.False(dayNight.NightCam.activeSelf);
    }
}
