using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The character status of every fighter: level, attack and defence values, experience, health and
/// mana, state flags, and the damage, death, revival and experience operations.
/// </summary>
public sealed class StatusC : Component
{
    /// <summary>The percentage of damage the character takes from one element.</summary>
    public sealed class elem
    {
        public string elementName = "";
        public int effective = 100;
    }

    /// <summary>Resistances to the timed states, in percent.</summary>
    public sealed class resist
    {
        public int poisonResist;
        public int silenceResist;
        public int webResist;
        public int stunResist;
    }

    public string characterName = "";
    public SceneObject? questProgress;
    public int characterId;
    public int level = 1;
    public int atk;
    public int def;
    public int matk;
    public int mdef;
    public int exp;
    public int maxExp = 100;
    public int maxHealth = 100;
    public int health = 100;
    public int maxMana = 100;
    public int mana = 100;
    public int statusPoint;
    public SceneObject? minimapMark;
    public bool dead;
    public SceneObject? mainModel;
    public int addAtk;
    public int addDef;
    public int addMatk;
    public int addMdef;
    public int addHPpercent;
    public int addMPpercent;
    public Template? deathBody;
    public QuestManager? questM;
    public string spawnPointName = "PlayerRespawn";
    public int buffAtk;
    public int buffDef;
    public int buffMatk;
    public int buffMdef;
    public int weaponAtk;
    public int weaponMatk;
    public bool poison;
    public bool silence;
    public bool web;
    public bool stun;
    public bool freeze;
    public bool dodge;
    public bool brave;
    public bool barrier;
    public bool mbarrier;
    public bool faith;
    public SceneObject? poisonEffect;
    public SceneObject? silenceEffect;
    public SceneObject? stunEffect;
    public SceneObject? webbedUpEffect;
    public AnimationClip? stunAnimation;
    public AnimationClip? webbedUpAnimation;
    public List<elem> elementEffective = new() { new(), new(), new(), new(), new() };
    public resist statusResist = new();
    public bool useAnimator;

    /// <summary>The body left by the last death, removed on revival.</summary>
    public SceneObject? deadBody;

    public override void Start()
    {
        questM = FindObjectOfType<QuestManager>();
        if (minimapMark is not null)
        {
            minimapMark.SetActive(true);
            return;
        }
        if (!CompareTag("Enemy")) return;
        string markName = name + "Mark";
        foreach (SceneObject mark in SceneObject.FindGameObjectsWithTag("Mark"))
        {
            if (mark.name != markName) continue;
            MinimapMark? m = mark.GetComponent<MinimapMark>();
            if (m is not null && !m.target.Exists()) m.target = gameObject;
        }
    }

    /// <summary>Applies a hit and returns the damage dealt in decimal, or "Evaded".</summary>
    public string OnDamage(int amount, int element)
    {
        if (dead) return amount.ToString();
        if (dodge) return "Evaded";
        long damage = (long)amount - def - addDef - buffDef;
        // An element the list lacks deals plain damage.
        int effective = element >= 0 && element < elementEffective.Count ? elementEffective[element].effective : 100;
        long p = damage * effective;
        damage = p < 100 ? 1 : p / 100;
        if (IsHero) damage = Difficulty.DamageTaken(damage);
        health = (int)Math.Max(int.MinValue, health - damage);
        if (health < 1)
        {
            dead = true;
            health = 0;
            Death();
        }
        return damage.ToString();
    }

    /// <summary>True from a death to the next revival; a death reported again finds it set and counts nothing.</summary>
    public bool fallen { get; private set; }

    /// <summary>Marks the character fallen; false when it already was, so one death is one kill whoever reports it.</summary>
    public bool Fall()
    {
        if (fallen) return false;
        fallen = true;
        dead = true;
        health = 0;
        return true;
    }

    // The opening retags the hero "Nothing" for a while; its death is still the hero's.
    bool IsHero => CompareTag("Player") || GetComponent<PlayerInputControllerC>() is not null;

    public void Death()
    {
        if (!Fall()) return;
        bool hero = IsHero;
        if (hero)
        {
            questM?.GameOver();
        }
        else
        {
            questM = FindObjectOfType<QuestManager>();
            GetComponent<MinimapIcon>()?.Remove();
            questM?.targetKilled(gameObject);
        }
        // The game-over panel can revive the hero, so the hero is only switched off.
        if (hero) gameObject.SetActive(false);
        else SceneObject.Destroy(gameObject);
        if (deathBody is not null) deadBody = SceneObject.Instantiate(deathBody, transform.position, transform.rotation);
        else DebugLog.Write("This Object didn't assign the Death Body");
    }

    public void Revive()
    {
        Time.timeScale = 1f;
        if (deadBody.Exists()) SceneObject.Destroy(deadBody);
        dead = false;
        fallen = false;
        health = maxHealth;
        gameObject.SetActive(true);
    }

    public void gainEXP(int gain)
    {
        exp += gain;
        // A ceiling of 0 would level up for ever.
        while (maxExp > 0 && exp >= maxExp)
        {
            exp -= maxExp;
            level++;
            statusPoint += 5;
            maxHealth += 20;
            maxMana += 10;
            mana = maxMana;
            health = maxHealth;
            maxExp = maxExp * 125 / 100;
        }
        SkillWindowC? window = GetComponent<SkillWindowC>();
        if (window is null) return;
        foreach (SkillWindowC.LearnSkill skill in window.learnList)
            if (skill.requiredLevel <= level) window.AddSkill(skill.skillId);
    }

    /// <summary>The beast's finishing move: counts the prey as a kill and removes it.</summary>
    public void FuriousKill(SceneObject? prey, SceneObject? deathModel)
    {
        questM = FindObjectOfType<QuestManager>();
        if (!prey.Exists()) return;
        if (prey!.GetComponent<StatusC>() is { } victim && !victim.Fall()) return;
        questM?.targetKilled(prey);
        SceneObject.Destroy(prey);
    }
}
