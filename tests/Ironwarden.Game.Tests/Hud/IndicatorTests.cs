/*
 * Tests the flight overlay by reading the texture commands that Indicator leaves in a SmallWorld's
 * GUI list. Flight sets up camera, flyer and drone and steps the world once, so the first drawing
 * is ready when it returns. A test that changes the indicator afterwards must step again before it
 * reads Textures.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class IndicatorTests
{
    /// <summary>A flyer at the origin looking north, the main camera just behind it, and one drone.</summary>
    static (Indicator indicator, SceneObject drone) Flight(SmallWorld w, Vector3 droneAt)
    {
        var eye = new SceneObject("Main Camera") { tag = "MainCamera" };
        eye.transform.position = new Vector3(0f, 2f, -8f);
        eye.AddComponent<Camera>();
        var flyer = new SceneObject("Flyer");
        Indicator indicator = flyer.AddComponent<Indicator>();
        indicator.TargetTag = new[] { "Drone" };
        indicator.NavTexture = new Texture?[] { new Texture(16, 16, "DroneMark") };
        indicator.Crosshair = new Texture(32, 32, "Crosshair");
        var drone = new SceneObject("Drone") { tag = "Drone" };
        drone.transform.position = droneAt;
        w.Seconds(0.05f);
        return (indicator, drone);
    }

    /// <summary>
    /// The rows are a drone straight ahead, one behind, one too far away, and one about 72 degrees
    /// off the flyer's heading (60 to the side, 20 ahead).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 60f, true)]
    [InlineData(0f, 0f, -5f, false)]
    [InlineData(0f, 0f, 900f, false)]
    [InlineData(60f, 0f, 20f, false)]
    public void Only_targets_ahead_of_the_flyer_within_range_get_a_marker(float x, float y, float z, bool marked)
    {
        using var w = new SmallWorld();
        Flight(w, new Vector3(x, y, z));
        GuiCommand[] drawn = w.Textures.ToArray();
        Assert.Equal("Crosshair", drawn[0].texture!.name);
        Assert.Equal(marked, drawn.Any(c => c.texture!.name == "DroneMark"));
    }

    [Fact]
    public void The_crosshair_sits_at_the_centre_shifted_by_its_offset_in_the_overlay_alpha()
    {
        using var w = new SmallWorld();
        (Indicator indicator, _) = Flight(w, new Vector3(0f, 0f, 60f));
        indicator.CrosshairOffset = new Vector2(10f, -20f);
        w.Seconds(0.05f);
        GuiCommand crosshair = w.Textures.First();
        // In a 1280 by 720 window the 32 pixel crosshair starts at 640 - 16 + 10 = 634 and 360 -
        // 16 - 20 = 324.
        Assert.Equal(new Rect(640 - 16 + 10, 360 - 16 - 20, 32, 32), crosshair.rect);
        Assert.Equal(0.7f, crosshair.color.a, 4);
        GuiCommand mark = w.Textures.Last();
        // The offset moves the crosshair alone: the 16 pixel marker stays centred on x = 640, as
        // the drone is dead ahead.
        Assert.Equal(640 - 8, mark.rect.x, 0);

        indicator.Show = false;
        w.Seconds(0.05f);
        Assert.Empty(w.Textures);
    }
}
