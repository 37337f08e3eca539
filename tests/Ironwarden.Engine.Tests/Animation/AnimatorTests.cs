/*
 * Drives an Animator inside a World that is stepped by hand, and checks how its states,
 * parameters, layers, fades and root motion behave. Most tests take their world and a four-state
 * controller from Robot, while the others build a small controller of their own. Parameter changes
 * are followed by a step before the state is read, because transitions are taken as frames run;
 * Play is checked without one. Each test disposes its world on leaving.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// The tests rely on idle being the state reached after a first step. The attack does not loop
    /// and lasts 0.5 seconds, so it has an end from which to go back.
    /// </summary>
    static (World world, Animator animator) Robot()
    {
        var world = new World();
        Animator animator = world.Add<Animator>("Robot");
        AnimatorController c = animator.controller;
        c.AddState("idle");
        c.AddState("run");
        c.AddState("attack", length: 0.5f, loop: false);
        c.AddState("success", length: 2f, loop: false);
        // The null source ties this transition to no particular state; the trigger test takes it
        // from idle.
        c.AddTransition(null, "attack", AnimatorCondition.Trigger("Attack"));
        c.AddTransition("idle", "run", AnimatorCondition.True("run"));
        c.AddTransition("run", "idle", AnimatorCondition.False("run"));
        // With no condition, this one waits for the end of the attack. The trigger test steps 0.6
        // seconds to get past its 0.5.
        c.AddTransition("attack", "idle");
        return (world, animator);
    }

    [Fact]
    public void A_trigger_moves_the_state_once_and_is_used_up()
    {
        var (world, animator) = Robot();
        using var _ = world;
        world.StepFrames(1);
        Assert.Equal("idle", animator.currentStateName);

        animator.SetTrigger("Attack");
        world.StepFrames(1);
        Assert.True(animator.IsInState("attack"));
        // GetBool reads triggers too, and gives false once a transition has used this one.
        Assert.False(animator.GetBool("Attack"));

        // Without conditions the attack returns to idle at its end, and no stale trigger sends it back.
        world.StepSeconds(0.6f);
        Assert.Equal("idle", animator.currentStateName);
        Assert.Empty(world.log.Exceptions);
    }

    /// <summary>
    /// Set and reset both happen before any frame runs, so no transition gets to see the trigger.
    /// </summary>
    [Fact]
    public void A_reset_trigger_does_not_fire()
    {
        var (world, animator) = Robot();
        using var _ = world;
        animator.SetTrigger("Attack");
        animator.ResetTrigger("Attack");
        world.StepFrames(2);
        Assert.Equal("idle", animator.currentStateName);
    }

    /// <summary>
    /// The two transitions test the same bool for opposite values, so only one of them can hold at
    /// a time and a single frame settles each change.
    /// </summary>
    [Fact]
    public void A_bool_runs_and_stops()
    {
        var (world, animator) = Robot();
        using var _ = world;
        animator.SetBool("run", true);
        world.StepFrames(1);
        Assert.True(animator.IsInState("run"));
        animator.SetBool("run", false);
        world.StepFrames(1);
        Assert.True(animator.IsInState("idle"));
    }

    /// <summary>
    /// The value stands on the left of the comparison: 0.6 against a threshold of 0.5 passes
    /// Greater and fails Less. The row with 0.5 on both sides shows that Greater is strict. A
    /// failed condition leaves the animator in slow.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.6f, "fast")]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.5f, "slow")]
    [InlineData(AnimatorConditionMode.Less, 0.5f, 0.4f, "fast")]
    [InlineData(AnimatorConditionMode.Less, 0.5f, 0.6f, "slow")]
    [InlineData(AnimatorConditionMode.Equals, 3f, 3f, "fast")]
    [InlineData(AnimatorConditionMode.Equals, 3f, 2f, "slow")]
    [InlineData(AnimatorConditionMode.NotEqual, 3f, 3f, "slow")]
    public void Number_conditions_compare_with_their_threshold(AnimatorConditionMode mode, float threshold, float value, string expected)
    {
        using var world = new World();
        Animator animator = world.Add<Animator>();
        animator.controller.AddState("slow");
        animator.controller.AddState("fast");
        animator.controller.AddTransition("slow", "fast", new AnimatorCondition("Forward", mode, threshold));
        animator.SetFloat("Forward", value);
        // One frame is enough both to start in slow and to take the transition to fast.
        world.StepFrames(1);
        Assert.Equal(expected, animator.currentStateName);
    }

    [Fact]
    public void Play_goes_to_a_state_at_once_and_an_unknown_state_is_logged_once()
    {
        var (world, animator) = Robot();
        using var _ = world;
        animator.Play("success");
        Assert.Equal("success", animator.currentStateName);

        // An unknown name leaves the current state alone, and the second call with the same name
        // adds no further line to the log.
        animator.Play("S_Jump_standing");
        animator.Play("S_Jump_standing");
        Assert.Equal("success", animator.currentStateName);
        Assert.Single(world.log.Lines, l => l.Contains("no state 'S_Jump_standing'"));
    }

    /// <summary>
    /// The success state lasts 2 seconds. Half a second at speed 2 moves the playhead by 1 second,
    /// which is 0.5 in normalized time; the range leaves room for whole frames.
    /// </summary>
    [Fact]
    public void Speed_scales_the_playhead_and_zero_freezes_it()
    {
        var (world, animator) = Robot();
        using var _ = world;
        animator.Play("success");
        animator.speed = 2f;
        world.StepSeconds(0.5f);
        Assert.InRange(animator.GetNormalizedTime(), 0.49f, 0.52f);
        animator.speed = 0f;
        world.StepSeconds(0.5f);
        Assert.InRange(animator.GetNormalizedTime(), 0.49f, 0.52f);
    }

    /// <summary>
    /// Play is given no layer here, yet climb starts on the Rope layer that holds it and idle goes
    /// on in layer 0.
    /// </summary>
    [Fact]
    public void Layers_keep_their_own_state_and_weight()
    {
        using var world = new World();
        Animator animator = world.Add<Animator>();
        animator.controller.AddState("idle");
        int rope = animator.controller.AddLayer("Rope");
        animator.controller.AddState("climb", layer: rope);
        animator.SetLayerWeight(rope, 1f);
        animator.Play("climb");
        world.StepFrames(1);
        Assert.Equal("idle", animator.GetCurrentStateName(0));
        Assert.Equal("climb", animator.GetCurrentStateName(rope));
        Assert.Equal(1f, animator.GetLayerWeight(rope));
        Assert.Equal(rope, animator.GetLayerIndex("Rope"));

        // Only the base layer and Rope exist, so this index matches none; the call logs a line
        // instead of throwing.
        animator.SetLayerWeight(3, 1f);
        Assert.Single(world.log.Lines, l => l.Contains("no layer 3"));
    }

    [Fact]
    public void A_cross_fade_reports_the_blend_from_the_previous_state()
    {
        var (world, animator) = Robot();
        using var _ = world;
        // Makes idle the current state, so that the fade has a known state to come from.
        world.StepFrames(1);
        animator.CrossFade("success", 0.5f);
        world.StepSeconds(0.25f);
        AnimatorLayerInfo info = animator.GetLayerInfo();
        Assert.Equal("idle", info.previousState);
        Assert.InRange(info.blend, 0.4f, 0.6f);
        // Together with the first 0.25 seconds this makes 0.55, past the 0.5 second fade. The
        // blend is then exactly 1 and the previous state is forgotten.
        world.StepSeconds(0.3f);
        Assert.Equal(1f, animator.GetLayerInfo().blend);
        Assert.Null(animator.GetLayerInfo().previousState);
    }

    /// <summary>
    /// The parameter scales the root velocity: 2 times 0.5 gives 1 unit a second along Z, so one
    /// second moves the object by about 1.
    /// </summary>
    [Fact]
    public void Root_motion_moves_the_object_only_when_applied()
    {
        using var world = new World();
        Animator animator = world.Add<Animator>();
        AnimatorState walk = animator.controller.AddState("walk");
        walk.rootVelocity = new Vector3(0f, 0f, 2f);
        walk.rootVelocityParameter = "Forward";
        animator.SetFloat("Forward", 0.5f);

        world.StepSeconds(1f);
        Assert.Equal(Vector3.Zero, animator.transform.position);

        animator.applyRootMotion = true;
        world.StepSeconds(1f);
        Assert.InRange(animator.transform.position.Z, 0.95f, 1.05f);
    }
}
