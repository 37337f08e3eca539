namespace Ironwarden.Bench;

/// <summary>Runs the benchmark sections named on the command line (--startup [--published DIR], --physics, --dormant, --render, --world [--shots DIR] [--only VIEW,VIEW], --flight, --traffic [--only VIEW,VIEW]), or all of them; --soak [MINUTES] runs the soak alone.</summary>
static class Program
{
    static int Main(string[] args)
    {
        // The start-up bench's yardstick, started as a process of its own.
        if (Array.IndexOf(args, "--bare-window") >= 0) return BareWindow.Run();
        int soak = Array.IndexOf(args, "--soak");
        // The soak runs alone, for as long as asked: half an hour is the usual.
        if (soak >= 0) return SoakRun.Run(soak + 1 < args.Length && double.TryParse(args[soak + 1], System.Globalization.CultureInfo.InvariantCulture, out double minutes) ? minutes : 30);
        bool all = args.Length == 0;
        int published = Array.IndexOf(args, "--published");
        if (all || Array.IndexOf(args, "--startup") >= 0) StartupBench.Run(published >= 0 && published + 1 < args.Length ? args[published + 1] : null);
        if (all || Array.IndexOf(args, "--physics") >= 0) PhysicsFrameBench.Run();
        if (all || Array.IndexOf(args, "--dormant") >= 0) DormantSceneBench.Run();
        if (all || Array.IndexOf(args, "--render") >= 0) RenderFrameBench.Run();
        int shots = Array.IndexOf(args, "--shots");
        int only = Array.IndexOf(args, "--only");
        if (all || Array.IndexOf(args, "--world") >= 0)
            WorldFrameBench.Run(shots >= 0 && shots + 1 < args.Length ? args[shots + 1] : null, only >= 0 && only + 1 < args.Length ? args[only + 1].Split(',') : null);
        if (all || Array.IndexOf(args, "--flight") >= 0) FlightFrameBench.Run(shots >= 0 && shots + 1 < args.Length ? args[shots + 1] : null);
        if (all || Array.IndexOf(args, "--traffic") >= 0) TrafficFrameBench.Run(shots >= 0 && shots + 1 < args.Length ? args[shots + 1] : null, only >= 0 && only + 1 < args.Length ? args[only + 1].Split(',') : null);
        BenchWindow.Close();
        return 0;
    }
}
