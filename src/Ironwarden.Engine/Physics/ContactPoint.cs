using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>One point of a contact; the normal points from the other collider towards this one.</summary>
public readonly struct ContactPoint
{
    internal ContactPoint(Vector3 point, Vector3 normal, Collider thisCollider, Collider otherCollider, float separation)
    {
        this.point = point;
        this.normal = normal;
        this.thisCollider = thisCollider;
        this.otherCollider = otherCollider;
        this.separation = separation;
    }

    public Vector3 point { get; }
    public Vector3 normal { get; }
    public Collider thisCollider { get; }
    public Collider otherCollider { get; }
    /// <summary>Negative while the colliders overlap.</summary>
    public float separation { get; }
}
