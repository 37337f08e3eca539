using System.Numerics;
using Ironwarden.Desktop.Rendering;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>What a camera looking down +Z from the origin draws, and in how much detail.</summary>
public class InstanceBatcherTests
{
    const float Fov = 60f;
    const int Height = 720;
    const float FogLimit = 300f;

    static readonly Matrix4x4 ViewProj =
        ViewProjection.View(Vector3.Zero, Quaternion.Identity) * ViewProjection.Perspective(Fov, 16f / 9f, 0.1f, 1000f);

    static InstanceBatcher Draw(params MeshRenderer[] renderers)
    {
        var batcher = new InstanceBatcher();
        batcher.Build(renderers, ~0, new Frustum(ViewProj), Vector3.Zero, PixelScale.Perspective(Fov, Height), FogLimit);
        return batcher;
    }

    static MeshRenderer Thing(MeshShape shape, Vector3 at, float size = 1f)
    {
        var o = new SceneObject("thing");
        o.transform.position = at;
        o.transform.localScale = Vector3.One * size;
        MeshRenderer r = o.AddComponent<MeshRenderer>();
        r.shape = shape;
        return r;
    }

    // A unit sphere (radius 0.5) 624 / distance * 0.5 pixels round at 720 lines and 60 degrees.
    [Theory]
    [InlineData(4f, 1f, true, "Full")]       // about 78 px
    [InlineData(20f, 1f, true, "Coarse")]    // about 16 px
    [InlineData(40f, 1f, true, "Far")]       // about 8 px
    [InlineData(200f, 1f, true, "Far")]      // about 1.6 px: still a dot
    [InlineData(30f, 0.05f, false, "Full")]  // about half a pixel
    [InlineData(600f, 1f, false, "Full")]    // past the fog
    [InlineData(-10f, 1f, false, "Full")]    // behind the camera
    public void A_sphere_is_drawn_coarse_when_small_on_screen_and_not_at_all_when_unseen(float z, float size, bool drawn, string detail)
    {
        using var world = new World(new WorldOptions());
        world.MakeCurrent();
        InstanceBatcher b = Draw(Thing(MeshShape.Sphere, new Vector3(0f, 0f, z), size));
        Assert.Equal(drawn ? 1 : 0, b.drawn);
        if (drawn) Assert.Equal(detail, b.Opaque.Single().key.detail.ToString());
    }

    // Facets go round the axis: a pole is as coarse as it is thin, a drum as fine as it is wide; both are drawn.
    [Theory]
    [InlineData(0.2f, 6f, "Far")]     // a street light: 132 px tall, 3 px across
    [InlineData(4f, 1f, "Full")]      // a fountain's basin, 60 px round
    [InlineData(1f, 1f, "Coarse")]    // 16 px
    public void A_cylinder_gets_the_facets_its_girth_shows(float girth, float height, string detail)
    {
        using var world = new World(new WorldOptions());
        world.MakeCurrent();
        MeshRenderer r = Thing(MeshShape.Cylinder, new Vector3(0f, 0f, 20f));
        r.transform.localScale = new Vector3(girth, height, girth);
        InstanceBatcher b = Draw(r);
        Assert.Equal(detail, b.Opaque.Single().key.detail.ToString());
    }

    // A map looking straight down 40 m each way on 200 px: a standing pole is a dot too small to draw, one
    // lying down is a line 15 px long.
    [Theory]
    [InlineData(0f, false)]
    [InlineData(90f, true)]
    public void A_pole_seen_end_on_from_a_map_above_is_not_drawn(float tilt, bool drawn)
    {
        using var world = new World(new WorldOptions());
        world.MakeCurrent();
        MeshRenderer r = Thing(MeshShape.Cylinder, new Vector3(0f, 0f, 0f));
        r.transform.SetPositionAndRotation(Vector3.Zero, Quat.Euler(tilt, 0f, 0f));
        r.transform.localScale = new Vector3(0.22f, 6f, 0.22f);
        var batcher = new InstanceBatcher();
        batcher.Build(new[] { r }, ~0, null, new Vector3(0f, 130f, 0f), PixelScale.Orthographic(40f, 200, -Vector3.UnitY));
        Assert.Equal(drawn ? 1 : 0, batcher.drawn);
    }

    // A made mesh goes coarse at twice the size a round shape does, and only to the versions it has: two far
    // copies of a mesh with no far version share one batch.
    [Theory]
    [InlineData(true, true, "Full,Coarse,Far")]
    [InlineData(true, false, "Full,Coarse")]
    [InlineData(false, false, "Full")]
    public void A_made_mesh_is_drawn_in_the_details_it_has(bool coarse, bool far, string details)
    {
        using var world = new World(new WorldOptions());
        world.MakeCurrent();
        CustomMesh Ball(string name) => new MeshKit().Ellipsoid(Vector3.Zero, new Vector3(0.5f), Color.white).Build(name);
        CustomMesh mesh = Ball("ball");
        if (coarse) mesh.coarse = Ball("ball (coarse)");
        if (far) mesh.far = Ball("ball (far)");
        MeshRenderer[] things = new[] { 2f, 20f, 40f, 45f }.Select(z =>
        {
            MeshRenderer r = Thing(MeshShape.Custom, new Vector3(0f, 0f, z));
            r.customMesh = mesh;
            return r;
        }).ToArray();
        InstanceBatcher b = Draw(things);
        Assert.Equal(4, b.drawn);
        Assert.Equal(details, string.Join(",", b.Opaque.Select(x => x.key.detail).Distinct().OrderBy(d => d)));
        Assert.Equal(b.Opaque.Count, b.Opaque.Select(x => x.key.detail).Distinct().Count());
    }

    // A ball about 16 px in radius: coarse by the renderer's rule, far when the mesh holds its outline further.
    [Theory]
    [InlineData(0f, "Coarse")]
    [InlineData(25f, "Far")]
    [InlineData(12f, "Coarse")]
    public void A_made_mesh_may_go_far_sooner_than_the_renderer_would(float farBelow, string detail)
    {
        using var world = new World(new WorldOptions());
        world.MakeCurrent();
        CustomMesh Ball(string name) => new MeshKit().Ellipsoid(Vector3.Zero, new Vector3(0.5f), Color.white).Build(name);
        CustomMesh mesh = Ball("crown");
        mesh.coarse = Ball("crown (coarse)");
        mesh.far = Ball("crown (far)");
        mesh.farBelowPixels = farBelow;
        MeshRenderer r = Thing(MeshShape.Custom, new Vector3(0f, 0f, 20f));
        r.customMesh = mesh;
        Assert.Equal(detail, Draw(r).Opaque.Single().key.detail.ToString());
    }

    [Fact]
    public void What_lies_wholly_in_the_fog_is_skipped_but_a_big_thing_reaching_out_of_it_is_not()
    {
        using var world = new World(new WorldOptions());
        world.MakeCurrent();
        Assert.Equal(0, Draw(Thing(MeshShape.Box, new Vector3(0f, 0f, 320f), 10f)).drawn);
        Assert.Equal(1, Draw(Thing(MeshShape.Box, new Vector3(0f, 0f, 320f), 60f)).drawn);
    }

    [Fact]
    public void A_terrain_tile_is_culled_round_its_middle_not_its_corner()
    {
        using var world = new World(new WorldOptions());
        world.MakeCurrent();
        var field = new Heightfield(11, 11, 10f, new float[121]);
        // Corners behind the camera, the middle ahead: in view. Wholly behind: out.
        MeshRenderer ahead = Thing(MeshShape.Heightfield, new Vector3(-50f, -2f, -20f));
        ahead.heightfield = field;
        MeshRenderer behind = Thing(MeshShape.Heightfield, new Vector3(-50f, -2f, -200f));
        behind.heightfield = field;
        Assert.Equal(1, Draw(ahead, behind).drawn);
        Assert.Same(field, Draw(ahead, behind).Opaque.Single().key.terrain);
    }

    [Fact]
    public void Two_cameras_sharing_the_batches_do_not_rebuild_each_other_s_every_frame()
    {
        using var world = new World(new WorldOptions());
        world.MakeCurrent();
        // One view with a hundred differently textured boxes, one with a single box: drawn in turn like the
        // main camera and the minimap, the batches of each must survive the other's build.
        MeshRenderer[] many = Enumerable.Range(0, 100).Select(i =>
        {
            MeshRenderer r = Thing(MeshShape.Box, new Vector3(i * 0.1f, 0f, 20f));
            r.sharedMaterial = new Material { mainTexture = new Texture(2, 2, "t" + i) };
            return r;
        }).ToArray();
        MeshRenderer[] one = { Thing(MeshShape.Box, new Vector3(0f, 0f, 10f)) };
        var batcher = new InstanceBatcher();
        var frustum = new Frustum(ViewProj);
        PixelScale scale = PixelScale.Perspective(Fov, Height);
        for (int i = 0; i < 20; i++)
        {
            batcher.Build(many, ~0, frustum, Vector3.Zero, scale);
            batcher.Build(one, ~0, frustum, Vector3.Zero, scale);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            batcher.Build(many, ~0, frustum, Vector3.Zero, scale);
            batcher.Build(one, ~0, frustum, Vector3.Zero, scale);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
