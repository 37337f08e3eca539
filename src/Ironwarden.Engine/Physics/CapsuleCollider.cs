/*
 * Turns a local center, radius, height and axis into a world capsule, given as two segment ends
 * and a radius. Each setter marks the collider dirty, and BuildShape reads the transform afresh.
 */
using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// A capsule of total <see cref="height"/> along a local axis (<see cref="direction"/> 0 = x, 1 = y,
/// 2 = z) with round ends of <see cref="radius"/>.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    Vector3 localCenter;
    float localRadius = 0.5f;
    float localHeight = 2f;
    int axis = 1;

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

    public float height
    {
        get => localHeight;
        set
        {
            localHeight = value;
            MarkDirty();
        }
    }

    public int direction
    {
        get => axis;
        set
        {
            axis = Math.Clamp(value, 0, 2);
            MarkDirty();
        }
    }

    internal override void BuildShape(out WorldShape s)
    {
        Transform t = transform;
        Vector3 scale = Vector3.Abs(t.lossyScale);
        Vector3 localAxis = axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;
        float along = axis == 0 ? scale.X : axis == 1 ? scale.Y : scale.Z;
        // The ends stay round under uneven scale, so the larger of the two cross-axis scales sets
        // the radius.
        float across = axis == 0 ? MathF.Max(scale.Y, scale.Z) : axis == 1 ? MathF.Max(scale.X, scale.Z) : MathF.Max(scale.X, scale.Y);
        float r = MathF.Abs(localRadius) * across;
        // Height includes both round ends, so height 2 and radius 0.5 at scale 1 leave a half
        // segment of 0.5. When the ends use up the whole height it stops at 0, which makes a
        // sphere.
        float halfSegment = MathF.Max(0f, MathF.Abs(localHeight) * along * 0.5f - r);
        Vector3 c = t.TransformPoint(localCenter);
        Vector3 d = Vector3.Transform(localAxis, t.rotation) * halfSegment;
        s = WorldShape.Capsule(c - d, c + d, r);
    }
}
