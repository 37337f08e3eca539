/*
 * Builds the gameplay scene with each of hounds 1 to 3, checks its place, fur colour and arrow at
 * the start of quest 0, then kills it and presses Revive. The settings go into the store before
 * Load, and the death has to play out before the game over card can be used.
 */
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>Every hound the selection offers plays the gameplay scene: placed, dressed, revived.</summary>
public class ChosenHoundTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_paid_hound_starts_at_the_quest_and_revive_brings_it_back_into_play(int hound)
    {
        using var scene = new WorldScene(hound);
        SettingsStore.SetInt("Quest", 0);
        SettingsStore.SetInt("newTutorial", 1);
        scene.Load();
        scene.StartPlaying();

        Assert.True(System.Numerics.Vector3.Distance(scene.qm.zonePositions[0]!.position, scene.hero.transform.position) < 1f);
        // First throws when no renderer carries a "fur" material, so a hound without one fails
        // here too.
        Material fur = scene.hero.transform.Find("Model")!.gameObject.GetComponentsInChildren<MeshRenderer>(true).Select(r => r.sharedMaterial).First(m => m?.name == "fur")!;
        Assert.Equal(HeroSelectBuilder.Looks[hound].fur, fur.color);
        Assert.True(scene.qm.arrow[hound]!.activeSelf);

        scene.heroStatus.OnDamage(100000, 0);
        // By 3.1 s the game over has slowed time to 0.001; the revive must restore it to 1.
        scene.Seconds(3.1f);
        Assert.Equal(0.001f, Time.timeScale);
        SceneUi.Press("GameOver/Card/Revive");
        scene.Frames(2);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(scene.hero.activeSelf);
        Assert.False(scene.heroStatus.dead);
        Assert.True(Camera.main!.gameObject.activeInHierarchy);
    }
}
