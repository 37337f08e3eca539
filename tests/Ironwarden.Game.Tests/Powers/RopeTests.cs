/*
 * Calls MoveRope directly on a hand-built rig, so no button input is involved. The calls
 * alternate: one aims and raises Count to 1, the next throws and sets it back to 0. A throw at a
 * wall with both the right tag and the right layer starts a delayed pull, after which the follow
 * camera returns and a cooldown runs. The other tests cover throws that find nothing and a hero
 * deactivated while aiming.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The rope against a wall in front of the hero: what it takes, where the pull ends, what it ignores.</summary>
public class RopeTests
{
    /// <summary>
    /// Sets all references before the first frame runs, after which the rope has switched off its
    /// aim camera and rope point. The aim camera stands at 1.5 m, unrotated, so its centre ray runs
    /// level along +Z.
    /// </summary>
    static (ropegenerator rope, SceneObject hero, Camera follow) Rig(CombatArena a)
    {
        (SceneObject hero, _, _) = a.Hero(Vector3.Zero);
        ropegenerator rope = hero.AddComponent<ropegenerator>();
        rope.player = hero;
        var point = new SceneObject("RopePoint", hero.transform);
        point.transform.localPosition = new Vector3(0f, 1.2f, 0f);
        new SceneObject("Line", point.transform).AddComponent<LineRenderer>();
        rope.rop_gen_point = point;
        var rig = new SceneObject("Cameras");
        Camera follow = new SceneObject("Follow", rig.transform).AddComponent<Camera>();
        var aimObj = new SceneObject("Aim Camera", rig.transform);
        aimObj.transform.position = new Vector3(0f, 1.5f, 0f);
        rope.camera = aimObj.AddComponent<Camera>();
        rope.TpsCamera = rig;
        rope.Aim = new SceneObject("Crosshair");
        return (rope, hero, follow);
    }

    /// <summary>
    /// A box 1 m thick centred at z = 20 has its near face at 19.5, so the level ray from 1.5 m up
    /// hits (0, 1.5, 19.5).
    /// </summary>
    static void Wall(string tag, string layer)
    {
        var wall = new SceneObject("Wall") { tag = tag, layer = Layers.NameToLayer(layer) };
        wall.transform.position = new Vector3(0f, 5f, 20f);
        wall.transform.localScale = new Vector3(20f, 10f, 1f);
        wall.AddComponent<BoxCollider>();
    }

    [Fact]
    public void A_throw_at_a_building_pulls_the_hero_until_within_a_metre_and_gives_the_follow_camera_back()
    {
        using var a = new CombatArena();
        (ropegenerator rope, SceneObject hero, Camera follow) = Rig(a);
        Wall("Building", "Building");
        a.Frames(1);
        Assert.False(rope.camera!.enabled);
        Assert.True(follow.enabled);
        Assert.False(rope.rop_gen_point!.activeSelf);

        rope.MoveRope();
        Assert.Equal(1, rope.Count);
        Assert.True(rope.camera.enabled);
        Assert.False(follow.enabled);
        Assert.True(rope.Aim!.activeSelf);
        rope.MoveRope();
        Assert.Equal(0, rope.Count);
        Assert.False(rope.Aim.activeSelf);
        Assert.Equal(new Vector3(0f, 1.5f, 19.5f), rope.hit_pos);
        Assert.True(rope.rop_gen_point.activeSelf);
        // Still inside the delay between throw and pull, so the hero has not started moving and
        // the aim camera stays on.
        a.Seconds(0.9f);
        Assert.False(rope.move);
        Assert.True(rope.camera.enabled);

        // Also marks whether the pull has begun: it drops below MaxValue only once move was seen
        // true. Without that, the loop would break on its first frame, while the delay still runs.
        float closest = float.MaxValue;
        for (int frame = 0; frame < 120; frame++)
        {
            a.Frames(1);
            if (!rope.move && closest < float.MaxValue) break;
            if (rope.move) closest = Vector3.Distance(hero.transform.position, rope.hit_pos);
        }
        Assert.False(rope.move);
        Assert.True(Vector3.Distance(hero.transform.position, rope.hit_pos) <= 1f);
        Assert.False(rope.camera.enabled);
        Assert.True(follow.enabled);
        Assert.False(rope.rop_gen_point.activeSelf);
        Assert.False(rope.allowRope);
        // The rope is refused right after the pull and must be allowed again by the end of this
        // wait.
        a.Seconds(7.8f);
        Assert.True(rope.allowRope);
    }

    /// <summary>
    /// Each row lacks something: the tag, the layer, or the wall altogether. Both tag and layer
    /// must match for a hit.
    /// </summary>
    [Theory]
    [InlineData("Untagged", "Building")]
    [InlineData("Building", "Default")]
    [InlineData(null, null)]
    public void A_throw_that_meets_no_tagged_building_within_200_m_does_nothing(string? tag, string? layer)
    {
        using var a = new CombatArena();
        (ropegenerator rope, SceneObject hero, _) = Rig(a);
        if (tag is not null) Wall(tag, layer!);
        a.Frames(1);
        rope.MoveRope();
        rope.MoveRope();
        a.Seconds(2f);
        // Still the default value, as a miss stores no hit point.
        Assert.Equal(Vector3.Zero, rope.hit_pos);
        Assert.False(rope.move);
        Assert.False(rope.rop_gen_point!.activeSelf);
        Assert.True(Vec.Flat(hero.transform.position).Length() < 0.01f);
        // The aim camera stays on; the next press aims again.
        Assert.True(rope.camera!.enabled);
        rope.MoveRope();
        Assert.True(rope.Aim!.activeSelf);
    }

    [Fact]
    public void A_hero_put_away_while_aiming_stops_aiming()
    {
        using var a = new CombatArena();
        (ropegenerator rope, SceneObject hero, Camera follow) = Rig(a);
        a.Frames(1);
        rope.MoveRope();
        Assert.True(rope.Aim!.activeSelf);
        hero.SetActive(false);
        a.Frames(1);
        Assert.False(rope.Aim.activeSelf);
        Assert.False(rope.camera!.enabled);
        Assert.True(follow.enabled);
        hero.SetActive(true);
        // After reactivation a single call aims again, so the aiming state was reset with the
        // deactivation; with Count left at 1 this call would have thrown instead.
        rope.MoveRope();
        Assert.True(rope.Aim.activeSelf);
    }
}
