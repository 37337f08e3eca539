/*
 * Checks the meshes MeshKit builds by running them through MeshLint and by measuring their
 * vertices, bounds and triangle counts. Make adds the parts for a piece name to a kit, and the
 * caller's Build turns that kit into a CustomMesh. One test hands MeshLint deliberately broken
 * meshes, so that its empty fault list elsewhere carries weight. The rest cover the cache with its
 * coarser versions and the hand-over of a mesh to a renderer.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.Rendering;

public class MeshKitTests
{
    static readonly Color Fur = new(0.5f, 0.35f, 0.2f);

    public static TheoryData<string> Pieces => new() { "ellipsoid", "box", "tube", "bent tube", "upright tube", "several" };

    /// <summary>
    /// Returns the kit before Build, so that the caller names the mesh and can chain more parts. A
    /// name without a case of its own, "several" among them, takes the default branch.
    /// </summary>
    static MeshKit Make(string piece, float detail)
    {
        var kit = new MeshKit(detail);
        switch (piece)
        {
            case "ellipsoid":
                return kit.Ellipsoid(new Vector3(0.2f, 1f, 0f), new Vector3(0.4f, 0.25f, 0.7f), Fur, Quat.Euler(20f, 30f, 0f));
            case "box":
                return kit.Box(new Vector3(0f, 0.5f, 0f), new Vector3(1f, 0.4f, 2f), 0.1f, Fur, Quat.Euler(0f, 45f, 0f));
            case "tube":
                return kit.Tube(new[] { new Vector3(0f, 1f, -0.6f), new Vector3(0f, 1.05f, 0f), new Vector3(0f, 1.1f, 0.6f) },
                    new[] { 0.2f, 0.3f, 0.25f }, new[] { Fur, Fur, Color.black }, new Vector2(0.8f, 1f));
            case "bent tube":
                return kit.Tube(new[] { new Vector3(0f, 1f, 0f), new Vector3(0f, 0.6f, 0.1f), new Vector3(0f, 0.3f, -0.05f), new Vector3(0f, 0.05f, 0.1f) },
                    new[] { 0.1f, 0.07f, 0.05f, 0.06f }, new[] { Fur, Fur, Fur, Color.black });
            case "upright tube":
                return kit.Tube(new[] { Vector3.Zero, new Vector3(0f, 2f, 0f) }, new[] { 0.3f, 0.1f }, new[] { Fur, Fur });
            default:
                // The recursive call's kit is carried on, so tube, ellipsoid and box all end up in
                // one mesh.
                return Make("tube", detail).Ellipsoid(new Vector3(0f, 1.2f, 0.8f), new Vector3(0.2f, 0.2f, 0.3f), Fur)
                    .Box(new Vector3(0f, 1.4f, 0f), new Vector3(0.5f, 0.1f, 1f), 0.03f, Color.gray);
        }
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Every_piece_is_closed_with_unit_outward_normals_at_both_details(string piece)
    {
        foreach (float detail in new[] { 1f, MeshKit.CoarseDetail })
        {
            CustomMesh mesh = Make(piece, detail).Build(piece);
            // Checked before the lint, since an empty mesh would have no triangles to find fault
            // with.
            Assert.True(mesh.triangleCount > 0);
            Assert.Empty(MeshLint.Faults(mesh));
        }
    }

    [Fact]
    public void The_lint_finds_a_hole_and_faces_turned_inside_out()
    {
        CustomMesh whole = new MeshKit().Ellipsoid(Vector3.Zero, Vector3.One, Fur).Build("ball");
        // Dropping three indices removes one triangle and leaves its vertices, so its edges lose a
        // neighbour.
        int[] holed = whole.indices[3..];
        Assert.Contains(MeshLint.Faults(new CustomMesh("holed", whole.positions, whole.normals, whole.colors, holed)), f => f.Contains("edge"));
        int[] flipped = (int[])whole.indices.Clone();
        // Swapping two corners reverses each triangle's winding, (0, 1, 2) to (0, 2, 1), while the
        // normals still point outward.
        for (int i = 0; i < flipped.Length; i += 3) (flipped[i + 1], flipped[i + 2]) = (flipped[i + 2], flipped[i + 1]);
        Assert.Contains(MeshLint.Faults(new CustomMesh("inside out", whole.positions, whole.normals, whole.colors, flipped)), f => f.Contains("inward"));
    }

    [Fact]
    public void Vertices_stay_inside_the_shape_they_were_asked_for()
    {
        CustomMesh ball = new MeshKit().Ellipsoid(new Vector3(1f, 2f, 3f), new Vector3(0.5f, 0.3f, 0.2f), Fur).Build("ball");
        Assert.All(ball.positions, p => Assert.True(Vector3.Distance(p, new Vector3(1f, 2f, 3f)) <= 0.5001f));
        // The X radius of 0.5 gives a full width of 1; the lower limit leaves room for flat facets
        // that fall short of the curve.
        Assert.InRange(ball.bounds.size.X, 0.8f, 1.0001f);

        CustomMesh box = new MeshKit().Box(Vector3.Zero, new Vector3(2f, 1f, 0.5f), 0.1f, Fur).Build("box");
        // Box takes full sizes, so the limits are half of 2, 1 and 0.5, plus a little for
        // rounding.
        Assert.All(box.positions, p => Assert.True(MathF.Abs(p.X) <= 1.0001f && MathF.Abs(p.Y) <= 0.5001f && MathF.Abs(p.Z) <= 0.2501f));
        Assert.Equal(new Vector3(2f, 1f, 0.5f), box.bounds.size, new ToleranceComparer(0.06f));

        CustomMesh tube = Make("tube", 1f).Build("tube");
        // The widest radius, 0.3, bounds the height to about 0.7 to 1.4. Along Z the ends may
        // bulge by 0.25 * 0.6 = 0.15 past 0.6.
        Assert.All(tube.positions, p => Assert.True(MathF.Abs(p.Z) <= 0.6f + 0.25f * 0.6f + 1e-3f && p.Y >= 1f - 0.3f - 1e-3f && p.Y <= 1.1f + 0.3f + 1e-3f));
    }

    [Fact]
    public void A_cached_recipe_is_built_once_and_has_coarser_versions_for_far_away()
    {
        int built = 0;
        void Recipe(MeshKit k)
        {
            built++;
            k.Ellipsoid(Vector3.Zero, Vector3.One, Fur).Tube(new[] { Vector3.Zero, Vec.forward }, new[] { 0.2f, 0.2f }, new[] { Fur, Fur });
        }
        CustomMesh first = MeshKit.Cached("test ball and stick", Recipe);
        CustomMesh second = MeshKit.Cached("test ball and stick", Recipe);
        Assert.Same(first, second);
        // One run each for the full, coarse and far meshes; a second build on the second call
        // would raise the count.
        Assert.Equal(3, built);
        Assert.NotNull(first.coarse);
        Assert.True(first.coarse!.triangleCount * 2 < first.triangleCount);
        Assert.Empty(MeshLint.Faults(first.coarse));
        Assert.NotNull(first.far);
        // Each version has under half the triangles of the one before, so far has under a quarter
        // of the first.
        Assert.True(first.far!.triangleCount * 2 < first.coarse.triangleCount);
        Assert.Empty(MeshLint.Faults(first.far));
    }

    [Fact]
    public void A_renderer_given_a_made_mesh_draws_that_shape()
    {
        using var world = new World();
        world.MakeCurrent();
        MeshRenderer r = new SceneObject("Thing").AddComponent<MeshRenderer>();
        r.customMesh = new MeshKit().Box(Vector3.Zero, Vector3.One, 0.1f, Fur).Build("box");
        // The test never sets shape itself: assigning customMesh has to switch it.
        Assert.Equal(MeshShape.Custom, r.shape);
    }

    sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Nearness has no matching hash, so one constant keeps vectors that compare equal from
        /// hashing apart.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
