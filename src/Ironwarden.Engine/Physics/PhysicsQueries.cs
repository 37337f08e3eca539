/*
 * Answers line and sphere queries in two stages: PhysicsWorld.Gather finds candidate ids by
 * bounds, then Accepts filters them and Geometry tests the exact shape. Casts start in Begin,
 * which refreshes pending colliders, opens a new stamp and clips the line; CastPieces then hands
 * out the boxes to gather. Cast shortens its walk with each nearer hit, while CollectAll keeps the
 * full length and sorts. Overlaps gather one box and use no stamps. The scratch lists are shared
 * and overwritten by later queries, so two queries on one instance must not run at once.
 */
using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// Rays, swept spheres and sphere overlaps against the registered colliders. A cast walks its line
/// in pieces of one grid cell and stops as soon as the nearest hit lies behind the piece in hand.
/// </summary>
sealed class PhysicsQueries
{
    static readonly Comparison<RaycastHit> ByDistance = static (a, b) => a.distance.CompareTo(b.distance);

    readonly PhysicsWorld physics;
    readonly List<int> ids = new();
    readonly List<RaycastHit> hits = new();
    readonly List<Collider> found = new();
    /// <summary>
    /// Indexed by collider id: the stamp of the last cast that looked at it. Changing the stamp
    /// forgets all marks without clearing the array.
    /// </summary>
    int[] seen = new int[256];
    int stamp;

    public PhysicsQueries(PhysicsWorld physics) => this.physics = physics;

    /// <summary>
    /// Layer 2 gives the bit 1 &lt;&lt; 2 = 4, which DefaultRaycastLayers leaves out. A collider
    /// without a body passes even when ignoreBody is set.
    /// </summary>
    static bool Accepts(Collider c, int layerMask, bool hitTriggers, Rigidbody? ignoreBody) =>
        (hitTriggers || !c.isTrigger)
        && (layerMask & (1 << c.gameObject.layer)) != 0
        && (ignoreBody is null || c.body != ignoreBody);

    /// <summary>The nearest collider met by a ray (radius 0) or a swept sphere.</summary>
    public bool Cast(Vector3 origin, Vector3 direction, float radius, float maxDistance, int layerMask, bool hitTriggers, Rigidbody? ignoreBody, out RaycastHit hit)
    {
        hit = default;
        // Shrinks with each hit and limits both the walk and the next tests, so the last hit
        // stored is the nearest.
        float best = maxDistance;
        bool any = false;
        CastPieces pieces = Begin(origin, direction, radius, maxDistance, out Vector3 dir);
        while (pieces.Next(best, out Bounds piece))
        {
            physics.Gather(piece, ids, hitTriggers ? ColliderSet.All : ColliderSet.Solids);
            for (int i = 0; i < ids.Count; i++)
            {
                // A collider reaching into several pieces is tested once. That is enough because
                // Test covers the whole line up to best, not just the piece, and best only gets
                // smaller.
                if (!FirstLook(ids[i])) continue;
                Collider c = physics.ColliderAt(ids[i]);
                if (!Accepts(c, layerMask, hitTriggers, ignoreBody)) continue;
                if (!Test(c, origin, dir, radius, best, out RaycastHit h)) continue;
                best = h.distance;
                hit = h;
                any = true;
            }
        }
        return any;
    }

    /// <summary>Every collider on the line, nearest first.</summary>
    public RaycastHit[] CastAll(Vector3 origin, Vector3 direction, float radius, float maxDistance, int layerMask, bool hitTriggers)
    {
        CollectAll(origin, direction, radius, maxDistance, layerMask, hitTriggers);
        return hits.ToArray();
    }

    public int CastAll(Vector3 origin, Vector3 direction, float radius, float maxDistance, int layerMask, bool hitTriggers, RaycastHit[] results)
    {
        CollectAll(origin, direction, radius, maxDistance, layerMask, hitTriggers);
        // With 5 hits and room for 3, the nearest 3 are written and 3 is returned; in a longer
        // array the entries past the count keep their old values.
        int n = Math.Min(results.Length, hits.Count);
        hits.CopyTo(0, results, 0, n);
        return n;
    }

    void CollectAll(Vector3 origin, Vector3 direction, float radius, float maxDistance, int layerMask, bool hitTriggers)
    {
        hits.Clear();
        CastPieces pieces = Begin(origin, direction, radius, maxDistance, out Vector3 dir);
        while (pieces.Next(maxDistance, out Bounds piece))
        {
            physics.Gather(piece, ids, hitTriggers ? ColliderSet.All : ColliderSet.Solids);
            for (int i = 0; i < ids.Count; i++)
            {
                if (!FirstLook(ids[i])) continue;
                Collider c = physics.ColliderAt(ids[i]);
                if (Accepts(c, layerMask, hitTriggers, null) && Test(c, origin, dir, radius, maxDistance, out RaycastHit h)) hits.Add(h);
            }
        }
        // Needed although pieces come in line order: a large collider gathered in an early piece
        // may be hit far beyond it. List.Sort isn't stable, so equal distances come in no set
        // order.
        hits.Sort(ByDistance);
    }

    static bool Test(Collider c, Vector3 origin, Vector3 dir, float radius, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        float distance;
        Vector3 normal, point;
        if (radius <= 0f)
        {
            if (!Geometry.Ray(c.shape, origin, dir, maxDistance, out distance, out normal)) return false;
            // A ray hits on its own line. A swept sphere can touch beside its centre line, so
            // there the point comes from Geometry.
            point = origin + dir * distance;
        }
        else if (!Geometry.SphereCast(c.shape, origin, dir, radius, maxDistance, out distance, out normal, out point)) return false;
        hit = new RaycastHit(point, normal, distance, c);
        return true;
    }

    CastPieces Begin(Vector3 origin, Vector3 direction, float radius, float maxDistance, out Vector3 dir)
    {
        // Must come before extent is read below, since refreshing a collider can grow it.
        physics.FlushPending();
        NextStamp();
        dir = Vec.Normalized(direction);
        // The negated comparison turns away NaN as well as negative lengths. A default CastPieces
        // has valid false and yields no pieces.
        if (dir == Vector3.Zero || !(maxDistance >= 0f)) return default;
        // A line only needs walking where there are colliders; an unlimited one ends at their edge.
        if (!Geometry.RayBounds(physics.extent.Expanded(radius), origin, dir, out float enter, out float exit)) return default;
        // An origin inside the extent starts at 0. If the extent begins at 30 and maxDistance is
        // 5, end lies before enter and nothing is walked.
        return new CastPieces(origin, dir, radius, MathF.Max(0f, enter), MathF.Min(maxDistance, exit));
    }

    /// <summary>Walks a cast line from <c>enter</c> to <c>end</c> one grid cell at a time, as bounds to query.</summary>
    struct CastPieces
    {
        readonly Vector3 origin, dir;
        readonly float radius, end;
        float at;
        readonly bool valid;

        public CastPieces(Vector3 origin, Vector3 dir, float radius, float enter, float end)
        {
            this.origin = origin;
            this.dir = dir;
            this.radius = radius;
            this.end = end;
            at = enter;
            valid = end >= enter;
        }

        public bool Next(float best, out Bounds piece)
        {
            piece = default;
            if (!valid || at > end || at > best) return false;
            float to = MathF.Min(MathF.Min(at + PhysicsWorld.CellSize, end), best);
            Vector3 a = origin + dir * at, b = origin + dir * to;
            // The margin gives a line parallel to an axis a box with some thickness.
            piece = Bounds.FromMinMax(Vector3.Min(a, b), Vector3.Max(a, b)).Expanded(radius + 1e-3f);
            // A line from 0 to 20 gives 0 to 12, 12 to 20, then the point 20, where to no longer
            // passes at and infinity ends the walk. This also stops it where at is too large for
            // adding a cell to change it.
            at = to > at ? to : float.PositiveInfinity;
            return true;
        }
    }

    // Sphere overlaps

    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask, bool hitTriggers)
    {
        CollectOverlaps(center, radius, layerMask, hitTriggers);
        return found.ToArray();
    }

    public int OverlapSphere(Vector3 center, float radius, int layerMask, bool hitTriggers, Collider[] results)
    {
        CollectOverlaps(center, radius, layerMask, hitTriggers);
        int n = Math.Min(results.Length, found.Count);
        // Colliders come in the order they were gathered, not by distance, so a short array keeps
        // the first ones found.
        found.CopyTo(0, results, 0, n);
        return n;
    }

    public bool CheckSphere(Vector3 center, float radius, int layerMask, bool hitTriggers)
    {
        physics.FlushPending();
        physics.Gather(SphereBounds(center, radius), ids, hitTriggers ? ColliderSet.All : ColliderSet.Solids);
        for (int i = 0; i < ids.Count; i++)
        {
            Collider c = physics.ColliderAt(ids[i]);
            // Stops at the first overlap and leaves the found list alone.
            if (Accepts(c, layerMask, hitTriggers, null) && Geometry.SphereOverlaps(c.shape, center, radius)) return true;
        }
        return false;
    }

    void CollectOverlaps(Vector3 center, float radius, int layerMask, bool hitTriggers)
    {
        physics.FlushPending();
        found.Clear();
        physics.Gather(SphereBounds(center, radius), ids, hitTriggers ? ColliderSet.All : ColliderSet.Solids);
        for (int i = 0; i < ids.Count; i++)
        {
            Collider c = physics.ColliderAt(ids[i]);
            if (Accepts(c, layerMask, hitTriggers, null) && Geometry.SphereOverlaps(c.shape, center, radius)) found.Add(c);
        }
    }

    /// <summary>
    /// Bounds takes the full size, so radius 3 gives a box 6 wide; a negative radius gives a box of
    /// size zero.
    /// </summary>
    static Bounds SphereBounds(Vector3 center, float radius) => new(center, new Vector3(2f * MathF.Max(0f, radius)));

    bool FirstLook(int id)
    {
        // Ids are below SlotCount, so the new length fits: for id 700 with 900 slots, 256 grows to
        // 900, not 512. The added entries are 0, which no running cast has as its stamp.
        if (id >= seen.Length) Array.Resize(ref seen, Math.Max(seen.Length * 2, physics.SlotCount));
        if (seen[id] == stamp) return false;
        seen[id] = stamp;
        return true;
    }

    void NextStamp()
    {
        // The first cast gets stamp 1, so fresh zeros read as unseen. Before the counter can
        // overflow, the marks are cleared and counting restarts, or old marks would match new
        // stamps.
        if (++stamp != int.MaxValue) return;
        Array.Clear(seen);
        stamp = 1;
    }
}
