/*
 * Plays one career from the first logo to the way home: menu, wardrobe, quest 0, its reward, quest
 * 1 and the main menu again. The scenes hand progress on through SettingsStore, so the test checks
 * stored values along the way, and the steps build on the ones before them. Play carries the
 * shared stretch from the wardrobe into a running quest and is used for both quests.
 */
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class CareerLoopTests
{
    static bool Shown(string pathEnd) => SceneUi.Find(pathEnd) is { activeInHierarchy: true };

    /// <summary>From the wardrobe's play into the quest: past the controls tutorial of a first game, then the statement.</summary>
    static QuestManager Play(MenuFixture f)
    {
        f.Press("WardrobeCanvas/Play");
        f.Seconds(0.6f);
        Assert.Equal(CrazyLevelScene.Name, Scenes.ActiveName);
        // Stops at whichever window comes first, as the tutorial does not have to appear in a
        // later game; the limit of 900 frames makes a missing window fail the test instead of
        // hanging it.
        for (int i = 0; i < 900 && !Shown("First/Skip") && !Shown("InfoBox/Card/Ok"); i++) f.Frames(1);
        if (Shown("First/Skip")) f.Press("First/Skip");
        for (int i = 0; i < 900 && !Shown("InfoBox/Card/Ok"); i++) f.Frames(1);
        f.Press("InfoBox/Card/Ok");
        QuestManager qm = Component.FindObjectOfType<QuestManager>()!;
        Assert.True(qm.questStarted());
        return qm;
    }

    [Fact]
    public void A_new_player_goes_from_the_menu_through_the_wardrobe_wins_quest_0_sees_the_claws_plays_quest_1_and_goes_home()
    {
        using var f = new MenuFixture(firstVisitOfRun: true, realGameplay: true);
        f.Load(GameScenes.FirstScene);
        Assert.Equal("MainMenu", Scenes.ActiveName);
        Assert.True(f.At("LogoOverlay").activeSelf);
        Assert.False(f.At("MainCanvas").activeSelf);
        f.Seconds(9.1f);
        Assert.True(f.At("MainCanvas").activeSelf);

        f.Press("MainCanvas/Panel/Modes");
        f.Press("ModeScreen/Panel/Career");
        f.Frames(1);
        Assert.Equal("InAppPurchase", Scenes.ActiveName);
        Assert.Equal(-1, SettingsStore.GetInt("UnlockedObjects"));
        // The key's presence is tested separately, so a 0 counts here only when it was really
        // stored.
        foreach (string key in new[] { "PlayerTypeObjects", "HeadObjects", "ClothesObjects", "WeaponsObjects" })
            Assert.True(SettingsStore.HasKey(key) && SettingsStore.GetInt(key) == 0, key);

        QuestManager qm = Play(f);
        Assert.Equal(0, qm.getQuestID());
        DevShortcuts.Enable(World.Current.input);
        f.input.Tap(KeyCode.L);
        f.Seconds(8.1f);
        Assert.Equal(0.001f, Time.timeScale);
        f.Press("SuccessBox/Card/Next");
        f.Frames(1);
        Assert.Equal("InAppPurchase", Scenes.ActiveName);
        Assert.Equal((1, 1000), (SettingsStore.GetInt("Quest"), SettingsStore.GetInt("TotalScore")));

        ChangeGadgetsUnlock popUp = ChangeGadgetsUnlock.instance!;
        Canvas popUpCanvas = popUp.MainCanvas!.GetComponent<Canvas>()!;
        Assert.False(popUpCanvas.enabled);
        // The pop-up is still hidden on arrival, open after 1.05 seconds and closed again by 4.05.
        f.Seconds(1.05f);
        Assert.True(popUpCanvas.enabled);
        Assert.Equal("Notice5", Assert.Single(popUp.UnlockedObjects_Images, n => n!.activeSelf)!.name);
        Assert.Equal("Weapon: Claws", f.Get<Text>("UnlockPopUp/UnlockCanvas/Notice/Notice5/Text").text);
        Assert.Equal(1, SettingsStore.GetInt("UnlockedObjects"));
        f.Seconds(3f);
        Assert.False(popUpCanvas.enabled);

        qm = Play(f);
        Assert.Equal(1, qm.getQuestID());
        f.Press("Play/Pause");
        f.Press("PauseWindow/Card/Home");
        f.Frames(2);
        Assert.Equal("MainMenu", Scenes.ActiveName);
        // Leaving by Home neither advances nor resets the career: quest 1 stays the one to play.
        Assert.Equal(1, SettingsStore.GetInt("Quest"));
        Assert.True(f.At("MainCanvas").activeSelf);
        Assert.False(f.At("LogoOverlay").activeSelf);
        // The argument includes inactive objects, so a second copy left by the repeated loads
        // would be found even if switched off.
        Assert.Single(Component.FindObjectsOfType<ChangeGadgetsUnlock>(true));
        Assert.Single(Component.FindObjectsOfType<timeR>(true));

        f.Press("MainCanvas/Panel/Modes");
        Assert.True(f.At("ModeScreen/Panel/FreeMode/Lock").activeSelf);
        SettingsStore.SetInt("Quest", 9);
        f.Load("MainMenu");
        f.Press("MainCanvas/Panel/Modes");
        Assert.False(f.At("ModeScreen/Panel/FreeMode/Lock").activeSelf);
    }
}
