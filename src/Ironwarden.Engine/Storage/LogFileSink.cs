using System.Globalization;

namespace Ironwarden.Engine;

/// <summary>
/// Copies debug log lines, with a timestamp, into the player's log file so that a bug report
/// carries them. The previous run's file is kept as <see cref="PreviousFileName"/>. Never throws
/// into the game: a file that cannot be written is reported once on stderr and then skipped.
/// </summary>
public sealed class LogFileSink : IDisposable
{
    public const string FileName = "ironwarden.log";
    public const string PreviousFileName = "ironwarden.previous.log";

    readonly List<DebugLog> attached = new();
    readonly TextWriter console;
    StreamWriter? writer;

    public LogFileSink(string folder) : this(folder, Console.Error) { }

    internal LogFileSink(string folder, TextWriter console)
    {
        this.console = console;
        path = Path.Combine(Path.GetFullPath(folder), FileName);
        try
        {
            Directory.CreateDirectory(folder);
            KeepPrevious(Path.Combine(Path.GetFullPath(folder), PreviousFileName));
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            writer = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Fail(e);
        }
    }

    public string path { get; }

    /// <summary>Copies every later line of <paramref name="log"/> into the file.</summary>
    public void Attach(DebugLog log)
    {
        log.LineWritten += Write;
        attached.Add(log);
    }

    public void Detach(DebugLog log)
    {
        log.LineWritten -= Write;
        attached.Remove(log);
    }

    /// <summary>Appends one line, for messages written before any world's log exists.</summary>
    public void Write(string line)
    {
        if (writer is null) return;
        try
        {
            writer.WriteLine($"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} {line}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            Fail(e);
        }
    }

    public void Dispose()
    {
        foreach (DebugLog log in attached.ToArray()) Detach(log);
        writer?.Dispose();
        writer = null;
    }

    void KeepPrevious(string previous)
    {
        if (!File.Exists(path)) return;
        try
        {
            File.Move(path, previous, overwrite: true);
        }
        catch (IOException)
        {
            // Another copy of the game holds the file open: share it rather than lose the log.
        }
    }

    // Called at most once: afterwards there is no writer left to fail.
    void Fail(Exception e)
    {
        StreamWriter? failing = writer;
        writer = null;
        try
        {
            failing?.Dispose();
        }
        catch (IOException)
        {
            // Closing flushes what could not be written; the failure is reported below.
        }
        console.WriteLine($"Unable to write the log file {path}: {e.Message}. The log file stops here.");
    }
}
