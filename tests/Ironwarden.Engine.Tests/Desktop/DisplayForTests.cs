using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>
/// The X display window tests run on: the one the session has, else an Xvfb of our own when DISPLAY is
/// unset and Xvfb is installed (as on CI), stopped when the window tests are done. Why none could be had is in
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
        // Xvfb picks a free display itself and writes its number once it takes connections. Without -noreset
        // it starts over when its last client leaves, and a window opened in that moment finds no display.
        server = Process.Start(new ProcessStartInfo(path, "-displayfd 1 -screen 0 1280x720x24 -nolisten tcp -noreset")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        Task<string?> number = server.StandardOutput.ReadLineAsync();
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        if (number.Wait(TimeSpan.FromSeconds(15)) && int.TryParse(number.Result, out int n))
        {
            display = $":{n}";
            return;
        }
        StopServer();
        throw new InvalidOperationException("Xvfb is installed but did not start a display");
    }

    static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);

    /// <summary>Asks Xvfb to end (SIGTERM), so it removes its lock file and socket; a hard kill would leave them behind.</summary>
    void StopServer()
    {
        if (server is null) return;
        if (!server.HasExited && (kill(server.Id, SigTerm) != 0 || !server.WaitForExit(TimeSpan.FromSeconds(5)))) server.Kill();
        server.WaitForExit();
        server.Dispose();
        server = null;
    }

    const int SigTerm = 15;

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);

    public void Dispose() => StopServer();
}
