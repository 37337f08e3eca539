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
