using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>Quests 1 and 6 played on the real gameplay scene with the player's keys.</summary>
public class CarQuestScenarioTests
{
    /// <summary>From the downtown streets to the garage north of the ring: east along the city's north edge, out to the ring, in by the spur.</summary>
    static readonly Vector3[] ToTheGarage =
    {
        new(-26.5f, 0f, 153.5f), new(146.5f, 0f, 153.5f), new(146.5f, 0f, 183.5f), DriveGoals.Success,
    };

    [Fact]
    public void Quest_6_is_won_by_beating_the_robbers_and_driving_their_car_to_the_garage()
    {
        using WorldScene scene = WorldScene.Playing(6);
        scene.heroStatus.maxHealth = scene.heroStatus.health = 5000;
        scene.FightAll(scene.qm.zone7enemies!);
        Assert.Equal(0, scene.qm.Amount[scene.qm.target.IndexOf("Robber")]);
        Assert.True(scene.qm.startQuest);

        SceneObject robbers = Driving.Car("RobbersCar");
        Assert.True(scene.TakeCar(robbers));
        CarController car = robbers.GetComponent<CarController>()!;
        Vector3[] way = new[] { new Vector3(-86.5f, 0f, 153.5f) }.Concat(ToTheGarage.Skip(1)).ToArray();
        Assert.True(scene.DriveThrough(car, way, done: () => !scene.qm.startQuest), $"stuck at {robbers.transform.position}");
        scene.Seconds(9f);
        Assert.Equal(0.001f, Time.timeScale);
    }

    [Fact]
    public void Quest_1_is_won_by_eating_twice_stopping_the_mafia_car_and_driving_it_to_the_garage()
    {
        using WorldScene scene = WorldScene.Playing(1);
        Assert.True(scene.WalkTo(new Vector3(22f, 0f, 14f), 1f, 20f));
        foreach (SceneObject food in SceneObject.FindGameObjectsWithTag("Food").Where(f => f.transform.position.Z < 50f).OrderByDescending(f => f.transform.position.X).Take(2).ToList())
        {
            Assert.True(scene.WalkTo(food.transform.position, 0.8f, 30f));
            scene.Frames(2);
            scene.Press(KeyCode.G);
            scene.Seconds(1.1f);
        }
        Assert.Equal(0, scene.qm.Amount[scene.qm.target.IndexOf("Meat")]);

        // Up the avenue and along the city's north edge into the mafia car's lane, until it stops for the hero.
        SceneObject mafia = Driving.Car("MafiaCar");
        CarAI ai = mafia.GetComponent<CarAI>()!;
        foreach (Vector3 at in new Vector3[] { new(22f, 0f, 26f), new(30f, 0f, 26f), new(30f, 0f, 150f), new(-120f, 0f, 150f), new(-120f, 0f, 153.5f) })
            Assert.True(scene.WalkTo(at, 0.8f, 60f), $"stuck on the way to {at} at {scene.hero.transform.position}");
        for (int i = 0; i < 60 * 60 && ai.isRide; i++) scene.Frames(1);
        Assert.False(ai.isRide);
        Assert.True(scene.WalkTo(mafia.transform.position + mafia.transform.forward * 3f, 0.3f, 10f));
        scene.Frames(2);
        scene.input.TapButton("Vehicle");
        scene.Frames(3);
        Tranformation forms = scene.qm.GetComponent<Tranformation>()!;
        Assert.True(forms.driving, $"hero {scene.hero.transform.position} car {mafia.transform.position} drive {forms.Drive!.activeInHierarchy} vehicle {forms.vehicle?.name} ride {ai.isRide}");
        Assert.Same(mafia, forms.vehicle);

        CarController car = mafia.GetComponent<CarController>()!;
        Vector3[] way = new[] { new Vector3(-90f, 0f, 153.5f) }.Concat(ToTheGarage).ToArray();
        Assert.True(scene.DriveThrough(car, way, done: () => !scene.qm.startQuest), $"stuck at {mafia.transform.position}");
        // The mafia car at its goal puts the hero out of it.
        Assert.False(forms.driving);
        Assert.True(scene.hero.activeSelf);
        scene.Seconds(9f);
        Assert.Equal(0.001f, Time.timeScale);
    }
}
