/*
 * Plays quests through situations that could leave them impossible to finish, then checks that
 * they can still be won or are fully restored. Each test starts a quest, does part of it, causes
 * the disturbance (a countdown running out, a wrong car in the garage, a change of scene) and
 * looks at the counters and the surviving enemies. The remaining amount in the quest manager and
 * the live objects in the zone group are compared, since a mismatch would leave too few targets.
 * Hero health is raised first, so that a lost fight does not end the run.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>Quests that stay winnable whatever the player did before: a time-up, the wrong car, a trip through a gate.</summary>
public class WinnableQuestTests
{
    /// <summary>
    /// The index is a shared static count, so the flyer is looked up when needed, after the change
    /// of shape, and not kept from before it.
    /// </summary>
    static SceneObject Flyer(WorldScene scene) => scene.qm.GetComponent<Tranformation>()!.flyingRobo[gameplay.count]!;

    [Fact]
    public void Quest_9_after_a_time_up_has_every_drone_back_in_the_sky()
    {
        using WorldScene scene = WorldScene.Playing(9);
        scene.heroStatus.health = 3000;
        SceneObject group = scene.qm.zone10enemies!;
        // Searches the group afresh on each call, so drones destroyed or brought back since the
        // last call are reflected.
        List<SceneObject> Drones() => group.GetComponentsInChildren<AIController>().Select(a => a.gameObject).Where(d => d.Exists()).ToList();
        scene.Press(KeyCode.V);
        scene.Seconds(3.4f);
        SceneObject flyer = Flyer(scene);
        // The pilot advances the game only through this callback, which runs n frames and returns
        // true to let it carry on.
        var pilot = new Pilot(scene.input, n => { scene.Frames(n); return true; });
        pilot.FlyTo(flyer, () => DroneBuilder.BattleCentre, () => flyer.transform.position.Y > DroneBuilder.BattleCentre.Y - 20f, 30f);
        Assert.True(pilot.Fight(flyer, Drones, () => scene.qm.Amount[0] <= 2, 120f), $"left {scene.qm.Amount[0]}");
        scene.Frames(1);
        // The quest asks for 4; stopping at 2 left means two were shot down, so the group must be
        // two short of full.
        Assert.Equal(DroneBuilder.Count - 2, Drones().Count);

        // Two seconds left and three played run the countdown out; the next 9.5 s let the restart
        // reach the statement that StartOk accepts.
        scene.qm.timerCount = 2;
        scene.Seconds(3f);
        scene.Seconds(9.5f);
        scene.qm.StartOk();
        scene.Frames(2);

        Assert.Equal(4, scene.qm.Amount[0]);
        Assert.Equal(DroneBuilder.Count, Drones().Count);
        // Checks health as well as number, so a drone that was hit but survived must not come back
        // damaged.
        Assert.All(Drones(), d => Assert.Equal(d.GetComponent<FlyerDamage>()!.HPmax, d.GetComponent<FlyerDamage>()!.HP));
    }

    [Fact]
    public void Quest_6_garage_is_not_used_up_by_another_car_and_the_robbers_car_still_wins()
    {
        using WorldScene scene = WorldScene.Playing(6);
        scene.heroStatus.maxHealth = scene.heroStatus.health = 5000;
        scene.FightAll(scene.qm.zone7enemies!);
        SceneObject goal = SceneObject.Find("SuccessDestination")!;

        // Another car parked in the robbers' street, ahead of theirs.
        SceneObject other = SceneObject.FindGameObjectsWithTag("Vehicle").First(o => o.name == "Parked Car");
        other.transform.SetPositionAndRotation(new Vector3(-86.5f, 0f, 142f), Quaternion.Identity);
        Assert.True(scene.TakeCar(other));
        CarController car = other.GetComponent<CarController>()!;
        // Both cars follow this one route, ending at the goal, so the only difference between the
        // two drives is which car arrives.
        Vector3[] garage = { new(-86.5f, 0f, 153.5f), new(146.5f, 0f, 153.5f), new(146.5f, 0f, 183.5f), new(120f, 0f, 195f), DriveGoals.Success };
        Assert.True(scene.DriveThrough(car, garage), $"stuck at {other.transform.position}");
        scene.Seconds(1f);
        // The goal must stay active and keep its minimap icon, and the other car must not be
        // frozen in place: any of these would show that the wrong arrival had been accepted.
        Assert.True(goal.activeInHierarchy);
        Assert.NotNull(goal.GetComponent<MinimapIcon>());
        Assert.NotEqual(RigidbodyConstraints.FreezeAll, other.GetComponent<Rigidbody>()!.constraints);
        Assert.True(scene.qm.startQuest);

        // Backed out and left on the ring, out of the way.
        scene.input.Press(KeyCode.S);
        // Holding S for 2.5 s backs the car out of the garage, clearing the way for the robbers'
        // car.
        scene.Seconds(2.5f);
        scene.input.Release(KeyCode.S);
        Assert.True(scene.DriveThrough(car, new Vector3[] { new(146.5f, 0f, 183.5f), new(146.5f, 0f, 165f) }), $"stuck at {other.transform.position}");
        scene.LeaveCar();

        foreach (Vector3 at in new Vector3[] { new(146.5f, 0f, 153.5f), new(-80f, 0f, 153.5f) })
            Assert.True(scene.WalkTo(at, 1f, 60f), $"stuck on the way to {at} at {scene.hero.transform.position}");
        SceneObject robbers = Driving.Car("RobbersCar");
        Assert.True(scene.TakeCar(robbers));
        // The drive may end before the last waypoint, as soon as the quest is over.
        Assert.True(scene.DriveThrough(robbers.GetComponent<CarController>()!, garage, done: () => !scene.qm.startQuest), $"stuck at {robbers.transform.position}");
        Assert.False(scene.qm.startQuest);
    }

    [Fact]
    public void Quest_2_goes_on_where_it_was_left_after_a_trip_through_the_jungle_gate()
    {
        using WorldScene scene = WorldScene.Playing(2);
        Scenes.Register(Level1Scene.Name, Level1Scene.Build);
        scene.heroStatus.maxHealth = scene.heroStatus.health = 5000;
        // The fight stops early with two bears left, giving a half-done quest to carry through the
        // gate.
        scene.FightAll(scene.qm.zone3enemies!, done: () => scene.qm.Amount[0] <= 2);
        Assert.Equal(2, scene.qm.Amount[0]);

        Vector3 gate = LivelyWorldBuilder.Gate;
        scene.hero.transform.position = gate + new Vector3(0f, 0.1f, -12f);
        scene.Frames(2);
        // Once the gate has switched scenes the target is null, so the walk does not go on
        // steering towards a place in the old world.
        scene.WalkTo(() => Scenes.ActiveName == CrazyLevelScene.Name ? gate : null, 0.3f, 6f);
        scene.Frames(2);
        Assert.Equal(Level1Scene.Name, Scenes.ActiveName);
        scene.Seconds(1f);
        scene.Press(KeyCode.Escape);
        scene.Frames(1);
        Assert.Equal(CrazyLevelScene.Name, Scenes.ActiveName);

        // Coming back builds the world again, so the count of 2 below must have been carried over
        // and not merely left in memory by the old scene's objects.
        scene.Load();
        scene.StartPlaying();
        Assert.Equal(2, scene.qm.Amount[0]);
        // The living bears must match the amount still wanted: fewer would make the quest
        // unwinnable.
        Assert.Equal(2, scene.qm.zone3enemies!.GetComponentsInChildren<StatusC>().Count(b => !b.dead));
        Assert.Equal("2", scene.qm.animals.First(w => w!.name == "Bear")!.GetComponentInChildren<Text>(true)!.text);
        // At least 3 units off keeps the hero from standing in the gate on return; at most 8 shows
        // it came back there and not at the quest's start.
        Assert.InRange(Vector3.Distance(Vec.Flat(scene.hero.transform.position), Vec.Flat(gate)), 3f, 8f);

        // Round the gate, not through it again, and on to the bears.
        Assert.True(scene.WalkTo(gate + new Vector3(12f, 0f, -6f), 1f, 10f));
        scene.FightAll(scene.qm.zone3enemies!);
        scene.Frames(2);
        Assert.False(scene.qm.startQuest, $"left {string.Join(",", scene.qm.Amount)} hero {scene.hero.transform.position} bears {string.Join(";", scene.qm.zone3enemies!.GetComponentsInChildren<StatusC>().Select(b => b.transform.position))}");
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void The_baby_wolf_notice_shows_in_play_only_for_quest_4(int quest, bool shown)
    {
        using WorldScene scene = WorldScene.Playing(quest);
        SceneObject notice = SceneUi.Find("Play/SideNotifier")!;
        // The notice is found even when hidden, so the test can tell a hidden one from a missing
        // one.
        Assert.Equal(shown, notice.activeInHierarchy);
        if (shown) Assert.Equal("Go Sleep to get Baby Wolf", notice.GetComponentInChildren<Text>()!.text);
    }
}
