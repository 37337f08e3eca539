/*
 * Checks how a frame's real length becomes scaled time, unscaled time and fixed steps. Each test
 * sets Time.timeScale after creating the world, steps it and reads the static Time values or a
 * counting component.
 */
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.Scene;

public class TimeTests
{
    sealed class StepCounter : Component
    {
        public int steps;
        public float deltaSeen;
        public override void FixedUpdate()
        {
            steps++;
            deltaSeen = Time.deltaTime;
        }
    }

    /// <summary>
    /// Steps are 0.02 s of scaled time: 0.5 × 0.08 = 0.04 gives two, and 0.05 gives two with 0.01
    /// left over.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.02f, 1)]
    [InlineData(1f, 0.05f, 2)]
    [InlineData(1f, 0.5f, 5)]   // capped frame time (0.1 s) and at most five steps
    [InlineData(0f, 0.1f, 0)]
    [InlineData(0.5f, 0.08f, 2)]
    public void Fixed_steps_follow_scaled_time_with_a_cap(float scale, float frame, int expectedSteps)
    {
        using var world = new World();
        var c = new SceneObject("c").AddComponent<StepCounter>();
        Time.timeScale = scale;
        world.Step(frame);
        Assert.Equal(expectedSteps, c.steps);
        // Inside FixedUpdate, deltaTime reads as the step length, not the frame's.
        if (expectedSteps > 0) Assert.Equal(0.02f, c.deltaSeen);
    }

    [Fact]
    public void Delta_time_is_capped_and_scaled_while_unscaled_time_runs_on()
    {
        using var world = new World();
        Time.timeScale = 0f;
        world.Step(0.25f);
        Assert.Equal(0f, Time.deltaTime);
        Assert.Equal(0.1f, Time.unscaledDeltaTime);
        Assert.Equal(0f, Time.time);
        Assert.Equal(0.1f, Time.unscaledTime, 5);
        Time.timeScale = 0.5f;
        world.Step(0.05f);
        Assert.Equal(0.025f, Time.deltaTime, 5);
        // The frame at scale zero is counted too.
        Assert.Equal(2, Time.frameCount);
    }
}
