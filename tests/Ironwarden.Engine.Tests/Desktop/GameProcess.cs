/*
 * Starts the game as a child process with the given arguments and environment changes, and returns
 * its exit code with both output streams. A run longer than two minutes is killed and ends in a
 * TimeoutException that names the arguments.
 */
using System.Diagnostics;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>Runs the built game executable (copied next to the tests) and collects what it printed.</summary>
static class GameProcess
{
    public static (int exitCode, string output, string errors) Run(IEnumerable<string> args, IDictionary<string, string?> environment)
    {
        string exe = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Ironwarden.exe" : "Ironwarden");
        var start = new ProcessStartInfo(exe)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        foreach (string a in args) start.ArgumentList.Add(a);
        // The child inherits the test's environment; a null value removes a variable from it.
        foreach (var (name, value) in environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        using Process game = Process.Start(start)!;
        // Both streams are read while the game runs, since a full pipe would block it and
        // WaitForExit would then run into the timeout.
        Task<string> output = game.StandardOutput.ReadToEndAsync();
        Task<string> errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            game.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not end within two minutes: {string.Join(' ', args)}");
        }
        return (game.ExitCode, output.Result, errors.Result);
    }
}
