using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The walking hero `germanshepherds`: character controller, status, motor, melee attack, controls and health
/// bar on the body; the dressed hound model with its animator; the camera rig with the look pivot; the
/// "Particle" dust and the "ActionCamera". Also the mate and the two young companions.
/// </summary>
static class HeroBuilder
{
    public static SceneObject Hero(WorldMaterials m, SceneObject gameManager, dogsactive dogs)
    {
        var hero = new SceneObject("Hero") { tag = "Player" };
        // Quests that do not place the hero start it in the yard at home.
        hero.transform.SetPositionAndRotation(WorldLayout.Home + new Vector3(0f, 0.1f, -14f), Quaternion.Identity);
        CharacterController body = hero.AddComponent<CharacterController>();
        body.center = new Vector3(0f, 0.8f, 0f);
        body.height = 1.6f;
        body.radius = 0.5f;
        body.stepOffset = 0.45f;

        var model = new SceneObject("Model", hero.transform);
        Animator animator = HoundAnimations.Attach(model);
        // The hound chosen in the selection, in its own coat.
        Color fur = HeroSelectBuilder.ChosenFur;
        HoundParts parts = HoundModel.Build(model, m, m.Plain("fur", fur), 1f, armoured: true);
        // On the body, where blows send their "Flinch".
        HoundPose pose = hero.AddComponent<HoundPose>();
        pose.parts = parts;
        pose.animator = animator;
        pose.clips = model.GetComponent<ClipAnimation>();
        pose.mover = hero.transform;
        pose.footprints = gameManager.GetComponent<FootprintSystem>();
        model.AddComponent<JoystickEvent>();

        StatusC status = hero.AddComponent<StatusC>();
        status.characterName = "Hero";
        status.maxHealth = status.health = 300;
        status.atk = 30;
        status.def = 4;
        status.mainModel = model;
        status.deathBody = HeroBody.Template(m);
        hero.AddComponent<CharacterMotorC>();
        AttackTriggerC attack = hero.AddComponent<AttackTriggerC>();
        attack.mainModel = model;
        var attackPoint = new SceneObject("AttackPoint", hero.transform);
        attackPoint.transform.localPosition = new Vector3(0f, 0.9f, 1.3f);
        attack.attackPoint = attackPoint.transform;
        pose.attack = attack;
        Shadow(hero, 1f);
        hero.AddComponent<Manager>().gameManager = gameManager;
        PlayerInputControllerC controls = hero.AddComponent<PlayerInputControllerC>();
        controls.mainModel = model;
        controls.maxStamina = controls.stamina = 100f;
        controls.EatingAnim = HoundAnimations.Eat;
        controls.dodgeRollSetting = new PlayerInputControllerC.DodgeSetting
        {
            dodgeForward = HoundAnimations.DodgeForward,
            dodgeLeft = HoundAnimations.DodgeLeft,
            dodgeRight = HoundAnimations.DodgeRight,
            dodgeBack = HoundAnimations.DodgeBack,
        };
        hero.AddComponent<SafeGround>();
        hero.AddComponent<NewHealthBarC>();
        hero.AddComponent<MinimapIcon>();
        hero.AddComponent<QuestLogC>();

        var dust = new SceneObject("Particle", hero.transform);
        dust.transform.localPosition = new Vector3(0f, 0.1f, -0.6f);
        ParticleEmitter emitter = dust.AddComponent<ParticleEmitter>();
        emitter.kind = ParticleKind.Dust;
        emitter.rate = 6f;
        emitter.startColor = Palette.Sand.WithAlpha(0.6f);
        emitter.playOnAwake = false;
        pose.dust = emitter;

        SceneObject cams = CameraRig(hero);
        var action = new SceneObject("ActionCamera", hero.transform);
        action.transform.localPosition = new Vector3(3.5f, 1.6f, 3.5f);
        action.transform.LookAt(hero.transform.position + new Vector3(0f, 1f, 0f));
        action.AddComponent<Camera>().depth = 2f;
        action.SetActive(false);

        dogs.germanshepherds = hero;
        dogs.MainModel = model;
        dogs.models = parts.clothes;
        dogs.HeadObjects = parts.heads;
        dogs.Weapons = parts.weapons;
        dogs.cams = cams;
        return hero;
    }

    /// <summary>
    /// The rig orbits the hero under the mouse; the aiming pivot inside it stays still until a power gives it
    /// its target; the camera looks at the hero's head from behind.
    /// </summary>
    public static SceneObject CameraRig(SceneObject hero)
    {
        var rig = new SceneObject("HeroCameras");
        rig.transform.SetPositionAndRotation(hero.transform.position + new Vector3(0f, 2.2f, 0f), hero.transform.rotation);
        var pivot = new SceneObject("CameraPivot", rig.transform);
        pivot.AddComponent<TPSCameraC>();
        var eye = new SceneObject("HeroCamera", pivot.transform) { tag = "MainCamera" };
        eye.transform.localPosition = new Vector3(0f, 0f, -7.5f);
        Camera camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.farClipPlane = 700f;
        // Nearer than the collision sphere's radius, so that the corners of the view stay out of a wall too.
        camera.nearClipPlane = 0.15f;
        eye.AddComponent<AudioListener>();
        OrbitCamera orbit = rig.AddComponent<OrbitCamera>();
        orbit.hero = hero.transform;
        orbit.eye = eye.transform;
        return rig;
    }

    /// <summary>The hound's patch of shade, longer than wide as the body is.</summary>
    static void Shadow(SceneObject hound, float scale) => hound.AddComponent<BlobShadow>().size = new Vector2(1.1f, 2.1f) * scale;

    /// <summary>An unarmoured hound of that size on a character body that falls to the ground and trots: a companion or a pet. Returns its model.</summary>
    public static SceneObject SmallHound(SceneObject obj, WorldMaterials m, Material fur, float scale)
    {
        CharacterController body = obj.AddComponent<CharacterController>();
        body.center = new Vector3(0f, 0.8f * scale, 0f);
        body.height = 1.6f * scale;
        body.radius = 0.5f * scale;
        obj.AddComponent<CharacterGravityC>();
        var model = new SceneObject("Model", obj.transform);
        Animator animator = HoundAnimations.Attach(model);
        HoundPose pose = obj.AddComponent<HoundPose>();
        pose.parts = HoundModel.Build(model, m, fur, scale, armoured: false);
        pose.animator = animator;
        pose.mover = obj.transform;
        return model;
    }

    /// <summary>A companion hound that follows the hero once called.</summary>
    public static SceneObject Companion(string name, WorldMaterials m, SceneObject hero, Vector3 at, float scale, Color fur)
    {
        var obj = new SceneObject(name) { tag = "Ally" };
        obj.transform.position = at;
        SceneObject model = SmallHound(obj, m, m.Plain(name + " fur", fur), scale);
        CompanionAiC ai = obj.AddComponent<CompanionAiC>();
        ai.master = hero.transform;
        ai.mainModel = model;
        ai.followDistance = 2.5f + scale * 2f;
        Shadow(obj, scale);
        return obj;
    }
}
