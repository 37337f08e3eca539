/*
 * Runs the built game as a child process, mostly with a fault injected at a known frame, and
 * checks the exit code, the printed output and what is left in the data folder. The crash tests
 * take the session recording from a first run and replay it in a second data folder, where the
 * same fault must come up again. Further tests cover how many sessions are kept, folders that
 * cannot be written to, and the bug-report zip, which is built inside the test process.
 */
using System.IO.Compression;
using System.Text.RegularExpressions;
using Ironwarden.Desktop;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>The always-on session recording, the crash report, the next start's line about it, and the bug-report bundle.</summary>
public class CrashReportTests
{
    /// <summary>
    /// GameProcess removes a variable whose value is null, so the child starts without either
    /// display even when the tests run on a desktop.
    /// </summary>
    static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    static (int code, string output, string errors) Game(params string[] args) => GameProcess.Run(args, NoDisplay);

    static string Log(string data) => File.ReadAllText(Path.Combine(data, LogFileSink.FileName));

    /// <summary>
    /// Cuts out the frame and draw numbers, so that two runs can be compared by this text alone,
    /// whatever log prefix or stack trace surrounds it.
    /// </summary>
    static string FirstInjected(string text) => Regex.Match(text, @"Injected fault on frame \d+ \(draw \d+\)").Value;

    [Fact]
    public void A_component_that_throws_leaves_one_report_the_next_start_names_once_and_the_sessions_replay_throws_it_again()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        (int code, string output, string errors) = Game("--headless", "--data-dir", data, "--seed", "11", "--frames", "90", "--inject-fault", "component:40");
        // The run plays all its frames and still exits with 1, because exceptions were logged
        // along the way.
        Assert.True(code == 1, $"exit {code}\n{output}\n{errors}");
        Assert.Contains("Ran 90 frames", output);
        // The fault throws on every frame from 40 to 90, both included: 90 - 40 + 1 = 51.
        Assert.Contains("51 exceptions logged", output);

        // One report for the session's first exception, however many follow.
        string report = Assert.Single(Directory.GetFiles(Path.Combine(data, CrashReporter.FolderName), "crash-*.txt"));
        string text = File.ReadAllText(report);
        // The version is asked of the same executable, so the report is held to the build under
        // test and no number has to be kept up to date here.
        string version = Game("--version").output.Trim()["Ironwarden ".Length..];
        Assert.Contains($"version: {version}\n", text);
        Assert.Matches(@"time: \d{4}-\d\d-\d\d \d\d:\d\d:\d\d", text);
        Assert.Contains("exception: thrown in InjectedFault.Update on 'InjectedFault'; the game played on", text);
        Assert.Contains("System.InvalidOperationException: Injected fault on frame 40 (draw ", text);
        Assert.Contains("at Ironwarden.Desktop.InjectedFault.Update()", text);
        Assert.Matches(@"save fingerprint: [0-9a-f]{12}\n", text);
        // Searches only from the log heading onwards, so the start line must be in the copied log.
        // A missing heading gives index -1, and the slice then throws and fails the test.
        Assert.Contains("starting headless: scene MainMenu, seed 11", text[text.IndexOf("--- the end of the log", StringComparison.Ordinal)..]);
        // Taken before the next starts, since each of them records a session of its own in this
        // folder and there would no longer be a single file.
        string session = Assert.Single(Directory.GetFiles(Path.Combine(data, SessionRecordings.FolderName)));
        Assert.Contains($"replay: {Path.GetFileName(session)} ({session})", text);

        (code, output, errors) = Game("--headless", "--data-dir", data, "--frames", "5");
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        // The path is escaped because its dots, and backslashes on Windows, would otherwise be
        // read as regex syntax.
        Assert.Single(Regex.Matches(Log(data), "The last session ended in a crash. Its report: " + Regex.Escape(report)));
        Game("--headless", "--data-dir", data, "--frames", "5");
        // The previous start did log this line, so its absence shows both that the crash is
        // announced once and that the log no longer holds the earlier session.
        Assert.DoesNotContain("The last session ended in a crash", Log(data));

        // The same build replaying the session: the same exception on the same frame, with the same seeded draw.
        string replayed = folder.File("replayed");
        (code, output, errors) = Game("--headless", "--data-dir", replayed, "--replay", session, "--inject-fault", "component:40");
        Assert.True(code == 1, $"exit {code}\n{output}\n{errors}");
        // The replay was given no seed, as --replay takes it from the recording; an equal draw
        // number therefore shows that the random sequence was restored, not just the frame count.
        Assert.Equal(FirstInjected(text), FirstInjected(Log(replayed)));
        Assert.False(Directory.Exists(Path.Combine(replayed, CrashReporter.FolderName)), "a replay writes no crash report of its own");
    }

    [Fact]
    public void An_unhandled_exception_leaves_a_report_and_a_session_whose_replay_ends_in_it()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        (int code, string output, string errors) = Game("--headless", "--data-dir", data, "--seed", "3", "--frames", "90", "--inject-fault", "host:30");
        // Only a nonzero code is asked for, since the exit code of a .NET process that dies of an
        // unhandled exception differs by platform.
        Assert.NotEqual(0, code);
        string text = File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(data, CrashReporter.FolderName), "crash-*.txt")));
        Assert.Contains("exception: unhandled; the game ended", text);
        string session = Assert.Single(Directory.GetFiles(Path.Combine(data, SessionRecordings.FolderName)));
        // Every frame up to the one that threw, that one included.
        Assert.Equal(30, ReplayReader.Check(session));

        (code, _, errors) = Game("--headless", "--data-dir", folder.File("replayed"), "--replay", session, "--inject-fault", "host:30");
        Assert.NotEqual(0, code);
        // The replay's side is read from the error stream, where the exception that ends the
        // process is printed; a replay leaves no report to read.
        Assert.Equal(FirstInjected(text), FirstInjected(errors));
    }

    [Fact]
    public void The_recorded_sessions_stay_within_their_bound_over_many_starts()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        var names = new List<string>();
        // Three starts more than the limit, so the oldest sessions have to be dropped several
        // times.
        for (int start = 0; start < SessionRecordings.Kept + 3; start++)
        {
            Assert.Equal(0, Game("--headless", "--data-dir", data, "--frames", "3").code);
            string[] now = Directory.GetFiles(Path.Combine(data, SessionRecordings.FolderName)).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;
            // Takes the last name in ordinal order as the newest, which holds only while session
            // file names sort by creation time.
            names.Add(now[^1]);
            Assert.True(now.Length <= SessionRecordings.Kept, $"{now.Length} sessions kept after start {start + 1}");
        }
        // The newest are kept, each a whole replay of its three frames.
        string[] kept = Directory.GetFiles(Path.Combine(data, SessionRecordings.FolderName));
        Assert.Equal(names.TakeLast(SessionRecordings.Kept), kept.Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.All(kept, f => Assert.Equal(3, ReplayReader.Check(f)));
    }

    [Theory]
    [InlineData("ro")]
    [InlineData("size=16k")]
    public void Folders_that_are_read_only_or_full_keep_the_game_playing_without_a_report_and_say_so_once(string mount)
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        using SmallDisk? sessions = SmallDisk.Mount(Path.Combine(data, SessionRecordings.FolderName), mount);
        using SmallDisk? crashes = SmallDisk.Mount(Path.Combine(data, CrashReporter.FolderName), mount);
        // Without both mounts the condition cannot be set up, so the test ends here and counts as
        // passed.
        if (sessions is null || crashes is null) return;
        sessions.Fill();
        crashes.Fill();

        (int code, string output, string errors) = Game("--headless", "--data-dir", data, "--frames", "120", "--inject-fault", "component:30");

        Assert.True(code == 1, $"exit {code}\n{output}\n{errors}");
        Assert.Contains("Ran 120 frames", output);
        string log = Log(data);
        // By the count in the first test the fault throws 91 times here (frames 30 to 120), yet
        // each of the two messages may appear only once.
        Assert.Single(Regex.Matches(log, "This session is not recorded, so a crash report will have no replay"));
        Assert.Single(Regex.Matches(log, "No crash report could be written to"));
        // The pattern leaves out the extension, so a half-written file under another ending would
        // be caught too.
        Assert.Empty(Directory.GetFiles(Path.Combine(data, CrashReporter.FolderName), "crash-*"));
    }

    [Fact]
    public void The_bug_report_bundle_holds_the_log_the_replay_so_far_a_screenshot_and_the_settings()
    {
        using var folder = new TempFolder();
        string log = folder.File("ironwarden.log");
        File.WriteAllText(log, "a line of the log\n");
        string replay = folder.File("session-1.iwr");
        var store = new MemorySettingsBackend();
        store.SetInt("host.frameCap", 144);
        // A key without the "host." prefix, planted to show that it stays out of settings.txt.
        store.SetInt("Quest", 4);
        // Only the start looks like a PNG; the bytes are compared and never decoded, so no real
        // picture is needed.
        byte[] screenshot = [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3];
        string path;
        // Taken while the session still records: the bundle's copy plays to its last whole frame.
        using (var writer = new ReplayWriter(replay, new ReplayHeader("MainMenu", 2, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Local), [])))
        {
            for (int i = 0; i < 12; i++) writer.Write(new ReplayFrame(1f / 60f, 1280, 720, false), new InputSnapshot());
            path = BugReport.Write(folder.path, log, replay, screenshot, store, new DateTime(2026, 1, 1, 12, 0, 0));
        }

        // The name is built from the time passed in, down to the milliseconds: 12:00:00 becomes
        // 120000-000.
        Assert.Equal(Path.Combine(folder.path, BugReport.FolderName, "bug-report-20260101-120000-000.zip"), path);
        using ZipArchive zip = ZipFile.OpenRead(path);
        // Sorted because the order of entries in the zip does not matter; an extra entry still
        // fails the comparison.
        Assert.Equal(["ironwarden.log", "screenshot.png", "session-1.iwr", "settings.txt"], zip.Entries.Select(e => e.FullName).Order(StringComparer.Ordinal));
        Assert.Equal("a line of the log\n", Read(zip, "ironwarden.log"));
        Assert.Equal(screenshot, Bytes(zip, "screenshot.png"));
        // ReplayReader.Check takes a path, so the entry is written out to a file first.
        string copy = folder.File("copy.iwr");
        File.WriteAllBytes(copy, Bytes(zip, "session-1.iwr"));
        Assert.Equal(12, ReplayReader.Check(copy));
        string settings = Read(zip, "settings.txt");
        Assert.StartsWith("Ironwarden ", settings);
        Assert.Contains("host.frameCap = 144", settings);
        Assert.DoesNotContain("Quest", settings);

        Assert.Equal([Ironwarden.Desktop.Input.InputBinding.Key(KeyCode.F8)], new Ironwarden.Desktop.Input.BindingTable().For(Ironwarden.Desktop.Input.BindingTable.IndexOf("BugReport")));
    }

    static byte[] Bytes(ZipArchive zip, string name)
    {
        using var copy = new MemoryStream();
        using (Stream s = zip.GetEntry(name)!.Open()) s.CopyTo(copy);
        return copy.ToArray();
    }

    static string Read(ZipArchive zip, string name) => System.Text.Encoding.UTF8.GetString(Bytes(zip, name));
}
