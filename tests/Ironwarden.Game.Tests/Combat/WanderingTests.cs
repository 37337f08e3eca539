/*
 * Checks the stand-and-walk cycle of the two wandering components by running a CombatArena frame
 * by frame. The first test logs each change of state of a calm creature and compares times,
 * distances and headings between neighbouring entries. The second checks that the cycle's clock,
 * wait, is held while the creature's CombatAiC is busy with a target and goes on once the target
 * is gone.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class WanderingTests
{
    [Fact]
    public void A_calm_creature_stands_2_s_then_walks_3_s_each_leg_in_a_new_heading()
    {
        using var a = new CombatArena();
        WeakAI sheep = CombatArena.Weak(Vector3.Zero);
        WeakPatrollingAI wander = sheep.gameObject.AddComponent<WeakPatrollingAI>();
        wander.speed = 1f;
        // Every change of state: when, into which state, the heading and where the creature stood.
        var changes = new List<(int frame, int state, float heading, Vector3 at)>();
        int last = 0;
        // 16 s at 60 frames a second hold three full cycles of 2 + 3 s, which gives the six
        // changes asked for below.
        for (int frame = 1; frame <= 60 * 16; frame++)
        {
            a.Frames(1);
            if (wander.state == last) continue;
            last = wander.state;
            changes.Add((frame, last, sheep.transform.eulerAngles.Y, Vec.Flat(sheep.transform.position)));
        }

        // 2 s are 120 frames; the range allows for a frame or two of rounding.
        Assert.InRange(changes[0].frame, 119, 122);
        Assert.True(changes.Count >= 6);
        for (int i = 1; i < changes.Count; i++)
        {
            int frames = changes[i].frame - changes[i - 1].frame;
            if (changes[i].state == 0)
            {
                Assert.InRange(frames, 179, 182);
                // 3 s at 1 m/s cover 3 m.
                Assert.InRange(Vector3.Distance(changes[i].at, changes[i - 1].at), 2.9f, 3.1f);
            }
            else
            {
                Assert.InRange(frames, 119, 122);
                Assert.Equal(changes[i - 1].at, changes[i].at);
            }
        }
        float[] headings = changes.Where(c => c.state == 1).Select(c => c.heading).ToArray();
        Assert.All(headings, h => Assert.Equal(MathF.Round(h), h, 2));
        Assert.Equal(headings.Length, headings.Distinct().Count());
    }

    [Fact]
    public void An_enemy_stops_wandering_and_keeps_its_clock_while_it_has_a_target()
    {
        using var a = new CombatArena();
        SceneObject wolf = a.Creature("Wolf", Vector3.Zero);
        PatrollingAiC wander = wolf.GetComponent<PatrollingAiC>()!;
        CombatAiC ai = wolf.GetComponent<CombatAiC>()!;
        a.Seconds(1f);
        Assert.Equal(AIState.Idle, ai.followState);
        float waited = wander.wait;

        StatusC hero = CombatArena.Body("Hero", "Player", new Vector3(0f, 0f, 6f));
        a.Seconds(1.5f);
        Assert.NotEqual(AIState.Idle, ai.followState);
        // 1.5 s have passed, but the clock may gain no more than 0.35 s: the time the wolf may
        // take to notice the hero.
        Assert.InRange(wander.wait, waited, waited + 0.35f);
        Assert.Equal(0, wander.state);

        SceneObject.Destroy(hero.gameObject);
        a.Seconds(6f);
        Assert.Equal(AIState.Idle, ai.followState);
        // After the hero is gone the wolf may be at either point of its cycle, so a running clock
        // or a walk under way both count.
        Assert.True(wander.wait > 0f || wander.state == 1);
    }
}
