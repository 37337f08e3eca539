using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>Quest 0's wolves beaten on the real scene with each weapon power alone, through its key.</summary>
public class PowerScenarioTests
{
    [Theory]
    [InlineData("Hammer", KeyCode.H, 3f, 2.9f)]
    [InlineData("Web", KeyCode.J, 6f, 0.9f)]
    [InlineData("Shield", KeyCode.J, 7f, 2.6f)]
    public void Quest_0_is_won_with_the_wardrobe_weapons_power(string weapon, KeyCode key, float reach, float recovery)
    {
        using WorldScene scene = PowerMoves.Playing(0, weapon);
        scene.heroStatus.maxHealth = scene.heroStatus.health = 2000;
        // Nothing but the power: the melee attack stays out of it.
        scene.hero.GetComponent<AttackTriggerC>()!.enabled = false;
        Component power = weapon switch
        {
            "Hammer" => scene.hero.GetComponent<ThorPower>()!,
            "Web" => scene.hero.GetComponent<SpiderPower>()!,
            _ => scene.hero.GetComponent<SheildThrowPower>()!,
        };
        Assert.True(power.enabled);

        scene.HuntWith(scene.qm.zone1enemies!, key, reach, recovery);

        Assert.All(scene.qm.Amount, left => Assert.Equal(0, left));
        scene.Seconds(9f);
        Assert.False(scene.qm.startQuest);
    }
}
