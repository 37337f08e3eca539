/*
 * Plays the attack in the full quest 0 scene through scripted input, so each step depends on
 * frames having run since the last. Both tests first walk to the nearest wolf, press the button to
 * mark it, then click its projected screen point to choose it as prey. One test lets the kill run
 * to its end, the other destroys the wolf partway through. Both then check that the time scale,
 * cameras and controls the attack took over are back in their earlier state.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The furious attack on the real scene: marks on the wolves, a click on one, the slow-motion kill, and everything back after.</summary>
public class FuriousScenarioTests
{
    [Fact]
    public void A_click_on_a_marked_wolf_kills_it_in_slow_motion_and_time_cameras_and_hud_come_back()
    {
        using WorldScene scene = WorldScene.Playing(0);
        // Raising the maximum along with the current health keeps the two consistent and lets the
        // hero outlast damage taken while the attack plays out.
        scene.heroStatus.maxHealth = scene.heroStatus.health = 2000;
        SceneObject rig = scene.hero.GetComponent<Manager>()!.gameManager!.GetComponent<dogsactive>()!.cams!;
        SceneObject action = scene.hero.transform.Find("ActionCamera")!.gameObject;
        FuriousAttack furious = scene.hero.GetComponent<FuriousAttack>()!;
        SceneObject controls = scene.qm.CFPP!;
        // Read before the kill, because the later check is relative: the count must drop by
        // exactly one.
        int wolves = scene.qm.Amount[0];

        StatusC wolf = NearestWolf(scene);

        scene.input.TapButton("Furious");
        scene.Frames(2);
        Assert.True(furious.enableAttack);
        Assert.True(wolf.transform.Find("target")!.gameObject.activeSelf);
        Assert.Equal(CursorLockMode.None, Cursor.lockState);

        // The 0.6 m offset lifts the aim from the wolf's origin into its body. The point is only
        // valid for the camera and wolf as they stand now, so the click follows with no frame in
        // between.
        Vector3 screen = Camera.main!.WorldToScreenPoint(wolf.transform.position + new Vector3(0f, 0.6f, 0f));
        scene.input.Click(new Vector2(screen.X, screen.Y));
        scene.Frames(2);
        Assert.Equal(wolf.gameObject, furious.PreyObject);
        Assert.Equal(0.5f, Time.timeScale);
        Assert.True(action.activeSelf);
        Assert.False(rig.activeSelf);
        Assert.False(controls.activeSelf);
        Assert.False(wolf.transform.Find("target")!.gameObject.activeSelf);

        // Stops on the first frame where rotate is false, so the checks below see the state right
        // at the end; the assertion after it tells a finished attack from 600 frames used up.
        for (int frame = 0; frame < 600 && furious.rotate; frame++) scene.Frames(1);
        Assert.False(furious.rotate);
        Assert.False(wolf.Exists());
        Assert.Equal(wolves - 1, scene.qm.Amount[0]);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(action.activeSelf);
        Assert.True(rig.activeSelf);
        Assert.True(controls.activeSelf);
        Assert.True(furious.biteImage!.gameObject.activeSelf);
        scene.Seconds(1.1f);
        Assert.False(furious.biteImage.gameObject.activeSelf);
        Assert.True(scene.hero.GetComponent<CharacterMotorC>()!.canControl);
        Assert.True(scene.hero.GetComponent<AttackTriggerC>()!.enabled);
    }

    [Fact]
    public void A_prey_that_is_gone_before_the_bite_ends_still_leaves_time_cameras_and_hud_restored()
    {
        using WorldScene scene = WorldScene.Playing(0);
        scene.heroStatus.maxHealth = scene.heroStatus.health = 2000;
        SceneObject rig = scene.hero.GetComponent<Manager>()!.gameManager!.GetComponent<dogsactive>()!.cams!;
        FuriousAttack furious = scene.hero.GetComponent<FuriousAttack>()!;
        StatusC wolf = NearestWolf(scene);
        scene.input.TapButton("Furious");
        scene.Frames(2);
        Vector3 screen = Camera.main!.WorldToScreenPoint(wolf.transform.position + new Vector3(0f, 0.6f, 0f));
        scene.input.Click(new Vector2(screen.X, screen.Y));
        scene.Frames(2);
        Assert.True(furious.rotate);
        // Waits on run rather than rotate, so the wolf is destroyed after the run has ended but
        // before the bite is over.
        for (int frame = 0; frame < 600 && furious.run; frame++) scene.Frames(1);
        Assert.False(furious.run);
        // At half speed the bite's 0.6 s last 1.2 s, which the 1.5 s wait below covers.
        SceneObject.Destroy(wolf.gameObject);
        // The bite's 0.6 s of game time run at half speed.
        scene.Seconds(1.5f);

        Assert.False(furious.rotate);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(rig.activeSelf);
        Assert.False(scene.hero.transform.Find("ActionCamera")!.gameObject.activeSelf);
        Assert.True(scene.qm.CFPP!.activeSelf);
        Assert.True(scene.qm.canvas!.activeSelf);
    }

    /// <summary>Walks up to the nearest wolf, within 10 m, and faces it.</summary>
    static StatusC NearestWolf(WorldScene scene)
    {
        StatusC wolf = scene.qm.zone1enemies!.GetComponentsInChildren<StatusC>()
            .OrderBy(e => Vector3.Distance(e.transform.position, scene.hero.transform.position)).First();
        // The position is passed as a function, so a wolf that moves can still be followed; facing
        // it comes after the walk, using where it stands by then.
        Assert.True(scene.WalkTo(() => wolf.transform.position, 10f, 30f));
        scene.Face(wolf.transform.position);
        return wolf;
    }
}
