using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The combat package's damage service of a flyer. The hero's flyer (it has a quest manager) takes its blows out
/// of the chosen hero's health and ends the game when that runs out; any other flyer dies when its own hit points
/// do, and is reported to the quest manager as a kill under its name, as a fallen enemy is. Every hit plays a hit
/// sound; below half its hit points the flyer burns and smokes; a dead flyer leaves a tumbling wreck.
/// </summary>
public sealed class FlyerDamage : Component
{
    /// <summary>Each blow takes this much of the hero's health, whatever its amount.</summary>
    public const int HeroBlow = 30;

    /// <summary>The health the hero's bar shows full.</summary>
    public const float HeroBarFull = 200f;

    public int HP = 100;
    public int HPmax = 100;
    public List<AudioClip> HitSound = new();
    public Template? Effect;
    public Image? healthBar;
    public ParticleEmitter? FireParticles;
    public ParticleEmitter? SmokeParticles;

    /// <summary>Set on the hero's flyer only.</summary>
    public QuestManager? questManager;

    public bool dead;

    /// <summary>What dealt the last blow: a building, another flyer, a ground enemy.</summary>
    public SceneObject? lastCause;

    public void ApplyDamage(int amount, SceneObject? killer)
    {
        if (dead) return;
        lastCause = killer;
        DebugLog.Write($"{gameObject.name} hit for {amount} by {killer?.name ?? "nothing"}");
        if (questManager is not null) HeroBlowTaken(killer);
        if (dead) return;
        if (HitSound.Count > 0) GetComponent<AudioSource>()?.PlayOneShot(HitSound[Rand.Range(0, HitSound.Count)]);
        HP -= amount;
        if (HP < HPmax / 2) Burn();
        if (questManager is null && HP <= 0) Die(killer, reportKill: !CompareTag("Player"));
    }

    void HeroBlowTaken(SceneObject? killer)
    {
        StatusC? hero = Hero()?.GetComponent<StatusC>();
        if (hero is null) return;
        hero.health -= HeroBlow;
        float fill = hero.health / HeroBarFull;
        if (healthBar is not null) healthBar.fillAmount = fill;
        if (fill >= 0.08f && hero.health > 9) return;
        if (healthBar is not null) healthBar.fillAmount = 0f;
        questManager!.GameOver();
        Die(killer, reportKill: false);
    }

    /// <summary>The chosen hero's walker; the scene may list only the one it dresses.</summary>
    SceneObject? Hero() =>
        questManager!.players.At(gameplay.count) ?? questManager.GetComponent<dogsactive>()?.germanshepherds;

    void Burn()
    {
        if (FireParticles is { isPlaying: false }) FireParticles.Play();
        if (SmokeParticles is { isPlaying: false }) SmokeParticles.Play();
    }

    void Die(SceneObject? killer, bool reportKill)
    {
        dead = true;
        DebugLog.Write($"{gameObject.name} destroyed by {killer?.name ?? "nothing"}");
        GetComponent<FlightOnDead>()?.OnDead(killer);
        if (Effect is not null)
        {
            SceneObject wreck = SceneObject.Instantiate(Effect, transform.position, transform.rotation);
            Rigidbody? body = wreck.GetComponent<Rigidbody>();
            if (body is not null)
            {
                body.velocity = GetComponent<Rigidbody>()?.velocity ?? Vector3.Zero;
                body.angularVelocity = Rand.insideUnitSphere * 4f;
            }
            SceneObject.Destroy(wreck, 8f);
        }
        if (reportKill)
        {
            GetComponent<MinimapIcon>()?.Remove();
            FindObjectOfType<QuestManager>()?.targetKilled(gameObject);
            FindObjectOfType<GameManager>()?.AddScore(100);
        }
        // The hero's own flyer is only put away: a revived hero takes off in it again.
        if (questManager is not null) gameObject.SetActive(false);
        else SceneObject.Destroy(gameObject);
    }

    /// <summary>The hero's flyer comes out of its hangar whole each time it is taken up.</summary>
    public override void OnEnable()
    {
        if (questManager is null || !dead) return;
        dead = false;
        HP = HPmax;
        FireParticles?.Stop();
        SmokeParticles?.Stop();
    }
}
