using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// A ring of distant hills beyond the map's edge, one made mesh, so the world ends in a horizon that the haze
/// swallows rather than in a wall against an empty sky.
/// </summary>
static class HorizonBuilder
{
    public static void Build(WorldMaterials m, Transform parent)
    {
        CustomMesh hills = MeshKit.Cached("horizon hills", k =>
        {
            var random = new System.Random(77);
            const int count = 28;
            for (int i = 0; i < count; i++)
            {
                float a = MathF.Tau * (i + (float)random.NextDouble() * 0.5f) / count;
                float r = 480f + (float)random.NextDouble() * 70f;
                float height = 14f + (float)random.NextDouble() * 22f, width = 70f + (float)random.NextDouble() * 50f;
                Color tint = Color.Lerp(Palette.Leaf, Palette.SkyTop, 0.3f + (float)random.NextDouble() * 0.2f).WithAlpha(1f);
                k.Ellipsoid(new Vector3(MathF.Cos(a) * r, -height * 0.2f, MathF.Sin(a) * r), new Vector3(width, height, width * 0.7f), tint,
                    Quat.Euler(0f, -a * 180f / MathF.PI, 0f));
            }
        });
        SceneObject ring = WorldKit.Part("Horizon Hills", parent, hills, Vector3.Zero, 1f, m.Plain("horizon", Color.white));
        ring.GetComponent<MeshRenderer>()!.castShadows = false;
    }
}
