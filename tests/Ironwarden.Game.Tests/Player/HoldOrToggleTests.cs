/*
 * Checks that the player's settings decide whether the dash and the lock-on last while held or
 * switch on and off by presses. Each test starts quest 0, writes the setting once play has begun,
 * and then sends input and steps frames to see the state change. The same steps run for both
 * values of a setting, and the expected result is what differs.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The dash and the lock-on, held or pressed on and off, as the player's setting chooses.</summary>
public class HoldOrToggleTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_dash_tapped_stops_with_the_key_held_mode_and_runs_on_in_toggle_mode_until_tapped_again(bool toggle, bool runsOn)
    {
        using WorldScene scene = WorldScene.Playing(0);
        // Written with the scene already playing, so the controls have to follow the setting
        // without a reload.
        SettingsStore.SetInt(PlayerOptions.DashToggleKey, toggle ? 1 : 0);
        scene.controls.stamina = 50f;
        scene.input.SetJoystick("Move_Turn_Joystick1", new Vector2(0f, 1f));
        scene.Seconds(0.3f);
        scene.input.Tap(KeyCode.LeftShift);
        scene.Frames(1);
        // One frame after the tap both modes dash; the modes part only later, once the key has
        // been up for a while.
        Assert.True(scene.controls.sprint);
        scene.Frames(20);
        Assert.Equal(runsOn, scene.controls.sprint);

        // In toggle mode this tap ends the running dash. In hold mode it starts a short one that
        // ends with the key, so both modes are at rest after 20 frames.
        scene.input.Tap(KeyCode.LeftShift);
        scene.Frames(20);
        Assert.False(scene.controls.sprint);

        // Standing still ends a toggled dash: it does not pick up again on the next step.
        scene.input.Tap(KeyCode.LeftShift);
        scene.Frames(3);
        scene.input.ReleaseJoystick("Move_Turn_Joystick1");
        scene.Seconds(0.5f);
        scene.input.SetJoystick("Move_Turn_Joystick1", new Vector2(0f, 1f));
        scene.Seconds(0.3f);
        Assert.False(scene.controls.sprint);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_lock_on_lets_go_on_a_second_press_or_in_hold_mode_with_the_button(bool hold)
    {
        using WorldScene scene = WorldScene.Playing(0);
        SettingsStore.SetInt(PlayerOptions.LockOnHoldKey, hold ? 1 : 0);
        var lockOn = scene.hero.GetComponent<LockOn>()!;
        Transform hero = scene.hero.transform;
        StatusC wolf = CreatureTemplates.Make("Wolf", hero.position + hero.forward * 12f)!.GetComponent<StatusC>()!;
        // With its combat behaviour off, the wolf does not come at the hero while the lock is
        // tested.
        wolf.GetComponent<CombatAiC>()!.enabled = false;

        scene.input.PressButton("LockOn");
        scene.Frames(30);
        Assert.Same(wolf, lockOn.target);
        scene.input.ReleaseButton("LockOn");
        scene.Frames(3);
        Assert.Equal(hold ? null : wolf, lockOn.target);
        // In hold mode the release has already cleared the target, so there is no lock left for a
        // second press to end.
        if (hold) return;

        scene.input.TapButton("LockOn");
        scene.Frames(3);
        Assert.Null(lockOn.target);
    }
}
