namespace Ironwarden.Bench;

/// <summary>Runs the benchmark sections named on the command line (--physics, ...), or all of them.</summary>
static class Program
{
    static int Main(string[] args)
    {
        bool all = args.Length == 0;
        if (all || Array.IndexOf(args, "--physics") >= 0) PhysicsFrameBench.Run();
        if (all || Array.IndexOf(args, "--render") >= 0) RenderFrameBench.Run();
        return 0;
    }
}
