/*
 * Kills a creature placed in the real world and compares the height of its body's torso with the
 * ground it stood on.
 */
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The bodies that fallen creatures of the real world leave.</summary>
public class DeathBodyTests
{
    [Theory]
    [InlineData(0, "Wolf")]
    [InlineData(3, "Thug")]
    public void A_fallen_creature_lies_on_the_ground_and_does_not_sink_into_it(int quest, string kind)
    {
        using WorldScene scene = WorldScene.Playing(quest);
        StatusC creature = Component.FindObjectsOfType<StatusC>().First(s => s.name == kind);
        // Read before the kill, since the creature is replaced by its body.
        float ground = creature.transform.position.Y;
        creature.OnDamage(100000, 0);
        scene.Frames(2);
        // Last takes the newest body of that name.
        SceneObject body = World.Current.Objects.Last(o => o.Exists() && o.name == kind + "_death(Clone)");
        Transform torso = body.GetComponentsInChildren<MeshRenderer>(true).First(r => r.name == "Torso").transform;

        // The waits add up, so the torso is checked at about 1 s and 3.5 s.
        foreach (float wait in new[] { 1f, 2.5f })
        {
            scene.Seconds(wait);
            Assert.True(body.Exists());
            Assert.True(torso.position.Y > ground + 0.12f, $"the body's torso is at {torso.position.Y - ground:0.00} m, in the ground");
        }
    }
}
