using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>A driven car running into an enemy, which flinches only from a fast ram.</summary>
public class RammingTests
{
    /// <summary>Remembers the "Flinch" messages its object receives.</summary>
    sealed class FlinchLog : Component
    {
        public readonly List<Vector3> hits = new();
        public void Flinch(Vector3 dir) => hits.Add(dir);
    }

    /// <summary>An enemy standing a hand's breadth before the car's bumper, and the car rolling at it.</summary>
    static (FlinchLog log, CarController car) Ram(DriveFixture f, string tag, float kmh)
    {
        CarController car = f.Driven("Car", Vector3.Zero);
        f.Seconds(0.5f);
        float bumper = car.gameObject.GetComponents<BoxCollider>().First(b => !b.isTrigger).bounds.max.Z;
        var enemy = new SceneObject("Wolf") { tag = tag };
        enemy.transform.position = new Vector3(0f, 0f, bumper + 0.5f + 0.05f);
        enemy.AddComponent<CharacterController>().center = new Vector3(0f, 1f, 0f);
        FlinchLog log = enemy.AddComponent<FlinchLog>();
        Rigidbody body = car.GetComponent<Rigidbody>()!;
        // The highest speed the car can report that is not above kmh: the edge is at 30 itself.
        float v = kmh / 3.6f;
        while (v * 3.6f > kmh) v = MathF.BitDecrement(v);
        while (MathF.BitIncrement(v) * 3.6f <= kmh) v = MathF.BitIncrement(v);
        body.velocity = new Vector3(0f, 0f, v);
        Assert.InRange(car.speed, kmh - 1e-5f, kmh);
        f.Frames(3);
        return (log, car);
    }

    [Theory]
    [InlineData("Enemy", 29f, false)]
    [InlineData("Enemy", 30f, false)]
    [InlineData("Enemy", 30.00001f, true)]
    [InlineData("Enemy", 31f, true)]
    [InlineData("Dummy", 31f, true)]
    [InlineData("Untagged", 80f, false)]
    public void Only_a_ram_above_30_kmh_makes_an_enemy_flinch_away_from_the_car(string tag, float kmh, bool flinches)
    {
        using var f = new DriveFixture();
        (FlinchLog log, CarController car) = Ram(f, tag, kmh);
        // The ram itself took the speed away before the contact was reported.
        Assert.True(car.speed < kmh - 5f, $"still at {car.speed}");
        if (!flinches)
        {
            Assert.Empty(log.hits);
            return;
        }
        Vector3 away = Assert.Single(log.hits);
        Assert.True(away.Z > 0.9f, $"flinched towards {away}");
    }
}
