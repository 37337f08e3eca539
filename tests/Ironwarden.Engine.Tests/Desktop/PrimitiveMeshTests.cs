using System.Numerics;
using Ironwarden.Desktop.Rendering;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>The renderer's own round shapes at each detail: every triangle seen, none wasted.</summary>
public class PrimitiveMeshTests
{
    // The shapes are convex round their middle: each triangle, as wound, faces the same way about it as every
    // other (a cap wound the wrong way is culled: a hole in the top of every pole), and none has no area.
    [Theory]
    [InlineData(MeshShape.Box)]
    [InlineData(MeshShape.Sphere)]
    [InlineData(MeshShape.Cylinder)]
    [InlineData(MeshShape.Capsule)]
    [InlineData(MeshShape.Cone)]
    public void Every_triangle_has_area_and_faces_the_same_way_about_the_middle(MeshShape shape)
    {
        foreach (Detail detail in Enum.GetValues<Detail>()) Check(shape, detail);
    }

    static void Check(MeshShape shape, Detail detail)
    {
        MeshData mesh = MeshBuilder.Shape(shape, detail);
        var sides = new HashSet<int>();
        float area = 0f;
        for (int i = 0; i < mesh.indices.Length; i += 3)
        {
            Vector3 a = mesh.positions[mesh.indices[i]], b = mesh.positions[mesh.indices[i + 1]], c = mesh.positions[mesh.indices[i + 2]];
            Vector3 cross = Vector3.Cross(b - a, c - a);
            Assert.True(cross.Length() > 1e-6f, $"triangle {i / 3} of {shape} ({detail}) has no area");
            sides.Add(MathF.Sign(Vector3.Dot(cross, (a + b + c) / 3f)));
            area += cross.Length() * 0.5f;
        }
        Assert.True(sides.Count == 1, $"{shape} ({detail}) has triangles wound both ways");
        // Whole: about the surface of the shape it stands for.
        float expected = shape switch
        {
            MeshShape.Box => 6f,
            MeshShape.Sphere => MathF.PI,
            MeshShape.Cylinder => MathF.PI + MathF.PI * 0.5f,
            MeshShape.Capsule => MathF.PI + MathF.PI,
            _ => MathF.PI * 0.25f + MathF.PI * 0.5f * MathF.Sqrt(1.25f),
        };
        Assert.True(area > expected * 0.75f && area < expected * 1.01f, $"{shape} ({detail}) covers {area:0.00} of {expected:0.00}");
    }
}
