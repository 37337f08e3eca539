/*
 * Tests the hero's bars and healing in a GameFixture with the real HUD. The bar tests set values
 * on the hero's status, its controller or QuestProgress, then run a frame so that NewHealthBarC
 * turns them into fill amounts. Healing is tested by calling increaseHealth directly and by moving
 * a potion onto the hero.
 */
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class HealthBarTests
{
    /// <summary>
    /// The fill is health / 200, capped at 1, although maxHealth is 300 here. 16 / 200 = 0.08 is
    /// still shown, but 15 / 200 = 0.075 falls under the limit and becomes 0.
    /// </summary>
    [Theory]
    [InlineData(250, 1f)]
    [InlineData(200, 1f)]
    [InlineData(100, 0.5f)]
    [InlineData(16, 0.08f)]
    [InlineData(15, 0f)]
    [InlineData(0, 0f)]
    public void The_health_bar_counts_200_points_full_and_shows_a_sliver_below_8_percent_as_empty(int health, float fill)
    {
        using var f = new GameFixture(realHud: true);
        f.heroStatus.maxHealth = 300;
        f.heroStatus.health = health;
        f.Frames(1);
        NewHealthBarC bars = f.hudObjects!.healthBar;
        Assert.Equal(fill, bars.health!.fillAmount, 5);
        // healthChange is not capped: 250 points give 1.25 while the fill stops at 1. Below the
        // limit both are 0.
        Assert.Equal(fill == 0f ? 0.0 : health / 200.0, bars.healthChange, 9);
    }

    [Fact]
    public void Power_and_stamina_are_read_as_hundredths()
    {
        using var f = new GameFixture(realHud: true);
        // The controller fills stamina to its maximum when the scene starts.
        f.Frames(1);
        f.hero.GetComponent<PlayerInputControllerC>()!.stamina = 40f;
        FindProgress().time = 25.0;
        f.Frames(1);
        NewHealthBarC bars = f.hudObjects!.healthBar;
        Assert.Equal(0.25f, bars.power!.fillAmount, 5);
        Assert.Equal(0.4f, bars.stamina!.fillAmount, 5);

        static QuestProgress FindProgress() => Component.FindObjectOfType<QuestProgress>()!;
    }

    /// <summary>
    /// 90 + 40 = 130 is cut to 100, 50 + 40 stays at 90, and full health is left as it is.
    /// </summary>
    [Theory]
    [InlineData(90, 100)]
    [InlineData(50, 90)]
    [InlineData(100, 100)]
    public void Healing_by_40_stops_at_the_maximum(int before, int after)
    {
        using var f = new GameFixture(realHud: true);
        f.heroStatus.maxHealth = 100;
        f.heroStatus.health = before;
        f.hudObjects!.healthBar.increaseHealth(40);
        Assert.Equal(after, f.heroStatus.health);
    }

    /// <summary>
    /// The object's name decides: PotionC, with or without the (Clone) suffix, adds 40 to the 50,
    /// while Potion changes nothing.
    /// </summary>
    [Theory]
    [InlineData("PotionC", 90)]
    [InlineData("PotionC(Clone)", 90)]
    [InlineData("Potion", 50)]
    public void A_potion_walked_into_heals(string potion, int after)
    {
        using var f = new GameFixture(realHud: true);
        f.heroStatus.health = 50;
        var hero = f.hero;
        hero.AddComponent<SphereCollider>().isTrigger = true;
        f.Frames(2);
        var bottle = new SceneObject(potion);
        // The bottle starts 5 units away and is moved onto the hero later, so the contact begins
        // during a running frame.
        bottle.transform.position = hero.transform.position + new System.Numerics.Vector3(0f, 0f, 5f);
        bottle.AddComponent<SphereCollider>();
        bottle.AddComponent<Rigidbody>().isKinematic = true;
        f.Frames(2);
        bottle.transform.position = hero.transform.position;
        f.Frames(3);
        Assert.Equal(after, f.heroStatus.health);
    }
}
