/*
 * Waits in the real world for the spawner to breed a bear, kills it and checks that the quest's
 * remaining count drops by one.
 */
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>Creatures the real world breeds during play count for the quest like the placed ones.</summary>
public class SpawnedTargetTests
{
    [Fact]
    public void A_bear_bred_by_the_jungle_spawner_counts_for_the_bear_quest()
    {
        using WorldScene scene = WorldScene.Playing(2);
        EnemySpawner spawner = Component.FindObjectOfType<EnemySpawner>()!;
        // The enemies present at the start, so that a newcomer can be told from them.
        var placed = SceneObject.FindGameObjectsWithTag("Enemy").ToHashSet();
        SceneObject? bred = null;
        for (int second = 0; second < 120 && bred is null; second++)
        {
            scene.Seconds(1f);
            // A match is new, has a status and no parent, and stands within one and a half radii
            // of the spawner.
            bred = SceneObject.FindGameObjectsWithTag("Enemy").FirstOrDefault(o => !placed.Contains(o) && o.GetComponent<StatusC>() is not null
                && o.transform.parent is null && Vec.Flat(o.transform.position - spawner.transform.position).Length() <= spawner.radius * 1.5f
                && o.name.StartsWith("Bear"));
        }
        Assert.NotNull(bred);
        Assert.Equal("Bear", bred!.name);
        // Read just before the kill, so that earlier changes do not matter.
        int left = scene.qm.Amount[0];
        bred.GetComponent<StatusC>()!.OnDamage(100000, 0);
        Assert.Equal(left - 1, scene.qm.Amount[0]);
        scene.Frames(1);
    }
}
