using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// What the quests use in the world: the enemy zone groups where each quest sends the hero, the start
/// positions and target points, the target marker, the food and the trigger volumes the quests' rules name.
/// </summary>
static class QuestWorldBuilder
{
    /// <summary>Quest n starts the hero at start n, facing point n, and puts the target point at point n.</summary>
    public static readonly (Vector3 start, Vector3 point)[] Quests =
    {
        (new(228f, 0f, 172f), new(245f, 0f, 238f)),                         // 0 farm
        (new(20f, 0.2f, -10f), new(0f, 0.2f, 14f)),                          // 1 plaza market
        (new(-172f, 0f, 6f), new(-235f, 0f, 0f)),                          // 2 jungle
        (new(0f, 0f, -166f), new(0f, WorldLayout.HillTop, -250f)),          // 3 hill, at the foot of its slope
        (new(190f, 0f, -30f), new(WorldLayout.Lake.X - WorldLayout.LakeRadius - 6f, 0f, -30f)), // 4 lake shore
        (new(60f, 0.2f, -30f), new(60f, 0.2f, -60f)),                       // 5 park
        (new(-30f, 0f, 110f), new(-90f, 0f, 120f)),                        // 6 downtown street
        (new(-160f, 0f, 110f), new(-205f, 0f, 110f)),                      // 7 jungle edge
        (new(0f, 0.2f, -18f), new(-30f, 0f, 30f)),                           // 8 the meat chain
        (new(0f, 0.2f, 18f), new(0f, 30f, 90f)),                             // 9 drones over the city
    };

    // Before the tables that use it: static fields are set in the order they are written.
    static readonly Vector3 FreeRoamWolves = WorldLayout.Farm + new Vector3(-20f, 0f, -30f);

    /// <summary>
    /// The target points of the quests that do not place the hero, 10 to 15: the free-roam wolves (whose point
    /// stays hidden), the parking lot, the secret package, the farm's chickens, the jungle bears and home.
    /// </summary>
    public static readonly Vector3[] LaterPoints =
    {
        FreeRoamWolves, new(-120f, 0f, -178f), new(-150f, 0f, -150f), WildlifeBuilder.Chickens, WildlifeBuilder.Bears, WorldLayout.Home + new Vector3(0f, 0f, -2f),
    };

    /// <summary>The enemies of each zone group: the name the catalogue counts, how many, around which point.</summary>
    public static readonly (string group, string kind, int count, Vector3 at)[] Zones =
    {
        ("zone1enemies", "Wolf", 3, Quests[0].point),
        ("zone2enemies", "", 0, Quests[1].point),
        ("zone3enemies", "Bear", 3, Quests[2].point),
        ("zone4enemies", "Thug", 4, Quests[3].point),
        ("zone5enemies", "Croc", 3, Quests[4].point),
        ("zone6enemies", "Thug", 2, Quests[5].point + new Vector3(-8f, 0f, 0f)),
        ("zone7enemies", "Robber", 3, Quests[6].point),
        ("zone8enemies", "Panther", 2, Quests[7].point),
        ("zone9enemies", "", 0, Quests[8].point),
        // The drones come with the flying form; the group stands ready over the city.
        ("zone10enemies", "", 0, Quests[9].point),
        ("freeQuestenemies", "Wolf", 5, FreeRoamWolves),
    };

    /// <summary>The second kind of quest 5: bears in the park with the thugs.</summary>
    public static readonly (string kind, int count, Vector3 at) ParkBears = ("Bear", 2, Quests[5].point + new Vector3(8f, 0f, 0f));

    /// <summary>Free roam's other fighters, beside its wolves: thugs on the hill and crocodiles on the lake shore, so every region has a fight.</summary>
    public static readonly (string kind, int count, Vector3 at)[] FreeRoamOthers =
    {
        ("Thug", 3, WorldLayout.Hill + new Vector3(-5f, 0f, 10f)),
        ("Croc", 3, WorldLayout.Lake + new Vector3(-WorldLayout.LakeRadius - 8f, 0f, 0f)),
    };

    /// <summary>The meat chain of quest 8, in pick-up order: across the plaza and down the streets.</summary>
    public static readonly Vector3[] MeatChain =
    {
        new(-30f, 0f, 30f), new(-30f, 0f, 90f), new(30f, 0f, 90f), new(90f, 0f, 30f), new(30f, 0f, -30f),
    };

    public static readonly Vector3[] FoodPoints =
    {
        new(11f, 0.2f, 14f), new(0f, 0.2f, 13.5f), new(-11f, 0.2f, 14f),
        WorldLayout.Home + new Vector3(6f, 0f, -6f), WorldLayout.Home + new Vector3(-5f, 0f, -8f),
    };

    /// <summary>Builds the zone groups and sets the quest manager's references to the quest world.</summary>
    public static void Build(WorldMaterials m, QuestManager qm, CollectionQuest chain)
    {
        Transform root = WorldKit.Group("QuestWorld").transform;
        var groups = new Dictionary<string, SceneObject>();
        foreach (var (name, kind, count, at) in Zones)
        {
            SceneObject group = WorldKit.Group(name, root);
            groups[name] = group;
            for (int i = 0; i < count; i++) CreatureTemplates.Make(kind, Relief.OnGround(Around(at, i, count)), group.transform);
        }
        for (int i = 0; i < ParkBears.count; i++) CreatureTemplates.Make(ParkBears.kind, Around(ParkBears.at, i, ParkBears.count), groups["zone6enemies"].transform);
        // Their headings are set, not drawn, so they leave the run's random draws to the rest of the world.
        foreach (var (kind, count, at) in FreeRoamOthers)
            for (int i = 0; i < count; i++) CreatureTemplates.Make(kind, Relief.OnGround(Around(at, i, count)), groups["freeQuestenemies"].transform, 360f * i / count);
        qm.zone1enemies = groups["zone1enemies"];
        qm.zone2enemies = groups["zone2enemies"];
        qm.zone3enemies = groups["zone3enemies"];
        qm.zone4enemies = groups["zone4enemies"];
        qm.zone5enemies = groups["zone5enemies"];
        qm.zone6enemies = groups["zone6enemies"];
        qm.zone7enemies = groups["zone7enemies"];
        qm.zone8enemies = groups["zone8enemies"];
        qm.zone9enemies = groups["zone9enemies"];
        qm.zone10enemies = groups["zone10enemies"];
        qm.freeQuestenemies = groups["freeQuestenemies"];

        for (int i = 0; i < Quests.Length; i++)
        {
            // On the land where it rises, so the quest's places stand on the ground.
            qm.zonePositions.Add(WorldKit.Marker($"Start{i}", root, Relief.OnGround(Quests[i].start) + new Vector3(0f, 0.1f, 0f), Facing(Quests[i].start, Quests[i].point)));
            qm.points.Add(WorldKit.Marker($"Point{i}", root, Relief.OnGround(Quests[i].point)));
        }
        for (int i = 0; i < LaterPoints.Length; i++)
            qm.points.Add(WorldKit.Marker($"Point{Quests.Length + i}", root, Relief.OnGround(LaterPoints[i])));
        TargetPoint(m, qm, root);
        Food(m, root);
        Triggers(m, root);
        foreach (Vector3 at in MeatChain) chain.positions.Add(WorldKit.Marker("Meat Place", root, at + new Vector3(0f, 0.8f, 0f)));
        chain.Meat = MeatTemplate(m);
    }

    /// <summary>The yaw that looks from one place to the other: a quest starts with its target ahead.</summary>
    static float Facing(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180f / MathF.PI;

    static Vector3 Around(Vector3 centre, int i, int count)
    {
        if (count <= 1) return centre;
        float a = i / (float)count * MathF.Tau;
        return centre + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * 5f;
    }

    /// <summary>The amber beacon over the quest's target; its "Area" child is the glowing ring on the ground.</summary>
    static void TargetPoint(WorldMaterials m, QuestManager qm, Transform root)
    {
        var target = new SceneObject("TargetPoint", root);
        WorldKit.Shape("Beacon", target.transform, MeshShape.Cylinder, new Vector3(0f, 12f, 0f), new Vector3(0.6f, 24f, 0.6f), m.amber).GetComponent<MeshRenderer>()!.castShadows = false;
        SceneObject area = WorldKit.Shape("Area", target.transform, MeshShape.Torus, new Vector3(0f, 0.3f, 0f), new Vector3(14f, 2f, 14f), m.amber);
        area.GetComponent<MeshRenderer>()!.castShadows = false;
        qm.TargetPoint = target;
        var success = new SceneObject("successTargetPoint", root);
        WorldKit.Shape("Beacon", success.transform, MeshShape.Cylinder, new Vector3(0f, 12f, 0f), new Vector3(0.6f, 24f, 0.6f), m.Plain("success", Palette.Grass * 1.3f));
        // Where the quest cars are brought: the garage north of the ring.
        success.transform.position = DriveGoals.Success;
        qm.successTargetPoint = success;
    }

    static void Food(WorldMaterials m, Transform root)
    {
        foreach (Vector3 at in FoodPoints)
        {
            SceneObject food = WorldKit.Volume("Food", root, at + new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f), "Food");
            WorldKit.Shape("Bowl", food.transform, MeshShape.Cylinder, at + new Vector3(0f, 0.15f, 0f), new Vector3(1.2f, 0.3f, 1.2f), m.steel);
            WorldKit.Shape("Steak", food.transform, MeshShape.Sphere, at + new Vector3(0f, 0.4f, 0f), new Vector3(0.9f, 0.35f, 0.6f), m.food);
            food.AddComponent<MinimapIcon>();
            food.AddComponent<PlayerCollision>();
        }
    }

    static Template MeatTemplate(WorldMaterials m) => new("Meat", obj =>
    {
        BoxCollider box = obj.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(2f, 2f, 2f);
        WorldKit.Shape("Steak", obj.transform, MeshShape.Sphere, obj.transform.position, new Vector3(1f, 0.45f, 0.7f), m.food);
        WorldKit.Shape("Bone", obj.transform, MeshShape.Cylinder, obj.transform.position, new Vector3(0.2f, 1.4f, 0.2f), m.white, Quat.Euler(0f, 0f, 90f));
    });

    /// <summary>The volumes the hero walks into: home, water, regions, take-off pads, roofs and the drive's goals.</summary>
    static void Triggers(WorldMaterials m, Transform root)
    {
        WorldKit.Volume("HomeCollider", root, WorldLayout.Home + new Vector3(0f, 1.5f, -2f), new Vector3(8f, 3f, 5f));
        Vector3 lake = WorldLayout.Lake;
        // A square inside the round shore: the beach stays dry.
        float water = WorldLayout.LakeRadius * 1.35f;
        WorldKit.Volume("WaterCollide", root, lake + new Vector3(0f, 1f, 0f), new Vector3(water, 2f, water));
        WorldKit.Volume("Water Collider", root, lake + new Vector3(0f, 5f, 0f), new Vector3(2f * WorldLayout.LakeRadius + 30f, 10f, 2f * WorldLayout.LakeRadius + 30f));
        WorldKit.Volume("Farm Collider", root, WorldLayout.Farm + new Vector3(0f, 5f, 0f), new Vector3(110f, 10f, 120f));
        WorldKit.Volume("Jungle Collider", root, WorldLayout.Jungle + new Vector3(0f, 5f, -65f), new Vector3(110f, 10f, 130f));
        WorldKit.Volume("Jungle Collider2", root, WorldLayout.Jungle + new Vector3(0f, 5f, 65f), new Vector3(110f, 10f, 130f));
        WorldKit.Volume("Hill Collider", root, WorldLayout.Hill + new Vector3(0f, 8f, 0f), new Vector3(150f, 16f, 150f));
        foreach (Vector3 pad in new[] { WorldLayout.Airfield + new Vector3(-60f, 0f, -20f), new Vector3(-40f, 0.2f, -40f) })
        {
            SceneObject fly = WorldKit.Volume("WalkToFly", root, pad + new Vector3(0f, 1f, 0f), new Vector3(5f, 2f, 5f));
            WorldKit.Shape("Pad", fly.transform, MeshShape.Cylinder, pad + new Vector3(0f, 0.05f, 0f), new Vector3(5f, 0.1f, 5f), m.amber);
        }
        DriveGoals.Build(m, root);
        SceneObject destination = WorldKit.Volume("Destination", root, new Vector3(90f, 1.5f, 150f), new Vector3(8f, 3f, 8f));
        destination.AddComponent<MinimapIcon>();
    }
}
