/*
 * Flies a flyer with FlightBounds outwards from the middle of the map for 30 s and records how far
 * it gets and whether it was ever turned back. The bounds component does the steering; the test
 * only sets heading and speed.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The hero's flyer cannot leave the map: beyond its edge there is nothing to fly over or land on.</summary>
public class FlightBoundsTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(45f)]
    [InlineData(100f)]
    [InlineData(-170f)]
    public void A_flyer_heading_off_the_map_at_full_speed_turns_back_inside_the_border_and_flies_on(float heading)
    {
        using var f = new FlightFixture();
        SceneObject flyer = f.Flyer("Hero", new Vector3(0f, 60f, 0f));
        flyer.transform.rotation = Quat.Euler(0f, heading, 0f);
        FlightSystem flight = flyer.GetComponent<FlightSystem>()!;
        // 54 m/s, the flyer's top speed.
        flight.Speed = 27f;
        flight.MoveSpeed = 27f;
        FlightBounds bounds = flyer.AddComponent<FlightBounds>();
        float farthest = 0f;
        bool turned = false;
        for (int i = 0; i < 60 * 30; i++)
        {
            f.Frames(1);
            Vector3 p = flyer.transform.position;
            // The larger of the two axes is the measure for a square map: on the 45 degree heading
            // both grow together towards a corner.
            farthest = MathF.Max(farthest, MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z)));
            turned |= bounds.turning;
        }
        Assert.True(turned);
        // The lower limit shows that the flyer really came near the border and was not turned
        // early.
        Assert.InRange(farthest, bounds.edge - 90f, WorldLayout.Edge - 5f);
        // A turn may still be under way at the end, but then the nose must already point towards
        // the centre, not away from it.
        Assert.False(bounds.turning && Vector3.Dot(flyer.transform.forward, -Vec.Flat(flyer.transform.position)) < 0f, "still heading out");
        Assert.Equal(60f, flyer.transform.position.Y, 0.5f);
    }
}
