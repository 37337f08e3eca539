using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>A quest restarted by its countdown running out is the quest a fresh start gives.</summary>
public class TimeUpRestartTests
{
    [Fact]
    public void Quest_8_after_a_time_up_brings_back_the_whole_chain_and_the_countdown_and_can_be_won()
    {
        using WorldScene scene = WorldScene.Playing(8);
        Assert.True(scene.WalkTo(new Vector3(-30f, 0f, -18f), 1f, 20f));
        PickUp(scene, 2);
        Assert.Equal(3, scene.qm.Amount[0]);

        // The countdown near its end, rather than two minutes of walking about.
        scene.qm.timerCount = 2;
        scene.Seconds(3f);
        Assert.Equal("TIME UP !", SceneUi.At("GameOverPanel").GetComponentInChildren<Text>(true)!.text);
        // The banner closes, the opening plays again, then the statement's OK shows.
        scene.Seconds(11f);
        SceneUi.Press("InfoBox/Card/Ok");
        scene.Frames(1);

        Assert.Equal(5, scene.qm.Amount[0]);
        Assert.Single(World.Current.Objects, o => o.Exists() && o.name == "Meat(Clone)");
        int countdown = scene.qm.timerCount;
        scene.Seconds(2f);
        Assert.True(scene.qm.timerCount < countdown, "the countdown does not run again");
        Assert.True(scene.qm.timerLabel!.gameObject.activeSelf);

        scene.WalkTo(new Vector3(-30f, 0f, -18f), 1f, 30f);
        PickUp(scene, 5);
        scene.Frames(2);
        Assert.Equal(0, scene.qm.Amount[0]);
        Assert.False(scene.qm.startQuest);
    }

    /// <summary>Walks to the next piece of the chain, up the street and along the cross street, and picks it up.</summary>
    static void PickUp(WorldScene scene, int pieces)
    {
        for (int piece = 0; piece < pieces; piece++)
        {
            scene.Frames(1);
            SceneObject meat = SceneObject.Find("Meat(Clone)")!;
            scene.WalkTo(new Vector3(scene.hero.transform.position.X, 0f, meat.transform.position.Z), 1f, 30f);
            scene.WalkTo(() => meat.Exists() ? meat.transform.position : null, 0.3f, 30f);
            Assert.False(meat.Exists());
        }
    }
}
