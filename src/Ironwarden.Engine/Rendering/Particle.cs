using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>One live particle: the host draws it as a camera-facing square of <see cref="size"/> metres in <see cref="color"/>.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float age;
    public float lifetime;
    public float size;
    public Color color;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float lifeFraction => lifetime > 0f ? Mathf.Clamp01(age / lifetime) : 1f;
}
