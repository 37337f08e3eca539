using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// Triangles made in code by <see cref="MeshKit"/>: positions, unit normals and colours per vertex, three indices a
/// triangle, wound counter-clockwise seen from outside (right-handed). Fixed once made; shared by every renderer
/// that draws it. <see cref="coarse"/> is the same shape with fewer facets, for far away, and <see cref="far"/> with
/// fewer still, for a few pixels on screen.
/// </summary>
public sealed class CustomMesh
{
    public CustomMesh(string name, Vector3[] positions, Vector3[] normals, Color[] colors, int[] indices)
    {
        if (normals.Length != positions.Length || colors.Length != positions.Length)
            throw new ArgumentException($"Mesh {name}: {positions.Length} positions, {normals.Length} normals, {colors.Length} colours");
        if (indices.Length % 3 != 0) throw new ArgumentException($"Mesh {name}: {indices.Length} indices is not whole triangles");
        this.name = name;
        this.positions = positions;
        this.normals = normals;
        this.colors = colors;
        this.indices = indices;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (Vector3 p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        bounds = positions.Length == 0 ? new Bounds(Vector3.Zero, Vector3.Zero) : Bounds.FromMinMax(min, max);
        foreach (Vector3 p in positions) boundingRadius = MathF.Max(boundingRadius, p.Length());
    }

    public string name { get; }
    public Vector3[] positions { get; }
    public Vector3[] normals { get; }
    public Color[] colors { get; }
    public int[] indices { get; }
    public int triangleCount => indices.Length / 3;

    /// <summary>The box round every vertex, in the mesh's own frame.</summary>
    public Bounds bounds { get; }

    /// <summary>The radius of a sphere round the mesh's origin that holds every vertex.</summary>
    public float boundingRadius { get; }

    /// <summary>A version with fewer facets, or null when this one is already simple.</summary>
    public CustomMesh? coarse { get; internal set; }

    /// <summary>A version with the fewest facets that keep the outline, or null when the coarse one is no simpler.</summary>
    public CustomMesh? far { get; internal set; }

    /// <summary>
    /// Below this radius on screen, in pixels, the far version is drawn; 0 leaves it to the renderer. A tree's
    /// crown keeps its outline far larger than a creature's limb does.
    /// </summary>
    public float farBelowPixels { get; set; }
}
