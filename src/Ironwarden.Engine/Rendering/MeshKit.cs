using System.Collections.Concurrent;
using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// Builds shaped meshes in code out of closed pieces: ellipsoids, bevelled boxes and tubes lofted along a spine
/// with a radius profile. Every piece has smooth normals and a colour per vertex, so one mesh carries a whole
/// limb or head with its markings and one material draws it. <see cref="Cached"/> builds a recipe once, at full,
/// coarse and far detail, and hands the same mesh to every renderer that asks.
/// </summary>
public sealed class MeshKit
{
    static readonly ConcurrentDictionary<string, CustomMesh> cache = new();

    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Color> colors = new();
    readonly List<int> indices = new();

    /// <param name="detail">1 for full detail; lower for fewer facets.</param>
    public MeshKit(float detail = 1f) => this.detail = Math.Clamp(detail, 0.1f, 2f);

    public float detail { get; }

    /// <summary>Detail of the coarse version that far objects are drawn with.</summary>
    public const float CoarseDetail = 0.45f;

    /// <summary>Detail of the far version: the fewest facets that keep a piece's outline, for a few pixels on screen.</summary>
    public const float FarDetail = 0.2f;

    bool far => detail <= FarDetail;

    /// <summary>Pieces thinner than this (metres, at unit scale) are always made with the coarse facets.</summary>
    const float SmallPiece = 0.05f;

    /// <summary>
    /// The mesh of <paramref name="recipe"/> under <paramref name="key"/>, built on first use. The key names the
    /// shape with every value the recipe reads, so two recipes never share one.
    /// </summary>
    public static CustomMesh Cached(string key, Action<MeshKit> recipe) => cache.GetOrAdd(key, _ =>
    {
        var full = new MeshKit();
        recipe(full);
        CustomMesh mesh = full.Build(key);
        var rough = new MeshKit(CoarseDetail);
        recipe(rough);
        CustomMesh coarse = rough.Build(key + " (coarse)");
        if (coarse.triangleCount < mesh.triangleCount) mesh.coarse = coarse;
        var least = new MeshKit(FarDetail);
        recipe(least);
        CustomMesh far = least.Build(key + " (far)");
        if (far.triangleCount < (mesh.coarse ?? mesh).triangleCount) mesh.far = far;
        return mesh;
    });

    public int triangleCount => indices.Count / 3;

    public CustomMesh Build(string name) =>
        new(name, positions.ToArray(), normals.ToArray(), colors.ToArray(), indices.ToArray());

    /// <summary>An ellipsoid with the given radii along its own axes.</summary>
    public MeshKit Ellipsoid(Vector3 center, Vector3 radii, Color color, Quaternion? rotation = null)
    {
        // Eyes, noses and the like are a few pixels wide: the fewest facets do.
        float d = MathF.Max(radii.X, MathF.Max(radii.Y, radii.Z)) < SmallPiece ? MathF.Min(detail, CoarseDetail) : detail;
        int rings = Odd(7 * d, far ? 3 : 5), slices = Quarters(12 * d, far ? 4 : 8);
        Quaternion turn = rotation ?? Quaternion.Identity;
        return Lattice(rings, slices, v =>
            (center + Vector3.Transform(v * radii, turn), Vector3.Normalize(Vector3.Transform(v / radii, turn)), color));
    }

    /// <summary>A box whose edges and corners are rounded off by <paramref name="bevel"/> metres.</summary>
    public MeshKit Box(Vector3 center, Vector3 size, float bevel, Color color, Quaternion? rotation = null)
    {
        Vector3 half = size * 0.5f;
        float r = Math.Clamp(bevel, 0.001f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        Vector3 inner = half - new Vector3(r);
        Quaternion turn = rotation ?? Quaternion.Identity;
        // A sphere of radius r swept over the inner box: each direction of the sphere lands on the corner, edge
        // or face of its own octant, and its normal stays the sphere's.
        return Lattice(far ? 3 : 5, far ? 4 : 8, v =>
            (center + Vector3.Transform(v * r + inner * Sign(v), turn), Vector3.Transform(v, turn), color));
    }

    /// <summary>
    /// A tube through the <paramref name="spine"/> points (smoothed into a curve), <paramref name="radii"/>
    /// metres thick at each, with a colour at each; <paramref name="squash"/> widens (x) or flattens (y) its
    /// cross-section. Both ends are closed with a blunt cap.
    /// </summary>
    public MeshKit Tube(IReadOnlyList<Vector3> spine, IReadOnlyList<float> radii, IReadOnlyList<Color> colours, Vector2? squash = null)
    {
        if (spine.Count < 2 || radii.Count != spine.Count || colours.Count != spine.Count)
            throw new ArgumentException($"A tube needs 2 or more spine points, each with a radius and a colour: got {spine.Count}, {radii.Count}, {colours.Count}");
        Vector2 shape = squash ?? Vector2.One;
        int steps = Math.Max(1, (int)MathF.Round(3 * detail));
        // A flat cross-section needs more sides, or its facets stray too far from the smooth normals.
        float flatness = MathF.Max(shape.X, shape.Y) / MathF.Max(MathF.Min(shape.X, shape.Y), 1e-3f);
        float sideDetail = radii.Max() < SmallPiece ? MathF.Min(detail, CoarseDetail) : detail;
        int sides = Math.Max(flatness > 1.8f ? (far ? 6 : 8) : (far ? 4 : 5), (int)MathF.Round(12 * sideDetail));

        var centres = new List<Vector3>();
        var sizes = new List<float>();
        var tints = new List<Color>();
        for (int i = 0; i + 1 < spine.Count; i++)
        {
            for (int k = 0; k < steps; k++)
            {
                float t = (float)k / steps;
                centres.Add(CatmullRom(spine[Math.Max(i - 1, 0)], spine[i], spine[i + 1], spine[Math.Min(i + 2, spine.Count - 1)], t));
                sizes.Add(radii[i] + (radii[i + 1] - radii[i]) * t);
                tints.Add(Color.Lerp(colours[i], colours[i + 1], t));
            }
        }
        centres.Add(spine[^1]);
        sizes.Add(radii[^1]);
        tints.Add(colours[^1]);

        int rings = centres.Count;
        var tangents = new Vector3[rings];
        for (int i = 0; i < rings; i++)
            tangents[i] = Vector3.Normalize(centres[Math.Min(i + 1, rings - 1)] - centres[Math.Max(i - 1, 0)]);
        // The cross-section's "up" starts as the world's up (or forward, for an upright tube) and is carried
        // along the curve without twisting.
        Vector3 normal = MathF.Abs(tangents[0].Y) > 0.9f ? Vec.forward : Vec.up;
        normal = Vector3.Normalize(normal - tangents[0] * Vector3.Dot(normal, tangents[0]));

        int start = positions.Count;
        for (int i = 0; i < rings; i++)
        {
            Vector3 t = tangents[i];
            normal = Vector3.Normalize(normal - t * Vector3.Dot(normal, t));
            Vector3 side = Vector3.Cross(t, normal);
            // The normal leans with the taper, except on the end rings, which meet the caps.
            float slope = i == 0 || i == rings - 1 ? 0f : (sizes[i + 1] - sizes[i - 1]) / MathF.Max(Vector3.Distance(centres[i + 1], centres[i - 1]), 1e-4f);
            for (int j = 0; j < sides; j++)
            {
                float a = MathF.Tau * j / sides;
                float c = MathF.Cos(a), s = MathF.Sin(a);
                Vector3 offset = (normal * c * shape.Y + side * s * shape.X) * sizes[i];
                Vector3 radial = Vector3.Normalize(normal * c / shape.Y + side * s / shape.X);
                Add(centres[i] + offset, Vector3.Normalize(radial - t * slope), tints[i]);
            }
        }
        for (int i = 0; i + 1 < rings; i++)
            for (int j = 0; j < sides; j++)
            {
                int a = start + i * sides + j, b = start + i * sides + (j + 1) % sides;
                Quad(a, b, b + sides, a + sides);
            }
        int first = positions.Count;
        Add(centres[0] - tangents[0] * sizes[0] * 0.6f, -tangents[0], tints[0]);
        int last = positions.Count;
        Add(centres[^1] + tangents[^1] * sizes[^1] * 0.6f, tangents[^1], tints[^1]);
        for (int j = 0; j < sides; j++)
        {
            int b = (j + 1) % sides;
            Triangle(first, start + b, start + j);
            int end = start + (rings - 1) * sides;
            Triangle(end + j, end + b, last);
        }
        return this;
    }

    /// <summary>
    /// A flat-topped slab over a convex outline of (x, z) points, from <paramref name="bottom"/> to
    /// <paramref name="top"/> metres up, with flat faces: a patch laid on the ground.
    /// </summary>
    public MeshKit Prism(IReadOnlyList<Vector2> outline, float bottom, float top, Color color)
    {
        int n = outline.Count;
        if (n < 3) throw new ArgumentException($"A slab needs 3 or more outline points, got {n}");
        Vector2 mid = Vector2.Zero;
        foreach (Vector2 p in outline) mid += p / n;
        // Walk the outline so that, seen from above, the faces come out counter-clockwise whichever way it was given.
        float turn = 0f;
        for (int i = 0; i < n; i++) turn += Cross2(outline[i] - mid, outline[(i + 1) % n] - mid);
        Vector2 At(int i) => turn < 0f ? outline[i % n] : outline[(n - i % n) % n];
        foreach ((float y, Vector3 normal) in new[] { (top, Vec.up), (bottom, -Vec.up) })
        {
            int first = positions.Count;
            for (int i = 0; i < n; i++) Add(new Vector3(At(i).X, y, At(i).Y), normal, color);
            for (int i = 1; i + 1 < n; i++)
            {
                if (normal.Y > 0f) Triangle(first, first + i, first + i + 1);
                else Triangle(first, first + i + 1, first + i);
            }
        }
        for (int i = 0; i < n; i++)
        {
            Vector2 a = At(i), b = At(i + 1);
            var outward = Vector3.Normalize(new Vector3(b.Y - a.Y, 0f, a.X - b.X));
            if (Vector2.Dot(new Vector2(outward.X, outward.Z), (a + b) * 0.5f - mid) < 0f) outward = -outward;
            int s = positions.Count;
            Add(new Vector3(a.X, bottom, a.Y), outward, color);
            Add(new Vector3(b.X, bottom, b.Y), outward, color);
            Add(new Vector3(b.X, top, b.Y), outward, color);
            Add(new Vector3(a.X, top, a.Y), outward, color);
            if (Vector3.Dot(Vector3.Cross(positions[s + 1] - positions[s], positions[s + 2] - positions[s]), outward) > 0f) Quad(s, s + 1, s + 2, s + 3);
            else Quad(s, s + 3, s + 2, s + 1);
        }
        return this;
    }

    static float Cross2(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// A closed sphere of rings and slices with single poles, placed by <paramref name="place"/>. Odd rings and
    /// slices in quarters keep every vertex off the axis planes, which the bevelled box relies on.
    /// </summary>
    MeshKit Lattice(int rings, int slices, Func<Vector3, (Vector3 position, Vector3 normal, Color color)> place)
    {
        int bottom = positions.Count;
        Put(place(-Vec.up));
        for (int i = 1; i < rings; i++)
        {
            float lat = -MathF.PI / 2f + MathF.PI * i / rings;
            for (int s = 0; s < slices; s++)
            {
                float lon = MathF.Tau * (s + 0.5f) / slices;
                Put(place(new Vector3(MathF.Cos(lat) * MathF.Sin(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Cos(lon))));
            }
        }
        int top = positions.Count;
        Put(place(Vec.up));
        int Ring(int i, int s) => bottom + 1 + (i - 1) * slices + s % slices;
        for (int s = 0; s < slices; s++)
        {
            Triangle(bottom, Ring(1, s + 1), Ring(1, s));
            for (int i = 1; i + 1 < rings; i++) Quad(Ring(i, s), Ring(i, s + 1), Ring(i + 1, s + 1), Ring(i + 1, s));
            Triangle(Ring(rings - 1, s), Ring(rings - 1, s + 1), top);
        }
        return this;
    }

    void Put((Vector3 position, Vector3 normal, Color color) v) => Add(v.position, v.normal, v.color);

    void Add(Vector3 position, Vector3 normal, Color color)
    {
        positions.Add(position);
        normals.Add(normal);
        colors.Add(color);
    }

    void Triangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Two triangles of a quad given counter-clockwise seen from outside.</summary>
    void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    static Vector3 Sign(Vector3 v) => new(MathF.Sign(v.X), MathF.Sign(v.Y), MathF.Sign(v.Z));

    static int Odd(float n, int least)
    {
        int k = Math.Max(least, (int)MathF.Round(n));
        return k % 2 == 1 ? k : k + 1;
    }

    static int Quarters(float n, int least) => Math.Max(least, (int)MathF.Round(n / 4f) * 4);

    static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
