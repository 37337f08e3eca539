using System.Numerics;
using Ironwarden.Desktop.Settings;
using Ironwarden.Desktop.UI;
using Ironwarden.Engine;

namespace Ironwarden.Desktop.Host;

/// <summary>One line of the host's own on a dark strip, never wider than the room it is given: smaller type first, then its head cut.</summary>
sealed class NoticeLine
{
    public const int Size = 14;
    const int SmallestSize = 10;
    const float Pad = 8f;

    readonly ScreenDraw draw;

    public NoticeLine(ScreenDraw draw) => this.draw = draw;

    /// <summary>Draws <paramref name="text"/> with its box's bottom-left or top-left at <paramref name="at"/>; returns the box.</summary>
    public Rect Paint(string text, Vector2 at, float room, bool fromBottom)
    {
        int size = Size;
        while (size > SmallestSize && draw.Measure(text, size, false) + 2f * Pad > room) size--;
        // Paths are cut at the front: their file name, at the end, is what a player needs.
        while (text.Length > 8 && draw.Measure(text, size, false) + 2f * Pad > room) text = "…" + text[4..];
        var box = new Rect(at.X, fromBottom ? at.Y - size - 2f * Pad : at.Y, draw.Measure(text, size, false) + 2f * Pad, size + 2f * Pad);
        draw.RoundedRectangle(box, 4f, Palette.Shade);
        draw.Text(text, new Vector2(box.x + Pad, box.y + Pad), size, false, Palette.Amber);
        return box;
    }
}
