using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The HUD's one palette and one type scale. Dark slate panels with white text read over both the city and
/// the sky; amber, the world's accent, marks what the player should act on.
/// </summary>
static class HudStyle
{
    public static readonly Color Panel = new(0.07f, 0.09f, 0.12f, 0.9f);
    public static readonly Color PanelSoft = new(0.07f, 0.09f, 0.12f, 0.72f);
    public static readonly Color Scrim = new(0.02f, 0.03f, 0.05f, 0.55f);
    public static readonly Color Accent = new(0.98f, 0.69f, 0.2f);
    public static readonly Color Ink = new(0.97f, 0.96f, 0.92f);
    public static readonly Color InkMuted = new(0.72f, 0.77f, 0.83f);
    public static readonly Color InkOnAccent = new(0.1f, 0.09f, 0.08f);
    public static readonly Color Secondary = new(0.23f, 0.29f, 0.36f);
    public static readonly Color Danger = new(0.84f, 0.27f, 0.22f);
    public static readonly Color Stamina = new(0.27f, 0.78f, 0.71f);
    public static readonly Color BarBack = new(0f, 0f, 0f, 0.6f);

    // Type scale, in reference units of the 1280 x 720 canvas.
    public const int Display = 44;
    public const int Title = 32;
    public const int Body = 24;
    public const int Label = 20;
    public const int Small = 16;

    public const float ButtonHeight = 56f;
    public const float Gap = 16f;
}
