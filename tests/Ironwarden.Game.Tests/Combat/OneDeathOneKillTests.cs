/*
 * Reports the same wolf's death several times over, in two different orders, and checks that the
 * quest's remaining count drops by one per wolf.
 */
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>On the real scene a creature's death counts once, whichever reports reach the quest manager.</summary>
public class OneDeathOneKillTests
{
    [Fact]
    public void A_death_reported_again_or_finished_by_the_furious_kill_counts_one_kill()
    {
        using WorldScene scene = WorldScene.Playing(0);
        List<StatusC> wolves = scene.qm.zone1enemies!.GetComponentsInChildren<StatusC>().Where(w => w.name == "Wolf").ToList();

        wolves[0].OnDamage(100000, 0);
        wolves[0].Death();
        scene.heroStatus.FuriousKill(wolves[0].gameObject, null);
        // Amount counts down: 2 are left after the first wolf and 1 after the second, whatever the
        // repeated reports.
        Assert.Equal(2, scene.qm.Amount[0]);

        scene.heroStatus.FuriousKill(wolves[1].gameObject, null);
        scene.heroStatus.FuriousKill(wolves[1].gameObject, null);
        wolves[1].Death();
        Assert.Equal(1, scene.qm.Amount[0]);
        scene.Frames(1);
    }
}
