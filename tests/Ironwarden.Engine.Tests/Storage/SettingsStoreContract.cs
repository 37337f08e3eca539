/*
 * Holds one set of tests that runs against both the memory and the SQLite backend. The abstract
 * class has the tests, and each sealed class inherits them and supplies only OpenStore. Creating a
 * World puts that store behind the static SettingsStore, so a world must be open whenever a test
 * reads or writes. xUnit creates a new instance for every test case, which gives each case its own
 * empty store.
 */
namespace Ironwarden.Engine.Tests;

/// <summary>
/// What game code relies on, checked through the facade for every backend. Each write is checked
/// at once and again after the store is reopened (a restart of the program).
/// </summary>
public abstract class SettingsStoreContract
{
    /// <summary>The store as a new run of the program would open it.</summary>
    protected abstract ISettingsBackend OpenStore();

    World NewWorld() => new(new WorldOptions { Store = OpenStore() });

    /// <summary>
    /// The check runs twice, so it must only read. The first world is disposed before the second
    /// opens, as the two would otherwise share the static facade.
    /// </summary>
    void WriteThenCheck(Action write, Action check)
    {
        using (NewWorld())
        {
            write();
            check();
        }
        using (NewWorld()) check();
    }

    [Fact]
    public void MissingKeysReadAsZeroEmptyOrTheGivenDefault()
    {
        using World world = NewWorld();
        Assert.Equal(0, SettingsStore.GetInt("Quest"));
        Assert.Equal("", SettingsStore.GetString("FreeModeLock"));
        Assert.Equal(-1, SettingsStore.GetInt("UnlockedObjects", -1));
        Assert.Equal("MainScene", SettingsStore.GetString("Scene", "MainScene"));
        // Reading with a default must not create the key.
        Assert.False(SettingsStore.HasKey("Quest"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(1000)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void IntsKeepTheirValue(int value) => WriteThenCheck(
        () => SettingsStore.SetInt("TotalScore", value),
        () =>
        {
            // The fallback differs from every tested value, so a lost write cannot pass for a
            // stored one; a stored 0 would otherwise look just like a missing key.
            Assert.Equal(value, SettingsStore.GetInt("TotalScore", 12345));
            Assert.True(SettingsStore.HasKey("TotalScore"));
        });

    [Theory]
    [InlineData("")]
    [InlineData("unlocked")]
    [InlineData("  padded  ")]
    [InlineData("naïve ☃ 🐺 ünïcode")]
    [InlineData("it's \"quoted\"; DROP TABLE settings; --")]
    [InlineData("line one\nline two\ttab")]
    [InlineData("nul\0inside")]
    public void StringsKeepTheirValueExactly(string value) => WriteThenCheck(
        () => SettingsStore.SetString("Scene", value),
        () =>
        {
            // The fallback tells a stored empty string from a missing key. The other cases show
            // that quotes, padding, line breaks and a nul character come back untouched and that
            // SQL text stays plain data.
            Assert.Equal(value, SettingsStore.GetString("Scene", "default"));
            Assert.True(SettingsStore.HasKey("Scene"));
        });

    [Fact]
    public void ALongStringKeepsItsValue()
    {
        // Ten characters repeated 20,000 times make 200,000, to show that length does not cut the
        // value short.
        string value = string.Concat(Enumerable.Repeat("0123456789", 20_000));
        WriteThenCheck(() => SettingsStore.SetString("long", value), () => Assert.Equal(value, SettingsStore.GetString("long")));
    }

    [Fact]
    public void KeysThatDifferInCaseOrSpacesAreUnrelated() => WriteThenCheck(
        () =>
        {
            SettingsStore.SetInt("Tutorial", 1);
            SettingsStore.SetInt("PrivacyPolicy", 1);
            // The value differs from that of "PrivacyPolicy", so a store that ignored case would
            // return 7 for both.
            SettingsStore.SetInt("privacypolicy", 7);
        },
        () =>
        {
            Assert.False(SettingsStore.HasKey("tutorial"));
            Assert.Equal(0, SettingsStore.GetInt("tutorial"));
            Assert.False(SettingsStore.HasKey("TUTORIAL"));
            Assert.False(SettingsStore.HasKey(" Tutorial"));
            Assert.False(SettingsStore.HasKey("Tutorial "));
            Assert.Equal(1, SettingsStore.GetInt("Tutorial"));
            Assert.Equal(1, SettingsStore.GetInt("PrivacyPolicy"));
            Assert.Equal(7, SettingsStore.GetInt("privacypolicy"));
        });

    [Fact]
    public void AReadOfTheOtherTypeGivesTheDefault() => WriteThenCheck(
        () =>
        {
            SettingsStore.SetString("Quest", "3");
            SettingsStore.SetInt("FreeModeLock", 1);
        },
        () =>
        {
            // The string "3" is not parsed into a number; the type it was written with decides.
            Assert.Equal(0, SettingsStore.GetInt("Quest"));
            Assert.Equal(9, SettingsStore.GetInt("Quest", 9));
            Assert.Equal("", SettingsStore.GetString("FreeModeLock"));
            Assert.Equal("locked", SettingsStore.GetString("FreeModeLock", "locked"));
            // HasKey looks at the key alone, whatever type its value has.
            Assert.True(SettingsStore.HasKey("Quest"));
            Assert.True(SettingsStore.HasKey("FreeModeLock"));
        });

    [Fact]
    public void AWriteReplacesTheValueAndItsType() => WriteThenCheck(
        () =>
        {
            SettingsStore.SetInt("Days", 3);
            SettingsStore.SetInt("Days", 4);
            SettingsStore.SetString("Days", "four");
        },
        () =>
        {
            Assert.Equal("four", SettingsStore.GetString("Days"));
            // The earlier 4 must be gone: if the int were kept beside the string, this would read
            // 4 instead of 0.
            Assert.Equal(0, SettingsStore.GetInt("Days"));
        });

    [Fact]
    public void ANullStringIsStoredAsEmpty() => WriteThenCheck(
        () => SettingsStore.SetString("tutorialAccess", null!),
        () =>
        {
            Assert.True(SettingsStore.HasKey("tutorialAccess"));
            // The key exists, so its empty value wins over the given default.
            Assert.Equal("", SettingsStore.GetString("tutorialAccess", "default"));
        });

    [Fact]
    public void DeleteKeyRemovesThatKeyOnly() => WriteThenCheck(
        () =>
        {
            SettingsStore.SetString("FreeModeLock", "unlocked");
            SettingsStore.SetInt("Quest", 9);
            SettingsStore.DeleteKey("FreeModeLock");
            // Deleting a key that does not exist does nothing and must not throw.
            SettingsStore.DeleteKey("never written");
        },
        () =>
        {
            Assert.False(SettingsStore.HasKey("FreeModeLock"));
            Assert.Equal("", SettingsStore.GetString("FreeModeLock"));
            Assert.Equal(9, SettingsStore.GetInt("Quest"));
        });

    [Fact]
    public void TheMenuResetLeavesOnlyWhatItWritesAfterDeleteAll() => WriteThenCheck(
        () =>
        {
            SettingsStore.SetInt("Quest", 12);
            SettingsStore.SetInt("SavedQuest", 12);
            SettingsStore.SetInt("TotalScore", 5000);
            SettingsStore.SetString("FreeModeLock", "unlocked");
            SettingsStore.DeleteAll();
            SettingsStore.SetInt("Quest", 0);
            SettingsStore.SetInt("Tutorial", 1);
            // DeleteAll has already removed this key, so the call must be harmless and leave the
            // two new values alone.
            SettingsStore.DeleteKey("FreeModeLock");
        },
        () =>
        {
            Assert.True(SettingsStore.HasKey("Quest"));
            // The fallback of -1 shows that the 0 was really written after the reset and is not
            // just a missing key.
            Assert.Equal(0, SettingsStore.GetInt("Quest", -1));
            Assert.Equal(1, SettingsStore.GetInt("Tutorial"));
            Assert.False(SettingsStore.HasKey("SavedQuest"));
            Assert.False(SettingsStore.HasKey("TotalScore"));
            Assert.False(SettingsStore.HasKey("FreeModeLock"));
        });
}

public sealed class MemorySettingsStoreTests : SettingsStoreContract
{
    // One program run keeps its memory store; "reopening" hands back the same one.
    readonly MemorySettingsBackend store = new();

    protected override ISettingsBackend OpenStore() => store;
}

public sealed class SqliteSettingsStoreTests : SettingsStoreContract, IDisposable
{
    readonly TempFolder folder = new();
    readonly List<string> messages = new();

    /// <summary>
    /// Each call builds a new backend on the same folder, so the second world sees only what the
    /// first one left on disk.
    /// </summary>
    protected override ISettingsBackend OpenStore() => new SqliteSettingsBackend(folder.path, messages.Add);

    /// <summary>
    /// xUnit calls this after each test case, so a message from the store fails whichever inherited
    /// test caused it.
    /// </summary>
    public void Dispose()
    {
        // A sound store has nothing to say.
        Assert.Empty(messages);
        folder.Dispose();
    }
}
