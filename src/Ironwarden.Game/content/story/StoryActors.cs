using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The cast of the story shots: the hero hound dressed as the wardrobe left it, its mate, townsfolk and thugs,
/// the zoo's elephant, the hero's robot suit, and a car. Each stands on its own body so that it walks into things.
/// </summary>
static class StoryActors
{
    static AnimatorController? controller;

    /// <summary>The states the shots play by name; "walk" is a bool.</summary>
    static AnimatorController Controller => controller ??= Make();

    static AnimatorController Make()
    {
        var c = new AnimatorController();
        c.AddState("idle", 2f);
        c.AddState("punch", 0.7f);
        c.AddState("blend_shoot_1", 0.45f);
        return c;
    }

    static readonly CreatureKind Elephant = new()
    {
        name = ActionScene.Elephant, plan = BodyPlan.FourLegged,
        coat = new(0.52f, 0.5f, 0.5f), belly = new(0.46f, 0.44f, 0.45f), dark = new(0.16f, 0.15f, 0.15f),
        bodyLength = 3f, bodyHeight = 1.7f, bodyWidth = 1.6f, legLength = 1.2f, legThickness = 0.5f, headSize = 1.1f,
        snoutLength = 0.3f, tailLength = 0.5f, ears = CreatureKind.Ears.Floppy,
    };

    /// <summary>The townsfolk: plain two-legged people in the city's colours.</summary>
    public static readonly CreatureKind[] Folk =
    {
        new() { name = "Citizen", plan = BodyPlan.TwoLegged, coat = Palette.Terracotta, belly = Palette.Clay, detail = Palette.Glass },
        new() { name = "Citizen", plan = BodyPlan.TwoLegged, coat = Palette.Glass, belly = Palette.Sandstone, detail = Palette.Amber },
        new() { name = "Citizen", plan = BodyPlan.TwoLegged, coat = Palette.Field, belly = Palette.White, detail = Palette.Umber },
    };

    /// <summary>The yard's instructor, who shoots at the hound in training.</summary>
    public static readonly CreatureKind Trainer = new()
    {
        name = "Trainer", plan = BodyPlan.TwoLegged, coat = Palette.Gunmetal, belly = Palette.Steel, detail = Palette.Amber,
    };

    public static readonly CreatureKind Scientist = new()
    {
        name = "Scientist", plan = BodyPlan.TwoLegged, coat = Palette.White, belly = new(0.85f, 0.88f, 0.9f), detail = Palette.Glass,
    };

    /// <summary>The hero hound in the chosen coat, wearing the wardrobe's head, clothes and weapon.</summary>
    public static SceneObject Hero(WorldMaterials m, string name, Transform parent, Vector3 at, float yaw)
    {
        Color fur = HeroSelectBuilder.ChosenFur;
        (SceneObject hero, HoundParts parts) = Hound(m, name, parent, at, yaw, m.Plain("story fur", fur), 1f, armoured: true);
        PlayerDeath dress = hero.AddComponent<PlayerDeath>();
        dress.models = parts.clothes;
        dress.HeadObjects = parts.heads;
        dress.Weapons = parts.weapons;
        return hero;
    }

    /// <summary>A plain hound: the mate.</summary>
    public static SceneObject Mate(WorldMaterials m, Transform parent, Vector3 at, float yaw) =>
        Hound(m, "Mate", parent, at, yaw, m.Plain("story mate fur", Palette.Clay * 0.85f), 0.85f, armoured: false).hound;

    static (SceneObject hound, HoundParts parts) Hound(WorldMaterials m, string name, Transform parent, Vector3 at, float yaw, Material fur, float scale, bool armoured)
    {
        SceneObject hound = Body(name, parent, at, yaw, 0.5f * scale, 1.6f * scale);
        var model = new SceneObject("Model", hound.transform);
        Animator animator = Animated(hound, model);
        HoundParts parts = HoundModel.Build(model, m, fur, scale, armoured);
        HoundPose pose = hound.AddComponent<HoundPose>();
        pose.parts = parts;
        pose.animator = animator;
        pose.mover = hound.transform;
        hound.AddComponent<BlobShadow>().size = new Vector2(1.1f, 2.1f) * scale;
        return (hound, parts);
    }

    /// <summary>A person or thug of a kind, posed by the creature clips the shot plays.</summary>
    public static SceneObject Person(CreatureKind kind, string name, Transform parent, Vector3 at, float yaw, string clip = CreatureClips.Idle)
    {
        SceneObject person = Body(name, parent, at, yaw, 0.35f, 1.8f);
        CreaturePose pose = CreatureModel.Build(kind, person.transform);
        ClipAnimation clips = CreatureClips.AddTo(pose.gameObject);
        clips.clip = clips.GetClip(clip);
        Animated(person, pose.gameObject);
        person.AddComponent<BlobShadow>().size = new Vector2(0.8f, 0.6f);
        return person;
    }

    /// <summary>The yard's instructor with a training blaster in the right hand.</summary>
    public static SceneObject Shooter(WorldMaterials m, Transform parent, Vector3 at, float yaw)
    {
        SceneObject trainer = Person(Trainer, "Trainer", parent, at, yaw);
        Transform hand = trainer.GetComponentInChildren<CreaturePose>()!.arms[^1];
        WorldKit.Part("Blaster", hand, MeshShape.Box, new Vector3(0f, -0.62f, 0.16f), new Vector3(0.09f, 0.14f, 0.4f), m.gunmetal);
        WorldKit.Part("Muzzle", hand, MeshShape.Sphere, new Vector3(0f, -0.6f, 0.38f), new Vector3(0.08f, 0.08f, 0.08f), m.amber);
        return trainer;
    }

    /// <summary>The zoo's elephant, loose in the street: it charges along world right until it hits something.</summary>
    public static SceneObject ChargingElephant(Transform parent, Vector3 at, SceneObject story)
    {
        SceneObject elephant = Body(ActionScene.Elephant, parent, at, 90f, 1.3f, 3.4f);
        CreaturePose pose = CreatureModel.Build(Elephant, elephant.transform);
        ClipAnimation clips = CreatureClips.AddTo(pose.gameObject);
        clips.clip = clips.GetClip(CreatureClips.Walk);
        // The tusk attack is the creature's own attack swing, looped for as long as the beast stands.
        clips.AddClip(ActionScene.TuskAttack, 0.55f, WrapMode.Loop);
        Transform neck = pose.neck!;
        var ivory = new Material(Palette.White) { name = "ivory" };
        var hide = new Material(Elephant.coat) { name = "elephant hide" };
        for (int i = 0; i < 4; i++)
            WorldKit.Part("Trunk", neck, MeshShape.Cylinder, new Vector3(0f, 0.05f - i * 0.32f, 1.05f + i * 0.05f), new Vector3(0.34f - i * 0.05f, 0.34f, 0.34f - i * 0.05f), hide);
        foreach (float side in new[] { -1f, 1f })
            WorldKit.Part("Tusk", neck, MeshShape.Cone, new Vector3(0.28f * side, -0.2f, 1.15f), new Vector3(0.14f, 0.7f, 0.14f), ivory, Quat.Euler(70f, 0f, 0f));
        elephant.AddComponent<ActionScene>().Controller = story;
        elephant.AddComponent<BlobShadow>().size = new Vector2(2.2f, 3.6f);
        return elephant;
    }

    /// <summary>The hero in its robot suit, standing, walking until a "Trigger" stops the shot.</summary>
    public static SceneObject Robot(Transform parent, Vector3 at, float yaw, SceneObject story)
    {
        SceneObject robot = Body(ActionScene.Robot, parent, at, yaw, 0.6f, 2.8f);
        int hero = Math.Clamp(gameplay.count, 0, FlyerLooks.Heroes.Length - 1);
        var stand = new SceneObject("Stand", robot.transform);
        FlyerModel.Robot(stand, FlyerLooks.Heroes[hero], hero);
        // The flyer's body lies along its nose; standing, the nose points up and the boots touch the ground.
        Transform model = stand.transform.Find("Model")!;
        model.localRotation = Quat.Euler(-90f, 180f, 0f);
        model.localPosition = new Vector3(0f, 2.6f, 0f);
        ClipAnimation clips = stand.AddComponent<ClipAnimation>();
        clips.AddClip(ActionScene.GunIdle, 1.2f, WrapMode.Loop);
        Animated(robot, stand);
        robot.AddComponent<ActionScene>().Controller = story;
        robot.AddComponent<BlobShadow>().size = new Vector2(1.2f, 1.2f);
        return robot;
    }

    /// <summary>A small car the elephant can shove: a solid body on a rigid body that slides to a stop.</summary>
    public static SceneObject Car(WorldMaterials m, string name, Transform parent, Vector3 at, float yaw, Color paint)
    {
        var car = new SceneObject(name, parent);
        car.transform.SetPositionAndRotation(at, Quat.Euler(0f, yaw, 0f));
        Material body = m.Plain("story car " + paint, paint);
        WorldKit.Part("Body", car.transform, MeshShape.Box, new Vector3(0f, 0.6f, 0f), new Vector3(1.8f, 0.7f, 4f), body);
        WorldKit.Part("Cabin", car.transform, MeshShape.Box, new Vector3(0f, 1.2f, -0.2f), new Vector3(1.6f, 0.6f, 2f), m.Plain("story glass", Palette.Glass));
        foreach (float x in new[] { -0.9f, 0.9f })
        foreach (float z in new[] { -1.3f, 1.3f })
            WorldKit.Part("Wheel", car.transform, MeshShape.Cylinder, new Vector3(x, 0.35f, z), new Vector3(0.7f, 0.25f, 0.7f), m.gunmetal, Quat.Euler(0f, 0f, 90f));
        BoxCollider box = car.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 0.8f, 0f);
        box.size = new Vector3(1.8f, 1.3f, 4f);
        Rigidbody rb = car.AddComponent<Rigidbody>();
        rb.mass = 2f;
        rb.useGravity = false;
        rb.drag = 1.5f;
        rb.constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        car.AddComponent<BlobShadow>().size = new Vector2(2f, 4.2f);
        return car;
    }

    /// <summary>An actor's root: a character controller the shots move it with.</summary>
    static SceneObject Body(string name, Transform parent, Vector3 at, float yaw, float radius, float height)
    {
        var actor = new SceneObject(name, parent);
        actor.transform.SetPositionAndRotation(at, Quat.Euler(0f, yaw, 0f));
        CharacterController body = actor.AddComponent<CharacterController>();
        body.radius = radius;
        body.height = height;
        body.center = new Vector3(0f, height / 2f + 0.05f, 0f);
        return actor;
    }

    static Animator Animated(SceneObject actor, SceneObject model)
    {
        Animator animator = model.AddComponent<Animator>();
        animator.controller = Controller;
        StoryPose pose = actor.AddComponent<StoryPose>();
        pose.animator = animator;
        pose.model = model.transform;
        return animator;
    }
}
