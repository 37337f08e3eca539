/*
 * Runs SqliteSettingsBackend against real files: what is on disk while a store is open, what
 * becomes of damaged or empty files, and how rows of the wrong type read. xUnit makes a new
 * instance of the class for each test, so the folder, messages and console are shared only within
 * one test. RunSql and DestroyTablePage change files behind the store's back while no store has
 * them open, and a test then opens a store to see how it copes.
 */
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Ironwarden.Engine.Tests;

public sealed class SqliteSettingsBackendTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly List<string> messages = new();
    readonly StringWriter console = new();

    string StoreFile => folder.File(SqliteSettingsBackend.FileName);

    /// <summary>
    /// Can be called several times in one test; the messages and console text of all those stores
    /// pile up together.
    /// </summary>
    SqliteSettingsBackend Open() => new(folder.path, messages.Add, console);

    /// <summary>
    /// Runs after the test method has returned, when its using declarations have already closed the
    /// stores in the folder.
    /// </summary>
    public void Dispose() => folder.Dispose();

    [Fact]
    public void AWriteIsInTheFileBeforeTheStoreCloses()
    {
        using SqliteSettingsBackend game = Open();
        game.SetInt("Quest", 4);
        game.SetString("Scene", "CutScene");
        game.SetInt("car1", 1);
        // A delete is a write too, and must reach the disk like the others.
        game.DeleteKey("car1");

        // The files as they are on disk now are what a kill would leave for the next run.
        using (var crash = new TempFolder())
        {
            // Copied while the game's store is still open, so nothing that happens only on closing
            // can help the copy.
            CrashImage.Copy(folder.path, crash.path);
            using var after = new SqliteSettingsBackend(crash.path, messages.Add, console);
            Assert.Equal(4, after.GetInt("Quest"));
            Assert.Equal("CutScene", after.GetString("Scene"));
            Assert.False(after.HasKey("car1"));
        }

        // The same check for DeleteAll, in a new folder because the first copy is gone by now.
        game.DeleteAll();
        using var afterReset = new TempFolder();
        CrashImage.Copy(folder.path, afterReset.path);
        using var reopened = new SqliteSettingsBackend(afterReset.path, messages.Add, console);
        Assert.False(reopened.HasKey("Quest"));
    }

    /// <summary>
    /// Each case pairs a name with an action that writes a bad file at the given path. The first
    /// three are not usable databases, the header case being 16 bytes of signature and 4080 of
    /// filler, 4096 in all. The last two are valid SQLite files whose tables do not fit the store.
    /// </summary>
    public static TheoryData<string, Action<string>> DamagedFiles => new()
    {
        { "garbage bytes", file => File.WriteAllBytes(file, Enumerable.Range(0, 5000).Select(i => (byte)(i * 7 + 3)).ToArray()) },
        { "a text file", file => File.WriteAllText(file, "Quest=12\nTotalScore=5000\n") },
        { "a database header over garbage", file => File.WriteAllBytes(file, [.. "SQLite format 3\0"u8, .. Enumerable.Repeat((byte)0xEE, 4080)]) },
        { "a store with a destroyed page", DestroyTablePage },
        { "another program's database", file => RunSql(file, "CREATE TABLE scores (name TEXT, points INTEGER)") },
        { "a settings table of another layout", file => RunSql(file, "CREATE TABLE settings (name TEXT, number INTEGER, text TEXT)") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsKeptAsideAndAFreshStoreStarts(string damage, Action<string> makeDamaged)
    {
        makeDamaged(StoreFile);
        // A leftover journal belongs to the damaged file. Left under this name, SQLite would take
        // it for the fresh store's own, so it must be gone afterwards.
        File.WriteAllBytes(StoreFile + "-journal", [1, 2, 3]);

        string kept;
        using (SqliteSettingsBackend store = Open())
        {
            Assert.False(store.HasKey("Quest"), damage);
            // Fails on null, so it also proves that a file was set aside.
            kept = Assert.IsType<string>(store.keptDamagedFile);
            // Shows that the fresh store takes writes; the value is read back after reopening.
            store.SetInt("Quest", 2);
        }

        // Eight digits and six more must end the name, so in a folder without a clash nothing
        // follows the stamp.
        Assert.Matches(new Regex(@"settings\.db\.damaged-\d{8}-\d{6}$"), kept);
        Assert.Equal(folder.path, Path.GetDirectoryName(kept));
        Assert.True(File.Exists(kept));
        Assert.False(File.Exists(StoreFile + "-journal"));
        Assert.Contains(messages, m => m.Contains(kept, StringComparison.Ordinal) && m.Contains(StoreFile, StringComparison.Ordinal));
        Assert.Contains(kept, console.ToString(), StringComparison.Ordinal);

        using SqliteSettingsBackend reopened = Open();
        // The replacement must pass as healthy, or every start would set another file aside.
        Assert.Null(reopened.keptDamagedFile);
        Assert.Equal(2, reopened.GetInt("Quest"));
    }

    [Fact]
    public void ASecondDamageOnTheSameSecondKeepsBothFiles()
    {
        var kept = new List<string?>();
        // Two quick passes can fall in the same second, where the stamp alone would give both
        // files one name. The store closes at the end of each pass, so the next can overwrite the
        // file.
        for (int i = 0; i < 2; i++)
        {
            File.WriteAllText(StoreFile, $"not a database {i}");
            using SqliteSettingsBackend store = Open();
            kept.Add(store.keptDamagedFile);
        }
        Assert.Equal(2, kept.Distinct().Count());
        // File.Exists is false for null, so a pass that kept nothing fails here.
        Assert.All(kept, k => Assert.True(File.Exists(k)));
    }

    [Fact]
    public void AnEmptyFileHoldsNoStepAndIsMadeAgainWithoutTheAlarm()
    {
        // What a first start killed before its first write leaves: the empty file, perhaps the journal of that write.
        File.WriteAllBytes(StoreFile, []);
        File.WriteAllBytes(StoreFile + "-journal", new byte[512]);
        using (SqliteSettingsBackend store = Open())
        {
            Assert.Null(store.keptDamagedFile);
            store.SetInt("Quest", 2);
        }
        Assert.Empty(Directory.GetFiles(folder.path, "*damaged*"));
        // The event is still reported, but in words that do not speak of damage.
        Assert.Contains(messages, m => m.Contains("was empty, from a first start cut short; it was made again", StringComparison.Ordinal));
        Assert.DoesNotContain(messages, m => m.Contains("damaged", StringComparison.Ordinal));
        using SqliteSettingsBackend reopened = Open();
        Assert.Equal(2, reopened.GetInt("Quest"));
    }

    [Fact]
    public void RowsOfAnotherTypeReadAsMissing()
    {
        // Creates the table and two good rows, then closes before the raw SQL runs.
        using (SqliteSettingsBackend store = Open())
        {
            store.SetInt("Quest", 5);
            store.SetString("FreeModeLock", "unlocked");
        }
        // The values are a real, a blob, a NULL and 2^32, which is past the int range; the last
        // row has a blob for its key. Each insert gives two values, so the table must keep exactly
        // two columns for these to run.
        RunSql(StoreFile,
            "INSERT INTO settings VALUES ('TotalScore', 1.5)",
            "INSERT INTO settings VALUES ('Days', x'0102')",
            "INSERT INTO settings VALUES ('Tutorial', NULL)",
            "INSERT INTO settings VALUES ('SavedQuest', 4294967296)",
            "INSERT INTO settings VALUES (x'41', 'blob key')");

        using (SqliteSettingsBackend store = Open())
        {
            Assert.Null(store.keptDamagedFile);
            // "A" stands for the blob key, whose single byte 0x41 is that letter in ASCII: it must
            // not match as text.
            foreach (string key in new[] { "TotalScore", "Days", "Tutorial", "SavedQuest", "A" })
            {
                Assert.False(store.HasKey(key), key);
                Assert.Equal(-7, store.GetInt(key, -7));
                Assert.Equal("d", store.GetString(key, "d"));
            }
            Assert.Equal(5, store.GetInt("Quest"));
            Assert.Equal("unlocked", store.GetString("FreeModeLock"));
            Assert.Contains(messages, m => m.Contains("Ignored 5", StringComparison.Ordinal));
            // A key whose row was ignored can still be written, and the new value must win after
            // reopening.
            store.SetInt("TotalScore", 100);
        }

        using SqliteSettingsBackend reopened = Open();
        Assert.Equal(100, reopened.GetInt("TotalScore"));
    }

    [Fact]
    public void AFolderThatCannotBeUsedIsAnIOErrorAndNothingIsSetAside()
    {
        string notAFolder = folder.File("plain-file");
        File.WriteAllText(notAFolder, "x");
        // A plain file stands where the folder should be. That is no damaged store, so the error
        // goes to the caller and the file keeps its content.
        Assert.Throws<IOException>(() => new SqliteSettingsBackend(notAFolder, messages.Add, console));
        Assert.Equal("x", File.ReadAllText(notAFolder));
    }

    [Fact]
    public void StoresInTheDataFolderAndUsesWriteAheadLogging()
    {
        using (SqliteSettingsBackend store = Open())
        {
            store.SetInt("Quest", 1);
            Assert.Equal(StoreFile, store.path);
        }
        using var c = new SqliteConnection($"Data Source={StoreFile};Pooling=False");
        c.Open();
        using SqliteCommand cmd = c.CreateCommand();
        cmd.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", cmd.ExecuteScalar());
    }

    static void DestroyTablePage(string file)
    {
        // The backend takes a folder and picks the file name itself, so file must carry the
        // store's own name. Closing the store first lets SQLite move logged pages into the main
        // file, where the overwrite has to land.
        using (var store = new SqliteSettingsBackend(Path.GetDirectoryName(file)!, _ => { }, TextWriter.Null))
        {
            // About 20,000 characters of values, more than one 4096-byte page can hold.
            for (int i = 0; i < 200; i++) store.SetString($"key{i}", new string('v', 100));
        }
        using var stream = new FileStream(file, FileMode.Open, FileAccess.ReadWrite);
        // Page 2 holds the settings table's root; leave the header and schema page readable.
        stream.Position = 4096;
        stream.Write(Enumerable.Repeat((byte)0xA5, 4096).ToArray());
    }

    /// <summary>
    /// Opening creates the file if it is missing, which is how the foreign databases come about.
    /// Statements run one by one with no shared transaction, so those before a failing one stay
    /// applied.
    /// </summary>
    static void RunSql(string file, params string[] statements)
    {
        // With pooling off, disposing the connection really closes the file, so a store can then
        // replace it and the folder can be deleted.
        using var c = new SqliteConnection($"Data Source={file};Pooling=False");
        c.Open();
        foreach (string sql in statements)
        {
            using SqliteCommand cmd = c.CreateCommand();
            cmd.CommandText = sql;
            cmd.ExecuteNonQuery();
        }
    }
}
