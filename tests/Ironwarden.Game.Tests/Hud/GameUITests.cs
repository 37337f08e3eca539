/*
 * Tests the flying game's overlay through the GUI commands that SmallWorld records, so texts and
 * modes are checked rather than pixels. GameManager, GameUI and the flyer are separate objects
 * that are never handed to one another here; they find each other while the world runs. That is
 * why w.Seconds stands between each change and its check.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class GameUITests
{
    /// <summary>
    /// Keeps the labels in the order they were drawn, so comparing the whole array checks their
    /// order too. Button texts are left out.
    /// </summary>
    static string[] Labels(SmallWorld w) => w.world.gui.Commands.Where(c => c.kind == GuiCommandKind.Label).Select(c => c.text!).ToArray();

    [Fact]
    public void Playing_shows_kills_score_armour_and_the_reload_and_nothing_until_the_flyer_exists()
    {
        using var w = new SmallWorld();
        GameManager game = new SceneObject("GameManager").AddComponent<GameManager>();
        GameUI overlay = new SceneObject("Overlay").AddComponent<GameUI>();
        w.Seconds(0.05f);
        Assert.Empty(w.world.gui.Commands);

        var flyer = new SceneObject("Flyer");
        PlayerControllers play = flyer.AddComponent<PlayerControllers>();
        // Starts switched off, so the True below shows that the running overlay turned the
        // controls on.
        play.Active = false;
        flyer.AddComponent<FlyerDamage>().HP = 73;
        // An infinite reload time keeps the progress at 0.25 while the world runs. The label shows
        // what remains: 1 - 0.25 gives 75%.
        flyer.AddComponent<FlyerWeapons>().weapons.Add(new FlyerWeapon { ammo = 0, reloadProgress = 0.25f, reloadTime = float.PositiveInfinity });
        // Each AddScore call counts as one kill whatever its points, so 40 and 60 give 2 kills and
        // a score of 100.
        game.AddScore(40);
        game.AddScore(60);
        w.Seconds(0.05f);
        Assert.True(play.Active);
        Assert.Equal(new[] { "Kills 2", "Score 100", "ARMOR 73", "Reloading 75%", "R Mouse : Switch Guns C : Change Camera" }, Labels(w));
    }

    [Fact]
    public void Escape_pauses_at_time_scale_0_and_resume_goes_on()
    {
        using var w = new SmallWorld();
        new SceneObject("GameManager").AddComponent<GameManager>();
        GameUI overlay = new SceneObject("Overlay").AddComponent<GameUI>();
        PlayerControllers play = new SceneObject("Flyer").AddComponent<PlayerControllers>();
        w.Seconds(0.05f);
        w.input.Tap(KeyCode.Escape);
        w.Seconds(0.1f);
        Assert.Equal(GameUI.Paused, overlay.Mode);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(play.Active);
        Assert.Contains("Pause", Labels(w));

        // "Resume" is the first button place: (w/2 - 150, h/2 + 50, 300, 40) from the top-left.
        w.input.Click(new Vector2(640f, 720f - (360f + 70f)));
        // The overlay must still take the click while the time scale is 0.
        w.Seconds(0.1f);
        Assert.Equal(GameUI.Playing, overlay.Mode);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(play.Active);
    }

    [Fact]
    public void The_flyer_going_down_shows_game_over()
    {
        using var w = new SmallWorld();
        GameManager game = new SceneObject("GameManager").AddComponent<GameManager>();
        GameUI overlay = new SceneObject("Overlay").AddComponent<GameUI>();
        new SceneObject("Flyer").AddComponent<PlayerControllers>();
        w.Seconds(0.05f);
        game.GameOver();
        w.Seconds(0.05f);
        Assert.Equal(GameUI.Over, overlay.Mode);
        Assert.Contains("Game Over", Labels(w));
        Assert.Equal(new[] { "Restart", "Main menu" }, w.world.gui.Commands.Where(c => c.kind == GuiCommandKind.Button).Select(c => c.text));
    }
}
