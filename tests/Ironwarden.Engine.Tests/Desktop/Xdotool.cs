using System.Diagnostics;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>Real mouse and key events for a window on the test display, as a player's reach the game.</summary>
static class Xdotool
{
    /// <summary>The xdotool program, or null when it is not installed.</summary>
    public static string? Find() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, "xdotool")).FirstOrDefault(File.Exists);

    public const string Missing = "Skipped: xdotool is not installed (apt-get install xdotool), so no real input can reach the window";

    public static void Run(string path, string? display, string arguments)
    {
        var start = new ProcessStartInfo(path, arguments) { RedirectStandardError = true, RedirectStandardOutput = true };
        if (display is not null) start.Environment["DISPLAY"] = display;
        using Process run = Process.Start(start)!;
        if (!run.WaitForExit(TimeSpan.FromSeconds(20))) run.Kill();
        Assert.True(run.ExitCode == 0, $"xdotool {arguments}: {run.StandardError.ReadToEnd()}");
    }
}
