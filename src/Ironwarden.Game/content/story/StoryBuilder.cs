using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// "MainScene", the opening story, staged in the game's own city at dusk: the skyline, a street the gangs rule
/// (and the zoo's elephant with them), the lab where the hound is armoured, the training yard (the fight shot,
/// on three cameras), the plaza's crowd greeting the warden in its robot suit, and the hound and its mate
/// setting out. A caption panel, a skip button, and a click anywhere to skip.
/// </summary>
static class StoryBuilder
{
    public const string Name = "MainScene";

    /// <summary>Where the lab and its training yard stand, south of the city.</summary>
    static readonly Vector3 Lab = new(0f, 0f, -215f);
    static readonly Vector3 Yard = new(40f, 0f, -215f);

    public static void Build()
    {
        var m = new WorldMaterials();
        Light sun = Dusk();
        CityBuilder.Build(m, new System.Random(1205));
        WorldKit.Shape("Ground", null, MeshShape.Plane, new Vector3(0f, -0.05f, 0f), new Vector3(900f, 1f, 900f), m.grass);
        StorySets.Lab(m, Lab);
        StorySets.Yard(m, Yard);

        var storyObj = new SceneObject("Story");
        StoryScene story = storyObj.AddComponent<StoryScene>();
        story.daylight = sun.gameObject;
        story.Camera = StoryCamera();
        story.multiCam = MultiCam(Yard);

        story.SceneNum.Add(Shot("Skyline", 5.5f, new Vector3(150f, 80f, 150f), new Vector3(0f, 18f, 0f), storyObj, _ => { }));
        story.SceneNum.Add(Shot("Gang street", 6.5f, new Vector3(15f, 2f, -31.5f), new Vector3(0f, 1.6f, -30f), storyObj, actors =>
        {
            StoryActors.Person(CreatureKinds.Thug, "Thug", actors, new Vector3(6f, 0f, -27.5f), -90f, CreatureClips.Walk);
            StoryActors.Person(CreatureKinds.Robber, "Robber", actors, new Vector3(-2f, 0f, -33f), 90f, CreatureClips.Walk);
            StoryActors.Person(CreatureKinds.Thug, "Thug", actors, new Vector3(-4f, 0f, -34.5f), 90f, CreatureClips.Walk);
            StoryActors.ChargingElephant(actors, new Vector3(-26f, 0f, -30f), storyObj);
            StoryActors.Car(m, "HitCar", actors, new Vector3(3f, 0f, -30.5f), 80f, Palette.Terracotta);
            StoryActors.Person(StoryActors.Folk[1], "Citizen", actors, new Vector3(12f, 0.2f, -38.5f), 200f);
        }));
        story.SceneNum.Add(Shot("Lab", 5.5f, Lab + new Vector3(3.5f, 2.4f, 5.5f), Lab + new Vector3(0f, 1.1f, 0f), storyObj, actors =>
        {
            StoryActors.Hero(m, "Hero", actors, Lab + new Vector3(0f, 0.5f, 0f), 150f);
            StoryActors.Person(StoryActors.Scientist, "Scientist", actors, Lab + new Vector3(-2.6f, 0f, 1.2f), 110f);
            StoryActors.Person(StoryActors.Scientist, "Scientist", actors, Lab + new Vector3(2.4f, 0f, -1.6f), -60f);
        }));
        story.SceneNum.Add(Shot("Training", 6f, Yard + new Vector3(0f, 2.2f, -7f), Yard, storyObj, actors =>
        {
            StoryActors.Hero(m, "Hero", actors, Yard + new Vector3(-1.7f, 0f, 0f), 90f);
            StoryActors.Shooter(m, actors, Yard + new Vector3(5f, 0f, 2.5f), -120f);
            StorySets.Dummy(m, actors, Yard);
        }));
        // Between the plaza's trees, south of the fountain.
        story.SceneNum.Add(Shot("Plaza", 6f, new Vector3(0.5f, 2f, -22f), new Vector3(0f, 1.9f, -12f), storyObj, actors =>
        {
            StoryActors.Robot(actors, new Vector3(-4.6f, 0.2f, -13f), 180f, storyObj);
            // The mark the warden stops at, before the crowd.
            WorldKit.Volume("Trigger", actors, new Vector3(0.4f, 1.2f, -13f), new Vector3(0.4f, 2.4f, 3f));
            for (int i = 0; i < 9; i++)
            {
                float x = -6.5f + i * 1.6f;
                SceneObject citizen = StoryActors.Person(StoryActors.Folk[i % 3], "Citizen", actors, new Vector3(x, 0.2f, -9.2f + (i % 2) * 0.9f), 180f + (i - 4) * 6f);
                CreaturePose pose = citizen.GetComponentInChildren<CreaturePose>()!;
                pose.gameObject.AddComponent<StoryCheer>().pose = pose;
            }
        }));
        story.SceneNum.Add(Shot("Setting out", 6.5f, new Vector3(-26f, 1.2f, 8f), null, storyObj, actors => SettingOut(m, actors)));

        CaptionScreen(story);
        storyObj.AddComponent<StorySkip>().story = story;
    }

    /// <summary>A shot whose actors <paramref name="cast"/> places under the shot's own group.</summary>
    static StoryScene.Scenes Shot(string name, float time, Vector3 camAt, Vector3? lookAt, SceneObject story, Action<Transform> cast)
    {
        var actors = new SceneObject(name + " Actors", story.transform);
        cast(actors.transform);
        return new StoryScene.Scenes
        {
            scene = name,
            Actors = actors,
            camPosition = WorldKit.Marker(name + " Camera", story.transform, camAt),
            lookPoint = lookAt is { } at ? WorldKit.Marker(name + " Look", story.transform, at) : null,
            time = time,
        };
    }

    /// <summary>The last shot: the hound and its mate walk out along the street as a camera rises past them.</summary>
    static void SettingOut(WorldMaterials m, Transform actors)
    {
        var boardObj = new SceneObject("Storyboard", actors);
        Storyboard board = boardObj.AddComponent<Storyboard>();
        board.player = StoryActors.Hero(m, "Hero", actors, new Vector3(-29f, 0f, -6f), 0f);
        board.mate = StoryActors.Mate(m, actors, new Vector3(-31.4f, 0f, -7f), 0f);
        var flight = new SceneObject("FlightCamera", boardObj.transform);
        flight.transform.position = new Vector3(-25f, 1.2f, 6f);
        Camera cam = flight.AddComponent<Camera>();
        cam.depth = 3f;
        cam.fieldOfView = 50f;
        cam.farClipPlane = 600f;
        board.Camera1 = flight;
        Vector3[] way = { new(-25f, 1.2f, 6f), new(-24.5f, 2.4f, -4f), new(-30f, 3.6f, -17f) };
        var shot = new Storyboard.Scene { name = "Rise", camSpeed = 0.08f };
        foreach (Vector3 at in way) shot.positions.Add(WorldKit.Marker("Way", boardObj.transform, at).gameObject);
        board.allScenes.Add(shot);
    }

    static Light Dusk()
    {
        RenderSettings.skyColor = new Color(0.78f, 0.62f, 0.52f);
        RenderSettings.ambientLight = new Color(0.46f, 0.42f, 0.46f);
        RenderSettings.fog = true;
        RenderSettings.fogColor = new Color(0.8f, 0.66f, 0.58f);
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogStartDistance = 90f;
        RenderSettings.fogEndDistance = 420f;
        var sunObj = new SceneObject("Sun");
        sunObj.transform.rotation = Quat.Euler(24f, -120f, 0f);
        Light sun = sunObj.AddComponent<Light>();
        sun.color = new Color(1f, 0.8f, 0.6f);
        sun.intensity = 1.15f;
        RenderSettings.sun = sun;
        return sun;
    }

    static SceneObject StoryCamera()
    {
        var cam = new SceneObject("StoryCamera") { tag = "MainCamera" };
        Camera camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        camera.farClipPlane = 700f;
        camera.nearClipPlane = 0.15f;
        cam.AddComponent<AudioListener>();
        return cam;
    }

    /// <summary>
    /// The fight shot's rig: two close-ups inset at the top corners over a camera that circles the yard's middle
    /// (its third child, which the story turns).
    /// </summary>
    static SceneObject MultiCam(Vector3 yard)
    {
        var rig = new SceneObject("MultiCam");
        Inset(rig, "HeroClose", yard + new Vector3(-4.2f, 1.3f, 2.2f), yard + new Vector3(-1.2f, 0.9f, 0f), new Rect(0.02f, 0.6f, 0.3f, 0.3f));
        Inset(rig, "TrainerClose", yard + new Vector3(2.2f, 1.8f, -0.6f), yard + new Vector3(5f, 1.4f, 2.5f), new Rect(0.68f, 0.6f, 0.3f, 0.3f));
        var orbit = new SceneObject("Orbit", rig.transform);
        // High enough that the trainer, circled past, never stands in the way.
        orbit.transform.position = yard + new Vector3(0f, 4.2f, -9.5f);
        orbit.transform.LookAt(yard);
        Camera wide = orbit.AddComponent<Camera>();
        wide.depth = 1f;
        wide.fieldOfView = 55f;
        wide.farClipPlane = 600f;
        rig.SetActive(false);
        return rig;
    }

    static void Inset(SceneObject rig, string name, Vector3 at, Vector3 look, Rect rect)
    {
        var eye = new SceneObject(name, rig.transform);
        eye.transform.position = at;
        eye.transform.LookAt(look);
        Camera camera = eye.AddComponent<Camera>();
        camera.depth = 2f;
        camera.rect = rect;
        camera.fieldOfView = 40f;
        camera.clearFlags = CameraClearFlags.Skybox;
    }

    /// <summary>Letterbox bars, the caption panel, the skip button, and the whole screen as a skip area under them.</summary>
    static void CaptionScreen(StoryScene story)
    {
        SceneObject screen = MenuStyle.Screen("StoryCanvas", 10);
        var area = new SceneObject("SkipArea", screen.transform);
        area.AddComponent<UIRect>().Stretch();
        area.AddComponent<Image>().color = Color.clear;
        area.AddComponent<Button>().onClick.AddListener(story.skipStory);
        Bar(screen, "TopBar", UIAnchor.Top);
        Bar(screen, "BottomBar", UIAnchor.Bottom);

        SceneObject panel = MenuStyle.Panel(screen, "Caption", UIAnchor.Bottom, new Vector2(0f, 30f), new Vector2(1040f, 110f));
        Text caption = MenuStyle.Label(panel, "Text", "", 30, UIAnchor.Center, new Vector2(0f, -4f), new Vector2(980f, 90f), TextAnchor.MiddleLeft, MenuStyle.Cream);
        caption.raycastTarget = false;
        panel.GetComponent<Image>()!.raycastTarget = false;
        story.panel = panel.GetComponent<Image>();

        // Focused, so the confirm key and the pad's Start press it.
        MenuStyle.Button(screen, "Skip", "SKIP  Esc", UIAnchor.TopRight, new Vector2(-28f, -18f), new Vector2(190f, 50f), story.skipStory, ButtonLook.Light)
            .gameObject.AddComponent<FocusOnShow>();
    }

    static void Bar(SceneObject screen, string name, UIAnchor anchor)
    {
        SceneObject bar = MenuStyle.Box(screen, name, anchor, Vector2.Zero, new Vector2(0f, 56f), new Color(0f, 0f, 0f, 1f));
        UIRect rect = bar.GetComponent<UIRect>()!;
        float y = anchor == UIAnchor.Top ? 1f : 0f;
        rect.anchorMin = new Vector2(0f, y);
        rect.anchorMax = new Vector2(1f, y);
        bar.GetComponent<Image>()!.raycastTarget = false;
    }
}
