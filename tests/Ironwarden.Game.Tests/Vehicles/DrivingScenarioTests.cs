using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The car quests played on the real gameplay scene with the player's keys.</summary>
public class DrivingScenarioTests
{
    /// <summary>From the hero's home, out of the yard by its gate, into the taxi parked outside.</summary>
    static CarController TakeTheTaxi(WorldScene scene)
    {
        SceneObject taxi = Driving.Car("Taxi");
        Assert.True(scene.WalkTo(new Vector3(217f, 0f, 133f), 0.8f, 20f));
        Assert.True(scene.WalkTo(new Vector3(217f, 0f, 127f), 0.8f, 20f));
        Assert.True(scene.TakeCar(taxi));
        CarController car = taxi.GetComponent<CarController>()!;
        Assert.True(car.enabled);
        Assert.False(scene.hero.activeSelf);
        return car;
    }

    /// <summary>South down the ring's east side and west along its south side.</summary>
    static readonly Vector3[] RoundTheRing = { new(176.5f, 0f, 120f), new(176.5f, 0f, -176.5f) };

    [Fact]
    public void Quest_11_is_won_by_taking_the_taxi_at_home_and_parking_it_on_the_lot()
    {
        using WorldScene scene = WorldScene.Playing(11);
        CarController car = TakeTheTaxi(scene);

        Vector3 bay = DriveGoals.FreeBay;
        Vector3[] way = RoundTheRing.Concat(new Vector3[] { new(bay.X, 0f, -176.5f), new(bay.X, 0f, bay.Z) }).ToArray();
        Assert.True(scene.DriveThrough(car, way, done: () => scene.hero.activeSelf), $"stuck at {car.transform.position}");
        Assert.True(scene.hero.activeSelf);
        scene.Seconds(0.3f);
        Assert.Equal(RigidbodyConstraints.FreezeAll, car.GetComponent<Rigidbody>()!.constraints);
        Assert.Equal(0, scene.qm.Amount[scene.qm.target.IndexOf("Taxi")]);
        scene.Seconds(9f);
        Assert.False(scene.qm.startQuest);
        Assert.Equal(0.001f, Time.timeScale);
    }

    [Fact]
    public void Quest_12_ends_when_the_hero_drives_to_the_secret_package_gets_out_and_walks_into_it()
    {
        using WorldScene scene = WorldScene.Playing(12);
        CarController car = TakeTheTaxi(scene);
        Vector3 package = DriveGoals.Package;
        // Short of the package's corner, on the grass between the ring and the city.
        Vector3[] way = RoundTheRing.Concat(new Vector3[] { new(package.X, 0f, -176.5f), new(package.X, 0f, package.Z - 16f) }).ToArray();
        Assert.True(scene.DriveThrough(car, way), $"stuck at {car.transform.position}");
        scene.LeaveCar();
        Tranformation forms = scene.qm.GetComponent<Tranformation>()!;
        Assert.False(forms.driving);
        Assert.True(scene.hero.activeSelf);
        // The walker's own camera shows it again, so the stick steers by a view the player can see.
        Assert.True(Camera.main!.transform.IsChildOf(scene.qm.GetComponent<dogsactive>()!.cams!.transform));

        SceneObject trigger = SceneObject.FindGameObjectsWithTag("Trigger").First(o => o.name == "Trigger");
        float lowest = float.PositiveInfinity;
        Assert.True(scene.WalkTo(() =>
        {
            lowest = MathF.Min(lowest, scene.hero.transform.position.Y);
            return trigger.activeSelf ? package : null;
        }, 0.5f, 30f) || !trigger.activeSelf, $"stopped at {scene.hero.transform.position}");
        Assert.InRange(lowest, -0.05f, 0.5f);
        Assert.False(trigger.activeSelf);
        scene.Seconds(1.1f);
        Assert.Equal(13, SettingsStore.GetInt("Quest"));
        Assert.Equal("Loading", Scenes.ActiveName);
    }
}
