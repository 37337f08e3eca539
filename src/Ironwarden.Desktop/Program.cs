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
        return options.Headless ? RunHeadless(options) : WindowedGame.Run(options);
    }

    static int RunHeadless(LaunchOptions options)
    {
        string dataDir = DataFolder.Resolve(options.DataDir);
        using SaveFile? save = SaveFile.Open(dataDir, out string? problem);
        if (save is null)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }

        using var world = new World(new WorldOptions
        {
            Seed = options.Seed,
            Store = save.store,
            Platform = new HeadlessPlatform(),
            Clock = options.SaveDrill is null ? null : new ManualClock(SaveDrill.Start),
        });
        save.sink.Attach(world.log);
        world.log.Add($"Ironwarden starting headless: scene {options.Scene}, seed {options.Seed}, data in {dataDir}");
        GameScenes.RegisterAll();
        PromoSettings.FeedUrl = options.PromoFeed ?? "";
        return options.SaveDrill is { } rounds ? SaveDrill.Run(world, save.store, rounds, Console.Out) : HeadlessRunner.Run(options, world);
    }
}
