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
    const float Margin = 8f;

    readonly ScreenDraw draw;
    readonly NoticeLine line;
    readonly string version = "v" + GameVersion.Text;

    public MenuCorner(ScreenDraw draw)
    {
        this.draw = draw;
        line = new NoticeLine(draw);
    }

    /// <summary>The line about the last session's crash; null when it ended well.</summary>
    public string? crashNotice;

    public void Paint(World world)
    {
        if (Scenes.ActiveName != GameScenes.FirstScene) return;
        float w = world.screen.width, h = world.screen.height;
        float versionWidth = draw.Measure(version, NoticeLine.Size, false);
        draw.Text(version, new Vector2(w - versionWidth - Margin, h - NoticeLine.Size - Margin), NoticeLine.Size, false, Palette.Muted);
        if (crashNotice is not null) line.Paint(crashNotice, new Vector2(Margin, h - Margin), w - versionWidth - 3f * Margin, fromBottom: true);
    }
}
