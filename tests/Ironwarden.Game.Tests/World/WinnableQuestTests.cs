using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>Quests that stay winnable whatever the player did before: a time-up, the wrong car, a trip through a gate.</summary>
public class WinnableQuestTests
{
    static SceneObject Flyer(WorldScene scene) => scene.qm.GetComponent<Tranformation>()!.flyingRobo[gameplay.count]!;

    [Fact]
    public void Quest_9_after_a_time_up_has_every_drone_back_in_the_sky()
    {
        using WorldScene scene = WorldScene.Playing(9);
        scene.heroStatus.health = 3000;
        SceneObject group = scene.qm.zone10enemies!;
        List<SceneObject> Drones() => group.GetComponentsInChildren<AIController>().Select(a => a.gameObject).Where(d => d.Exists()).ToList();
        scene.Press(KeyCode.V);
        scene.Seconds(3.4f);
        SceneObject flyer = Flyer(scene);
        var pilot = new Pilot(scene.input, n => { scene.Frames(n); return true; });
        pilot.FlyTo(flyer, () => DroneBuilder.BattleCentre, () => flyer.transform.position.Y > DroneBuilder.BattleCentre.Y - 20f, 30f);
        Assert.True(pilot.Fight(flyer, Drones, () => scene.qm.Amount[0] <= 2, 120f), $"left {scene.qm.Amount[0]}");
        scene.Frames(1);
        Assert.Equal(DroneBuilder.Count - 2, Drones().Count);

        scene.qm.timerCount = 2;
        scene.Seconds(3f);
        scene.Seconds(9.5f);
        scene.qm.StartOk();
        scene.Frames(2);

        Assert.Equal(4, scene.qm.Amount[0]);
        Assert.Equal(DroneBuilder.Count, Drones().Count);
        Assert.All(Drones(), d => Assert.Equal(d.GetComponent<FlyerDamage>()!.HPmax, d.GetComponent<FlyerDamage>()!.HP));
    }
}
