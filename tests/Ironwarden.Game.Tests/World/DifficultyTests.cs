/*
 * Checks the difficulty setting at two points: the health left after one blow to a hero and to a
 * wolf, and the countdown of quest 9. Both tests choose the level first, before the blow lands or
 * the world loads, so that what follows runs under it.
 */
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The save's difficulty scales what the hero takes and how long a quest's countdown runs, and nothing else.</summary>
public class DifficultyTests
{
    /// <summary>
    /// The null row leaves the level unset and expects the same result as Normal.
    /// </summary>
    [Theory]
    [InlineData(null, 70)]
    [InlineData(DifficultyLevel.Easy, 85)]
    [InlineData(DifficultyLevel.Normal, 70)]
    [InlineData(DifficultyLevel.Hard, 40)]
    public void The_hero_takes_half_the_damage_on_Easy_and_double_on_Hard_and_a_foe_the_same_on_all(DifficultyLevel? level, int heroHealth)
    {
        using var world = new World();
        if (level is { } l) Difficulty.Set(l);
        StatusC hero = new SceneObject("Hero") { tag = "Player" }.AddComponent<StatusC>();
        StatusC wolf = new SceneObject("Wolf") { tag = "Enemy" }.AddComponent<StatusC>();
        hero.OnDamage(30, 0);
        wolf.OnDamage(30, 0);
        // From 100 health, a blow of 30 leaves 85 on Easy (15 taken), 70 on Normal and 40 on Hard
        // (60 taken).
        Assert.Equal(heroHealth, hero.health);
        Assert.Equal(70, wolf.health);
    }

    /// <summary>
    /// Normal's 140 s gives 140 × 1.5 = 210 on Easy and 140 × 2/3 = 93.3, expected as 93, on Hard.
    /// </summary>
    [Theory]
    [InlineData(DifficultyLevel.Easy, 210)]
    [InlineData(DifficultyLevel.Normal, 140)]
    [InlineData(DifficultyLevel.Hard, 93)]
    public void A_quest_s_countdown_is_half_as_long_again_on_Easy_and_a_third_shorter_on_Hard(DifficultyLevel level, int seconds)
    {
        using var scene = new WorldScene();
        Difficulty.Set(level);
        SettingsStore.SetInt("Quest", 9);
        SettingsStore.SetInt("newTutorial", 1);
        scene.Load();
        scene.StartPlaying();
        // It has begun to tick down by now.
        Assert.InRange(scene.qm.timerCount, seconds - 10, seconds);
    }
}
