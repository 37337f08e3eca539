using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The sky, ambient light and haze of a time of day, applied while its day or night group is shown.</summary>
sealed class Ambience : Component
{
    public Color sky;

    /// <summary>The haze far things fade into, and the sky's colour at the horizon; the sky's own colour when unset.</summary>
    public Color? haze;
    public Color ambient;
    public float fogEnd = 420f;
    public Light? sun;

    public override void OnEnable()
    {
        RenderSettings.skyColor = sky;
        RenderSettings.ambientLight = ambient;
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = haze ?? sky;
        RenderSettings.fogStartDistance = fogEnd * 0.35f;
        RenderSettings.fogEndDistance = fogEnd;
        RenderSettings.sun = sun;
    }
}
