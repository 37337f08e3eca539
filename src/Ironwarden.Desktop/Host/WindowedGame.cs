using Ironwarden.Desktop.Input;
using Ironwarden.Engine;

namespace Ironwarden.Desktop.Host;

/// <summary>
/// The game in a window: checks for a display before anything is opened or written, opens the window while the
/// save, the world and the first scene are made on another thread, and runs the frame loop.
/// </summary>
static class WindowedGame
{
    public static int Run(LaunchOptions options, RunRecording? replay)
    {
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(DisplayCheck.Message);
            return 1;
        }
        // Whole paths: the window's opening moves the working folder for a moment while the other thread opens files.
        string dataDir = Path.GetFullPath(DataFolder.Resolve(options.DataDir));
        options = options with
        {
            Screenshot = options.Screenshot is null ? null : Path.GetFullPath(options.Screenshot),
            Record = options.Record is null ? null : Path.GetFullPath(options.Record),
        };
        Task<(PreparedRun? run, int code, string? problem)> preparing = Task.Run(() => PreparedRun.Make(options, replay, dataDir));
        RaylibLog.Start();
        using GameWindow? window = GameWindow.Open(dataDir);
        (PreparedRun? prepared, int code, string? problem) = preparing.GetAwaiter().GetResult();
        using PreparedRun? run = prepared;
        if (run is null)
        {
            if (problem is not null) Console.Error.WriteLine(problem);
            return code;
        }
        if (window is null)
        {
            Console.Error.WriteLine("Ironwarden could not open an OpenGL 3.3 window. " + DisplayCheck.Message);
            return 1;
        }
        run.world.MakeCurrent();
        RaylibLog.Forward(run.world.log.Add);
        GamepadMappings.Load(dataDir, run.world.log.Add);
        return window.Run(run.world, run.options, run.input, run.settings, run.bindings, run.recording, run.lastCrash, run.bot);
    }
}
