/*
 * Pits a Thug's combat AI against bodies placed in a CombatArena and reads back its state, target,
 * position and the hero's health. Thug builds the enemy at a given spot, the test places or moves
 * another body, and the arena steps frames so that the AI reacts. Every test owns its arena, so no
 * world carries over to the next, and disposing of it turns exceptions logged by the AI into a
 * failure.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class CombatAiTests
{
    /// <summary>
    /// The patrolling component is destroyed so that it cannot move the thug while the combat AI is
    /// under test.
    /// </summary>
    static (CombatAiC ai, StatusC status) Thug(CombatArena a, Vector3 at)
    {
        SceneObject thug = a.Creature("Thug", at);
        thug.transform.rotation = Quaternion.Identity;
        SceneObject.Destroy(thug.GetComponent<PatrollingAiC>());
        return (thug.GetComponent<CombatAiC>()!, thug.GetComponent<StatusC>()!);
    }

    [Fact]
    public void An_enemy_chases_the_hero_strikes_in_reach_gives_up_far_away_and_walks_home()
    {
        using var a = new CombatArena();
        var (ai, _) = Thug(a, Vector3.Zero);
        StatusC hero = CombatArena.Body("Hero", "Player", new Vector3(0f, 0f, 30f));
        // At 30 m the hero stands beyond the thug's notice, so a whole second changes nothing; at
        // 10 m below, the chase starts within half a second.
        a.Seconds(1f);
        Assert.Equal(AIState.Idle, ai.followState);
        Assert.Null(ai.followTarget);

        hero.transform.position = new Vector3(0f, 0f, 10f);
        a.Seconds(0.5f);
        Assert.Equal(AIState.Moving, ai.followState);
        Assert.Same(hero.transform, ai.followTarget);
        Assert.True(ai.transform.position.Z > 0.5f);

        a.Seconds(3f);
        Assert.Equal(AIState.Pausing, ai.followState);
        // The lower bound of 1 m shows that the thug stops short of the hero instead of walking
        // into it.
        Assert.InRange(Vec.Flat(hero.transform.position - ai.transform.position).Length(), 1f, ai.approachDistance + 0.1f);
        Assert.True(hero.health < 100);

        // The jump to 80 m drops the target within two frames. Patrol is here the state of walking
        // home; it ends in Idle within 1 m of the start.
        hero.transform.position = new Vector3(0f, 0f, 80f);
        a.Frames(2);
        Assert.Equal(AIState.Patrol, ai.followState);
        Assert.Null(ai.followTarget);
        a.Seconds(4f);
        Assert.Equal(AIState.Idle, ai.followState);
        Assert.InRange(Vec.Flat(ai.transform.position).Length(), 0f, 1f);
    }

    [Fact]
    public void A_calm_enemy_that_wandered_beyond_its_leash_walks_home()
    {
        using var a = new CombatArena();
        var (ai, _) = Thug(a, Vector3.Zero);
        // The thug spends a frame at the origin before it is displaced, because that is the place
        // it must return to.
        a.Frames(1);
        ai.transform.position = new Vector3(30f, 0f, 0f);
        a.Frames(2);
        Assert.Equal(AIState.Patrol, ai.followState);
        // Coming from 30 m to within 1 m in 8 s takes at least about 3.6 m/s, so a much slower
        // thug would fail here.
        a.Seconds(8f);
        Assert.Equal(AIState.Idle, ai.followState);
        Assert.InRange(Vec.Flat(ai.transform.position).Length(), 0f, 1f);
    }

    [Theory]
    [InlineData("Nothing")]
    [InlineData("Enemy")]
    [InlineData("Animal")]
    public void An_enemy_ignores_what_is_not_on_the_hero_side(string tag)
    {
        using var a = new CombatArena();
        var (ai, _) = Thug(a, Vector3.Zero);
        // 4 m is well inside the 10 m at which a hero is chased, so the tag alone decides that
        // this body is ignored.
        CombatArena.Body("Other", tag, new Vector3(0f, 0f, 4f));
        a.Seconds(1f);
        Assert.Equal(AIState.Idle, ai.followState);
        Assert.Null(ai.followTarget);
    }

    [Fact]
    public void A_hit_knocks_the_enemy_back_and_cancels_its_blow_and_a_frozen_enemy_stands()
    {
        using var a = new CombatArena();
        var (ai, status) = Thug(a, Vector3.Zero);
        // With no walking speed, a change of position below comes from the knock-back.
        ai.speed = 0f;
        StatusC hero = CombatArena.Body("Hero", "Player", new Vector3(0f, 0f, 1.5f));
        // Stops on the first frame of the attack, so that the flinch arrives before the blow
        // lands; gives up after 60 frames, one second.
        for (int i = 0; i < 60 && !ai.attacking; i++) a.Frames(1);
        Assert.True(ai.attacking);

        // No frame runs between the message and the two checks, so the handler itself must set
        // both flags. Vec.back is the direction of the push, towards negative Z.
        ai.SendMessage("Flinch", Vec.back);
        Assert.True(ai.flinch);
        Assert.True(ai.cancelAttack);
        a.Seconds(0.22f);
        Assert.False(ai.flinch);
        Assert.InRange(ai.transform.position.Z, -1.4f, -1f);
        // Gives the cancelled blow time to land if it were still pending.
        a.Seconds(0.3f);
        Assert.Equal(100, hero.health);

        status.freeze = true;
        hero.transform.position = new Vector3(0f, 0f, 8f);
        Vector3 at = Vec.Flat(ai.transform.position);
        a.Seconds(1f);
        Assert.Equal(at, Vec.Flat(ai.transform.position));
    }

    [Fact]
    public void A_skill_is_cast_at_a_target_in_its_distance_and_hands_the_projectile_its_attack()
    {
        using var a = new CombatArena();
        var (ai, status) = Thug(a, Vector3.Zero);
        ai.speed = 0f;
        status.matk = 6;
        CombatArena.Body("Hero", "Player", new Vector3(0f, 0f, 4f));
        var fireball = new Template("Fireball", obj => obj.AddComponent<BulletStatusC>());
        // Refused because no frame has run and the AI has no target yet; the same call succeeds
        // half a second later.
        Assert.False(ai.ActivateSkill(fireball, 0.5f, 1f, "attack", 4.5f));
        a.Seconds(0.5f);

        // The hero is 4 m away, so a distance of 2 refuses and 4.5 accepts. The repeated call is
        // refused because a cast is under way.
        Assert.False(ai.ActivateSkill(fireball, 0.5f, 1f, "attack", 2f));
        Assert.True(ai.ActivateSkill(fireball, 0.5f, 1f, "attack", 4.5f));
        Assert.False(ai.ActivateSkill(fireball, 0.5f, 1f, "attack", 4.5f));
        // The cast delay is 0.5 s: nothing has appeared after 0.45 s, and the projectile is there
        // at 0.55 s.
        a.Seconds(0.45f);
        Assert.Null(SceneObject.Find("Fireball(Clone)"));
        a.Seconds(0.1f);

        BulletStatusC shot = SceneObject.Find("Fireball(Clone)")!.GetComponent<BulletStatusC>()!;
        Assert.Equal(CombatSides.Enemy, shot.shooterTag);
        Assert.Same(ai.gameObject, shot.shooter);
        Assert.Equal(CreatureKinds.Thug.atk, shot.atk);
        Assert.Equal(6, shot.matk);
        Assert.True(ai.attacking);
        // The attack outlasts the shot: still on at 0.55 s after the cast, over by 1.65 s.
        a.Seconds(1.1f);
        Assert.False(ai.attacking);
    }
}
