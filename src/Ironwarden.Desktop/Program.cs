using Ironwarden.Desktop.Host;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Desktop;

static class Program
{
    static int Main(string[] args)
    {
        LaunchOptions options = CommandLine.Parse(args, out string? error);
        if (error is not null)
        {
            Console.Error.WriteLine($"Ironwarden: {error}");
            Console.Error.WriteLine("Run with --help to see the options.");
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        // Checked before anything is opened or written.
        if (!GameScenes.Names.Contains(options.Scene))
        {
            Console.Error.WriteLine($"Ironwarden: unknown scene '{options.Scene}'. Scenes: {string.Join(", ", GameScenes.Names)}.");
            return 2;
        }
        RunRecording? replay = null;
        if (options.Replay is { } file && (replay = RunRecording.OpenReplay(file, out string? bad)) is null)
        {
            Console.Error.WriteLine($"Ironwarden: {bad}");
            return 2;
        }
        using (replay)
            return options.Headless ? RunHeadless(options, replay) : WindowedGame.Run(options, replay);
    }

    static int RunHeadless(LaunchOptions options, RunRecording? replay)
    {
        string dataDir = DataFolder.Resolve(options.DataDir);
        using SaveFile? save = SaveFile.Open(dataDir, out string? problem);
        if (save is null)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }

        using RunRecording? recording = replay ?? StartRecording(options, save.store);
        if (options.Record is not null && recording is null) return 2;
        options = WithReplayed(options, replay);
        CareerBot? bot = Bot(options);
        using var world = new World(new WorldOptions
        {
            Seed = options.Seed,
            Store = replay?.replay!.Header.MakeStore() ?? (ISettingsBackend)save.store,
            Platform = new HeadlessPlatform(),
            Clock = options.SaveDrill is null ? recording?.clock : new ManualClock(SaveDrill.Start),
            InputSource = replay?.replay ?? (IInputSource?)bot,
        });
        save.sink.Attach(world.log);
        world.log.Add($"Ironwarden starting headless: scene {options.Scene}, seed {options.Seed}, data in {dataDir}");
        if (options.Dev) DevShortcuts.Enable(world.input);
        GameScenes.RegisterAll();
        PromoSettings.FeedUrl = options.PromoFeed ?? "";
        return options.SaveDrill is { } rounds ? SaveDrill.Run(world, save.store, rounds, Console.Out) : HeadlessRunner.Run(options, world, recording, bot);
    }

    /// <summary>A recording of this run when <c>--record</c> asked for one; prints why when the file can't be made.</summary>
    public static RunRecording? StartRecording(LaunchOptions options, ISettingsBackend store)
    {
        if (options.Record is not { } file) return null;
        RunRecording? recording = RunRecording.StartRecording(file, options, store, out string? error);
        if (recording is null) Console.Error.WriteLine($"Ironwarden: {error}");
        return recording;
    }

    /// <summary>The career bot when <c>--bot</c> asked for it.</summary>
    public static CareerBot? Bot(LaunchOptions options) => options.BotUntil is { } until ? new CareerBot(until, options.BotInterrupts) : null;

    /// <summary>A replay runs its own scene and seed.</summary>
    public static LaunchOptions WithReplayed(LaunchOptions options, RunRecording? replay) =>
        replay?.replay is { } r ? options with { Scene = r.Header.Scene, Seed = r.Header.Seed } : options;
}
