using System.Diagnostics;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>
/// The X display window tests run on: the one the session has, else an Xvfb of our own when DISPLAY is
/// unset and Xvfb is installed (as on CI), stopped when the tests are done. Why none could be had is in
/// <see cref="SkipReason"/>.
/// </summary>
public sealed class DisplayForTests : IDisposable
{
    static readonly Lazy<string?> xvfb = new(() => FindOnPath("Xvfb"));

    Process? server;

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? SkipReason
    {
        get
        {
            if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
            if (!OperatingSystem.IsLinux()) return "no DISPLAY is set on this system";
            return xvfb.Value is null ? "no DISPLAY is set and Xvfb is not installed (apt-get install xvfb)" : null;
        }
    }

    /// <summary>The DISPLAY value for the game, or null to leave the environment as it is.</summary>
    public string? display { get; private set; }

    public void Start()
    {
        if (display is not null || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        if (xvfb.Value is not { } path) return;
        for (int n = 91; n < 120; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            Process started = Process.Start(new ProcessStartInfo(path, $":{n} -screen 0 1280x720x24 -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            server = started;
            var waited = Stopwatch.StartNew();
            while (waited.Elapsed < TimeSpan.FromSeconds(10) && !started.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}")) Thread.Sleep(50);
            if (!started.HasExited && File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                display = $":{n}";
                return;
            }
            StopServer();
        }
        throw new InvalidOperationException("Xvfb is installed but no display could be started on :91 to :119");
    }

    static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);

    void StopServer()
    {
        if (server is null) return;
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
        server = null;
    }

    public void Dispose() => StopServer();
}
