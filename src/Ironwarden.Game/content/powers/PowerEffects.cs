using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The powers' effects and projectiles as templates, made once per run: the hammer's blast and thunder,
/// fire and smoke, impact flashes, the web shot and its sticking strands, the thrown shield.
/// </summary>
static class PowerEffects
{
    static readonly Color Bolt = new(0.75f, 0.85f, 1f);
    static readonly Color WebWhite = new(0.96f, 0.97f, 1f);

    static Template? blast, thunder, fire, flash, webShot, webSplat, shield, blastFlash;

    /// <summary>The hammer's blast: an outward burst, a ring along the ground, dust, and stones thrown about.</summary>
    public static Template Blast => blast ??= new Template("HammerBlast", root =>
    {
        Emitter(root, ParticleKind.Blast, 0.6f);
        ParticleEmitter dust = Emitter(root, ParticleKind.Dust, 0f);
        dust.loop = false;
        dust.burstCount = 30;
        dust.speed = 3f;
        dust.areaSize = new Vector3(4f, 0.2f, 4f);
        Ring(root, Palette.Amber, 0.6f, 11f, 0.7f);
        Ring(root, Palette.White, 0.3f, 7f, 0.45f);
        for (int i = 0; i < 6; i++) Stone(root, i);
        root.AddComponent<DestroyObjectC>().duration = 2.5f;
    });

    /// <summary>The hammer's thunder: a bolt out of the sky and sparks; it strikes every enemy around and sets the first alight.</summary>
    public static Template Thunder => thunder ??= new Template("HammerThunder", root =>
    {
        LineRenderer line = root.AddComponent<LineRenderer>();
        line.startWidth = 0.5f;
        line.endWidth = 0.15f;
        line.startColor = Bolt;
        line.endColor = Color.white;
        root.AddComponent<LightningBolt>();
        ParticleEmitter sparks = Emitter(root, ParticleKind.Sparks, 0.3f);
        sparks.burstCount = 50;
        sparks.startColor = Bolt;
        Glow(root, Bolt, 0.5f, 4f, 0.35f);
        SphereCollider reach = root.AddComponent<SphereCollider>();
        reach.radius = 5f;
        reach.isTrigger = true;
        root.AddComponent<Rigidbody>().isKinematic = true;
        BulletStatusC strike = root.AddComponent<BulletStatusC>();
        strike.damage = 65;
        strike.penetrate = true;
        root.AddComponent<CatchFireC>().fire = Fire;
        Voice(root, "thunder", 1f);
        root.AddComponent<DestroyObjectC>().duration = 0.7f;
    });

    /// <summary>Flames and smoke that burn on what they are stuck to for a few seconds.</summary>
    public static Template Fire => fire ??= new Template("Fire", root =>
    {
        var flames = new SceneObject("Flames", root.transform);
        flames.transform.localPosition = new Vector3(0f, 0.5f, 0f);
        flames.AddComponent<ParticleEmitter>().kind = ParticleKind.Fire;
        var smoke = new SceneObject("Smoke", root.transform);
        smoke.transform.localPosition = new Vector3(0f, 1.4f, 0f);
        ParticleEmitter s = smoke.AddComponent<ParticleEmitter>();
        s.kind = ParticleKind.Dust;
        s.rate = 10f;
        s.speed = 1.6f;
        s.spread = 0.2f;
        s.lifetime = 1.6f;
        s.areaSize = new Vector3(0.5f, 0f, 0.5f);
        s.startColor = new Color(0.25f, 0.24f, 0.23f, 0.55f);
        s.endColor = new Color(0.4f, 0.4f, 0.4f, 0f);
        root.AddComponent<DestroyObjectC>().duration = 4f;
    });

    /// <summary>A short white flash with sparks where a blow lands.</summary>
    public static Template Flash => flash ??= new Template("ImpactFlash", root =>
    {
        Emitter(root, ParticleKind.Sparks, 0f).burstCount = 20;
        Glow(root, Palette.Lamp, 0.3f, 1.6f, 0.25f);
        root.AddComponent<DestroyObjectC>().duration = 0.7f;
    });

    /// <summary>The blast's own flash, the explosion's death effect.</summary>
    public static Template BlastFlash => blastFlash ??= new Template("BlastFlash", root =>
    {
        Glow(root, Palette.Amber, 1f, 5f, 0.45f);
    });

    /// <summary>A web shot: a white ball trailing a strand back to the shooter; where it hits, strands stick.</summary>
    public static Template WebShot => webShot ??= new Template("WebShot", root =>
    {
        Ball(root, WebWhite, 0.35f);
        SphereCollider c = root.AddComponent<SphereCollider>();
        c.radius = 0.5f;
        c.isTrigger = true;
        root.AddComponent<Rigidbody>().useGravity = false;
        BulletStatusC status = root.AddComponent<BulletStatusC>();
        status.damage = 30;
        status.hitEffect = WebSplat;
        BulletShotC shot = root.AddComponent<BulletShotC>();
        shot.Speed = 30f;
        shot.duration = 1.2f;
        LineRenderer strand = root.AddComponent<LineRenderer>();
        strand.startWidth = strand.endWidth = 0.05f;
        strand.color = WebWhite;
        root.AddComponent<WebStrandLine>();
    });

    /// <summary>The strands of a web hit: a star of lines that sticks to the struck enemy and holds it a moment.</summary>
    public static Template WebSplat => webSplat ??= new Template("WebSplat", root =>
    {
        root.AddComponent<WebStick>();
        for (int i = 0; i < 6; i++)
        {
            var strand = new SceneObject("Strand", root.transform);
            LineRenderer line = strand.AddComponent<LineRenderer>();
            line.useWorldSpace = false;
            line.positionCount = 3;
            float a = i * MathF.PI / 3f;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a) * 0.8f + 0.3f, MathF.Sin(a) * 0.5f);
            line.SetPosition(0, dir * -1.3f);
            line.SetPosition(1, new Vector3(0f, 0.3f, 0f));
            line.SetPosition(2, dir * 1.3f + new Vector3(0f, 0.3f, 0f));
            line.startWidth = line.endWidth = 0.07f;
            line.color = WebWhite;
        }
        var ring = new SceneObject("Web Ring", root.transform);
        LineRenderer r = ring.AddComponent<LineRenderer>();
        r.useWorldSpace = false;
        r.loop = true;
        r.positionCount = 8;
        for (int i = 0; i < 8; i++) r.SetPosition(i, new Vector3(MathF.Cos(i * MathF.PI / 4f) * 0.9f, 0.3f + MathF.Sin(i * MathF.PI / 4f) * 0.75f, 0f));
        r.startWidth = r.endWidth = 0.04f;
        r.color = WebWhite;
        Emitter(root, ParticleKind.Sparks, 0f).startColor = WebWhite;
    });

    /// <summary>The thrown shield: a spinning disc that strikes what it passes and comes back to the hand.</summary>
    public static Template Shield => shield ??= new Template("ShieldThrow", root =>
    {
        var disc = new SceneObject("Disc", root.transform);
        // Tilted like a thrown discus, so its face shows from behind the thrower.
        disc.transform.localRotation = Quat.Euler(-20f, 0f, 35f);
        var m = new Material(Palette.Terracotta) { name = "thrown shield" };
        WorldKit.Part("Shield", disc.transform, MeshShape.Cylinder, Vector3.Zero, new Vector3(1.2f, 0.1f, 1.2f), m);
        WorldKit.Part("Boss", disc.transform, MeshShape.Sphere, new Vector3(0f, 0.05f, 0f), new Vector3(0.3f, 0.16f, 0.3f), new Material(Palette.Amber) { name = "shield boss", emissionColor = Palette.Amber * 0.6f });
        WorldKit.Part("Rim", disc.transform, MeshShape.Torus, Vector3.Zero, new Vector3(1.25f, 0.8f, 1.25f), new Material(Palette.Steel) { name = "shield rim" });
        ParticleEmitter trail = Emitter(root, ParticleKind.Custom, 0f);
        trail.rate = 40f;
        trail.lifetime = 0.3f;
        trail.speed = 0.2f;
        trail.spread = 1f;
        trail.startSize = 0.5f;
        trail.endSize = 0.05f;
        trail.startColor = Palette.Amber.WithAlpha(0.8f);
        trail.endColor = Palette.Amber.WithAlpha(0f);
        SphereCollider c = root.AddComponent<SphereCollider>();
        c.radius = 0.9f;
        c.isTrigger = true;
        root.AddComponent<Rigidbody>().isKinematic = true;
        BulletStatusC status = root.AddComponent<BulletStatusC>();
        status.damage = 40;
        status.penetrate = true;
        status.hitEffect = Flash;
        root.AddComponent<ReturningShield>().disc = disc.transform;
        Voice(root, "shield", 0.8f);
        // Caught or not, it is gone in time.
        root.AddComponent<DestroyObjectC>().duration = 3f;
    });

    public static ParticleEmitter Emitter(SceneObject root, ParticleKind kind, float up)
    {
        var obj = new SceneObject(kind + " Particles", root.transform);
        obj.transform.localPosition = new Vector3(0f, up, 0f);
        ParticleEmitter e = obj.AddComponent<ParticleEmitter>();
        e.kind = kind;
        return e;
    }

    /// <summary>A flat ring along the ground that widens and fades.</summary>
    public static void Ring(SceneObject root, Color color, float from, float to, float life)
    {
        SceneObject ring = WorldKit.Part("Blast Ring", root.transform, MeshShape.Torus, new Vector3(0f, 0.15f, 0f), Vector3.One,
            new Material(color.WithAlpha(0.85f)) { name = "blast ring", emissionColor = color * 0.8f });
        ring.GetComponent<MeshRenderer>()!.castShadows = false;
        EffectPulse pulse = ring.AddComponent<EffectPulse>();
        pulse.fromScale = new Vector3(from, 0.3f, from);
        pulse.toScale = new Vector3(to, 0.6f, to);
        pulse.life = life;
    }

    /// <summary>A bright ball that swells and fades.</summary>
    public static void Glow(SceneObject root, Color color, float from, float to, float life)
    {
        SceneObject ball = WorldKit.Part("Glow", root.transform, MeshShape.Sphere, new Vector3(0f, 0.8f, 0f), Vector3.One,
            new Material(color.WithAlpha(0.7f)) { name = "glow", emissionColor = color });
        ball.GetComponent<MeshRenderer>()!.castShadows = false;
        EffectPulse pulse = ball.AddComponent<EffectPulse>();
        pulse.fromScale = Vector3.One * from;
        pulse.toScale = Vector3.One * to;
        pulse.life = life;
    }

    public static void Ball(SceneObject root, Color color, float size)
    {
        SceneObject ball = WorldKit.Part("Ball", root.transform, MeshShape.Sphere, Vector3.Zero, Vector3.One * size,
            new Material(color) { name = "shot", emissionColor = color * 0.5f });
        ball.GetComponent<MeshRenderer>()!.castShadows = false;
    }

    /// <summary>A one-shot sound from the effect itself.</summary>
    public static void Voice(SceneObject root, string clip, float volume)
    {
        AudioSource source = root.AddComponent<AudioSource>();
        source.clip = PowerSounds.Get(clip);
        source.volume = volume;
        source.playOnAwake = true;
    }

    /// <summary>A stone thrown out by the blast, pushed on its own way, gone after a while.</summary>
    static void Stone(SceneObject root, int i)
    {
        float a = i * MathF.Tau / 6f;
        SceneObject stone = WorldKit.Part("Stone", root.transform, MeshShape.Box, new Vector3(MathF.Cos(a) * 0.8f, 0.4f, MathF.Sin(a) * 0.8f),
            new Vector3(0.3f, 0.22f, 0.26f), new Material(Palette.Rock) { name = "stone" });
        stone.AddComponent<BoxCollider>();
        Rigidbody body = stone.AddComponent<Rigidbody>();
        body.mass = 2f;
        AddForce push = stone.AddComponent<AddForce>();
        push.Force = new Vector3(MathF.Cos(a) * 250f, 400f, MathF.Sin(a) * 250f);
        push.RandomForce = false;
        push.TurqueForce = new Vector3(40f, 40f, 40f);
        push.RandomTurque = true;
    }
}
