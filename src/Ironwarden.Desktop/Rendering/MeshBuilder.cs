using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Desktop.Rendering;

/// <summary>
/// Makes the engine's primitive shapes in the engine's own units (see <see cref="MeshShape"/>). Faces are
/// built counter-clockwise seen from outside in right-handed terms and then turned round once in
/// <see cref="Finish"/>, because the Z flip of <see cref="ViewProjection"/> mirrors them on screen.
/// </summary>
sealed class MeshBuilder
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<int> indices = new();

    /// <param name="detail">Fewer facets for round shapes too small on screen for them to show.</param>
    public static MeshData Shape(MeshShape shape, Detail detail = Detail.Full)
    {
        int slices = detail switch { Detail.Full => 24, Detail.Coarse => 10, _ => 6 };
        int rings = detail switch { Detail.Full => 14, Detail.Coarse => 6, _ => 4 };
        int caps = detail switch { Detail.Full => 8, Detail.Coarse => 3, _ => 2 };
        return shape switch
        {
            MeshShape.Box => new MeshBuilder().Box().Finish(),
            MeshShape.Sphere => new MeshBuilder().Lathe(SpherePath(0.5f, rings), slices).Finish(),
            MeshShape.Cylinder => new MeshBuilder().Lathe(CylinderPath(), slices).Finish(),
            MeshShape.Capsule => new MeshBuilder().Lathe(CapsulePath(caps), slices).Finish(),
            MeshShape.Cone => new MeshBuilder().Lathe(ConePath(), slices).Finish(),
            MeshShape.Plane => new MeshBuilder().Plane().Finish(),
            MeshShape.Torus => detail switch
            {
                Detail.Full => new MeshBuilder().Torus(0.4f, 0.1f, 32, 12).Finish(),
                Detail.Coarse => new MeshBuilder().Torus(0.4f, 0.1f, 12, 6).Finish(),
                _ => new MeshBuilder().Torus(0.4f, 0.1f, 8, 4).Finish(),
            },
            _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, "A heightfield is built from its data"),
        };
    }

    /// <summary>A mesh made by the engine's mesh kit, already wound as this builder winds before it turns faces round.</summary>
    public static MeshData Made(CustomMesh mesh)
    {
        var b = new MeshBuilder();
        b.positions.AddRange(mesh.positions);
        b.normals.AddRange(mesh.normals);
        b.uvs.AddRange(new Vector2[mesh.positions.Length]);
        b.indices.AddRange(mesh.indices);
        return b.Finish();
    }

    /// <summary>
    /// A height field's surface, block by block in the order of <see cref="TerrainBlocks.Of"/>. A flat block is
    /// drawn from its corners alone; its neighbours' samples along the shared edge lie on that edge's line.
    /// </summary>
    public static MeshData Terrain(Heightfield field)
    {
        var b = new MeshBuilder();
        foreach (TerrainBlock block in TerrainBlocks.Of(field)) b.TerrainBlock(field, block);
        return b.Finish();
    }

    void TerrainBlock(Heightfield field, TerrainBlock block)
    {
        int cols = field.columns, rows = field.rows;
        int[] keptCols = block.flat ? new[] { block.c0, block.c1 } : Enumerable.Range(block.c0, block.c1 - block.c0 + 1).ToArray();
        int[] keptRows = block.flat ? new[] { block.r0, block.r1 } : Enumerable.Range(block.r0, block.r1 - block.r0 + 1).ToArray();
        float cell = field.cellSize;
        int start = positions.Count;
        foreach (int r in keptRows)
        {
            foreach (int c in keptCols)
            {
                // Normals from the field's samples round it, across the block's edge too: blocks shade as one.
                float left = field.GetHeight(Math.Max(c - 1, 0), r), right = field.GetHeight(Math.Min(c + 1, cols - 1), r);
                float near = field.GetHeight(c, Math.Max(r - 1, 0)), far = field.GetHeight(c, Math.Min(r + 1, rows - 1));
                float spanX = (Math.Min(c + 1, cols - 1) - Math.Max(c - 1, 0)) * cell;
                float spanZ = (Math.Min(r + 1, rows - 1) - Math.Max(r - 1, 0)) * cell;
                var normal = Vector3.Normalize(new Vector3(-(right - left) / spanX, 1f, -(far - near) / spanZ));
                Vertex(new Vector3(c * cell, field.GetHeight(c, r), r * cell), normal, new Vector2(c, rows - 1 - r));
            }
        }
        int across = keptCols.Length;
        for (int r = 0; r + 1 < keptRows.Length; r++)
            for (int c = 0; c + 1 < across; c++)
            {
                int i = start + r * across + c;
                Quad(i, i + across, i + across + 1, i + 1);
            }
    }

    MeshBuilder Box()
    {
        // Each face: its outward normal and two edge directions whose cross product is that normal.
        (Vector3 n, Vector3 u, Vector3 v)[] faces =
        {
            (Vec.right, -Vec.forward, Vec.up), (Vec.left, Vec.forward, Vec.up),
            (Vec.up, Vec.right, -Vec.forward), (Vec.down, Vec.right, Vec.forward),
            (Vec.forward, Vec.right, Vec.up), (Vec.back, Vec.left, Vec.up),
        };
        foreach ((Vector3 n, Vector3 u, Vector3 v) in faces)
        {
            int start = positions.Count;
            Vector3 centre = n * 0.5f;
            Vertex(centre - u * 0.5f - v * 0.5f, n, new Vector2(0f, 1f));
            Vertex(centre + u * 0.5f - v * 0.5f, n, new Vector2(1f, 1f));
            Vertex(centre + u * 0.5f + v * 0.5f, n, new Vector2(1f, 0f));
            Vertex(centre - u * 0.5f + v * 0.5f, n, new Vector2(0f, 0f));
            Quad(start, start + 1, start + 2, start + 3);
        }
        return this;
    }

    MeshBuilder Plane()
    {
        Vertex(new Vector3(-0.5f, 0f, -0.5f), Vec.up, new Vector2(0f, 1f));
        Vertex(new Vector3(0.5f, 0f, -0.5f), Vec.up, new Vector2(1f, 1f));
        Vertex(new Vector3(0.5f, 0f, 0.5f), Vec.up, new Vector2(1f, 0f));
        Vertex(new Vector3(-0.5f, 0f, 0.5f), Vec.up, new Vector2(0f, 0f));
        Quad(0, 3, 2, 1);
        return this;
    }

    /// <summary>Sweeps a profile of (radius, height, normal in the radius-height plane) points round the Y axis.</summary>
    MeshBuilder Lathe(IReadOnlyList<(float radius, float y, Vector2 normal)> path, int slices)
    {
        int start = positions.Count;
        for (int p = 0; p < path.Count; p++)
        {
            (float radius, float y, Vector2 normal) = path[p];
            for (int s = 0; s <= slices; s++)
            {
                float angle = MathF.Tau * s / slices;
                var around = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
                Vector3 n = Vec.Normalized(around * normal.X + Vec.up * normal.Y);
                Vertex(around * radius + Vec.up * y, n, new Vector2((float)s / slices, 1f - (float)p / (path.Count - 1)));
            }
        }
        int ring = slices + 1;
        for (int p = 0; p + 1 < path.Count; p++)
        {
            (float r0, float y0, _) = path[p];
            (float r1, float y1, _) = path[p + 1];
            // Two rings in one place only part the normals (a cap's rim from the side's): nothing lies between them.
            if (MathF.Abs(r0 - r1) < Point && MathF.Abs(y0 - y1) < Point) continue;
            for (int s = 0; s < slices; s++)
            {
                int a = start + p * ring + s;
                // A ring shrunk to a point (a cap's middle, a pole, a tip) leaves one triangle of each quad.
                if (MathF.Abs(r0) < Point) Triangle(a, a + ring + 1, a + ring);
                else if (MathF.Abs(r1) < Point) Triangle(a, a + 1, a + ring + 1);
                else Quad(a, a + 1, a + ring + 1, a + ring);
            }
        }
        return this;
    }

    MeshBuilder Torus(float ringRadius, float tubeRadius, int ringSegments, int tubeSegments)
    {
        for (int i = 0; i <= ringSegments; i++)
        {
            float a = MathF.Tau * i / ringSegments;
            var around = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            for (int j = 0; j <= tubeSegments; j++)
            {
                float b = MathF.Tau * j / tubeSegments;
                Vector3 n = around * MathF.Cos(b) + Vec.up * MathF.Sin(b);
                Vertex(around * ringRadius + n * tubeRadius, n, new Vector2((float)i / ringSegments, (float)j / tubeSegments));
            }
        }
        int ring = tubeSegments + 1;
        for (int i = 0; i < ringSegments; i++)
            for (int j = 0; j < tubeSegments; j++)
            {
                int v = i * ring + j;
                Quad(v, v + ring, v + ring + 1, v + 1);
            }
        return this;
    }

    // Profiles run from the bottom to the top.

    static List<(float, float, Vector2)> SpherePath(float radius, int rings)
    {
        var path = new List<(float, float, Vector2)>();
        for (int i = 0; i <= rings; i++)
        {
            float a = -MathF.PI / 2f + MathF.PI * i / rings;
            path.Add((radius * MathF.Cos(a), radius * MathF.Sin(a), new Vector2(MathF.Cos(a), MathF.Sin(a))));
        }
        return path;
    }

    static List<(float, float, Vector2)> CylinderPath() => new()
    {
        (0f, -0.5f, -Vector2.UnitY), (0.5f, -0.5f, -Vector2.UnitY),
        (0.5f, -0.5f, Vector2.UnitX), (0.5f, 0.5f, Vector2.UnitX),
        (0.5f, 0.5f, Vector2.UnitY), (0f, 0.5f, Vector2.UnitY),
    };

    static List<(float, float, Vector2)> CapsulePath(int cap)
    {
        var path = new List<(float, float, Vector2)>();
        for (int i = 0; i <= cap; i++)
        {
            float a = -MathF.PI / 2f + MathF.PI / 2f * i / cap;
            path.Add((0.5f * MathF.Cos(a), -0.5f + 0.5f * MathF.Sin(a), new Vector2(MathF.Cos(a), MathF.Sin(a))));
        }
        for (int i = 0; i <= cap; i++)
        {
            float a = MathF.PI / 2f * i / cap;
            path.Add((0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a), new Vector2(MathF.Cos(a), MathF.Sin(a))));
        }
        return path;
    }

    static List<(float, float, Vector2)> ConePath()
    {
        Vector2 side = Vector2.Normalize(new Vector2(1f, 0.5f));
        return new()
        {
            (0f, -0.5f, -Vector2.UnitY), (0.5f, -0.5f, -Vector2.UnitY),
            (0.5f, -0.5f, side), (0f, 0.5f, side),
        };
    }

    void Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
    }

    /// <summary>Rings of a lathe closer than this are taken to lie in one place.</summary>
    const float Point = 1e-5f;

    void Triangle(int a, int b, int c) => indices.AddRange(new[] { a, b, c });

    /// <summary>Two triangles of a quad given counter-clockwise seen from outside.</summary>
    void Quad(int a, int b, int c, int d)
    {
        indices.AddRange(new[] { a, b, c, a, c, d });
    }

    MeshData Finish()
    {
        int[] turned = indices.ToArray();
        for (int i = 0; i < turned.Length; i += 3) (turned[i + 1], turned[i + 2]) = (turned[i + 2], turned[i + 1]);
        return new MeshData(positions.ToArray(), normals.ToArray(), uvs.ToArray(), turned);
    }
}
