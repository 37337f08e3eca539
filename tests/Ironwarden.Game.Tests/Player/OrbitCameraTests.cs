/*
 * Checks the orbit camera on a rig built by HeroBuilder, the same rig builder the game code
 * provides, in a world without other scenery. Tests feed look axes or the wheel, step frames, and
 * compare the wanted values (yaw, pitch, distance) with where the eye really is. Two distances
 * matter: distance is what the player asked for, and current is what obstacles allow, so a wall
 * may shorten current while distance stays as it was.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The walking hero's orbit camera: turned by the look axes, zoomed by the wheel, kept out of walls.</summary>
public class OrbitCameraTests
{
    sealed class Rig : IDisposable
    {
        public readonly ScriptedInput input = new();
        public readonly World world;
        public readonly SceneObject hero;
        public readonly OrbitCamera orbit;
        public Transform Eye => orbit.eye!;

        public Rig()
        {
            world = new World(new WorldOptions { InputSource = input });
            Scenes.Register("Empty", () => { });
            world.LoadScene("Empty");
            world.Step(1f / 60f);
            hero = new SceneObject("Hero") { tag = "Player" };
            // Turned to face +X before the rig is built, so that starting behind the hero differs
            // from starting at a default heading of 0.
            hero.transform.rotation = Quat.Euler(0f, 90f, 0f);
            orbit = HeroBuilder.CameraRig(hero).GetComponent<OrbitCamera>()!;
            Frames(1);
        }

        public void Frames(int n)
        {
            for (int i = 0; i < n; i++) world.Step(1f / 60f);
        }

        public void Dispose()
        {
            // Errors are copied first and asserted last, so the world is released even when a
            // component threw.
            Exception[] errors = world.log.Exceptions.ToArray();
            world.Dispose();
            Assert.Empty(errors);
        }
    }

    /// <summary>
    /// Compass heading in degrees: 0 along +Z and 90 along +X. Atan2 gives -180 to 180, and Repeat
    /// wraps that, so -90 becomes 270.
    /// </summary>
    static float Heading(Vector3 v) => Mathf.Repeat(MathF.Atan2(v.X, v.Z) * 180f / MathF.PI, 360f);

    [Fact]
    public void The_mouse_turns_the_camera_all_the_way_round_the_hero_and_it_starts_behind_the_hero()
    {
        using var rig = new Rig();
        Vector3 behind = rig.hero.transform.position - rig.Eye.position;
        Assert.Equal(90f, Heading(Vec.Flat(behind)), 0);
        var headings = new HashSet<int>();
        rig.input.SetAxis("Mouse X", 1f);
        for (int frame = 0; frame < 200; frame++)
        {
            rig.Frames(1);
            // Sorts the heading into twelve sectors of 30 degrees; 95, for example, falls into
            // sector 3.
            headings.Add((int)(Heading(Vec.Flat(rig.hero.transform.position - rig.Eye.position)) / 30f));
            Assert.Equal(rig.orbit.distance, Vector3.Distance(rig.Eye.position, rig.orbit.transform.position), 2);
        }
        // Every twelfth of the circle was seen, and the turn went on past a full circle.
        Assert.Equal(12, headings.Count);
        // The yaw has to wrap and not grow without end as the turning goes on.
        Assert.InRange(rig.orbit.yaw, 0f, 360f);
    }

    [Theory]
    [InlineData(5f, -25f)]
    [InlineData(-5f, 65f)]
    public void Looking_up_and_down_stops_at_the_pitch_limits(float lookY, float pitch)
    {
        using var rig = new Rig();
        rig.input.SetAxis("Mouse Y", lookY);
        rig.Frames(60);
        Assert.Equal(pitch, rig.orbit.pitch);
        Vector3 look = rig.Eye.forward;
        // A positive pitch looks down, so the view's height has the opposite sign: a pitch of 65
        // gives an angle of -65.
        Assert.Equal(-pitch, MathF.Asin(look.Y) * 180f / MathF.PI, 1);
    }

    [Fact]
    public void The_wheel_zooms_within_its_limits()
    {
        using var rig = new Rig();
        // Far more than the whole zoom range, so the result can only be the limit itself.
        rig.input.Scroll(100f);
        rig.Frames(2);
        Assert.Equal(rig.orbit.minDistance, rig.orbit.distance);
        rig.input.Scroll(-100f);
        rig.Frames(2);
        Assert.Equal(rig.orbit.maxDistance, rig.orbit.distance);
    }

    [Fact]
    public void A_wall_behind_the_hero_holds_the_camera_in_front_of_it_and_when_it_goes_the_camera_eases_back_out()
    {
        using var rig = new Rig();
        // The hero looks along +x; the wall stands 3 m behind it.
        var wall = new SceneObject("Wall");
        wall.transform.position = new Vector3(-3.5f, 2f, 0f);
        wall.AddComponent<BoxCollider>().size = new Vector3(1f, 6f, 10f);
        rig.Frames(2);
        // The wall is 1 m thick around x = -3.5, so its near face is at -3. The eye has to stay a
        // probe radius in front of that, with 1 cm of tolerance.
        Assert.True(rig.Eye.position.X > -3f + rig.orbit.probeRadius - 0.01f, $"camera at {rig.Eye.position}");
        Assert.True(rig.orbit.current < 3f);

        SceneObject.Destroy(wall);
        // No frame has run since the wall went, so this is still the shortened distance and the
        // first step out is measured too.
        float before = rig.orbit.current;
        float biggestStep = 0f;
        for (int frame = 0; frame < 180; frame++)
        {
            rig.Frames(1);
            biggestStep = MathF.Max(biggestStep, rig.orbit.current - before);
            before = rig.orbit.current;
        }
        Assert.Equal(rig.orbit.distance, rig.orbit.current, 1);
        // Out over a second or more, never in one jump.
        Assert.True(biggestStep < 0.2f, $"a step of {biggestStep} m");
    }

    [Fact]
    public void A_creature_passing_between_the_hero_and_the_camera_does_not_pull_it_in()
    {
        using var rig = new Rig();
        var wolf = new SceneObject("Wolf");
        wolf.transform.position = new Vector3(-3f, 1.2f, 0f);
        // The wolf stands on the line to the camera just as the wall did, but its collider is a
        // CharacterController, which must not count as an obstacle.
        wolf.AddComponent<CharacterController>();
        rig.Frames(30);
        Assert.Equal(rig.orbit.distance, rig.orbit.current, 2);
    }
}
