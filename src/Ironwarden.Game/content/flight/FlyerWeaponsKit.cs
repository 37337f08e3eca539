/*
 * Supplies the flyers' weapons, hit sounds and damage effects as ready-set data. FlyerBuilder
 * hands the results of Guns and Missiles to FlyerWeapons, and the wreck, fire and hit sounds to
 * FlyerDamage. Projectiles and effects are templates whose callbacks fill in an object, and each
 * projectile carries the template of its own hit effect. The sound clips are the only state kept
 * here, made once and shared by all the weapons.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The flyers' weapons as the designer sets them: the guns' tracer rounds, the homing missiles, the wreck and the sounds.</summary>
static class FlyerWeaponsKit
{
    /// <summary>
    /// Lazy puts off the synthesis until the first read of Value and then returns the same clip, so
    /// building four heroes makes each sound once.
    /// </summary>
    static readonly Lazy<AudioClip> gunSound = new(() => Synth.Envelope(Synth.Noise("gun", 0.06f, 0.5f, 7), 0.002f, 0.05f, 0.2f, 0.01f));
    static readonly Lazy<AudioClip> missileSound = new(() => Synth.Envelope(Synth.Sweep("missile", 300f, 90f, 0.5f, Waveform.Saw, 0.4f), 0.01f, 0.3f, 0.4f, 0.15f));
    static readonly Lazy<AudioClip[]> hitSounds = new(() => new[]
    {
        Synth.Envelope(Synth.Noise("hit1", 0.15f, 0.8f, 11), 0.002f, 0.1f, 0.3f, 0.04f),
        Synth.Envelope(Synth.Sweep("hit2", 180f, 60f, 0.2f, Waveform.Square, 0.5f), 0.002f, 0.12f, 0.3f, 0.05f),
    });

    /// <summary>
    /// ToList gives each caller a list of its own, so adding or removing entries affects no other
    /// flyer; the clips inside are still shared.
    /// </summary>
    public static List<AudioClip> HitSounds => hitSounds.Value.ToList();

    /// <summary>
    /// Damage and interval are the caller's choice. With FlyerBuilder's 12 and 0.06, a full
    /// magazine of 60 is worth 720 damage and lasts about 3.6 seconds before the reload.
    /// </summary>
    public static FlyerWeapon Guns(Texture? icon, Color tracer, int damage, float interval) => new()
    {
        name = "Guns",
        icon = icon,
        projectile = Round(tracer),
        damage = damage,
        speed = 320f,
        fireInterval = interval,
        ammo = 60,
        ammoMax = 60,
        reloadTime = 1.5f,
        sound = gunSound.Value,
    };

    /// <summary>
    /// Sets homing, which Guns leaves at its default. A full load is 6 × 60 = 360 damage.
    /// </summary>
    public static FlyerWeapon Missiles(Texture? icon) => new()
    {
        name = "Missiles",
        icon = icon,
        projectile = Missile(),
        damage = 60,
        speed = 90f,
        fireInterval = 0.6f,
        homing = 140f,
        ammo = 6,
        ammoMax = 6,
        reloadTime = 4f,
        sound = missileSound.Value,
    };

    /// <summary>A bright streak: the line renderer the round draws behind itself.</summary>
    static Template Round(Color tracer) => new("Round", obj =>
    {
        FlyerProjectile p = obj.AddComponent<FlyerProjectile>();
        // Together with the weapon's speed this sets the reach: 320 × 1.6 = 512 for a round,
        // against 90 × 5 = 450 for a missile. Change speed and lifetime together to keep the
        // range.
        p.lifetime = 1.6f;
        p.tracerLength = 35f;
        p.hitEffect = Sparks();
        LineRenderer line = obj.AddComponent<LineRenderer>();
        // Two points make one straight segment. The start is the thin, faint tail and the end the
        // wide, white head, so the points must be set in that order or the streak looks reversed.
        line.positionCount = 2;
        line.startWidth = 0.35f;
        line.endWidth = 0.8f;
        // A hot white head on a streak of the flyer's colour.
        line.startColor = tracer.WithAlpha(0.2f);
        line.endColor = Color.white;
        line.castShadows = false;
    });

    static Template Missile() => new("Missile", obj =>
    {
        FlyerProjectile p = obj.AddComponent<FlyerProjectile>();
        p.lifetime = 5f;
        // No streak here, as no LineRenderer is added: the body and its smoke trail make the
        // missile visible.
        p.tracerLength = 0f;
        p.hitEffect = Blast();
        WorldKit.Part("Body", obj.transform, MeshShape.Capsule, Vector3.Zero, new Vector3(0.25f, 0.7f, 0.25f), new Material(Palette.White) { name = "missile" }, Quat.Euler(90f, 0f, 0f));
        var smoke = new SceneObject("Smoke", obj.transform);
        smoke.transform.localPosition = new Vector3(0f, 0f, -0.8f);
        ParticleEmitter trail = smoke.AddComponent<ParticleEmitter>();
        trail.kind = ParticleKind.Dust;
        trail.rate = 40f;
        trail.lifetime = 0.8f;
        trail.startSize = 0.4f;
        trail.endSize = 1.4f;
        trail.startColor = new Color(0.9f, 0.9f, 0.9f, 0.7f);
        // Fading to zero alpha lets the puffs thin out instead of vanishing at full strength; at
        // 40 a second for 0.8 seconds, about 32 are alive at once.
        trail.endColor = new Color(0.6f, 0.6f, 0.6f, 0f);
    });

    static Template Sparks() => new("Sparks", obj =>
    {
        ParticleEmitter e = obj.AddComponent<ParticleEmitter>();
        e.kind = ParticleKind.Sparks;
        // No loop and a rate of zero leave the burst as the only source of particles, so the
        // effect fires once. Blast works the same way.
        e.loop = false;
        e.burstCount = 10;
        e.rate = 0f;
        e.lifetime = 0.4f;
        e.speed = 6f;
    });

    public static Template Blast() => new("Blast", obj =>
    {
        ParticleEmitter e = obj.AddComponent<ParticleEmitter>();
        e.kind = ParticleKind.Blast;
        e.loop = false;
        e.burstCount = 30;
        e.rate = 0f;
        e.lifetime = 0.9f;
        e.speed = 8f;
        e.startSize = 1f;
        e.endSize = 3f;
    });

    /// <summary>A burning, tumbling hull that falls out of the sky.</summary>
    public static Template Wreck(Color hull) => new("Wreck", obj =>
    {
        // Gravity stays at the body's default, whereas FlyerBuilder turns it off for the living
        // flyer.
        Rigidbody body = obj.AddComponent<Rigidbody>();
        body.mass = 30f;
        obj.AddComponent<SphereCollider>().radius = 1f;
        WorldKit.Part("Hull", obj.transform, MeshShape.Box, Vector3.Zero, new Vector3(1.4f, 0.8f, 2.2f), new Material(hull * 0.45f) { name = "wreck" });
        // Lit from the start, and the returned emitters are dropped because nothing here needs to
        // switch them later.
        Fire(obj.transform, true);
    });

    /// <summary>Fire and smoke over a damaged flyer; off until the damage service lights them.</summary>
    public static (ParticleEmitter fire, ParticleEmitter smoke) Fire(Transform parent, bool lit)
    {
        var fireObj = new SceneObject("Fire", parent);
        fireObj.transform.localPosition = new Vector3(0f, 0.4f, -0.4f);
        ParticleEmitter fire = fireObj.AddComponent<ParticleEmitter>();
        fire.kind = ParticleKind.Fire;
        fire.rate = 30f;
        fire.lifetime = 0.5f;
        // With lit false the emitters wait for whoever holds the returned pair; FlyerBuilder
        // stores it in FlyerDamage.
        fire.playOnAwake = lit;
        var smokeObj = new SceneObject("Smoke", parent);
        // Slightly above and behind the fire, and longer-lived, so the smoke trails out of the
        // flames instead of hiding them.
        smokeObj.transform.localPosition = new Vector3(0f, 0.6f, -0.6f);
        ParticleEmitter smoke = smokeObj.AddComponent<ParticleEmitter>();
        smoke.kind = ParticleKind.Dust;
        smoke.rate = 14f;
        smoke.lifetime = 1.6f;
        smoke.startSize = 0.6f;
        smoke.endSize = 2.4f;
        smoke.startColor = new Color(0.2f, 0.2f, 0.22f, 0.7f);
        smoke.endColor = new Color(0.35f, 0.35f, 0.38f, 0f);
        smoke.playOnAwake = lit;
        return (fire, smoke);
    }
}
