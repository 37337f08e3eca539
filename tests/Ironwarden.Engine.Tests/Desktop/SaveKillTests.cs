/*
 * Runs the scripted session against a SQLite settings store, interrupts it at chosen points, then
 * opens what is left with a second backend and judges it by its dump. Two tests work inside this
 * process through the store's beforeStatement hook, which copies the files or throws. The other
 * two start the built game as a child process and kill it, by a timed kill or by a signal injected
 * at a system call. In the first and third tests the allowed states come from an uninterrupted
 * run, so the expected dumps are never written by hand.
 */
using System.Diagnostics;
using Ironwarden.Desktop;
using Ironwarden.Game;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>
/// A crash at any moment of a first start and a career session costs at most the step in progress:
/// the next start opens the save, and the save holds exactly the state after some whole transaction.
/// The session is the save drill: the player's steps (first start, claim, career, wardrobe, win,
/// home, purchase, reset) through the handlers their buttons call.
/// </summary>
public sealed class SaveKillTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the tests can use the same
    /// subfolder name, such as "reference", without meeting.
    /// </summary>
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AKillAtEveryWriteOfAFirstStartAndACareerLeavesEveryStepWholeOrAbsent()
    {
        string save = Path.Combine(folder.path, "save");
        var states = new HashSet<string> { "" };
        var images = new List<string>();
        // Stacked usings are disposed in reverse order: the world goes first, while the store it
        // writes to is still open.
        using (var store = new SqliteSettingsBackend(save, _ => { }, TextWriter.Null))
        using (var world = new World(new WorldOptions { Seed = 1, Store = store, Clock = new ManualClock(SaveDrill.Start) }))
        {
            GameScenes.RegisterAll();
            store.committed += () => states.Add(store.Dump());
            // Set only after the constructor has run, so statements the constructor issues itself
            // are not imaged. The copy is taken before the statement, so image n holds what the
            // statements before it left on disk.
            store.beforeStatement = _ =>
            {
                string image = Path.Combine(folder.path, "kill" + images.Count);
                CrashImage.Copy(save, image);
                images.Add(image);
            };
            Assert.Equal(0, SaveDrill.Run(world, store, 4, TextWriter.Null));
        }

        // Without this floor a hook that never fired would leave no images, and the loop below
        // would pass with nothing checked.
        Assert.True(images.Count > 60, $"only {images.Count} writes");
        var seen = new HashSet<string>();
        foreach (string image in images)
        {
            // Reopening must be silent as well as right: anything the backend reports while it
            // opens the image fails the test.
            var messages = new List<string>();
            using var next = new SqliteSettingsBackend(image, messages.Add, TextWriter.Null);
            Assert.Null(next.keptDamagedFile);
            Assert.Empty(messages);
            string found = next.Dump();
            Assert.True(states.Contains(found), $"{image} holds a state no whole step made: {found}");
            // A set, so many images of one state count once. The check below uses whole-number
            // division: with 21 states the half is 10, and at least 11 must turn up.
            seen.Add(found);
        }
        // The images do not all show the start: they follow the session through its steps.
        Assert.True(seen.Count > states.Count / 2, $"{seen.Count} of {states.Count} states seen");
    }

    [Fact]
    public void AWriteThatFailsAtAnyPointOfAFirstStartAndARoundOfPlayIsToldAndLosesNothing()
    {
        (string final, int writes) = DrillOnce(Path.Combine(folder.path, "reference"), failAt: -1);
        // The reference run gives the number of writes, and each of them then fails once in a run
        // on its own fresh save. Seed and clock are fixed, so the final dumps can be compared
        // exactly.
        for (int k = 0; k < writes; k++)
        {
            string save = Path.Combine(folder.path, "fail" + k);
            (string after, _) = DrillOnce(save, failAt: k);
            Assert.Equal(final, after);
        }
    }

    /// <summary>One round of the drill on a fresh save whose write number <paramref name="failAt"/> fails; what the next start finds.</summary>
    static (string state, int writes) DrillOnce(string save, int failAt)
    {
        int writes = 0;
        var problems = new List<string?>();
        using (var store = new SqliteSettingsBackend(save, _ => { }, TextWriter.Null))
        using (var world = new World(new WorldOptions { Seed = 1, Store = store, Clock = new ManualClock(SaveDrill.Start) }))
        {
            GameScenes.RegisterAll();
            store.saveProblemChanged += problems.Add;
            store.beforeStatement = _ =>
            {
                // Compares before counting, so the first write is number 0 and -1 matches none.
                // The count moves on past failAt, so just one statement fails and later ones go
                // through. Code 10 is SQLite's I/O error.
                if (writes++ == failAt) throw new Microsoft.Data.Sqlite.SqliteException("disk I/O error", 10);
            };
            Assert.Equal(0, SaveDrill.Run(world, store, 1, TextWriter.Null));
        }
        // The reference run must report nothing. A failing run must report exactly two changes:
        // the message when the write fails, then null when the problem is over.
        Assert.Equal(failAt < 0 ? [] : ["Progress can't be saved: the disk reported an error", null], problems);
        // Opened after the first store is disposed, so the dump shows what reached the disk and
        // not what the first store held in memory.
        using var next = new SqliteSettingsBackend(save, _ => { }, TextWriter.Null);
        return (next.Dump(), writes);
    }

    [Fact]
    public void ASigkillAtFiftyRandomMomentsOfScriptedPlayLeavesEveryStepWholeOrAbsent()
    {
        const int rounds = 4;
        string reference = Path.Combine(folder.path, "reference");
        (int code, string output, string errors) = GameProcess.Run(Drill(reference, rounds), new Dictionary<string, string?>());
        Assert.True(code == 0, errors);
        // The prefix "state " is six characters long, so l[6..] leaves the dump as the drill
        // printed it.
        var states = new HashSet<string>(output.Split('\n').Where(l => l.StartsWith("state ", StringComparison.Ordinal)).Select(l => l[6..])) { "" };
        Assert.True(states.Count > 12, output);

        // Each kill lands a random few milliseconds after a random transaction, so the kills spread
        // over the whole session however fast the machine runs it.
        var random = new Random(11);
        // Counts lines and not distinct states, because KillAfter counts lines too. Next(0,
        // commits) stops at commits - 1, so the chosen line exists in a full run; delays run from
        // 0 to 24 ms.
        int commits = output.Split('\n').Count(l => l.StartsWith("state ", StringComparison.Ordinal));
        (int after, int delay)[] kills = Enumerable.Range(0, 50).Select(_ => (random.Next(0, commits), random.Next(0, 25))).ToArray();
        // One slot for each kill: the parallel bodies write to different elements and need no
        // lock.
        var outcomes = new string?[kills.Length];
        Parallel.For(0, kills.Length, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i =>
        {
            string save = Path.Combine(folder.path, "killed" + i);
            KillAfter(Drill(save, rounds), kills[i].after, kills[i].delay);
            using var next = new SqliteSettingsBackend(save, _ => { }, TextWriter.Null);
            outcomes[i] = next.Dump();
            Assert.True(states.Contains(outcomes[i]!), $"kill {i} ({kills[i]}) left a state no whole step made: {outcomes[i]}");
        });
        // Guards against kills that all land at the same point, which would pass the check above
        // while testing little.
        Assert.True(outcomes.Distinct().Count() > 10, string.Join("\n", outcomes.Distinct()));
    }

    [Fact]
    public void A_first_start_killed_at_any_of_its_first_thirty_writes_starts_again_without_calling_the_save_damaged()
    {
        if (!CanKillAtSyscalls(out string why))
        {
            Console.WriteLine("Skipped the kills at each write of a first start: " + why);
            return;
        }
        // Each call that changes the store's files, up to its count in the first moments of a first start.
        var kills = new (string call, int count)[] { ("openat", 4), ("pwrite64", 12), ("fsync", 8), ("unlink", 3), ("ftruncate", 3) }
            .SelectMany(k => Enumerable.Range(1, k.count).Select(n => (k.call, n))).ToArray();
        // One slot for each of the 4 + 12 + 8 + 3 + 3 = 30 kills. A slot stays null when the
        // second start goes well.
        var outcomes = new string?[kills.Length];
        Parallel.For(0, kills.Length, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i =>
        {
            string save = Path.Combine(folder.path, $"{kills[i].call}-{kills[i].n}");
            // The -P options below limit strace to this file, its journal and its write-ahead log,
            // so calls on other files don't count. The pair ("fsync", 3) becomes
            // "inject=fsync:signal=KILL:when=3", a kill at the third matching fsync.
            string store = Path.Combine(save, SqliteSettingsBackend.FileName);
            Directory.CreateDirectory(save);
            string exe = Path.Combine(AppContext.BaseDirectory, "Ironwarden");
            using (Process killed = Process.Start(new ProcessStartInfo("strace",
                ["-f", "-qq", "-o", "/dev/null", "-P", store, "-P", store + "-journal", "-P", store + "-wal", "-e", "trace=" + kills[i].call,
                 "-e", $"inject={kills[i].call}:signal=KILL:when={kills[i].n}", exe, "--headless", "--frames", "1", "--data-dir", save])
                { RedirectStandardOutput = true, RedirectStandardError = true })!)
            {
                killed.StandardOutput.ReadToEnd();
                killed.StandardError.ReadToEnd();
                killed.WaitForExit();
            }
            (int code, _, string errors) = GameProcess.Run(["--headless", "--frames", "1", "--data-dir", save], new Dictionary<string, string?>());
            // The second start runs without strace on the same folder. A failing exit code, the
            // word in the error output or a file set aside under a damaged name each counts as a
            // failure.
            if (code != 0 || errors.Contains("damaged") || Directory.EnumerateFiles(save, "*.damaged-*").Any())
                outcomes[i] = $"{kills[i].call} #{kills[i].n}: exit {code}, {errors.Trim()}";
        });
        // OfType drops the null slots, so just the failure texts remain and are reported together.
        string[] damaged = outcomes.OfType<string>().ToArray();
        Assert.True(damaged.Length == 0, string.Join("\n", damaged));
    }

    /// <summary>Whether strace is here and may trace the game (it needs ptrace).</summary>
    static bool CanKillAtSyscalls(out string why)
    {
        why = "";
        try
        {
            using Process probe = Process.Start(new ProcessStartInfo("strace", ["-qq", "-o", "/dev/null", "true"]) { RedirectStandardError = true })!;
            // When strace is present but may not trace, its error output becomes the reason given
            // for skipping.
            why = probe.StandardError.ReadToEnd().Trim();
            probe.WaitForExit();
            return probe.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws Win32Exception when the program can't be started, as when it is
            // not on the path.
            why = "strace is not installed (apt-get install strace)";
            return false;
        }
    }

    /// <summary>
    /// The reference run and the killed runs share the seed and the number of rounds, so their
    /// states can be compared.
    /// </summary>
    static string[] Drill(string save, int rounds) =>
        ["--headless", "--seed", "1", "--save-drill", rounds.ToString(), "--data-dir", save];

    /// <summary>Starts the drill and kills it <paramref name="delay"/> ms after it printed its state number <paramref name="commits"/>.</summary>
    static void KillAfter(string[] args, int commits, int delay)
    {
        string exe = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Ironwarden.exe" : "Ironwarden");
        var start = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in args) start.ArgumentList.Add(a);
        using Process game = Process.Start(start)!;
        // The empty handler and BeginErrorReadLine drain the error output, so the game can't block
        // on a full pipe.
        game.ErrorDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        int seen = 0;
        // With commits 0 the loop ends after the first state line, with 3 after the fourth. A null
        // line means the game closed its output, and ends the loop early.
        while (seen <= commits && game.StandardOutput.ReadLine() is { } line)
            if (line.StartsWith("state ", StringComparison.Ordinal)) seen++;
        Thread.Sleep(delay);
        // The game may have finished by itself during the delay.
        if (!game.HasExited) game.Kill();
        // Waits until the process is gone, so that the caller doesn't open the save while the game
        // still holds it.
        game.WaitForExit();
    }
}
