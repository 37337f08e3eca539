using Ironwarden.Game;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>Leaving a quest for the main menu gives the mouse back to the menus.</summary>
public class MenuAfterQuestTests
{
    [Theory]
    [InlineData("Heroes")]
    [InlineData("DailyButton")]
    public void After_Escape_and_MAIN_MENU_a_click_on_a_menu_button_reaches_it(string button)
    {
        using var play = new HostedPlay();
        play.OpenQuest(0);
        Assert.True(play.cursor.isLocked);

        play.Tap(KeyCode.Escape);
        play.Frame();
        SceneObject home = SceneObject.Find("PauseWindow")!.transform.Find("Card/Home")!.gameObject;
        play.ClickAt(HostedPlay.Centre(home));
        play.Seconds(2f);
        Assert.Equal("MainMenu", Scenes.ActiveName);
        Assert.False(play.cursor.isLocked, "the menus get a free pointer");
        // The run's first visit shows the logo while a bar fills; then a new save's privacy notice.
        for (int i = 0; i < 600 && SceneObject.Find("LogoOverlay") is { activeInHierarchy: true }; i++) play.Frame();
        play.ClickAt(HostedPlay.Centre(SceneObject.Find("PrivacyNotice")!.transform.Find("Panel/Accept")!.gameObject));
        play.Seconds(1f);

        SceneObject target = SceneObject.Find(button) ?? throw new InvalidOperationException($"no {button} in the main menu");
        bool clicked = false;
        target.GetComponent<Button>()!.onClick.AddListener(() => clicked = true);
        play.ClickAt(HostedPlay.Centre(target));
        Assert.True(clicked, $"a click on {button} where it is drawn presses it");
    }
}
