using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class CareerLoopTests
{
    static void Press(GameFixture f, string path)
    {
        SceneUi.Press(path);
        f.Frames(1);
    }

    [Fact]
    public void A_new_player_goes_from_the_menu_through_the_wardrobe_wins_quest_0_sees_the_claws_plays_quest_1_and_goes_home()
    {
        using var f = new GameFixture(withMenus: true);
        Assert.Equal("MainMenu", Scenes.ActiveName);
        Assert.True(SceneUi.At("LogoOverlay").activeSelf);
        Assert.False(SceneUi.At("MainCanvas").activeSelf);
        f.Seconds(9.1f);
        Assert.True(SceneUi.At("MainCanvas").activeSelf);

        Press(f, "MainCanvas/Panel/Modes");
        Press(f, "ModeScreen/Panel/Career");
        f.Frames(1);
        Assert.Equal("InAppPurchase", Scenes.ActiveName);
        Assert.Equal(-1, SettingsStore.GetInt("UnlockedObjects"));
        foreach (string key in new[] { "PlayerTypeObjects", "HeadObjects", "ClothesObjects", "WeaponsObjects" })
            Assert.True(SettingsStore.HasKey(key) && SettingsStore.GetInt(key) == 0, key);

        Press(f, "WardrobeCanvas/Play");
        f.Seconds(0.6f);
        Assert.Equal("CrazyLevelScene", Scenes.ActiveName);
        f.StartPlaying();
        Assert.True(f.qm.questStarted());
        Assert.Equal(0, f.qm.getQuestID());

        f.Press(KeyCode.L);
        f.Seconds(8.1f);
        Assert.True(f.successBox.activeSelf);
        GameFixture.Click(f.successBox, "Next");
        f.Frames(1);
        Assert.Equal("InAppPurchase", Scenes.ActiveName);
        Assert.Equal((1, 1000), (SettingsStore.GetInt("Quest"), SettingsStore.GetInt("TotalScore")));

        ChangeGadgetsUnlock popUp = ChangeGadgetsUnlock.instance!;
        Canvas popUpCanvas = popUp.MainCanvas!.GetComponent<Canvas>()!;
        Assert.False(popUpCanvas.enabled);
        f.Seconds(1.05f);
        Assert.True(popUpCanvas.enabled);
        Assert.Equal("Notice5", Assert.Single(popUp.UnlockedObjects_Images, n => n!.activeSelf)!.name);
        Assert.Equal("Weapon: Claws", SceneUi.Get<Text>("UnlockPopUp/UnlockCanvas/Notice/Notice5/Text").text);
        Assert.Equal(1, SettingsStore.GetInt("UnlockedObjects"));
        f.Seconds(3f);
        Assert.False(popUpCanvas.enabled);

        Press(f, "WardrobeCanvas/Play");
        f.Seconds(0.6f);
        f.StartPlaying();
        Assert.Equal(1, f.qm.getQuestID());
        Assert.True(f.qm.questStarted());

        f.Press(KeyCode.Escape);
        Assert.True(f.pauseWindow.activeSelf);
        GameFixture.Click(f.pauseWindow, "Home");
        f.Frames(2);
        Assert.Equal("MainMenu", Scenes.ActiveName);
        Assert.True(SceneUi.At("MainCanvas").activeSelf);
        Assert.False(SceneUi.At("LogoOverlay").activeSelf);
        Assert.Single(Component.FindObjectsOfType<ChangeGadgetsUnlock>(true));
        Assert.Single(Component.FindObjectsOfType<timeR>(true));

        Press(f, "MainCanvas/Panel/Modes");
        Assert.True(SceneUi.At("ModeScreen/Panel/FreeMode/Lock").activeSelf);
        SettingsStore.SetInt("Quest", 9);
        Scenes.Load("MainMenu");
        f.Frames(2);
        Press(f, "MainCanvas/Panel/Modes");
        Assert.False(SceneUi.At("ModeScreen/Panel/FreeMode/Lock").activeSelf);
    }
}
