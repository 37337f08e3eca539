using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// A small particle effect simulated in scaled time, so tests can count what it emits and the host only
/// draws <see cref="particles"/>. Particles start in a box of <see cref="areaSize"/> around the emitter and
/// fly along its up axis (+Y), spread by <see cref="spread"/> (0 straight, 1 any direction); colour and
/// size go from start to end over each particle's life. Positions are world positions unless
/// <see cref="worldSpace"/> is false, when they are local to the emitter.
/// </summary>
public sealed class ParticleEmitter : Component
{
    readonly List<Particle> live = new();
    ParticleKind preset;
    System.Random? random;
    float emitDebt;
    bool emitting;
    bool autoPlayPending;

    public ParticleKind kind
    {
        get => preset;
        set { preset = value; ApplyPreset(value); }
    }

    /// <summary>Particles a second while playing and <see cref="loop"/> is set.</summary>
    public float rate { get; set; } = 10f;

    /// <summary>Particles emitted at once by every <see cref="Play"/>.</summary>
    public int burstCount { get; set; }

    /// <summary>Keeps emitting at <see cref="rate"/> until <see cref="Stop"/>; otherwise a play is just its burst.</summary>
    public bool loop { get; set; } = true;

    /// <summary>Plays on the first frame after each activation.</summary>
    public bool playOnAwake { get; set; } = true;
    public bool worldSpace { get; set; } = true;
    public float lifetime { get; set; } = 1f;
    public float speed { get; set; } = 1f;
    public float spread { get; set; } = 0.2f;
    public Vector3 areaSize { get; set; }
    public float startSize { get; set; } = 0.3f;
    public float endSize { get; set; } = 0.3f;
    public Color startColor { get; set; } = Color.white;
    public Color endColor { get; set; } = Color.white.WithAlpha(0f);

    /// <summary>Share of gravity (9.81 m/s² down) acting on the particles; negative rises.</summary>
    public float gravity { get; set; }

    public int maxParticles { get; set; } = 500;

    public IReadOnlyList<Particle> particles => live;
    public int particleCount => live.Count;

    /// <summary>True from <see cref="Play"/> until stopped, or for a burst until its last particle has died.</summary>
    public bool isPlaying => emitting || (autoPlayPending && playOnAwake) || (!loop && live.Count > 0);

    public void Play()
    {
        autoPlayPending = false;
        emitting = loop;
        emitDebt = 0f;
        // Room for as many as can be alive at once (lives vary by a fifth, and a slow frame's flakes arrive
        // before the oldest leave), taken once: a list left to grow doubles its way up in a heavy snowfall.
        int most = burstCount + (loop ? (int)MathF.Ceiling(rate * (lifetime * 1.2f + 0.1f)) + 1 : 0);
        live.EnsureCapacity(Math.Min(maxParticles, most));
        Emit(burstCount);
    }

    /// <summary>Stops emitting; particles in the air live out their lives.</summary>
    public void Stop()
    {
        autoPlayPending = false;
        emitting = false;
    }

    public void Clear() => live.Clear();

    public void Emit(int count)
    {
        random ??= new System.Random(gameObject.world.rendering.NextEmitterSeed());
        for (int i = 0; i < count && live.Count < maxParticles; i++) live.Add(Spawn());
    }

    Particle Spawn()
    {
        Vector3 offset = new((Next() - 0.5f) * areaSize.X, (Next() - 0.5f) * areaSize.Y, (Next() - 0.5f) * areaSize.Z);
        Vector3 scatter = new(Next() * 2f - 1f, Next() * 2f - 1f, Next() * 2f - 1f);
        Vector3 direction = Vec.Normalized(Vector3.Lerp(Vec.up, scatter, spread));
        if (direction == Vector3.Zero) direction = Vec.up;
        Vector3 velocity = direction * speed * (0.75f + 0.5f * Next());
        if (worldSpace)
        {
            offset = transform.TransformPoint(offset);
            velocity = transform.TransformDirection(velocity);
        }
        return new Particle
        {
            position = offset,
            velocity = velocity,
            lifetime = lifetime * (0.8f + 0.4f * Next()),
            size = startSize,
            color = startColor,
        };
    }

    float Next() => (float)random!.NextDouble();

    public override void OnEnable()
    {
        gameObject.world.rendering.emitters.Add(this);
        // Wait for the first update: whoever added the emitter sets it up first.
        autoPlayPending = true;
    }

    public override void OnDisable()
    {
        gameObject.world.rendering.emitters.Remove(this);
        emitting = false;
        autoPlayPending = false;
        live.Clear();
    }

    public override void Update()
    {
        if (autoPlayPending && playOnAwake) Play();
        autoPlayPending = false;
        float dt = Time.deltaTime;
        if (emitting && rate > 0f)
        {
            emitDebt += rate * dt;
            int due = (int)emitDebt;
            emitDebt -= due;
            Emit(due);
        }
        Vector3 fall = new(0f, -9.81f * gravity * dt, 0f);
        for (int i = live.Count - 1; i >= 0; i--)
        {
            Particle p = live[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                live[i] = live[^1];
                live.RemoveAt(live.Count - 1);
                continue;
            }
            p.velocity += fall;
            p.position += p.velocity * dt;
            float t = p.lifeFraction;
            p.size = Mathf.Lerp(startSize, endSize, t);
            p.color = Color.Lerp(startColor, endColor, t);
            live[i] = p;
        }
    }

    void ApplyPreset(ParticleKind k)
    {
        switch (k)
        {
            case ParticleKind.Blast:
                Set(loop: false, rate: 0f, burst: 60, life: 0.8f, speed: 8f, spread: 1f, area: Vector3.Zero, size: (0.6f, 1.5f),
                    colors: (new Color(1f, 0.85f, 0.3f), new Color(0.4f, 0.1f, 0f, 0f)), gravity: 0f);
                break;
            case ParticleKind.Fire:
                Set(loop: true, rate: 40f, burst: 0, life: 0.9f, speed: 1.5f, spread: 0.25f, area: new Vector3(0.5f, 0f, 0.5f), size: (0.5f, 0.1f),
                    colors: (new Color(1f, 0.7f, 0.2f), new Color(0.8f, 0.1f, 0f, 0f)), gravity: -0.1f);
                break;
            case ParticleKind.Snow:
                Set(loop: true, rate: 150f, burst: 0, life: 6f, speed: -1.5f, spread: 0.1f, area: new Vector3(40f, 0f, 40f), size: (0.12f, 0.12f),
                    colors: (Color.white, Color.white.WithAlpha(0.6f)), gravity: 0f);
                break;
            case ParticleKind.Dust:
                Set(loop: true, rate: 8f, burst: 0, life: 3f, speed: 0.3f, spread: 0.8f, area: new Vector3(2f, 0.2f, 2f), size: (0.4f, 1.2f),
                    colors: (new Color(0.6f, 0.55f, 0.45f, 0.5f), new Color(0.6f, 0.55f, 0.45f, 0f)), gravity: 0f);
                break;
            case ParticleKind.Sparks:
                Set(loop: false, rate: 0f, burst: 30, life: 0.6f, speed: 6f, spread: 0.7f, area: Vector3.Zero, size: (0.08f, 0.02f),
                    colors: (new Color(1f, 0.9f, 0.5f), new Color(1f, 0.4f, 0f, 0f)), gravity: 1f);
                break;
        }
    }

    void Set(bool loop, float rate, int burst, float life, float speed, float spread, Vector3 area, (float start, float end) size,
        (Color start, Color end) colors, float gravity)
    {
        this.loop = loop;
        this.rate = rate;
        burstCount = burst;
        lifetime = life;
        this.speed = speed;
        this.spread = spread;
        areaSize = area;
        (startSize, endSize) = size;
        (startColor, endColor) = colors;
        this.gravity = gravity;
    }
}
