/*
 * Feeds argument lists to CommandLine.Parse, which returns LaunchOptions and hands back an error
 * text that is null when the line is good. Bad lines are compared with the full message, so
 * rewording one in the parser means changing its row here. Good lines are checked by the options
 * they produce.
 */
using Ironwarden.Desktop;

namespace Ironwarden.Engine.Tests.Desktop;

public class CommandLineTests
{
    /// <summary>
    /// Zero and 17 fail --bot-until at different checks: 0 breaks the "at least 1" rule that
    /// --frames also has, while 17 passes it and then breaks the range of 1 to 16.
    /// </summary>
    [Theory]
    [InlineData("--frames", "Option '--frames' needs a value.")]
    [InlineData("--frames 0", "Option '--frames' needs a whole number of at least 1, not '0'.")]
    [InlineData("--frames ten", "Option '--frames' needs a whole number of at least 1, not 'ten'.")]
    [InlineData("--seed 1.5", "Option '--seed' needs a whole number, not '1.5'.")]
    [InlineData("--scene --headless", "Option '--scene' needs a value.")]
    [InlineData("--fullscreen", "Unknown option '--fullscreen'.")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs a window; it cannot be combined with --headless.")]
    [InlineData("--screenshot a.png", "--screenshot needs --frames N: the picture is taken of the last of N frames.")]
    [InlineData("--record a.iwr --replay b.iwr", "--record and --replay cannot be combined: record a run, then replay the file.")]
    [InlineData("--replay b.iwr --seed 3", "--replay plays the recorded scene and seed; leave out --scene and --seed.")]
    [InlineData("--headless --save-drill 2 --record a.iwr", "--save-drill cannot be recorded or replayed.")]
    [InlineData("--bot-until 17", "Option '--bot-until' needs a quest from 1 to 16, not 17.")]
    [InlineData("--bot-until 0", "Option '--bot-until' needs a whole number of at least 1, not '0'.")]
    [InlineData("--bot --replay b.iwr", "--bot plays live; it cannot be combined with --replay or --save-drill.")]
    [InlineData("--data-dir|", "Option '--data-dir' needs a folder name, not an empty one.")]
    [InlineData("--data-dir|  ", "Option '--data-dir' needs a folder name, not an empty one.")]
    public void Bad_flags_get_a_clear_message(string line, string message)
    {
        // A line with '|' is split only there, so "--data-dir|  " yields a value of two spaces;
        // splitting on spaces could not pass blanks through as one argument.
        CommandLine.Parse(line.Split(line.Contains('|') ? '|' : ' '), out string? error);
        Assert.Equal(message, error);
    }

    [Fact]
    public void Good_flags_are_read()
    {
        LaunchOptions o = CommandLine.Parse(
            "--scene CrazyLevelScene --data-dir /tmp/iw --seed -7 --frames 120 --screenshot shot.png".Split(' '), out string? error);
        Assert.Null(error);
        Assert.Equal(new LaunchOptions { Scene = "CrazyLevelScene", DataDir = "/tmp/iw", Seed = -7, Frames = 120, Screenshot = "shot.png" }, o);
        // --bot alone runs to 16, the top of the allowed range, and --bot-until 5 needs no --bot
        // beside it.
        Assert.Equal((16, 5), (CommandLine.Parse(new[] { "--bot" }, out _).BotUntil, CommandLine.Parse(new[] { "--bot-until", "5" }, out _).BotUntil));
        Assert.Equal((true, false), (CommandLine.Parse(new[] { "--dev" }, out _).Dev, CommandLine.Parse(Array.Empty<string>(), out _).Dev));
    }
}
