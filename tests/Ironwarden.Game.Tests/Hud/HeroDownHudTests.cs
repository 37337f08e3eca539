/*
 * Downs and revives the hero in quest 0, and checks that the health bar keeps up with each change
 * and that the minimap still follows the hero once it walks again.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The HUD of the real gameplay scene while the hero is down and after it is revived.</summary>
public class HeroDownHudTests
{
    [Fact]
    public void The_health_bar_shows_empty_while_the_hero_is_down_and_the_minimap_follows_the_revived_hero()
    {
        using WorldScene scene = WorldScene.Playing(0);
        Image bar = scene.hero.GetComponent<NewHealthBarC>()!.health!;
        // A blow that is not fatal comes first, so the later 0 is a drop from a bar more than half
        // full.
        scene.heroStatus.OnDamage(150, 0);
        scene.Frames(1);
        Assert.True(bar.fillAmount > 0.5f);
        scene.heroStatus.OnDamage(100000, 0);
        scene.Frames(1);
        Assert.Equal(0f, bar.fillAmount);

        // The game-over card needs about three seconds before Revive can be pressed.
        scene.Seconds(3.1f);
        SceneUi.Press("GameOver/Card/Revive");
        scene.Frames(1);
        Assert.True(bar.fillAmount > 0.5f);
        Vector3 goal = scene.hero.transform.position + new Vector3(12f, 0f, 0f);
        scene.WalkTo(goal, 1f, 10f);
        scene.Seconds(1f);
        Transform map = Component.FindObjectOfType<Minimap>()!.transform;
        Assert.True(Vector3.Distance(Vec.Flat(map.position), Vec.Flat(scene.hero.transform.position)) < 1f, "the minimap stayed behind");
    }
}
