/*
 * Holds the colours the world's builders share, as red, green and blue values from 0 to 1, so
 * changing one recolours everything made from it. Builders get lighter or darker shades by
 * multiplying, as with Terracotta * 0.85f for the home's roof.
 */
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The world's colours: warm stone and terracotta, teal glass, dark asphalt, three greens, ochre fields, amber for what matters.</summary>
static class Palette
{
    public static readonly Color Sandstone = new(0.86f, 0.74f, 0.56f);
    public static readonly Color Terracotta = new(0.76f, 0.42f, 0.29f);
    public static readonly Color Clay = new(0.93f, 0.83f, 0.68f);
    public static readonly Color Umber = new(0.55f, 0.36f, 0.25f);
    /// <summary>
    /// The gate's glow uses this times 1.4, about (0.31, 0.73, 0.77), which is still below 1.
    /// </summary>
    public static readonly Color Glass = new(0.22f, 0.52f, 0.55f);
    public static readonly Color Asphalt = new(0.2f, 0.2f, 0.22f);
    /// <summary>
    /// Paired with Asphalt in the texture of the zebra crossings, so the two need a clear contrast.
    /// </summary>
    public static readonly Color Marking = new(0.92f, 0.9f, 0.82f);
    public static readonly Color Pavement = new(0.7f, 0.67f, 0.62f);
    public static readonly Color Concrete = new(0.58f, 0.56f, 0.53f);
    public static readonly Color Grass = new(0.42f, 0.62f, 0.3f);
    public static readonly Color Leaf = new(0.25f, 0.48f, 0.22f);
    public static readonly Color Jungle = new(0.12f, 0.34f, 0.18f);
    /// <summary>
    /// The hay scales this by 1.05, which brings red to 0.861.
    /// </summary>
    public static readonly Color Field = new(0.82f, 0.66f, 0.3f);
    public static readonly Color Soil = new(0.45f, 0.33f, 0.22f);
    public static readonly Color Bark = new(0.36f, 0.25f, 0.17f);
    public static readonly Color Rock = new(0.52f, 0.5f, 0.47f);
    public static readonly Color Sand = new(0.9f, 0.82f, 0.6f);
    public static readonly Color Water = new(0.16f, 0.45f, 0.62f);
    public static readonly Color SkyTop = new(0.33f, 0.56f, 0.86f);
    public static readonly Color SkyHaze = new(0.78f, 0.86f, 0.93f);
    /// <summary>
    /// Red is already 1, so a factor above 1 would push it out of range.
    /// </summary>
    public static readonly Color Amber = new(1f, 0.7f, 0.12f);
    public static readonly Color Steel = new(0.44f, 0.47f, 0.52f);
    public static readonly Color Gunmetal = new(0.24f, 0.26f, 0.3f);
    public static readonly Color Fur = new(0.55f, 0.38f, 0.22f);
    public static readonly Color FurDark = new(0.2f, 0.15f, 0.12f);
    public static readonly Color Lamp = new(1f, 0.93f, 0.7f);
    public static readonly Color White = new(0.95f, 0.94f, 0.9f);
}
