using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The weak creatures of the real world when the area spawner hides and shows their herd.</summary>
public class FleeingHerdTests
{
    [Fact]
    public void A_creature_whose_herd_is_hidden_while_it_flees_stops_when_the_herd_is_shown_again()
    {
        using WorldScene scene = WorldScene.Playing(2);
        SceneObject herd = scene.hero.GetComponent<AreaSpawner>()!.farmAnimals!;
        herd.SetActive(true);
        scene.Frames(1);
        WeakAI creature = herd.GetComponentsInChildren<WeakAI>()
            .OrderBy(c => Vector3.Distance(c.transform.position, scene.hero.transform.position)).First();
        // Inside the farm, a little way from it, as a player who has come through the gate.
        scene.hero.transform.position = creature.transform.position + new Vector3(0f, 0.1f, -20f);
        scene.Frames(2);
        scene.WalkTo(() => creature.RunningInRange ? null : creature.transform.position, 3f, 20f);
        Assert.True(creature.RunningInRange);

        // As the area spawner does when the hero walks into another region and back.
        herd.SetActive(false);
        Vector3 away = creature.transform.position + Vector3.Normalize(Vec.Flat(scene.hero.transform.position - creature.transform.position)) * 60f;
        scene.WalkTo(away, 2f, 30f);
        herd.SetActive(true);
        // A run lasts 4 s; well after that, with nothing in range, the creature has long stopped.
        scene.Seconds(6f);

        Assert.False(creature.RunningInRange, "the creature runs on");
        Assert.Equal(AIState.Idle, creature.followState);
    }
}
