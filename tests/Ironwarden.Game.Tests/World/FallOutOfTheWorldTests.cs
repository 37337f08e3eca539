using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game.Tests;

/// <summary>A gap in the land must not swallow the hero for good: one fell through the hill's slope in a bot's career and fell on for hours.</summary>
public class FallOutOfTheWorldTests
{
    [Fact]
    public void A_hero_that_falls_through_the_land_is_put_back_where_it_last_stood_safely_and_the_log_says_so()
    {
        using WorldScene scene = WorldScene.Playing(0);
        Assert.True(scene.WalkTo(scene.hero.transform.position + new Vector3(0f, 0f, 8f), 1f, 10f));
        scene.Seconds(1.5f);
        Vector3 stood = scene.hero.transform.position;
        // Under the land, as through a gap in it.
        scene.hero.transform.position = new Vector3(stood.X, -40f, stood.Z);
        scene.Frames(2);
        Assert.InRange(scene.hero.transform.position.Y, stood.Y - 1f, stood.Y + 1f);
        Assert.True(Vec.Flat(scene.hero.transform.position - stood).Length() < 8f);
        Assert.Contains(scene.Log, l => l.Contains("fell out of the world"));
    }
}
