/*
 * Holds a collider's world placement as plain data, so that shape code can work on numbers alone.
 * The factories fill it: Sphere goes through Capsule with both ends equal, and Box stores its
 * axes. Each also works out the axis-aligned bounds once, so changing a field afterwards leaves
 * them stale. The conversion methods rely on the three axes, which only Box sets; on a round shape
 * these are zero and the results collapse.
 */
using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// A collider's shape placed in the world. Spheres and capsules are a segment (p0..p1, equal for a
/// sphere) grown by a radius; a box is a centre, three unit axes and half extents.
/// </summary>
struct WorldShape
{
    public ShapeKind kind;
    public Vector3 center;
    public Vector3 p0;
    public Vector3 p1;
    public float radius;
    public Vector3 axisX;
    public Vector3 axisY;
    public Vector3 axisZ;
    public Vector3 half;
    public Bounds bounds;

    public bool IsBox => kind == ShapeKind.Box;

    public static WorldShape Sphere(Vector3 center, float radius) => Capsule(center, center, radius, ShapeKind.Sphere);

    public static WorldShape Capsule(Vector3 p0, Vector3 p1, float radius, ShapeKind kind = ShapeKind.Capsule)
    {
        var r = new Vector3(radius);
        return new WorldShape
        {
            kind = kind,
            center = (p0 + p1) * 0.5f,
            p0 = p0,
            p1 = p1,
            radius = radius,
            bounds = Bounds.FromMinMax(Vector3.Min(p0, p1) - r, Vector3.Max(p0, p1) + r),
        };
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 half)
    {
        Vector3 ax = Vector3.Transform(Vector3.UnitX, rotation);
        Vector3 ay = Vector3.Transform(Vector3.UnitY, rotation);
        Vector3 az = Vector3.Transform(Vector3.UnitZ, rotation);
        // Each axis adds its absolute share, giving the tightest upright bounds around the turned
        // box. Half extents (1, 1, 1) turned 45 degrees about Y reach about (1.41, 1, 1.41).
        Vector3 reach = Vector3.Abs(ax) * half.X + Vector3.Abs(ay) * half.Y + Vector3.Abs(az) * half.Z;
        return new WorldShape
        {
            kind = ShapeKind.Box,
            center = center,
            p0 = center,
            p1 = center,
            axisX = ax,
            axisY = ay,
            axisZ = az,
            half = half,
            bounds = Bounds.FromMinMax(center - reach, center + reach),
        };
    }

    /// <summary>
    /// Dot products undo the rotation because the axes are unit length and perpendicular; a point
    /// inside the box lands within plus or minus half.
    /// </summary>
    public Vector3 ToLocal(Vector3 p)
    {
        Vector3 d = p - center;
        return new Vector3(Vector3.Dot(d, axisX), Vector3.Dot(d, axisY), Vector3.Dot(d, axisZ));
    }

    public Vector3 LocalDirection(Vector3 d) => new(Vector3.Dot(d, axisX), Vector3.Dot(d, axisY), Vector3.Dot(d, axisZ));

    public Vector3 ToWorldDirection(Vector3 d) => axisX * d.X + axisY * d.Y + axisZ * d.Z;

    public Vector3 ToWorld(Vector3 local) => center + ToWorldDirection(local);
}
