namespace Ironwarden.Engine;

/// <summary>
/// Terrain heights on a regular grid: <see cref="columns"/> samples along +X and <see cref="rows"/> along +Z,
/// <see cref="cellSize"/> metres apart, starting at the owner's origin. Fixed once made.
/// </summary>
public sealed class Heightfield
{
    readonly float[] heights;

    public Heightfield(int columns, int rows, float cellSize, float[] heights)
    {
        if (columns < 2 || rows < 2) throw new ArgumentOutOfRangeException(nameof(columns), "A heightfield needs at least 2 x 2 samples");
        if (heights.Length != columns * rows) throw new ArgumentException($"Expected {columns * rows} heights, got {heights.Length}", nameof(heights));
        this.columns = columns;
        this.rows = rows;
        this.cellSize = cellSize;
        this.heights = (float[])heights.Clone();
        lowest = heights.Min();
        highest = heights.Max();
    }

    /// <summary>The lowest and highest samples: with the width and depth, the box the terrain fills.</summary>
    public float lowest { get; }
    public float highest { get; }

    public int columns { get; }
    public int rows { get; }
    public float cellSize { get; }
    public float width => (columns - 1) * cellSize;
    public float depth => (rows - 1) * cellSize;

    public float GetHeight(int column, int row) => heights[row * columns + column];

    /// <summary>Height at local (x, z), bilinear between samples and clamped to the edges.</summary>
    public float SampleHeight(float x, float z)
    {
        float fx = Mathf.Clamp(x / cellSize, 0f, columns - 1);
        float fz = Mathf.Clamp(z / cellSize, 0f, rows - 1);
        int c = Math.Min((int)fx, columns - 2), r = Math.Min((int)fz, rows - 2);
        float tx = fx - c, tz = fz - r;
        float near = Mathf.LerpUnclamped(GetHeight(c, r), GetHeight(c + 1, r), tx);
        float far = Mathf.LerpUnclamped(GetHeight(c, r + 1), GetHeight(c + 1, r + 1), tx);
        return Mathf.LerpUnclamped(near, far, tz);
    }
}
