using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// On the snowfall: while it snows the sky and the haze grey over and the sun dims, easing in; when the snow
/// stops they come back as they were, unless something else (nightfall) has set them meanwhile. Each light
/// dimmed keeps its own brightness here, so the day's sun and the night's moon each get theirs back whenever
/// the snow and the night cross.
/// </summary>
public sealed class Overcast : Component
{
    /// <summary>How far the colours go towards their grey, and the sun towards dark, at full cloud.</summary>
    public float grey = 0.6f;
    public float dim = 0.35f;

    /// <summary>Seconds to cloud over.</summary>
    public float ease = 3f;

    Color sky, fog;
    Color wrote;
    float cover;
    bool held;
    readonly Dictionary<Light, float> ownIntensity = new();
    readonly List<Light> setDown = new();

    public override void OnEnable()
    {
        TakeColours();
        cover = 0f;
        held = true;
    }

    void TakeColours()
    {
        sky = RenderSettings.skyColor;
        fog = RenderSettings.fogColor;
        wrote = sky;
    }

    public override void Update()
    {
        if (!held) return;
        // Another set-up took the sky (night fell, day came): keep the new colours and cloud them from there.
        if (RenderSettings.skyColor != wrote) TakeColours();
        cover = MathF.Min(1f, cover + Time.deltaTime / MathF.Max(ease, 0.01f));
        RenderSettings.skyColor = wrote = Greyed(sky, cover * grey);
        RenderSettings.fogColor = Greyed(fog, cover * grey);
        Light? sun = RenderSettings.sun;
        GiveBack(except: sun);
        if (sun is null) return;
        if (!ownIntensity.TryGetValue(sun, out float own)) ownIntensity[sun] = own = sun.intensity;
        sun.intensity = own * (1f - cover * dim);
    }

    public override void OnDisable()
    {
        if (!held) return;
        held = false;
        GiveBack(except: null);
        if (RenderSettings.skyColor != wrote) return;
        RenderSettings.skyColor = sky;
        RenderSettings.fogColor = fog;
    }

    /// <summary>Every light dimmed here but the one still dimmed gets its own brightness back.</summary>
    void GiveBack(Light? except)
    {
        setDown.Clear();
        foreach ((Light light, float own) in ownIntensity)
        {
            if (light == except) continue;
            light.intensity = own;
            setDown.Add(light);
        }
        foreach (Light light in setDown) ownIntensity.Remove(light);
    }

    static Color Greyed(Color c, float t)
    {
        float y = 0.3f * c.r + 0.59f * c.g + 0.11f * c.b;
        return Color.Lerp(c, new Color(y, y, y * 1.04f, c.a), t);
    }
}
