/*
 * Builds the release by running publish.sh from the source tree, unpacks the tarball into a
 * temporary folder and hands out paths into the result. The constructor does the work in order,
 * each step using what the last one produced, and throws if the script or tar fails, so a test
 * that gets this object has a whole unpacked tree. Both commands go through Run, which returns the
 * exit code with the text they printed.
 */
using System.Diagnostics;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>The release archive as the README's install section makes it, unpacked the way a player would, once for every test that uses it.</summary>
public sealed class ReleaseArchive : IDisposable
{
    readonly TempFolder folder = new();

    public ReleaseArchive()
    {
        // Climbs from the test binaries' folder until the solution file is found. Above the file
        // system's root GetDirectoryName gives null, which ends the climb with the exception.
        string repo = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(repo, "Ironwarden.sln"))) repo = Path.GetDirectoryName(repo) ?? throw new InvalidOperationException("The tests run outside the source tree.");
        (int code, string output) = Run(Path.Combine(repo, "scripts", "publish.sh"), repo, "--out", folder.File("dist"));
        if (code != 0) throw new InvalidOperationException($"publish.sh failed ({code}):\n{output}");
        // The path has to be the last thing printed: Run puts stderr after stdout, and the final
        // line of the two together is taken.
        archive = output.Trim().Split('\n')[^1];
        (code, output) = Run("tar", folder.path, "-xzf", archive, "-C", Directory.CreateDirectory(folder.File("unpacked")).FullName);
        if (code != 0) throw new InvalidOperationException($"tar failed ({code}):\n{output}");
        // Single throws unless the archive holds exactly one top folder.
        root = Directory.GetDirectories(folder.File("unpacked")).Single();
    }

    /// <summary>The .tar.gz the script printed last.</summary>
    public string archive { get; }

    /// <summary>The archive's one top folder, unpacked.</summary>
    public string root { get; }

    public string launcher => Path.Combine(root, "ironwarden");

    public string Scratch(string name) => folder.File(name);

    static (int code, string output) Run(string command, string directory, params string[] args)
    {
        var start = new ProcessStartInfo(command) { WorkingDirectory = directory, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in args) start.ArgumentList.Add(a);
        using Process p = Process.Start(start)!;
        // Both pipes are drained while the process runs. A child that filled a pipe nobody reads
        // would block, and the wait below would run to its limit.
        Task<string> output = p.StandardOutput.ReadToEndAsync();
        Task<string> errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(10)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{command} did not end within ten minutes");
        }
        return (p.ExitCode, output.Result + errors.Result);
    }

    public void Dispose() => folder.Dispose();
}
