using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The quest volumes of the real world do their work in their own quest only.</summary>
public class QuestVolumeTests
{
    [Fact]
    public void Walking_into_the_secret_package_volume_outside_quest_12_does_nothing()
    {
        using WorldScene scene = WorldScene.Playing(0);
        SceneObject volume = SceneObject.FindGameObjectsWithTag("Trigger").First(o => o.name == "Trigger");
        // A few steps away from it, as a player who has wandered there.
        scene.hero.transform.position = volume.transform.position + new Vector3(8f, -1.4f, 0f);
        scene.Frames(2);
        Assert.True(scene.WalkTo(volume.transform.position, 0.5f, 10f));
        scene.Seconds(2f);

        Assert.True(scene.hero.Exists() && scene.hero.activeSelf);
        Assert.True(volume.activeSelf);
        Assert.True(scene.qm.startQuest);
    }
}
