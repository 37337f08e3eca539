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

    /// <summary>What the game asked for; a desktop window stays as it is.</summary>
    public ScreenOrientation orientation = ScreenOrientation.LandscapeLeft;
}
