using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// On the snowfall: while it snows the sky and the haze grey over and the sun dims, easing in; when the snow
/// stops they come back as they were, unless something else (nightfall) has set them meanwhile.
/// </summary>
public sealed class Overcast : Component
{
    /// <summary>How far the colours go towards their grey, and the sun towards dark, at full cloud.</summary>
    public float grey = 0.6f;
    public float dim = 0.35f;

    /// <summary>Seconds to cloud over.</summary>
    public float ease = 3f;

    Color sky, fog;
    float sunIntensity;
    Color wrote;
    float cover;
    bool held;

    public override void OnEnable()
    {
        sky = RenderSettings.skyColor;
        fog = RenderSettings.fogColor;
        sunIntensity = RenderSettings.sun?.intensity ?? 1f;
        wrote = sky;
        cover = 0f;
        held = true;
    }

    public override void Update()
    {
        if (!held) return;
        // Another set-up took the sky (night fell): keep the new colours and cloud them from there.
        if (RenderSettings.skyColor != wrote) OnEnable();
        cover = MathF.Min(1f, cover + Time.deltaTime / MathF.Max(ease, 0.01f));
        RenderSettings.skyColor = wrote = Greyed(sky, cover * grey);
        RenderSettings.fogColor = Greyed(fog, cover * grey);
        if (RenderSettings.sun is { } sun) sun.intensity = sunIntensity * (1f - cover * dim);
    }

    public override void OnDisable()
    {
        if (!held) return;
        held = false;
        if (RenderSettings.skyColor != wrote) return;
        RenderSettings.skyColor = sky;
        RenderSettings.fogColor = fog;
        if (RenderSettings.sun is { } sun) sun.intensity = sunIntensity;
    }

    static Color Greyed(Color c, float t)
    {
        float y = 0.3f * c.r + 0.59f * c.g + 0.11f * c.b;
        return Color.Lerp(c, new Color(y, y, y * 1.04f, c.a), t);
    }
}
