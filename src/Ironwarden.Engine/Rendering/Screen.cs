namespace Ironwarden.Engine;

/// <summary>The current world's window size in pixels (1280 x 720 until the host says otherwise).</summary>
public static class Screen
{
    static ScreenState S => World.Current.screen;

    public static int width { get => S.width; set => S.width = value; }
    public static int height { get => S.height; set => S.height = value; }
    public static ScreenOrientation orientation { get => S.orientation; set => S.orientation = value; }

    /// <summary>Opens (or tells whether the player is in) the desktop's settings screen.</summary>
    public static bool settingsScreenOpen { get => S.settingsScreenOpen; set => S.settingsScreenOpen = value; }

    public static void SetResolution(int width, int height)
    {
        S.width = width;
        S.height = height;
    }
}
