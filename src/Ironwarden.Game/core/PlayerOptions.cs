using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The player's comfort settings that the game itself follows. The desktop's settings screen writes them,
/// with its own settings ("host." keys), so a reset of the progress keeps them.
/// </summary>
public static class PlayerOptions
{
    public const string CameraShakeKey = "host.cameraShake";
    public const string RedEdgeKey = "host.redEdge";
    public const string DashToggleKey = "host.dashToggle";
    public const string LockOnHoldKey = "host.lockOnHold";

    /// <summary>A heavy blow shakes the view.</summary>
    public static bool cameraShake => SettingsStore.GetInt(CameraShakeKey, 1) != 0;

    /// <summary>A blow on the hero reddens the screen's edge on its side.</summary>
    public static bool redEdge => SettingsStore.GetInt(RedEdgeKey, 1) != 0;

    /// <summary>The dash is pressed once to run and again to stop, rather than held.</summary>
    public static bool dashToggle => SettingsStore.GetInt(DashToggleKey, 0) != 0;

    /// <summary>The lock-on holds while its button is held, rather than a press taking and a press letting go.</summary>
    public static bool lockOnHold => SettingsStore.GetInt(LockOnHoldKey, 0) != 0;
}
