/*
 * Lets a wolf cover 8 m to a standing hero and bite within 4 s; state, position and log are
 * printed before the check, so a failed run shows how far the wolf came.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class SmokeTests
{
    [Fact]
    public void Wolf_chases_and_bites()
    {
        using var a = new CombatArena();
        var (hero, status, _) = a.Hero(new Vector3(0f, 0f, 0f));
        SceneObject wolf = a.Creature("Wolf", new Vector3(0f, 0f, 8f));
        a.Seconds(4f);
        var ai = wolf.GetComponent<CombatAiC>()!;
        Console.WriteLine($"{ai.followState} {wolf.transform.position} hero hp {status.health}");
        foreach (var l in a.Log) Console.WriteLine(l);
        Assert.True(status.health < 100);
    }
}
