using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// An engine's loop on its own source, its pitch and volume rising with the speed the object moves at
/// (measured from its position, so it works for anything that moves: a car, a plane, a robot).
/// </summary>
public sealed class EngineSound : Component
{
    public float idlePitch = AppSoundManager.startPitch + 0.5f;
    public float topPitch = 2f;
    public float idleVolume = 0.5f;
    public float topVolume = 1f;
    /// <summary>Metres a second at which the engine reaches its top pitch.</summary>
    public float topSpeed = 30f;

    AudioSource? source;
    System.Numerics.Vector3 last;
    float speed;

    /// <summary>Metres a second, smoothed over a few frames.</summary>
    public float currentSpeed => speed;

    public override void Start()
    {
        source = GetComponent<AudioSource>();
        last = transform.position;
        if (source is null) return;
        source.loop = true;
        if (!source.isPlaying) source.Play();
    }

    public override void Update()
    {
        if (source is null || Time.deltaTime <= 0f) return;
        float now = (transform.position - last).Length() / Time.deltaTime;
        last = transform.position;
        speed += (now - speed) * Math.Min(1f, Time.deltaTime * 8f);
        float t = Math.Clamp(speed / topSpeed, 0f, 1f);
        source.pitch = idlePitch + (topPitch - idlePitch) * t;
        source.volume = idleVolume + (topVolume - idleVolume) * t;
    }
}
