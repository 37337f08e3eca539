using System.Diagnostics;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>Runs the built game executable (copied next to the tests) and collects what it printed.</summary>
static class GameProcess
{
    /// <param name="launcher">A command that starts the game (setpriv, to run it as another user); none by default.</param>
    /// <param name="executable">The game to run: the build next to the tests by default.</param>
    public static (int exitCode, string output, string errors) Run(IEnumerable<string> args, IDictionary<string, string?> environment, string[]? launcher = null, string? executable = null)
    {
        string exe = executable ?? Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Ironwarden.exe" : "Ironwarden");
        launcher ??= [];
        var start = new ProcessStartInfo(launcher.Length > 0 ? launcher[0] : exe)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        foreach (string a in launcher.Length > 0 ? [.. launcher[1..], exe, .. args] : args) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        using Process game = Process.Start(start)!;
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
