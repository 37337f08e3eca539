/*
 * Checks where the data folder ends up: an explicit choice comes first, and otherwise Linux uses
 * an absolute $XDG_DATA_HOME or falls back to the home folder.
 */
namespace Ironwarden.Engine.Tests;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/srv/data", "/home/player", "/srv/data/ironwarden")]
    [InlineData(null, "/home/player", "/home/player/.local/share/ironwarden")]
    [InlineData("", "/home/player", "/home/player/.local/share/ironwarden")]
    // The XDG rule: a relative $XDG_DATA_HOME is invalid and ignored.
    [InlineData("relative/data", "/home/player", "/home/player/.local/share/ironwarden")]
    public void LinuxFollowsTheXdgRule(string? xdgDataHome, string home, string expected)
    {
        // On Windows the cases pass without checking anything.
        if (OperatingSystem.IsWindows()) return;
        Assert.Equal(expected, DataFolder.ForXdg(xdgDataHome, home));
    }

    [Fact]
    public void AChosenFolderWinsAndIsMadeAbsolute()
    {
        Assert.Equal(Path.GetFullPath("saves"), DataFolder.Resolve("saves"));
        // With no choice given, the default must be absolute as well.
        Assert.True(Path.IsPathRooted(DataFolder.Resolve()));
    }
}
