namespace Ironwarden.Engine;

/// <summary>
/// The live components (awake, enabled, on an active object) that take one of the frame's callbacks, in the
/// order they were added to their objects, so a frame walks only what runs. Members may join and leave while
/// the set is being walked: one that joins ahead of the walk is still called this time, one that leaves is not.
/// </summary>
sealed class CallerSet
{
    readonly List<Component> items = new();
    // The walk's position; -1 when idle or before the first member.
    int cursor = -1;

    public int Count => items.Count;

    public void Add(Component c)
    {
        int at = items.Count > 0 && items[^1].joinOrder > c.joinOrder ? IndexAfter(c.joinOrder) : items.Count;
        // Still there from a removal put off (see RemoveWhere).
        if (at > 0 && items[at - 1] == c) return;
        items.Insert(at, c);
        if (at <= cursor) cursor++;
    }

    public void Remove(Component c)
    {
        int at = IndexAfter(c.joinOrder) - 1;
        if (at < 0 || items[at] != c) return;
        items.RemoveAt(at);
        if (at <= cursor) cursor--;
    }

    /// <summary>
    /// Takes out every member <paramref name="gone"/> picks in one pass, keeping the walk's place: for a whole scene
    /// going at once, where taking members out one by one would move the rest of the list each time.
    /// </summary>
    public void RemoveWhere(Predicate<Component> gone)
    {
        int kept = 0, walked = -1;
        for (int i = 0; i < items.Count; i++)
        {
            Component c = items[i];
            if (!gone(c)) items[kept++] = c;
            if (i == cursor) walked = kept - 1;
        }
        items.RemoveRange(kept, items.Count - kept);
        if (cursor >= 0) cursor = walked;
    }

    /// <summary>Starts a walk; <see cref="Next"/> then gives each member in order.</summary>
    public void Begin() => cursor = -1;

    public bool Next(out Component c)
    {
        if (++cursor < items.Count)
        {
            c = items[cursor];
            return true;
        }
        cursor = -1;
        c = null!;
        return false;
    }

    /// <summary>Ends a walk early.</summary>
    public void End() => cursor = -1;

    // The first index whose member joined its object after the given order.
    int IndexAfter(long order)
    {
        int lo = 0, hi = items.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (items[mid].joinOrder <= order) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }
}
