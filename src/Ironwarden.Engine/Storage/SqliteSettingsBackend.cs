using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Ironwarden.Engine;

/// <summary>
/// The desktop's settings store: one SQLite file in the data folder. Reads are served from memory
/// (several components read keys every frame). Each write, or each <see cref="Batch"/> of them, is
/// one transaction committed before it returns, so a crash costs at most the step in progress.
/// Write-ahead logging in exclusive mode: a journal left by a kill is recovered at the next start,
/// and no second connection can change the file under this one. A write that fails keeps its
/// value in memory, is reported through <see cref="saveProblem"/> and is tried again. A file that
/// is truly unusable is moved aside and a fresh store starts.
/// </summary>
public sealed class SqliteSettingsBackend : ISettingsBackend, IDisposable
{
    public const string FileName = "settings.db";

    // SQLite result codes that mean the file itself is unusable, as opposed to busy or unreachable.
    const int SqliteCorrupt = 11;
    const int SqliteNotADatabase = 26;

    /// <summary>Frames between two tries to save what a failed write left unsaved (about two seconds).</summary>
    public const int RetryFrames = 120;

    static readonly string[] JournalSuffixes = { "-wal", "-shm", "-journal" };

    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    // Changes the file does not have yet: the value, or null for a deleted key.
    readonly Dictionary<string, object?> unsaved = new(StringComparer.Ordinal);
    readonly Action<string>? log;
    readonly TextWriter console;
    readonly string? keptPrefix;
    SqliteConnection connection;
    bool clearUnsaved;
    int depth;
    int framesSinceFailure;
    bool disposed;

    /// <summary>
    /// Opens (or creates) <see cref="FileName"/> in <paramref name="folder"/>. Messages (a damaged
    /// file set aside, a failed write) go to <paramref name="log"/>, else to the current world's log.
    /// Keys that begin with <paramref name="keepOnDeleteAll"/> outlive <see cref="DeleteAll"/>.
    /// Throws <see cref="IOException"/> when the folder or file cannot be used at all.
    /// </summary>
    public SqliteSettingsBackend(string folder, Action<string>? log = null, string? keepOnDeleteAll = null)
        : this(folder, log, Console.Error, keepOnDeleteAll) { }

    internal SqliteSettingsBackend(string folder, Action<string>? log, TextWriter console, string? keepOnDeleteAll = null)
    {
        this.log = log;
        this.console = console;
        keptPrefix = string.IsNullOrEmpty(keepOnDeleteAll) ? null : keepOnDeleteAll;
        path = Path.Combine(Path.GetFullPath(folder), FileName);
        bool existed = Path.Exists(path);
        try
        {
            Directory.CreateDirectory(folder);
            if (HoldsNoStep())
            {
                DeleteMade();
                existed = false;
                Report($"The settings file {path} was empty, from a first start cut short; it was made again", alsoConsole: false);
            }
            SetAsideForeignJournal();
            try
            {
                connection = Open();
            }
            catch (Exception e) when (e is InvalidDataException || e is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase })
            {
                keptDamagedFile = SetAside(e.Message);
                connection = Open();
            }
        }
        catch (Exception e) when (e is SqliteException || e is UnauthorizedAccessException || e is InvalidDataException || (e is IOException && e is not FileNotFoundException))
        {
            // A file this start made and could not fill (a full disk) must not look damaged to the next one.
            if (!existed) DeleteMade();
            throw new IOException($"Unable to open the settings store {path}: {SaveProblem.Reason(e, path)} ({e.Message})", e);
        }
    }

    /// <summary>The store file.</summary>
    public string path { get; }

    /// <summary>Where a damaged store file was kept when this store opened; null when the file was sound.</summary>
    public string? keptDamagedFile { get; }

    public string? saveProblem { get; private set; }

    public event Action<string?>? saveProblemChanged;

    /// <summary>Runs before each statement that changes the file; tests stop or fail the store there.</summary>
    internal Action<string>? beforeStatement;

    /// <summary>Raised after each transaction that reached the file.</summary>
    public event Action? committed;

    /// <summary>Every key and value, sorted, one line: what the kill tests compare.</summary>
    public string Dump() => string.Join(";", values.OrderBy(p => p.Key, StringComparer.Ordinal)
        .Select(p => p.Value is int i ? $"{p.Key}=i{i.ToString(CultureInfo.InvariantCulture)}" : $"{p.Key}=s{p.Value}"));

    public int GetInt(string key) => GetInt(key, 0);

    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(Checked(key), out object? v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value) => Write(key, value);

    public string GetString(string key) => GetString(key, "");

    public string GetString(string key, string defaultValue) =>
        values.TryGetValue(Checked(key), out object? v) && v is string s ? s : defaultValue;

    public void SetString(string key, string value) => Write(key, value ?? "");

    public bool HasKey(string key) => values.ContainsKey(Checked(key));

    public void DeleteKey(string key)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!values.Remove(Checked(key))) return;
        unsaved[key] = null;
        if (depth == 0) Commit();
    }

    public IEnumerable<KeyValuePair<string, object>> Entries => values;

    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        foreach (string key in values.Keys.ToArray())
            if (!Kept(key)) values.Remove(key);
        foreach (string key in unsaved.Keys.ToArray())
            if (!Kept(key)) unsaved.Remove(key);
        clearUnsaved = true;
        if (depth == 0) Commit();
    }

    public void Batch(Action step)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (depth > 0)
        {
            step();
            return;
        }
        var before = (values: new Dictionary<string, object>(values, StringComparer.Ordinal),
            unsaved: new Dictionary<string, object?>(unsaved, StringComparer.Ordinal), clearUnsaved);
        depth = 1;
        try
        {
            step();
        }
        catch
        {
            Restore(values, before.values);
            Restore(unsaved, before.unsaved);
            clearUnsaved = before.clearUnsaved;
            throw;
        }
        finally
        {
            depth = 0;
        }
        Commit();
    }

    public void RetryUnsaved()
    {
        if (saveProblem is null || depth > 0 || disposed) return;
        if (++framesSinceFailure < RetryFrames) return;
        Commit();
    }

    public void Dispose()
    {
        if (disposed) return;
        // A last try for what a failed write left in memory.
        if (saveProblem is not null) Commit();
        disposed = true;
        connection.Dispose();
    }

    void Write(string key, object value)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        // The same value again changes nothing: several steps rewrite what they already hold.
        if (values.TryGetValue(Checked(key), out object? old) && old.Equals(value)) return;
        values[key] = value;
        unsaved[key] = value;
        if (depth == 0) Commit();
    }

    bool Kept(string key) => keptPrefix is not null && key.StartsWith(keptPrefix, StringComparison.Ordinal);

    /// <summary>Puts everything the file lacks into it as one transaction; on failure it stays for the next try.</summary>
    void Commit()
    {
        if (unsaved.Count == 0 && !clearUnsaved) return;
        framesSinceFailure = 0;
        try
        {
            if (!File.Exists(path)) Reopen();
            Run("BEGIN IMMEDIATE");
            try
            {
                if (clearUnsaved)
                    Run(keptPrefix is null ? "DELETE FROM settings" : "DELETE FROM settings WHERE substr(key, 1, length($keep)) IS NOT $keep", ("$keep", keptPrefix));
                foreach (var (key, value) in unsaved)
                {
                    if (value is null) Run("DELETE FROM settings WHERE key = $key", ("$key", key));
                    else Run("INSERT INTO settings (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value", ("$key", key), ("$value", value));
                }
                Run("COMMIT");
            }
            catch
            {
                RollBack();
                throw;
            }
            unsaved.Clear();
            clearUnsaved = false;
            committed?.Invoke();
            if (saveProblem is not null)
            {
                Report($"Saving works again: {path} holds every change", alsoConsole: false);
                SetProblem(null);
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            string line = SaveProblem.Line(e, path);
            // Say it once, not on every write; play goes on from memory.
            if (line != saveProblem)
            {
                Report($"Unable to save settings to {path} ({unsaved.Count} change(s) kept in memory, tried again every {RetryFrames} frames): {e.Message}", alsoConsole: false);
                SetProblem(line);
            }
        }
    }

    void SetProblem(string? line)
    {
        saveProblem = line;
        saveProblemChanged?.Invoke(line);
    }

    void RollBack()
    {
        try
        {
            using SqliteCommand cmd = connection.CreateCommand();
            cmd.CommandText = "ROLLBACK";
            cmd.ExecuteNonQuery();
        }
        catch (SqliteException)
        {
            // A failed COMMIT may already have ended the transaction.
        }
    }

    /// <summary>The file went away under the game (its folder was deleted): make a new one and write every value into it.</summary>
    void Reopen()
    {
        connection.Dispose();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        connection = Open(load: false);
        clearUnsaved = true;
        foreach (var (key, value) in values) unsaved[key] = value;
        Report($"The settings file {path} was gone; it was made again from what the game holds", alsoConsole: false);
    }

    void Run(string sql, params (string name, object? value)[] parameters)
    {
        if (!sql.StartsWith("BEGIN", StringComparison.Ordinal)) beforeStatement?.Invoke(sql);
        using SqliteCommand cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        foreach (var (name, value) in parameters) cmd.Parameters.AddWithValue(name, value);
        cmd.ExecuteNonQuery();
    }

    SqliteConnection Open(bool load = true)
    {
        if (Directory.Exists(path)) throw new InvalidDataException("it is a folder, not a file");
        SqliteConnection c = Connect();
        try
        {
            c.Open();
            // Exclusive before the first read: the write-ahead log then needs no shared-memory file,
            // and the file stays this connection's until it closes.
            Execute(c, "PRAGMA locking_mode = EXCLUSIVE");
            // The first read recovers a journal that a kill left behind, as SQLite is designed to.
            Execute(c, "PRAGMA journal_mode = WAL");
            // A committed write survives a power cut too, not only a crash of the game.
            Execute(c, "PRAGMA synchronous = FULL");
            string check = Scalar(c, "PRAGMA quick_check") as string ?? "";
            if (check != "ok") throw new InvalidDataException($"integrity check failed: {check}");
            if (HasSettingsTable(c))
            {
                if (load) Load(c);
            }
            // No declared type on value: ints stay INTEGER and strings stay TEXT, as bound.
            else Execute(c, "CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, value)");
            return c;
        }
        catch
        {
            if (load) values.Clear();
            c.Dispose();
            throw;
        }
    }

    SqliteConnection Connect() => new(new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = SqliteOpenMode.ReadWriteCreate,
        // Without pooling, Dispose really closes the file, so it can be moved or reopened.
        Pooling = false,
        // A file held by someone else must not freeze the game for long.
        DefaultTimeout = 2,
    }.ToString());

    /// <summary>False for a database with no tables yet; throws when the file holds something else.</summary>
    static bool HasSettingsTable(SqliteConnection c)
    {
        var columns = new List<(string name, long pk)>();
        using (SqliteCommand cmd = c.CreateCommand())
        {
            cmd.CommandText = "SELECT name, pk FROM pragma_table_info('settings') ORDER BY cid";
            using SqliteDataReader r = cmd.ExecuteReader();
            while (r.Read()) columns.Add((r.GetString(0), r.GetInt64(1)));
        }
        if (columns.Count == 0)
        {
            if (Convert.ToInt64(Scalar(c, "SELECT count(*) FROM sqlite_schema"), CultureInfo.InvariantCulture) != 0)
                throw new InvalidDataException("it holds other tables and no settings table");
            return false;
        }
        if (columns.Count != 2 || columns[0] != ("key", 1) || columns[1] != ("value", 0))
            throw new InvalidDataException("its settings table has an unknown layout");
        return true;
    }

    void Load(SqliteConnection c)
    {
        int ignored = 0;
        using SqliteCommand cmd = c.CreateCommand();
        cmd.CommandText = "SELECT key, value, typeof(key), typeof(value) FROM settings";
        using SqliteDataReader r = cmd.ExecuteReader();
        while (r.Read())
        {
            string keyType = r.GetString(2), valueType = r.GetString(3);
            if (keyType != "text") { ignored++; continue; }
            if (valueType == "text") values[r.GetString(0)] = r.GetString(1);
            else if (valueType == "integer" && r.GetInt64(1) is >= int.MinValue and <= int.MaxValue) values[r.GetString(0)] = (int)r.GetInt64(1);
            else ignored++;
        }
        if (ignored > 0) Report($"Ignored {ignored} setting(s) in {path} that hold neither a 32-bit int nor a string", alsoConsole: false);
    }

    /// <summary>
    /// An empty file with no write-ahead log: a first start killed before its first write reached the file
    /// leaves just that, perhaps with the rollback journal of that write, which would only restore it empty.
    /// No step of the player's is in it, so there is nothing to keep or to warn of.
    /// </summary>
    bool HoldsNoStep() => File.Exists(path) && new FileInfo(path).Length == 0 && !File.Exists(path + "-wal");

    /// <summary>
    /// Once made, the store keeps a write-ahead log and never writes a rollback journal; SQLite would still
    /// play one found beside the file into it, without asking whose it is. A journal beside a file whose
    /// header says write-ahead log comes from elsewhere (another database's files copied here): it is moved
    /// aside unread, and the save opens as it was.
    /// </summary>
    void SetAsideForeignJournal()
    {
        string journal = path + "-journal";
        if (!File.Exists(journal) || !File.Exists(path) || !KeepsWriteAheadLog()) return;
        string kept = $"{journal}.foreign-{DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        for (int n = 2; Path.Exists(kept); n++) kept = $"{journal}.foreign-{n}";
        File.Move(journal, kept);
        Report($"A rollback journal beside {path} does not belong to it (the save keeps a write-ahead log); it was not applied and was kept as {kept}", alsoConsole: false);
    }

    /// <summary>Whether the file's header says write-ahead log: bytes 18 and 19 of an SQLite file are 2 then.</summary>
    bool KeepsWriteAheadLog()
    {
        Span<byte> header = stackalloc byte[20];
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length
            && header[..16].SequenceEqual("SQLite format 3\0"u8) && header[18] == 2 && header[19] == 2;
    }

    string SetAside(string reason)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string kept = $"{path}.damaged-{stamp}";
        for (int n = 2; Path.Exists(kept); n++) kept = $"{path}.damaged-{stamp}-{n}";
        if (Directory.Exists(path)) Directory.Move(path, kept);
        else File.Move(path, kept);
        // The journal files belong to the damaged file; left in place they would be replayed into the fresh one.
        foreach (string suffix in JournalSuffixes)
            if (File.Exists(path + suffix)) File.Move(path + suffix, kept + suffix);
        Report($"The settings file {path} is damaged ({reason}). It was kept as {kept} and a fresh settings store was started.", alsoConsole: true);
        return kept;
    }

    void DeleteMade()
    {
        foreach (string suffix in JournalSuffixes.Prepend(""))
        {
            try
            {
                File.Delete(path + suffix);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Left as it is; the next start sets it aside if it must.
            }
        }
    }

    void Report(string message, bool alsoConsole)
    {
        if (log is not null) log(message);
        else if (World.CurrentOrNull is { } world) world.log.Add(message);
        else alsoConsole = true;
        if (alsoConsole) console.WriteLine(message);
    }

    static void Restore<TValue>(Dictionary<string, TValue> target, Dictionary<string, TValue> from)
    {
        target.Clear();
        foreach (var (key, value) in from) target[key] = value;
    }

    static void Execute(SqliteConnection c, string sql)
    {
        using SqliteCommand cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    static object? Scalar(SqliteConnection c, string sql)
    {
        using SqliteCommand cmd = c.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    static string Checked(string key) => key ?? throw new ArgumentNullException(nameof(key));
}
