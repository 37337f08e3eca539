using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The combat package's projectile status: who shot it and with what attack values. The first hostile
/// character its trigger meets takes the damage, flinches, and the projectile is spent (unless it pierces).
/// </summary>
public sealed class BulletStatusC : Component
{
    public SceneObject? shooter;
    public string shooterTag = CombatSides.Player;
    public int atk;
    public int matk;
    /// <summary>Damage of the projectile itself, added to the shooter's attack.</summary>
    public int damage = 10;
    public int element;
    /// <summary>Passes through what it hits and goes on.</summary>
    public bool penetrate;
    public Template? hitEffect;

    bool spent;

    /// <summary>Hands the projectile its shooter's attack values.</summary>
    public void Setting(int str, int mag, string tag, SceneObject? owner)
    {
        atk = str;
        matk = mag;
        shooterTag = tag;
        shooter = owner;
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (spent) return;
        StatusC? target = other.GetComponentInParent<StatusC>();
        if (target is null || target.dead || target.gameObject == shooter) return;
        if (!CombatSides.Hostile(shooterTag, target.tag)) return;
        HitReport.Deliver(target, shooter ?? gameObject, damage + atk, element);
        Vector3 along = Vec.Flat(transform.forward);
        target.SendMessage("Flinch", along.LengthSquared() > 0f ? Vector3.Normalize(along) : Vec.forward);
        // A projectile that carries a fire starter sets the target alight.
        SendMessage("catchFire", target.gameObject);
        if (hitEffect is not null) SceneObject.Instantiate(hitEffect, transform.position, transform.rotation);
        if (penetrate) return;
        spent = true;
        SceneObject.Destroy(gameObject);
    }
}
