using System.Numerics;
using Ironwarden.Desktop.Rendering;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>A height field drawn as blocks: the blocks cover it once, and the camera draws the ones it sees.</summary>
public class TerrainBlocksTests
{
    // 40 x 21 samples, 4 m apart: 3 x 2 blocks, a hill in the first one, the rest flat.
    static Heightfield Field()
    {
        const int cols = 40, rows = 21;
        var heights = new float[cols * rows];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
                heights[r * cols + c] = MathF.Max(0f, 6f - Vector2.Distance(new Vector2(c, r), new Vector2(5f, 5f)));
        return new Heightfield(cols, rows, 4f, heights);
    }

    [Fact]
    public void The_blocks_cover_every_cell_once_on_the_field_s_surface_and_flat_ones_are_two_triangles()
    {
        Heightfield field = Field();
        TerrainBlock[] blocks = TerrainBlocks.Of(field);
        MeshData mesh = MeshBuilder.Terrain(field);

        Assert.Equal(6, blocks.Length);
        Assert.Equal(blocks.Sum(b => b.triangles), mesh.triangleCount);
        Assert.Equal(new[] { false, true, true, true, true, true }, blocks.Select(b => b.flat));
        Assert.All(blocks.Where(b => b.flat), b => Assert.Equal(2, b.triangles));
        // Area seen from above adds up to the field's: no gap, no overlap.
        float area = 0f;
        for (int i = 0; i < mesh.indices.Length; i += 3)
        {
            Vector3 a = mesh.positions[mesh.indices[i]], b = mesh.positions[mesh.indices[i + 1]], c = mesh.positions[mesh.indices[i + 2]];
            area += MathF.Abs((b.X - a.X) * (c.Z - a.Z) - (c.X - a.X) * (b.Z - a.Z)) * 0.5f;
        }
        Assert.Equal(field.width * field.depth, area, 1f);
        Assert.All(mesh.positions, p => Assert.Equal(field.SampleHeight(p.X, p.Z), p.Y, 4));
        // The blocks' triangles follow one another in the mesh, as a run of them is drawn as one range.
        Assert.Equal(blocks.Select(b => b.firstTriangle), blocks.Select((b, i) => blocks.Take(i).Sum(x => x.triangles)));
    }

    // A strip 16 m wide and 640 m long along +Z, starting beside the camera, in blocks 64 m long.
    [Theory]
    [InlineData(0f, 4, 5)]     // looking along it: as far as the fog at 300 m, in one draw
    [InlineData(90f, 1, 2)]    // across it: the blocks beside the camera
    [InlineData(180f, 0, 0)]   // away from it
    public void A_long_strip_of_land_draws_only_the_blocks_in_view(float yaw, int fewest, int most)
    {
        using var world = new World(new WorldOptions());
        world.MakeCurrent();
        var field = new Heightfield(5, 161, 4f, Enumerable.Range(0, 5 * 161).Select(i => (i % 7) * 0.3f).ToArray());
        var o = new SceneObject("land");
        o.transform.position = new Vector3(-8f, -2f, 5f);
        MeshRenderer r = o.AddComponent<MeshRenderer>();
        r.shape = MeshShape.Heightfield;
        r.heightfield = field;
        var frustum = new Frustum(ViewProjection.View(Vector3.Zero, Quat.Euler(0f, yaw, 0f)) * ViewProjection.Perspective(60f, 16f / 9f, 0.1f, 1000f));
        var batcher = new InstanceBatcher();
        batcher.Build(new[] { r }, ~0, frustum, Vector3.Zero, PixelScale.Perspective(60f, 720), fogLimit: 300f);

        Assert.Equal(10, TerrainBlocks.Of(field).Length);
        Assert.InRange(batcher.Opaque.Sum(b => b.key.blockCount), fewest, most);
        Assert.True(batcher.Opaque.Count <= 1, "neighbouring blocks in view are one draw");
        Assert.All(batcher.Opaque, b => Assert.Equal(0, b.key.firstBlock));
    }
}
