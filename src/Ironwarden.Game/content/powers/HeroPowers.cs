using System.Numerics;
using Ironwarden.Engine;
using static Ironwarden.Game.HudWidgets;

namespace Ironwarden.Game;

/// <summary>
/// Gives the walking hero its powers as a designer would set them: the three weapon powers (left off until
/// the wardrobe's weapon enables one), the blast, the rope with its aim camera and crosshair, the furious
/// attack with its bite image and button, the weapon models' holder and the abilities on the game manager.
/// </summary>
static class HeroPowers
{
    public static void Build(SceneObject manager, SceneObject hero, dogsactive dogs, HudObjects hud)
    {
        QuestManager? qm = manager.GetComponent<QuestManager>();
        SceneObject model = dogs.MainModel!;
        if (hero.GetComponent<AudioSource>() is null) hero.AddComponent<AudioSource>().playOnAwake = false;

        Hammer(hero, dogs);
        SpiderPower web = hero.AddComponent<SpiderPower>();
        web.bullet = PowerEffects.WebShot;
        web.webSound = PowerSounds.Get("web");
        web.fireRate = 0.8f;
        web.enabled = false;
        SheildThrowPower shield = hero.AddComponent<SheildThrowPower>();
        shield.shield = PowerEffects.Shield;
        shield.shieldSound = PowerSounds.Get("shield");
        shield.enabled = false;

        var items = new SceneObject("Weapon Items", hero.transform);
        ItemManager weapons = items.AddComponent<ItemManager>();
        // The wardrobe's order: shield, claws, hammer, web, sword.
        weapons.shield = dogs.Weapons.At(0);
        weapons.claws = dogs.Weapons.At(1);
        weapons.hammer = dogs.Weapons.At(2);
        weapons.web = dogs.Weapons.At(3);
        weapons.sword = dogs.Weapons.At(4);
        PlayerAbilities abilities = manager.AddComponent<PlayerAbilities>();
        // The one hound stands in for every hero index.
        abilities.playerItems = new() { items, items, items, items };
        abilities.weaponImages = new() { PowerIcons.Hammer(), PowerIcons.Shield(), PowerIcons.Web() };

        // The powers' own keys, on the ability button so that they go with the control panel.
        SceneObject? ability = hud.controls.transform.Find("Ability")?.gameObject;
        if (ability is not null)
        {
            KeyOnly(ability, "Hammer");
            KeyOnly(ability, "Web");
        }

        PowerPose pose = hero.AddComponent<PowerPose>();
        pose.parts = hero.GetComponent<HoundPose>()?.parts;
        pose.animator = model.GetComponent<Animator>();
        pose.clips = model.GetComponent<ClipAnimation>();

        Rope(hero, dogs, qm, hud);
        Furious(hero, model, dogs, qm, hud);
    }

    static void Hammer(SceneObject hero, dogsactive dogs)
    {
        ThorPower thor = hero.AddComponent<ThorPower>();
        var point = new SceneObject("HammerPoint", hero.transform);
        point.transform.localPosition = new Vector3(0f, 0.05f, 1.6f);
        thor.particlePoint = point.transform;
        thor.particle = PowerEffects.Blast;
        thor.thunderParticle = PowerEffects.Thunder;
        thor.powerAnim = HoundPowerStates.HammerClip;
        thor.controls = dogs.joysticks;
        thor.cam = dogs.cams;
        thor.enabled = false;
        SimpleExplosion blast = hero.AddComponent<SimpleExplosion>();
        blast.radius = 7f;
        blast.power = 1500f;
        blast.deathEffect = PowerEffects.BlastFlash;
        blast.effectSound = PowerSounds.Get("blast");
    }

    /// <summary>The rope from the hero's shoulders, the over-the-shoulder aim camera on the camera rig, the crosshair and the button.</summary>
    static void Rope(SceneObject hero, dogsactive dogs, QuestManager? qm, HudObjects hud)
    {
        ropegenerator rope = hero.AddComponent<ropegenerator>();
        rope.player = hero;
        var origin = new SceneObject("RopePoint", hero.transform);
        origin.transform.localPosition = new Vector3(0f, 1.3f, 0.5f);
        var lineObj = new SceneObject("RopeLine", origin.transform);
        LineRenderer line = lineObj.AddComponent<LineRenderer>();
        line.positionCount = 2;
        line.startWidth = 0.14f;
        line.endWidth = 0.08f;
        line.startColor = Palette.Umber;
        line.endColor = Palette.Clay;
        rope.rop_gen_point = origin;

        SceneObject? rig = dogs.cams;
        if (rig is not null)
        {
            var mount = new SceneObject("AimMount", rig.transform);
            mount.AddComponent<HeadingMount>().hero = hero.transform;
            var pivot = new SceneObject("AimPivot", mount.transform);
            TPSCameraC aim = pivot.AddComponent<TPSCameraC>();
            aim.target = hero.transform;
            // Rope aiming looks up at buildings more than down at the street.
            aim.minx = -55f;
            aim.maxx = 20f;
            aim.minY = -45f;
            aim.maxY = 45f;
            var eye = new SceneObject("AimCamera", pivot.transform) { tag = "MainCamera" };
            eye.transform.localPosition = new Vector3(0.9f, 0.5f, -3.4f);
            Camera camera = eye.AddComponent<Camera>();
            camera.fieldOfView = 50f;
            camera.farClipPlane = 700f;
            camera.enabled = false;
            rope.camera = camera;
            rope.TpsCamera = rig;
        }

        SceneObject play = qm?.canvas ?? hud.hud;
        Image cross = Box(play, "Aim", UIAnchor.Center, Vector2.Zero, new Vector2(64f, 64f), Color.white);
        cross.sprite = Sprite.Create(HudTextures.Crosshair("RopeCrosshair", 64));
        cross.raycastTarget = false;
        KeyLabel(Label(cross.gameObject, "Hint", "", HudStyle.Small, TextAnchor.MiddleCenter, UIAnchor.Bottom, new Vector2(0f, -30f), new Vector2(360f, 24f)), "Aim at a roof's edge, {Fire5} to throw");
        rope.Aim = cross.gameObject;
        rope.cross_hair = cross.gameObject;

        Button button = hud.rope;
        button.onClick.AddListener(rope.MoveRope);
        rope.rope_btn = button.gameObject;
        KeyOnly(button.gameObject, "Fire5");
        KeyLabel(Label(button.gameObject, "Key", "", HudStyle.Small, TextAnchor.MiddleCenter, UIAnchor.Bottom, new Vector2(0f, 6f), new Vector2(80f, 20f), HudStyle.InkMuted), "{Fire5}");
    }

    static void Furious(SceneObject hero, SceneObject model, dogsactive dogs, QuestManager? qm, HudObjects hud)
    {
        ClipAnimation? clips = model.GetComponent<ClipAnimation>();
        if (clips is not null) HoundPowerStates.AddClips(clips);
        FuriousAttack furious = hero.AddComponent<FuriousAttack>();
        furious.mainModel = model;
        furious.players = new() { hero, null, null };
        furious.Cams = new() { dogs.cams, null, null };
        furious.running = HoundPowerStates.FuriousRun;
        furious.attack = HoundPowerStates.Bite;
        // Far and high enough for the circling view to hold the hero and the prey.
        Transform? action = hero.transform.Find("ActionCamera");
        if (action is not null) action.localPosition = new Vector3(5f, 3f, 5f);

        var canvas = new SceneObject("PowerHud") { layer = Layers.NameToLayer("UI") };
        canvas.AddComponent<Canvas>().sortingOrder = 12;
        Image bite = Box(canvas, "BiteImage", UIAnchor.Center, new Vector2(0f, 40f), new Vector2(512f, 320f), Color.white);
        bite.sprite = Sprite.Create(PowerIcons.BiteMark());
        bite.raycastTarget = false;
        bite.gameObject.SetActive(false);
        furious.biteImage = bite;

        if (qm is null) return;
        Button button = Button(hud.controls, "Furious", "FURIOUS", UIAnchor.BottomRight, new Vector2(-300f, 190f), new Vector2(110f, 80f), qm.startFuriousAttack, fontSize: HudStyle.Small);
        KeyLabel(Label(button.gameObject, "Key", "", HudStyle.Small, TextAnchor.MiddleCenter, UIAnchor.Bottom, new Vector2(0f, 4f), new Vector2(110f, 20f), HudStyle.InkMuted), "{Furious}");
        KeyOnly(button.gameObject, "Furious");
    }

    /// <summary>
    /// A named button only a key holds: it has no picture of its own, so the pointer goes to the button it
    /// sits on, while the bound key reaches the game as the named button.
    /// </summary>
    public static void KeyOnly(SceneObject on, string buttonName)
    {
        var obj = new SceneObject(buttonName + " Key", on.transform) { layer = on.layer };
        obj.AddComponent<TouchButton>().buttonName = buttonName;
    }
}
