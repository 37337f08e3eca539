using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>
/// Main menu to quest 0 and back with one kind of input only, through the same pointer and key routing as
/// the window: nothing is pressed by calling its handlers.
/// </summary>
public class InputOnlyTests
{
    static readonly string[] Route = { "MainCanvas/Panel/Play", "WardrobeCanvas/Play", "Panels/InfoBox/Ok", "HUD/Pause", "Panels/PauseWindow/Home" };

    [Fact]
    public void The_mouse_alone_takes_a_player_from_the_main_menu_to_quest_0_and_back()
    {
        using var f = new GameFixture(withMenus: true);
        Play(f, path =>
        {
            Rect r = SceneUi.Get<UIRect>(path).screenRect;
            f.input.Click(new Vector2(r.center.X, f.world.screen.height - r.center.Y));
            f.Frames(3);
        });
    }

    [Fact]
    public void The_keyboard_alone_takes_a_player_from_the_main_menu_to_quest_0_and_back()
    {
        using var f = new GameFixture(withMenus: true);
        Play(f, path =>
        {
            if (path == "HUD/Pause")
            {
                f.Press(KeyCode.Escape);
                f.Frames(2);
                return;
            }
            Selectable target = SceneUi.Get<Selectable>(path);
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

    static void Play(GameFixture f, Action<string> press)
    {
        SettingsStore.SetInt("newTutorial", 1);
        f.Seconds(9.1f);
        press(Route[0]);
        Assert.Equal("InAppPurchase", Scenes.ActiveName);
        press(Route[1]);
        f.Seconds(0.6f);
        Assert.Equal("CrazyLevelScene", Scenes.ActiveName);
        for (int i = 0; i < 600 && !SceneUi.At(Route[2]).activeInHierarchy; i++) f.Frames(1);
        f.Frames(1);
        Assert.True(f.infoBox.activeSelf);
        press(Route[2]);
        Assert.False(f.infoBox.activeSelf);
        Assert.True(f.qm.questStarted());
        Assert.Equal(0, f.qm.getQuestID());
        press(Route[3]);
        Assert.True(f.pauseWindow.activeSelf);
        press(Route[4]);
        f.Frames(1);
        Assert.Equal("MainMenu", Scenes.ActiveName);
        Assert.True(SceneUi.At("MainCanvas").activeSelf);
    }
}
