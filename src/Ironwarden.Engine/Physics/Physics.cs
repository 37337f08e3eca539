using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// Physics queries and settings of the current world. Queries see colliders that are enabled on
/// active objects, as they stood at the last physics step (colliders added since are seen at once).
/// Triggers are skipped unless <c>hitTriggers</c> is set.
/// </summary>
public static class Physics
{
    public const int IgnoreRaycastLayer = 1 << 2;
    public const int AllLayers = ~0;
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;

    static PhysicsWorld W => World.Current.physics;
    static PhysicsQueries Q => World.Current.physics.queries;

    public static Vector3 gravity
    {
        get => W.gravity;
        set => W.gravity = value;
    }

    /// <summary>
    /// Hands every collision callback of the world one report, filled again for each contact, instead of a new
    /// one: a busy scene's bumps make no garbage. A report is then good only during its callback.
    /// </summary>
    public static bool reuseCollisionCallbacks
    {
        get => W.events.reuseReports;
        set => W.events.reuseReports = value;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        Q.Cast(origin, direction, 0f, maxDistance, layerMask, hitTriggers, null, out _);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        Q.Cast(origin, direction, 0f, maxDistance, layerMask, hitTriggers, null, out hit);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        Q.Cast(ray.origin, ray.direction, 0f, maxDistance, layerMask, hitTriggers, null, out _);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        Q.Cast(ray.origin, ray.direction, 0f, maxDistance, layerMask, hitTriggers, null, out hit);

    /// <summary>Every collider on the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        Q.CastAll(ray.origin, ray.direction, 0f, maxDistance, layerMask, hitTriggers);

    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        Q.CastAll(origin, direction, 0f, maxDistance, layerMask, hitTriggers);

    /// <summary>Fills <paramref name="results"/> with the nearest hits on the ray; returns how many.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        Q.CastAll(ray.origin, ray.direction, 0f, maxDistance, layerMask, hitTriggers, results);

    /// <summary>A sphere swept along the ray; colliders it overlaps at the start are not hit.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        Q.Cast(origin, direction, MathF.Max(0f, radius), maxDistance, layerMask, hitTriggers, null, out hit);

    public static bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        Q.Cast(ray.origin, ray.direction, MathF.Max(0f, radius), maxDistance, layerMask, hitTriggers, null, out hit);

    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers, bool hitTriggers = false) =>
        Q.OverlapSphere(position, radius, layerMask, hitTriggers);

    /// <summary>Fills <paramref name="results"/> with the colliders in the sphere, without allocating; returns how many.</summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers, bool hitTriggers = false) =>
        Q.OverlapSphere(position, radius, layerMask, hitTriggers, results);

    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        Q.CheckSphere(position, radius, layerMask, hitTriggers);

    /// <summary>Stops (or restarts) contacts and trigger reports between two colliders.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) => W.SetIgnored(a, b, ignore);

    /// <summary>Brings every collider up to date with its transform now, instead of at the next step.</summary>
    public static void SyncTransforms() => W.Sync(false);
}
