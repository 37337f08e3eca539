using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Desktop.Settings;

/// <summary>
/// The player's desktop settings, kept in the settings store under keys of their own ("host." and a
/// name) that no game key uses. Values out of range read back as the nearest allowed one.
/// </summary>
sealed class HostSettings
{
    public const string Prefix = "host.";
    /// <summary>A key every save writes, so its absence means the settings were never saved or were deleted.</summary>
    public const string SavedMarker = Prefix + "vsync";

    /// <summary>The game's HUD reads the text size too.</summary>
    public const string TextSizeKey = Prefix + "textSize";

    public static readonly (int width, int height)[] Resolutions = { (960, 540), (1280, 720), (1600, 900), (1920, 1080), (2560, 1440) };
    public static readonly int[] FrameCaps = { 0, 30, 60, 120, 144 };

    public int windowWidth = 1280;
    public int windowHeight = 720;
    public bool fullscreen;
    public bool vsync = true;

    /// <summary>Frames a second at most; 0 for no cap.</summary>
    public int frameCap;

    /// <summary>0..100.</summary>
    public int musicVolume = 80;
    public int effectsVolume = 90;

    /// <summary>Percent of the normal mouse and look-stick speed, 25..400.</summary>
    public int mouseSensitivity = 100;
    public bool invertY;

    public float mouseScale => mouseSensitivity / 100f;

    /// <summary>Percent of a stick's travel that counts as resting, 0..40.</summary>
    public int stickDeadZone = 15;

    /// <summary>The stick's response curve as a power in percent: 100 straight, up to 300.</summary>
    public int stickCurve = 100;

    // Comfort settings the game follows too (it reads them under the same keys).
    public bool cameraShake = true;
    public bool redEdge = true;
    public bool dashToggle;
    public bool lockOnHold;

    public static readonly int[] TextSizes = { 100, 125, 150 };

    /// <summary>Shares of the window's pixels the 3D view may be drawn at, in percent; the HUD is always drawn whole.</summary>
    public static readonly int[] RenderScales = { 50, 60, 70, 80, 90, 100 };
    public const string RenderScaleKey = Prefix + "renderScale";
    public int renderScale = 100;

    /// <summary>Percent of the normal size of the menus' and the HUD's text: 100, 125 or 150.</summary>
    public int textSize = 100;

    public static HostSettings Load(ISettingsBackend store)
    {
        var s = new HostSettings();
        s.windowWidth = Math.Clamp(store.GetInt(Prefix + "windowWidth", s.windowWidth), 640, 7680);
        s.windowHeight = Math.Clamp(store.GetInt(Prefix + "windowHeight", s.windowHeight), 360, 4320);
        s.fullscreen = store.GetInt(Prefix + "fullscreen", 0) != 0;
        s.vsync = store.GetInt(Prefix + "vsync", 1) != 0;
        s.frameCap = OneOf(FrameCaps, store.GetInt(Prefix + "frameCap", 0), 0);
        s.musicVolume = Math.Clamp(store.GetInt(Prefix + "musicVolume", s.musicVolume), 0, 100);
        s.effectsVolume = Math.Clamp(store.GetInt(Prefix + "effectsVolume", s.effectsVolume), 0, 100);
        s.mouseSensitivity = Math.Clamp(store.GetInt(Prefix + "mouseSensitivity", s.mouseSensitivity), 25, 400);
        s.invertY = store.GetInt(Prefix + "invertY", 0) != 0;
        s.stickDeadZone = Math.Clamp(store.GetInt(Prefix + "stickDeadZone", s.stickDeadZone), 0, 40);
        s.stickCurve = Math.Clamp(store.GetInt(Prefix + "stickCurve", s.stickCurve), 100, 300);
        s.cameraShake = store.GetInt(PlayerOptions.CameraShakeKey, 1) != 0;
        s.redEdge = store.GetInt(PlayerOptions.RedEdgeKey, 1) != 0;
        s.dashToggle = store.GetInt(PlayerOptions.DashToggleKey, 0) != 0;
        s.lockOnHold = store.GetInt(PlayerOptions.LockOnHoldKey, 0) != 0;
        s.textSize = OneOf(TextSizes, store.GetInt(TextSizeKey, 100), 100);
        s.renderScale = OneOf(RenderScales, store.GetInt(RenderScaleKey, 100), 100);
        return s;
    }

    /// <summary>The stored value when it is one of the choices, else the default.</summary>
    static int OneOf(int[] choices, int stored, int fallback) => Array.IndexOf(choices, stored) >= 0 ? stored : fallback;

    /// <summary>Writes every value; the store commits each write at once.</summary>
    public void Save(ISettingsBackend store)
    {
        store.SetInt(Prefix + "windowWidth", windowWidth);
        store.SetInt(Prefix + "windowHeight", windowHeight);
        store.SetInt(Prefix + "fullscreen", fullscreen ? 1 : 0);
        store.SetInt(Prefix + "vsync", vsync ? 1 : 0);
        store.SetInt(Prefix + "frameCap", frameCap);
        store.SetInt(Prefix + "musicVolume", musicVolume);
        store.SetInt(Prefix + "effectsVolume", effectsVolume);
        store.SetInt(Prefix + "mouseSensitivity", mouseSensitivity);
        store.SetInt(Prefix + "invertY", invertY ? 1 : 0);
        store.SetInt(Prefix + "stickDeadZone", stickDeadZone);
        store.SetInt(Prefix + "stickCurve", stickCurve);
        store.SetInt(TextSizeKey, textSize);
        store.SetInt(RenderScaleKey, renderScale);
        store.SetInt(PlayerOptions.CameraShakeKey, cameraShake ? 1 : 0);
        store.SetInt(PlayerOptions.RedEdgeKey, redEdge ? 1 : 0);
        store.SetInt(PlayerOptions.DashToggleKey, dashToggle ? 1 : 0);
        store.SetInt(PlayerOptions.LockOnHoldKey, lockOnHold ? 1 : 0);
    }
}
