/*
 * Turns a local center and size into an oriented world box whenever BuildShape is called. Changing
 * either value marks the collider dirty.
 */
using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>A box of <see cref="size"/> around <see cref="center"/>, both in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 localCenter;
    Vector3 localSize = Vector3.One;

    public Vector3 center
    {
        get => localCenter;
        set
        {
            localCenter = value;
            MarkDirty();
        }
    }

    public Vector3 size
    {
        get => localSize;
        set
        {
            localSize = value;
            MarkDirty();
        }
    }

    internal override void BuildShape(out WorldShape s)
    {
        Transform t = transform;
        // Abs keeps the half extents non-negative under mirrored scale: size 2 at scale -3 gives
        // 3.
        Vector3 half = Vector3.Abs(localSize * t.lossyScale) * 0.5f;
        s = WorldShape.Box(t.TransformPoint(localCenter), t.rotation, half);
    }
}
