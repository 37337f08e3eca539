/*
 * Loads the chosen scene and steps the world in a plain loop with no drawing and no waiting
 * between frames. Each frame comes from one of three sources: the fixed step alone, the same step
 * passed through a recording, or a frame read back from a replay. Start-up timings go to the
 * world's log, the closing summary to the console, and the outcome becomes the exit code.
 */
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Desktop;

/// <summary>Runs the game without a window: fixed 1/60 s frames, as fast as the machine goes.</summary>
static class HeadlessRunner
{
    public const float FrameTime = 1f / 60f;

    // The frames after the load the start-up bench averages: the code still warming up.
    const int FirstFrames = 60;

    /// <summary>What the start's scene took to build and step once; the start-up bench reads it from the log.</summary>
    public static string LoadLine(string scene, long since, TimeSpan compiledBefore) =>
        $"Built '{scene}' and its first frame in {System.Diagnostics.Stopwatch.GetElapsedTime(since).TotalMilliseconds:0.0} ms, " +
        $"{(System.Runtime.JitInfo.GetCompilationTime() - compiledBefore).TotalMilliseconds:0.0} ms of it compiling code";

    public static int Run(LaunchOptions options, World world, RunRecording? recording, CareerBot? bot = null)
    {
        // The runtime's compilation time is a running total for the process, so it is read before
        // the load and subtracted in LoadLine.
        TimeSpan compiledBefore = System.Runtime.JitInfo.GetCompilationTime();
        long loadStart = System.Diagnostics.Stopwatch.GetTimestamp();
        world.LoadScene(options.Scene);
        int frames = 0;
        long playStart = 0;
        // Without a frame limit, only a quit request or a replay running out ends the loop. A
        // limit of 0 loads the scene but steps nothing, so neither timing line is logged.
        while (!world.quitRequested && (options.Frames is null || frames < options.Frames))
        {
            if (recording is null) world.Step(FrameTime);
            else if (recording.replay is null) recording.Step(world, new ReplayFrame(FrameTime, world.screen.width, world.screen.height, world.screen.settingsScreenOpen));
            else if (recording.NextReplayed(world.log, out ReplayFrame frame)) recording.Step(world, frame);
            else break;
            // Frame 1 counts towards the load; the mean covers frames 2 to 61.
            if (++frames == 1)
            {
                world.log.Add(LoadLine(options.Scene, loadStart, compiledBefore));
                playStart = System.Diagnostics.Stopwatch.GetTimestamp();
            }
            else if (frames == 1 + FirstFrames)
                world.log.Add($"The first {FirstFrames} frames after it took a mean of {System.Diagnostics.Stopwatch.GetElapsedTime(playStart).TotalMilliseconds / FirstFrames:0.000} ms");
        }
        string recorded = recording is null || recording.isSession ? "" : $"; {recording.Summary(world)}";
        Console.WriteLine($"Ran {frames} frames of '{Scenes.ActiveName}' headless; {world.Objects.Count} objects, {world.log.Exceptions.Count} exceptions logged{recorded}.");
        // An unfinished bot fails the run even when no exceptions were logged; a null bot does not
        // match.
        if (bot is { Done: false })
        {
            Console.WriteLine($"The career bot stopped before the save reached quest {options.BotUntil}: the save is at quest {world.store.GetInt("Quest")}.");
            return 1;
        }
        return world.log.Exceptions.Count == 0 ? 0 : 1;
    }
}
