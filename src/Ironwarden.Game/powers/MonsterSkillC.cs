/*
 * After a 1.5 s pause from Start, Update counts up to the delay and starts UseSkill, which picks a
 * skill and hands it to CombatAiC. The onSkill flag stops the count during the cast and the rest
 * after it. With the defaults, casts are therefore about 2 + 0.5 + 1.5 = 4 s apart, not 2 s.
 */
using System.Collections;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Makes a monster cast one of its skills every <see cref="delay"/> seconds through its combat AI.</summary>
public sealed class MonsterSkillC : Component
{
    public SceneObject? mainModel;
    public float skillDistance = 4.5f;
    public float delay = 2f;
    public bool begin;
    public bool onSkill;
    public bool useSkill;
    public float wait;
    public SceneObject? eff;
    public List<SkillSetting> skillSet = new() { new() };

    public override void Start()
    {
        mainModel ??= gameObject;
        StartRoutine(Begin());
    }

    public IEnumerator Begin()
    {
        yield return Wait.Seconds(1.5f);
        begin = true;
    }

    public override void Update()
    {
        if (!begin || onSkill) return;
        if (wait >= delay)
        {
            StartRoutine(UseSkill());
            wait = 0f;
        }
        else
        {
            wait += Time.deltaTime;
        }
    }

    public IEnumerator UseSkill()
    {
        StatusC? status = GetComponent<StatusC>();
        // A refused cast leaves onSkill false, and Update clears the count either way, so the next
        // try comes a full delay later.
        if (!useSkill || skillSet.Count == 0 || (status is not null && status.freeze)) yield break;
        SkillSetting skill = skillSet.Count > 1 ? skillSet[Rand.Range(0, skillSet.Count)] : skillSet[0];
        onSkill = true;
        // The effect appears at the model's place but is parented to this object, so it moves
        // along with the monster.
        if (skill.castEffect is not null && mainModel is not null)
            eff = SceneObject.Instantiate(skill.castEffect, mainModel.transform.position, mainModel.transform.rotation, transform);
        GetComponent<CombatAiC>()?.ActivateSkill(skill.skillPrefab, skill.castTime, skill.delayTime, skill.skillAnimation?.name ?? "", skillDistance);
        yield return Wait.Seconds(skill.castTime);
        // The effect may already be gone, and a skill without a castEffect leaves eff pointing at
        // the one from an earlier cast, hence the existence check.
        if (eff.Exists()) SceneObject.Destroy(eff);
        yield return Wait.Seconds(skill.delayTime);
        onSkill = false;
    }
}
