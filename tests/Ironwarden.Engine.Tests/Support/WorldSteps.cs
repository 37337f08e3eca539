/*
 * Steps a world in fixed 1/60 s frames and adds components to it, so tests count frames instead of
 * waiting on a clock.
 */
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests;

static class WorldSteps
{
    public const float Frame = 1f / 60f;

    /// <summary>Steps whole frames of 1/60 s until at least <paramref name="seconds"/> have passed.</summary>
    public static void StepSeconds(this World world, float seconds)
    {
        // The small subtraction absorbs float error: 0.5 s may divide to just over 30, which would
        // otherwise round up to 31.
        int frames = (int)MathF.Ceiling(seconds / Frame - 1e-3f);
        world.StepFrames(frames);
    }

    public static void StepFrames(this World world, int frames)
    {
        for (int i = 0; i < frames; i++) world.Step(Frame);
    }

    public static T Add<T>(this World world, string name = "Object") where T : Component, new()
    {
        world.MakeCurrent();
        return new SceneObject(name).AddComponent<T>();
    }
}
