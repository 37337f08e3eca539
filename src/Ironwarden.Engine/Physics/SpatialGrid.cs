using System.Numerics;
using System.Runtime.InteropServices;

namespace Ironwarden.Engine;

/// <summary>
/// A uniform grid of square columns on the ground plane (x, z) that holds ids with their bounds.
/// An entry is listed in every cell its bounds touch; entries that would cover too many cells
/// (the ground, a sea) are kept in a short list that every query looks at.
/// </summary>
sealed class SpatialGrid
{
    const int MaxCellsPerEntry = 64;
    const int MaxCellsPerQuery = 4096;
    const int CoordinateLimit = 1 << 24;

    struct Entry
    {
        public Bounds bounds;
        public int x0, z0, x1, z1;
        public int mark;
        public bool used;
        public bool oversized;
    }

    sealed class Cell
    {
        public int[] ids = new int[8];
        public int count;
    }

    readonly float inverseCellSize;
    readonly Dictionary<long, Cell> cells = new();
    readonly List<int> oversized = new();
    readonly Stack<Cell> spareCells = new();
    Entry[] entries = new Entry[256];
    int stamp;

    public SpatialGrid(float cellSize) => inverseCellSize = 1f / cellSize;

    public Bounds BoundsOf(int id) => entries[id].bounds;

    public void Insert(int id, in Bounds b)
    {
        if (id >= entries.Length) Array.Resize(ref entries, Math.Max(entries.Length * 2, id + 1));
        ref Entry e = ref entries[id];
        e.used = true;
        e.bounds = b;
        CellRange(b, out e.x0, out e.z0, out e.x1, out e.z1);
        e.oversized = (long)(e.x1 - e.x0 + 1) * (e.z1 - e.z0 + 1) > MaxCellsPerEntry;
        if (e.oversized)
        {
            oversized.Add(id);
            return;
        }
        for (int x = e.x0; x <= e.x1; x++)
            for (int z = e.z0; z <= e.z1; z++)
                Add(Key(x, z), id);
    }

    /// <summary>New bounds for an entry; the cells are only touched when the covered range changes.</summary>
    public void Update(int id, in Bounds b)
    {
        ref Entry e = ref entries[id];
        CellRange(b, out int x0, out int z0, out int x1, out int z1);
        if (x0 == e.x0 && z0 == e.z0 && x1 == e.x1 && z1 == e.z1)
        {
            e.bounds = b;
            return;
        }
        Remove(id);
        Insert(id, b);
    }

    public void Remove(int id)
    {
        ref Entry e = ref entries[id];
        if (!e.used) return;
        e.used = false;
        if (e.oversized)
        {
            oversized.Remove(id);
            return;
        }
        for (int x = e.x0; x <= e.x1; x++)
            for (int z = e.z0; z <= e.z1; z++)
            {
                long key = Key(x, z);
                Cell cell = cells[key];
                int[] ids = cell.ids;
                for (int i = 0; i < cell.count; i++)
                {
                    if (ids[i] != id) continue;
                    ids[i] = ids[--cell.count];
                    break;
                }
                if (cell.count > 0) continue;
                // Characters wander into ever new cells; recycling emptied ones keeps that free of allocation.
                cells.Remove(key);
                spareCells.Push(cell);
            }
    }

    /// <summary>Adds to <paramref name="results"/> every id whose bounds meet <paramref name="b"/>, each once.</summary>
    public void Query(in Bounds b, List<int> results)
    {
        int mark = NextStamp();
        CellRange(b, out int x0, out int z0, out int x1, out int z1);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerQuery)
        {
            for (int id = 0; id < entries.Length; id++)
                if (entries[id].used && entries[id].bounds.Intersects(b)) results.Add(id);
            return;
        }
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                if (!cells.TryGetValue(Key(x, z), out Cell? cell)) continue;
                int[] ids = cell.ids;
                for (int i = 0; i < cell.count; i++) Consider(ids[i], mark, b, results);
            }
        for (int i = 0; i < oversized.Count; i++) Consider(oversized[i], mark, b, results);
    }

    void Consider(int id, int mark, in Bounds b, List<int> results)
    {
        ref Entry e = ref entries[id];
        if (e.mark == mark) return;
        e.mark = mark;
        if (e.bounds.Intersects(b)) results.Add(id);
    }

    int NextStamp()
    {
        if (++stamp == int.MaxValue)
        {
            for (int i = 0; i < entries.Length; i++) entries[i].mark = 0;
            stamp = 1;
        }
        return stamp;
    }

    void Add(long key, int id)
    {
        ref Cell? cell = ref CollectionsMarshal.GetValueRefOrAddDefault(cells, key, out _);
        cell ??= spareCells.Count > 0 ? spareCells.Pop() : new Cell();
        if (cell.count == cell.ids.Length) Array.Resize(ref cell.ids, cell.count * 2);
        cell.ids[cell.count++] = id;
    }

    void CellRange(in Bounds b, out int x0, out int z0, out int x1, out int z1)
    {
        Vector3 min = b.min, max = b.max;
        x0 = Coordinate(min.X);
        z0 = Coordinate(min.Z);
        x1 = Coordinate(max.X);
        z1 = Coordinate(max.Z);
    }

    int Coordinate(float v)
    {
        float c = MathF.Floor(v * inverseCellSize);
        if (!(c > -CoordinateLimit)) return -CoordinateLimit;
        if (c > CoordinateLimit) return CoordinateLimit;
        return (int)c;
    }

    /// <summary>
    /// x in the high half and z scrambled by x in the low half: still one key per cell, but the
    /// dictionary's hash (the two halves xor-ed) no longer folds nearby cells onto a few buckets.
    /// </summary>
    static long Key(int x, int z) => ((long)x << 32) | (uint)(z ^ (x * -1640531535));
}
