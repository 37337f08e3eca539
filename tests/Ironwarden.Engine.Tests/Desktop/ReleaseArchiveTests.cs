/*
 * Starts the game from the unpacked release's own launcher and checks its exit code, its output
 * and the files shipped beside it. xUnit builds the ReleaseArchive fixture once for the class and
 * passes it to the constructor for each test, so both tests share one unpacked tree and send their
 * data folders and screenshot to scratch paths outside it. One test runs without a display and
 * then inspects the shipped files; the other needs a window and judges it by its screenshot.
 */
using Xunit.Abstractions;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>The published build: the archive unpacks into a game that starts from its launcher, headless and in a window, and installs as a desktop entry.</summary>
[Collection(DisplayCollection.Name)]
public sealed class ReleaseArchiveTests : IClassFixture<ReleaseArchive>
{
    static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    readonly ReleaseArchive release;
    readonly DisplayForTests display;
    readonly ITestOutputHelper output;

    public ReleaseArchiveTests(ReleaseArchive release, DisplayForTests display, ITestOutputHelper output)
    {
        this.release = release;
        this.display = display;
        this.output = output;
    }

    [Fact]
    public void The_unpacked_archive_runs_headless_from_its_launcher_and_carries_a_desktop_entry_and_its_icon()
    {
        (int code, string stdout, string stderr) = GameProcess.Run(["--headless", "--frames", "60", "--data-dir", release.Scratch("headless")], NoDisplay, executable: release.launcher);
        Assert.True(code == 0, $"exit {code}\n{stdout}\n{stderr}");
        Assert.Contains("Ran 60 frames of 'MainMenu' headless", stdout);

        (code, stdout, _) = GameProcess.Run(["--version"], NoDisplay, executable: release.launcher);
        Assert.Equal(0, code);
        // The version may carry a plus sign and ten hex digits. For "Ironwarden 1.2.3+0123456789"
        // the next line drops the name and cuts at the plus, leaving "1.2.3", which must appear in
        // the archive's file name.
        Assert.Matches(@"^Ironwarden \d+\.\d+\.\d+(\+[0-9a-f]{10})?$", stdout.Trim());
        Assert.Contains(stdout.Trim()["Ironwarden ".Length..].Split('+')[0], Path.GetFileName(release.archive));

        string[] entry = File.ReadAllLines(Path.Combine(release.root, "ironwarden.desktop"));
        Assert.Equal("[Desktop Entry]", entry[0]);
        foreach (string line in new[] { "Type=Application", "Name=Ironwarden", "Exec=ironwarden", "Icon=ironwarden", "Terminal=false" })
            Assert.Contains(line, entry);
        // In a PNG the 8 signature bytes are followed by the first chunk's 4-byte length and
        // 4-byte type, so the width starts at byte 16 and the height at byte 20.
        byte[] icon = File.ReadAllBytes(Path.Combine(release.root, "ironwarden.png"));
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, icon[..4]);
        // The IHDR's width and height, big-endian.
        Assert.Equal((256, 256), (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(icon.AsSpan(16)), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(icon.AsSpan(20))));
        // Compiled ahead of time: the game's assembly carries native code (a ReadyToRun header), not IL alone.
        Assert.True(IsReadyToRun(Path.Combine(release.root, "lib", "Ironwarden.Game.dll")), "Ironwarden.Game.dll is not ReadyToRun");
    }

    [WindowFact]
    public void The_unpacked_archive_opens_its_window_from_the_launcher()
    {
        display.Start();
        var env = new Dictionary<string, string?>();
        // DISPLAY is overridden only when the fixture names one; otherwise the dictionary stays
        // empty.
        if (display.display is { } d) env["DISPLAY"] = d;
        string shot = release.Scratch("menu.png");
        (int code, string stdout, string stderr) = GameProcess.Run(["--frames", "30", "--screenshot", shot, "--data-dir", release.Scratch("window")], env, executable: release.launcher);
        output.WriteLine(stdout);
        output.WriteLine(stderr);
        Assert.True(code == 0, $"exit {code}\n{stdout}\n{stderr}");
        Assert.Contains("Ran 30 frames of 'MainMenu' in a", stdout);
        // A picture of one flat colour compresses to very little, so the size serves as a sign
        // that something was drawn.
        Assert.True(new FileInfo(shot).Length > 10_000, "the window's screenshot is all but empty");
    }

    static bool IsReadyToRun(string assembly)
    {
        // A file without a CLR header gives a null CorHeader, and null > 0 is false, so such a
        // file counts as not compiled ahead of time.
        using var pe = new System.Reflection.PortableExecutable.PEReader(File.OpenRead(assembly));
        return pe.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
    }
}
