/*
 * Advances bodies one at a time in list order: Step sends a kinematic body to MoveKinematic and
 * the others to Integrate, which turns forces into velocity and then alternates WritePose and
 * Resolve in each sub-step. Resolve also changes the pose and velocity of the dynamic bodies it
 * meets, so a body later in the list starts from what earlier ones did to it. Pose and collider
 * shapes have to agree before an overlap test, which WritePose and Translate see to.
 */
using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// Moves the rigid bodies of one step: forces and gravity into velocity, velocity into pose, then
/// pushes each dynamic body out of what it overlaps along the least penetration and takes away the
/// speed into the contact, with some friction. Fast bodies move in several sub-steps so they do not
/// pass through thin walls. A contact that was not there in the step before is reported once.
/// </summary>
sealed class RigidbodySolver
{
    const float ContactMargin = 0.01f;
    const float Friction = 0.5f;
    /// <summary>Share of the spin a body keeps per second while it rests on something.</summary>
    const float ContactSpinDamping = 4f;
    const int MaxSubsteps = 8;
    const int Iterations = 3;

    readonly PhysicsWorld physics;
    readonly PhysicsEvents events;
    readonly List<int> candidates = new();
    HashSet<long> touching = new();
    HashSet<long> touchingBefore = new();

    public RigidbodySolver(PhysicsWorld physics, PhysicsEvents events)
    {
        this.physics = physics;
        this.events = events;
    }

    public void Step(List<Rigidbody> bodies, float dt)
    {
        (touching, touchingBefore) = (touchingBefore, touching);
        // After the swap this set holds the contacts from two steps back and touchingBefore those
        // of the last step; emptying it reuses the storage.
        touching.Clear();
        for (int i = 0; i < bodies.Count; i++)
        {
            Rigidbody rb = bodies[i];
            if (rb.isKinematic) MoveKinematic(rb, dt);
            else Integrate(rb, dt);
        }
    }

    void MoveKinematic(Rigidbody rb, float dt)
    {
        rb.force = Vector3.Zero;
        rb.torque = Vector3.Zero;
        // Cleared first, so a body with no new MovePosition this step passes no speed on to what
        // touches it.
        rb.kinematicVelocity = Vector3.Zero;
        if (!rb.hasTargetPosition && !rb.hasTargetRotation) return;
        Transform t = rb.transform;
        Vector3 pos = t.position;
        Quaternion rot = t.rotation;
        if (rb.hasTargetPosition && dt > 0f) rb.kinematicVelocity = (rb.targetPosition - pos) / dt;
        if (rb.hasTargetPosition) pos = rb.targetPosition;
        if (rb.hasTargetRotation) rot = rb.targetRotation;
        rb.hasTargetPosition = rb.hasTargetRotation = false;
        WritePose(rb, pos, rot);
    }

    void Integrate(Rigidbody rb, float dt)
    {
        Transform t = rb.transform;
        Vector3 pos = rb.hasTargetPosition ? rb.targetPosition : t.position;
        Quaternion rot = rb.hasTargetRotation ? rb.targetRotation : t.rotation;
        rb.hasTargetPosition = rb.hasTargetRotation = false;
        RigidbodyConstraints frozen = rb.constraints;

        Vector3 v = rb.velocity;
        Vector3 accel = rb.force / rb.mass;
        if (rb.useGravity) accel += physics.gravity;
        // Velocity is updated before the position uses it. Drag 2 at dt 0.02 keeps 0.96 of it, and
        // the clamp stops a large drag * dt from reversing the motion.
        v = (v + accel * dt) * Mathf.Clamp01(1f - rb.drag * dt);
        Vector3 w = rb.angularVelocity;
        if (rb.torque != Vector3.Zero) w += rb.torque / rb.Inertia() * dt;
        w *= Mathf.Clamp01(1f - rb.angularDrag * dt);
        rb.force = Vector3.Zero;
        rb.torque = Vector3.Zero;
        v = MaskPosition(v, frozen);
        w = MaskRotation(w, frozen);

        int substeps = Substeps(rb, v, dt);
        float h = dt / substeps;
        bool touched = false;
        for (int s = 0; s < substeps; s++)
        {
            pos += v * h;
            if (w != Vector3.Zero)
            {
                float angle = w.Length() * h;
                rot = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(w / w.Length(), angle) * rot);
            }
            WritePose(rb, pos, rot);
            if (rb.colliders.Count == 0) continue;
            // Resolve corrects pos and v in place, so the next sub-step goes on from there; |=
            // still calls it after an earlier touch.
            touched |= Resolve(rb, ref pos, ref v);
        }
        // Applied once per step, however many sub-steps touched: dt 0.02 leaves 0.92 of the spin.
        // Contact impulses themselves act on v alone.
        if (touched) w *= Mathf.Clamp01(1f - ContactSpinDamping * dt);
        rb.velocity = MaskPosition(v, frozen);
        rb.angularVelocity = w;
    }

    /// <summary>Enough sub-steps that no step moves the body by more than half its thinnest side.</summary>
    static int Substeps(Rigidbody rb, Vector3 v, float dt)
    {
        float thin = float.MaxValue;
        for (int i = 0; i < rb.colliders.Count; i++)
        {
            if (!rb.colliders[i].IsSolidShape) continue;
            Vector3 e = rb.colliders[i].shape.bounds.extents;
            thin = MathF.Min(thin, MathF.Max(0.05f, MathF.Min(e.X, MathF.Min(e.Y, e.Z))));
        }
        if (thin == float.MaxValue) return 1;
        float travel = v.Length() * dt;
        // With 0.25 as the thinnest half-side, 30 m/s at dt 0.02 travels 0.6, and 0.6 / 0.25 = 2.4
        // gives 3 sub-steps. Past the cap of 8, each one covers more than that half-side.
        return Math.Clamp((int)MathF.Ceiling(travel / thin), 1, MaxSubsteps);
    }

    /// <summary>Pushes the body out of everything it overlaps; true when it touched anything.</summary>
    bool Resolve(Rigidbody rb, ref Vector3 pos, ref Vector3 v)
    {
        bool touched = false;
        RigidbodyConstraints frozen = rb.constraints;
        float wa = 1f / rb.mass;
        // Leaving one collider can push the body into another, so the pass repeats until it moves
        // nothing or the count runs out.
        for (int iteration = 0; iteration < Iterations; iteration++)
        {
            Vector3 before = pos;
            for (int ci = 0; ci < rb.colliders.Count; ci++)
            {
                Collider c = rb.colliders[ci];
                if (c.isTrigger || !c.HasShape || !c.registered) continue;
                physics.Gather(c.shape.bounds.Expanded(ContactMargin), candidates, ColliderSet.Solids);
                for (int i = 0; i < candidates.Count; i++)
                {
                    Collider o = physics.ColliderAt(candidates[i]);
                    if (o.body == rb || c.Ignores(o)) continue;
                    if (!Geometry.Penetrate(c.shape, o.shape, ContactMargin, out Vector3 n, out float depth, out Vector3 point)) continue;
                    touched = true;
                    Rigidbody? ob = o.body;
                    bool otherDynamic = ob is not null && !ob.isKinematic;
                    float wb = otherDynamic ? 1f / ob!.mass : 0f;
                    // The lighter body gives way more: masses 1 and 3 give shares of 0.75 and
                    // 0.25. Against a static or kinematic collider wb is 0, so this body takes the
                    // whole push.
                    float share = wa / (wa + wb);
                    if (depth > 0f)
                    {
                        Vector3 push = MaskPosition(n * (depth * share), frozen);
                        pos += push;
                        // Moves the shapes at once, so the next candidate is tested against the
                        // corrected place; the transform waits for WritePose at the end of the
                        // pass.
                        Translate(rb, push);
                        if (otherDynamic) PushOther(ob!, -n * (depth * (1f - share)));
                    }
                    Vector3 vo = ob is null ? (o is CharacterController cc ? cc.velocity : Vector3.Zero) : otherDynamic ? ob.velocity : ob.kinematicVelocity;
                    Vector3 relative = v - vo;
                    float vn = Vector3.Dot(relative, n);
                    Vector3 impulse = Vector3.Zero;
                    if (vn < 0f)
                    {
                        // Just enough impulse to cancel the approach, with no bounce: mass 2
                        // meeting a wall at 3 m/s gets j = 3 / 0.5 = 6.
                        float j = -vn / (wa + wb);
                        Vector3 tangent = relative - n * vn;
                        float tl = tangent.Length();
                        // Friction stops the slide if half of j is enough for it. With j = 6, a 4
                        // m/s slide would need 8 but gets 3, which leaves 2.5 m/s.
                        float jt = tl > 1e-6f ? MathF.Min(tl / (wa + wb), Friction * j) : 0f;
                        impulse = n * j - (tl > 1e-6f ? tangent / tl * jt : Vector3.Zero);
                        v = MaskPosition(v + impulse * wa, frozen);
                        if (otherDynamic) ob!.velocity = MaskPosition(ob.velocity - impulse * wb, ob.constraints);
                    }
                    // The key ignores order, so a contact that both bodies resolve, or that later
                    // passes and sub-steps find again, is reported once, from the side that found
                    // it first.
                    long key = TriggerTracker.Key(c, o);
                    if (touching.Add(key) && !touchingBefore.Contains(key))
                        events.CollisionEnter(c, o, point, n, -depth, relative, impulse);
                }
            }
            if (pos == before) break;
            WritePose(rb, pos, rb.transform.rotation);
        }
        return touched;
    }

    /// <summary>
    /// Shifts the stored shapes through a ref, without a rebuild; centre, end points and bounds
    /// have to move together or the overlap tests would disagree.
    /// </summary>
    static void Translate(Rigidbody rb, Vector3 delta)
    {
        for (int i = 0; i < rb.colliders.Count; i++)
        {
            ref WorldShape s = ref rb.colliders[i].shape;
            s.center += delta;
            s.p0 += delta;
            s.p1 += delta;
            s.bounds = Bounds.FromMinMax(s.bounds.min + delta, s.bounds.max + delta);
        }
    }

    /// <summary>
    /// The part of the push along the other body's frozen axes is dropped, not handed back to the
    /// caller.
    /// </summary>
    void PushOther(Rigidbody other, Vector3 delta)
    {
        delta = MaskPosition(delta, other.constraints);
        if (delta == Vector3.Zero) return;
        Transform t = other.transform;
        WritePose(other, t.position + delta, t.rotation);
    }

    /// <summary>Sets the pose when it changed and brings the body's colliders up to date with it.</summary>
    void WritePose(Rigidbody rb, Vector3 pos, Quaternion rot)
    {
        Transform t = rb.transform;
        if (t.position == pos && t.rotation == rot) return;
        t.SetPositionAndRotation(pos, rot);
        for (int i = 0; i < rb.colliders.Count; i++) physics.RefreshMoved(rb.colliders[i]);
    }

    static Vector3 MaskPosition(Vector3 v, RigidbodyConstraints c)
    {
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) v.X = 0f;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) v.Y = 0f;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) v.Z = 0f;
        return v;
    }

    /// <summary>
    /// Spin is held about the world axes, so a freeze applies to those and not to the body's own.
    /// </summary>
    static Vector3 MaskRotation(Vector3 w, RigidbodyConstraints c)
    {
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) w.X = 0f;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) w.Y = 0f;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) w.Z = 0f;
        return w;
    }
}
