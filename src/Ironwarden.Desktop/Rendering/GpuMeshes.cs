using Ironwarden.Engine;
using Raylib_cs;

namespace Ironwarden.Desktop.Rendering;

/// <summary>
/// The primitive shapes uploaded once, each heightfield uploaded the first time it is drawn, and each made mesh
/// uploaded the first time it is drawn and kept (made meshes are cached for the life of the program).
/// </summary>
sealed class GpuMeshes : IDisposable
{
    readonly Mesh[,] shapes = new Mesh[Enum.GetValues<Detail>().Length, Enum.GetValues<MeshShape>().Length];
    readonly Dictionary<Heightfield, Mesh> terrains = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<CustomMesh, Mesh> made = new(ReferenceEqualityComparer.Instance);

    public GpuMeshes()
    {
        foreach (MeshShape shape in Enum.GetValues<MeshShape>())
        {
            if (shape is MeshShape.Heightfield or MeshShape.Custom) continue;
            foreach (Detail detail in Enum.GetValues<Detail>())
                shapes[(int)detail, (int)shape] = Upload(MeshBuilder.Shape(shape, detail));
        }
    }

    public Mesh Shape(MeshShape shape, Detail detail = Detail.Full) => shapes[(int)detail, (int)shape];

    public Mesh Terrain(Heightfield field)
    {
        if (!terrains.TryGetValue(field, out Mesh mesh)) terrains[field] = mesh = Upload(MeshBuilder.Terrain(field));
        return mesh;
    }

    /// <summary>A made mesh at the detail asked for (see <see cref="InstanceBatcher"/>, which asks only for versions it has).</summary>
    public Mesh Made(CustomMesh mesh, Detail detail)
    {
        CustomMesh drawn = detail switch
        {
            Detail.Far => mesh.far ?? mesh.coarse ?? mesh,
            Detail.Coarse => mesh.coarse ?? mesh,
            _ => mesh,
        };
        if (!made.TryGetValue(drawn, out Mesh uploaded)) made[drawn] = uploaded = Upload(MeshBuilder.Made(drawn), drawn.colors);
        return uploaded;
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
    static unsafe Mesh Upload(MeshData data, Engine.Color[]? colors = null)
    {
        bool indexed = data.positions.Length <= ushort.MaxValue;
        int count = indexed ? data.positions.Length : data.indices.Length;
        var mesh = new Mesh { VertexCount = count, TriangleCount = data.triangleCount };
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        if (colors is not null) mesh.AllocColors();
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
            if (colors is null) continue;
            Raylib_cs.Color c = Colors.ToRaylib(colors[src]);
            mesh.Colors[i * 4] = c.R;
            mesh.Colors[i * 4 + 1] = c.G;
            mesh.Colors[i * 4 + 2] = c.B;
            mesh.Colors[i * 4 + 3] = c.A;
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
            if (shape is MeshShape.Heightfield or MeshShape.Custom) continue;
            foreach (Detail detail in Enum.GetValues<Detail>()) Raylib.UnloadMesh(shapes[(int)detail, (int)shape]);
        }
        foreach (Mesh m in terrains.Values) Raylib.UnloadMesh(m);
        terrains.Clear();
        foreach (Mesh m in made.Values) Raylib.UnloadMesh(m);
        made.Clear();
    }
}
