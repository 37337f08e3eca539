using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game.Tests;

/// <summary>The people in the streets over ten minutes of play: they keep to the walkway, stay on the ground and never count for a quest.</summary>
public class PedestrianTests
{
    [Fact]
    public void Over_ten_minutes_of_play_no_pedestrian_leaves_the_walkway_falls_through_the_ground_or_counts_as_a_kill()
    {
        // Free roam: no quest ends the ten minutes early (quest 1's car makes off and ends it in about four).
        using WorldScene scene = WorldScene.Playing(10);
        Pedestrian[] people = Component.FindObjectsOfType<Pedestrian>();
        Assert.True(people.Length >= 40, $"{people.Length} pedestrians");
        Walkway walkway = people[0].walkway!;
        int building = Layers.NameToLayer("Building");
        int[] amounts = scene.qm.Amount.ToArray();
        int crossed = 0, fled = 0, madeWay = 0;
        var onCrossing = new HashSet<Pedestrian>();
        Vector3[] plazaRound = { new(0f, 0f, -16f), new(18f, 0f, 0f), new(0f, 0f, 14f), new(-18f, 0f, 0f), new(0f, 0f, 26f), new(26f, 0f, 26f) };

        // Ten minutes: the hero runs round the plaza and the streets by it, and strikes out now and then.
        float start = Time.time;
        for (int leg = 0; Time.time - start < 600f && leg < 1000; leg++)
        {
            scene.WalkTo(plazaRound[leg % plazaRound.Length], 1.5f, 5f);
            if (leg % 5 == 0) scene.Strike();
            scene.Seconds(1f);
            foreach (Pedestrian p in people)
            {
                Vector3 at = p.transform.position;
                Assert.True(walkway.Walkable(at), $"a pedestrian left the walkway at {at}");
                Assert.InRange(at.Y, 0f, 0.25f);
                Assert.False(Physics.CheckSphere(at + new Vector3(0f, 1f, 0f), 0.2f, 1 << building), $"a pedestrian walked into a building at {at}");
                if (walkway.IsCrossing(p.from, p.to) && onCrossing.Add(p)) crossed++;
                if (p.scared > 0f) fled++;
                if (MathF.Abs(p.lateral) > 0.5f) madeWay++;
            }
        }
        Assert.True(Time.time - start >= 600f, $"the game stopped after {Time.time - start:0} s");
        Assert.Equal(people.Length, Component.FindObjectsOfType<Pedestrian>().Length);
        Assert.All(people, p => Assert.Null(p.GetComponent<StatusC>()));
        Assert.Equal(amounts, scene.qm.Amount.ToArray());
        Assert.DoesNotContain(scene.Log, line => line.Contains("Pedestrian"));
        Assert.True(crossed > 5, $"{crossed} crossed a street");
        Assert.True(fled > 0, "nobody ran from the fight");
        Assert.True(madeWay > 0, "nobody made way for the hero");
    }
}
