/*
 * Each frame polls the shared throw press and, once the wait has run out, creates a projectile at
 * the attack point and passes it the attack figures that Start copied from the hero's status.
 */
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The web: "Special" (held) or J shoots a web projectile, at most one every <see cref="fireRate"/> seconds.</summary>
public sealed class SpiderPower : Component
{
    public Template? bullet;
    public AudioClip? webSound;
    public Animator? anim;
    public Transform? attackPoint;
    public float fireRate = 1f;
    public float nextFire;
    public int str;
    public int matk;
    public SceneObject? bulletShootout;

    public override void Start()
    {
        attackPoint = GetComponent<AttackTriggerC>()?.attackPoint;
        StatusC? status = GetComponent<StatusC>();
        str = status?.addAtk ?? 0;
        matk = status?.matk ?? 0;
        anim = GetComponent<dogsactive>()?.MainModel?.GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
    }

    public override void Update()
    {
        if (Time.timeScale == 0f || Time.time <= nextFire || PowerInput.Held(this)) return;
        if (!PowerInput.Throw()) return;
        // Set before the null check, so a press with no bullet or attack point still costs the
        // wait. With the default rate, a shot at 10 s blocks others through 11 s; a held "Special"
        // fires again on the first frame after.
        nextFire = Time.time + fireRate;
        if (bullet is null || attackPoint is null) return;
        bulletShootout = SceneObject.Instantiate(bullet, attackPoint.position, attackPoint.rotation);
        GetComponent<AudioSource>()?.PlayOneShot(webSound);
        anim?.Play("S_pointing_A");
        bulletShootout.GetComponent<BulletStatusC>()?.Setting(str, matk, CombatSides.Player, gameObject);
    }
}
