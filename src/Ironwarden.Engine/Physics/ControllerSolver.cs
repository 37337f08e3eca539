using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// Moves a character controller at once. The capsule (grown by the skin width) advances in pieces no
/// longer than half its radius and is pushed out of what it overlaps after each piece, so it slides
/// along walls. Sideways it treats slopes steeper than the slope limit as walls; when such a wall
/// stops it, it tries again lifted by the step offset and keeps that try if it got further and
/// landed on walkable ground.
/// </summary>
sealed class ControllerSolver
{
    const float ContactMargin = 0.01f;
    const float MinPush = 1e-5f;
    const int Iterations = 4;
    const int MaxPieces = 32;
    /// <summary>Normals with more (or less) than this upward part count as below (above) the capsule.</summary>
    const float FlatNormal = 0.3f;

    internal readonly record struct Hit(Collider collider, Vector3 point, Vector3 normal, float moveLength);

    struct Candidate
    {
        public Collider collider;
        public bool reported;
    }

    readonly PhysicsWorld physics;
    readonly List<int> ids = new();
    Candidate[] candidates = new Candidate[16];
    int candidateCount;

    // State of the move in progress.
    CharacterController controller = null!;
    Vector3 start;
    Vector3 offset;
    float halfSegment;
    float radius;
    float walkable;
    /// <summary>Highest point the capsule may stand on without walking up a slope: its foot plus the step offset.</summary>
    float stepTop;
    CollisionFlags flags;
    bool blocked;
    bool landed;

    public ControllerSolver(PhysicsWorld physics) => this.physics = physics;

    public CollisionFlags Move(CharacterController cc, Vector3 motion)
    {
        if (!float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z))
        {
            // A broken motion would reach no collider at all, and the character would fall through the ground.
            if (!cc.reportedBadMove) cc.gameObject.world.log.Add($"Character '{cc.gameObject.name}' was asked to move by {motion}; the broken parts are dropped");
            cc.reportedBadMove = true;
            motion = new Vector3(Finite(motion.X), Finite(motion.Y), Finite(motion.Z));
        }
        physics.FlushPending();
        controller = cc;
        Transform t = cc.transform;
        start = t.position;
        cc.Capsule(out offset, out halfSegment, out float r);
        radius = r + MathF.Max(0f, cc.skinWidth);
        walkable = MathF.Cos(Mathf.Clamp(cc.slopeLimit, 0f, 90f) * Mathf.Deg2Rad);
        float step = MathF.Max(0f, cc.stepOffset);
        stepTop = start.Y + offset.Y - halfSegment - radius + step + ContactMargin;
        Gather(motion, step);
        cc.hits.Clear();
        flags = CollisionFlags.None;

        Vector3 pos = start;
        var across = new Vector3(motion.X, 0f, motion.Z);
        if (across.LengthSquared() > 1e-12f)
        {
            blocked = false;
            Vector3 plain = pos = Slide(pos, across, true);
            if (blocked && step > 0f)
            {
                CollisionFlags plainFlags = flags;
                flags = CollisionFlags.None;
                landed = false;
                Vector3 lifted = Slide(start, new Vector3(0f, step, 0f), false);
                Vector3 over = Slide(lifted, across, true);
                landed = false;
                Vector3 down = Slide(over, new Vector3(0f, start.Y - lifted.Y, 0f), false);
                Vector3 dir = Vector3.Normalize(across);
                if (landed && Vector3.Dot(down - start, dir) > Vector3.Dot(plain - start, dir) + 1e-4f) pos = down;
                else flags = plainFlags;
            }
        }
        pos = Slide(pos, new Vector3(0f, motion.Y, 0f), false);

        if (pos != start) t.position = pos;
        physics.RefreshMoved(cc);
        cc.collisionFlags = flags;
        cc.isGrounded = (flags & CollisionFlags.Below) != 0;
        World w = cc.gameObject.world;
        float dt = w.time.inFixedStep ? w.time.fixedDeltaTime : w.time.deltaTime;
        cc.velocity = dt > 0f ? (pos - start) / dt : Vector3.Zero;
        for (int i = 0; i < candidateCount; i++) candidates[i].collider = null!;
        Report(cc, motion);
        return flags;
    }

    static float Finite(float v) => float.IsFinite(v) ? v : 0f;

    /// <summary>The solid colliders the whole move could reach, its own hierarchy left out.</summary>
    void Gather(Vector3 motion, float step)
    {
        Bounds from = CapsuleAt(start).bounds;
        Bounds to = CapsuleAt(start + motion).bounds;
        Bounds reach = from.Encapsulate(to);
        reach = Bounds.FromMinMax(reach.min, reach.max + new Vector3(0f, step, 0f)).Expanded(ContactMargin * 2f);
        physics.Gather(reach, ids, ColliderSet.Solids);
        candidateCount = 0;
        Transform self = controller.transform;
        for (int i = 0; i < ids.Count; i++)
        {
            Collider o = physics.ColliderAt(ids[i]);
            if (o == controller || controller.Ignores(o) || o.cachedTransform!.IsChildOf(self)) continue;
            if (candidateCount == candidates.Length) Array.Resize(ref candidates, candidateCount * 2);
            candidates[candidateCount++] = new Candidate { collider = o };
        }
    }

    WorldShape CapsuleAt(Vector3 pos)
    {
        Vector3 c = pos + offset;
        var d = new Vector3(0f, halfSegment, 0f);
        return WorldShape.Capsule(c - d, c + d, radius);
    }

    Vector3 Slide(Vector3 pos, Vector3 delta, bool sideways)
    {
        float length = delta.Length();
        int pieces = Math.Clamp((int)MathF.Ceiling(length / (radius * 0.5f)), 1, MaxPieces);
        Vector3 piece = delta / pieces;
        for (int i = 0; i < pieces; i++) pos = Depenetrate(pos + piece, piece, sideways);
        return pos;
    }

    Vector3 Depenetrate(Vector3 pos, Vector3 piece, bool sideways)
    {
        for (int iteration = 0; iteration < Iterations; iteration++)
        {
            bool pushed = false;
            WorldShape capsule = CapsuleAt(pos);
            Bounds near = capsule.bounds.Expanded(ContactMargin);
            for (int i = 0; i < candidateCount; i++)
            {
                ref Candidate cd = ref candidates[i];
                Collider o = cd.collider;
                if (!near.Intersects(o.shape.bounds)) continue;
                if (!Geometry.Penetrate(capsule, o.shape, ContactMargin, out Vector3 n, out float depth, out Vector3 point)) continue;
                bool standable = Standable(o.shape, n, point);
                Touch(ref cd, n, standable, point, pos);
                if (depth <= MinPush) continue;
                Vector3 push = n * depth;
                if (!sideways && standable)
                {
                    // Coming down onto something to stand on (an edge of a step will do): stop on it,
                    // as a sweep would, rather than being shoved sideways off the edge.
                    push = new Vector3(0f, n.Y >= walkable ? depth / n.Y : LiftOnto(pos, point), 0f);
                }
                else if (!sideways && n.Y <= -walkable) push = new Vector3(0f, depth / n.Y, 0f);
                else if (sideways && n.Y < walkable)
                {
                    // Too steep to walk up: push back level, as from a wall.
                    var level = new Vector3(n.X, 0f, n.Z);
                    float l = level.Length();
                    if (l > 0.1f)
                    {
                        level /= l;
                        push = level * MathF.Min(depth / l, depth * 4f);
                        flags |= CollisionFlags.Sides;
                        if (Vector3.Dot(level, piece) < 0f) blocked = true;
                    }
                }
                pos += push;
                capsule = CapsuleAt(pos);
                near = capsule.bounds.Expanded(ContactMargin);
                pushed = true;
            }
            if (!pushed) break;
        }
        return pos;
    }

    void Touch(ref Candidate cd, Vector3 n, bool standable, Vector3 point, Vector3 pos)
    {
        if (standable || n.Y > FlatNormal) flags |= CollisionFlags.Below;
        else if (n.Y < -FlatNormal) flags |= CollisionFlags.Above;
        else flags |= CollisionFlags.Sides;
        landed |= standable;
        if (cd.reported) return;
        cd.reported = true;
        controller.hits.Add(new Hit(cd.collider, point, n, Vector3.Distance(pos, start)));
    }

    /// <summary>
    /// Whether the contact is ground to stand on: a walkable slope, or the edge of a walkable face no
    /// higher than a step. (A rounded capsule meets an edge at a slant that says nothing of the faces.)
    /// </summary>
    bool Standable(in WorldShape s, Vector3 n, Vector3 point)
    {
        if (n.Y >= walkable) return true;
        return n.Y > 0.05f && point.Y <= stepTop && SurfaceUp(s, n, point) >= walkable;
    }

    /// <summary>How far the capsule must rise for its round bottom to rest on the point.</summary>
    float LiftOnto(Vector3 pos, Vector3 point)
    {
        Vector3 bottom = pos + offset - new Vector3(0f, halfSegment, 0f);
        float across = new Vector2(point.X - bottom.X, point.Z - bottom.Z).Length();
        if (across >= radius) return 0f;
        return MathF.Max(0f, point.Y + MathF.Sqrt(radius * radius - across * across) - bottom.Y);
    }

    /// <summary>The most upright normal of the box faces that meet at the contact point.</summary>
    static float SurfaceUp(in WorldShape s, Vector3 n, Vector3 point)
    {
        if (!s.IsBox) return n.Y;
        const float OnFace = 1e-3f;
        Vector3 p = s.ToLocal(point), h = s.half;
        float up = n.Y;
        if (p.X >= h.X - OnFace) up = MathF.Max(up, s.axisX.Y);
        if (p.X <= OnFace - h.X) up = MathF.Max(up, -s.axisX.Y);
        if (p.Y >= h.Y - OnFace) up = MathF.Max(up, s.axisY.Y);
        if (p.Y <= OnFace - h.Y) up = MathF.Max(up, -s.axisY.Y);
        if (p.Z >= h.Z - OnFace) up = MathF.Max(up, s.axisZ.Y);
        if (p.Z <= OnFace - h.Z) up = MathF.Max(up, -s.axisZ.Y);
        return up;
    }

    /// <summary>Tells the controller's object what it touched, after the move is complete.</summary>
    void Report(CharacterController cc, Vector3 motion)
    {
        List<ControllerSolver.Hit> hits = cc.hits;
        SceneObject obj = cc.gameObject;
        if (hits.Count == 0 || !Listens(obj)) return;
        ControllerColliderHit report = cc.hitReport ??= new ControllerColliderHit(cc);
        Vector3 dir = Vec.Normalized(motion);
        List<Component> components = obj.components;
        for (int h = 0; h < hits.Count; h++)
        {
            Hit hit = hits[h];
            for (int i = 0; i < components.Count; i++)
            {
                Component c = components[i];
                if (c.destroyed || !c.awoken || (c.callbacks & ComponentCallbacks.OnControllerColliderHit) == 0) continue;
                report.collider = hit.collider;
                report.point = hit.point;
                report.normal = hit.normal;
                report.moveDirection = dir;
                report.moveLength = hit.moveLength;
                try { c.OnControllerColliderHit(report); }
                catch (Exception e) { obj.world.log.Exception(e, c, nameof(Component.OnControllerColliderHit)); }
            }
        }
    }

    static bool Listens(SceneObject obj)
    {
        List<Component> components = obj.components;
        for (int i = 0; i < components.Count; i++)
            if ((components[i].callbacks & ComponentCallbacks.OnControllerColliderHit) != 0) return true;
        return false;
    }
}
