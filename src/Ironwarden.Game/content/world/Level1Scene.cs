using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// "Level1", where the jungle's stone gate leads: a moonlit ruin on a small plateau. The hero arrives at
/// "PlayerSpawn1"; a white path traced round the ruin with a lantern that keeps to the point of it nearest the
/// hero; the gate on the far side, or Escape, leads back to the city.
/// </summary>
public static class Level1Scene
{
    public const string Name = "Level1";
    public const string SpawnPoint = "PlayerSpawn1";

    static readonly Vector3 Spawn = new(0f, 0.05f, -20f);
    static readonly Vector3 Back = new(0f, 0f, 24f);

    public static void Build()
    {
        // Traffic and fights bump all the time; no callback here keeps its report.
        Physics.reuseCollisionCallbacks = true;
        var m = new WorldMaterials();
        Sky();
        Transform ruin = WorldKit.Group("Ruin").transform;
        WorldKit.Block("Ground", ruin, new Vector3(0f, -0.5f, 0f), new Vector3(90f, 1f, 90f), m.grass);
        WorldKit.Block("Paving", ruin, new Vector3(0f, 0.02f, 0f), new Vector3(26f, 0.04f, 26f), m.plaza);
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.Tau / 10f;
            float h = i % 3 == 1 ? 2f : 6f;
            WorldKit.Wall("Column", ruin, new Vector3(MathF.Cos(a) * 11f, h / 2f, MathF.Sin(a) * 11f), new Vector3(1.4f, h, 1.4f), m.rock);
        }
        var random = new System.Random(11);
        for (int i = 0; i < 40; i++)
        {
            float a = (float)random.NextDouble() * MathF.Tau, r = 24f + (float)random.NextDouble() * 18f;
            CityBuilder.Tree(m, ruin, new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r), 5f + (float)random.NextDouble() * 5f, m.leaves);
        }
        foreach (float x in new[] { -45f, 45f })
        {
            WorldKit.Wall("Wall", ruin, new Vector3(x, 1.5f, 0f), new Vector3(1f, 3f, 90f), m.rock);
            WorldKit.Wall("Wall", ruin, new Vector3(0f, 1.5f, x), new Vector3(90f, 3f, 1f), m.rock);
        }

        // The gate sends the hero to this point by name; the spawn point puts it there.
        WorldKit.Marker(SpawnPoint, null, Spawn).gameObject.AddComponent<SpawnPlayerC>();
        var manager = new SceneObject("GameManager");
        manager.AddComponent<FootprintSystem>();
        dogsactive dogs = manager.AddComponent<dogsactive>();
        SceneObject hero = HeroBuilder.Hero(m, manager, dogs);
        hero.GetComponent<StatusC>()!.spawnPointName = SpawnPoint;
        AmbienceBuilder.Build(m, manager, hero, new SceneObject("DayNight").AddComponent<DayNight>());

        Path(m, hero, dogs.cams);
        Gate();
        new SceneObject("Way Back").AddComponent<LevelExit>().scene = CrazyLevelScene.Name;
    }

    static void Sky()
    {
        var moon = new SceneObject("Moon");
        moon.transform.rotation = Quat.Euler(40f, 150f, 0f);
        Light light = moon.AddComponent<Light>();
        light.color = new Color(0.6f, 0.68f, 0.95f);
        light.intensity = 0.55f;
        Ambience look = moon.AddComponent<Ambience>();
        look.sky = new Color(0.07f, 0.1f, 0.22f);
        look.ambient = new Color(0.2f, 0.22f, 0.32f);
        look.fogEnd = 160f;
        look.sun = light;
    }

    /// <summary>The walk round the ruin: a route drawn on the ground, its posts, and the lantern that keeps beside the hero.</summary>
    static void Path(WorldMaterials m, SceneObject hero, SceneObject? cams)
    {
        var route = new SceneObject("Ruin Path");
        Spline spline = route.AddComponent<Spline>();
        spline.loop = true;
        var posts = new List<SceneObject?>();
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            var node = new SceneObject("Path Node", route.transform);
            node.transform.position = new Vector3(MathF.Cos(a) * 17f, 0.12f, MathF.Sin(a) * 17f);
            posts.Add(WorldKit.Shape("Path Post", null, MeshShape.Cylinder, node.transform.position + new Vector3(0f, 0.5f, 0f), new Vector3(0.25f, 1f, 0.25f), m.wood));
        }
        route.AddComponent<DrawLine>().points = posts.ToArray();
        if (cams?.GetComponentInChildren<Camera>() is { } eye) eye.gameObject.AddComponent<CameraRenderSpline>().Spline = spline;

        var lantern = new SceneObject("Lantern");
        WorldKit.Part("Lantern Glow", lantern.transform, MeshShape.Sphere, new Vector3(0f, 1.2f, 0f), new Vector3(0.5f, 0.5f, 0.5f), m.lamp);
        Light glow = lantern.AddComponent<Light>();
        glow.type = LightType.Point;
        glow.color = Palette.Lamp;
        glow.intensity = 1.5f;
        glow.range = 9f;
        ClosestPoint follow = hero.AddComponent<ClosestPoint>();
        follow.Target = spline;
        follow.TargetTransform = lantern.transform;
    }

    static void Gate()
    {
        TeleporterC gate = LivelyWorldBuilder.GateRing(null, Back);
        gate.teleportToMap = CrazyLevelScene.Name;
        gate.spawnPointName = "PlayerRespawn";
    }
}
