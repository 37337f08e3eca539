using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The flight-combat scenes reached from their menu, with the overlay's counters and its game over.</summary>
public class AirBattleTests
{
    [Theory]
    [InlineData(0, "Classic", 4)]
    [InlineData(1, "Modern", 6)]
    [InlineData(2, "Invasion", 10)]
    public void The_menu_opens_each_air_battle_where_a_downed_drone_scores_and_the_downed_flyer_ends_the_game(int choice, string scene, int drones)
    {
        using var f = new FlightFixture();
        GameScenes.RegisterAll();
        f.world.LoadScene(AirBattleScenes.Menu);
        f.Frames(2);
        // The choices stand 50 pixels apart from the middle of the screen down, 40 high.
        f.input.Click(new Vector2(640f, 720f - (360f + 50f * (choice + 1) + 20f)));
        f.Frames(4);
        Assert.Equal(scene, Scenes.ActiveName);

        f.Seconds(0.5f);
        GameUI overlay = Component.FindObjectOfType<GameUI>()!;
        GameManager game = Component.FindObjectOfType<GameManager>()!;
        PlayerControllers play = Component.FindObjectOfType<PlayerControllers>()!;
        Assert.True(play.Active);
        AIController[] ai = Component.FindObjectsOfType<AIController>();
        Assert.Equal(drones, ai.Length);
        ai[0].GetComponent<FlyerDamage>()!.ApplyDamage(1000, play.gameObject);
        f.Frames(2);
        Assert.Equal(1, game.Killed);
        Assert.Equal(100, game.Score);

        play.GetComponent<FlyerDamage>()!.ApplyDamage(1000, ai[1].gameObject);
        f.Frames(2);
        Assert.Equal(GameUI.Over, overlay.Mode);
        Assert.Equal(1, game.Killed);
        Assert.False(play.Exists());
    }
}

/// <summary>The way into the air battles from the game's main menu, and back out, with the keys a player has.</summary>
public class AirBattleEntryTests
{
    [Fact]
    public void The_fly_key_or_the_button_opens_the_air_battles_but_not_through_a_dialog_and_Escape_or_Back_returns()
    {
        using var f = new MenuFixture(privacyAccepted: false);
        f.Load(GameScenes.FirstScene);
        f.Frames(3);
        Assert.Equal("AIR BATTLES [V]", f.Get<Text>("MainCanvas/AirBattles/Label").text);
        // The privacy notice lies over the menu: the key does nothing under it.
        Assert.True(f.At("PrivacyNotice").activeInHierarchy);
        f.input.Tap(KeyCode.V);
        f.Frames(3);
        Assert.Equal("MainMenu", Scenes.ActiveName);
        f.Press("PrivacyNotice/Panel/Accept");
        f.input.Tap(KeyCode.V);
        f.Frames(3);
        Assert.Equal(AirBattleScenes.Menu, Scenes.ActiveName);

        f.input.Tap(KeyCode.Escape);
        f.Frames(3);
        Assert.Equal("MainMenu", Scenes.ActiveName);
        f.Frames(2);
        f.Press("MainCanvas/AirBattles");
        f.Frames(2);
        Assert.Equal(AirBattleScenes.Menu, Scenes.ActiveName);
        // Under the three battles' buttons, 40 high: "Back [Esc]".
        f.input.Click(new Vector2(640f, 720f - (360f + 200f + 20f)));
        f.Frames(3);
        Assert.Equal("MainMenu", Scenes.ActiveName);
        f.Press("MainCanvas/AirBattles");
        f.Frames(2);
        f.input.Tap(KeyCode.Alpha3);
        f.Frames(3);
        Assert.Equal("Invasion", Scenes.ActiveName);
    }
}
