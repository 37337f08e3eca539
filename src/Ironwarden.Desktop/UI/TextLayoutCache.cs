using Ironwarden.Engine;

namespace Ironwarden.Desktop.UI;

/// <summary>
/// Laid-out text kept from frame to frame: the HUD's texts mostly stay as they are, and laying them out
/// again (splitting, wrapping, measuring every word) was most of what a frame allocated. A layout not
/// asked for in a second is dropped.
/// </summary>
sealed class TextLayoutCache
{
    const int KeepFrames = 60;

    readonly record struct Key(string text, Rect box, int pixelSize, TextAnchor anchor, bool wrap, bool bold);

    sealed class Entry(List<TextLine> lines)
    {
        public readonly List<TextLine> lines = lines;
        public int lastUsed;
    }

    readonly Dictionary<Key, Entry> entries = new();
    readonly List<Key> stale = new();
    int frame;

    public List<TextLine> Lay(ScreenDraw draw, string text, Rect box, int pixelSize, TextAnchor anchor, bool wrap, bool bold)
    {
        var key = new Key(text, box, pixelSize, anchor, wrap, bold);
        if (!entries.TryGetValue(key, out Entry? entry)) entries[key] = entry = new Entry(LayNew(draw, key));
        entry.lastUsed = frame;
        return entry.lines;
    }

    // Apart from Lay, so the measuring closure is made only for a text not laid out before.
    static List<TextLine> LayNew(ScreenDraw draw, Key k) =>
        TextLayout.Lay(k.text, k.box, k.pixelSize, k.anchor, k.wrap, s => draw.Measure(s, k.pixelSize, k.bold));

    public void EndFrame()
    {
        frame++;
        if (frame % KeepFrames != 0) return;
        foreach (var (key, entry) in entries)
            if (frame - entry.lastUsed > KeepFrames) stale.Add(key);
        foreach (Key key in stale) entries.Remove(key);
        stale.Clear();
    }
}
