using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The monsters' skills as templates: a spit, a thrown stone, a ground slam, a charge, and the glow of a cast.</summary>
static class BeastSkills
{
    static readonly Color Venom = new(0.45f, 0.85f, 0.2f);
    static Template? spit, stone, slam, charge, castGlow;

    public static Template Spit => spit ??= Shot("Spit", Venom, 0.3f, 14f, 12, "spit");

    public static Template Stone => stone ??= Shot("Stone", Palette.Rock, 0.28f, 18f, 14, "spit");

    /// <summary>The ground cracks around the caster: a ring, dust, and a blow to whoever stands in it.</summary>
    public static Template Slam => slam ??= new Template("GroundSlam", root =>
    {
        PowerEffects.Ring(root, Palette.Soil * 1.4f, 0.5f, 7f, 0.5f);
        ParticleEmitter dust = PowerEffects.Emitter(root, ParticleKind.Dust, 0f);
        dust.loop = false;
        dust.burstCount = 25;
        dust.speed = 2.5f;
        dust.areaSize = new Vector3(3f, 0.2f, 3f);
        SphereCollider reach = root.AddComponent<SphereCollider>();
        reach.radius = 3.2f;
        reach.isTrigger = true;
        root.AddComponent<Rigidbody>().isKinematic = true;
        BulletStatusC blow = root.AddComponent<BulletStatusC>();
        blow.damage = 16;
        blow.penetrate = true;
        blow.hitEffect = PowerEffects.Flash;
        PowerEffects.Voice(root, "slam", 0.9f);
        root.AddComponent<DestroyObjectC>().duration = 0.6f;
    });

    /// <summary>The caster rushes at its target, kicking up dust.</summary>
    public static Template Charge => charge ??= new Template("Charge", root =>
    {
        root.AddComponent<BulletStatusC>();
        root.AddComponent<ChargeRush>();
        ParticleEmitter dust = PowerEffects.Emitter(root, ParticleKind.Dust, 0f);
        dust.rate = 30f;
        dust.lifetime = 1f;
    });

    /// <summary>A red glow on the monster while it gathers itself for a skill: the player's warning.</summary>
    public static Template CastGlow => castGlow ??= new Template("CastGlow", root =>
    {
        PowerEffects.Glow(root, new Color(1f, 0.3f, 0.2f), 0.6f, 2.2f, 0.5f);
    });

    static Template Shot(string name, Color color, float size, float speed, int damage, string sound) => new(name, root =>
    {
        PowerEffects.Ball(root, color, size);
        ParticleEmitter trail = PowerEffects.Emitter(root, ParticleKind.Custom, 0f);
        trail.rate = 30f;
        trail.lifetime = 0.4f;
        trail.speed = 0.1f;
        trail.startSize = size;
        trail.endSize = 0.02f;
        trail.startColor = color.WithAlpha(0.7f);
        trail.endColor = color.WithAlpha(0f);
        SphereCollider c = root.AddComponent<SphereCollider>();
        c.radius = 0.4f;
        c.isTrigger = true;
        root.AddComponent<Rigidbody>().useGravity = false;
        BulletStatusC status = root.AddComponent<BulletStatusC>();
        status.damage = damage;
        status.hitEffect = PowerEffects.Flash;
        BulletShotC shot = root.AddComponent<BulletShotC>();
        shot.Speed = speed;
        shot.duration = 1.6f;
        shot.shooterTag = CombatSides.Enemy;
        PowerEffects.Voice(root, sound, 0.7f);
    });
}
