/*
 * Holds the saved game to a known set of keys. One test fills the settings store, resets it and
 * checks what is left; the other reads the game's source text and compares the keys it finds in
 * settings calls with savedKeys. A new key therefore has to be added to that set as well.
 */
using System.Text.RegularExpressions;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class SavedStateTests
{
    /// <summary>Every key of the saved game; keys that differ only in case are separate keys.</summary>
    static readonly HashSet<string> savedKeys = new(StringComparer.Ordinal)
    {
        "Quest", "SavedQuest", "FreeMode", "FreeModeLock", "TotalScore", "car1", "car2", "car3",
        "PlayerTypeObjects", "HeadObjects", "ClothesObjects", "WeaponsObjects", "UnlockedObjects", "gameScore",
        "Tutorial", "newTutorial", "tutorial", "tutorialAccess", "PrivacyPolicy", "privacypolicy",
        "Days", "year", "month", "day", "hour", "minute", "second", "Scene", "WatchYes",
        // The save's difficulty, chosen at its first PLAY.
        "Difficulty",
    };

    [Fact]
    public void The_main_menu_reset_forgets_all_progress_but_the_first_quest_and_the_tutorial_flag()
    {
        using var world = new World();
        SettingsStore.SetInt("Quest", 12);
        SettingsStore.SetInt("SavedQuest", 12);
        SettingsStore.SetInt("TotalScore", 9000);
        SettingsStore.SetString("FreeModeLock", "unlocked");
        SettingsStore.SetInt("tutorial", 1);

        SavedState.Reset();

        Assert.Equal(0, SettingsStore.GetInt("Quest"));
        // The key itself must be there: the reset writes a zero and doesn't just leave Quest out.
        Assert.True(SettingsStore.HasKey("Quest"));
        Assert.Equal(1, SettingsStore.GetInt("Tutorial"));
        // The lower-case tutorial goes while Tutorial, written by the reset, stays; mixing up the
        // two would fail here.
        foreach (string gone in new[] { "SavedQuest", "TotalScore", "FreeModeLock", "tutorial" })
            Assert.False(SettingsStore.HasKey(gone), gone);
    }

    [Fact]
    public void The_game_reads_and_writes_only_the_keys_of_the_saved_game()
    {
        // Captures a key written as a literal first argument, even on the line after the bracket:
        // SettingsStore.GetInt("Quest") gives Quest. A key passed in a variable isn't matched.
        var call = new Regex(@"SettingsStore\.\w+\(\s*""([^""]*)""");
        string[] used = Directory.EnumerateFiles(GameSources(), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => call.Matches(File.ReadAllText(file)).Select(m => m.Groups[1].Value))
            .Distinct()
            .ToArray();

        // Without this, a pattern or folder that yields nothing would let the next check pass on
        // an empty list.
        Assert.Contains("Quest", used);
        Assert.DoesNotContain(used, key => !savedKeys.Contains(key));
    }

    static string GameSources()
    {
        // Climbs from the test binaries' folder to the first parent that holds the sources, so the
        // tests have to run from inside the source tree.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "src", "Ironwarden.Game");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("src/Ironwarden.Game above " + AppContext.BaseDirectory);
    }
}
