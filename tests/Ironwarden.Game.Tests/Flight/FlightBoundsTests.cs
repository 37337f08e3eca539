/*
 * Flies a flyer outwards and records how far it gets from the middle of the map, to show that
 * FlightBounds turns it back before the border. One test flies straight on in a bare fixture; the
 * other steers outwards through the scripted input in the running game.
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
        // 30 s, or about 1600 m of flight at top speed.
        for (int i = 0; i < 60 * 30; i++)
        {
            f.Frames(1);
            Vector3 p = flyer.transform.position;
            // The larger of the two axis distances, because the border is a square: at X 300, Z
            // -420 this gives 420.
            farthest = MathF.Max(farthest, MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z)));
            // Gathered over the whole flight, since the turn may be over by the last frame.
            turned |= bounds.turning;
        }
        Assert.True(turned);
        // The lower bound proves that the flyer came near the border at all; the upper keeps it 5
        // m inside.
        Assert.InRange(farthest, bounds.edge - 90f, WorldLayout.Edge - 5f);
        Assert.False(bounds.turning && Vector3.Dot(flyer.transform.forward, -Vec.Flat(flyer.transform.position)) < 0f, "still heading out");
        Assert.Equal(60f, flyer.transform.position.Y, 0.5f);
    }

    [Theory]
    [InlineData(600f, 0f)]
    [InlineData(0f, -600f)]
    [InlineData(-500f, 500f)]
    public void The_hero_steering_outwards_with_the_stick_is_held_inside_the_border(float x, float z)
    {
        using WorldScene scene = WorldScene.Playing(5);
        scene.heroStatus.health = 5000;
        scene.Press(KeyCode.V);
        // The change into the flyer takes time, so the flyer is looked up only after it.
        scene.Seconds(3.4f);
        SceneObject flyer = scene.qm.GetComponent<Tranformation>()!.flyingRobo[gameplay.count]!;
        float farthest = 0f;
        // The pilot steps the scene through this callback, so the distance is sampled after each
        // batch of n frames.
        var pilot = new Pilot(scene.input, n =>
        {
            scene.Frames(n);
            Vector3 p = flyer.transform.position;
            farthest = MathF.Max(farthest, MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z)));
            return true;
        });
        // Out over the edge at full throttle, and on steering outwards as it turns back.
        pilot.FlyTo(flyer, () => new Vector3(x, 60f, z), () => false, 40f, fast: true);
        Assert.True(flyer.Exists());
        Assert.InRange(farthest, WorldLayout.Edge - 60f, WorldLayout.Edge - 5f);
    }
}
