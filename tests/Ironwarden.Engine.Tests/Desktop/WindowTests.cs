/*
 * Runs the game as a process of its own through GameProcess.Run and judges it from outside, by its
 * exit code, its console text and the files it leaves in a temporary folder. The tests that need a
 * window start the shared display first and pass its name to the game in the environment. Look
 * decodes a screenshot in the test process, so that a picture can be judged by its colours and
 * brightness instead of against a stored image.
 */
using Ironwarden.Desktop;
using Raylib_cs;
using Xunit.Abstractions;

namespace Ironwarden.Engine.Tests.Desktop;

[Collection(DisplayCollection.Name)]
public sealed class WindowTests
{
    readonly DisplayForTests display;
    readonly ITestOutputHelper output;

    public WindowTests(DisplayForTests display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    [WindowFact]
    public void The_demo_scene_draws_a_screenshot_that_is_not_blank()
    {
        display.Start();
        using var folder = new TempFolder();
        string shot = folder.File("shot.png");
        var env = new Dictionary<string, string?>();
        // A display without a name adds no entry at all, which differs from the null entries that
        // the test without a display passes.
        if (display.display is { } d) env["DISPLAY"] = d;

        (int code, string stdout, string stderr) = GameProcess.Run(
            new[] { "--scene", "EngineDemo", "--frames", "120", "--screenshot", shot, "--data-dir", folder.File("data"), "--seed", "3" }, env);
        output.WriteLine(stdout);
        output.WriteLine(stderr);

        Assert.True(code == 0, $"exit code {code}: {stderr}");
        Assert.Contains("Ran 120 frames of 'EngineDemo'", stdout);
        (int distinct, float spread) = Look(File.ReadAllBytes(shot));
        // A picture of one colour would give 1 distinct colour and a spread of 0, so both limits
        // lie well clear of a blank window.
        Assert.True(distinct > 200, $"only {distinct} distinct colours in the screenshot");
        Assert.True(spread > 20f, $"brightness hardly varies (spread {spread:0.0})");
    }

    [WindowFact]
    public void A_replay_of_the_largest_window_a_recording_can_hold_plays_in_a_window_the_screen_holds()
    {
        display.Start();
        using var folder = new TempFolder();
        string file = folder.File("huge.iwr");
        // The writer is disposed at the end of this statement, so the recording is complete and
        // closed before the game opens it. No frame count is passed on the command line: the 30
        // frames reported below come from the recording.
        using (var writer = new ReplayWriter(file, new ReplayHeader("EngineDemo", 3, new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Local), [])))
            for (int i = 0; i < 30; i++) writer.Write(new ReplayFrame(1f / 60f, ReplayFormat.MaxWindowSide, ReplayFormat.MaxWindowSide, false), new InputSnapshot());
        var env = new Dictionary<string, string?>();
        if (display.display is { } d) env["DISPLAY"] = d;

        (int code, string stdout, string stderr) = GameProcess.Run(["--replay", file, "--data-dir", folder.File("data")], env);
        output.WriteLine(stdout);
        output.WriteLine(stderr);

        Assert.True(code == 0, $"exit code {code}: {stderr}");
        Assert.Contains("Ran 30 frames of 'EngineDemo'", stdout);
    }

    [WindowFact]
    public void The_bug_report_key_pressed_in_the_window_writes_the_bundle_with_the_session_so_far_and_says_where()
    {
        display.Start();
        // Without xdotool the test ends early and counts as passed, with the reason in its output.
        if (Xdotool.Find() is not { } xdotool)
        {
            output.WriteLine(Xdotool.Missing);
            return;
        }
        using var folder = new TempFolder();
        string data = folder.File("data");
        var env = new Dictionary<string, string?>();
        if (display.display is { } d) env["DISPLAY"] = d;

        // GameProcess.Run returns only once the game has exited, so it runs on another thread
        // while this one sends the key. The 1500 frames, 25 s at 60 a second, have to outlast the
        // window search, the 1 s sleep and the key press.
        Task<(int, string, string)> game = Task.Run(() => GameProcess.Run(["--scene", "EngineDemo", "--frames", "1500", "--data-dir", data, "--seed", "3"], env));
        // Held for a few frames, as a finger holds a key; the window is found once it shows (it opens hidden) and focused first.
        Xdotool.Run(xdotool, display.display, "search --sync --onlyvisible --name \"^Ironwarden$\" windowfocus --sync %1 sleep 1 keydown F8 sleep 0.3 keyup F8");
        (int code, string stdout, string stderr) = game.Result;
        output.WriteLine(stdout);
        output.WriteLine(stderr);

        Assert.True(code == 0, $"exit code {code}: {stderr}");
        string[] reports = Directory.GetFiles(Path.Combine(data, BugReport.FolderName), "*.zip");
        // One bundle and no more, although the key stays down for 0.3 s and so over several
        // frames.
        string report = Assert.Single(reports);
        Assert.Contains($"Bug report saved (nothing is sent): {report}", File.ReadAllText(Path.Combine(data, LogFileSink.FileName)));
        using var zip = System.IO.Compression.ZipFile.OpenRead(report);
        string[] names = zip.Entries.Select(e => e.FullName).ToArray();
        Assert.Contains("screenshot.png", names);
        Assert.Contains("settings.txt", names);
        Assert.Contains(names, n => n.EndsWith(".iwr", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_display_the_game_says_how_to_get_one_and_writes_nothing()
    {
        // DISPLAY and WAYLAND_DISPLAY do not decide whether a window can open on these two
        // systems, so clearing them would prove nothing there.
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return;
        using var folder = new TempFolder();
        string data = folder.File("data");
        (int code, _, string stderr) = GameProcess.Run(
            new[] { "--scene", "EngineDemo", "--frames", "5", "--data-dir", data },
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(1, code);
        // Trimming drops the final line break, so one line of text counts as one part, while a
        // stack trace would give several.
        Assert.Single(stderr.Trim().Split('\n'));
        Assert.Contains("Xvfb", stderr);
        // The test only names this folder and never creates it, so if it exists the game made it.
        Assert.False(Directory.Exists(data), "the data folder was created");
    }

    [Theory]
    [InlineData("--frams 3", 2, "Unknown option '--frams'.")]
    [InlineData("--scene", 2, "Option '--scene' needs a value.")]
    [InlineData("--help", 0, "--screenshot FILE")]
    public void The_command_line_answers_with_a_message_and_an_exit_code(string line, int exitCode, string message)
    {
        (int code, string stdout, string stderr) = GameProcess.Run(line.Split(' '), new Dictionary<string, string?>());
        // The message is looked for in both streams joined, so a case does not fix which of them
        // carries it.
        Assert.Equal(exitCode, code);
        Assert.Contains(message, stdout + stderr);
    }

    /// <summary>How many colours the picture holds and how far its brightness spreads (standard deviation, 0..255).</summary>
    static (int distinct, float spread) Look(byte[] png)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Image image = Raylib.LoadImageFromMemory(".png", png);
        Assert.True(image.Width > 0, "the screenshot is not a PNG raylib can read");
        try
        {
            var colours = new HashSet<int>();
            double sum = 0, squares = 0;
            int count = 0;
            // Every third pixel each way is enough for the statistics: a 1280 by 720 picture gives
            // 427 x 240 = 102,480 samples.
            for (int y = 0; y < image.Height; y += 3)
                for (int x = 0; x < image.Width; x += 3)
                {
                    Raylib_cs.Color c = Raylib.GetImageColor(image, x, y);
                    colours.Add(c.R << 16 | c.G << 8 | c.B);
                    double luma = 0.299 * c.R + 0.587 * c.G + 0.114 * c.B;
                    sum += luma;
                    squares += luma * luma;
                    count++;
                }
            double mean = sum / count;
            // The variance is the mean of the squares less the square of the mean. Half black and
            // half white gives 32512.5 - 16256.25, a spread of 127.5. For a picture of one colour
            // rounding can push the difference just below 0, and Max keeps the root from becoming
            // NaN.
            return (colours.Count, (float)Math.Sqrt(Math.Max(0, squares / count - mean * mean)));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
