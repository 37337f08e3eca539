using System.Runtime.InteropServices;

namespace Ironwarden.Engine;

/// <summary>
/// Keeps the pairs of overlapping colliders in which one is a trigger and one is a moving body
/// (a rigid body, a character controller, or a solid collider whose transform moved). Only the
/// colliders that moved or changed since the last step are looked at, so a still city costs nothing.
/// </summary>
sealed class TriggerTracker
{
    readonly PhysicsWorld physics;
    readonly PhysicsEvents events;
    /// <summary>Pair key to the last check that confirmed the overlap.</summary>
    readonly Dictionary<long, int> pairs = new();
    readonly List<int> candidates = new();
    /// <summary>Partner lists of colliders that overlap nothing any more, for the next ones that do.</summary>
    readonly Stack<List<Collider>> spareLists = new();
    int stamp;

    public TriggerTracker(PhysicsWorld physics, PhysicsEvents events)
    {
        this.physics = physics;
        this.events = events;
    }

    public static bool CanPair(Collider a, Collider b)
    {
        if (!a.isTrigger && !b.isTrigger) return false;
        if (!a.IsMovingBody && !b.IsMovingBody) return false;
        if (a.body is not null && a.body == b.body) return false;
        if (a.Ignores(b)) return false;
        // A trigger that rides on a character (a sword, a sensor) never reports its own carrier.
        Transform ta = a.cachedTransform!, tb = b.cachedTransform!;
        return !ta.IsChildOf(tb) && !tb.IsChildOf(ta);
    }

    /// <summary>Re-evaluates every pair of the queued colliders: new overlaps enter, lost ones exit.</summary>
    public void Check(List<Collider> queue)
    {
        if (++stamp == int.MaxValue) stamp = 1;
        for (int q = 0; q < queue.Count; q++)
        {
            Collider c = queue[q];
            c.checkQueued = false;
            if (!c.registered || !c.HasShape) continue;
            // A solid collider can only pair with triggers; a trigger with anything.
            physics.Gather(c.shape.bounds, candidates, c.isTrigger ? ColliderSet.All : ColliderSet.Triggers);
            for (int i = 0; i < candidates.Count; i++)
            {
                Collider o = physics.ColliderAt(candidates[i]);
                if (o == c || !CanPair(c, o) || !Geometry.Overlaps(c.shape, o.shape)) continue;
                ref int seen = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, Key(c, o), out bool existed);
                seen = stamp;
                if (existed) continue;
                Partners(c).Add(o);
                Partners(o).Add(c);
                events.TriggerEnter(c, o);
            }
            List<Collider>? partners = c.triggerPartners;
            if (partners is null) continue;
            for (int i = partners.Count - 1; i >= 0; i--)
            {
                Collider p = partners[i];
                long key = Key(c, p);
                if (pairs[key] == stamp) continue;
                pairs.Remove(key);
                partners.RemoveAt(i);
                Unlink(p, c);
                events.TriggerExit(c, p);
            }
            if (partners.Count == 0) Release(c);
        }
    }

    /// <summary>The collider leaves the world: everything it overlapped gets an exit.</summary>
    public void Forget(Collider c)
    {
        List<Collider>? partners = c.triggerPartners;
        if (partners is null) return;
        for (int i = 0; i < partners.Count; i++)
        {
            Collider p = partners[i];
            pairs.Remove(Key(c, p));
            Unlink(p, c);
            events.TriggerExit(c, p);
        }
        partners.Clear();
        Release(c);
    }

    List<Collider> Partners(Collider c) => c.triggerPartners ??= spareLists.Count > 0 ? spareLists.Pop() : new List<Collider>();

    void Unlink(Collider c, Collider partner)
    {
        c.triggerPartners!.Remove(partner);
        if (c.triggerPartners.Count == 0) Release(c);
    }

    void Release(Collider c)
    {
        if (c.triggerPartners is null) return;
        spareLists.Push(c.triggerPartners);
        c.triggerPartners = null;
    }

    public static long Key(Collider a, Collider b)
    {
        int lo = Math.Min(a.serial, b.serial), hi = Math.Max(a.serial, b.serial);
        return ((long)lo << 32) | (uint)hi;
    }
}
