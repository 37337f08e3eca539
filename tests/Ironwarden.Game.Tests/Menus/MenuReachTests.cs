using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>Every scene the game has is found by clicking from the main menu, and the side scenes lead back with Escape.</summary>
public class MenuReachTests
{
    /// <summary>Reached in play through the jungle's stone gate, not from a menu.</summary>
    const string GateOnly = "Level1";

    /// <summary>The clicks from the main menu to each scene; "gui:n" clicks the n-th choice of the air battles' menu.</summary>
    public static readonly TheoryData<string, string[], bool> Routes = new()
    {
        { "MainMenu", [], false },
        { "InAppPurchase", ["MainCanvas/Panel/Modes", "ModeScreen/Panel/Career"], false },
        { CrazyLevelScene.Name, ["MainCanvas/Panel/Modes", "ModeScreen/Panel/Career", "WardrobeCanvas/Play"], false },
        { "Loading", ["MainCanvas/Panel/Quests", "QuestSelect/Panel/Quests/Quest0"], false },
        { StoryBuilder.Name, ["MainCanvas/Panel/Story"], false },
        { HeroSelectBuilder.Scene, ["MainCanvas/Panel/Heroes"], false },
        { SoundTestScene.Name, ["MainCanvas/SoundTest"], true },
        { AirBattleScenes.Menu, ["MainCanvas/AirBattles"], true },
        { "Classic", ["MainCanvas/AirBattles", "gui:0"], false },
        { "Modern", ["MainCanvas/AirBattles", "gui:1"], false },
        { "Invasion", ["MainCanvas/AirBattles", "gui:2"], false },
        { TransformingRobotScene.Name, ["MainCanvas/Extras", "ExtrasScreen/Panel/Robot"], true },
        { DemonScene.Name, ["MainCanvas/Extras", "ExtrasScreen/Panel/Demon"], true },
        { "EngineDemo", ["MainCanvas/Extras", "ExtrasScreen/Panel/EngineDemo"], true },
        { TestAdsScene.Name, ["MainCanvas/Extras", "ExtrasScreen/Panel/AdsTest"], true },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void A_scene_is_reached_by_clicks_from_the_main_menu(string scene, string[] clicks, bool escapeBack)
    {
        using var f = new MenuFixture();
        var loaded = new List<string>();
        Scenes.sceneLoaded += loaded.Add;
        f.Load("MainMenu");
        f.Frames(2);
        foreach (string click in clicks)
        {
            if (click.StartsWith("gui:", StringComparison.Ordinal)) ClickChoice(f, int.Parse(click[4..]));
            else f.Press(click);
            // The wardrobe's PLAY leaves after half a second.
            f.Seconds(0.6f);
        }
        // The loading scene is passed through on the way to the game.
        Assert.Contains(scene, loaded);
        if (!escapeBack) return;
        Assert.Equal(scene, Scenes.ActiveName);
        f.Seconds(0.5f);
        f.input.Tap(KeyCode.Escape);
        f.Frames(3);
        Assert.Equal("MainMenu", Scenes.ActiveName);
    }

    [Fact]
    public void The_routes_cover_every_scene_of_the_game()
    {
        IEnumerable<string> routed = Routes.Select(row => (string)row[0]!);
        Assert.Equal(GameScenes.Names.Where(n => n != GateOnly).Order(), routed.Order());
    }

    /// <summary>The air battles' menu draws its choices as immediate-mode buttons, 300 by 40, down the middle of the screen.</summary>
    static void ClickChoice(MenuFixture f, int choice)
    {
        var gui = new Vector2(Screen.width / 2f, Screen.height / 2f + 50f * (choice + 1) + 20f);
        f.input.Click(new Vector2(gui.X, Screen.height - gui.Y));
        f.Frames(4);
    }
}
