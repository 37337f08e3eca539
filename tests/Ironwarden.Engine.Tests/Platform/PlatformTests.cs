namespace Ironwarden.Engine.Tests;

public sealed class PlatformTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(document.cookie)")]
    [InlineData("JavaScript:alert(1)")]
    [InlineData("data:text/html,<script>alert(1)</script>")]
    [InlineData("ftp://example.com/file")]
    [InlineData("market://details?id=com.example.game")]
    [InlineData("http://")]
    [InlineData("not a link")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("https://example.com/\n--help")]
    [InlineData("https://exa\u200Bmple.com/")]
    [InlineData("https://play.example.com\u202E/moc.elpmaxe")]
    [InlineData("https://user:pass@example.com/")]
    [InlineData("https://play.example.com@evil.example/")]
    public void LinksOtherThanWebAndMailAreRefusedAndLogged(string url)
    {
        using var world = new World();
        foreach (IPlatform platform in new IPlatform[] { new HeadlessPlatform(), new DesktopPlatform() })
        {
            world.log.Clear();
            Assert.False(platform.OpenUrl(url), platform.GetType().Name);
            Assert.True(world.log.Contains("Refused to open link"), platform.GetType().Name);
        }
    }

    [Theory]
    [InlineData("https://play.example.com/store/apps/details?id=com.example.game&referrer=utm_source=VelkanStrider")]
    [InlineData("http://example.com")]
    [InlineData("HTTPS://EXAMPLE.COM/Page")]
    // Mail links are joined unescaped by the game: spaces and ampersands must pass as they are.
    [InlineData("mailto:dev@example.com?subject=Bug report & more&body=It froze on quest 3")]
    public void WebAndMailLinksAreOpenedAsGiven(string url)
    {
        using var world = new World();
        var platform = (HeadlessPlatform)world.platform;
        Assert.True(platform.OpenUrl(url));
        Assert.Equal(url, platform.lastOpenedUrl);
        Assert.False(world.log.Contains("Refused"));
    }

    [Fact]
    public void TheSystemOpenerGetsTheLinkAsOneArgumentWithoutAShell()
    {
        const string url = "https://example.com/a b?x=\"1\";rm -rf ~&y=$(id)`id`|cat";
        System.Diagnostics.ProcessStartInfo info = DesktopPlatform.OpenerFor(url);
        if (OperatingSystem.IsWindows())
        {
            Assert.Equal(url, info.FileName);
            Assert.True(info.UseShellExecute);
            return;
        }
        Assert.False(info.UseShellExecute);
        Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", info.FileName);
        Assert.Equal([url], info.ArgumentList);
        Assert.Equal("", info.Arguments);
    }

    [Fact]
    public void DesktopShareCopiesToTheHostsClipboardAndSaysSo()
    {
        using var world = new World();
        var platform = new DesktopPlatform();
        Assert.False(platform.Share("Play Ironwarden"));
        Assert.True(world.log.Contains("no clipboard"));

        string? clipboard = null;
        platform.copyToClipboard = text => clipboard = text;
        Assert.True(platform.Share("Play Ironwarden"));
        Assert.Equal("Play Ironwarden", clipboard);
        Assert.True(world.log.Contains("copied to the clipboard"));

        platform.copyToClipboard = _ => throw new InvalidOperationException("clipboard busy");
        Assert.False(platform.Share("again"));
    }

    [Fact]
    public void QuitAsksTheHostToStop()
    {
        foreach (IPlatform platform in new IPlatform[] { new HeadlessPlatform(), new DesktopPlatform() })
        {
            using var world = new World(new WorldOptions { Platform = platform });
            Assert.False(world.quitRequested);
            world.platform.Quit();
            Assert.True(world.quitRequested);
        }
    }

    [Fact]
    public void TheManualClockCarriesLocalTimeAcrossDayAndYearBoundaries()
    {
        var clock = new ManualClock(new DateTime(2026, 12, 31, 23, 59, 30));
        Assert.Equal(DateTimeKind.Local, clock.Now.Kind);
        clock.Advance(TimeSpan.FromSeconds(45));
        Assert.Equal(new DateTime(2027, 1, 1, 0, 0, 15), clock.Now);
        clock.Set(new DateTime(2026, 6, 1, 8, 0, 0, DateTimeKind.Utc));
        Assert.Equal(DateTimeKind.Local, clock.Now.Kind);
        Assert.Equal(8, clock.Now.Hour);
    }
}
