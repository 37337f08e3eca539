/*
 * Kills the hero at awkward moments (in the opening, in mid-air, in the lake, in full gear) and
 * checks what the death leaves behind and what the revive restores. The tests share one path: a
 * huge OnDamage or the water ends the hero, about three seconds later the game over comes up with
 * time slowed to 0.001, and the Revive button puts the hero back.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The hero's deaths and revivals on the real gameplay scene: whatever the moment, a death is the hero's and a revive plays on.</summary>
public class HeroDeathTests
{
    [Fact]
    public void During_the_opening_the_keys_do_not_move_the_hero_and_its_death_brings_the_game_over_not_a_kill()
    {
        using WorldScene scene = WorldScene.Loaded(0);
        Vector3 start = scene.hero.transform.position;
        scene.input.Press(KeyCode.W).SetStick(new Vector2(0f, 1f));
        scene.Seconds(1.5f);
        scene.input.Release(KeyCode.W).SetStick(Vector2.Zero);
        // Compared on the flat, so a change of height does not pass for walking.
        Assert.True(Vector3.Distance(Vec.Flat(start), Vec.Flat(scene.hero.transform.position)) < 0.05f, "the opening let the hero walk");

        // In the opening the hero does not yet carry the "Player" tag it has in play, so its death
        // could be mistaken for a creature's. The amount staying at 3 shows that no kill was
        // counted.
        Assert.Equal("Nothing", scene.hero.tag);
        scene.heroStatus.OnDamage(100000, 0);
        scene.Frames(1);
        Assert.True(scene.hero.Exists());
        Assert.Equal(3, scene.qm.Amount[0]);
        Assert.True(scene.qm.death);
        scene.Seconds(3.1f);
        Assert.True(SceneUi.At("GameOver").activeSelf);
        Assert.Equal(0.001f, Time.timeScale);
    }

    [Fact]
    public void A_hero_who_died_in_the_air_jumps_again_after_revive()
    {
        using WorldScene scene = WorldScene.Playing(0);
        scene.Press(KeyCode.Space);
        scene.Frames(10);
        // The death must come off the ground, or the test would say nothing about a jump cut
        // short.
        Assert.False(scene.hero.GetComponent<CharacterController>()!.isGrounded);
        scene.heroStatus.OnDamage(100000, 0);
        scene.Seconds(3.1f);
        SceneUi.Press("GameOver/Card/Revive");
        scene.Seconds(1f);

        // Measured a second after the revive, when the hero has had time to settle; a height read
        // while it still fell would spoil the comparison.
        float ground = scene.hero.transform.position.Y;
        scene.Press(KeyCode.Space);
        scene.Frames(15);
        Assert.True(scene.hero.transform.position.Y > ground + 0.5f, "no jump after the revive");
    }

    [Fact]
    public void A_hero_drowned_in_the_lake_is_revived_on_the_shore_and_stays_alive()
    {
        using WorldScene scene = WorldScene.Playing(4);
        // The target turns null once the hero is inactive, so there is nothing left to walk to
        // after the drowning. The result is ignored because the next line checks the outcome.
        scene.WalkTo(() => scene.hero.activeSelf ? SceneObject.Find("WaterCollide")!.transform.position : null, 0.5f, 40f);
        Assert.False(scene.hero.activeSelf);
        scene.Seconds(3.1f);
        SceneUi.Press("GameOver/Card/Revive");
        // Three seconds in play would show a revive into the water, as the hero would drown again.
        scene.Seconds(3f);

        Assert.True(scene.hero.activeSelf);
        Assert.False(scene.heroStatus.dead);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(SceneUi.At("GameOver").activeSelf);
    }
    [Fact]
    public void The_fallen_hero_is_the_chosen_hound_in_the_wardrobe_s_gear_and_lies_there_under_the_game_over()
    {
        using var scene = new WorldScene(hound: 2);
        // The gear is chosen before Load; further down, 2, 4 and 3 must show as "Head 2", "Clothes
        // 4" and "Web".
        ChangeGadgets.HeadCount = 2;
        ChangeGadgets.ClothsCount = 4;
        ChangeGadgets.WeaponCount = 3;
        SettingsStore.SetInt("Quest", 0);
        SettingsStore.SetInt("newTutorial", 1);
        scene.Load();
        scene.StartPlaying();
        Vector3 at = scene.hero.transform.position;
        scene.heroStatus.OnDamage(100000, 0);
        scene.Seconds(1f);

        SceneObject body = Assert.Single(scene.world.Objects, o => o.name == "HeroBody(Clone)");
        Assert.Equal(at, body.transform.position);
        Transform[] models = Enumerable.Range(0, 4).Select(i => body.transform.Find("Model" + i)!).ToArray();
        // Hound 2 means that of the four models just the one at index 2 is active.
        Assert.Equal(new[] { false, false, true, false }, models.Select(m => m.gameObject.activeSelf));
        SceneObject[] shown = SceneTree.Shown(models[2].gameObject).ToArray();
        Assert.Contains(shown, o => o.name == "Head 2");
        Assert.Contains(shown, o => o.name == "Clothes 4");
        Assert.Contains(shown, o => o.name == "Web");
        Assert.DoesNotContain(shown, o => o.name is "Head 0" or "Clothes 0" or "Shield");
        // On its side.
        Assert.InRange(Vec.Angle(models[2].up, Vec.up), 80f, 95f);

        // With the second above this makes 3.5 s since the death, past the moment the game over
        // comes up.
        scene.Seconds(2.5f);
        Assert.True(SceneUi.At("GameOver").activeSelf);
        Assert.True(body.Exists());
        SceneUi.Press("GameOver/Card/Revive");
        scene.Frames(2);
        Assert.False(body.Exists());
    }
}
