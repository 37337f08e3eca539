using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Ironwarden.Engine;

/// <summary>
/// The desktop's settings store: one SQLite file in the data folder. Reads are served from memory
/// (several components read keys every frame); every write is committed to the file before it
/// returns, so a crash loses nothing written before it. A damaged file is moved aside and a fresh
/// store starts.
/// </summary>
public sealed class SqliteSettingsBackend : ISettingsBackend, IDisposable
{
    public const string FileName = "settings.db";

    // SQLite result codes that mean the file itself is unusable, as opposed to busy or unreachable.
    const int SqliteCorrupt = 11;
    const int SqliteNotADatabase = 26;

    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    readonly Action<string>? log;
    readonly TextWriter console;
    readonly SqliteConnection connection;
    readonly SqliteCommand upsert;
    readonly SqliteCommand delete;
    readonly SqliteCommand deleteAll;
    bool writeFailing;
    bool disposed;

    /// <summary>
    /// Opens (or creates) <see cref="FileName"/> in <paramref name="folder"/>. Messages (a damaged
    /// file set aside, a failed write) go to <paramref name="log"/>, else to the current world's log.
    /// Throws <see cref="IOException"/> when the folder or file cannot be used at all.
    /// </summary>
    public SqliteSettingsBackend(string folder, Action<string>? log = null) : this(folder, log, Console.Error) { }

    internal SqliteSettingsBackend(string folder, Action<string>? log, TextWriter console)
    {
        this.log = log;
        this.console = console;
        path = Path.Combine(Path.GetFullPath(folder), FileName);
        try
        {
            Directory.CreateDirectory(folder);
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
        catch (Exception e) when (e is SqliteException || e is UnauthorizedAccessException || e is InvalidDataException)
        {
            throw new IOException($"Unable to open the settings store {path}: {e.Message}", e);
        }
        upsert = Command("INSERT INTO settings (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value", "$key", "$value");
        delete = Command("DELETE FROM settings WHERE key = $key", "$key");
        deleteAll = Command("DELETE FROM settings");
    }

    /// <summary>The store file.</summary>
    public string path { get; }

    /// <summary>Where a damaged store file was kept when this store opened; null when the file was sound.</summary>
    public string? keptDamagedFile { get; }

    public int GetInt(string key) => GetInt(key, 0);

    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(Checked(key), out object? v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value)
    {
        values[Checked(key)] = value;
        Persist(upsert, key, value);
    }

    public string GetString(string key) => GetString(key, "");

    public string GetString(string key, string defaultValue) =>
        values.TryGetValue(Checked(key), out object? v) && v is string s ? s : defaultValue;

    public void SetString(string key, string value)
    {
        value ??= "";
        values[Checked(key)] = value;
        Persist(upsert, key, value);
    }

    public bool HasKey(string key) => values.ContainsKey(Checked(key));

    public void DeleteKey(string key)
    {
        values.Remove(Checked(key));
        Persist(delete, key, null);
    }

    public void DeleteAll()
    {
        values.Clear();
        Persist(deleteAll, null, null);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        upsert.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
        connection.Dispose();
    }

    SqliteConnection Open()
    {
        // Check and load through a read-only connection first: one that may write would fold a
        // damaged file's journal into it, or delete the journal, when it closes.
        if (File.Exists(path))
        {
            using SqliteConnection probe = Connect(SqliteOpenMode.ReadOnly);
            try
            {
                probe.Open();
                string check = Scalar(probe, "PRAGMA quick_check") as string ?? "";
                if (check != "ok") throw new InvalidDataException($"integrity check failed: {check}");
                if (HasSettingsTable(probe)) Load(probe);
            }
            catch
            {
                values.Clear();
                throw;
            }
        }
        SqliteConnection c = Connect(SqliteOpenMode.ReadWriteCreate);
        try
        {
            c.Open();
            Execute(c, "PRAGMA journal_mode = WAL");
            // A committed write survives a power cut too, not only a crash of the game.
            Execute(c, "PRAGMA synchronous = FULL");
            // No declared type on value: ints stay INTEGER and strings stay TEXT, as bound.
            Execute(c, "CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, value)");
            return c;
        }
        catch
        {
            c.Dispose();
            throw;
        }
    }

    SqliteConnection Connect(SqliteOpenMode mode) => new(new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        // Without pooling, Dispose really closes the file, so it can be moved or reopened.
        Pooling = false,
        // A second copy of the game holding the file must not freeze this one for long.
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

    string SetAside(string reason)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string kept = $"{path}.damaged-{stamp}";
        for (int n = 2; File.Exists(kept); n++) kept = $"{path}.damaged-{stamp}-{n}";
        File.Move(path, kept);
        // The journal files belong to the damaged file; left in place they would be replayed into the fresh one.
        foreach (string suffix in new[] { "-wal", "-shm" })
            if (File.Exists(path + suffix)) File.Move(path + suffix, kept + suffix);
        Report($"The settings file {path} is damaged ({reason}). It was kept as {kept} and a fresh settings store was started.", alsoConsole: true);
        return kept;
    }

    void Persist(SqliteCommand command, string? key, object? value)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (key is not null) command.Parameters["$key"].Value = key;
        if (value is not null) command.Parameters["$value"].Value = value;
        try
        {
            command.ExecuteNonQuery();
            writeFailing = false;
        }
        catch (SqliteException e)
        {
            // The value stays in memory for this run; say so once, not on every write.
            if (!writeFailing) Report($"Unable to save settings to {path} (key '{key}'): {e.Message}", alsoConsole: false);
            writeFailing = true;
        }
    }

    void Report(string message, bool alsoConsole)
    {
        if (log is not null) log(message);
        else if (World.CurrentOrNull is { } world) world.log.Add(message);
        else alsoConsole = true;
        if (alsoConsole) console.WriteLine(message);
    }

    SqliteCommand Command(string sql, params string[] parameters)
    {
        SqliteCommand cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        foreach (string p in parameters) cmd.Parameters.Add(new SqliteParameter { ParameterName = p });
        return cmd;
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
