/*
 * Forwards every static property to the settings object of whichever world is current, so the
 * class holds no values of its own.
 */
namespace Ironwarden.Engine;

/// <summary>Ambient light, fog and sky of the current world's scene, changed by day and night code.</summary>
public static class RenderSettings
{
    /// <summary>
    /// Looked up again on each access and not cached, so the same property reads and writes another
    /// world's settings once World.Current changes; a write lands directly in the state object the
    /// host reads.
    /// </summary>
    static RenderSettingsState S => World.Current.rendering.settings;

    public static Color ambientLight { get => S.ambientLight; set => S.ambientLight = value; }
    public static bool fog { get => S.fog; set => S.fog = value; }
    public static Color fogColor { get => S.fogColor; set => S.fogColor = value; }
    public static FogMode fogMode { get => S.fogMode; set => S.fogMode = value; }
    public static float fogDensity { get => S.fogDensity; set => S.fogDensity = value; }
    public static float fogStartDistance { get => S.fogStartDistance; set => S.fogStartDistance = value; }
    public static float fogEndDistance { get => S.fogEndDistance; set => S.fogEndDistance = value; }
    public static Color skyColor { get => S.skyColor; set => S.skyColor = value; }
    public static Light? sun { get => S.sun; set => S.sun = value; }
}
