/*
 * Runs the snow cycle on simulated time and checks whether the snow object is active, where it
 * stands and what it does to sky, fog and sun. Weather() builds the manager, hero and snow object
 * that the tests share, and each test opens its AmbienceFixture first. Waits add up from that
 * start: clear until 20 s, snow until 45 s, clear until 65 s, then snow again.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game.Tests;

/// <summary>The snow cycle: clear, then snow over the hero's spot, then clear again; it ends when the hero is gone.</summary>
public class WeatherTests
{
    /// <summary>
    /// The hero stands at height 2 and the snow object at height 12 over the origin, so a later
    /// snow position of (30, 12, -40) shows X and Z taken from the hero and Y kept from the snow.
    /// </summary>
    static (WeatherSystem weather, SceneObject hero, SceneObject snow) Weather()
    {
        var manager = new SceneObject("GameManager");
        var hero = new SceneObject("Hero") { tag = "Player" };
        hero.transform.position = new Vector3(30f, 2f, -40f);
        manager.AddComponent<dogsactive>().germanshepherds = hero;
        var snow = new SceneObject("Snow");
        snow.transform.position = new Vector3(0f, 12f, 0f);
        snow.AddComponent<ParticleEmitter>().kind = ParticleKind.Snow;
        snow.AddComponent<Overcast>();
        WeatherSystem weather = manager.AddComponent<WeatherSystem>();
        weather.snow = snow;
        return (weather, hero, snow);
    }

    [Fact]
    public void Snow_falls_for_25_s_over_where_the_hero_stood_after_20_s_of_clear_weather()
    {
        using var w = new AmbienceFixture();
        (WeatherSystem weather, SceneObject hero, SceneObject snow) = Weather();
        // 19.8 s is just short of the change at 20 s, and the next 0.4 s lands at 20.2 s, just
        // past it.
        w.Seconds(19.8f);
        Assert.False(snow.activeSelf);
        w.Seconds(0.4f);
        Assert.True(snow.activeSelf);
        Assert.Equal(new Vector3(30f, 12f, -40f), snow.transform.position);
        Assert.True(snow.GetComponent<ParticleEmitter>()!.particleCount > 0);

        // The snow stays where it began while the hero walks off.
        hero.transform.position = new Vector3(-100f, 0f, 100f);
        // From 20.2 s this reaches 44.8 s, under the end of the snow at 20 + 25 = 45 s; the 0.4 s
        // after it crosses that end.
        w.Seconds(24.6f);
        Assert.True(snow.activeSelf);
        Assert.Equal(new Vector3(30f, 12f, -40f), snow.transform.position);
        w.Seconds(0.4f);
        Assert.False(snow.activeSelf);
        // 45.2 + 20 = 65.2 s, just into the second snowfall, which takes the hero's new spot.
        w.Seconds(20f);
        Assert.True(snow.activeSelf);
        Assert.Equal(new Vector3(-100f, 12f, 100f), snow.transform.position);
        Assert.Same(hero, weather.player);
    }

    [Fact]
    public void With_the_hero_gone_the_cycle_stops_at_the_end_of_the_clear_spell_with_the_snow_hidden()
    {
        using var w = new AmbienceFixture();
        (_, SceneObject hero, SceneObject snow) = Weather();
        w.Seconds(30f);
        Assert.True(snow.activeSelf);
        SceneObject.Destroy(hero);
        // The hero goes at 30 s with 15 s of snow left, so this wait ends at 45.5 s. The 200 s
        // after it would hold several 45 s cycles if the cycle went on.
        w.Seconds(15.5f);
        Assert.False(snow.activeSelf);
        w.Seconds(200f);
        Assert.False(snow.activeSelf);
    }

    static readonly Color Blue = new(0.4f, 0.6f, 0.95f), Haze = new(0.7f, 0.8f, 0.9f), NightSky = new(0.05f, 0.07f, 0.2f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Snow_greys_the_sky_and_dims_the_sun_and_the_clear_spell_brings_back_whatever_sky_is_current(bool nightFalls)
    {
        using var w = new AmbienceFixture();
        RenderSettings.skyColor = Blue;
        RenderSettings.fogColor = Haze;
        var sun = new SceneObject("Sun").AddComponent<Light>();
        RenderSettings.sun = sun;
        (_, _, SceneObject snow) = Weather();
        w.Seconds(25f);
        Assert.True(snow.activeSelf);
        Color grey = RenderSettings.skyColor;
        Assert.True(grey.b < Blue.b - 0.1f && grey.r > Blue.r + 0.05f, $"sky {grey} did not grey over");
        Assert.True(sun.intensity < 0.8f, $"sun {sun.intensity}");

        // Sleeping through the snow: night sets its own sky, which the clouds grey from and hand back when they go.
        if (nightFalls) RenderSettings.skyColor = NightSky;
        // 25 + 21 = 46 s, one second after the snow ends, when the sky must match exactly again.
        w.Seconds(21f);
        Assert.False(snow.activeSelf);
        Assert.Equal(nightFalls ? NightSky : Blue, RenderSettings.skyColor);
        if (!nightFalls) Assert.Equal(Haze, RenderSettings.fogColor);
        if (!nightFalls) Assert.Equal(1f, sun.intensity);
    }
}
