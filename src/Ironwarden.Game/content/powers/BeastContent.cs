using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// What every fighting creature carries for the powers: the furious attack's "target" mark over its head,
/// and the skills its kind casts (wolves and panthers charge, bears slam the ground, crocodiles spit,
/// thugs and robbers throw stones).
/// </summary>
static class BeastContent
{
    static Material? markLook;

    /// <param name="attack">The creature's attack clip, which its skills play as they are cast.</param>
    public static void Equip(SceneObject root, CreatureKind kind, AnimationClip? attack)
    {
        Mark(root, kind.height);
        (SkillSetting skill, float distance, float delay)? cast = kind.name switch
        {
            "Wolf" or "Panther" => (Skill("charge", BeastSkills.Charge, 0.45f, 1.2f), 9f, 5f),
            "Bear" => (Skill("ground slam", BeastSkills.Slam, 0.6f, 1.4f), 3.2f, 6f),
            "Croc" => (Skill("spit", BeastSkills.Spit, 0.4f, 1.2f), 13f, 4f),
            "Thug" or "Robber" => (Skill("stone", BeastSkills.Stone, 0.45f, 1.4f), 14f, 5f),
            _ => null,
        };
        if (cast is null) return;
        MonsterSkillC skills = root.AddComponent<MonsterSkillC>();
        skills.useSkill = true;
        cast.Value.skill.skillAnimation = attack;
        skills.skillSet = new() { cast.Value.skill };
        skills.skillDistance = cast.Value.distance;
        skills.delay = cast.Value.delay;
    }

    static SkillSetting Skill(string name, Template prefab, float castTime, float delayTime) => new()
    {
        skillName = name,
        skillPrefab = prefab,
        castEffect = BeastSkills.CastGlow,
        castTime = castTime,
        delayTime = delayTime,
    };

    /// <summary>A red cone pointing down at the creature, shown while the furious attack picks its prey.</summary>
    static void Mark(SceneObject root, float height)
    {
        markLook ??= new Material(new Color(0.95f, 0.2f, 0.15f)) { name = "target mark", emissionColor = new Color(0.9f, 0.15f, 0.1f) };
        var target = new SceneObject("target", root.transform);
        target.transform.localPosition = new Vector3(0f, height + 0.9f, 0f);
        target.AddComponent<TargetMarker>().rest = height + 0.9f;
        SceneObject cone = WorldKit.Part("Mark", target.transform, MeshShape.Cone, Vector3.Zero, new Vector3(0.5f, 0.6f, 0.5f), markLook, Quat.Euler(180f, 0f, 0f));
        cone.GetComponent<MeshRenderer>()!.castShadows = false;
        SceneObject ring = WorldKit.Part("Ring", target.transform, MeshShape.Torus, new Vector3(0f, 0.5f, 0f), new Vector3(0.9f, 0.5f, 0.9f), markLook);
        ring.GetComponent<MeshRenderer>()!.castShadows = false;
        target.SetActive(false);
    }
}
