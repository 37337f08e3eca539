/*
 * Puts the save folder, the save file or the display into a state the game cannot simply use,
 * starts the real executable and checks its exit code, its message and what is left on disk. The
 * main theory takes its rows from Cases: a switch on the name prepares the state, GameProcess runs
 * the game, and shared assertions follow. What a case changes outside plain files is undone
 * through cleanUp, which Dispose runs before it disposes the temporary folder. A separate test
 * starts two copies of the game on one save.
 */
using System.Diagnostics;
using System.Net.Sockets;
using Ironwarden.Desktop.Host;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>
/// Every data folder, save file and start that cannot be used as it is, run through the real executable:
/// one clear line and a sound exit code, or a game that starts and says what it set aside. Never a
/// stack trace, and nothing written before a bad command line is refused.
/// </summary>
public sealed class SaveFolderTests : IDisposable
{
    readonly TempFolder folder = new();
    /// <summary>
    /// Run from first to last by Dispose, ahead of the folder's own disposal: an immutable file or
    /// a mounted disk inside the folder would get in the way of deleting it.
    /// </summary>
    readonly List<Action> cleanUp = new();
    /// <summary>
    /// Set by Mount, so that the full disk case can fill what it has just mounted.
    /// </summary>
    SmallDisk? disk;

    string Save => Path.Combine(folder.path, "save");
    string StoreFile => Path.Combine(Save, SqliteSettingsBackend.FileName);

    public void Dispose()
    {
        foreach (Action a in cleanUp) a();
        folder.Dispose();
    }

    /// <summary>
    /// Each row holds a case name, the exit code and a text that stderr must contain. Code 0 means
    /// the game starts, 1 that the folder, file or display cannot be used, and 2 that the command
    /// line is refused. With an empty text, stderr must not mention damage.
    /// </summary>
    public static TheoryData<string, int, string> Cases => new()
    {
        { "a folder under a file", 1, "is a file, not a folder" },
        { "a second copy on the save", 1, "Ironwarden is already running with this save" },
        // All a first start killed before its first write leaves: nothing of the player's to keep or to warn of.
        { "an empty save file", 0, "" },
        { "a save file of random bytes", 0, "is damaged" },
        { "a folder where the save file goes", 0, "is damaged (it is a folder, not a file)" },
        { "random journals beside a sound save", 0, "" },
        { "another database's journal beside a sound save", 0, "" },
        { "a read-only mount", 1, "the folder is read-only" },
        { "an immutable save file", 1, "the save file is read-only" },
        { "a save file of mode 444, for a player who is not root", 1, "the save file is read-only" },
        { "a full disk at the first start", 1, "the disk is full" },
        { "an empty --data-dir", 2, "Option '--data-dir' needs a folder name" },
        { "an unknown scene", 2, "unknown scene 'Nowhere'" },
        { "a DISPLAY with no X server", 1, DisplayCheck.Message },
        { "a DISPLAY whose server never answers", 1, DisplayCheck.Message },
    };

    /// <summary>
    /// The name picks the setup in the switch and also steers the assertions, which look for
    /// "journal", "another" and "a DISPLAY" in it, so renaming a case can change what is checked.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void EachUnusableStartGetsOneClearLineAndASoundExitCode(string name, int exitCode, string message)
    {
        // The data folder comes last so that a case can replace it through args[^1].
        string[] args = ["--headless", "--frames", "3", "--data-dir", Save];
        var environment = new Dictionary<string, string?>();
        SaveLock? held = null;
        string[] launcher = [];
        string? saveBefore = null;
        switch (name)
        {
            case "a folder under a file":
                File.WriteAllText(Path.Combine(folder.path, "file"), "x");
                args[^1] = Path.Combine(folder.path, "file", "save");
                break;
            case "a second copy on the save":
                Directory.CreateDirectory(Save);
                // The test itself takes the lock and keeps it until the game has exited, so it
                // plays the part of the first copy.
                held = SaveLock.TryTake(Save);
                break;
            case "an empty save file":
                Directory.CreateDirectory(Save);
                File.WriteAllBytes(StoreFile, []);
                break;
            case "a save file of random bytes":
                Directory.CreateDirectory(Save);
                // A fixed pattern, the same on each run. The cast keeps the low eight bits: i = 0
                // gives 11, and i = 7 gives 270, which becomes 14.
                File.WriteAllBytes(StoreFile, Enumerable.Range(0, 6000).Select(i => (byte)(i * 37 + 11)).ToArray());
                break;
            case "a folder where the save file goes":
                Directory.CreateDirectory(StoreFile);
                break;
            case "random journals beside a sound save":
                // The store is closed before the journals are written, so the save is complete and
                // the files beside it are plain junk.
                using (var store = new SqliteSettingsBackend(Save, _ => { }, TextWriter.Null)) store.SetInt("Quest", 5);
                File.WriteAllBytes(StoreFile + "-wal", Enumerable.Range(0, 5000).Select(i => (byte)(i * 3)).ToArray());
                File.WriteAllBytes(StoreFile + "-journal", Enumerable.Range(0, 5000).Select(i => (byte)(i * 5)).ToArray());
                break;
            case "another database's journal beside a sound save":
                using (var store = new SqliteSettingsBackend(Save, _ => { }, TextWriter.Null)) store.Batch(() =>
                {
                    store.SetInt("Quest", 5);
                    store.SetInt("coins", 5000);
                });
                // The journal takes the name SQLite looks for beside this save. Played back, it
                // would put another database's pages into the player's file.
                File.Copy(HotJournalOfAnotherDatabase(Path.Combine(folder.path, "other")), StoreFile + "-journal");
                break;
            case "a read-only mount":
                if (!Mount(Save, "ro,size=1m")) return;
                break;
            case "an immutable save file":
                saveBefore = SoundSave();
                // Where chattr fails the case ends without a check. The undo is registered only
                // after the flag has been set.
                if (!Command("chattr", "+i", StoreFile)) return;
                cleanUp.Add(() => Command("chattr", "-i", StoreFile));
                break;
            case "a save file of mode 444, for a player who is not root":
                // The save is made first, while the file can still be written, and its bytes are
                // kept to compare after the refusal.
                saveBefore = SoundSave();
                // The folder is the player's own and writable; only the file is not.
                if (!Environment.IsPrivilegedProcess || !Command("chmod", "444", StoreFile) || !Command("chown", "-R", "65534:65534", folder.path)) return;
                // Root may write to a file whatever its mode, so the game is started under the
                // user and group that chown has just made the owner.
                launcher = ["setpriv", "--reuid=65534", "--regid=65534", "--clear-groups", "--"];
                break;
            case "a full disk at the first start":
                if (!Mount(Save, "size=64k")) return;
                disk!.Fill();
                break;
            case "an empty --data-dir":
                args[^1] = "";
                break;
            case "an unknown scene":
                args = [.. args, "--scene", "Nowhere"];
                break;
            case "a DISPLAY with no X server":
                // Leaves out --headless, so the game needs a display and has to find out that it
                // has none.
                args = ["--frames", "3", "--data-dir", Save];
                environment["DISPLAY"] = ":87";
                environment["WAYLAND_DISPLAY"] = null;
                break;
            case "a DISPLAY whose server never answers":
                args = ["--frames", "3", "--data-dir", Save];
                Socket silent = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                // The leading zero character puts the name in Linux's abstract socket namespace,
                // where X clients look for display :86. The socket listens but nothing accepts or
                // answers, so a client can connect and then waits for a reply that does not come.
                silent.Bind(new UnixDomainSocketEndPoint("\0/tmp/.X11-unix/X86"));
                silent.Listen(4);
                cleanUp.Add(silent.Dispose);
                environment["DISPLAY"] = ":86";
                environment["WAYLAND_DISPLAY"] = null;
                break;
        }

        (int code, string output, string errors) = GameProcess.Run(args, environment, launcher);
        // Released only after the game has exited; any earlier and the game could have taken the
        // save itself.
        held?.Dispose();

        Assert.True(exitCode == code, $"{name}: exit {code}\n{output}\n{errors}");
        // Lines of a .NET stack trace begin with these spaces and "at".
        Assert.DoesNotContain("   at ", errors);
        if (message.Length > 0) Assert.Contains(message, errors);
        else Assert.DoesNotContain("damaged", errors);
        if (exitCode == 0)
        {
            // Opens the save as the next start would. No damaged file may be set aside this time,
            // so the game must have left a sound one behind.
            using var reopened = new SqliteSettingsBackend(Save, _ => { }, TextWriter.Null);
            Assert.Null(reopened.keptDamagedFile);
            if (name.Contains("journal", StringComparison.Ordinal)) Assert.Equal(5, reopened.GetInt("Quest"));
            if (name.StartsWith("another", StringComparison.Ordinal))
            {
                // Both values of the batch must survive, and the foreign journal must have been
                // kept once under a new name.
                Assert.Equal(5000, reopened.GetInt("coins"));
                Assert.Single(Directory.GetFiles(Save, SqliteSettingsBackend.FileName + "-journal.foreign-*"));
            }
        }
        // Refused before the save was touched.
        if (exitCode == 2 || name.StartsWith("a DISPLAY", StringComparison.Ordinal)) Assert.False(Directory.Exists(Save), name);
        else if (saveBefore is not null) Assert.Equal(saveBefore, Convert.ToHexString(File.ReadAllBytes(StoreFile)));
        else if (exitCode != 0) Assert.False(File.Exists(StoreFile), name);
    }

    /// <summary>A save at quest 5, closed; its bytes, to see that a refusal left it as it was.</summary>
    string SoundSave()
    {
        // The store is closed at the end of this line, so the bytes are read from a finished file.
        using (var store = new SqliteSettingsBackend(Save, _ => { }, TextWriter.Null)) store.SetInt("Quest", 5);
        return Convert.ToHexString(File.ReadAllBytes(StoreFile));
    }

    /// <summary>Runs a system command; false (the case is skipped, and says why) where it fails here.</summary>
    static bool Command(string name, params string[] args)
    {
        using Process? run = Process.Start(new ProcessStartInfo(name, args) { RedirectStandardError = true });
        run!.WaitForExit();
        if (run.ExitCode == 0) return true;
        Console.WriteLine($"Skipped a case: {name} {string.Join(' ', args)} failed here ({run.StandardError.ReadToEnd().Trim()})");
        return false;
    }

    /// <summary>
    /// The rollback journal another database leaves when it is killed in the middle of a large write: a copy of
    /// its files taken while the write's pages spill to the file, so the journal is hot and would be played back.
    /// </summary>
    static string HotJournalOfAnotherDatabase(string folder)
    {
        Directory.CreateDirectory(folder);
        string db = Path.Combine(folder, "other.db"), image = Path.Combine(folder, "image");
        Directory.CreateDirectory(image);
        // Without pooling, disposing the connection really closes the database file.
        using var c = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={db};Pooling=False");
        c.Open();
        void Run(string sql)
        {
            using var cmd = c.CreateCommand();
            cmd.CommandText = sql;
            cmd.ExecuteNonQuery();
        }
        // In this mode SQLite keeps the old pages in a file ending in -journal and deletes that
        // file when the transaction ends.
        Run("PRAGMA journal_mode = DELETE");
        Run("CREATE TABLE t (v TEXT)");
        // 2000 rows of 400 hex characters come to about 800,000 bytes, far more than the two
        // cached pages set next can hold. The update then has to write changed pages to the
        // database before it is finished.
        Run("WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 2000) INSERT INTO t SELECT hex(randomblob(200)) FROM n");
        Run("PRAGMA cache_size = 2");
        Run("BEGIN");
        Run("UPDATE t SET v = hex(randomblob(200))");
        // Has to come before the rollback, which deletes the journal. The copy goes to a folder of
        // its own, out of the rollback's reach.
        File.Copy(db + "-journal", Path.Combine(image, "other.db-journal"));
        Run("ROLLBACK");
        return Path.Combine(image, "other.db-journal");
    }

    /// <summary>
    /// Unlike the lock case above, the save is held here by a real running game. Its first line of
    /// output is awaited before the second copy starts, as until then the two could race for the
    /// folder.
    /// </summary>
    [Fact]
    public void ASecondRunningCopyIsTurnedAwayAndTheFirstPlaysOn()
    {
        string exe = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Ironwarden.exe" : "Ironwarden");
        var start = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in new[] { "--headless", "--seed", "1", "--save-drill", "40", "--data-dir", Save }) start.ArgumentList.Add(a);
        using Process first = Process.Start(start)!;
        try
        {
            // The first copy owns the folder once it has written its first state.
            Assert.StartsWith("state ", first.StandardOutput.ReadLine());
            (int code, _, string errors) = GameProcess.Run(["--headless", "--frames", "3", "--data-dir", Save], new Dictionary<string, string?>());
            Assert.Equal(1, code);
            Assert.Contains("Ironwarden is already running with this save", errors);
            // Turning the second copy away must not have ended the first.
            Assert.False(first.HasExited);
        }
        finally
        {
            first.Kill();
            // Waits for the process to be gone, so that it no longer holds files when Dispose
            // removes the folder.
            first.WaitForExit();
        }
    }

    /// <summary>A small file system of its own at <paramref name="at"/>; false (the case is skipped) where mounting is not allowed.</summary>
    bool Mount(string at, string options)
    {
        disk = SmallDisk.Mount(at, options);
        if (disk is null) return false;
        // Put at the front so that the disk is disposed before any other clean-up runs.
        cleanUp.Insert(0, disk.Dispose);
        return true;
    }
}
