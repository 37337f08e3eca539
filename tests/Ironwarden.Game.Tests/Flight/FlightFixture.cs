using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>A bare world with flyers in empty sky: the flight model, its controls and its AI, on a fixed clock with a seeded random source.</summary>
sealed class FlightFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public readonly ScriptedInput input = new();
    public readonly World world;

    public FlightFixture(int seed = 7)
    {
        MenuFixture.ResetRunState();
        world = new World(new WorldOptions { InputSource = input, Seed = seed });
        world.MakeCurrent();
    }

    /// <summary>A flyer at that point facing +Z: rigid body without gravity, a sphere, the flight model, its weapon and damage services.</summary>
    public SceneObject Flyer(string name, Vector3 at, string tag = "Untagged")
    {
        var obj = new SceneObject(name) { tag = tag };
        obj.transform.position = at;
        obj.AddComponent<Rigidbody>().useGravity = false;
        obj.AddComponent<SphereCollider>().radius = 1f;
        obj.AddComponent<FlyerWeapons>();
        obj.AddComponent<FlyerDamage>();
        obj.AddComponent<FlightSystem>();
        return obj;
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
