using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// A ring of distant hills beyond the map's edge, so the world ends in a horizon that the haze swallows rather
/// than in a wall against an empty sky. Made in a few arcs, each its own mesh round its own middle, so a view
/// draws only the arcs it faces.
/// </summary>
static class HorizonBuilder
{
    const int Hills = 28;
    const int HillsPerArc = 4;

    public static void Build(WorldMaterials m, Transform parent)
    {
        var random = new System.Random(77);
        var hills = new (Vector3 at, Vector3 size, Color tint, Quaternion turn)[Hills];
        for (int i = 0; i < Hills; i++)
        {
            float a = MathF.Tau * (i + (float)random.NextDouble() * 0.5f) / Hills;
            float r = 480f + (float)random.NextDouble() * 70f;
            float height = 14f + (float)random.NextDouble() * 22f, width = 70f + (float)random.NextDouble() * 50f;
            Color tint = Color.Lerp(Palette.Leaf, Palette.SkyTop, 0.3f + (float)random.NextDouble() * 0.2f).WithAlpha(1f);
            hills[i] = (new Vector3(MathF.Cos(a) * r, -height * 0.2f, MathF.Sin(a) * r), new Vector3(width, height, width * 0.7f), tint,
                Quat.Euler(0f, -a * 180f / MathF.PI, 0f));
        }
        Material material = m.Plain("horizon", Color.white);
        for (int arc = 0; arc * HillsPerArc < Hills; arc++)
        {
            var group = hills.Skip(arc * HillsPerArc).Take(HillsPerArc).ToArray();
            Vector3 middle = group.Aggregate(Vector3.Zero, (sum, h) => sum + h.at) / group.Length;
            CustomMesh mesh = MeshKit.Cached($"horizon hills {arc}", k =>
            {
                foreach (var h in group) k.Ellipsoid(h.at - middle, h.size, h.tint, h.turn);
            });
            SceneObject part = WorldKit.Part("Horizon Hills", parent, mesh, middle, 1f, material);
            part.GetComponent<MeshRenderer>()!.castShadows = false;
        }
    }
}
