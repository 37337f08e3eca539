using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game.Tests;

/// <summary>The hill's ramps are solid to the ground: a walker beside one meets its side instead of walking in under it and getting caught against the cliff.</summary>
public class HillRampTests
{
    [Theory]
    [InlineData(-20f, -200f, 1f, 0f, 10f)]   // beside the north ramp, walking east
    [InlineData(20f, -205f, -1f, 0f, 10f)]   // and walking west
    [InlineData(55f, -280f, 0f, 1f, 20f)]    // beside the east ramp, walking north
    public void A_walk_at_knee_height_into_a_ramp_s_side_meets_it_at_its_edge(float x, float z, float dx, float dz, float edge)
    {
        using WorldScene scene = WorldScene.Loaded(3);
        Assert.True(Physics.Raycast(new Vector3(x, 1f, z), new Vector3(dx, 0f, dz), out RaycastHit hit, 60f), "nothing stops the walk");
        Assert.Equal(edge, hit.distance, 0.6f);
    }
}
