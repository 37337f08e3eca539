using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// How canvases fit the window: widgets are laid out in reference units of a 1280 x 720 frame, scaled by
/// the largest factor that keeps all of that frame on screen. The canvas then spans screen / factor units,
/// so a wider or taller window adds room at the sides or the top, and widgets anchored to a corner stay there.
/// Points here are measured from the bottom-left corner.
/// </summary>
public static class CanvasScaler
{
    public const float referenceWidth = 1280f;
    public const float referenceHeight = 720f;

    public static float ScaleFor(int screenWidth, int screenHeight) =>
        MathF.Min(screenWidth / referenceWidth, screenHeight / referenceHeight);

    /// <summary>The canvas's size in reference units on a screen of that size.</summary>
    public static Vector2 CanvasSize(int screenWidth, int screenHeight) =>
        new Vector2(screenWidth, screenHeight) / ScaleFor(screenWidth, screenHeight);

    public static Vector2 ReferenceToScreen(Vector2 point, int screenWidth, int screenHeight) =>
        point * ScaleFor(screenWidth, screenHeight);

    public static Vector2 ScreenToReference(Vector2 point, int screenWidth, int screenHeight) =>
        point / ScaleFor(screenWidth, screenHeight);

    public static Vector2 ReferenceToScreen(Vector2 point) => ReferenceToScreen(point, Screen.width, Screen.height);
    public static Vector2 ScreenToReference(Vector2 point) => ScreenToReference(point, Screen.width, Screen.height);
}
