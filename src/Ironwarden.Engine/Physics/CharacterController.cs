using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// An upright capsule moved by <see cref="Move"/>: it slides along solid colliders, climbs steps up to
/// <see cref="stepOffset"/> and slopes up to <see cref="slopeLimit"/>, and keeps <see cref="skinWidth"/>
/// clear of what it touches. Gravity is the caller's business (except in <see cref="SimpleMove"/>).
/// Other bodies collide with its capsule; disabled, it neither moves nor blocks.
/// </summary>
public sealed class CharacterController : Collider
{
    Vector3 localCenter;
    float localRadius = 0.5f;
    float localHeight = 2f;
    float fallSpeed;

    internal readonly List<ControllerSolver.Hit> hits = new();
    internal ControllerColliderHit? hitReport;
    /// <summary>A broken motion has been logged once for this controller.</summary>
    internal bool reportedBadMove;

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

    public float stepOffset { get; set; } = 0.3f;
    /// <summary>Steepest slope in degrees that the controller walks up.</summary>
    public float slopeLimit { get; set; } = 45f;
    public float skinWidth { get; set; } = 0.08f;

    /// <summary>The last Move touched something below.</summary>
    public bool isGrounded { get; internal set; }
    public CollisionFlags collisionFlags { get; internal set; }
    /// <summary>Distance of the last Move over the frame time.</summary>
    public Vector3 velocity { get; internal set; }

    /// <summary>Moves by <paramref name="motion"/> now, sliding along what it meets; reports where it touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!registered) return CollisionFlags.None;
        return gameObject.world.physics.controllers.Move(this, motion);
    }

    /// <summary>Walks at <paramref name="speed"/> (metres per second, y ignored) with gravity; true when grounded.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        if (!registered) return false;
        World w = gameObject.world;
        float dt = w.time.inFixedStep ? w.time.fixedDeltaTime : w.time.deltaTime;
        fallSpeed = isGrounded ? 0f : fallSpeed;
        fallSpeed += w.physics.gravity.Y * dt;
        Move(new Vector3(speed.X, fallSpeed, speed.Z) * dt);
        return isGrounded;
    }

    internal override bool AlwaysMoving => true;

    /// <summary>Where the capsule sits relative to the transform position: centre offset, half segment, radius.</summary>
    internal void Capsule(out Vector3 offset, out float halfSegment, out float r)
    {
        Transform t = transform;
        Vector3 scale = Vector3.Abs(t.lossyScale);
        offset = t.TransformDirection(localCenter * t.lossyScale);
        r = MathF.Abs(localRadius) * MathF.Max(scale.X, scale.Z);
        halfSegment = MathF.Max(0f, MathF.Abs(localHeight) * scale.Y * 0.5f - r);
    }

    internal override void BuildShape(out WorldShape s)
    {
        Capsule(out Vector3 offset, out float halfSegment, out float r);
        Vector3 c = transform.position + offset;
        var d = new Vector3(0f, halfSegment, 0f);
        s = WorldShape.Capsule(c - d, c + d, r);
    }
}
