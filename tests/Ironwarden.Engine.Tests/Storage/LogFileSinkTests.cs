/*
 * Checks the log file that a LogFileSink writes, both from its own Write and from a DebugLog
 * attached to it. Every test works in a TempFolder that is removed afterwards, and the file is
 * read back through Lines, even while the sink still holds it open.
 */
using System.Text.RegularExpressions;

namespace Ironwarden.Engine.Tests;

public sealed class LogFileSinkTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    string[] Lines(string name)
    {
        // Read the way a player's editor would while the game still runs.
        using var stream = new FileStream(folder.File(name), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    [Fact]
    public void EachLineIsInTheFileAtOnceWithATimestamp()
    {
        var log = new DebugLog();
        using (var sink = new LogFileSink(folder.path))
        {
            sink.Attach(log);
            sink.Write("Settings store opened");
            log.Add("Unable to load clip: bonus");
            // The sink is still open here, so both lines must have reached the file without
            // waiting for Dispose.
            Assert.Equal(2, Lines(LogFileSink.FileName).Length);
            Assert.Matches(new Regex(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}\.\d{3} Unable to load clip: bonus$"), Lines(LogFileSink.FileName)[1]);
        }
        log.Add("after the sink closed");
        // Disposing ends the link to the log, so the later line adds nothing to the file.
        Assert.Equal(2, Lines(LogFileSink.FileName).Length);
    }

    [Fact]
    public void TheRunBeforeIsKeptAsThePreviousLog()
    {
        for (int run = 1; run <= 3; run++)
        {
            using var sink = new LogFileSink(folder.path);
            sink.Write($"run {run}");
        }
        // Each run starts a new file and moves the last one aside; run 1 is dropped when run 3
        // starts.
        Assert.EndsWith("run 3", Assert.Single(Lines(LogFileSink.FileName)));
        Assert.EndsWith("run 2", Assert.Single(Lines(LogFileSink.PreviousFileName)));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsReportedOnceAndNeverThrows()
    {
        // An ordinary file stands where the folder should be, so no log can be created inside it.
        string notAFolder = folder.File("plain-file");
        File.WriteAllText(notAFolder, "x");
        var console = new StringWriter();
        var log = new DebugLog();

        using (var sink = new LogFileSink(notAFolder, console))
        {
            sink.Attach(log);
            log.Add("one");
            log.Add("two");
            sink.Write("three");
        }

        // Three lines fail to be written, but the console gets a single report.
        string report = Assert.Single(console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(LogFileSink.FileName, report);
        Assert.Equal(["one", "two"], log.Lines);
    }
}
