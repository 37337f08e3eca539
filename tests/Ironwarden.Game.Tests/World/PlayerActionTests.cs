/*
 * Drives the hero's controls through simulated keys, buttons and joystick, or calls a routine
 * directly, and reads the result from the controls, the status, the motor and the animator. Each
 * test starts its own scene in play, sets the one value it depends on, such as stamina, health or
 * a companion's state, and then advances the scene by frames or seconds. The waits are chosen to
 * fall just inside or just outside a timed effect, so changing a duration in the game means
 * changing them too.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The walking hero's actions on the real scene: jump lock, meat, meals, sleep, the family, stamina.</summary>
public class PlayerActionTests
{
    /// <summary>
    /// Held for 4.5 s with a lock of 2 s, the button starts jumps at about 0, 2 and 4 s, which
    /// makes three. A second press inside the lock must clear jumpInput instead of starting
    /// another.
    /// </summary>
    [Fact]
    public void Holding_jump_starts_a_jump_every_2_s_and_a_press_during_the_lock_switches_the_jump_input_off()
    {
        using WorldScene scene = WorldScene.Playing(0);
        new SceneObject("JumpButton").AddComponent<TouchButton>().buttonName = "Jump";
        CharacterMotorC motor = scene.hero.GetComponent<CharacterMotorC>()!;
        int jumps = 0;
        bool locked = false;
        scene.input.PressButton("Jump");
        for (int i = 0; i < (int)(4.5f / WorldScene.Frame); i++)
        {
            scene.Frames(1);
            // Counts the frames where alwJump turns from false to true, so a lock that lasts many
            // frames is one jump.
            if (scene.controls.alwJump && !locked) jumps++;
            locked = scene.controls.alwJump;
        }
        scene.input.ReleaseButton("Jump");
        Assert.Equal(3, jumps);

        // Outlasts the 2 s lock, so the next press starts a fresh jump; the one a second later
        // falls inside its lock.
        scene.Seconds(2.1f);
        scene.Press(KeyCode.Space);
        Assert.True(scene.controls.alwJump);
        Assert.True(motor.jumpInput);
        scene.Seconds(1f);
        scene.Press(KeyCode.Space);
        Assert.False(motor.jumpInput);
    }

    [Fact]
    public void While_paused_the_jump_does_nothing_and_while_frozen_the_hero_neither_walks_nor_jumps()
    {
        using WorldScene scene = WorldScene.Playing(0);
        // Time has to run again before the frozen half, or the hero would stand still because of
        // the pause and not because of freeze.
        Time.timeScale = 0f;
        scene.Press(KeyCode.Space);
        Assert.False(scene.controls.alwJump);
        Time.timeScale = 1f;

        scene.heroStatus.freeze = true;
        Vector3 before = scene.hero.transform.position;
        // Both the touch joystick and the stick push forward, so neither way of steering may get
        // past the freeze.
        scene.input.SetJoystick("Move_Turn_Joystick1", Vector2.UnitY).SetStick(Vector2.UnitY);
        scene.Press(KeyCode.Space);
        scene.Seconds(0.5f);
        Assert.False(scene.controls.alwJump);
        Assert.Equal(Vector3.Zero, scene.hero.GetComponent<CharacterMotorC>()!.moveDirection);
        Assert.True(Vector3.Distance(Vec.Flat(before), Vec.Flat(scene.hero.transform.position)) < 0.01f);
    }

    /// <summary>
    /// Quest 1 is the telling case: it does ask for meat, but counts meals, so merely picking a
    /// piece up must leave its amount alone.
    /// </summary>
    [Theory]
    [InlineData(8, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    public void Meat_counts_and_is_replaced_by_the_next_one_only_in_quest_8(int quest, bool counts)
    {
        using WorldScene scene = WorldScene.Playing(quest);
        CollectionQuest chain = scene.qm.GetComponent<CollectionQuest>()!;
        // IndexOf gives -1 when the quest has no "Meat" target. Both amounts are then taken as 0,
        // and the chain's counter carries the check.
        int meat = scene.qm.target.IndexOf("Meat");
        int before = meat < 0 ? 0 : scene.qm.Amount[meat];
        int placed = chain.counter;
        // Put on the hero itself, so the next few frames pick it up without a walk.
        SceneObject item = SceneObject.Instantiate(chain.Meat!, scene.hero.transform.position + new Vector3(0f, 0.8f, 0f), Quaternion.Identity);
        scene.Frames(3);

        Assert.False(item.Exists());
        Assert.Equal(counts ? before - 1 : before, meat < 0 ? 0 : scene.qm.Amount[meat]);
        Assert.Equal(counts ? placed + 1 : placed, chain.counter);
        Assert.Equal(counts, SceneObject.Find("Meat(Clone)") is not null);
    }

    /// <summary>
    /// From 100 the meal gives 140; from 290 it would give 330 but stops at the maximum of 300.
    /// </summary>
    [Theory]
    [InlineData(0, 290, 300)]
    [InlineData(0, 100, 140)]
    [InlineData(1, 100, 140)]
    public void A_meal_adds_40_health_up_to_the_maximum_even_when_the_food_has_gone(int quest, int health, int after)
    {
        using WorldScene scene = WorldScene.Playing(quest);
        scene.heroStatus.health = health;
        // Stands for food that vanished before the meal ended: the routine must cope with null and
        // still heal.
        scene.controls.chosenFood = null;
        scene.controls.StartRoutine(scene.controls.Eating());
        scene.Seconds(1.1f);
        Assert.Equal(after, scene.heroStatus.health);
    }

    /// <summary>
    /// Night and day are checked 0.1 s before and 0.1 s after the expected change: at 4.9 and 5.1 s
    /// in quest 15, at 2.9 and 3.1 s in the others. The first child may appear in quest 15 alone.
    /// </summary>
    [Theory]
    [InlineData(15, 5f)]
    [InlineData(3, 3f)]
    [InlineData(0, 3f)]
    public void The_night_of_a_sleep_lasts_5_s_in_quest_15_and_3_s_otherwise(int quest, float night)
    {
        using WorldScene scene = WorldScene.Playing(quest);
        DayNight dayNight = Component.FindObjectOfType<DayNight>()!;
        scene.controls.Sleep();
        Assert.True(dayNight.Night!.activeSelf);
        scene.Seconds(night - 0.1f);
        Assert.True(dayNight.Night.activeSelf);
        scene.Seconds(0.2f);
        Assert.True(dayNight.Day!.activeSelf);
        Assert.False(dayNight.Night.activeSelf);
        Assert.Equal(quest == 15, scene.qm.childHorse1!.activeSelf);
    }

    /// <summary>
    /// One follower is enough to send both away, so a mixed pair ends up alike. The label names
    /// what the next press will do: "Call" once they stay, "Leave" once they follow.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, "Call")]
    [InlineData(false, true, false, "Call")]
    [InlineData(true, true, false, "Call")]
    [InlineData(false, false, true, "Leave")]
    public void Leave_or_call_sends_both_companions_away_if_either_follows_else_calls_both(bool mate, bool child, bool after, string label)
    {
        using WorldScene scene = WorldScene.Playing(0);
        HomePopUp home = Component.FindObjectOfType<HomePopUp>()!;
        home.Mate!.GetComponent<CompanionAiC>()!.following = mate;
        home.Child!.GetComponent<CompanionAiC>()!.following = child;
        home.LeaveCallMate();
        Assert.Equal(after, home.Mate.GetComponent<CompanionAiC>()!.following);
        Assert.Equal(after, home.Child.GetComponent<CompanionAiC>()!.following);
        Assert.Equal(label, home.leaveCallButton!.GetComponentInChildren<Text>(true)!.text);
    }

    [Fact]
    public void Leave_or_call_without_a_child_says_so_in_the_log_and_changes_nothing()
    {
        using WorldScene scene = WorldScene.Playing(0);
        HomePopUp home = Component.FindObjectOfType<HomePopUp>()!;
        home.Child = null;
        // With a child present a following mate would be sent away, so its still following proves
        // that the call stopped before changing anything.
        home.Mate!.GetComponent<CompanionAiC>()!.following = true;
        home.LeaveCallMate();
        Assert.Contains("Please assign mate and child object in HomePopUp script", scene.Log);
        Assert.True(home.Mate.GetComponent<CompanionAiC>()!.following);
    }

    /// <summary>
    /// The limit is inclusive: exactly 25 rolls and leaves 0, while 24.9 does nothing and keeps its
    /// stamina.
    /// </summary>
    [Theory]
    [InlineData(24.9f, false, 24.9f)]
    [InlineData(25f, true, 0f)]
    public void A_dodge_roll_needs_25_stamina_and_spends_it(float stamina, bool rolls, float left)
    {
        using WorldScene scene = WorldScene.Playing(0);
        scene.controls.stamina = stamina;
        scene.Press(KeyCode.R);
        Assert.Equal(rolls, scene.controls.dodging);
        Assert.Equal(rolls, scene.heroStatus.dodge);
        Assert.Equal(left, scene.controls.stamina, 3);
        // By 0.55 s the roll is over, and the dodge flags and the control of the motor must be
        // back to normal.
        scene.Seconds(0.55f);
        Assert.False(scene.controls.dodging);
        Assert.False(scene.heroStatus.dodge);
        Assert.True(scene.hero.GetComponent<CharacterMotorC>()!.canControl);
        // After a roll, stamina is either waiting to recover or already rising; a refused roll
        // must start no recovery.
        Assert.Equal(rolls, scene.controls.recover || scene.controls.stamina > left);
    }

    [Fact]
    public void Holding_the_dash_on_the_move_runs_faster_and_drains_stamina_until_let_go_then_it_refills()
    {
        using WorldScene scene = WorldScene.Playing(0);
        CharacterMotorC motor = scene.hero.GetComponent<CharacterMotorC>()!;
        // One second of dashing at 20 to 25 points a second leaves 25 to 30 of these 50; the range
        // checked below adds a little slack.
        scene.controls.stamina = 50f;
        scene.input.SetJoystick("Move_Turn_Joystick1", new Vector2(0f, 1f));
        // The first half second brings the hero up to speed and is left out of the measure; the
        // dash gets the same run-up, so the two distances compare fairly.
        scene.Seconds(0.5f);
        Vector3 before = scene.hero.transform.position;
        scene.Seconds(0.5f);
        float walked = Vector3.Distance(before, scene.hero.transform.position);

        scene.input.Press(KeyCode.LeftShift);
        scene.Seconds(0.5f);
        before = scene.hero.transform.position;
        scene.Seconds(0.5f);
        float dashed = Vector3.Distance(before, scene.hero.transform.position);
        Assert.True(scene.controls.sprint);
        Assert.True(dashed > walked * 1.5f, $"dashed {dashed} m against {walked} m walked");
        // A drain step every 0.04 s, rounded up to whole frames: 20 to 25 points a second.
        Assert.InRange(scene.controls.stamina, 20f, 32f);

        scene.input.Release(KeyCode.LeftShift);
        scene.Frames(2);
        Assert.False(scene.controls.sprint);
        Assert.Equal(1f, motor.speedFactor);
        Assert.True(scene.controls.recover);
    }

    [Fact]
    public void A_recovery_step_half_a_point_below_the_maximum_ends_exactly_at_it()
    {
        using WorldScene scene = WorldScene.Playing(0);
        scene.controls.stamina = scene.controls.maxStamina - 0.5f;
        scene.controls.recover = true;
        // Called directly with no frame in between, so exactly one step is measured.
        scene.controls.StaminaRecovery();
        Assert.Equal(scene.controls.maxStamina, scene.controls.stamina);
        Assert.False(scene.controls.recover);
        Assert.Equal(0f, scene.controls.recoverStamina);
    }

    [Fact]
    public void A_joystick_move_in_the_air_does_not_start_the_run_but_its_end_still_stops_it()
    {
        using WorldScene scene = WorldScene.Playing(0);
        Animator animator = scene.controls.mainModel!.GetComponent<Animator>()!;
        // The joystick object must bear the same name as the simulated input, or the moves below
        // would not be its own.
        var stick = new SceneObject("Stick").AddComponent<Joystick>();
        stick.joystickName = "Move_Turn_Joystick1";
        scene.Press(KeyCode.Space);
        scene.Frames(2);
        Assert.False(scene.controls.startedWalking);
        scene.input.SetJoystick("Move_Turn_Joystick1", Vector2.UnitY);
        scene.Frames(2);
        Assert.False(animator.GetBool("run"));

        // Set by hand because the move in the air rightly did not start the run; without it the
        // release would have nothing to stop.
        animator.SetBool("run", true);
        scene.input.ReleaseJoystick("Move_Turn_Joystick1");
        scene.Frames(2);
        Assert.False(animator.GetBool("run"));
    }

    /// <summary>
    /// Spinning on the spot would leave the hero close to its start after 2 s. The diagonal case
    /// asks for 6 m instead of 10 because a curve ends nearer to its start than a line of the same
    /// length.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 10f)]
    [InlineData(-0.7f, 0.7f, 6f)]
    public void Steering_aside_walks_a_line_or_a_wide_curve_instead_of_spinning_on_the_spot(float x, float y, float reach)
    {
        using WorldScene scene = WorldScene.Playing(5);
        Vector3 start = scene.hero.transform.position;
        var steer = new Vector2(x, y);
        scene.input.SetJoystick("Move_Turn_Joystick1", steer).SetStick(steer);
        scene.Seconds(2f);
        scene.input.ReleaseJoystick("Move_Turn_Joystick1").SetStick(Vector2.Zero);
        Assert.True(Vector3.Distance(Vec.Flat(start), Vec.Flat(scene.hero.transform.position)) > reach);
    }

    [Fact]
    public void A_blow_on_the_hero_makes_its_body_recoil()
    {
        using WorldScene scene = WorldScene.Playing(0);
        Transform body = scene.controls.mainModel!.transform.Find("Body")!;
        scene.Frames(2);
        Vector3 rest = body.localPosition;
        scene.hero.SendMessage("Flinch", Vec.back);
        // Read after one frame, since the recoil is gone again within half a second.
        scene.Frames(1);
        Assert.True(body.localPosition.Z < rest.Z - 0.05f);
        scene.Seconds(0.5f);
        Assert.Equal(rest.Z, body.localPosition.Z, 2);
    }

    [Fact]
    public void The_roll_and_the_meal_follow_their_rebound_keys()
    {
        using WorldScene scene = WorldScene.Playing(1);
        // What the desktop host does when the settings screen rebinds "Roll" to K and "Eat" to Y.
        World.Current.input.buttons["Roll"] = new ButtonBinding(KeyCode.K);
        World.Current.input.buttons["Eat"] = new ButtonBinding(KeyCode.Y);
        // The old key must be dead before the new one is tried, or a roll from R would pass for
        // one from K.
        scene.Press(KeyCode.R);
        Assert.False(scene.controls.dodging);
        scene.Press(KeyCode.K);
        Assert.True(scene.controls.dodging);
        // Lets the roll finish, so the walk starts with the hero under control.
        scene.Seconds(1f);

        Assert.True(scene.WalkTo(new Vector3(22f, 0f, 14f), 1f, 20f));
        // Takes the easternmost food with z below 50; food farther north is left out.
        SceneObject food = SceneObject.FindGameObjectsWithTag("Food").Where(f => f.transform.position.Z < 50f).OrderByDescending(f => f.transform.position.X).First();
        Assert.True(scene.WalkTo(food.transform.position, 0.8f, 30f));
        scene.Frames(2);
        // The full time of a meal passes after G, so food that is still there shows the old key
        // started none.
        scene.Press(KeyCode.G);
        scene.Seconds(1.1f);
        Assert.True(food.Exists());
        scene.Press(KeyCode.Y);
        scene.Seconds(1.1f);
        Assert.False(food.Exists());
    }
}
