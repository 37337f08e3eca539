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
    public static int Run(LaunchOptions options)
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

        HostSettings settings = HostSettings.Load(save.store);
        BindingTable bindings = BindingTable.Load(save.store);
        var input = new DesktopInput(new InputMapper(bindings, settings));
        var platform = new DesktopPlatform { copyToClipboard = Raylib_cs.Raylib.SetClipboardText };
        using var world = new World(new WorldOptions { Seed = options.Seed, Store = save.store, Platform = platform, InputSource = input });
        save.sink.Attach(world.log);
        RaylibLog.Forward(world.log.Add);
        world.log.Add($"Ironwarden starting in a window: scene {options.Scene}, seed {options.Seed}, data in {dataDir}");
        GamepadMappings.Load(dataDir, world.log.Add);
        bindings.ApplyTo(world.input.buttons);
        GameScenes.RegisterAll();
        PromoSettings.FeedUrl = options.PromoFeed ?? "";
        world.LoadScene(options.Scene);
        return window.Run(world, options with { Screenshot = screenshot }, input, settings, bindings);
    }
}
