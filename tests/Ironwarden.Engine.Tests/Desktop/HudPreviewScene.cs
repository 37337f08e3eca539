/*
 * Build fills the world with plain boxes, lights and game components, then wires the quest
 * manager's fields by hand, since no level loader does it here. The order matters at the end:
 * HudContent.Build takes the finished quest manager and hero, so it runs after the lists and
 * targets are filled. Solid makes the visible blocks: ground, towers, hero body and wolves.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>
/// A small gameplay scene for looking at the HUD before the real one exists: a block of sandstone towers
/// under a sky, a hero, three wolves at the first quest's point and the quest manager with the HUD content.
/// </summary>
static class HudPreviewScene
{
    public const string Name = "HudPreview";

    public static void Build()
    {
        RenderSettings.skyColor = new Color(0.55f, 0.74f, 0.95f);
        RenderSettings.ambientLight = new Color(0.45f, 0.46f, 0.5f);
        var sunObject = new SceneObject("Sun");
        sunObject.transform.rotation = Quat.Euler(50f, -30f, 0f);
        RenderSettings.sun = sunObject.AddComponent<Light>();

        // One unit thick and centred at y = -0.5, so its top lies at y = 0, where the towers, hero
        // and quest points stand.
        Solid("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f), new Color(0.36f, 0.38f, 0.4f));
        // The fixed seed gives the same skyline on each run. Every tower draws twice, height then
        // colour, so adding or skipping one changes those after it.
        var random = new Random(5);
        Color[] walls = { new(0.86f, 0.72f, 0.52f), new(0.78f, 0.46f, 0.33f), new(0.3f, 0.55f, 0.6f) };
        for (int x = -4; x <= 4; x++)
            for (int z = -4; z <= 4; z++)
            {
                // Leaves out x = 0 with z = -1, 0 and 1. That clears a street from z = -41 to 41
                // and x = -17 to 17, which holds the camera, the hero and the wolves.
                if (Math.Abs(x) < 1 && Math.Abs(z) < 2) continue;
                // Next(60) gives 0 to 59, so heights run from 8 to 67. Centring at h / 2 keeps the
                // base on the ground.
                float h = 8f + random.Next(60);
                Solid($"Tower {x},{z}", new Vector3(x * 24f, h / 2f, z * 24f), new Vector3(14f, h, 14f), walls[random.Next(walls.Length)]);
            }

        var manager = new SceneObject("GameManager");
        QuestManager qm = manager.AddComponent<QuestManager>();
        manager.AddComponent<Quests>().allQuests = QuestCatalogue.Build();
        manager.AddComponent<CLProgress>();
        manager.AddComponent<CollectionQuest>();
        manager.AddComponent<Tranformation>();
        manager.AddComponent<watchvideo>();
        manager.AddComponent<AudioSource>();
        dogsactive dogs = manager.AddComponent<dogsactive>();

        var hero = new SceneObject("Hero") { tag = "Player" };
        hero.transform.position = new Vector3(0f, 0f, -10f);
        hero.AddComponent<StatusC>().health = 140;
        hero.AddComponent<PlayerInputControllerC>().stamina = 70f;
        Solid("Body", hero.transform.position + new Vector3(0f, 0.8f, 0f), new Vector3(0.8f, 1f, 1.6f), new Color(0.3f, 0.32f, 0.36f)).transform.SetParent(hero.transform);
        qm.players = new() { hero };
        qm.playerList = new() { hero, null, null };
        qm.player = hero;
        dogs.germanshepherds = hero;
        dogs.cams = new SceneObject("HeroCameras");

        var eye = new SceneObject("Main Camera") { tag = "MainCamera" };
        // With the hero at z = -10 this is (0, 5, -20), aimed at (0, 4, 2): a chase view tilted
        // slightly down the street.
        eye.transform.position = hero.transform.position + new Vector3(0f, 5f, -10f);
        eye.transform.LookAt(hero.transform.position + new Vector3(0f, 4f, 12f));
        eye.AddComponent<Camera>().farClipPlane = 400f;

        var wolves = new SceneObject("Zone1");
        for (int i = 0; i < 3; i++)
        {
            var wolf = Solid("Wolf", new Vector3(-6f + 6f * i, 0.6f, 22f), new Vector3(0.8f, 1f, 1.6f), new Color(0.45f, 0.42f, 0.4f));
            wolf.tag = "Enemy";
            wolf.transform.SetParent(wolves.transform);
            wolf.AddComponent<StatusC>();
            wolf.AddComponent<MinimapIcon>();
        }
        qm.zone1enemies = wolves;
        var start = new SceneObject("Start0");
        start.transform.position = hero.transform.position;
        var point = new SceneObject("Point0");
        point.transform.position = new Vector3(0f, 0f, 22f);
        // Both lists hold one entry, so only index 0, the first quest, can be looked up.
        qm.zonePositions = new() { start.transform };
        qm.points = new() { point.transform };
        qm.TargetPoint = new SceneObject("TargetPoint");
        new SceneObject("Area", qm.TargetPoint.transform);
        qm.CutSceneCam = new SceneObject("CutSceneCam");
        qm.CutSceneCam.AddComponent<CutsceneManager>();
        new SceneObject("Banner").AddComponent<BannerService>();

        HudContent.Build(qm, hero);
    }

    /// <summary>
    /// The scale works about the centre, so a block standing on the ground needs half its height in
    /// at.Y. Each call makes its own Material, so recolouring one block leaves the others alone.
    /// </summary>
    static SceneObject Solid(string name, Vector3 at, Vector3 size, Color color)
    {
        var obj = new SceneObject(name);
        obj.transform.position = at;
        obj.transform.localScale = size;
        obj.AddComponent<MeshRenderer>().sharedMaterial = new Material(color);
        return obj;
    }
}
