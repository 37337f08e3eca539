using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// A wheel that probes the ground with a ray down its object's up axis in every physics step and, when
/// it touches, holds its rigid body up with a spring and damper and grips the ground with its tyre:
/// motor torque drives it, brake torque slows it, and sideways slip is resisted up to the grip the load
/// allows, so a hard turn or a locked wheel slides. The drive values are plain fields a car controller writes.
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

    /// <summary>Newtons per metre of compression.</summary>
    public float spring { get; set; } = 35000f;
    /// <summary>Newtons per metre a second of compression speed.</summary>
    public float damper { get; set; } = 3500f;
    /// <summary>Largest driving or braking force, as a share of the wheel's load.</summary>
    public float forwardGrip { get; set; } = 1.2f;
    /// <summary>Largest sideways force, as a share of the wheel's load; below it the tyre holds.</summary>
    public float sidewaysGrip { get; set; } = 1.1f;
    /// <summary>Sideways slip (m/s) at which the tyre gives its full grip; below it the force grows with the slip.</summary>
    public float slipAtFullGrip { get; set; } = 1.5f;
    /// <summary>The force the suspension gave in the last physics step, in newtons.</summary>
    public float load { get; internal set; }
    /// <summary>Sideways speed of the tyre over the ground in the last physics step, m/s.</summary>
    public float sidewaysSlip { get; internal set; }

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
