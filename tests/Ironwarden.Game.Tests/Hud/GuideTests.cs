using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The way to the quest's target: the compass strip, the minimap's rim and where each quest starts.</summary>
public class GuideTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(7)]
    public void The_hero_starts_facing_the_target_and_the_compass_gives_its_distance_to_the_metre(int quest)
    {
        using WorldScene scene = WorldScene.Playing(quest);
        var compass = Component.FindObjectOfType<QuestCompass>()!;
        Transform target = scene.qm.TargetPoint!.transform;
        float Actual() => Vec.Flat(target.position - scene.hero.transform.position).Length();
        Assert.True(compass.visible);
        Assert.InRange(compass.bearing, -8f, 8f);
        Assert.InRange(compass.distance, Actual() - 1f, Actual() + 1f);

        // Turned away and walked aside: still right, and the mark moves to the strip's end.
        scene.input.SetAxis("Mouse X", 3f);
        scene.Frames(30);
        scene.input.SetAxis("Mouse X", 0f);
        Assert.True(scene.WalkTo(scene.hero.transform.position + scene.hero.transform.right * 6f, 1f, 5f));
        scene.Frames(2);
        Assert.InRange(compass.distance, Actual() - 1f, Actual() + 1f);
        float viewToTarget = Mathf.DeltaAngle(Yaw(Camera.main!.transform.forward), Yaw(target.position - scene.hero.transform.position));
        Assert.Equal(viewToTarget, compass.bearing, 0.5f);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void Where_the_quest_hides_the_arrow_the_compass_is_hidden_too(int quest)
    {
        using WorldScene scene = WorldScene.Playing(quest);
        scene.Frames(2);
        Assert.False(Component.FindObjectOfType<QuestCompass>()!.visible);
    }

    [Fact]
    public void The_target_is_always_on_the_minimap_held_on_its_rim_while_far_and_the_quests_enemies_with_it()
    {
        using WorldScene scene = WorldScene.Playing(0);
        var rim = Component.FindObjectOfType<MinimapRim>()!;
        Transform target = scene.qm.TargetPoint!.transform;
        bool sawRim = false, sawInside = false;
        Assert.True(scene.WalkTo(() =>
        {
            MinimapRim.MapMark mark = Assert.Single(rim.marks, m => m.target);
            Assert.True(Inside(rim.area, mark.at), $"the mark at {mark.at} is off the minimap {rim.area}");
            float far = Vec.Flat(target.position - scene.hero.transform.position).Length();
            if (far > rim.halfMetres * 1.3f) Assert.True(mark.rim);
            sawRim |= mark.rim;
            sawInside |= !mark.rim;
            return target.position;
        }, 4f, 30f));
        Assert.True(sawRim && sawInside);
        scene.Frames(20);
        // The three wolves of the quest are shown too.
        Assert.Equal(3, rim.marks.Count(m => !m.target));
    }

    static bool Inside(Rect r, Vector2 p) => p.X >= r.x && p.X <= r.x + r.width && p.Y >= r.y && p.Y <= r.y + r.height;

    static float Yaw(Vector3 v) => MathF.Atan2(v.X, v.Z) * 180f / MathF.PI;
}
