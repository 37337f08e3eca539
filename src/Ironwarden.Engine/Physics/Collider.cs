using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// A shape on a scene object that the physics world collides, queries and reports contacts for.
/// Its world pose follows the transform (scale included). It takes part while it is enabled on an
/// active object; a trigger reports overlaps instead of blocking.
/// </summary>
public abstract class Collider : Component
{
    bool trigger;

    // Physics world bookkeeping.
    internal bool registered;
    internal int id = -1;
    /// <summary>Unique per registration, so a pair key never matches a collider that came after.</summary>
    internal int serial;
    internal WorldShape shape;
    internal Transform? cachedTransform;
    internal int syncedVersion;
    internal int stepVersion;
    internal bool seenByStep;
    /// <summary>Its transform changed between two physics steps: it counts as a moving body for triggers.</summary>
    internal bool moved;
    internal bool dirty;
    internal bool checkQueued;
    internal bool inTriggerGrid;
    internal Rigidbody? body;
    internal List<Collider>? triggerPartners;
    internal List<Collider>? ignored;

    public bool isTrigger
    {
        get => trigger;
        set
        {
            if (trigger == value) return;
            trigger = value;
            MarkDirty();
        }
    }

    /// <summary>The rigid body this collider moves with: the nearest enabled one on its object or above.</summary>
    public Rigidbody? attachedRigidbody => body;

    /// <summary>The world-space box around the collider as its transform stands now.</summary>
    public Bounds bounds
    {
        get
        {
            BuildShape(out WorldShape s);
            return s.bounds;
        }
    }

    /// <summary>Casts a ray against this collider alone, even when it is disabled.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        Vector3 dir = Vec.Normalized(ray.direction);
        if (dir == Vector3.Zero || !HasShape) return false;
        BuildShape(out WorldShape s);
        if (!Geometry.Ray(s, ray.origin, dir, maxDistance, out float distance, out Vector3 normal)) return false;
        hit = new RaycastHit(ray.origin + dir * distance, normal, distance, this);
        return true;
    }

    /// <summary>Builds the world shape from the transform as it stands now.</summary>
    internal abstract void BuildShape(out WorldShape s);

    /// <summary>False for colliders that never block nor overlap (wheels probe with rays instead).</summary>
    internal virtual bool HasShape => true;

    /// <summary>Has a built shape that blocks: not a trigger, not a wheel.</summary>
    internal bool IsSolidShape => registered && HasShape && !isTrigger;

    /// <summary>Always counts as a moving body for triggers, even without a rigid body.</summary>
    internal virtual bool AlwaysMoving => false;

    internal bool IsMovingBody => body is not null || AlwaysMoving || (moved && !trigger);

    internal bool Ignores(Collider other) => ignored is not null && ignored.Contains(other);

    /// <summary>A shape field changed: rebuild before the next query or step.</summary>
    protected void MarkDirty()
    {
        dirty = true;
        if (registered) gameObject.world.physics.MarkDirty(this);
    }

    public override void OnEnable() => gameObject.world.physics.Register(this);

    public override void OnDisable() => gameObject.world.physics.Unregister(this);
}
