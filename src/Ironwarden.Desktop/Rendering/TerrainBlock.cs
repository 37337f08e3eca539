namespace Ironwarden.Desktop.Rendering;

/// <summary>
/// One block of a height field's cells, from sample column <see cref="c0"/> to <see cref="c1"/> and row
/// <see cref="r0"/> to <see cref="r1"/>, both ends included, with the heights it spans and where its
/// triangles start in the field's mesh.
/// </summary>
readonly record struct TerrainBlock(int c0, int c1, int r0, int r1, float lowest, float highest, int firstTriangle)
{
    /// <summary>All its samples at one height: its four corners draw it exactly.</summary>
    public bool flat => highest - lowest < 1e-4f;

    public int triangles => flat ? 2 : 2 * (c1 - c0) * (r1 - r0);

    public int vertices => flat ? 4 : (c1 - c0 + 1) * (r1 - r0 + 1);
}
