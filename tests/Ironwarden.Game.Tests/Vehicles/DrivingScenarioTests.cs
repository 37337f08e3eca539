using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The car quests played on the real gameplay scene with the player's keys.</summary>
public class DrivingScenarioTests
{
    [Fact]
    public void Quest_11_is_won_by_taking_the_taxi_at_home_and_parking_it_on_the_lot()
    {
        using WorldScene scene = WorldScene.Playing(11);
        SceneObject taxi = Driving.Car("Taxi");
        // Out of the yard by its gate.
        Assert.True(scene.WalkTo(new Vector3(217f, 0f, 133f), 0.8f, 20f));
        Assert.True(scene.WalkTo(new Vector3(217f, 0f, 127f), 0.8f, 20f));
        Assert.True(scene.TakeCar(taxi));
        CarController car = taxi.GetComponent<CarController>()!;
        Assert.True(car.enabled);
        Assert.False(scene.hero.activeSelf);

        Vector3 bay = DriveGoals.FreeBay;
        Vector3[] way = { new(176.5f, 0f, 120f), new(176.5f, 0f, -176.5f), new(bay.X, 0f, -176.5f), new(bay.X, 0f, bay.Z) };
        Assert.True(scene.DriveThrough(car, way, done: () => scene.hero.activeSelf), $"stuck at {taxi.transform.position}");
        Assert.True(scene.hero.activeSelf);
        scene.Seconds(0.3f);
        Assert.Equal(RigidbodyConstraints.FreezeAll, taxi.GetComponent<Rigidbody>()!.constraints);
        Assert.Equal(0, scene.qm.Amount[scene.qm.target.IndexOf("Taxi")]);
        scene.Seconds(9f);
        Assert.False(scene.qm.startQuest);
        Assert.Equal(0.001f, Time.timeScale);
    }
}
