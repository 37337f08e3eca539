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
        // A character gives way: the car drives on at most of its speed.
        Assert.True(car.speed > kmh * CarControl.KeptSpeed * 0.9f, $"down to {car.speed}");
        if (!flinches)
        {
            Assert.Empty(log.hits);
            return;
        }
        Vector3 away = Assert.Single(log.hits);
        Assert.True(away.Z > 0.9f, $"flinched towards {away}");
    }

    [Fact]
    public void A_car_driven_fast_into_a_wolf_keeps_most_of_its_speed_and_knocks_it_aside()
    {
        using WorldScene scene = WorldScene.Playing(6);
        scene.heroStatus.maxHealth = scene.heroStatus.health = 5000;
        scene.FightAll(scene.qm.zone7enemies!);
        SceneObject robbers = Driving.Car("RobbersCar");
        Assert.True(scene.TakeCar(robbers));
        CarController car = robbers.GetComponent<CarController>()!;
        Assert.True(scene.DriveThrough(car, new Vector3[] { new(-86.5f, 0f, 153.5f), new(-75f, 0f, 153.5f) }, kmh: 30f));

        // A wolf standing in the street ahead, and the car coming at it flat out.
        SceneObject wolf = CreatureTemplates.Make("Wolf", new Vector3(0f, 0.2f, 153.5f))!;
        // It stands its ground rather than coming at the car before it is up to speed.
        wolf.GetComponent<CombatAiC>()!.enabled = false;
        wolf.GetComponent<PatrollingAiC>()!.enabled = false;
        float before = 0f, after = -1f;
        int sinceContact = -1;
        Vector3 path = Vector3.Zero, across = Vector3.Zero;
        bool Done()
        {
            if (sinceContact < 0 && Vector3.Distance(Vec.Flat(robbers.transform.position), Vec.Flat(wolf.transform.position)) < 3.2f)
            {
                before = car.speed;
                sinceContact = 0;
                (path, across) = (robbers.transform.position, Vec.Flat(robbers.transform.right));
            }
            else if (sinceContact >= 0 && ++sinceContact == 5) after = car.speed;
            return sinceContact >= 5;
        }
        Assert.True(scene.DriveThrough(car, new Vector3[] { new(100f, 0f, 153.5f) }, kmh: 62f, maxSeconds: 20f, done: Done));
        Assert.True(before > 45f, $"only at {before} km/h when it met the wolf");
        Assert.True(after > before * 0.7f, $"from {before} to {after} km/h");

        scene.input.Press(KeyCode.W);
        scene.Seconds(1f);
        scene.input.Release(KeyCode.W);
        Assert.True(robbers.transform.position.X > wolf.transform.position.X + 5f, $"car at {robbers.transform.position}, wolf at {wolf.transform.position}");
        // Off the line the car drove along when it met the wolf, by more than half the car's width.
        float aside = MathF.Abs(Vector3.Dot(Vec.Flat(wolf.transform.position - path), Vec.Normalized(across)));
        Assert.True(aside > 1.2f, $"the wolf was not knocked aside: {aside:0.00} m off the car's line");
    }
}
