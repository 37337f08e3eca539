/*
 * Keeps centre and radius in the object's local space and turns them into a world sphere in
 * BuildShape; both setters call MarkDirty after storing.
 */
using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>A sphere around <see cref="center"/>; the largest axis of the object's scale scales its radius.</summary>
public sealed class SphereCollider : Collider
{
    Vector3 localCenter;
    float localRadius = 0.5f;

    public Vector3 center
    {
        get => localCenter;
        set
        {
            localCenter = value;
            MarkDirty();
        }
    }

    public float radius
    {
        get => localRadius;
        set
        {
            localRadius = value;
            MarkDirty();
        }
    }

    internal override void BuildShape(out WorldShape s)
    {
        Transform t = transform;
        Vector3 scale = Vector3.Abs(t.lossyScale);
        // The absolute values keep a mirrored scale from giving a negative radius: 0.5 under scale
        // (1, -3, 2) becomes 1.5.
        float r = MathF.Abs(localRadius) * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        s = WorldShape.Sphere(t.TransformPoint(localCenter), r);
    }
}
