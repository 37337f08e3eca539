using System.Numerics;

namespace Ironwarden.Desktop.Rendering;

/// <summary>Triangles of one shape before upload: vertices with normal and texture coordinate, three indices a triangle.</summary>
sealed record MeshData(Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices)
{
    public int triangleCount => indices.Length / 3;
}
