using Ironwarden.Desktop.Input;
using Ironwarden.Desktop.Settings;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Desktop.Host;

/// <summary>
/// The game in a window: checks for a display before anything is opened or written, opens the window,
/// then the log, the store and the world, and runs the frame loop.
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
        string dataDir = DataFolder.Resolve(options.DataDir);
        string? screenshot = options.Screenshot is null ? null : Path.GetFullPath(options.Screenshot);
        using SaveFile? save = SaveFile.Open(dataDir, out string? problem);
        if (save is null)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        RaylibLog.Start();
        using GameWindow? window = GameWindow.Open(dataDir);
        if (window is null)
        {
            Console.Error.WriteLine("Ironwarden could not open an OpenGL 3.3 window. " + DisplayCheck.Message);
            return 1;
        }

        using RunRecording? recording = replay ?? Program.StartRecording(options, save.store);
        if (options.Record is not null && recording is null) return 2;
        options = Program.WithReplayed(options, replay);
        // A replay plays on the save it was recorded from, in memory: the player's own save is not touched.
        ISettingsBackend store = replay?.replay!.Header.MakeStore() ?? (ISettingsBackend)save.store;
        HostSettings settings = HostSettings.Load(store);
        BindingTable bindings = BindingTable.Load(store);
        var input = new DesktopInput(new InputMapper(bindings, settings));
        var platform = new DesktopPlatform { copyToClipboard = Raylib_cs.Raylib.SetClipboardText };
        using var world = new World(new WorldOptions
        {
            Seed = options.Seed,
            Store = store,
            Platform = platform,
            InputSource = replay?.replay ?? Program.Bot(options) ?? (IInputSource)input,
            Clock = recording?.clock,
        });
        save.sink.Attach(world.log);
        RaylibLog.Forward(world.log.Add);
        world.log.Add($"Ironwarden starting in a window: scene {options.Scene}, seed {options.Seed}, data in {dataDir}");
        GamepadMappings.Load(dataDir, world.log.Add);
        bindings.ApplyTo(world.input.buttons);
        if (options.Dev) DevShortcuts.Enable(world.input);
        GameScenes.RegisterAll();
        PromoSettings.FeedUrl = options.PromoFeed ?? "";
        world.LoadScene(options.Scene);
        return window.Run(world, options with { Screenshot = screenshot }, input, settings, bindings, recording);
    }
}
