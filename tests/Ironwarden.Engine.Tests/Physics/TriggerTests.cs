using System.Numerics;
using Ironwarden.Engine;
using static Ironwarden.Engine.Tests.Physics.PhysicsFixture;

namespace Ironwarden.Engine.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void A_walking_controller_enters_and_leaves_a_volume_and_both_sides_hear_it()
    {
        using var world = new World();
        Ground();
        var zone = Box("Zone", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f), trigger: true);
        var zoneLog = zone.gameObject.AddComponent<ContactLog>();
        var player = Controller("Player", new Vector3(-5f, 0f, 0f));
        player.gameObject.AddComponent<Walker>().speed = new Vector3(5f, 0f, 0f);
        var playerLog = player.gameObject.AddComponent<ContactLog>();

        Run(world, 1f);
        Assert.Equal(["enter Player"], zoneLog.entries);
        Run(world, 1.5f);

        Assert.True(player.transform.position.X > 5f);
        Assert.Equal(["enter Player", "exit Player"], zoneLog.entries);
        Assert.Equal(["enter Zone", "exit Zone"], playerLog.entries);
        Assert.Empty(world.log.Exceptions);
    }

    [Fact]
    public void An_object_moved_by_setting_its_position_enters_and_leaves()
    {
        using var world = new World();
        var zone = Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var zoneLog = zone.gameObject.AddComponent<ContactLog>();
        var crate = Box("Crate", new Vector3(-4f, 0f, 0f), Vector3.One);
        var crateLog = crate.gameObject.AddComponent<ContactLog>();
        Run(world, 0.1f);

        crate.transform.position = Vector3.Zero;
        Run(world, 0.1f);
        Assert.Equal(["enter Crate"], zoneLog.entries);

        crate.transform.position = new Vector3(0.5f, 0f, 0f);
        Run(world, 0.1f);
        crate.transform.position = new Vector3(4f, 0f, 0f);
        Run(world, 0.1f);

        Assert.Equal(["enter Crate", "exit Crate"], zoneLog.entries);
        Assert.Equal(["enter Zone", "exit Zone"], crateLog.entries);
    }

    [Fact]
    public void Colliders_that_never_move_do_not_report_each_other()
    {
        using var world = new World();
        var zone = Box("Zone", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: true);
        var log = zone.gameObject.AddComponent<ContactLog>();
        Box("Wall", Vector3.Zero, Vector3.One);

        Run(world, 0.5f);

        Assert.Empty(log.entries);
    }

    public static TheoryData<string> WaysToLeave => new() { "deactivate zone", "disable zone", "deactivate crate", "destroy crate" };

    [Theory]
    [MemberData(nameof(WaysToLeave))]
    public void Leaving_the_world_while_inside_reports_an_exit_to_the_side_that_remains(string way)
    {
        using var world = new World();
        var zone = Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var zoneLog = zone.gameObject.AddComponent<ContactLog>();
        var crate = Box("Crate", new Vector3(-4f, 0f, 0f), Vector3.One);
        var crateLog = crate.gameObject.AddComponent<ContactLog>();
        Run(world, 0.1f);
        crate.transform.position = Vector3.Zero;
        Run(world, 0.1f);

        switch (way)
        {
            case "deactivate zone": zone.gameObject.SetActive(false); break;
            case "disable zone": zone.enabled = false; break;
            case "deactivate crate": crate.gameObject.SetActive(false); break;
            case "destroy crate": SceneObject.Destroy(crate.gameObject); break;
        }
        Run(world, 0.1f);

        bool zoneRemains = way.EndsWith("crate");
        ContactLog remaining = zoneRemains ? zoneLog : crateLog;
        Assert.Equal(["enter " + (zoneRemains ? "Crate" : "Zone"), "exit " + (zoneRemains ? "Crate" : "Zone")], remaining.entries);
        Assert.Empty(world.log.Exceptions);
    }

    [Fact]
    public void A_trigger_on_a_child_of_a_rigid_body_reports_to_the_child_and_to_the_body()
    {
        using var world = new World();
        var car = Body("Car", new Vector3(-4f, 0f, 0f), Vector3.One);
        car.useGravity = false;
        var carLog = car.gameObject.AddComponent<ContactLog>();
        var sensor = new SceneObject("Sensor", car.transform);
        var sensorBox = sensor.AddComponent<BoxCollider>();
        sensorBox.isTrigger = true;
        sensorBox.center = new Vector3(2f, 0f, 0f);
        var sensorLog = sensor.AddComponent<ContactLog>();
        Box("Goal", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f), trigger: true);

        car.velocity = new Vector3(2f, 0f, 0f);
        Run(world, 1f);

        Assert.Equal(["enter Goal"], sensorLog.entries);
        Assert.Equal(["enter Goal"], carLog.entries);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_other_side_still_hears_of_it()
    {
        using var world = new World();
        var zone = Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        zone.gameObject.AddComponent<Thrower>();
        var crate = Box("Crate", new Vector3(-4f, 0f, 0f), Vector3.One);
        var crateLog = crate.gameObject.AddComponent<ContactLog>();
        Run(world, 0.1f);

        crate.transform.position = Vector3.Zero;
        Run(world, 0.1f);

        Assert.Single(world.log.Exceptions);
        Assert.True(world.log.Contains("Thrower.OnTriggerEnter on 'Zone'"));
        Assert.Equal(["enter Zone"], crateLog.entries);
    }

    [Fact]
    public void Ignored_pairs_do_not_report()
    {
        using var world = new World();
        var zone = Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        var log = zone.gameObject.AddComponent<ContactLog>();
        var crate = Box("Crate", new Vector3(-4f, 0f, 0f), Vector3.One);
        Engine.Physics.IgnoreCollision(zone, crate);
        Run(world, 0.1f);

        crate.transform.position = Vector3.Zero;
        Run(world, 0.1f);

        Assert.Empty(log.entries);
    }

    sealed class Thrower : Component
    {
        public override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }
}
