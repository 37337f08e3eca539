using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Desktop.Rendering;

/// <summary>What the lit shader needs of the scene's lights, sky and fog for one frame, in world space.</summary>
sealed class LightingState
{
    public Vector3 sunDirection = Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f));
    public Vector3 sunColor;
    public Vector3 ambient;
    public Vector3 skyColor;
    public Vector3 fogColor;

    /// <summary>x: 0 no fog, 1 exponential, 2 linear; y density; z start; w end distance.</summary>
    public Vector4 fogParams;

    public int pointCount;
    public readonly Vector4[] pointPositions = new Vector4[LitShader.MaxPointLights];
    public readonly Vector3[] pointColors = new Vector3[LitShader.MaxPointLights];

    /// <summary>
    /// The scene's sun is the light the settings name, else the brightest directional light; without
    /// one the scene is lit by ambient light alone. Of point lights that give light and reach into the
    /// view, the ones nearest <paramref name="eye"/> count: each costs every pixel drawn.
    /// </summary>
    public void Gather(RenderRegistry registry, Vector3 eye, Frustum view)
    {
        RenderSettingsState s = registry.settings;
        Light? sun = s.sun is { isActiveAndEnabled: true, type: LightType.Directional } named ? named : null;
        pointCount = 0;
        foreach (Light light in registry.lights)
        {
            if (light.type == LightType.Directional)
            {
                if (s.sun is null && (sun is null || light.intensity > sun.intensity)) sun = light;
                continue;
            }
            if (light.intensity <= 0f || !view.Touches(light.transform.position, light.range)) continue;
            AddPoint(light, eye);
        }
        if (sun is null) sunColor = Vector3.Zero;
        else
        {
            sunDirection = Vec.Normalized(sun.transform.forward);
            sunColor = Rgb(sun.color) * sun.intensity;
        }
        ambient = Rgb(s.ambientLight);
        skyColor = Rgb(s.skyColor);
        fogColor = Rgb(s.fogColor);
        fogParams = !s.fog ? Vector4.Zero
            : s.fogMode == FogMode.Linear ? new Vector4(2f, 0f, s.fogStartDistance, s.fogEndDistance)
            : new Vector4(1f, s.fogDensity, 0f, 0f);
        // Exponential fog leaves less than one step of 255 of a colour past ln 255 / density.
        fogLimit = !s.fog ? float.PositiveInfinity
            : s.fogMode == FogMode.Linear ? MathF.Max(s.fogEndDistance, 0f)
            : s.fogDensity > 0f ? 5.55f / s.fogDensity : float.PositiveInfinity;
    }

    /// <summary>How far away everything is wholly the fog's colour: what lies beyond it need not be drawn.</summary>
    public float fogLimit { get; private set; } = float.PositiveInfinity;

    void AddPoint(Light light, Vector3 eye)
    {
        var entry = new Vector4(light.transform.position, MathF.Max(light.range, 0.01f));
        Vector3 color = Rgb(light.color) * light.intensity;
        float distance = Vector3.DistanceSquared(light.transform.position, eye);
        int slot = pointCount;
        if (pointCount == pointPositions.Length)
        {
            // Replace the farthest kept light if this one is nearer.
            slot = -1;
            float farthest = distance;
            for (int i = 0; i < pointCount; i++)
            {
                float d = Vector3.DistanceSquared(new Vector3(pointPositions[i].X, pointPositions[i].Y, pointPositions[i].Z), eye);
                if (d > farthest) { farthest = d; slot = i; }
            }
            if (slot < 0) return;
        }
        else pointCount++;
        pointPositions[slot] = entry;
        pointColors[slot] = color;
    }

    static Vector3 Rgb(Engine.Color c) => new(c.r, c.g, c.b);
}
