using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The flying robot of each hero index: rigid body, flight model, controls, weapons, damage, crash handling and
/// the aiming overlay on the body; the "Particle" jet flame, the guidance "Arrow", the "CamRot" showcase camera
/// and the cockpit camera as children; and beside it the chase camera that follows it.
/// </summary>
static class FlyerBuilder
{
    public const int Heroes = 4;

    /// <summary>The day's haze ends at 420 m; nothing further is drawn.</summary>
    const float FarClip = 460f;

    /// <summary>Scenery a crash hurts on: buildings, walls (houses, rocks, the border), and everything left untagged (ground, trees).</summary>
    public static readonly string[] Scenery = { "Scene", "Building", "Wall", "Untagged" };

    public static (List<SceneObject?> flyers, List<SceneObject?> cameras) Build(SceneObject gameManager, Image? healthBar, SceneObject? questTarget)
    {
        var flyers = new List<SceneObject?>();
        var cameras = new List<SceneObject?>();
        QuestManager? qm = gameManager.GetComponent<QuestManager>();
        for (int i = 0; i < Heroes; i++)
        {
            SceneObject flyer = Flyer(i, gameManager, qm, healthBar, questTarget, out Camera cockpit);
            // The minimap follows the flyer in flight; its icon stands in for the walker's, drawn over the others.
            MinimapIcon icon = flyer.AddComponent<MinimapIcon>();
            icon.color = MinimapIcon.ColorFor("Player");
            icon.rise = 2f;
            flyers.Add(flyer);
            cameras.Add(ChaseCamera(i, flyer, cockpit));
        }
        return (flyers, cameras);
    }

    static SceneObject Flyer(int hero, SceneObject? gameManager, QuestManager? qm, Image? healthBar, SceneObject? questTarget, out Camera cockpit)
    {
        FlyerLooks.Look look = FlyerLooks.Heroes[hero];
        var flyer = new SceneObject($"FlyingRobo{hero}") { tag = "Player" };
        Rigidbody body = flyer.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.angularDrag = 5f;
        flyer.AddComponent<SphereCollider>().radius = 1.3f;
        flyer.AddComponent<AudioSource>();
        flyer.AddComponent<Manager>().gameManager = gameManager;
        FlyerModel.Robot(flyer, look, hero);

        FlightSystem flight = flyer.AddComponent<FlightSystem>();
        flight.Speed = 14f;
        flight.SpeedMax = 40f;
        flight.MoveSpeed = 14f;
        flight.SpeedRoll = 1.2f;
        flight.SpeedPitch = 1.4f;
        flight.SpeedYaw = 1f;
        PlayerControllers controls = flyer.AddComponent<PlayerControllers>();
        controls.SimpleControl = true;
        controls.AccelerationSensitivity = 2.5f;

        FlyerWeapons weapons = flyer.AddComponent<FlyerWeapons>();
        weapons.TargetTag = new[] { "Enemy" };
        weapons.weapons.Add(FlyerWeaponsKit.Guns(HudTextures.Crosshair($"guns{hero}", 64), look.glow, 12, 0.06f));
        weapons.weapons.Add(FlyerWeaponsKit.Missiles(HudTextures.Marker($"missiles{hero}", Palette.White, 64)));

        FlyerDamage damage = flyer.AddComponent<FlyerDamage>();
        damage.HP = damage.HPmax = 300;
        damage.questManager = qm;
        damage.healthBar = healthBar;
        damage.HitSound = FlyerWeaponsKit.HitSounds;
        damage.Effect = FlyerWeaponsKit.Wreck(look.hull);
        (damage.FireParticles, damage.SmokeParticles) = FlyerWeaponsKit.Fire(flyer.transform, false);
        FlightOnHit hit = flyer.AddComponent<FlightOnHit>();
        hit.Tag = Scenery;
        hit.SoundOnHit = FlyerWeaponsKit.HitSounds;
        flyer.AddComponent<PlayerDead>();
        flyer.AddComponent<FlightBounds>();

        Jet(flyer, look);
        GuideArrow(flyer, questTarget);
        ShowcaseCamera(flyer);
        cockpit = Cockpit(flyer);
        Indicator indicator = flyer.AddComponent<Indicator>();
        indicator.TargetTag = new[] { "Enemy" };
        indicator.NavTexture = new Texture?[] { HudTextures.Marker("target marker", HudStyle.Danger, 40) };
        indicator.Crosshair = HudTextures.Crosshair("flight crosshair", 48);
        indicator.Crosshair_in = HudTextures.Crosshair("cockpit crosshair", 64);
        indicator.CockpitCamera = new Camera?[] { cockpit };
        flyer.AddComponent<PlayerManager>();
        flyer.SetActive(false);
        return flyer;
    }

    /// <summary>A flyer of its own, with its chase camera, for the flight-combat scenes: no walker, no quest; its hit points are its life.</summary>
    public static SceneObject Standalone(int hero, Vector3 at)
    {
        SceneObject flyer = Flyer(hero, null, null, null, null, out Camera cockpit);
        flyer.transform.position = at;
        ChaseCamera(hero, flyer, cockpit).SetActive(true);
        flyer.SetActive(true);
        return flyer;
    }

    static void Jet(SceneObject flyer, FlyerLooks.Look look)
    {
        var jet = new SceneObject("Particle", flyer.transform);
        jet.transform.localPosition = new Vector3(0f, 0.35f, -1.9f);
        ParticleEmitter flame = jet.AddComponent<ParticleEmitter>();
        flame.kind = ParticleKind.Fire;
        flame.rate = 40f;
        flame.lifetime = 0.3f;
        flame.startSize = 0.5f;
        flame.endSize = 0.1f;
        flame.startColor = look.glow;
        flame.endColor = look.glow.WithAlpha(0f);
    }

    /// <summary>An amber arrow over the flyer that points at the quest's target; the form switcher shows it.</summary>
    static void GuideArrow(SceneObject flyer, SceneObject? questTarget)
    {
        var obj = new SceneObject("Arrow", flyer.transform);
        obj.transform.localPosition = new Vector3(0f, 2.4f, 0f);
        obj.AddComponent<arrow>().destination = questTarget;
        var glow = new Material(HudStyle.Accent) { name = "FlyerArrow", emissionColor = HudStyle.Accent * 0.5f };
        WorldKit.Part("Head", obj.transform, MeshShape.Cone, new Vector3(0f, 0f, 0.6f), new Vector3(1f, 1f, 0.2f), glow, Quat.Euler(90f, 0f, 0f));
        WorldKit.Part("Shaft", obj.transform, MeshShape.Box, new Vector3(0f, 0f, -0.3f), new Vector3(0.3f, 0.15f, 1f), glow);
        obj.SetActive(false);
    }

    /// <summary>A camera that circles the flyer when a quest is won in the air.</summary>
    static void ShowcaseCamera(SceneObject flyer)
    {
        var camRot = new SceneObject("CamRot", flyer.transform);
        camRot.AddComponent<Turntable>().degreesPerSecond = 60f;
        var eye = new SceneObject("ShowcaseCamera", camRot.transform);
        eye.transform.localPosition = new Vector3(0f, 3f, -9f);
        eye.transform.localRotation = Quat.Euler(15f, 0f, 0f);
        eye.AddComponent<Camera>().depth = 4f;
        camRot.SetActive(false);
    }

    static Camera Cockpit(SceneObject flyer)
    {
        var eye = new SceneObject("CockpitCamera", flyer.transform) { tag = "MainCamera" };
        eye.transform.localPosition = new Vector3(0f, 0.75f, 2f);
        Camera cam = eye.AddComponent<Camera>();
        cam.fieldOfView = 75f;
        cam.nearClipPlane = 0.2f;
        cam.farClipPlane = FarClip;
        cam.enabled = false;
        eye.AddComponent<AudioListener>().enabled = false;
        return cam;
    }

    static SceneObject ChaseCamera(int hero, SceneObject flyer, Camera cockpit)
    {
        var obj = new SceneObject($"FlightCamera{hero}") { tag = "MainCamera" };
        obj.transform.position = new Vector3(0f, 20f, -20f);
        Camera cam = obj.AddComponent<Camera>();
        cam.fieldOfView = 65f;
        cam.farClipPlane = FarClip;
        cam.depth = 1f;
        obj.AddComponent<AudioListener>();
        obj.AddComponent<SpeedFov>().target = flyer.GetComponent<Rigidbody>();
        obj.AddComponent<ChaseClearance>().target = flyer.transform;
        FlightView view = obj.AddComponent<FlightView>();
        view.Target = flyer;
        view.Offset = new Vector3(12f, 0.35f, 11f);
        view.AddCamera(cockpit.gameObject);
        flyer.GetComponent<PlayerControllers>()!.View = view;
        obj.SetActive(false);
        return obj;
    }
}
