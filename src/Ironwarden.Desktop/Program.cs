/*
 * Starts the game from the command line and turns the outcome into the exit code. Main parses the
 * options, answers those that only print or write something, rejects a bad scene or replay, then
 * hands over to the windowed game or to RunHeadless. RunHeadless opens the save, takes the replay
 * or starts a recording, builds the world around them and runs the save drill or the headless
 * runner.
 */
using Ironwarden.Desktop.Host;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Desktop;

static class Program
{
    /// <summary>
    /// Returns 2 when the options, scene or replay file are refused, 1 when the icon cannot be
    /// written and 0 after help, icon or version output; otherwise the run supplies the code.
    /// </summary>
    static int Main(string[] args)
    {
        LaunchOptions options = CommandLine.Parse(args, out string? error);
        if (error is not null)
        {
            Console.Error.WriteLine($"Ironwarden: {error}");
            Console.Error.WriteLine("Run with --help to see the options.");
            return 2;
        }
        // Help wins over the icon and the icon over the version, and all three return before the
        // scene check.
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.WriteIcon is { } icon)
        {
            if (Host.GameIcon.Write(icon)) return 0;
            Console.Error.WriteLine($"Ironwarden: the icon '{icon}' cannot be written.");
            return 1;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"Ironwarden {GameVersion.Text}");
            return 0;
        }
        // Checked before anything is opened or written.
        if (!GameScenes.Names.Contains(options.Scene))
        {
            Console.Error.WriteLine($"Ironwarden: unknown scene '{options.Scene}'. Scenes: {string.Join(", ", GameScenes.Names)}.");
            return 2;
        }
        RunRecording? replay = null;
        // Without a replay option the first test fails and replay stays null, which means a live
        // run; with one, null means the file could not be opened and bad says why.
        if (options.Replay is { } file && (replay = RunRecording.OpenReplay(file, out string? bad)) is null)
        {
            Console.Error.WriteLine($"Ironwarden: {bad}");
            return 2;
        }
        if (replay is not null && options.InjectFault is { InHost: true } plan) replay.crashAtFrame = plan.Frame;
        using (replay)
            return options.Headless ? RunHeadless(options, replay) : WindowedGame.Run(options, replay);
    }

    /// <summary>
    /// The using locals are released in reverse order: world, crash reporter, recording, and last
    /// the save, whose store and log sink the others may still hold.
    /// </summary>
    static int RunHeadless(LaunchOptions options, RunRecording? replay)
    {
        string dataDir = DataFolder.Resolve(options.DataDir);
        using SaveFile? save = SaveFile.Open(dataDir, out string? problem);
        if (save is null)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }

        using RunRecording? recording = replay ?? StartRecording(options, save.store, dataDir, save.sink);
        // A missing recording ends the run only when a record file was asked for; a failed session
        // recording or a save drill carries on with null.
        if (options.Record is not null && recording is null) return 2;
        using CrashReporter? crashes = replay is null ? new CrashReporter(dataDir, save.sink.path, save.store, recording, save.sink.Write) : null;
        string? lastCrash = CrashReporter.TakeLastCrash(dataDir);
        // Has to precede building the world, which takes its seed from options, and the log line
        // naming scene and seed.
        options = WithReplayed(options, replay);
        CareerBot? bot = Bot(options);
        // A replay supplies its own store, made from its header, in place of the player's save,
        // and its input takes precedence over the bot's.
        using var world = new World(new WorldOptions
        {
            Seed = options.Seed,
            Store = replay?.replay!.Header.MakeStore() ?? (ISettingsBackend)save.store,
            Platform = new HeadlessPlatform(),
            Clock = options.SaveDrill is null ? recording?.clock : new ManualClock(SaveDrill.Start),
            InputSource = replay?.replay ?? (IInputSource?)bot,
        });
        save.sink.Attach(world.log);
        crashes?.Watch(world.log);
        world.log.Add($"Ironwarden {GameVersion.Text} starting headless: scene {options.Scene}, seed {options.Seed}, data in {dataDir}");
        replay?.NoteOtherBuild(world.log);
        if (lastCrash is not null) world.log.Add(lastCrash);
        InjectedFault.Install(world, options);
        if (options.Dev) DevShortcuts.Enable(world.input);
        GameScenes.RegisterAll();
        PromoSettings.FeedUrl = options.PromoFeed ?? "";
        // Any non-null round count selects the drill, even 0.
        return options.SaveDrill is { } rounds ? SaveDrill.Run(world, save.store, rounds, Console.Out) : HeadlessRunner.Run(options, world, recording, bot);
    }

    /// <summary>
    /// The run's recording: the <c>--record</c> file (null, with why printed, when it can't be made), else the
    /// session's own in the data folder (the log says once when it can't be). The save drill is never recorded.
    /// </summary>
    public static RunRecording? StartRecording(LaunchOptions options, ISettingsBackend store, string dataDir, LogFileSink log)
    {
        string? error;
        if (options.Record is { } file)
        {
            RunRecording? recording = RunRecording.StartRecording(file, options, store, out error);
            if (recording is null) Console.Error.WriteLine($"Ironwarden: {error}");
            return recording;
        }
        if (options.SaveDrill is not null) return null;
        string? path = SessionRecordings.NewFile(dataDir, DateTime.Now, out string? problem);
        if (path is null)
        {
            log.Write(problem!);
            return null;
        }
        RunRecording? session = RunRecording.StartRecording(path, options, store, out error, session: true);
        if (session is not null) return session;
        // The failure is logged, not returned, so the caller sees only null and the run continues.
        log.Write($"This session is not recorded, so a crash report will have no replay: {error}. The game plays on.");
        try
        {
            // Delete does not throw when the file is absent, so this also works if the failed
            // start created nothing.
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file the full disk left empty stays; the next start's pruning takes it.
        }
        return null;
    }

    /// <summary>The career bot when <c>--bot</c> asked for it.</summary>
    public static CareerBot? Bot(LaunchOptions options) => options.BotUntil is { } until ? new CareerBot(until, options.BotInterrupts) : null;

    /// <summary>A replay runs its own scene and seed.</summary>
    public static LaunchOptions WithReplayed(LaunchOptions options, RunRecording? replay) =>
        replay?.replay is { } r ? options with { Scene = r.Header.Scene, Seed = r.Header.Seed } : options;
}
