using System.Diagnostics;
using Ironwarden.Engine;

namespace Ironwarden.Career.Tests;

/// <summary>
/// One stretch of the career played by the bot in the real executable, headless, in a data folder of its
/// own; each test class runs one stretch, so the stretches play side by side in processes of their own.
/// </summary>
static class CareerRun
{
    /// <summary>
    /// Plays from a save at <paramref name="from"/> (a new save for 0) until the save reaches
    /// <paramref name="until"/>; fails with the bot's log when it does not get there, or when anything threw.
    /// A <paramref name="difficulty"/> (0 Easy, 1 Normal, 2 Hard) is the save's from the start; without it
    /// the bot answers a new save's question with Normal.
    /// </summary>
    /// <param name="difficulty">With a level, the save is set to that difficulty before the first start.</param>
    /// <param name="interrupts">With a seed, the bot's play is cut short at random moments (a take-off, a pause, a car).</param>
    public static void Play(int from, int until, int? difficulty = null, int? interrupts = null)
    {
        string folder = Path.Combine(Path.GetTempPath(), $"ironwarden-career-{from}-{Guid.NewGuid():N}");
        try
        {
            if (from > 0) Reached(folder, from);
            if (difficulty is { } level) Chosen(folder, level);
            (int exit, string output) = Run(folder, until, interrupts);
            string log = File.ReadAllText(Path.Combine(folder, "ironwarden.log"));
            string bot = string.Join("\n", log.Split('\n').Where(l => l.Contains("Bot:") || l.Contains("xception")).TakeLast(60));
            Assert.True(exit == 0, $"the bot's run ended with {exit}: {output}\n{bot}");
            Assert.Contains("0 exceptions logged", output);
            using var store = new SqliteSettingsBackend(folder);
            Assert.Equal(until, store.GetInt("Quest"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>What a save that has reached the quest holds: the notices seen, the tutorial done, the coins of the quests won.</summary>
    static void Reached(string folder, int quest)
    {
        Directory.CreateDirectory(folder);
        using var store = new SqliteSettingsBackend(folder);
        store.SetInt("PrivacyPolicy", 1);
        store.SetInt("privacypolicy", 1);
        store.SetInt("newTutorial", 1);
        store.SetInt("Quest", quest);
        store.SetInt("TotalScore", 1000 * quest);
    }

    static void Chosen(string folder, int difficulty)
    {
        Directory.CreateDirectory(folder);
        using var store = new SqliteSettingsBackend(folder);
        store.SetInt("Difficulty", difficulty);
    }

    static (int exit, string output) Run(string folder, int until, int? interrupts)
    {
        var args = new List<string> { "--headless", "--seed", "1", "--data-dir", folder, "--bot-until", until.ToString(), "--frames", "400000" };
        if (interrupts is { } seed) args.AddRange(new[] { "--bot-interrupts", seed.ToString() });
        return Game(args.ToArray());
    }

    /// <summary>Runs the real executable headless with these options; its exit code and all it printed.</summary>
    public static (int exit, string output) Game(params string[] args)
    {
        string exe = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Ironwarden.exe" : "Ironwarden");
        var start = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = Path.GetTempPath() };
        foreach (string a in args) start.ArgumentList.Add(a);
        using Process game = Process.Start(start)!;
        Task<string> output = game.StandardOutput.ReadToEndAsync();
        Task<string> errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromMinutes(15)))
        {
            game.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not end within 15 minutes: {string.Join(' ', args)}");
        }
        return (game.ExitCode, output.Result + errors.Result);
    }
}
