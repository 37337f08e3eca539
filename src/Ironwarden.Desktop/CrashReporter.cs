using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Ironwarden.Engine;

namespace Ironwarden.Desktop;

/// <summary>
/// Writes a crash report into the data folder's crashes/ folder on the first exception a component throws in a
/// session (the engine logs it and the game plays on) and on an unhandled one: the version, the time, the
/// exception with its stack, the log's tail, the save's fingerprint and the session's replay. The next start
/// finds the newest report and the main menu says where it is. Nothing is sent anywhere. A folder that
/// cannot take the report is said once in the log, and the game plays on.
/// </summary>
sealed class CrashReporter : IDisposable
{
    public const string FolderName = "crashes";
    const string UnreadFile = "last-crash.txt";
    const int LogTailBytes = 12 * 1024;

    readonly string dataDir;
    readonly string logPath;
    readonly ISettingsBackend store;
    readonly RunRecording? session;
    readonly Action<string> say;
    DebugLog? watched;
    bool componentReported;
    bool failed;

    public CrashReporter(string dataDir, string logPath, ISettingsBackend store, RunRecording? session, Action<string> say)
    {
        this.dataDir = dataDir;
        this.logPath = logPath;
        this.store = store;
        this.session = session;
        this.say = say;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
    }

    /// <summary>The report of the first exception <paramref name="log"/> records from a component.</summary>
    public void Watch(DebugLog log)
    {
        watched = log;
        log.ExceptionLogged += OnComponent;
    }

    /// <summary>
    /// The line for the main menu when the last session ended in a crash, read once: the next start does not
    /// say it again. Null when it ended well or nothing can be read.
    /// </summary>
    public static string? TakeLastCrash(string dataDir)
    {
        string unread = Path.Combine(dataDir, FolderName, UnreadFile);
        try
        {
            if (!File.Exists(unread)) return null;
            string report = File.ReadAllText(unread).Trim();
            File.Delete(unread);
            return report.Length == 0 ? null : $"The last session ended in a crash. Its report: {report}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    void OnComponent(Exception e, string where)
    {
        if (componentReported) return;
        componentReported = true;
        Write(e, $"thrown in {where}; the game played on");
    }

    void OnUnhandled(object? sender, UnhandledExceptionEventArgs args)
    {
        if (args.ExceptionObject is Exception e) Write(e, "unhandled; the game ended");
    }

    /// <summary>Writes one report; its path, or null when the folder could not take it (said once in the log).</summary>
    public string? Write(Exception e, string how)
    {
        DateTime now = DateTime.Now;
        string folder = Path.Combine(dataDir, FolderName);
        string path = Path.Combine(folder, $"crash-{now:yyyyMMdd-HHmmss-fff}.txt");
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(path, Text(e, how, now));
            File.WriteAllText(Path.Combine(folder, UnreadFile), path);
            say($"A crash report was written to {path}");
            return path;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Remove(path);
            if (!failed) say($"No crash report could be written to {folder} ({problem.Message}); the game plays on without one.");
            failed = true;
            return null;
        }
    }

    /// <summary>A report a full disk cut short is no report: it goes.</summary>
    static void Remove(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing was made, or nothing can be removed: either way no report is claimed.
        }
    }

    string Text(Exception e, string how, DateTime now)
    {
        var t = new StringBuilder();
        t.AppendLine("Ironwarden crash report");
        t.AppendLine($"version: {GameVersion.Text}");
        t.AppendLine($"time: {now.ToString("yyyy-MM-dd HH:mm:ss.fff zzz", CultureInfo.InvariantCulture)}");
        t.AppendLine($"system: {RuntimeInformation.OSDescription}, .NET {Environment.Version}");
        t.AppendLine($"exception: {how}");
        t.AppendLine($"save fingerprint: {Fingerprint()}");
        t.AppendLine(session?.path is { } replay
            ? $"replay: {Path.GetFileName(replay)} ({replay}); play it back with --replay"
            : "replay: none (this session was not recorded)");
        t.AppendLine();
        t.AppendLine(e.ToString());
        t.AppendLine();
        t.AppendLine($"--- the end of the log ({logPath}) ---");
        t.AppendLine(LogTail());
        return t.ToString();
    }

    string Fingerprint()
    {
        try
        {
            return StoreDigest.Of(store);
        }
        catch (Exception e) when (e is InvalidOperationException or ObjectDisposedException)
        {
            return $"unreadable ({e.Message})";
        }
    }

    /// <summary>The last lines of the log file, read beside the sink that still writes it.</summary>
    string LogTail()
    {
        try
        {
            using var file = new FileStream(logPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            long from = Math.Max(0, file.Length - LogTailBytes);
            file.Position = from;
            string text = new StreamReader(file, Encoding.UTF8).ReadToEnd();
            // A tail cut in the middle of a line starts at the next whole one.
            return from > 0 && text.IndexOf('\n') is var cut and >= 0 ? text[(cut + 1)..] : text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"(the log could not be read: {e.Message})";
        }
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
        if (watched is not null) watched.ExceptionLogged -= OnComponent;
    }
}
