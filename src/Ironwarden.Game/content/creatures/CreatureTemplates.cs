using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The creatures as templates: each copy has its model, character controller, status and behaviour ready.
/// Fighters are tagged "Enemy" and leave a body that brings a new one back at a spawn point of their region; the animals
/// that flee are tagged "Animal" and their bodies simply fade away.
/// </summary>
public static class CreatureTemplates
{
    static readonly Dictionary<string, Template> templates = new();
    static readonly Dictionary<string, Template> bodies = new();

    /// <summary>The template of a kind ("Wolf", "Sheep", ...); its copies are named "Wolf(Clone)".</summary>
    public static Template For(CreatureKind kind) => Cached(templates, kind.name, () => new Template(kind.name, root => Fill(root, kind)));

    /// <summary>The body a creature of that kind leaves when it dies.</summary>
    public static Template DeathBody(CreatureKind kind) => Cached(bodies, kind.name, () => new Template(kind.name + "_death", root => FillBody(root, kind)));

    /// <summary>
    /// Places a creature named with its plain name ("Wolf"), so that the quests count it, facing a random way
    /// unless a designer gives it a heading. An unknown kind is logged and makes nothing.
    /// </summary>
    public static SceneObject? Make(string kind, Vector3 position, Transform? parent = null, float? yaw = null)
    {
        CreatureKind? k = CreatureKinds.Find(kind);
        if (k is null)
        {
            DebugLog.Write($"No creature of the kind '{kind}'; known kinds: {string.Join(", ", CreatureKinds.All.Select(c => c.name))}");
            return null;
        }
        SceneObject obj = For(k).Instantiate(position, Quat.Euler(0f, yaw ?? Rand.Range(0, 360), 0f), parent);
        obj.name = k.name;
        return obj;
    }

    static Template Cached(Dictionary<string, Template> cache, string name, Func<Template> make)
    {
        lock (cache)
        {
            if (!cache.TryGetValue(name, out Template? t))
            {
                t = make();
                cache[name] = t;
            }
            return t;
        }
    }

    static void Fill(SceneObject root, CreatureKind k)
    {
        root.tag = k.fighter ? CombatSides.Enemy : "Animal";
        CharacterController controller = root.AddComponent<CharacterController>();
        float radius = Math.Clamp(MathF.Max(k.bodyWidth, k.bodyLength * 0.5f) * 0.5f, 0.18f, 0.7f);
        float height = MathF.Max(k.height, radius * 2f + 0.05f);
        controller.radius = radius;
        controller.height = height;
        controller.center = new Vector3(0f, height * 0.5f + controller.skinWidth, 0f);
        controller.stepOffset = MathF.Min(0.3f, height * 0.4f);

        CreaturePose pose = CreatureModel.Build(k, root.transform);
        Shadow(root, k);
        ClipAnimation clips = CreatureClips.AddTo(pose.gameObject);
        StatusC status = root.AddComponent<StatusC>();
        status.characterName = k.name;
        status.maxHealth = status.health = k.health;
        status.atk = k.atk;
        status.def = k.def;
        status.mainModel = pose.gameObject;
        status.deathBody = DeathBody(k);
        root.AddComponent<CharacterGravityC>();
        root.AddComponent<AudioSource>().playOnAwake = false;

        if (k.fighter)
        {
            var point = new SceneObject("AttackPoint", root.transform);
            point.transform.localPosition = new Vector3(0f, height * 0.5f, k.plan == BodyPlan.TwoLegged ? 0.7f : k.bodyLength * 0.5f + 0.3f);
            CombatAiC ai = root.AddComponent<CombatAiC>();
            ai.mainModel = pose.gameObject;
            ai.attackPoint = point.transform;
            ai.speed = k.speed;
            ai.detectRange = k.detectRange;
            ai.approachDistance = k.approachDistance;
            ai.attackDelay = k.attackDelay;
            ai.attackCast = k.windUp;
            ai.hurtVoice = CreatureVoices.Hurt(k);
            Clips(clips, out ai.idleAnimation, out ai.movingAnimation, out ai.attackAnimation, out ai.hurtAnimation);
            root.AddComponent<PatrollingAiC>().speed = 1.6f;
            root.AddComponent<MinimapIcon>();
            BeastContent.Equip(root, k, ai.attackAnimation);
        }
        else
        {
            WeakAI ai = root.AddComponent<WeakAI>();
            ai.mainModel = pose.gameObject;
            ai.speed = k.speed;
            ai.detectRange = k.detectRange;
            ai.allowTurn = true;
            ai.hurtVoice = CreatureVoices.Hurt(k);
            Clips(clips, out ai.idleAnimation, out ai.movingAnimation, out ai.attackAnimation, out ai.hurtAnimation);
            root.AddComponent<WeakPatrollingAI>().speed = 1.2f;
        }
    }

    /// <summary>A patch of shade the size of the body, or of the shoulders for the two-legged.</summary>
    static void Shadow(SceneObject root, CreatureKind k) => root.AddComponent<BlobShadow>().size = k.plan == BodyPlan.TwoLegged
        ? new Vector2(0.8f, 0.6f)
        : new Vector2(MathF.Max(k.bodyWidth * 1.8f, 0.3f), k.bodyLength * 1.35f + (k.scutes ? k.tailLength : 0f));

    static void Clips(ClipAnimation clips, out AnimationClip? idle, out AnimationClip? walk, out AnimationClip? attack, out AnimationClip? hurt)
    {
        idle = clips.GetClip(CreatureClips.Idle);
        walk = clips.GetClip(CreatureClips.Walk);
        attack = clips.GetClip(CreatureClips.Attack);
        hurt = clips.GetClip(CreatureClips.Hurt);
    }

    static void FillBody(SceneObject root, CreatureKind k)
    {
        CreaturePose pose = CreatureModel.Build(k, root.transform);
        Shadow(root, k);
        pose.enabled = false;
        pose.gameObject.AddComponent<CreatureDeathPose>().onBack = k.plan == BodyPlan.TwoLegged;
        if (k.fighter)
        {
            RespawnMonsterC respawn = root.AddComponent<RespawnMonsterC>();
            respawn.enemy = For(k);
            respawn.pointName = SpawnPoints.TagFor(k.name);
            respawn.delay = SpawnPoints.Delay;
        }
        else
        {
            root.AddComponent<DestroyObjectC>().duration = 5f;
        }
    }
}
