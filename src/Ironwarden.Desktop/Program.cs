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

        using var world = new World(new WorldOptions { Seed = options.Seed });
        GameScenes.RegisterAll();
        return HeadlessRunner.Run(options, world);
    }
}
