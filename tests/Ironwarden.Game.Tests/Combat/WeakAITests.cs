/*
 * Checks how WeakAI, the creature that flees, picks a threat, runs from it, calms down and takes a
 * knock. Each test places a creature at the origin of a CombatArena with bodies around it, runs a
 * few frames so that the AI can look about, and reads its state, its position and the turn of its
 * model. The creature itself keeps its heading during a run: it moves along its own back while the
 * model alone turns.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class WeakAITests
{
    /// <summary>
    /// The distances bracket two ranges: between 14 and 16 m for an unhurt creature, between 117
    /// and 119 m once a single point of health is missing. Players and enemies count as threats,
    /// other animals do not.
    /// </summary>
    [Theory]
    [InlineData(14f, 100, "Player", true)]
    [InlineData(16f, 100, "Player", false)]
    [InlineData(14f, 100, "Enemy", true)]
    [InlineData(14f, 100, "Animal", false)]
    [InlineData(16f, 99, "Player", true)]
    [InlineData(117f, 99, "Player", true)]
    [InlineData(119f, 99, "Player", false)]
    public void A_calm_creature_runs_from_a_threat_in_range_and_further_while_it_is_hurt(float distance, int health, string tag, bool runs)
    {
        using var a = new CombatArena();
        WeakAI sheep = CombatArena.Weak(Vector3.Zero);
        sheep.GetComponent<StatusC>()!.health = health;
        CombatArena.Body("Threat", tag, new Vector3(distance, 0f, 0f));
        a.Frames(2);

        Assert.Equal(runs, sheep.RunningInRange);
        Assert.Equal(runs ? AIState.Moving : AIState.Idle, sheep.followState);
        Assert.Equal(runs ? "Threat" : null, sheep.followTarget?.gameObject.name);
    }

    [Fact]
    public void A_creature_tagged_as_an_enemy_does_not_run_from_its_own_body()
    {
        using var a = new CombatArena();
        WeakAI boar = CombatArena.Weak(Vector3.Zero);
        // The tag makes the creature match its own search for threats, at distance zero, so it has
        // to leave itself out.
        boar.gameObject.tag = "Enemy";
        a.Frames(2);
        Assert.False(boar.RunningInRange);
        Assert.Equal(AIState.Idle, boar.followState);
    }

    [Fact]
    public void A_run_goes_backwards_with_the_model_turned_then_the_creature_is_calm_again()
    {
        using var a = new CombatArena();
        WeakAI sheep = CombatArena.Weak(Vector3.Zero);
        StatusC threat = CombatArena.Body("Hero", "Player", new Vector3(0f, 0f, 5f));
        a.Frames(2);
        Assert.Equal(180f, sheep.mainModel!.transform.eulerAngles.Y, 2);

        // With the threat out of range the run is not renewed, and what follows is the rest of a
        // single run.
        threat.transform.position = new Vector3(0f, 0f, 500f);
        a.Seconds(2f);
        // About 8 m in 2 s, so the run goes at roughly 4 m/s, straight along -Z.
        Assert.InRange(sheep.transform.position.Z, -8.5f, -7f);
        Assert.Equal(0f, sheep.transform.position.X, 2);

        a.Seconds(2.2f);
        // 4.2 s after the threat left, the run must be over and the model facing forward again.
        Assert.False(sheep.RunningInRange);
        Assert.Equal(AIState.Idle, sheep.followState);
        Assert.Equal(0f, sheep.mainModel.transform.eulerAngles.Y, 2);
        float stopped = sheep.transform.position.Z;
        a.Seconds(1f);
        Assert.Equal(stopped, sheep.transform.position.Z, 3);
    }

    [Fact]
    public void Two_threats_found_in_one_frame_start_two_runs_and_turn_the_model_twice()
    {
        using var a = new CombatArena();
        WeakAI sheep = CombatArena.Weak(Vector3.Zero);
        // With 90 degrees a turn, a model at 180 has been turned twice; one run would leave it at
        // 90. The direction stays back, as setting the angle does not change it.
        sheep.angle = 90;
        CombatArena.Body("Hero", "Player", new Vector3(5f, 0f, 0f));
        CombatArena.Body("Wolf", "Enemy", new Vector3(-5f, 0f, 0f));
        a.Frames(2);

        Assert.Equal(180f, sheep.mainModel!.transform.eulerAngles.Y, 2);
        Assert.Equal(Vec.back, sheep.runDirection);
    }

    [Fact]
    public void Random_turns_pick_back_left_or_right_with_the_matching_angle()
    {
        using var a = new CombatArena();
        WeakAI sheep = CombatArena.Weak(Vector3.Zero);
        var seen = new HashSet<(Vector3, int)>();
        // If the three turns are equally likely, 60 draws miss one of them less than once in ten
        // billion runs.
        for (int i = 0; i < 60; i++)
        {
            sheep.randomDirection();
            seen.Add((sheep.runDirection, sheep.angle));
        }
        Assert.Equal(new HashSet<(Vector3, int)> { (Vec.back, 180), (Vec.left, -90), (Vec.right, 90) }, seen);
    }

    /// <summary>
    /// The cry and the knock are separate: at zero health the creature is still pushed back but
    /// stays silent, while a stable one does neither.
    /// </summary>
    [Theory]
    [InlineData(false, 100, true)]
    [InlineData(false, 0, false)]
    [InlineData(true, 100, false)]
    public void A_hit_knocks_the_creature_back_with_a_cry_unless_it_is_stable_or_has_no_health_left(bool stability, int health, bool cries)
    {
        using var a = new CombatArena();
        WeakAI sheep = CombatArena.Weak(Vector3.Zero);
        sheep.stability = stability;
        // One second of samples, so the voice cannot have run out when isPlaying is read.
        sheep.hurtVoice = new AudioClip("baa", new float[Synth.SampleRate]);
        AudioSource voice = sheep.gameObject.AddComponent<AudioSource>();
        a.Frames(1);
        sheep.GetComponent<StatusC>()!.health = health;

        sheep.SendMessage("Flinch", Vec.right);
        Assert.Equal(cries, voice.isPlaying);
        Assert.Equal(!stability, sheep.flinch);
        Assert.Equal(stability ? AIState.Idle : AIState.Moving, sheep.followState);
        a.Seconds(0.25f);

        Assert.False(sheep.flinch);
        // Knocked along its own back, whatever the blow's direction: 6 m/s for 0.2 s.
        Assert.Equal(stability ? 0f : -1.2f, sheep.transform.position.Z, 1);
        Assert.Equal(0f, sheep.transform.position.X, 3);
    }
}
