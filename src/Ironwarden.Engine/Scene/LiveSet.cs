namespace Ironwarden.Engine;

/// <summary>
/// The enabled components of one kind in a world, kept up to date by their OnEnable and OnDisable,
/// so the host and the engine never scan every scene object to find them. Order is not kept;
/// each member carries a serial (the order it joined) for stable sorting.
/// </summary>
public sealed class LiveSet<T> where T : Component
{
    readonly List<T> items = new();
    readonly Dictionary<T, int> slots = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<T, long> serials = new(ReferenceEqualityComparer.Instance);
    long nextSerial;

    public IReadOnlyList<T> Items => items;
    public int Count => items.Count;

    internal void Add(T c)
    {
        if (slots.ContainsKey(c)) return;
        slots[c] = items.Count;
        items.Add(c);
        serials[c] = nextSerial++;
    }

    internal void Remove(T c)
    {
        if (!slots.Remove(c, out int slot)) return;
        serials.Remove(c);
        int last = items.Count - 1;
        if (slot != last)
        {
            T moved = items[last];
            items[slot] = moved;
            slots[moved] = slot;
        }
        items.RemoveAt(last);
    }

    /// <summary>When the component joined; later members sort above earlier ones of the same rank.</summary>
    public long SerialOf(T c) => serials.TryGetValue(c, out long s) ? s : -1;
}
