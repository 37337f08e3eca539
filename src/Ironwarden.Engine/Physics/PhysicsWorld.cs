using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// The physics of one world: the registered colliders in a spatial grid, the rigid bodies, the
/// wheels, and the pairs that touch. <see cref="Step"/> runs once per fixed step, after FixedUpdate.
/// Colliders enter on OnEnable and leave on OnDisable; a collider whose transform changed is
/// brought up to date at the start of the next step (or at the next query, right after it was added).
/// </summary>
sealed class PhysicsWorld
{
    /// <summary>Side of a grid column in metres: about a city block, so a character touches one to four.</summary>
    public const float CellSize = 12f;

    /// <summary>Solid colliders and triggers apart, so that a walking character's trigger check only sees triggers.</summary>
    readonly SpatialGrid solidGrid = new(CellSize);
    readonly SpatialGrid triggerGrid = new(CellSize);
    readonly List<Collider?> slots = new();
    readonly Stack<int> freeIds = new();
    /// <summary>Added or changed since the last step; queries refresh them first.</summary>
    readonly List<Collider> pending = new();
    /// <summary>Colliders whose trigger pairs the next step re-evaluates.</summary>
    readonly List<Collider> checkQueue = new();
    readonly List<Rigidbody> bodies = new();
    readonly List<WheelCollider> wheels = new();
    int nextSerial;
    bool hasExtent;

    internal Vector3 gravity = new(0f, -9.81f, 0f);
    internal readonly PhysicsEvents events;
    internal readonly TriggerTracker triggers;
    internal readonly RigidbodySolver rigidbodies;
    internal readonly ControllerSolver controllers;
    internal readonly PhysicsQueries queries;
    readonly WheelSolver wheelSolver;

    public PhysicsWorld(World world)
    {
        events = new PhysicsEvents(world);
        triggers = new TriggerTracker(this, events);
        rigidbodies = new RigidbodySolver(this, events);
        controllers = new ControllerSolver(this);
        queries = new PhysicsQueries(this);
        wheelSolver = new WheelSolver(queries);
    }

    /// <summary>The union of every collider's bounds so far; rays of unlimited length stop at its edge.</summary>
    internal Bounds extent { get; private set; }

    internal int SlotCount => slots.Count;

    internal Collider ColliderAt(int id) => slots[id]!;

    /// <summary>Ids of the registered colliders of the set whose bounds meet <paramref name="b"/>.</summary>
    internal void Gather(in Bounds b, List<int> results, ColliderSet set)
    {
        results.Clear();
        if ((set & ColliderSet.Solids) != 0) solidGrid.Query(b, results);
        if ((set & ColliderSet.Triggers) != 0) triggerGrid.Query(b, results);
    }

    public void Step(float dt)
    {
        Sync(true);
        wheelSolver.Step(wheels, dt);
        rigidbodies.Step(bodies, dt);
        triggers.Check(checkQueue);
        checkQueue.Clear();
        events.Deliver();
    }

    // Registration

    internal void Register(Collider c)
    {
        if (c.registered) return;
        c.registered = true;
        c.serial = ++nextSerial;
        Transform t = c.cachedTransform = c.transform;
        c.body = FindBody(t);
        c.body?.colliders.Add(c);
        if (!c.HasShape)
        {
            var wheel = (WheelCollider)c;
            wheels.Add(wheel);
            // So that what reads the wheel before the first step sees the ground it stands on.
            wheelSolver.Probe(wheel);
            return;
        }
        int id;
        if (freeIds.Count > 0) id = freeIds.Pop();
        else
        {
            id = slots.Count;
            slots.Add(null);
        }
        slots[id] = c;
        c.id = id;
        c.BuildShape(out c.shape);
        c.syncedVersion = c.stepVersion = t.version;
        c.dirty = false;
        c.seenByStep = false;
        c.moved = false;
        c.inTriggerGrid = c.isTrigger;
        GridOf(c).Insert(id, c.shape.bounds);
        Grow(c.shape.bounds);
        pending.Add(c);
        QueueCheck(c);
    }

    internal void Unregister(Collider c)
    {
        if (!c.registered) return;
        c.registered = false;
        triggers.Forget(c);
        c.body?.colliders.Remove(c);
        c.body = null;
        if (!c.HasShape)
        {
            var wheel = (WheelCollider)c;
            wheels.Remove(wheel);
            wheel.isGrounded = false;
            return;
        }
        GridOf(c).Remove(c.id);
        slots[c.id] = null;
        freeIds.Push(c.id);
        c.id = -1;
    }

    internal void MarkDirty(Collider c) => pending.Add(c);

    internal void AddBody(Rigidbody rb)
    {
        if (rb.registered) return;
        rb.registered = true;
        bodies.Add(rb);
        foreach (Collider c in rb.gameObject.GetComponentsInChildren<Collider>(true))
            if (c.registered) Relink(c);
    }

    internal void RemoveBody(Rigidbody rb)
    {
        if (!rb.registered) return;
        rb.registered = false;
        bodies.Remove(rb);
        foreach (Collider c in rb.colliders.ToArray()) Relink(c);
    }

    /// <summary>Attaches the collider to the nearest enabled rigid body at or above its object.</summary>
    void Relink(Collider c)
    {
        Rigidbody? now = FindBody(c.cachedTransform!);
        if (now == c.body) return;
        c.body?.colliders.Remove(c);
        c.body = now;
        now?.colliders.Add(c);
        QueueCheck(c);
    }

    static Rigidbody? FindBody(Transform t)
    {
        for (Transform? p = t; p is not null; p = p.parent)
        {
            List<Component> components = p.gameObject.components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody { registered: true } rb) return rb;
        }
        return null;
    }

    // Keeping shapes in step with transforms

    /// <summary>
    /// Rebuilds every collider whose transform or fields changed. In a step it also notes which ones
    /// moved since the last step, for the trigger pairs.
    /// </summary>
    internal void Sync(bool inStep)
    {
        pending.Clear();
        for (int id = 0; id < slots.Count; id++)
        {
            Collider? c = slots[id];
            if (c is null) continue;
            int v = c.cachedTransform!.version;
            if (v != c.syncedVersion || c.dirty) Refresh(c, v);
            if (!inStep) continue;
            if (v != c.stepVersion)
            {
                if (c.seenByStep) c.moved = true;
                c.stepVersion = v;
                QueueCheck(c);
            }
            c.seenByStep = true;
        }
    }

    /// <summary>Brings the colliders added or changed since the last step up to date before a query.</summary>
    internal void FlushPending()
    {
        if (pending.Count == 0) return;
        for (int i = 0; i < pending.Count; i++)
        {
            Collider c = pending[i];
            if (!c.registered || !c.HasShape) continue;
            int v = c.cachedTransform!.version;
            if (v != c.syncedVersion || c.dirty) Refresh(c, v);
        }
        pending.Clear();
    }

    void Refresh(Collider c, int version)
    {
        if (c.dirty) QueueCheck(c);
        c.dirty = false;
        c.syncedVersion = version;
        c.BuildShape(out c.shape);
        Place(c);
        Relink(c);
    }

    /// <summary>A solver moved the collider's transform: rebuild it now and look at its triggers in the step.</summary>
    internal void RefreshMoved(Collider c)
    {
        if (!c.registered || !c.HasShape) return;
        int v = c.cachedTransform!.version;
        c.syncedVersion = c.stepVersion = v;
        c.BuildShape(out c.shape);
        Place(c);
        QueueCheck(c);
    }

    SpatialGrid GridOf(Collider c) => c.inTriggerGrid ? triggerGrid : solidGrid;

    /// <summary>Files the rebuilt shape in its grid, moving it to the other grid if it became or stopped being a trigger.</summary>
    void Place(Collider c)
    {
        if (c.inTriggerGrid == c.isTrigger) GridOf(c).Update(c.id, c.shape.bounds);
        else
        {
            GridOf(c).Remove(c.id);
            c.inTriggerGrid = c.isTrigger;
            GridOf(c).Insert(c.id, c.shape.bounds);
        }
        Grow(c.shape.bounds);
    }

    void QueueCheck(Collider c)
    {
        if (c.checkQueued) return;
        c.checkQueued = true;
        checkQueue.Add(c);
    }

    void Grow(in Bounds b)
    {
        extent = hasExtent ? extent.Encapsulate(b) : b;
        hasExtent = true;
    }

    internal void SetIgnored(Collider a, Collider b, bool ignore)
    {
        if (ignore)
        {
            if (!a.Ignores(b)) (a.ignored ??= new List<Collider>()).Add(b);
            if (!b.Ignores(a)) (b.ignored ??= new List<Collider>()).Add(a);
        }
        else
        {
            a.ignored?.Remove(b);
            b.ignored?.Remove(a);
        }
        if (a.registered && a.HasShape) QueueCheck(a);
        if (b.registered && b.HasShape) QueueCheck(b);
    }
}
