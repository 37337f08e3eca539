using System.Runtime.CompilerServices;
using Ironwarden.Engine;

namespace Ironwarden.Desktop.Rendering;

/// <summary>
/// A height field cut into blocks of a few cells a side, each culled on its own: a patch of land a quarter of a
/// kilometre long is mostly out of view or deep in the fog, and a software renderer sets up every triangle it
/// is given on one thread. The field's mesh holds the blocks' triangles one block after another, so a row of
/// blocks in view is one draw. Neighbouring blocks share their edge samples and meet without a seam.
/// </summary>
static class TerrainBlocks
{
    /// <summary>Cells along a block's side: 64 m of the land's 4 m cells.</summary>
    public const int Cells = 16;

    static readonly ConditionalWeakTable<Heightfield, TerrainBlock[]> cut = new();

    public static TerrainBlock[] Of(Heightfield field) => cut.GetValue(field, Cut);

    static TerrainBlock[] Cut(Heightfield field)
    {
        var blocks = new List<TerrainBlock>();
        int firstTriangle = 0;
        for (int r0 = 0; r0 < field.rows - 1; r0 += Cells)
            for (int c0 = 0; c0 < field.columns - 1; c0 += Cells)
            {
                int c1 = Math.Min(c0 + Cells, field.columns - 1), r1 = Math.Min(r0 + Cells, field.rows - 1);
                float lowest = float.MaxValue, highest = float.MinValue;
                for (int r = r0; r <= r1; r++)
                    for (int c = c0; c <= c1; c++)
                    {
                        lowest = MathF.Min(lowest, field.GetHeight(c, r));
                        highest = MathF.Max(highest, field.GetHeight(c, r));
                    }
                var block = new TerrainBlock(c0, c1, r0, r1, lowest, highest, firstTriangle);
                blocks.Add(block);
                firstTriangle += block.triangles;
            }
        return blocks.ToArray();
    }
}
