/*
 * Buffers what the solvers and the trigger check find during a physics step, then turns each entry
 * into component callbacks. PhysicsWorld.Step calls Deliver last, once shapes, bodies and trigger
 * pairs are up to date. Each report is sent twice, once from each collider's side, and each side
 * goes to the collider's object and then to its rigid body's object. Whether a receiver is alive
 * and active is judged at delivery, not when the report was queued.
 */
using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// Trigger and collision reports of a step, queued while the step runs and delivered after it, so
/// callbacks see a settled world. Each side's object gets the report, and so does the object of its
/// rigid body when that is another one. Callbacks that throw are logged with their component.
/// </summary>
sealed class PhysicsEvents
{
    enum Kind : byte
    {
        TriggerEnter,
        TriggerExit,
        CollisionEnter,
    }

    struct Report
    {
        public Kind kind;
        public Collider a;
        public Collider b;
        /// <summary>
        /// Both bodies are captured when the report is queued, because unregistering or relinking a
        /// collider changes its body field, and an earlier callback may do that before this
        /// report's turn.
        /// </summary>
        public Rigidbody? aBody;
        public Rigidbody? bBody;
        /// <summary>Contact point, normal from b towards a, velocity of a relative to b, impulse on a.</summary>
        public Vector3 point, normal, relativeVelocity, impulse;
        public float separation;
    }

    readonly World world;
    readonly List<Report> queue = new();
    bool delivering;
    /// <summary>
    /// Made on first need and refilled for each side of each contact; one instance is enough
    /// because the delivering flag keeps deliveries from nesting.
    /// </summary>
    Collision? reused;
    public bool reuseReports;

    public PhysicsEvents(World world) => this.world = world;

    public void TriggerEnter(Collider a, Collider b) => queue.Add(new Report { kind = Kind.TriggerEnter, a = a, b = b, aBody = a.body, bBody = b.body });

    public void TriggerExit(Collider a, Collider b) => queue.Add(new Report { kind = Kind.TriggerExit, a = a, b = b, aBody = a.body, bBody = b.body });

    public void CollisionEnter(Collider a, Collider b, Vector3 point, Vector3 normal, float separation, Vector3 relativeVelocity, Vector3 impulse) =>
        queue.Add(new Report
        {
            kind = Kind.CollisionEnter, a = a, b = b, aBody = a.body, bBody = b.body,
            point = point, normal = normal, separation = separation, relativeVelocity = relativeVelocity, impulse = impulse,
        });

    /// <summary>Delivers everything queued, including reports that the callbacks themselves cause.</summary>
    public void Deliver()
    {
        // A callback that leads back here returns at once; the outer loop reaches whatever was
        // queued meanwhile, since it reads Count again on each pass.
        if (delivering) return;
        delivering = true;
        try
        {
            for (int i = 0; i < queue.Count; i++)
            {
                Report r = queue[i];
                if (r.kind == Kind.CollisionEnter)
                {
                    // The stored velocity is a's relative to b, so a's side gets it negated and
                    // b's side as it is. With a moving at (3, 0, 0) into a resting b, a is told
                    // (-3, 0, 0) and b (3, 0, 0). Normal and impulse are stored from a's view, so
                    // those flip for b instead.
                    SendCollision(r.a, r.aBody, r.b, r.bBody, new ContactPoint(r.point, r.normal, r.a, r.b, r.separation), -r.relativeVelocity, r.impulse);
                    SendCollision(r.b, r.bBody, r.a, r.aBody, new ContactPoint(r.point, -r.normal, r.b, r.a, r.separation), r.relativeVelocity, -r.impulse);
                }
                else
                {
                    bool enter = r.kind == Kind.TriggerEnter;
                    SendTrigger(r.a, r.aBody, r.b, enter);
                    SendTrigger(r.b, r.bBody, r.a, enter);
                }
            }
        }
        finally
        {
            queue.Clear();
            delivering = false;
        }
    }

    void SendTrigger(Collider self, Rigidbody? body, Collider other, bool enter)
    {
        SceneObject obj = self.gameObject;
        SendTrigger(obj, other, enter);
        // A body on the collider's own object is skipped here, or its components would be called
        // twice.
        if (body is not null && body.gameObject != obj) SendTrigger(body.gameObject, other, enter);
    }

    void SendTrigger(SceneObject obj, Collider other, bool enter)
    {
        if (obj.destroyed || !obj.activeInHierarchy) return;
        ComponentCallbacks flag = enter ? ComponentCallbacks.OnTriggerEnter : ComponentCallbacks.OnTriggerExit;
        List<Component> components = obj.components;
        // Walks by index because a callback may add or remove components, which would make a
        // foreach throw.
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.destroyed || !c.awoken || (c.callbacks & flag) == 0) continue;
            try
            {
                if (enter) c.OnTriggerEnter(other);
                else c.OnTriggerExit(other);
            }
            catch (Exception e)
            {
                world.log.Exception(e, c, enter ? nameof(Component.OnTriggerEnter) : nameof(Component.OnTriggerExit));
            }
        }
    }

    /// <summary>One side's view: the contact normal points from the other side towards this one, the velocity is the other's relative to this.</summary>
    void SendCollision(Collider self, Rigidbody? body, Collider other, Rigidbody? otherBody, ContactPoint contact, Vector3 relativeVelocity, Vector3 impulse)
    {
        SceneObject obj = self.gameObject;
        SceneObject? bodyObj = body is not null && body.gameObject != obj ? body.gameObject : null;
        // With no listener on either object the report ends here, before a Collision is allocated
        // or filled.
        if (!Listens(obj) && (bodyObj is null || !Listens(bodyObj))) return;
        Collision collision = reuseReports ? (reused ??= new Collision()) : new Collision();
        collision.Set(other, otherBody, contact, relativeVelocity, impulse);
        SendCollision(obj, collision);
        // Both objects share one Collision, and the callee checks the body's object again because
        // the callbacks just run may have destroyed or deactivated it.
        if (bodyObj is not null) SendCollision(bodyObj, collision);
    }

    static bool Listens(SceneObject obj)
    {
        if (obj.destroyed || !obj.activeInHierarchy) return false;
        List<Component> components = obj.components;
        for (int i = 0; i < components.Count; i++)
            if ((components[i].callbacks & ComponentCallbacks.OnCollisionEnter) != 0) return true;
        return false;
    }

    void SendCollision(SceneObject obj, Collision collision)
    {
        if (obj.destroyed || !obj.activeInHierarchy) return;
        List<Component> components = obj.components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.destroyed || !c.awoken || (c.callbacks & ComponentCallbacks.OnCollisionEnter) == 0) continue;
            try { c.OnCollisionEnter(collision); }
            catch (Exception e) { world.log.Exception(e, c, nameof(Component.OnCollisionEnter)); }
        }
    }
}
