using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>Drones hunting a hero who stands down among the buildings keep the fight in the air.</summary>
public class DroneFloorTests
{
    const float TowerHeight = 50f;

    /// <summary>
    /// Ground, a block of towers round the hero standing on the ground between them, the battle's centre over
    /// it, and three drones hunting the hero; for 40 s the lowest a drone came above what stood under it, and
    /// the lowest it came at all.
    /// </summary>
    static (float clearance, float lowest) Hunt(bool fixedFloor, float centreHeight, int seed)
    {
        using var f = new FlightFixture(seed);
        var m = new WorldMaterials();
        Material plain = m.Plain("test", Palette.Concrete);
        WorldKit.Block("Ground", null, new Vector3(0f, -0.5f, 0f), new Vector3(2000f, 1f, 2000f), plain);
        for (int x = -3; x <= 3; x++)
        for (int z = -3; z <= 3; z++)
            if (x != 0 || z != 0)
                WorldKit.Block("Tower", null, new Vector3(x * 40f, TowerHeight / 2f, z * 40f), new Vector3(20f, TowerHeight, 20f), plain).tag = "Building";
        var hero = new SceneObject("Hero") { tag = "Player" };
        hero.transform.position = new Vector3(0f, 1f, 0f);

        var centre = new SceneObject("BattleCenter");
        centre.transform.position = new Vector3(0f, centreHeight, 0f);
        BattleCenter battle = centre.AddComponent<BattleCenter>();
        battle.FixedFloor = fixedFloor;
        var drones = new List<SceneObject>();
        for (int i = 0; i < 3; i++)
        {
            float a = i / 3f * MathF.Tau;
            drones.Add(DroneBuilder.Make(null, centre.transform.position + new Vector3(MathF.Cos(a) * 90f, 0f, MathF.Sin(a) * 90f), battle, "Player"));
        }

        float clearance = float.MaxValue, lowest = float.MaxValue;
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            f.Frames(1);
            foreach (SceneObject d in drones)
            {
                Vector3 p = d.transform.position;
                // What stands under it, past its own body and the other drones.
                RaycastHit[] under = Physics.RaycastAll(p, Vec.down, 1000f);
                foreach (RaycastHit hit in under)
                    if (hit.rigidbody is null) clearance = MathF.Min(clearance, hit.distance);
                lowest = MathF.Min(lowest, p.Y);
            }
        }
        Assert.All(drones, d => Assert.True(d.GetComponent<AIController>()!.Target == hero || d.GetComponent<AIController>()!.AIstate != AIController.AIState.Patrol));
        return (clearance, lowest);
    }

    [Theory]
    [InlineData(true, 95f, 3)]
    [InlineData(true, 95f, 8)]
    [InlineData(false, 60f, 3)]
    [InlineData(false, 60f, 8)]
    public void Drones_hunting_a_hero_on_the_ground_stay_over_the_roofs_and_with_a_fixed_floor_near_the_centre_height(bool fixedFloor, float centreHeight, int seed)
    {
        (float clearance, float lowest) = Hunt(fixedFloor, centreHeight, seed);
        Assert.True(clearance > 8f, $"a drone came within {clearance} m of what stood under it");
        Assert.True(lowest > TowerHeight + 8f, $"a drone came down to {lowest} m, among the {TowerHeight} m towers");
        if (fixedFloor) Assert.True(lowest > centreHeight - 12f, $"a drone came down to {lowest} m under a floor at {centreHeight} m");
    }
}
