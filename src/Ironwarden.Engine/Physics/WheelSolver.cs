using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// Probes every wheel against the ground before the bodies move, then turns what each grounded wheel
/// found into forces on its rigid body: the suspension's spring and damper along the wheel's up axis,
/// and the tyre's drive, brake and sideways grip at the hub. The tyre never pushes harder than what
/// would stop its slip within the step, so a car at rest does not creep or shake.
/// </summary>
sealed class WheelSolver
{
    /// <summary>Share of the load lost to rolling, per m/s of rolling speed.</summary>
    const float RollingResistance = 0.015f;
    /// <summary>Of the force that would stop the slip in one step, the share the tyre may use; less keeps it from overshooting.</summary>
    const float SlipDamping = 0.5f;

    /// <summary>Of the stiffness and damping a step can take without overshooting, the share a wheel may use.</summary>
    const float StableShare = 0.5f;

    readonly PhysicsQueries queries;
    readonly Dictionary<Rigidbody, int> groundedPerBody = new();

    public WheelSolver(PhysicsQueries queries) => this.queries = queries;

    public void Step(List<WheelCollider> wheels, float dt)
    {
        groundedPerBody.Clear();
        for (int i = 0; i < wheels.Count; i++)
        {
            WheelCollider w = wheels[i];
            Probe(w);
            if (w.isGrounded && w.body is { isKinematic: false } rb)
                groundedPerBody[rb] = groundedPerBody.GetValueOrDefault(rb) + 1;
        }
        for (int i = 0; i < wheels.Count; i++)
        {
            WheelCollider w = wheels[i];
            if (w.body is not { isKinematic: false } rb || !w.isGrounded || !w.enabled)
            {
                w.load = 0f;
                w.sidewaysSlip = 0f;
                continue;
            }
            Push(w, rb, rb.mass / groundedPerBody[rb], dt);
        }
    }

    public void Probe(WheelCollider w)
    {
        Transform t = w.transform;
        Vector3 up = t.up;
        Vector3 origin = t.TransformPoint(w.center);
        float length = MathF.Max(0f, w.suspensionDistance) + MathF.Max(0f, w.radius);
        if (!queries.Cast(origin, -up, 0f, length, Physics.DefaultRaycastLayers, false, w.body, out RaycastHit hit))
        {
            // A wheel pushed down into the ground finds it from a radius above its centre, hard compressed,
            // so the spring lifts the car out instead of leaving it on its belly for good.
            float lift = MathF.Max(0f, w.radius);
            if (lift <= 0f || !queries.Cast(origin + up * lift, -up, 0f, lift, Physics.DefaultRaycastLayers, false, w.body, out hit))
            {
                w.isGrounded = false;
                return;
            }
            hit.distance -= lift;
        }
        Vector3 forward = Vector3.Transform(t.forward, Quat.AngleAxis(w.steerAngle, up));
        forward = Vec.Normalized(Vec.ProjectOnPlane(forward, hit.normal));
        w.isGrounded = true;
        w.groundHit = new WheelHit
        {
            point = hit.point,
            normal = hit.normal,
            collider = hit.collider,
            forwardDir = forward,
            sidewaysDir = Vector3.Cross(hit.normal, forward),
            distance = hit.distance,
        };
    }

    /// <summary>The mass the body puts up against a push along <paramref name="dir"/> at the end of <paramref name="arm"/>: less off the centre, where it also turns.</summary>
    static float EffectiveMass(Rigidbody rb, Vector3 inertia, Vector3 arm, Vector3 dir)
    {
        Vector3 t = Vector3.Cross(arm, dir);
        return 1f / (1f / rb.mass + t.X * t.X / inertia.X + t.Y * t.Y / inertia.Y + t.Z * t.Z / inertia.Z);
    }

    static void Push(WheelCollider w, Rigidbody rb, float share, float dt)
    {
        WheelHit hit = w.groundHit;
        Vector3 up = w.transform.up;
        Vector3 hub = w.transform.TransformPoint(w.center) - up * MathF.Max(0f, hit.distance - w.radius);
        float compression = MathF.Max(0f, w.suspensionDistance + w.radius - hit.distance);
        Vector3 v = rb.GetPointVelocity(hub);
        Vector3 inertia = rb.Inertia();
        Vector3 arm = hub - rb.worldCenterOfMass;
        float upMass = MathF.Min(share, EffectiveMass(rb, inertia, arm, up));
        // A spring too stiff for the mass it carries would overshoot within one step; such a wheel gives what the step can hold.
        float spring = MathF.Min(w.spring, StableShare * upMass / (dt * dt));
        float damper = MathF.Min(w.damper, StableShare * upMass / dt);
        float load = MathF.Max(0f, spring * compression - damper * Vector3.Dot(v, up));
        w.load = load;
        rb.AddForceAtPosition(up * load, hub);

        float vf = Vector3.Dot(v, hit.forwardDir);
        float vs = Vector3.Dot(v, hit.sidewaysDir);
        w.sidewaysSlip = vs;
        float stopForward = MathF.Abs(vf) * MathF.Min(share, EffectiveMass(rb, inertia, arm, hit.forwardDir)) / dt;
        float drive = w.motorTorque / MathF.Max(w.radius, 0.01f);
        float resist = MathF.Abs(w.brakeTorque) / MathF.Max(w.radius, 0.01f) + RollingResistance * load * MathF.Min(MathF.Abs(vf), 1f);
        float forward = drive - MathF.Sign(vf) * MathF.Min(resist, stopForward);
        float maxForward = w.forwardGrip * load;
        forward = Math.Clamp(forward, -maxForward, maxForward);

        float grip = w.sidewaysGrip * load;
        float side = -grip * Math.Clamp(vs / MathF.Max(w.slipAtFullGrip, 0.01f), -1f, 1f);
        float stopSide = MathF.Abs(vs) * MathF.Min(share, EffectiveMass(rb, inertia, arm, hit.sidewaysDir)) / dt * SlipDamping;
        side = Math.Clamp(side, -stopSide, stopSide);
        // Driving or braking hard uses up the grip the tyre has for cornering.
        float limit = MathF.Max(maxForward, grip);
        float total = MathF.Sqrt(forward * forward + side * side);
        if (total > limit && total > 0f)
        {
            forward *= limit / total;
            side *= limit / total;
        }
        rb.AddForceAtPosition(hit.forwardDir * forward + hit.sidewaysDir * side, hub);

        bool locked = w.brakeTorque > 0f && MathF.Abs(w.brakeTorque) / MathF.Max(w.radius, 0.01f) >= stopForward && w.motorTorque == 0f;
        w.rpm = locked ? 0f : vf / (MathF.Tau * MathF.Max(w.radius, 0.01f)) * 60f;
    }
}
