using Ironwarden.Engine;

namespace Ironwarden.Desktop;

/// <summary>Runs the game without a window: fixed 1/60 s frames, as fast as the machine goes.</summary>
static class HeadlessRunner
{
    public const float FrameTime = 1f / 60f;

    public static int Run(LaunchOptions options, World world)
    {
        world.LoadScene(options.Scene);
        int frames = 0;
        while (!world.quitRequested && (options.Frames is null || frames < options.Frames))
        {
            world.Step(FrameTime);
            frames++;
        }
        Console.WriteLine($"Ran {frames} frames of '{Scenes.ActiveName}' headless; {world.Objects.Count} objects, {world.log.Exceptions.Count} exceptions logged.");
        return world.log.Exceptions.Count == 0 ? 0 : 1;
    }
}
