/*
 * Plays menu and quest steps against an SQLite save in a temporary folder, then opens the save
 * through a second backend, so that the values checked come from disk and not from the running
 * game's memory. The beforeStatement hook stands between the two: one test makes it throw to act
 * as a full disk, another counts the statements with it. Reopening comes after the fixture's block
 * has ended, except where a copy of the files is read while the game still runs.
 */
using Ironwarden.Engine;
using Ironwarden.Game;
using Microsoft.Data.Sqlite;

namespace Ironwarden.Game.Tests;

/// <summary>The player's steps against the real save file: kept whole, kept when announced, and told when they cannot be kept.</summary>
public sealed class SaveStepTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each test gets a folder and a save of its
    /// own.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "ironwarden-steps-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, hence the check.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    SqliteSettingsBackend Open() => new(folder, _ => { });

    /// <summary>
    /// False both when the object is inactive and when nothing is found at that path, so a false
    /// result doesn't prove that the panel exists.
    /// </summary>
    static bool Shown(string pathEnd) => SceneUi.Find(pathEnd) is { activeInHierarchy: true };

    [Fact]
    public void WhenTheDiskFillsThePlayerIsToldPlaysOnAndTheClaimIsSavedOnceThereIsRoom()
    {
        bool full = false;
        SqliteSettingsBackend store = Open();
        // 13 is SQLite's code for a full database or disk. The lambda reads the variable full at
        // each statement, so setting it below fills or frees the disk in the middle of play.
        store.beforeStatement = _ => { if (full) throw new SqliteException("database or disk is full", 13); };
        using (var f = new MenuFixture(store: store))
        {
            f.Load("MainMenu");
            Assert.False(Shown("SaveNotice/Panel"));

            full = true;
            f.Press("DailyReward/DailyButton");
            f.Press("DailyReward/Panel/Days/DayCoin/Day1");
            // The claim counts in memory at once, although no statement can succeed now.
            Assert.Equal(100, SettingsStore.GetInt("TotalScore"));
            Assert.True(Shown("SaveNotice/Panel"));
            Assert.Equal("Progress can't be saved: the disk is full", f.Get<Text>("SaveNotice/Panel/Message").text);

            // It lasts through scenes, and play goes on from memory.
            f.Press("MainCanvas/Panel/Modes");
            f.Press("ModeScreen/Panel/Career");
            // One frame more than the retry interval lets a retry come round and fail, so the
            // notice must still be up afterwards.
            f.Frames(SqliteSettingsBackend.RetryFrames + 1);
            Assert.Equal("InAppPurchase", Scenes.ActiveName);
            Assert.True(Shown("SaveNotice/Panel"));

            full = false;
            f.Frames(SqliteSettingsBackend.RetryFrames + 1);
            Assert.False(Shown("SaveNotice/Panel"));
            // Passing true takes in inactive objects, so a second notice left hidden by the scene
            // changes would be found as well.
            Assert.Single(Component.FindObjectsOfType<SaveNotice>(true));
        }
        using SqliteSettingsBackend reopened = Open();
        Assert.Equal(100, reopened.GetInt("TotalScore"));
        Assert.Equal(1, reopened.GetInt("Days"));
        Assert.Equal(-1, reopened.GetInt("UnlockedObjects"));
    }

    [Fact]
    public void TheWinTheSuccessPanelAnnouncesIsSavedWhenItShowsAndHomeKeepsIt()
    {
        using (var f = new MenuFixture(realGameplay: true, store: Open()))
        {
            f.Load("InAppPurchase");
            f.Press("WardrobeCanvas/Play");
            f.Seconds(0.6f);
            // Either the skip button or the statement's Ok may come first. The skip is pressed
            // only if it is there, and the second loop then waits for the Ok. Running out of
            // frames isn't reported here; the press that follows needs the button.
            for (int i = 0; i < 900 && !Shown("First/Skip") && !Shown("InfoBox/Card/Ok"); i++) f.Frames(1);
            if (Shown("First/Skip")) f.Press("First/Skip");
            for (int i = 0; i < 900 && !Shown("InfoBox/Card/Ok"); i++) f.Frames(1);
            f.Press("InfoBox/Card/Ok");
            DevShortcuts.Enable(World.Current.input);
            f.input.Tap(KeyCode.L);
            for (int i = 0; i < 900 && !Shown("SuccessBox/Card/Home"); i++) f.Frames(1);

            // Announced, so already in the file, before any button.
            using (var crash = new TempCopy(folder))
            {
                // Opens the copy while the game still holds the real save, so it sees only what
                // had reached the files when the panel showed.
                using var next = new SqliteSettingsBackend(crash.path, _ => { });
                Assert.Equal((1, 1000, 1), (next.GetInt("Quest"), next.GetInt("TotalScore"), next.GetInt("SavedQuest")));
                Assert.Equal(1, next.GetInt("WeaponsObjects"));
            }

            f.Press("SuccessBox/Card/Home");
            f.Frames(2);
            Assert.Equal("MainMenu", Scenes.ActiveName);
        }
        using SqliteSettingsBackend reopened = Open();
        Assert.Equal((1, 1000), (reopened.GetInt("Quest"), reopened.GetInt("TotalScore")));
    }

    [Fact]
    public void TheResetIsOneStep()
    {
        SqliteSettingsBackend store = Open();
        store.SetInt("Quest", 6);
        store.SetInt("TotalScore", 4000);
        store.SetString("FreeModeLock", "unlocked");
        int statements = 0;
        // The hook goes on after the three values are seeded, so that only the statements from
        // here on are counted.
        store.beforeStatement = _ => statements++;
        using (new MenuFixture(store: store))
        {
            SavedState.Reset();
            Assert.Equal(0, SettingsStore.GetInt("Quest"));
        }
        // Delete all, two writes and the commit; the lock's delete finds the key already gone.
        Assert.Equal(4, statements);
        using SqliteSettingsBackend reopened = Open();
        // Quest is back at 0 and Tutorial is set to 1, while TotalScore must have no key at all,
        // not just a zero.
        Assert.Equal((0, 1, false), (reopened.GetInt("Quest"), reopened.GetInt("Tutorial"), reopened.HasKey("TotalScore")));
    }

    /// <summary>The save's files copied aside, as a kill would leave them.</summary>
    sealed class TempCopy : IDisposable
    {
        public readonly string path = Path.Combine(Path.GetTempPath(), "ironwarden-copy-" + Guid.NewGuid().ToString("N"));

        public TempCopy(string from)
        {
            Directory.CreateDirectory(path);
            // The pattern also takes files whose names continue the database's, such as a journal
            // or write-ahead log, because committed changes may still be only there.
            foreach (string file in Directory.GetFiles(from, SqliteSettingsBackend.FileName + "*"))
                File.Copy(file, Path.Combine(path, Path.GetFileName(file)));
        }

        public void Dispose() => Directory.Delete(path, recursive: true);
    }
}
