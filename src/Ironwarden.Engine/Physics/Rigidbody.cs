using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// Moves its object (and the colliders on it and below it) under gravity, forces and contacts once
/// per physics step. A kinematic body is moved only by MovePosition, MoveRotation or its transform,
/// and pushes dynamic bodies without being pushed.
/// </summary>
public sealed class Rigidbody : Component
{
    float bodyMass = 1f;

    internal bool registered;
    internal readonly List<Collider> colliders = new();
    internal Vector3 force;
    internal Vector3 torque;
    internal bool hasTargetPosition;
    internal Vector3 targetPosition;
    internal bool hasTargetRotation;
    internal Quaternion targetRotation;
    /// <summary>Velocity of a kinematic body from its last MovePosition, passed on to what it hits.</summary>
    internal Vector3 kinematicVelocity;

    public float mass
    {
        get => bodyMass;
        set => bodyMass = MathF.Max(value, 1e-7f);
    }

    public Vector3 velocity { get; set; }
    public Vector3 angularVelocity { get; set; }
    public float drag { get; set; }
    public float angularDrag { get; set; } = 0.05f;
    public bool useGravity { get; set; } = true;
    public bool isKinematic { get; set; }
    public RigidbodyConstraints constraints { get; set; }
    /// <summary>In the object's local space; explosions push from it.</summary>
    public Vector3 centerOfMass { get; set; }

    public Vector3 worldCenterOfMass => transform.TransformPoint(centerOfMass);

    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    public Quaternion rotation
    {
        get => transform.rotation;
        set => transform.rotation = value;
    }

    public void AddForce(Vector3 value, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: force += value; break;
            case ForceMode.Acceleration: force += value * bodyMass; break;
            case ForceMode.Impulse: velocity += value / bodyMass; break;
            case ForceMode.VelocityChange: velocity += value; break;
        }
    }

    /// <summary>A force given in the object's own axes.</summary>
    public void AddRelativeForce(Vector3 value, ForceMode mode = ForceMode.Force) =>
        AddForce(transform.TransformDirection(value), mode);

    public void AddTorque(Vector3 value, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: torque += value; break;
            case ForceMode.Acceleration: torque += value * Inertia(); break;
            case ForceMode.Impulse: angularVelocity += value / Inertia(); break;
            case ForceMode.VelocityChange: angularVelocity += value; break;
        }
    }

    /// <summary>A force at a world point: off the centre of mass it also turns the body.</summary>
    public void AddForceAtPosition(Vector3 value, Vector3 point, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        AddForce(value, mode);
        AddTorque(Vector3.Cross(point - worldCenterOfMass, value), mode);
    }

    /// <summary>The velocity of a world point that moves with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 point) => velocity + Vector3.Cross(angularVelocity, point - worldCenterOfMass);

    /// <summary>
    /// Pushes the body away from <paramref name="explosionPosition"/>, weaker with distance (none beyond
    /// the radius, full strength everywhere when the radius is 0). The upwards modifier moves the
    /// centre down for the direction only, which lifts what it hits.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        Vector3 target = worldCenterOfMass;
        float distance = Vector3.Distance(ClosestPoint(explosionPosition), explosionPosition);
        if (explosionRadius > 0f && distance > explosionRadius) return;
        float falloff = explosionRadius > 0f ? 1f - distance / explosionRadius : 1f;
        Vector3 from = explosionPosition - Vec.up * upwardsModifier;
        Vector3 dir = Vec.Normalized(target - from);
        if (dir == Vector3.Zero) dir = Vec.up;
        AddForce(dir * (explosionForce * falloff), mode);
    }

    /// <summary>Moves the body there in the next physics step; a kinematic body hands its speed to what it pushes.</summary>
    public void MovePosition(Vector3 target)
    {
        hasTargetPosition = true;
        targetPosition = target;
    }

    public void MoveRotation(Quaternion target)
    {
        hasTargetRotation = true;
        targetRotation = Quaternion.Normalize(target);
    }

    /// <summary>The point of the body's colliders nearest to p, judged by their bounds.</summary>
    Vector3 ClosestPoint(Vector3 p)
    {
        Vector3 best = worldCenterOfMass;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < colliders.Count; i++)
        {
            if (!colliders[i].IsSolidShape) continue;
            Vector3 q = colliders[i].shape.bounds.ClosestPoint(p);
            float d = Vector3.DistanceSquared(p, q);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = q;
        }
        return best;
    }

    /// <summary>Moments of inertia about the world axes, taking the body as a solid box of its colliders' bounds.</summary>
    internal Vector3 Inertia()
    {
        Vector3 size = Vector3.One;
        bool any = false;
        Bounds b = default;
        for (int i = 0; i < colliders.Count; i++)
        {
            // Triggers and wheels add no mass.
            if (!colliders[i].IsSolidShape) continue;
            b = any ? b.Encapsulate(colliders[i].shape.bounds) : colliders[i].shape.bounds;
            any = true;
        }
        if (any) size = Vector3.Max(b.size, new Vector3(0.01f));
        Vector3 sq = size * size;
        return new Vector3(sq.Y + sq.Z, sq.X + sq.Z, sq.X + sq.Y) * (bodyMass / 12f);
    }

    public override void OnEnable() => gameObject.world.physics.AddBody(this);

    public override void OnDisable() => gameObject.world.physics.RemoveBody(this);
}
