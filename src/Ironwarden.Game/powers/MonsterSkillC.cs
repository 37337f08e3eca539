using System.Collections;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Makes a monster cast one of its skills every <see cref="delay"/> seconds through its combat AI, when the AI
/// has a target in reach: the cast glows on the monster for the skill's cast time, then the monster rests for
/// its delay. The glow is made once and shown again for each cast.
/// </summary>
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

    Template? effFrom;
    float castLeft, restLeft;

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
        if (!begin) return;
        if (onSkill)
        {
            Cast(Time.deltaTime);
            return;
        }
        if (wait < delay)
        {
            wait += Time.deltaTime;
            return;
        }
        wait = 0f;
        if (!useSkill || skillSet.Count == 0 || GetComponent<StatusC>() is { freeze: true }) return;
        SkillSetting skill = skillSet.Count > 1 ? skillSet[Rand.Range(0, skillSet.Count)] : skillSet[0];
        // No glow without a blow: a monster with nothing in reach gives no warning.
        if (GetComponent<CombatAiC>()?.ActivateSkill(skill.skillPrefab, skill.castTime, skill.delayTime, skill.skillAnimation?.name ?? "", skillDistance) != true) return;
        onSkill = true;
        castLeft = skill.castTime;
        restLeft = skill.delayTime;
        ShowGlow(skill.castEffect);
    }

    void Cast(float dt)
    {
        if (castLeft > 0f)
        {
            castLeft -= dt;
            if (castLeft <= 0f) HideGlow();
            return;
        }
        restLeft -= dt;
        if (restLeft <= 0f) EndCast();
    }

    void ShowGlow(Template? glow)
    {
        if (glow is null || mainModel is null) return;
        Transform model = mainModel.transform;
        if (eff.Exists() && effFrom == glow)
        {
            eff!.transform.SetPositionAndRotation(model.position, model.rotation);
            eff.SetActive(true);
            return;
        }
        if (eff.Exists()) SceneObject.Destroy(eff);
        eff = SceneObject.Instantiate(glow, model.position, model.rotation, transform);
        effFrom = glow;
    }

    void HideGlow()
    {
        if (eff.Exists()) eff!.SetActive(false);
    }

    void EndCast()
    {
        HideGlow();
        onSkill = false;
    }

    // A monster put to sleep mid-cast (its zone asleep, a freeze) wakes ready to cast again, with no glow left on.
    public override void OnDisable() => EndCast();
}
