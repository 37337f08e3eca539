using System.Numerics;
using Ironwarden.Desktop.Settings;
using Raylib_cs;

namespace Ironwarden.Desktop.Host;

/// <summary>
/// The game's icon, drawn in code on the CPU (no window needed): the hound's head on an amber shield over a
/// teal tile. The window shows it; the release archive carries it as the desktop entry's PNG.
/// </summary>
static class GameIcon
{
    public const int Size = 256;

    public static Image Make()
    {
        Image image = Raylib.GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        Tile(ref image, 24, Palette.Teal);

        // The shield: a square top drawn to a point.
        var shield = Palette.Amber;
        Raylib.ImageDrawRectangle(ref image, 60, 44, 136, 96, shield);
        Raylib.ImageDrawTriangle(ref image, new Vector2(196, 139), new Vector2(60, 139), new Vector2(128, 224), shield);

        // The hound's head: ears, skull, muzzle, an eye.
        var dark = new Color(23, 52, 55, 255);
        Raylib.ImageDrawTriangle(ref image, new Vector2(100, 116), new Vector2(86, 58), new Vector2(80, 122), dark);
        Raylib.ImageDrawTriangle(ref image, new Vector2(156, 116), new Vector2(176, 122), new Vector2(170, 58), dark);
        Raylib.ImageDrawCircle(ref image, 128, 124, 42, dark);
        Raylib.ImageDrawRectangle(ref image, 110, 130, 36, 52, dark);
        Raylib.ImageDrawCircle(ref image, 128, 182, 18, dark);
        Raylib.ImageDrawCircle(ref image, 128, 190, 8, Palette.Terracotta);
        Raylib.ImageDrawCircle(ref image, 110, 118, 6, Palette.Sandstone);
        Raylib.ImageDrawCircle(ref image, 146, 118, 6, Palette.Sandstone);
        return image;
    }

    /// <summary>Writes the icon as a PNG; false when the file could not be written.</summary>
    public static bool Write(string path)
    {
        Image image = Make();
        try
        {
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    static void Tile(ref Image image, int radius, Color color)
    {
        int far = Size - radius - 1;
        Raylib.ImageDrawRectangle(ref image, radius, 0, Size - 2 * radius, Size, color);
        Raylib.ImageDrawRectangle(ref image, 0, radius, Size, Size - 2 * radius, color);
        foreach ((int x, int y) in new[] { (radius, radius), (far, radius), (radius, far), (far, far) })
            Raylib.ImageDrawCircle(ref image, x, y, radius, color);
    }
}
