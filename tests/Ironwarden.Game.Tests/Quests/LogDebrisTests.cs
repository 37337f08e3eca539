using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The player's log is a bug report: walking and being fought leave nothing in it that means nothing.</summary>
public class LogDebrisTests
{
    [Fact]
    public void Walking_up_to_the_wolves_and_taking_their_charges_leaves_no_debris_in_the_log()
    {
        using WorldScene scene = WorldScene.Playing(0);
        scene.heroStatus.maxHealth = scene.heroStatus.health = 100000;
        SceneObject wolf = SceneObject.FindGameObjectsWithTag("Enemy").First();
        scene.WalkTo(() => wolf.Exists() ? wolf.transform.position : null, reach: 4f, maxSeconds: 40f);
        // Long enough for each wolf to cast its charge more than once.
        scene.Seconds(15f);

        Assert.DoesNotContain(scene.Log, l => l is "ee" or "aaa" or "bbb");
        Assert.DoesNotContain(scene.Log, l => l.EndsWith("has no clip ''", StringComparison.Ordinal));
    }
}
