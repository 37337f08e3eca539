using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The shade the city's buildings cast on the streets: for each building the ground its shadow covers, from its
/// foot away from the sun (as long as the building is tall, up to a limit), laid just over the asphalt as
/// blended meshes, one per square of the city so a view draws only the squares it sees. The pavement blocks
/// rise above it, so it darkens only the streets between them.
/// </summary>
static class StreetShade
{
    const float Longest = 30f;
    const float Square = 80f;

    public static void Build(Transform city, Quaternion sun)
    {
        Vector3 light = Vector3.Transform(Vec.forward, sun);
        Vector3 reach = Vec.Flat(light) / MathF.Max(-light.Y, 0.2f);
        var buildings = city.gameObject.GetComponentsInChildren<BoxCollider>().Select(b => b.transform).Where(t => t.gameObject.name == "Building").ToList();
        if (buildings.Count == 0) return;
        var material = new Material(new Color(1f, 1f, 1f, 0.99f)) { name = "street shade" };
        foreach (var square in buildings.GroupBy(b => (MathF.Floor(b.position.X / Square), MathF.Floor(b.position.Z / Square))))
        {
            var (x, z) = square.Key;
            var middle = new Vector3((x + 0.5f) * Square, 0f, (z + 0.5f) * Square);
            CustomMesh shade = MeshKit.Cached($"street shade {x} {z} {square.Count()} {reach.X:0.00} {reach.Z:0.00}", k =>
            {
                foreach (Transform b in square) Shadow(k, b.position - middle, b.lossyScale, reach);
            });
            var obj = new SceneObject("Street Shade", city);
            obj.transform.position = middle;
            MeshRenderer r = obj.AddComponent<MeshRenderer>();
            r.customMesh = shade;
            r.sharedMaterial = material;
            r.castShadows = false;
        }
    }

    static void Shadow(MeshKit k, Vector3 at, Vector3 size, Vector3 reach)
    {
        var black = new Color(0f, 0f, 0f, 0.38f);
        Vector3 shift = reach * size.Y;
        if (shift.Length() > Longest) shift = Vector3.Normalize(shift) * Longest;
        var corners = new List<Vector2>();
        foreach (Vector3 offset in new[] { Vector3.Zero, shift })
            for (int i = 0; i < 4; i++)
            {
                float x = at.X + offset.X + (i % 2 == 0 ? -0.5f : 0.5f) * size.X;
                float z = at.Z + offset.Z + (i < 2 ? -0.5f : 0.5f) * size.Z;
                corners.Add(new Vector2(x, z));
            }
        k.Prism(Hull(corners), 0.03f, 0.05f, black);
    }

    /// <summary>The convex hull, counter-clockwise seen from above (x east, z north).</summary>
    static List<Vector2> Hull(List<Vector2> points)
    {
        points.Sort((a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new List<Vector2>();
        for (int pass = 0; pass < 2; pass++)
        {
            int start = hull.Count;
            foreach (Vector2 p in pass == 0 ? points : Enumerable.Reverse(points))
            {
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], p) <= 0f) hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }
            hull.RemoveAt(hull.Count - 1);
        }
        return hull;
    }

    static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
