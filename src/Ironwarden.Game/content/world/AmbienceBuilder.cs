using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The world's ambience: the hero's paw prints, the snowfall that comes and goes round it, and the night's
/// street lights and lit windows.
/// </summary>
static class AmbienceBuilder
{
    /// <summary>Height of the middle of the column the flakes start in, above the spot they fall on.</summary>
    const float SnowHeight = 9f;

    public static void Build(WorldMaterials m, SceneObject manager, SceneObject hero, DayNight dayNight)
    {
        FootprintSystem trail = manager.GetComponent<FootprintSystem>()!;
        trail.footprint = Footprint();
        trail.players = Enumerable.Repeat<SceneObject?>(hero, HudContent.Heroes).ToList();
        manager.AddComponent<WeatherSystem>().snow = Snow();
        if (dayNight.Night is { } night) Night(m, night);
    }

    /// <summary>A paw print: two pads pressed into whatever ground is underfoot, fore and hind paw of one side.</summary>
    static Template Footprint() => new("Footprint", obj =>
    {
        obj.AddComponent<Footprints>();
        // Laid from a little above, so the look down finds the ground the paw stood on.
        foreach ((float along, float size) in new[] { (0.25f, 0.36f), (-0.3f, 0.3f) })
        {
            var pad = new SceneObject("Pad", obj.transform);
            pad.transform.localPosition = new Vector3(0f, 0.4f, along);
            BlobShadow print = pad.AddComponent<BlobShadow>();
            print.size = new Vector2(size, size * 1.25f);
            print.strength = 0.8f;
            print.moves = false;
            print.reach = 2f;
        }
    });

    static SceneObject Snow()
    {
        var snow = new SceneObject("Snow");
        snow.transform.position = new Vector3(0f, SnowHeight, 0f);
        ParticleEmitter flakes = snow.AddComponent<ParticleEmitter>();
        flakes.kind = ParticleKind.Snow;
        flakes.rate = 420f;
        flakes.maxParticles = 2600;
        // Flakes start anywhere in a tall column, so the air is full as soon as it snows; they fall into the
        // ground, which hides them, or fade out on the way.
        flakes.areaSize = new Vector3(44f, 14f, 44f);
        flakes.spread = 0.05f;
        flakes.lifetime = 5f;
        flakes.startSize = flakes.endSize = 0.2f;
        flakes.startColor = new Color(0.97f, 0.98f, 1f);
        flakes.endColor = new Color(0.97f, 0.98f, 1f, 0f);
        snow.AddComponent<Overcast>();
        return snow;
    }

    /// <summary>A warm point light under every street lamp, and the city's lit windows.</summary>
    static void Night(WorldMaterials m, SceneObject night)
    {
        foreach (Vector3 foot in CityBuilder.LampFeet())
        {
            var glow = new SceneObject("Street Light Glow", night.transform);
            glow.transform.position = foot + new Vector3(0f, 5.6f, 0f);
            Light light = glow.AddComponent<Light>();
            light.type = LightType.Point;
            light.color = Palette.Lamp;
            light.intensity = 2.2f;
            light.range = 18f;
        }
        NightWindows windows = night.AddComponent<NightWindows>();
        windows.looks = m.FacadeLooks;
        // The traffic's head and tail lights, by the names the car models ask for.
        windows.lamps = new[]
        {
            (m.Plain("car lights", Palette.Lamp), Palette.Lamp),
            (m.Plain("car tail lights", new Color(0.8f, 0.1f, 0.08f)), new Color(0.9f, 0.08f, 0.05f)),
        };
    }
}
