using Raylib_cs;

namespace Ironwarden.Desktop.Settings;

/// <summary>The host's own screens wear the game's colours: sandstone and terracotta, deep teal, an amber accent.</summary>
static class Palette
{
    public static readonly Color Shade = new(10, 18, 20, 150);
    public static readonly Color Panel = new(23, 52, 55, 244);
    public static readonly Color PanelLight = new(34, 72, 75, 255);
    public static readonly Color Sandstone = new(230, 207, 165, 255);
    public static readonly Color Terracotta = new(194, 100, 62, 255);
    public static readonly Color Teal = new(42, 127, 122, 255);
    public static readonly Color Amber = new(242, 169, 59, 255);
    public static readonly Color Text = new(244, 235, 221, 255);
    public static readonly Color Muted = new(170, 186, 180, 255);
    public static readonly Color Off = new(78, 98, 98, 255);
}
