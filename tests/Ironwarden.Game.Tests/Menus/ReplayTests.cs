/*
 * Plays quests again through the real menus and gameplay scene to check what a replay does to
 * saved progress and to the unlock notice. Replay goes from the main menu into the chosen quest,
 * and Win then ends that quest and leaves the wardrobe scene active, so Win needs a Replay before
 * it. Progress is carried in SettingsStore, which the tests fill before the first Replay.
 */
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>Replaying a quest from quest select, through the real menus and gameplay scene.</summary>
public class ReplayTests
{
    static bool Shown(string pathEnd) => SceneUi.Find(pathEnd) is { activeInHierarchy: true };

    /// <summary>From the quest select of the main menu into the chosen quest, past its statement.</summary>
    static void Replay(MenuFixture f, int quest)
    {
        f.Load("MainMenu");
        f.Press("MainCanvas/Panel/Quests");
        f.Press($"QuestSelect/Panel/Quests/Quest{quest}");
        // Both waits are bounded so that a scene or statement that never comes cannot hang the
        // run; running out is not itself a failure, and the steps after them are left to show it.
        for (int i = 0; i < 600 && Scenes.ActiveName != CrazyLevelScene.Name; i++) f.Frames(1);
        for (int i = 0; i < 900 && !Shown("InfoBox/Card/Ok"); i++) f.Frames(1);
        f.Press("InfoBox/Card/Ok");
        Assert.Equal(quest, Component.FindObjectOfType<QuestManager>()!.getQuestID());
    }

    /// <summary>The test-win key, the win sequence, and the success panel's button into the wardrobe.</summary>
    static void Win(MenuFixture f)
    {
        DevShortcuts.Enable(World.Current.input);
        f.input.Tap(KeyCode.L);
        f.Seconds(8.1f);
        f.Press("SuccessBox/Card/Next");
        f.Frames(1);
        Assert.Equal("InAppPurchase", Scenes.ActiveName);
    }

    [Fact]
    public void A_replayed_quest_leaves_every_quest_reached_open_and_the_career_goes_on_from_the_furthest()
    {
        using var f = new MenuFixture(realGameplay: true);
        SettingsStore.SetInt("newTutorial", 1);
        SettingsStore.SetInt("Quest", 5);
        SettingsStore.SetInt("SavedQuest", 5);
        SettingsStore.SetInt("WeaponsObjects", 3);
        Replay(f, 1);
        // Leaves the quest unfinished, so the buttons are checked after a replay that was begun
        // but not won.
        f.Press("Play/Pause");
        f.Press("PauseWindow/Card/Home");
        f.Frames(2);
        f.Press("MainCanvas/Panel/Quests");
        // With Quest at 5, the range gives Quest0 to Quest5, the furthest quest included.
        Assert.All(Enumerable.Range(0, 6), i => Assert.Equal("quest", f.Get<Image>($"QuestSelect/Panel/Quests/Quest{i}").sprite!.name));

        Replay(f, 1);
        Win(f);
        // Storing simply the quest after the one played would put 2 here and throw the career
        // back.
        Assert.Equal(5, SettingsStore.GetInt("Quest"));
        Assert.Equal(3, SettingsStore.GetInt("WeaponsObjects"));
    }

    [Fact]
    public void A_second_win_of_the_same_quest_shows_no_unlock_notice()
    {
        using var f = new MenuFixture(realGameplay: true);
        SettingsStore.SetInt("newTutorial", 1);
        Replay(f, 0);
        Win(f);
        Canvas popUp = ChangeGadgetsUnlock.instance!.MainCanvas!.GetComponent<Canvas>()!;
        f.Seconds(1.05f);
        Assert.True(popUp.enabled);
        // Time for the first notice to go, as the canvas must be off from the first frame checked
        // below.
        f.Seconds(3f);

        Replay(f, 0);
        Win(f);
        // Looks after each frame, because a notice that flashed up and went would escape a single
        // check at the end.
        for (int i = 0; i < 150; i++)
        {
            f.Frames(1);
            Assert.False(popUp.enabled, "the old notice came back");
        }
    }
}
