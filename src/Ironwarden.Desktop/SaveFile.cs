using Ironwarden.Desktop.Settings;
using Ironwarden.Engine;

namespace Ironwarden.Desktop;

/// <summary>
/// The data folder of one run, for either way of running: its lock (one running copy owns a save),
/// the log and the store. A folder that cannot be used is one clear line, never a stack trace.
/// </summary>
sealed class SaveFile : IDisposable
{
    public const string Advice = "Choose another folder with --data-dir.";

    readonly SaveLock owner;

    SaveFile(SaveLock owner, LogFileSink sink, SqliteSettingsBackend store)
    {
        this.owner = owner;
        this.sink = sink;
        this.store = store;
    }

    public LogFileSink sink { get; }
    public SqliteSettingsBackend store { get; }

    /// <summary>The folder's lock, log and store, or null with <paramref name="problem"/> set to the line to print.</summary>
    public static SaveFile? Open(string dataDir, out string? problem)
    {
        problem = null;
        SaveLock? owner;
        try
        {
            Directory.CreateDirectory(dataDir);
            owner = SaveLock.TryTake(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"Ironwarden can't keep saves in {dataDir}: {FolderReason(dataDir, e)}. {Advice}";
            return null;
        }
        if (owner is null)
        {
            problem = $"{SaveLock.HeldMessage} ({dataDir}). Close the other copy, or start this one with another --data-dir.";
            return null;
        }
        var sink = new LogFileSink(dataDir);
        // First in the log, before the store can say anything: which build wrote it.
        sink.Write($"Ironwarden {GameVersion.Text}");
        string store = Path.Combine(dataDir, SqliteSettingsBackend.FileName);
        try
        {
            // The desktop's own settings are not progress: the game's reset keeps them.
            return new SaveFile(owner, sink, new SqliteSettingsBackend(dataDir, sink.Write, HostSettings.Prefix));
        }
        catch (IOException e)
        {
            sink.Write(e.Message);
            sink.Dispose();
            owner.Dispose();
            problem = $"Ironwarden can't open the save file in {dataDir}: {SaveProblem.Reason(e.InnerException ?? e, store)}. {Advice}";
            return null;
        }
    }

    /// <summary>Why a folder could not be made or locked: a file in its path, a read-only or a full disk.</summary>
    static string FolderReason(string dataDir, Exception e)
    {
        for (string? p = dataDir; !string.IsNullOrEmpty(p); p = Path.GetDirectoryName(p))
            if (File.Exists(p)) return $"{p} is a file, not a folder";
        return e switch
        {
            // EROFS
            IOException { HResult: 30 } => "the folder is read-only",
            UnauthorizedAccessException => "the folder is read-only or not yours",
            _ => SaveProblem.Reason(e),
        };
    }

    public void Dispose()
    {
        store.Dispose();
        sink.Dispose();
        owner.Dispose();
    }
}
