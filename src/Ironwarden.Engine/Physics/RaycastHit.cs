/*
 * Carries the result of one ray or sphere query. The transform and the rigidbody are not stored
 * but read through the collider at each access, so both need a hit that has a collider.
 */
using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>Where a ray or a swept sphere met a collider.</summary>
public struct RaycastHit
{
    internal RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
    {
        this.point = point;
        this.normal = normal;
        this.distance = distance;
        this.collider = collider;
    }

    public Vector3 point { get; internal set; }
    public Vector3 normal { get; internal set; }
    public float distance { get; internal set; }
    public Collider collider { get; internal set; }
    public Transform transform => collider.transform;
    public Rigidbody? rigidbody => collider.attachedRigidbody;
}
