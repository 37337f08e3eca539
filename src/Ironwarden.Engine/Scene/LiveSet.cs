namespace Ironwarden.Engine;

/// <summary>
/// The enabled components of one kind in a world, kept up to date by their OnEnable and OnDisable,
/// so the host and the engine never scan every scene object to find them. Order is not kept;
/// each member carries a serial (the order it joined) for stable sorting.
/// </summary>
public sealed class LiveSet<T> where T : Component
{
    readonly List<T> items = new();
    readonly Dictionary<T, (int slot, long serial)> members = new(ReferenceEqualityComparer.Instance);
    long nextSerial;

    public IReadOnlyList<T> Items => items;

    /// <summary>For <c>foreach</c> straight over the set: the list's own enumerator, so a loop run every frame allocates nothing.</summary>
    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();
    public int Count => items.Count;

    internal void Add(T c)
    {
        if (members.ContainsKey(c)) return;
        members[c] = (items.Count, nextSerial++);
        items.Add(c);
    }

    internal void Remove(T c)
    {
        if (!members.Remove(c, out var member)) return;
        int last = items.Count - 1;
        if (member.slot != last)
        {
            T moved = items[last];
            items[member.slot] = moved;
            members[moved] = (member.slot, members[moved].serial);
        }
        items.RemoveAt(last);
    }

    /// <summary>When the component joined; later members sort above earlier ones of the same rank.</summary>
    public long SerialOf(T c) => members.TryGetValue(c, out var member) ? member.serial : -1;
}
