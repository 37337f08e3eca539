/*
 * Times process launches from outside: each run starts an executable and stops the clock when a
 * line beginning with "Ran " appears on its output. Run either takes a published build it is
 * pointed at or has Publish make one, then takes medians for headless starts, windowed starts
 * beside the bare window, and the gameplay scene. The scene's figures are not clocked here but
 * parsed out of the log the game leaves in the data directory. All starts share that one
 * directory, so the untimed first start has to come before the measured ones. Temporary
 * directories are removed at the end, even after an exception.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Ironwarden.Bench;

/// <summary>
/// Start-up of the published build (scripts/publish.sh, ReadyToRun), timed from starting the process to the line
/// it prints after its first frame: the first main-menu frame headless and, where there is a display, the first
/// drawn one against a bare raylib window's first frame, the two started in turn in one run; then the gameplay
/// scene's build and first frame as the published game logs it.
/// </summary>
static class StartupBench
{
    /// <summary>
    /// The budgets only shape the printed text: a missed one is reported and the bench carries on.
    /// </summary>
    const double HeadlessBudgetMs = 1000;
    const double WindowRatioBudget = 1.2;
    const double LoadBudgetMs = 150;
    const double FirstFramesBudgetMs = 0.5;
    /// <summary>
    /// Being odd, it leaves one true middle value: of 5 sorted times the median is the third.
    /// </summary>
    const int Rounds = 5;

    public static void Run(string? published)
    {
        string dist = Path.Combine(Path.GetTempPath(), $"ironwarden-startup-dist-{Guid.NewGuid():N}");
        string launcher = published is null ? Publish(dist) : Path.Combine(published, "ironwarden");
        Console.WriteLine($"Startup of the published build ({launcher}), median of {Rounds} starts each");
        string data = Path.Combine(Path.GetTempPath(), $"ironwarden-startup-{Guid.NewGuid():N}");
        try
        {
            // A first start makes the save; the starts measured find it, as a player's do.
            Time(launcher, "--headless", "--frames", "1", "--data-dir", data);
            double headless = Median(() => Time(launcher, "--headless", "--frames", "1", "--data-dir", data, "--seed", "1"));
            Console.WriteLine($"  first main-menu frame, headless: {headless:0} ms, {headless / HeadlessBudgetMs:0.00} of the {HeadlessBudgetMs:0} ms budget");

            if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 })
            {
                // The bench starts its own executable again, as the bare window prints the same
                // kind of "Ran " line that Time waits for.
                string bench = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Ironwarden.Bench.exe" : "Ironwarden.Bench");
                var bare = new List<double>();
                var game = new List<double>();
                for (int i = 0; i < Rounds; i++)
                {
                    // Taking turns spreads a slow spell of the machine over both lists instead of
                    // loading it onto one.
                    bare.Add(Time(bench, "--bare-window"));
                    game.Add(Time(launcher, "--frames", "1", "--data-dir", data, "--seed", "1"));
                }
                // Median sorts the lists in place, so the times printed below run from fastest to
                // slowest, not in the order measured.
                double b = Median(bare), g = Median(game);
                // With 600 ms against 400 ms this prints 1.50 times, and a miss of 1.5 / 1.2 - 1 =
                // 25 %.
                Console.WriteLine($"  first drawn main-menu frame {g:0} ms against a bare raylib window's first frame {b:0} ms: " +
                    $"{g / b:0.00} times, budget {WindowRatioBudget:0.0}{(g / b > WindowRatioBudget ? $", missed by {(g / b / WindowRatioBudget - 1) * 100:0} %" : "")}");
                Console.WriteLine($"    bare {string.Join(", ", bare.Select(t => t.ToString("0", CultureInfo.InvariantCulture)))} ms; game {string.Join(", ", game.Select(t => t.ToString("0", CultureInfo.InvariantCulture)))} ms");
            }
            else Console.WriteLine("  no DISPLAY: the window's first frame against bare raylib is not measured");

            var loads = new List<double>();
            var firstFrames = new List<double>();
            for (int i = 0; i < Rounds; i++)
            {
                // 61 frames are the first one, logged with the build, and the 60 after it whose
                // mean is logged separately.
                Time(launcher, "--headless", "--scene", "CrazyLevelScene", "--frames", "61", "--data-dir", data, "--seed", "1");
                string log = File.ReadAllText(Path.Combine(data, "ironwarden.log"));
                loads.Add(Logged(log, @"Built 'CrazyLevelScene' and its first frame in ([0-9.]+) ms"));
                firstFrames.Add(Logged(log, @"The first 60 frames after it took a mean of ([0-9.]+) ms"));
            }
            double load = Median(loads), first = Median(firstFrames);
            Console.WriteLine($"  gameplay scene build and first frame: {load:0} ms, {load / LoadBudgetMs:0.00} of the {LoadBudgetMs:0} ms budget{(load > LoadBudgetMs ? $", missed by {load - LoadBudgetMs:0} ms" : "")}");
            Console.WriteLine($"  the 60 frames of play after it (simulation and the session's recording, headless): {first:0.000} ms a frame, " +
                $"{first / FirstFramesBudgetMs:0.00} of the {FirstFramesBudgetMs} ms budget{(first > FirstFramesBudgetMs ? $", missed by {first - FirstFramesBudgetMs:0.000} ms" : "")}");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
            // Exists only when Publish ran; a build passed in by the caller is left alone.
            if (Directory.Exists(dist)) Directory.Delete(dist, recursive: true);
        }
    }

    /// <summary>
    /// A log without the line stops the bench: the unmatched group is empty and parsing it throws.
    /// </summary>
    static double Logged(string log, string pattern) =>
        double.Parse(Regex.Match(log, pattern).Groups[1].Value, CultureInfo.InvariantCulture);

    /// <summary>Makes the release with the README's script and returns its launcher.</summary>
    static string Publish(string output)
    {
        // Climbs from the binary's directory until the solution file turns up; past the root there
        // is no parent, and it throws.
        string repo = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(repo, "Ironwarden.sln"))) repo = Path.GetDirectoryName(repo) ?? throw new InvalidOperationException("Run the bench from the source tree, or give --published DIR.");
        var start = new ProcessStartInfo(Path.Combine(repo, "scripts", "publish.sh")) { RedirectStandardOutput = true, WorkingDirectory = repo };
        start.ArgumentList.Add("--out");
        start.ArgumentList.Add(output);
        using Process publish = Process.Start(start)!;
        // Read before waiting, since a script blocked on a full output pipe would never exit.
        string printed = publish.StandardOutput.ReadToEnd();
        publish.WaitForExit();
        if (publish.ExitCode != 0) throw new InvalidOperationException("scripts/publish.sh failed:\n" + printed);
        // The script's last printed line is taken as the archive's path; without its suffix it
        // names the directory holding the launcher, so "/tmp/d/x.tar.gz" gives
        // "/tmp/d/x/ironwarden".
        string archive = printed.Trim().Split('\n')[^1];
        return Path.Combine(archive[..^".tar.gz".Length], "ironwarden");
    }

    /// <summary>Milliseconds from starting the process to its "Ran" line.</summary>
    static double Time(string exe, params string[] args)
    {
        var start = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in args) start.ArgumentList.Add(a);
        // Started before the process, so that creating it counts too.
        var clock = Stopwatch.StartNew();
        using Process p = Process.Start(start)!;
        // Drained in the background, so a child that writes many errors cannot stall on a full
        // pipe while standard output is read.
        Task<string> errors = p.StandardError.ReadToEndAsync();
        string? line;
        while ((line = p.StandardOutput.ReadLine()) is not null && !line.StartsWith("Ran ", StringComparison.Ordinal)) { }
        // Taken before the rest of the output is drained, which keeps shutdown out of the figure.
        double ms = clock.Elapsed.TotalMilliseconds;
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (line is null) throw new InvalidOperationException($"{exe} {string.Join(' ', args)} printed no 'Ran' line: {errors.Result}");
        return ms;
    }

    static double Median(Func<double> measure) => Median(Enumerable.Range(0, Rounds).Select(_ => measure()).ToList());

    static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
