/*
 * Tests small scene components by building just the objects each one needs, stepping frames and
 * reading back transforms, loaded scene names or line points. Coins, Gate, Walker and Route are
 * the builders; each is called once the test has its AmbienceFixture. The teleporter tests push a
 * walker through a trigger box by hand, and the builder registered for "Level1" only notes its
 * name in a list, so a load shows up as an entry there.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game.Tests;

/// <summary>The small world behaviours: hovering items, rotators, the bobbing mover, the teleporter and the spline followers.</summary>
public class WorldBehaviourTests
{
    /// <summary>
    /// Three coins at X 0, 2 and 4, all at height 1, become children of the rotator's object. They
    /// are added after the component but before any frame is stepped.
    /// </summary>
    static ItemRotator Coins(bool rotate)
    {
        var holder = new SceneObject("Coins");
        ItemRotator rotator = holder.AddComponent<ItemRotator>();
        rotator.rotate = rotate;
        for (int i = 0; i < 3; i++) new SceneObject("Coin", holder.transform).transform.position = new Vector3(i * 2f, 1f, 0f);
        return rotator;
    }

    [Fact]
    public void Items_bob_between_their_place_and_the_offset_above_it_and_spin_and_with_rotate_off_stay_put()
    {
        using var w = new AmbienceFixture();
        ItemRotator still = Coins(rotate: false);
        ItemRotator moving = Coins(rotate: true);
        // Starting at the opposite extremes makes the first sample replace both values.
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int i = 0; i < 300; i++)
        {
            w.Frames(1);
            float y = moving.transform.GetChild(1).position.Y;
            (lowest, highest) = (MathF.Min(lowest, y), MathF.Max(highest, y));
            // The bob must be purely vertical, so the second coin keeps X = 2 on each frame.
            Assert.Equal(2f, moving.transform.GetChild(1).position.X, 4);
        }
        // The two bands ask for a full swing in 300 frames: down to within 0.05 of the coin's own
        // height 1, up to within 0.05 of height 2, and never outside that span.
        Assert.InRange(lowest, 1f, 1.05f);
        Assert.InRange(highest, 1.95f, 2f);
        Assert.NotEqual(Quaternion.Identity, moving.transform.GetChild(0).rotation);
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(new Vector3(i * 2f, 1f, 0f), still.transform.GetChild(i).position);
            Assert.Equal(Quaternion.Identity, still.transform.GetChild(i).rotation);
        }
    }

    [Fact]
    public void The_mover_goes_5_up_in_a_second_then_5_down_and_the_rotators_turn_by_frame_and_by_second()
    {
        using var w = new AmbienceFixture();
        // Nothing is set on the buoy, so the rise of 5 in a second comes from the component's own
        // defaults.
        UpDownObjectC buoy = new SceneObject("Buoy").AddComponent<UpDownObjectC>();
        RotateObjectC fan = new SceneObject("Fan").AddComponent<RotateObjectC>();
        fan.rotateY = 90f;
        RotateAroundSelf flag = new SceneObject("Flag").AddComponent<RotateAroundSelf>();
        flag.dir = Vec.up;
        flag.speed = 0.5f;
        w.Seconds(1f);
        Assert.InRange(buoy.transform.position.Y, 4.8f, 5.2f);
        // rotateY counts per second, so 90 gives 90 degrees after one second.
        Assert.InRange(fan.transform.eulerAngles.Y, 88f, 92f);
        // speed counts per frame, so 0.5 a frame over the 60 frames of one second gives 30
        // degrees.
        Assert.InRange(flag.transform.eulerAngles.Y, 29f, 31f);
        w.Seconds(1f);
        // The turn comes a frame after the full second, so each swing runs a frame long.
        Assert.InRange(buoy.transform.position.Y, -0.5f, 0.5f);
    }

    /// <summary>
    /// The box is 3 deep around Z = 10, so it covers Z 8.5 to 11.5. It is a trigger, which reports
    /// a walker without blocking it. The returned list stays empty until the scene's builder runs.
    /// </summary>
    static (TeleporterC gate, List<string> loaded) Gate()
    {
        var loaded = new List<string>();
        Scenes.Register("Level1", () => loaded.Add("Level1"));
        var obj = new SceneObject("Teleporter");
        obj.transform.position = new Vector3(0f, 1f, 10f);
        BoxCollider box = obj.AddComponent<BoxCollider>();
        box.size = new Vector3(3f, 3f, 3f);
        box.isTrigger = true;
        return (obj.AddComponent<TeleporterC>(), loaded);
    }

    /// <summary>
    /// The walker starts at the origin, and the tag is the one thing that differs between the hero
    /// and a stranger. The controller moves it; StatusC holds the spawn point name that the
    /// teleporter may change.
    /// </summary>
    static StatusC Walker(string tag)
    {
        var walker = new SceneObject("Walker") { tag = tag };
        walker.AddComponent<CharacterController>();
        return walker.AddComponent<StatusC>();
    }

    [Theory]
    [InlineData("Enemy")]
    [InlineData("Untagged")]
    public void A_collider_not_tagged_Player_passes_through_the_teleporter_without_effect(string tag)
    {
        using var w = new AmbienceFixture();
        (_, List<string> loaded) = Gate();
        StatusC walker = Walker(tag);
        // Read beforehand, so the test holds whatever name a new StatusC starts with.
        string before = walker.spawnPointName;
        // 60 steps of 0.4 come to 24 units, well beyond the far face of the gate at 11.5. The
        // check for Z above 12 proves that the walker really crossed the box.
        for (int i = 0; i < 60; i++)
        {
            walker.GetComponent<CharacterController>()!.Move(new Vector3(0f, 0f, 0.4f));
            w.Frames(1);
        }
        Assert.True(walker.transform.position.Z > 12f);
        Assert.Empty(loaded);
        Assert.Equal(before, walker.spawnPointName);
    }

    [Fact]
    public void The_hero_walking_into_the_teleporter_takes_its_spawn_point_and_loads_its_scene()
    {
        using var w = new AmbienceFixture();
        (_, List<string> loaded) = Gate();
        StatusC hero = Walker("Player");
        // Stops at the first load, and after 60 steps at the latest, so a gate that does not fire
        // ends in a failed assertion and not an endless loop.
        for (int i = 0; i < 60 && loaded.Count == 0; i++)
        {
            hero.GetComponent<CharacterController>()!.Move(new Vector3(0f, 0f, 0.4f));
            w.Frames(1);
        }
        Assert.Equal(new[] { "Level1" }, loaded);
        // The test gives the teleporter neither a scene nor a spawn point, so both names are the
        // component's defaults.
        Assert.Equal("PlayerSpawn1", hero.spawnPointName);
    }

    /// <summary>
    /// The nodes lie in a straight line along X from 0 to 20, which makes the nearest point easy to
    /// tell: for an owner at X between those ends it is (X, 0, 0).
    /// </summary>
    static Spline Route()
    {
        var route = new SceneObject("Route");
        Spline spline = route.AddComponent<Spline>();
        foreach (Vector3 at in new[] { new Vector3(0f, 0f, 0f), new Vector3(10f, 0f, 0f), new Vector3(20f, 0f, 0f) })
            new SceneObject("Node", route.transform).transform.position = at;
        return spline;
    }

    [Fact]
    public void The_follower_sits_on_the_route_nearest_its_owner_and_the_route_is_drawn_once_ready()
    {
        using var w = new AmbienceFixture();
        Spline spline = Route();
        var seeker = new SceneObject("Seeker");
        // 5 above and 4 beside the route, so the nearest point is (7, 0, 0) and the bead must land
        // within 0.3 of it.
        seeker.transform.position = new Vector3(7f, 5f, 4f);
        ClosestPoint closest = seeker.AddComponent<ClosestPoint>();
        closest.Target = spline;
        closest.TargetTransform = new SceneObject("Bead").transform;
        CameraRenderSpline drawer = new SceneObject("Camera").AddComponent<CameraRenderSpline>();
        drawer.Spline = spline;
        CameraRenderSpline idle = new SceneObject("Camera2").AddComponent<CameraRenderSpline>();
        w.Frames(2);
        Assert.True(Vector3.Distance(new Vector3(7f, 0f, 0f), closest.TargetTransform.position) < 0.3f);
        LineRenderer line = drawer.GetComponent<LineRenderer>()!;
        // The line takes one position for each point of the spline and must end exactly on the
        // last node.
        Assert.Equal(spline.Points.Count, line.positionCount);
        Assert.Equal(new Vector3(20f, 0f, 0f), line.GetPosition(line.positionCount - 1));
        // The second camera was given no spline, so it must not get a line at all.
        Assert.Null(idle.GetComponent<LineRenderer>());
    }
}
