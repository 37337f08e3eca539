using System.Numerics;
using Ironwarden.Desktop.Rendering;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>What a building hides from a camera at the origin looking down +Z.</summary>
public class OcclusionBufferTests
{
    static readonly Matrix4x4 ViewProj =
        ViewProjection.View(Vector3.Zero, Quaternion.Identity) * ViewProjection.Perspective(60f, 16f / 9f, 0.1f, 1000f);

    // A block 20 m wide, 10 m high and 4 m deep, 28 to 32 m ahead: its near face's edges are 10 m (sides) and 5 m
    // (top and bottom) from the line of sight.
    static readonly Matrix4x4 Block = Matrix4x4.CreateScale(20f, 10f, 4f) * Matrix4x4.CreateTranslation(0f, 0f, 30f);

    [Theory]
    [InlineData(0f, 0f, 60f, 1f, true)]     // straight behind it
    [InlineData(15f, 6f, 60f, 1f, true)]    // behind it, off the middle
    [InlineData(0f, 0f, 20f, 1f, false)]    // in front of it
    [InlineData(0f, 0f, 31f, 1f, false)]    // inside it: nearer than its far side
    [InlineData(22f, 0f, 60f, 1f, false)]   // peeking past its side
    [InlineData(0f, 14f, 60f, 1f, false)]   // above it
    [InlineData(0f, 0f, 60f, 15f, false)]   // too big to hide
    [InlineData(0f, 0f, -60f, 1f, false)]   // behind the camera
    public void A_building_hides_only_what_is_wholly_behind_it(float x, float y, float z, float radius, bool hidden)
    {
        var buffer = new OcclusionBuffer();
        buffer.Begin(ViewProj, 0.1f);
        buffer.AddBox(Block);
        Assert.Equal(hidden, buffer.Hides(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void A_tree_behind_a_building_is_not_drawn_but_the_building_and_a_kerb_s_neighbour_are()
    {
        using var world = new World(new WorldOptions());
        world.MakeCurrent();
        MeshRenderer Box(string name, Vector3 at, Vector3 size)
        {
            var o = new SceneObject(name);
            o.transform.position = at;
            o.transform.localScale = size;
            MeshRenderer r = o.AddComponent<MeshRenderer>();
            r.shape = MeshShape.Box;
            return r;
        }
        MeshRenderer building = Box("building", new Vector3(0f, 0f, 30f), new Vector3(20f, 10f, 4f));
        MeshRenderer kerb = Box("kerb", new Vector3(0f, -1f, 25f), new Vector3(20f, 0.3f, 1f));
        var crown = new MeshKit().Ellipsoid(Vector3.Zero, new Vector3(2f), Color.white).Build("crown");
        MeshRenderer Tree(Vector3 at)
        {
            var o = new SceneObject("tree");
            o.transform.position = at;
            MeshRenderer r = o.AddComponent<MeshRenderer>();
            r.shape = MeshShape.Custom;
            r.customMesh = crown;
            return r;
        }
        MeshRenderer hiddenTree = Tree(new Vector3(0f, 0f, 70f)), openTree = Tree(new Vector3(0f, 14f, 70f));
        // Just behind the kerb, which is too thin to hide anything.
        MeshRenderer shrub = Tree(new Vector3(0f, -1.5f, 27f));

        var batcher = new InstanceBatcher();
        var occlusion = new OcclusionBuffer();
        occlusion.Begin(ViewProj, 0.1f);
        batcher.Build(new[] { building, kerb, hiddenTree, openTree, shrub }, ~0, new Frustum(ViewProj), Vector3.Zero,
            PixelScale.Perspective(60f, 720), 500f, occlusion);

        Assert.Equal(4, batcher.drawn);
        Assert.Equal(2, batcher.Opaque.Where(b => b.key.custom == crown).Sum(b => b.count));
        Assert.Equal(2, batcher.Opaque.Where(b => b.key.shape == MeshShape.Box).Sum(b => b.count));
    }
}
