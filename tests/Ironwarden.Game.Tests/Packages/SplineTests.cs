/*
 * Checks the spline and the components that ride on it against a straight route whose answers can
 * be worked out by hand. Route builds a fresh world, lays the nodes and steps once; each test then
 * queries the spline directly or steps the world and looks at where a rider ended up. The caller
 * receives the world along with the spline and has to dispose of it.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class SplineTests
{
    /// <summary>
    /// Sixty of these steps make the one second that the walker's expected distance is based on.
    /// </summary>
    const float Frame = 1f / 60f;

    /// <summary>A straight 20 m route along +X through nodes at 0, 10 and 20 m, scaled 1, 3 and 3, tinted black, red, red.</summary>
    static (World world, Spline spline) Route(params float[] xs)
    {
        var world = new World(new WorldOptions());
        // The objects below are created without naming a world, so this one has to be current
        // first.
        world.MakeCurrent();
        var route = new SceneObject("Route");
        Spline spline = route.AddComponent<Spline>();
        for (int i = 0; i < xs.Length; i++)
        {
            var node = new SceneObject("Node" + i, route.transform);
            node.transform.position = new Vector3(xs[i], 0f, 0f);
            SplineNode values = node.AddComponent<SplineNode>();
            values.scale = Vector3.One * (i == 0 ? 1f : 3f);
            values.userValues[0] = i == 0 ? Vector4.Zero : new Vector4(1f, 0f, 0f, 0f);
        }
        // The spline is ready only after a step; the callers check IsInitialized and read
        // positions straight away.
        world.Step(Frame);
        return (world, spline);
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0.25f, 5f, 2f)]
    [InlineData(0.5f, 10f, 3f)]
    [InlineData(1f, 20f, 3f)]
    [InlineData(1.5f, 20f, 3f)]
    public void Places_sizes_and_nearest_points_follow_the_fraction_of_the_length(float tf, float x, float scale)
    {
        (World world, Spline spline) = Route(0f, 10f, 20f);
        using (world)
        {
            Assert.True(spline.IsInitialized);
            Assert.Equal(20f, spline.Length, 0.05f);
            Assert.Equal(x, spline.GetPosition(tf).X, 0.1f);
            Assert.Equal(scale, spline.GetScale(tf).Y, 0.1f);
            // The query point lies 3 m above the route, so the lookup has to project it back onto
            // the curve. A fraction of 1.5 is held to the end at 20 m, whose nearest fraction is
            // 1.
            Assert.Equal(Math.Clamp(tf, 0f, 1f), spline.GetNearestPointTF(new Vector3(x, 3f, 0f)), 0.02f);
        }
    }

    [Fact]
    public void A_walker_runs_at_its_speed_and_an_object_on_it_takes_the_routes_size_and_tint_keeping_its_opacity()
    {
        (World world, Spline spline) = Route(0f, 10f, 20f);
        using (world)
        {
            var rider = new SceneObject("Rider");
            rider.AddComponent<MeshRenderer>().material = new Material(new Color(0f, 0f, 1f, 1f));
            SplineWalker walker = rider.AddComponent<SplineWalker>();
            walker.Spline = spline;
            rider.AddComponent<UserValues>();
            for (int i = 0; i < 60; i++) world.Step(Frame);

            // One second at the walker's default speed covers 5 of the 20 m, a fraction of 0.25.
            // That is halfway between the first two nodes, so the size is (1 + 3) / 2 = 2 and red
            // is 0.5. The rider's own blue is replaced, but its alpha stays 1 although the nodes
            // carry 0 there.
            Assert.Equal(0.25f, walker.TF, 0.02f);
            Assert.Equal(5f, rider.transform.position.X, 0.3f);
            Assert.Equal(2f, rider.transform.localScale.X, 0.1f);
            Color tint = rider.GetComponent<MeshRenderer>()!.material.color;
            Assert.Equal((0.5f, 0f, 1f), (MathF.Round(tint.r, 1), tint.b, tint.a));
        }
    }

    [Fact]
    public void A_route_of_one_node_is_never_initialised_and_its_walker_stays_put()
    {
        (World world, Spline spline) = Route(4f);
        using (world)
        {
            var rider = new SceneObject("Rider");
            SplineWalker walker = rider.AddComponent<SplineWalker>();
            walker.Spline = spline;
            for (int i = 0; i < 30; i++) world.Step(Frame);
            Assert.False(spline.IsInitialized);
            // The only node is at x = 4, so staying at zero shows the walker was not moved onto it
            // either.
            Assert.Equal(Vector3.Zero, rider.transform.position);
        }
    }
}
