using System.Diagnostics;
using Ironwarden.Engine;

namespace Ironwarden.Career.Tests;

/// <summary>
/// One save killed a hundred times in a row: the real executable plays the scripted steps of a player on it
/// (wins, coins, the wardrobe, a hound, resets), is killed with SIGKILL at a random moment and started again
/// on what it left, as a player whose machine keeps losing power would.
/// </summary>
public class KillInARowTests
{
    [Fact]
    public void A_save_killed_100_times_in_a_row_always_opens_keeps_every_step_it_reported_and_plays_on()
    {
        string save = Path.Combine(Path.GetTempPath(), $"ironwarden-kills-{Guid.NewGuid():N}");
        string scratch = save + "-reference";
        var random = new Random(20);
        try
        {
            string before = "";
            var seen = new HashSet<string>();
            for (int kill = 0; kill < 100; kill++)
            {
                string[] reported = KilledRun(save, random.Next(0, 1600));
                using (var store = new SqliteSettingsBackend(save))
                {
                    Assert.True(store.keptDamagedFile is null, $"kill {kill}: the save was found damaged");
                    string after = store.Dump();
                    string last = reported.Length > 0 ? reported[^1] : before;
                    if (after != last)
                    {
                        // Killed between a commit and its report: what is on disk must be a later whole step of the same run.
                        string[] whole = Reference(before, save, scratch);
                        int at = Array.IndexOf(whole, after);
                        Assert.True(at >= 0, $"kill {kill} left a state no whole step made: {after}");
                        Assert.True(at >= Array.IndexOf(whole, last), $"kill {kill} lost a step it had reported: {last}\non disk: {after}");
                    }
                    before = after;
                    seen.Add(after);
                }
            }
            // The kills fell all through the play, not only before its first step.
            Assert.True(seen.Count > 10, $"only {seen.Count} different saves were left");
            (int exit, string[] states) = Drill(save, null);
            Assert.Equal(0, exit);
            Assert.NotEmpty(states);
        }
        finally
        {
            foreach (string dir in new[] { save, scratch })
                if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>Every state a run from the save as it stood before the kill reports, in order, played out on a copy.</summary>
    static string[] Reference(string before, string save, string scratch)
    {
        if (Directory.Exists(scratch)) Directory.Delete(scratch, recursive: true);
        Directory.CreateDirectory(scratch);
        using (var copy = new SqliteSettingsBackend(scratch))
            foreach (string pair in before.Split(';', StringSplitOptions.RemoveEmptyEntries))
                Restore(copy, pair);
        (_, string[] states) = Drill(scratch, null);
        return states.Prepend(before).ToArray();
    }

    /// <summary>Writes one "key=i5" or "key=stext" of a dump back.</summary>
    static void Restore(SqliteSettingsBackend store, string pair)
    {
        int eq = pair.IndexOf('=');
        string key = pair[..eq], value = pair[(eq + 2)..];
        if (pair[eq + 1] == 'i') store.SetInt(key, int.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
        else store.SetString(key, value);
    }

    static string[] KilledRun(string save, int afterMs) => Drill(save, afterMs).states;

    /// <summary>Runs a round of the scripted steps on the save; killed after <paramref name="killAfterMs"/> when given. Returns the states it reported.</summary>
    static (int exit, string[] states) Drill(string save, int? killAfterMs)
    {
        string exe = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Ironwarden.exe" : "Ironwarden");
        var start = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = Path.GetTempPath() };
        foreach (string a in new[] { "--headless", "--seed", "1", "--save-drill", "1", "--data-dir", save }) start.ArgumentList.Add(a);
        using Process game = Process.Start(start)!;
        game.ErrorDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        Task<string> output = game.StandardOutput.ReadToEndAsync();
        if (killAfterMs is { } ms && !game.WaitForExit(ms)) game.Kill();
        game.WaitForExit();
        string[] states = output.Result.Split('\n').Where(l => l.StartsWith("state ", StringComparison.Ordinal)).Select(l => l[6..].TrimEnd('\r')).ToArray();
        return (game.ExitCode, states);
    }
}
