/*
 * Starts quests 13 and 14 and checks that the guides agree with each other: the beacon stands near
 * a creature of the kind the quest wants, and the hero and its arrow both face the beacon.
 * Distances and directions are taken on the flat.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The beacon, the arrow and the hero's heading at the start of the quests that leave the hero at home.</summary>
public class QuestPointerTests
{
    [Theory]
    [InlineData(13)]
    [InlineData(14)]
    public void The_beacon_stands_among_the_quest_s_creatures_and_the_hero_and_its_arrow_face_it(int quest)
    {
        using WorldScene scene = WorldScene.Playing(quest);
        scene.Frames(2);
        AreaSpawner regions = scene.hero.GetComponent<AreaSpawner>()!;
        SceneObject herd = quest == 13 ? regions.farmAnimals! : regions.jungle2Animals!;
        string kind = scene.qm.target[0];
        // Inactive creatures are included, since a herd may not be awake while the hero is still
        // at home.
        Vector3[] creatures = herd.GetComponentsInChildren<StatusC>(true).Where(c => c.name == kind).Select(c => c.transform.position).ToArray();
        Assert.NotEmpty(creatures);

        SceneObject beacon = scene.qm.TargetPoint!;
        Assert.True(beacon.activeInHierarchy);
        float nearest = creatures.Min(c => Vector3.Distance(Vec.Flat(c), Vec.Flat(beacon.transform.position)));
        Assert.True(nearest < 25f, $"the beacon stands {nearest} m from the nearest {kind}");

        Vector3 way = Vector3.Normalize(Vec.Flat(beacon.transform.position - scene.hero.transform.position));
        // A dot product above 0.9 allows about 26 degrees off the line. The arrow's flattened
        // direction is normalized first, because a tilted arrow would otherwise fall short.
        Assert.True(Vector3.Dot(way, Vec.Flat(scene.hero.transform.forward)) > 0.9f, "the hero faces away from its quest");
        SceneObject arrow = scene.qm.arrow[0]!;
        Assert.True(arrow.activeInHierarchy);
        Assert.True(Vector3.Dot(way, Vector3.Normalize(Vec.Flat(arrow.transform.forward))) > 0.9f, "the arrow points elsewhere");
    }
}
