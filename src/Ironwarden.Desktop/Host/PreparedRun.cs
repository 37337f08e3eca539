using Ironwarden.Desktop.Input;
using Ironwarden.Desktop.Settings;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Desktop.Host;

/// <summary>
/// Everything of a windowed run that needs no window: the save, the recording, the crash reports, the settings,
/// the world and its first scene. It is made on another thread while the window opens, the slowest step of a start.
/// </summary>
sealed class PreparedRun : IDisposable
{
    public required SaveFile save;
    public RunRecording? recording;
    public CrashReporter? crashes;
    public required World world;
    public required HostSettings settings;
    public required BindingTable bindings;
    public required DesktopInput input;
    public required LaunchOptions options;
    public string? lastCrash;
    /// <summary>The career bot when it plays instead of the person at the window.</summary>
    public CareerBot? bot;

    /// <summary>The run, or null with the exit code and the line to print.</summary>
    public static (PreparedRun? run, int code, string? problem) Make(LaunchOptions options, RunRecording? replay, string dataDir)
    {
        SaveFile? save = SaveFile.Open(dataDir, out string? problem);
        if (save is null) return (null, 1, problem);
        RunRecording? recording = replay ?? Program.StartRecording(options, save.store, dataDir, save.sink);
        if (options.Record is not null && recording is null)
        {
            save.Dispose();
            return (null, 2, null);
        }
        CrashReporter? crashes = replay is null ? new CrashReporter(dataDir, save.sink.path, save.store, recording, save.sink.Write) : null;
        string? lastCrash = CrashReporter.TakeLastCrash(dataDir);
        options = Program.WithReplayed(options, replay);
        // A replay plays on the save it was recorded from, in memory: the player's own save is not touched.
        ISettingsBackend store = replay?.replay!.Header.MakeStore() ?? (ISettingsBackend)save.store;
        HostSettings settings = HostSettings.Load(store);
        BindingTable bindings = BindingTable.Load(store);
        var input = new DesktopInput(new InputMapper(bindings, settings));
        var platform = new DesktopPlatform { copyToClipboard = Raylib_cs.Raylib.SetClipboardText };
        CareerBot? bot = replay is null ? Program.Bot(options) : null;
        var world = new World(new WorldOptions
        {
            Seed = options.Seed,
            Store = store,
            Platform = platform,
            InputSource = replay?.replay ?? bot ?? (IInputSource)input,
            Clock = recording?.clock,
        });
        save.sink.Attach(world.log);
        crashes?.Watch(world.log);
        world.log.Add($"Ironwarden {GameVersion.Text} starting in a window: scene {options.Scene}, seed {options.Seed}, data in {dataDir}");
        replay?.NoteOtherBuild(world.log);
        if (lastCrash is not null) world.log.Add(lastCrash);
        InjectedFault.Install(world, options);
        bindings.ApplyTo(world.input.buttons);
        if (options.Dev) DevShortcuts.Enable(world.input);
        GameScenes.RegisterAll();
        PromoSettings.FeedUrl = options.PromoFeed ?? "";
        world.LoadScene(options.Scene);
        var run = new PreparedRun
        {
            save = save, recording = recording, crashes = crashes, world = world, settings = settings,
            bindings = bindings, input = input, options = options, lastCrash = lastCrash, bot = bot,
        };
        return (run, 0, null);
    }

    public void Dispose()
    {
        world.Dispose();
        crashes?.Dispose();
        recording?.Dispose();
        save.Dispose();
    }
}
