using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// A wheel that probes the ground with a ray down its object's up axis in every physics step. It
/// blocks nothing itself; the drive values are plain fields that a car controller reads and writes.
/// </summary>
public sealed class WheelCollider : Collider
{
    internal WheelHit groundHit;

    public Vector3 center { get; set; }
    public float radius { get; set; } = 0.5f;
    /// <summary>How far the wheel can hang below its rest point.</summary>
    public float suspensionDistance { get; set; } = 0.3f;
    public float motorTorque { get; set; }
    public float brakeTorque { get; set; }
    /// <summary>Degrees about the object's up axis.</summary>
    public float steerAngle { get; set; }
    public float rpm { get; set; }

    /// <summary>The probe met a solid collider in the last physics step.</summary>
    public bool isGrounded { get; internal set; }

    public bool GetGroundHit(out WheelHit hit)
    {
        hit = groundHit;
        return isGrounded;
    }

    /// <summary>Where the wheel would be drawn: on the ground when grounded, else hanging at full suspension.</summary>
    public void GetWorldPose(out Vector3 pos, out Quaternion quat)
    {
        Transform t = transform;
        float drop = isGrounded ? MathF.Max(0f, groundHit.distance - radius) : suspensionDistance;
        pos = t.TransformPoint(center) - t.up * drop;
        quat = t.rotation * Quat.AngleAxis(steerAngle, Vec.up);
    }

    internal override bool HasShape => false;

    internal override void BuildShape(out WorldShape s) => s = WorldShape.Sphere(transform.TransformPoint(center), radius);
}
