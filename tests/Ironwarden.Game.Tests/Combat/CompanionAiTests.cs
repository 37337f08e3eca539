/*
 * Places a companion at some distance from its master, runs 3 s and checks the flat distance left
 * between them.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class CompanionAiTests
{
    [Theory]
    [InlineData(true, 10f, 3f)]
    [InlineData(false, 10f, 10f)]
    [InlineData(true, 60f, 3f)]
    [InlineData(true, 10f, 3f, false)]
    public void A_following_companion_keeps_near_its_master_and_one_sent_away_stays(bool following, float away, float ends, bool masterSet = true)
    {
        using var a = new CombatArena();
        StatusC master = CombatArena.Body("Hero", "Player", Vector3.Zero);
        StatusC mate = CombatArena.Body("Mate", "Ally", new Vector3(0f, 0f, away));
        CompanionAiC ai = mate.gameObject.AddComponent<CompanionAiC>();
        // Left unset in the last case, where the companion must find the hero by itself.
        if (masterSet) ai.master = master.transform;
        ai.following = following;
        a.Seconds(3f);
        // Compared to one decimal. From 60 m the companion has to close 57 m in 3 s.
        Assert.Equal(ends, Vec.Flat(mate.transform.position - master.transform.position).Length(), 1);
    }
}
