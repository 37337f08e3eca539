using Ironwarden.Engine;

namespace Ironwarden.Desktop.Settings;

/// <summary>One text the settings painter drew: the box its letters cover, measured with the real font, and the box it must stay inside.</summary>
readonly record struct DrawnText(string text, Rect box, Rect bounds)
{
    public bool fits => box.x >= bounds.x - 0.5f && box.y >= bounds.y - 0.5f && box.xMax <= bounds.xMax + 0.5f && box.yMax <= bounds.yMax + 0.5f;
}
