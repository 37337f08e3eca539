using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Where the walker can stand when it leaves another body (a car, the air): on the surface, with room for its
/// capsule, never inside a collider, on a car's roof or under the land.
/// </summary>
public static class FreeGround
{
    /// <summary>The walker's capsule, roughly: what must fit over the spot.</summary>
    const float Radius = 0.45f;
    const float Height = 1.8f;

    /// <summary>How far above and below the body the ground beside it may lie (a kerb, a slope).</summary>
    const float Rise = 1.5f;
    const float Drop = 3f;

    /// <summary>A step clear of the body, then two.</summary>
    static readonly float[] Clearances = { 0.9f, 2f };
    static readonly float[] Rings = { 2.5f, 5f };

    // Looked for on the main thread only, often while a car stands: kept, so a look allocates nothing.
    static readonly RaycastHit[] hits = new RaycastHit[16];
    static readonly List<Collider> parts = new();

    /// <summary>
    /// A spot beside the body: its right side first (the driver's door), then its left, behind and in front, a
    /// step and then two steps clear of it. False when none has room.
    /// </summary>
    public static bool Beside(SceneObject body, out Vector3 spot)
    {
        Transform t = body.transform;
        Vector3 half = HalfSize(body);
        Vector3 right = Vec.Flat(t.right);
        Vector3 forward = Vec.Flat(t.forward);
        if (right.LengthSquared() < 1e-6f) right = Vec.right;
        if (forward.LengthSquared() < 1e-6f) forward = Vec.forward;
        right = Vector3.Normalize(right);
        forward = Vector3.Normalize(forward);
        foreach (float clear in Clearances)
        {
            float aside = half.X + clear + Radius, along = half.Z + clear + Radius;
            if (At(t.position + right * aside, t.position.Y, body, out spot)
                || At(t.position - right * aside, t.position.Y, body, out spot)
                || At(t.position - forward * along, t.position.Y, body, out spot)
                || At(t.position + forward * along, t.position.Y, body, out spot)) return true;
        }
        spot = t.position;
        return false;
    }

    /// <summary>
    /// The surface under a point high in the air, where a body coming down would stand, with room for the walker;
    /// where that spot is taken (a wreck, a parked car), the nearest free one round it.
    /// </summary>
    public static bool Under(Vector3 at, out Vector3 spot)
    {
        spot = at;
        int count = Physics.RaycastNonAlloc(new Ray(at + new Vector3(0f, 0.5f, 0f), Vec.down), hits, 600f);
        Array.Sort(hits, 0, count, ByDistance.instance);
        for (int h = 0; h < count; h++)
        {
            RaycastHit hit = hits[h];
            // Falling debris and cars are not ground: look past them to what they lie on.
            if (OnAVehicle(hit.collider)) continue;
            if (Fits(hit.point))
            {
                spot = hit.point;
                return true;
            }
            foreach (float reach in Rings)
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4f;
                    Vector3 round = hit.point + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * reach;
                    if (At(round, hit.point.Y, null, out spot)) return true;
                }
            spot = at;
            return false;
        }
        return false;
    }

    /// <summary>The surface at this x and z, near the height given, off the body; true when the walker fits there.</summary>
    public static bool At(Vector3 at, float near, SceneObject? body, out Vector3 spot)
    {
        spot = at;
        var top = new Vector3(at.X, near + Rise, at.Z);
        if (!Physics.Raycast(top, Vec.down, out RaycastHit hit, Rise + Drop)) return false;
        if (OnAVehicle(hit.collider) || body is not null && hit.collider.transform.IsChildOf(body.transform)) return false;
        // A wall's top or a steep face is no ground to step out onto.
        if (hit.normal.Y < 0.7f) return false;
        spot = hit.point;
        return Fits(spot) && (body is null || Reachable(body, spot));
    }

    /// <summary>Nothing stands between the body and the spot: the walker steps out, it does not pass through a wall or a fence.</summary>
    static bool Reachable(SceneObject body, Vector3 spot)
    {
        Vector3 from = body.transform.position with { Y = spot.Y + 0.9f };
        Vector3 to = spot + new Vector3(0f, 0.9f, 0f);
        float length = Vector3.Distance(from, to);
        if (length < 1e-3f) return true;
        int count = Physics.RaycastNonAlloc(new Ray(from, (to - from) / length), hits, length);
        for (int h = 0; h < count; h++)
            if (!hits[h].collider.transform.IsChildOf(body.transform)) return false;
        return true;
    }

    sealed class ByDistance : IComparer<RaycastHit>
    {
        public static readonly ByDistance instance = new();
        public int Compare(RaycastHit a, RaycastHit b) => a.distance.CompareTo(b.distance);
    }

    /// <summary>Nothing solid where the capsule would stand, the body left behind included.</summary>
    static bool Fits(Vector3 foot)
    {
        for (float up = Radius + 0.15f; up <= Height - Radius + 1e-3f; up += Radius)
            if (Physics.CheckSphere(foot + new Vector3(0f, up, 0f), Radius)) return false;
        return true;
    }

    static bool OnAVehicle(Collider c) =>
        c.CompareTag("Vehicle") || c.GetComponentInParent<CarController>() is not null || c.attachedRigidbody is { isKinematic: false };

    static Vector3 HalfSize(SceneObject body)
    {
        Vector3 half = new(1f, 1f, 2.2f);
        body.GetComponentsInChildren(parts);
        foreach (Collider c in parts)
        {
            if (c.isTrigger) continue;
            Vector3 e = c.bounds.extents;
            // Bounds are in the world's axes; a car turned on the road still has about its own width and length.
            float w = MathF.Min(e.X, e.Z), l = MathF.Max(e.X, e.Z);
            half = new Vector3(MathF.Max(half.X, w), half.Y, MathF.Max(half.Z, l));
        }
        return half;
    }
}
