namespace Ironwarden.Engine;

/// <summary>The window of one world: its size in pixels, set by the host (or a test) before each frame.</summary>
public sealed class ScreenState
{
    int w = 1280, h = 720;

    public int width
    {
        get => w;
        set => w = Math.Max(1, value);
    }

    public int height
    {
        get => h;
        set => h = Math.Max(1, value);
    }

    /// <summary>
    /// The host's settings screen is showing. Game code (a menu's settings button) sets it to open the
    /// screen; the host clears it when the player closes it. Headless, nothing opens.
    /// </summary>
    public bool settingsScreenOpen;

    /// <summary>What the game asked for; a desktop window stays as it is.</summary>
    public ScreenOrientation orientation = ScreenOrientation.LandscapeLeft;
}
