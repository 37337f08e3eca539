using System.Diagnostics;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>A small file system of its own (tmpfs) mounted on a folder, unmounted on dispose: a full or read-only disk for a test.</summary>
sealed class SmallDisk : IDisposable
{
    readonly string at;

    SmallDisk(string at) => this.at = at;

    /// <summary>The mount, or null (the case is skipped, and says why) where mounting is not allowed.</summary>
    public static SmallDisk? Mount(string at, string options)
    {
        Directory.CreateDirectory(at);
        using Process? mount = Process.Start(new ProcessStartInfo("mount", ["-t", "tmpfs", "-o", options, "tmpfs", at]) { RedirectStandardError = true });
        mount!.WaitForExit();
        if (mount.ExitCode == 0) return new SmallDisk(at);
        Console.WriteLine($"Skipped a mounted-folder case: mount -o {options} is not allowed here ({mount.StandardError.ReadToEnd().Trim()})");
        return null;
    }

    /// <summary>Writes into the disk until it is full.</summary>
    public void Fill()
    {
        try
        {
            using var filler = new FileStream(Path.Combine(at, "filler"), FileMode.Create);
            byte[] block = new byte[4096];
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Dispose() => Process.Start("umount", ["-l", at])!.WaitForExit();
}
