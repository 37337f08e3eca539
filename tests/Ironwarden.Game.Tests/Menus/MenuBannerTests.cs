using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The house banner in the main menu: shown as the menu opens, gone with it.</summary>
public class MenuBannerTests
{
    [Fact]
    public void The_main_menu_shows_the_house_banner_and_takes_it_away_when_the_player_moves_on()
    {
        using var f = new MenuFixture();
        AdService.instance.SetUserConsent(true);
        f.Load("MainMenu");
        f.Frames(2);
        Assert.True(f.At("HouseAds/Banner").activeInHierarchy);

        f.Press("MainCanvas/Panel/Modes");
        f.Press("ModeScreen/Panel/Career");
        f.Frames(2);
        Assert.NotEqual("MainMenu", Scenes.ActiveName);
        Assert.False(f.At("HouseAds/Banner").activeInHierarchy);
    }
}
