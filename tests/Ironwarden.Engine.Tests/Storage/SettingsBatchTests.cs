/*
 * Tests that SQLite-backed settings survive kills, failed writes, faults in game code, stray
 * journal files and a deleted folder. Most tests fill a store with Before, change it, often
 * through the batch in Step, and then open a second backend on the same folder to see what reached
 * the file. The beforeStatement hook lets a test act just before each SQL statement, either to
 * copy the files or to throw. All backends of one test share its folder and its message list.
 */
using Microsoft.Data.Sqlite;

namespace Ironwarden.Engine.Tests;

/// <summary>A player's step is one transaction: all of it reaches the file or none, whatever stops it.</summary>
public sealed class SettingsBatchTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly List<string> messages = new();

    SqliteSettingsBackend Open(string? path = null, string? keep = null) => new(path ?? folder.path, messages.Add, TextWriter.Null, keep);

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The starting values that later checks rely on: Step turns Quest 3 into 4 and TotalScore 500
    /// into 1500.
    /// </summary>
    static void Before(ISettingsBackend s)
    {
        s.SetInt("Quest", 3);
        s.SetInt("TotalScore", 500);
        s.SetString("FreeModeLock", "unlocked");
        s.SetString("host.bind.Jump", "Space");
    }

    // A win, a claim and a reset in one step: upserts, a delete and a delete-all.
    static void Step(ISettingsBackend s) => s.Batch(() =>
    {
        s.SetInt("Quest", s.GetInt("Quest") + 1);
        s.SetInt("TotalScore", s.GetInt("TotalScore") + 1000);
        // Reads inside a batch already see its earlier writes, though nothing is committed yet.
        Assert.Equal(1500, s.GetInt("TotalScore"));
        // A nested batch joins the outer one; if it committed by itself, a kill after it would
        // leave half a step.
        s.Batch(() => s.SetInt("HeadObjects", 1));
        s.DeleteKey("FreeModeLock");
        s.SetInt("Days", 2);
    });

    /// <summary>
    /// Keys are visited in a fixed order so that two snapshots can be compared with SequenceEqual.
    /// A key holding an int gives the empty default from GetString and is then read as an int.
    /// </summary>
    static Dictionary<string, object> Snapshot(SqliteSettingsBackend s)
    {
        var all = new Dictionary<string, object>();
        foreach (string key in new[] { "Quest", "TotalScore", "FreeModeLock", "HeadObjects", "Days", "host.bind.Jump" })
            if (s.HasKey(key)) all[key] = s.GetString(key, "") is { Length: > 0 } text ? text : s.GetInt(key);
        return all;
    }

    [Fact]
    public void AKillAtAnyStatementOfAStepLeavesItWhollyThereOrWhollyAbsent()
    {
        // A first, undisturbed run records the two states that are allowed after a kill.
        Dictionary<string, object> before, after;
        using (SqliteSettingsBackend s = Open())
        {
            Before(s);
            before = Snapshot(s);
            Step(s);
            after = Snapshot(s);
        }
        // The second run has to start from nothing, or its images would already hold the finished
        // step.
        Directory.Delete(folder.path, recursive: true);

        var images = new List<string>();
        using (SqliteSettingsBackend s = Open())
        {
            Before(s);
            // Copying the files before every statement gives one image for each point at which a
            // kill could fall.
            s.beforeStatement = _ =>
            {
                string image = Path.Combine(folder.path, "image" + images.Count);
                CrashImage.Copy(folder.path, image);
                images.Add(image);
            };
            Step(s);
            // Without the hook, closing the store cannot add images after the last one.
            s.beforeStatement = null;
            string last = Path.Combine(folder.path, "image-last");
            CrashImage.Copy(folder.path, last);
            images.Add(last);
        }

        // Guards the loop below: with too few images it would pass while proving little.
        Assert.True(images.Count >= 6, $"{images.Count} statements");
        int whole = 0;
        foreach (string image in images)
        {
            using SqliteSettingsBackend reopened = Open(image);
            // Recovering from a kill must not be taken for damage, which would set a file aside.
            Assert.Null(reopened.keptDamagedFile);
            Dictionary<string, object> found = Snapshot(reopened);
            Assert.True(found.SequenceEqual(before) || found.SequenceEqual(after), $"{image}: {string.Join(", ", found)}");
            if (found.SequenceEqual(after)) whole++;
        }
        // Only the image taken after Step returned may hold the new state. A second one would mean
        // that part of the step was committed before its last statement.
        Assert.Equal(1, whole);
    }

    [Fact]
    public void AFailedWriteKeepsPlayingFromMemorySaysSoOnceAndIsSavedWhenItWorksAgain()
    {
        var changes = new List<string?>();
        using (SqliteSettingsBackend s = Open())
        {
            Before(s);
            s.saveProblemChanged += changes.Add;
            bool full = true;
            // Error 13 is SQLite's code for a full disk, and the reported problem text depends on
            // it.
            s.beforeStatement = sql => { if (full) throw new SqliteException("database or disk is full", 13); };
            Step(s);
            s.SetInt("car1", 1);

            // Both the step and the single write after it failed on disk, yet reads give the new
            // values from memory.
            Assert.Equal(4, s.GetInt("Quest"));
            Assert.Equal(1, s.GetInt("car1"));
            Assert.Equal("Progress can't be saved: the disk is full", s.saveProblem);
            Assert.Equal(["Progress can't be saved: the disk is full"], changes);
            // Enough calls for retries to happen and fail again; the problem stays, and the list
            // of changes below shows it was not announced twice.
            for (int frame = 0; frame < SqliteSettingsBackend.RetryFrames * 2; frame++) s.RetryUnsaved();
            Assert.NotNull(s.saveProblem);

            full = false;
            // One full interval must contain a retry, which now succeeds and reports null to mean
            // that the problem is over.
            for (int frame = 0; frame < SqliteSettingsBackend.RetryFrames; frame++) s.RetryUnsaved();
            Assert.Null(s.saveProblem);
            Assert.Equal(["Progress can't be saved: the disk is full", null], changes);
        }
        // Several failures in a row still leave a single message.
        Assert.Single(messages, m => m.StartsWith("Unable to save", StringComparison.Ordinal));
        using SqliteSettingsBackend reopened = Open();
        Assert.Equal(4, reopened.GetInt("Quest"));
        Assert.Equal(1500, reopened.GetInt("TotalScore"));
        Assert.False(reopened.HasKey("FreeModeLock"));
        Assert.Equal(1, reopened.GetInt("car1"));
    }

    /// <summary>
    /// Names are passed instead of backends because the file store needs the folder of the test
    /// instance, which static data cannot reach.
    /// </summary>
    public static TheoryData<string> Backends => new() { "memory", "file" };

    [Theory]
    [MemberData(nameof(Backends))]
    public void AStepThatThrowsPutsEveryValueBack(string backend)
    {
        ISettingsBackend s = backend == "memory" ? new MemorySettingsBackend() : Open();
        Before(s);
        Assert.Throws<InvalidOperationException>(() => s.Batch(() =>
        {
            // Deleting everything first makes the rollback bring back removed keys as well as the
            // overwritten Quest.
            s.DeleteAll();
            s.SetInt("Quest", 0);
            throw new InvalidOperationException("a fault in the step");
        }));
        Assert.Equal(3, s.GetInt("Quest"));
        Assert.Equal("unlocked", s.GetString("FreeModeLock"));
        if (s is SqliteSettingsBackend file)
        {
            // Closing first means the next reads come from the file, so the rollback is checked
            // there as well as in memory.
            file.Dispose();
            using SqliteSettingsBackend reopened = Open();
            Assert.Equal(3, reopened.GetInt("Quest"));
            Assert.Equal(500, reopened.GetInt("TotalScore"));
        }
    }

    [Fact]
    public void DeleteAllKeepsTheKeysGivenToKeep()
    {
        using (SqliteSettingsBackend s = Open(keep: "host."))
        {
            Before(s);
            s.DeleteAll();
            Assert.False(s.HasKey("Quest"));
            // The keep argument is a key prefix, so "host.bind.Jump" survives while Quest goes.
            Assert.Equal("Space", s.GetString("host.bind.Jump"));
        }
        using SqliteSettingsBackend reopened = Open(keep: "host.");
        Assert.False(reopened.HasKey("TotalScore"));
        Assert.Equal("Space", reopened.GetString("host.bind.Jump"));
    }

    /// <summary>
    /// The bytes come from formulas, so the junk is the same on every run; the empty journal is a
    /// case of its own.
    /// </summary>
    public static TheoryData<string, byte[]> StrayJournals => new()
    {
        { "-wal", Enumerable.Range(0, 9000).Select(i => (byte)(i * 31 + 7)).ToArray() },
        { "-journal", Enumerable.Range(0, 9000).Select(i => (byte)(i * 13 + 1)).ToArray() },
        { "-journal", [] },
        { "-shm", Enumerable.Repeat((byte)0xFF, 32768).ToArray() },
    };

    [Theory]
    [MemberData(nameof(StrayJournals))]
    public void ARandomJournalBesideASoundFileNeitherStopsTheStartNorLosesAValue(string suffix, byte[] bytes)
    {
        // The store is closed before the junk is written, so the next start finds it beside a
        // complete file.
        using (SqliteSettingsBackend s = Open()) Before(s);
        File.WriteAllBytes(Path.Combine(folder.path, SqliteSettingsBackend.FileName + suffix), bytes);
        using SqliteSettingsBackend reopened = Open();
        Assert.Null(reopened.keptDamagedFile);
        Assert.Equal(3, reopened.GetInt("Quest"));
        Assert.Equal("unlocked", reopened.GetString("FreeModeLock"));
    }

    [Fact]
    public void AFolderThatVanishesIsMadeAgainWithEverything()
    {
        using (SqliteSettingsBackend s = Open())
        {
            Before(s);
            Directory.Delete(folder.path, recursive: true);
            // This write is the first to meet the missing folder and has to create it again.
            s.SetInt("Quest", 7);
            Assert.Null(s.saveProblem);
        }
        Assert.Contains(messages, m => m.Contains("made again", StringComparison.Ordinal));
        using SqliteSettingsBackend reopened = Open();
        Assert.Equal(7, reopened.GetInt("Quest"));
        // TotalScore was not written after the deletion, so it can only come from what the open
        // store still held.
        Assert.Equal(500, reopened.GetInt("TotalScore"));
    }

    [Fact]
    public void OneCopyOwnsTheFolder()
    {
        using (SaveLock? first = SaveLock.TryTake(folder.path))
        {
            Assert.NotNull(first);
            // A second taker gets null instead of waiting or throwing, even within the same
            // process.
            Assert.Null(SaveLock.TryTake(folder.path));
        }
        using SaveLock? again = SaveLock.TryTake(folder.path);
        // Disposing the first lock frees the folder for the next taker.
        Assert.NotNull(again);
    }
}
