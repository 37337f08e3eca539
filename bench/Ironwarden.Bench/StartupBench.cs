using System.Diagnostics;

namespace Ironwarden.Bench;

/// <summary>
/// The time from starting the real executable to the end of its first main-menu frame: the game is run
/// with --frames 1 and the clock stops at the summary line it prints right after that frame.
/// </summary>
static class StartupBench
{
    const double BudgetMs = 1000;

    public static void Run()
    {
        Console.WriteLine("Startup: the executable to its first main-menu frame");
        string exe = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Ironwarden.exe" : "Ironwarden");
        bool window = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 };
        foreach (bool headless in window ? new[] { true, false } : new[] { true })
        {
            string data = Path.Combine(Path.GetTempPath(), $"ironwarden-startup-{Guid.NewGuid():N}");
            var times = new List<double>();
            for (int run = 0; run < 3; run++)
            {
                var start = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true };
                foreach (string a in new[] { "--frames", "1", "--data-dir", data, "--seed", "1" }) start.ArgumentList.Add(a);
                if (headless) start.ArgumentList.Add("--headless");
                var clock = Stopwatch.StartNew();
                using Process game = Process.Start(start)!;
                string? line;
                while ((line = game.StandardOutput.ReadLine()) is not null && !line.StartsWith("Ran ", StringComparison.Ordinal)) { }
                times.Add(clock.Elapsed.TotalMilliseconds);
                game.StandardError.ReadToEnd();
                game.WaitForExit();
            }
            Directory.Delete(data, recursive: true);
            double best = times.Min();
            Console.WriteLine($"  {(headless ? "headless" : "window  ")}: best of 3 {best:0} ms, {best / BudgetMs:0.00} of the 1 s budget ({string.Join(", ", times.Select(t => t.ToString("0")))} ms)");
        }
    }
}
