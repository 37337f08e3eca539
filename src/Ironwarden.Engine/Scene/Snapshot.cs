using System.Buffers;

namespace Ironwarden.Engine;

/// <summary>
/// A list's items as they were, to walk while callbacks add to or take from the list (a component that
/// destroys its neighbour, a child parented away in OnDisable). The copy lives in an array borrowed from the
/// shared pool, so walking a snapshot allocates nothing once the pool has arrays of the size.
/// </summary>
internal readonly struct Snapshot<T> : IDisposable
{
    readonly T[] items;
    readonly int count;

    public Snapshot(List<T> list)
    {
        count = list.Count;
        items = count == 0 ? Array.Empty<T>() : ArrayPool<T>.Shared.Rent(count);
        list.CopyTo(items);
    }

    public ReadOnlySpan<T>.Enumerator GetEnumerator() => new ReadOnlySpan<T>(items, 0, count).GetEnumerator();

    public void Dispose()
    {
        if (count > 0) ArrayPool<T>.Shared.Return(items, clearArray: true);
    }
}
