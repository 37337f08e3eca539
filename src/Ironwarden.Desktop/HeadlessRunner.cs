using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Desktop;

/// <summary>Runs the game without a window: fixed 1/60 s frames, as fast as the machine goes.</summary>
static class HeadlessRunner
{
    public const float FrameTime = 1f / 60f;

    public static int Run(LaunchOptions options, World world, RunRecording? recording, CareerBot? bot = null)
    {
        world.LoadScene(options.Scene);
        int frames = 0;
        while (!world.quitRequested && (options.Frames is null || frames < options.Frames))
        {
            if (recording is null) world.Step(FrameTime);
            else if (recording.replay is null) recording.Step(world, new ReplayFrame(FrameTime, world.screen.width, world.screen.height, world.screen.settingsScreenOpen));
            else if (recording.NextReplayed(world.log, out ReplayFrame frame)) recording.Step(world, frame);
            else break;
            frames++;
        }
        string recorded = recording is null ? "" : $"; {recording.Summary(world)}";
        Console.WriteLine($"Ran {frames} frames of '{Scenes.ActiveName}' headless; {world.Objects.Count} objects, {world.log.Exceptions.Count} exceptions logged{recorded}.");
        if (bot is { Done: false })
        {
            Console.WriteLine($"The career bot stopped before the save reached quest {options.BotUntil}: the save is at quest {world.store.GetInt("Quest")}.");
            return 1;
        }
        return world.log.Exceptions.Count == 0 ? 0 : 1;
    }
}
