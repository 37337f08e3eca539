using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Lays the land of <see cref="Relief"/> over the flat ground where it rises: a drawn height field per patch, and
/// under it solid tiles (thin boxes tilted to the slope, overlapping a little so that nothing slips between
/// them) that the walkers, the creatures and the rays down stand on.
/// </summary>
static class TerrainBuilder
{
    /// <summary>Metres between drawn samples, and between the solid tiles.</summary>
    const float DrawCell = 4f, SolidCell = 5f;

    public static void Build(WorldMaterials m, Transform parent)
    {
        Transform land = WorldKit.Group("Land", parent).transform;
        float e = WorldLayout.Edge;
        Vector3 hill = WorldLayout.Hill, jungle = WorldLayout.Jungle;
        Patch("Hill Land", land, new Vector2(hill.X - 80f, -e), new Vector2(hill.X + 80f, hill.Z + 80f), Tiled(m.grass, 10f));
        Patch("Jungle Land", land, new Vector2(jungle.X - 56f, jungle.Z - 131f), new Vector2(jungle.X + 56f, jungle.Z + 131f), Tiled(m.jungleFloor, 6f));
        foreach ((Vector3 c, Vector2 half) in Relief.Fields)
            Patch("Field", land, new Vector2(c.X - half.X, c.Z - half.Y), new Vector2(c.X + half.X, c.Z + half.Y), Tiled(c == Relief.Fields[1].centre ? m.soil : m.field, 6.5f), 2f);
        // The rise along the map's edge, on every side but the farm's corner.
        float w = 16f;
        Patch("Edge Land", land, new Vector2(-e, -e), new Vector2(e, -e + w), Tiled(m.grass, 10f));
        Patch("Edge Land", land, new Vector2(-e, e - w), new Vector2(180f, e), Tiled(m.grass, 10f));
        Patch("Edge Land", land, new Vector2(-e, -e + w), new Vector2(-e + w, e - w), Tiled(m.grass, 10f));
        Patch("Edge Land", land, new Vector2(e - w, -e + w), new Vector2(e, 180f), Tiled(m.grass, 10f));
    }

    /// <summary>A copy of a ground material tiled so one repeat of its texture spans <paramref name="metres"/>.</summary>
    static Material Tiled(Material ground, float metres)
    {
        Material copy = ground.Clone();
        copy.name = ground.name + " land";
        copy.mainTextureScale = new Vector2(1f / metres, 1f / metres);
        return copy;
    }

    static void Patch(string name, Transform parent, Vector2 from, Vector2 to, Material look, float drawCell = DrawCell)
    {
        Vector2 lo = Vector2.Min(from, to), hi = Vector2.Max(from, to);
        int cols = Math.Max(2, (int)MathF.Ceiling((hi.X - lo.X) / drawCell) + 1), rows = Math.Max(2, (int)MathF.Ceiling((hi.Y - lo.Y) / drawCell) + 1);
        float cellX = (hi.X - lo.X) / (cols - 1), cellZ = (hi.Y - lo.Y) / (rows - 1);
        // The height field takes one cell size: the patch is drawn square-celled and scaled to fit in Z.
        var heights = new float[cols * rows];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
                heights[r * cols + c] = Relief.Height(lo.X + c * cellX, lo.Y + r * cellZ);
        var field = new Heightfield(cols, rows, cellX, heights);
        SceneObject drawn = WorldKit.Group(name, parent);
        drawn.transform.position = new Vector3(lo.X, 0.005f, lo.Y);
        drawn.transform.localScale = new Vector3(1f, 1f, cellZ / cellX);
        MeshRenderer r0 = drawn.AddComponent<MeshRenderer>();
        r0.shape = MeshShape.Heightfield;
        r0.heightfield = field;
        Material tiled = look.Clone();
        tiled.mainTextureScale = look.mainTextureScale * cellX;
        r0.sharedMaterial = tiled;
        Solid(parent, lo, hi);
    }

    static void Solid(Transform parent, Vector2 lo, Vector2 hi)
    {
        const float thick = 1f;
        for (float x = lo.X; x < hi.X - 0.01f; x += SolidCell)
            for (float z = lo.Y; z < hi.Y - 0.01f; z += SolidCell)
            {
                float x1 = MathF.Min(x + SolidCell, hi.X), z1 = MathF.Min(z + SolidCell, hi.Y);
                float h00 = Relief.Height(x, z), h10 = Relief.Height(x1, z), h01 = Relief.Height(x, z1), h11 = Relief.Height(x1, z1);
                if (MathF.Max(MathF.Max(h00, h10), MathF.Max(h01, h11)) < 0.02f) continue;
                float sx = x1 - x, sz = z1 - z;
                float slopeX = (h10 + h11 - h00 - h01) / (2f * sx), slopeZ = (h01 + h11 - h00 - h10) / (2f * sz);
                Vector3 up = Vector3.Normalize(new Vector3(-slopeX, 1f, -slopeZ));
                Vector3 top = new((x + x1) * 0.5f, (h00 + h10 + h01 + h11) * 0.25f, (z + z1) * 0.5f);
                var tile = new SceneObject("Land Tile", parent);
                tile.transform.SetPositionAndRotation(top - up * (thick * 0.5f), Quat.FromToRotation(Vec.up, up));
                BoxCollider box = tile.AddComponent<BoxCollider>();
                box.size = new Vector3(sx * 1.08f / up.Y, thick, sz * 1.08f / up.Y);
            }
    }
}
