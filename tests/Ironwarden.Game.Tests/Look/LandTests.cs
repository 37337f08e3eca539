/*
 * Compares Relief.Height, the land's height as a function of x and z, with what physics and moving
 * bodies meet in the loaded world. Rays probe the colliders directly, while the hero and the
 * spawned creatures show that bodies come to rest on the same surface. The tolerances of a few
 * decimetres allow for the difference between the height function and the colliders. The last test
 * looks at the map's edge, where the land rises beside the walls.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The land that rises over the flat ground: rays, the walker and the creatures all find it solid.</summary>
public class LandTests
{
    [Fact]
    public void A_ray_down_anywhere_meets_the_land_at_its_height()
    {
        using WorldScene scene = WorldScene.Loaded(0);
        scene.Frames(1);
        int raised = 0;
        // One buffer serves all rays. Each ray starts at 60 m and is 80 m long, so it reaches 20 m
        // below zero and collects the surfaces on its way, not just the first.
        var open = new RaycastHit[16];
        for (float x = -305f; x <= 305f; x += 7.3f)
            for (float z = -305f; z <= 305f; z += 6.7f)
            {
                float land = Relief.Height(x, z);
                // Nearly flat spots are skipped, as the test is about raised land.
                if (land < 0.05f) continue;
                raised++;
                // The lowest solid surface that is not a building, a rock or a tree: the land itself.
                int n = Physics.RaycastNonAlloc(new Ray(new Vector3(x, 60f, z), -Vec.up), open, 80f);
                Assert.True(n > 0, $"nothing under ({x}, {z})");
                // Hits on other objects are dropped by name. Where a land tile lies over the flat
                // ground both are hit, and Max picks the upper one. With neither of them hit, Max
                // throws and the test fails.
                float ground = open.Take(n).Where(h => h.collider.gameObject.name is "Land Tile" or "Ground").Max(h => h.point.Y);
                Assert.True(MathF.Abs(ground - land) < 0.35f, $"land at ({x:0}, {z:0}) is {land:0.00} m but the ray met {ground:0.00} m");
            }
        // Guards against a pass with hardly anything checked: the grid has about 84 by 92 points,
        // and over 1000 must be raised.
        Assert.True(raised > 1000, $"only {raised} raised samples");
    }

    [Fact]
    public void The_hero_walks_up_the_hill_to_its_plateau_on_the_land()
    {
        using WorldScene scene = WorldScene.Playing(3);
        Vector3 top = WorldLayout.Hill + new Vector3(0f, 0f, 12f);
        float lowest = float.MaxValue;
        // WalkTo asks for its goal through this function during the walk, so the goal stays fixed
        // while the function records the hero's smallest height over the land on the way.
        Assert.True(scene.WalkTo(() =>
        {
            Vector3 p = scene.hero.transform.position;
            lowest = MathF.Min(lowest, p.Y - Relief.Height(p.X, p.Z));
            return top;
        }, 2f, 40f));
        scene.Frames(10);
        Assert.InRange(scene.hero.transform.position.Y, WorldLayout.HillTop - 0.3f, WorldLayout.HillTop + 0.4f);
        Assert.True(lowest > -0.3f, $"the hero sank {-lowest:0.00} m into the land");
    }

    [Fact]
    public void Creatures_put_on_the_land_or_dropped_onto_it_stand_on_it()
    {
        using WorldScene scene = WorldScene.Playing(0);
        Vector3[] places =
        {
            WorldLayout.Hill + new Vector3(30f, 0f, 0f), WorldLayout.Hill + new Vector3(0f, 0f, 45f), WorldLayout.Hill,
            WorldLayout.Jungle + new Vector3(20f, 0f, 60f), WorldLayout.Jungle + new Vector3(-30f, 0f, -55f),
            WorldLayout.Hill + new Vector3(0f, 0f, -40f), WorldLayout.Hill + new Vector3(-35f, 0f, 20f),
        };
        var spawned = new List<SceneObject>();
        foreach (Vector3 p in places)
        {
            Assert.True(Relief.Height(p.X, p.Z) > 0.2f, $"{p} is not raised");
            // At each place the bear starts on the land, while the sheep starts 3 m to the side
            // and 2 m higher and has to fall.
            spawned.Add(CreatureTemplates.Make("Bear", Relief.OnGround(p))!);
            spawned.Add(CreatureTemplates.Make("Sheep", Relief.OnGround(p) + new Vector3(3f, 2f, 0f))!);
        }
        scene.Seconds(3f);
        foreach (SceneObject c in spawned)
        {
            // The height is read again at the creature's present position, because it may have
            // moved or landed on a slope in the 3 s.
            Vector3 p = c.transform.position;
            float land = Relief.Height(p.X, p.Z);
            Assert.True(p.Y > land - 0.3f && p.Y < land + 0.4f, $"{c.name} at {p} is off the land at {land:0.00} m");
        }
    }

    [Theory]
    [InlineData(300f, 300f, 1f, 0f)]
    [InlineData(-300f, -300f, 0f, -1f)]
    [InlineData(-300f, -300f, -1f, 0f)]
    [InlineData(0f, 300f, 0f, 1f)]
    public void The_map_s_edge_stops_a_walker_even_where_the_land_rises_over_its_low_walls(float x, float z, float dx, float dz)
    {
        using WorldScene scene = WorldScene.Loaded(0);
        scene.Frames(1);
        var from = new Vector3(x, 0f, z);
        // The ray starts 1 m above the higher of the land here and the land 9 m further out, so
        // that a rising slope in between is less likely to be what stops it.
        from.Y = MathF.Max(Relief.Height(x + dx * 9f, z + dz * 9f), Relief.Height(x, z)) + 1f;
        Assert.True(Physics.Raycast(from, new Vector3(dx, 0f, dz), out RaycastHit hit, 20f), $"nothing stops a walk out of the world from {from}");
        Assert.InRange(hit.distance, 0f, 11f);
    }
}
