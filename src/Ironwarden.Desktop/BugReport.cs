using System.IO.Compression;
using System.Text;
using Ironwarden.Desktop.Settings;
using Ironwarden.Engine;

namespace Ironwarden.Desktop;

/// <summary>
/// The bug-report key's bundle: one zip in the data folder's bug-reports/ holding the log, the session's replay so
/// far, a screenshot and the settings, for the player to attach wherever they report. Nothing is sent anywhere.
/// </summary>
static class BugReport
{
    public const string FolderName = "bug-reports";
    public const string LogEntry = "ironwarden.log";
    public const string ScreenshotEntry = "screenshot.png";
    public const string SettingsEntry = "settings.txt";

    /// <summary>Writes the bundle and returns its path; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the folder can't take it.</summary>
    public static string Write(string dataDir, string logPath, string? replayPath, byte[]? screenshot, ISettingsBackend store, DateTime now)
    {
        string folder = Path.Combine(dataDir, FolderName);
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, $"bug-report-{now:yyyyMMdd-HHmmss-fff}.zip");
        try
        {
            using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
            AddFile(zip, LogEntry, logPath);
            // The replay is still being written: what it holds so far plays to its last whole frame.
            if (replayPath is not null) AddFile(zip, Path.GetFileName(replayPath), replayPath);
            if (screenshot is not null) Add(zip, ScreenshotEntry, screenshot);
            Add(zip, SettingsEntry, Encoding.UTF8.GetBytes(Settings(store)));
        }
        catch
        {
            File.Delete(path);
            throw;
        }
        return path;
    }

    static string Settings(ISettingsBackend store)
    {
        var text = new StringBuilder($"Ironwarden {GameVersion.Text}\n");
        foreach (var (key, value) in store.Entries.Where(e => e.Key.StartsWith(HostSettings.Prefix, StringComparison.Ordinal)).OrderBy(e => e.Key, StringComparer.Ordinal))
            text.Append(key).Append(" = ").Append(value).Append('\n');
        return text.ToString();
    }

    static void AddFile(ZipArchive zip, string name, string file)
    {
        // Opened beside the writer that still holds it.
        using var source = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using Stream entry = zip.CreateEntry(name).Open();
        source.CopyTo(entry);
    }

    static void Add(ZipArchive zip, string name, byte[] bytes)
    {
        using Stream entry = zip.CreateEntry(name).Open();
        entry.Write(bytes);
    }
}
