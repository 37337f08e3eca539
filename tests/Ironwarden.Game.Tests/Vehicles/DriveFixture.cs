using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>Flat ground, a few walls and the game's cars on it, stepped at 60 frames a second with scripted input.</summary>
sealed class DriveFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public readonly ScriptedInput input = new();
    public readonly World world;
    public readonly WorldMaterials materials = new();

    public DriveFixture()
    {
        world = new World(new WorldOptions { InputSource = input });
        world.MakeCurrent();
        var ground = new SceneObject("Ground");
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(1000f, 1f, 1000f);
        // The buttons a car's driver holds, as the driving controls offer them.
        foreach (string name in new[] { "Throttle", "Brake", "Jump", "SteerLeft", "SteerRight", "Camera", "Vehicle" })
            new SceneObject(name).AddComponent<TouchButton>().buttonName = name;
    }

    public SceneObject Car(string name, Vector3 at, float yaw = 0f, CarModels.Kind kind = CarModels.Kind.Saloon) =>
        CarModels.Car(materials, name, kind, CarModels.Paints[0], at, yaw);

    /// <summary>A car driven by the player: its controller on, the traffic driver off.</summary>
    public CarController Driven(string name, Vector3 at, float yaw = 0f)
    {
        SceneObject car = Car(name, at, yaw);
        car.GetComponent<CarAI>()!.enabled = false;
        CarController driver = car.GetComponent<CarController>()!;
        driver.enabled = true;
        return driver;
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) world.Step(Frame);
    }

    public void Seconds(float s) => Frames((int)MathF.Ceiling(s / Frame - 1e-3f));

    public void Dispose()
    {
        Exception[] errors = world.log.Exceptions.ToArray();
        world.Dispose();
        Assert.Empty(errors);
    }
}
