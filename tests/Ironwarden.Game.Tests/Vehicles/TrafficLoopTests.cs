using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The city's traffic left to itself for ten minutes of play.</summary>
public class TrafficLoopTests
{
    /// <summary>Longer frames than a player's (the physics still steps every 0.02 s), so ten minutes stay quick to run.</summary>
    const float Frame = 0.1f;

    static bool OnRoad(Vector3 p)
    {
        // The street's half width and a little: a car nudged at a crossing may put a wheel on the kerb.
        const float half = 9.5f;
        bool street(float v) => Enumerable.Range(0, 6).Any(i => MathF.Abs(v - (-150f + 60f * i)) < half);
        bool ring(float v) => MathF.Abs(MathF.Abs(v) - WorldLayout.Ring) < half;
        bool inCity = MathF.Abs(p.X) < 150f + half && MathF.Abs(p.Z) < 150f + half;
        bool onRing = MathF.Abs(p.X) < WorldLayout.Ring + half && MathF.Abs(p.Z) < WorldLayout.Ring + half && (ring(p.X) || ring(p.Z));
        return onRing || (inCity && (street(p.X) || street(p.Z)));
    }

    [Fact]
    public void Twenty_four_cars_drive_their_loops_for_ten_minutes_none_stuck_for_30_s_none_off_the_road_or_through_the_ground()
    {
        // Quest 11 wakes no enemies: nothing ends the play while the traffic runs.
        using WorldScene scene = WorldScene.Playing(11);
        List<CarAI> cars = Component.FindObjectsOfType<CarAI>().Where(c => c.spline is not null && c.transform.parent?.gameObject.name == "Traffic").ToList();
        Assert.True(cars.Count >= 24, $"{cars.Count} traffic cars");
        Assert.True(cars.Select(c => c.transform.Find("Shell")!.gameObject.GetComponent<MeshRenderer>()!.sharedMaterial).Distinct().Count() >= 4);

        var last = cars.ToDictionary(c => c, c => c.transform.position);
        var still = cars.ToDictionary(c => c, _ => 0f);
        var longest = cars.ToDictionary(c => c, _ => 0f);
        var laps = cars.ToDictionary(c => c, _ => 0);
        var lastIndex = cars.ToDictionary(c => c, c => c.currentIndx);
        const int frames = (int)(600f / Frame);
        for (int frame = 0; frame < frames; frame++)
        {
            float t = frame * Frame;
            scene.world.Step(Frame);
            foreach (CarAI c in cars)
            {
                Vector3 p = c.transform.position;
                Assert.True(c.gameObject.activeSelf && c.enabled, $"{c.name} went out at {t:F0} s");
                Assert.True(p.Y > 0.3f && p.Y < 2f, $"{c.name} at height {p.Y} at {t:F0} s");
                Assert.True(OnRoad(p), $"{c.name} left the road at {p} at {t:F0} s");
                if (c.currentIndx < lastIndex[c]) laps[c]++;
                lastIndex[c] = c.currentIndx;
            }
            // Once a second.
            if (frame % 10 != 0) continue;
            foreach (CarAI c in cars)
            {
                Vector3 p = c.transform.position;
                still[c] = Vector3.Distance(p, last[c]) < 1f ? still[c] + 1f : 0f;
                longest[c] = MathF.Max(longest[c], still[c]);
                last[c] = p;
            }
        }
        Assert.All(cars, c => Assert.True(longest[c] < 30f, $"{c.name} stood {longest[c]} s"));
        Assert.All(cars, c => Assert.True(laps[c] >= 1, $"{c.name} never came round"));
    }
}
