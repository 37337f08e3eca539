using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>
/// Main menu to quest 0 of the real gameplay scene and back with one kind of input only, through the same
/// pointer and key routing as the window: nothing is pressed by calling its handlers.
/// </summary>
public class InputOnlyTests
{
    static readonly string[] Route = { "MainCanvas/Panel/Play", "Difficulty/Panel/Normal", "WardrobeCanvas/Play", "InfoBox/Card/Ok", "Play/Pause", "PauseWindow/Card/Home" };

    [Fact]
    public void The_mouse_alone_takes_a_player_from_the_main_menu_to_quest_0_and_back()
    {
        using var f = new MenuFixture(firstVisitOfRun: true, realGameplay: true, privacyAccepted: false);
        Play(f, path =>
        {
            Rect r = Widget(path).GetComponent<UIRect>()!.screenRect;
            f.input.Click(new Vector2(r.center.X, f.world.screen.height - r.center.Y));
            f.Frames(3);
        });
    }

    [Fact]
    public void The_keyboard_alone_takes_a_player_from_the_main_menu_to_quest_0_and_back()
    {
        using var f = new MenuFixture(firstVisitOfRun: true, realGameplay: true, privacyAccepted: false);
        Play(f, path =>
        {
            if (path == Route[4])
            {
                f.input.Tap(KeyCode.Escape);
                f.Frames(3);
                return;
            }
            Selectable target = Widget(path).GetComponent<Selectable>()!;
            for (int i = 0; i < 30 && f.world.ui.selected != target; i++)
            {
                f.input.Tap(KeyCode.Tab);
                f.Frames(3);
            }
            Assert.Same(target, f.world.ui.selected);
            f.input.Tap(KeyCode.Return);
            f.Frames(3);
        });
    }

    static SceneObject Widget(string path) => SceneUi.At(path);

    static void Play(MenuFixture f, Action<string> press)
    {
        SettingsStore.SetInt("newTutorial", 1);
        // The story a new save opens with has tests of its own.
        SettingsStore.SetInt(StoryScene.SeenKey, 1);
        f.Load(GameScenes.FirstScene);
        f.Seconds(9.1f);
        // A first start asks the player to accept the privacy notice.
        press("PrivacyNotice/Panel/Accept");
        press(Route[0]);
        // A new save chooses its difficulty first.
        press(Route[1]);
        f.Frames(1);
        Assert.Equal("InAppPurchase", Scenes.ActiveName);
        press(Route[2]);
        f.Seconds(0.6f);
        Assert.Equal(CrazyLevelScene.Name, Scenes.ActiveName);
        for (int i = 0; i < 900 && SceneUi.Find(Route[3]) is not { activeInHierarchy: true }; i++) f.Frames(1);
        f.Frames(1);
        press(Route[3]);
        QuestManager qm = Component.FindObjectOfType<QuestManager>()!;
        Assert.False(qm.infoBox!.activeSelf);
        Assert.True(qm.questStarted());
        Assert.Equal(0, qm.getQuestID());
        press(Route[4]);
        Assert.True(qm.pauseWindow!.activeSelf);
        press(Route[5]);
        f.Frames(2);
        Assert.Equal("MainMenu", Scenes.ActiveName);
        Assert.True(f.At("MainCanvas").activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }
}
