using Ironwarden.Engine;
using Raylib_cs;

namespace Ironwarden.Desktop.Rendering;

/// <summary>The primitive shapes uploaded once, and each heightfield uploaded the first time it is drawn.</summary>
sealed class GpuMeshes : IDisposable
{
    readonly Mesh[] shapes = new Mesh[Enum.GetValues<MeshShape>().Length];
    readonly Mesh[] coarseShapes = new Mesh[Enum.GetValues<MeshShape>().Length];
    readonly Dictionary<Heightfield, Mesh> terrains = new(ReferenceEqualityComparer.Instance);

    public GpuMeshes()
    {
        foreach (MeshShape shape in Enum.GetValues<MeshShape>())
        {
            if (shape == MeshShape.Heightfield) continue;
            shapes[(int)shape] = Upload(MeshBuilder.Shape(shape));
            coarseShapes[(int)shape] = Upload(MeshBuilder.Shape(shape, coarse: true));
        }
    }

    public Mesh Shape(MeshShape shape, bool coarse = false) => (coarse ? coarseShapes : shapes)[(int)shape];

    public Mesh Terrain(Heightfield field)
    {
        if (!terrains.TryGetValue(field, out Mesh mesh)) terrains[field] = mesh = Upload(MeshBuilder.Terrain(field));
        return mesh;
    }

    /// <summary>Frees terrains no longer drawn (a scene with new ones was loaded).</summary>
    public void KeepOnly(HashSet<Heightfield> live)
    {
        foreach (Heightfield field in terrains.Keys.ToArray())
        {
            if (live.Contains(field)) continue;
            Raylib.UnloadMesh(terrains[field]);
            terrains.Remove(field);
        }
    }

    /// <summary>Copies the triangles into raylib's memory; past 65,535 vertices they go unindexed, as 16-bit indices cannot reach.</summary>
    static unsafe Mesh Upload(MeshData data)
    {
        bool indexed = data.positions.Length <= ushort.MaxValue;
        int count = indexed ? data.positions.Length : data.indices.Length;
        var mesh = new Mesh { VertexCount = count, TriangleCount = data.triangleCount };
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        float* v = mesh.Vertices, n = mesh.Normals, t = mesh.TexCoords;
        for (int i = 0; i < count; i++)
        {
            int src = indexed ? i : data.indices[i];
            v[i * 3] = data.positions[src].X;
            v[i * 3 + 1] = data.positions[src].Y;
            v[i * 3 + 2] = data.positions[src].Z;
            n[i * 3] = data.normals[src].X;
            n[i * 3 + 1] = data.normals[src].Y;
            n[i * 3 + 2] = data.normals[src].Z;
            t[i * 2] = data.uvs[src].X;
            t[i * 2 + 1] = data.uvs[src].Y;
        }
        if (indexed)
        {
            mesh.AllocIndices();
            ushort* idx = mesh.Indices;
            for (int i = 0; i < data.indices.Length; i++) idx[i] = (ushort)data.indices[i];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (MeshShape shape in Enum.GetValues<MeshShape>())
        {
            if (shape == MeshShape.Heightfield) continue;
            Raylib.UnloadMesh(shapes[(int)shape]);
            Raylib.UnloadMesh(coarseShapes[(int)shape]);
        }
        foreach (Mesh m in terrains.Values) Raylib.UnloadMesh(m);
        terrains.Clear();
    }
}
