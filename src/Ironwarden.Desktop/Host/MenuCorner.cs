using System.Numerics;
using Ironwarden.Desktop.Settings;
using Ironwarden.Desktop.UI;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Desktop.Host;

/// <summary>
/// What the main menu shows along its bottom edge for the host: the game's version in the corner and, on the
/// first start after a crash, one line saying so and where its report is.
/// </summary>
sealed class MenuCorner
{
    const int Size = 14;
    const int SmallestSize = 10;
    const float Margin = 8f;

    readonly ScreenDraw draw;
    readonly string version = "v" + GameVersion.Text;

    public MenuCorner(ScreenDraw draw) => this.draw = draw;

    /// <summary>The line about the last session's crash; null when it ended well.</summary>
    public string? crashNotice;

    public void Paint(World world)
    {
        if (Scenes.ActiveName != GameScenes.FirstScene) return;
        float w = world.screen.width, h = world.screen.height;
        float versionWidth = draw.Measure(version, Size, false);
        draw.Text(version, new Vector2(w - versionWidth - Margin, h - Size - Margin), Size, false, Palette.Muted);
        if (crashNotice is null) return;

        // One line beside the version, never wider than the room left: smaller type first, then the path's head cut.
        float room = w - versionWidth - 4f * Margin;
        int size = Size;
        while (size > SmallestSize && draw.Measure(crashNotice, size, false) > room) size--;
        string line = crashNotice;
        while (line.Length > 8 && draw.Measure(line, size, false) > room) line = "…" + line[Math.Min(line.Length - 1, 3)..];
        var box = new Rect(Margin, h - size - 3f * Margin, draw.Measure(line, size, false) + 2f * Margin, size + 2f * Margin);
        draw.RoundedRectangle(box, 4f, Palette.Shade);
        draw.Text(line, new Vector2(box.x + Margin, box.y + Margin), size, false, Palette.Amber);
    }
}
