/*
 * Plays the hero's flying form on the built gameplay scene, from take-off to landing, battle and
 * crash. Each test opens a scene for one quest, acts through walking, keys, buttons, the form
 * switch's own methods or a Pilot on the stick, steps the clock and then reads the state. The
 * stepping between act and check matters: the switch between walker and flyer has a delay, and a
 * new flyer hangs still for 3 s before it can be steered. Walker and flyer are separate objects,
 * and the checks follow which of the two is active, along with its camera and controls.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The flying form on the real gameplay scene, played through the player's controls.</summary>
public class FlightScenarioTests
{
    static readonly Vector3 Pad = new(-40f, 0.2f, -40f);

    /// <summary>
    /// Looks the flyer up by gameplay.count, the index that also picks its camera from
    /// forms.Cameras, so the scene has to be set up before this is called.
    /// </summary>
    static SceneObject Flyer(WorldScene scene) => scene.qm.GetComponent<Tranformation>()!.flyingRobo[gameplay.count]!;

    [Fact]
    public void The_hero_takes_off_from_a_pad_flies_to_a_roof_with_the_stick_lands_and_walks_on()
    {
        using WorldScene scene = WorldScene.Playing(8);
        Tranformation forms = scene.qm.GetComponent<Tranformation>()!;
        // Three legs: to z = -18 on the line x = -30, down that line to z = -40, then 10 units
        // across to the pad. Each leg is asserted, so a blocked walk fails here and not later as a
        // missing take-off.
        Assert.True(scene.WalkTo(new Vector3(-30f, 0.2f, -18f), 1.5f, 30f));
        Assert.True(scene.WalkTo(new Vector3(-30f, 0.2f, -40f), 1.5f, 30f));
        Assert.True(scene.WalkTo(Pad, 1.5f, 30f));
        scene.Seconds(0.3f);
        Assert.True(forms.flying);
        SceneObject flyer = Flyer(scene);
        Assert.True(flyer.activeInHierarchy);
        Assert.False(scene.hero.activeSelf);
        // The walker is inactive by now, but its transform still holds the spot it left, which
        // gives the ground for the flyer's height.
        Assert.Equal(scene.hero.transform.position.Y + Tranformation.TakeOffHeight, flyer.transform.position.Y, 0.5f);
        Assert.True(forms.flyingCtrlCanvas!.activeSelf);
        Assert.False(scene.qm.CFPP!.activeSelf);

        // Hanging braked for its first 3 s, then away.
        Vector3 hang = flyer.transform.position;
        scene.Seconds(2.5f);
        // Only about 2.8 s have passed since the pad was reached, so the position must be exactly
        // unchanged, with no tolerance. The next 0.7 s takes the flyer past the 3 s hang.
        Assert.Equal(hang, flyer.transform.position);
        scene.Seconds(0.7f);

        SceneObject roof = Component.FindObjectsOfType<BoxCollider>().Select(b => b.gameObject).Where(o => o.name == "Roof" && o.activeInHierarchy)
            .OrderBy(o => Vector3.Distance(o.transform.position, flyer.transform.position)).First();
        Vector3 top = roof.transform.position;
        // The callback returns true every time, so a flight ends only by its goal, by the flyer
        // going inactive or by running out of time.
        var pilot = new Pilot(scene.input, n => { scene.Frames(n); return true; });
        // Climb well over the roofs, then come down on the roof from above.
        Assert.True(pilot.FlyTo(flyer, () => top + new Vector3(0f, 30f, 0f), () => Vec.Flat(top - flyer.transform.position).Length() < 70f, 60f), $"flyer at {flyer.transform.position}, roof {top}");
        // The result isn't asserted here, because the landing is checked after another 0.3 s for
        // the switch, with both positions in the message.
        pilot.FlyTo(flyer, () => top, () => !forms.flying, 30f);
        scene.Seconds(0.3f);
        Assert.False(forms.flying, $"flyer at {flyer.transform.position}, roof {top}");
        // Landing switches off the roof object too. Its position was copied into top beforehand,
        // so the height checks below don't depend on it.
        Assert.False(roof.activeSelf);
        Assert.True(scene.hero.activeSelf);
        Assert.False(flyer.activeSelf);
        Assert.True(scene.qm.CFPP!.activeSelf);

        // On the roof, and the walk goes on there.
        scene.Seconds(1f);
        // The surface to stand on is taken as 2 below the roof object's position. With top.Y at 20
        // that is 18, and the walker may be anywhere from 17 to 19.5.
        float roofTop = top.Y - 2f;
        Assert.InRange(scene.hero.transform.position.Y, roofTop - 1f, roofTop + 1.5f);
        Vector3 before = scene.hero.transform.position;
        // A walk of 4 units along X must succeed, and the height check after it catches a walker
        // that dropped off or sank through the roof on the way.
        Assert.True(scene.WalkTo(before + new Vector3(4f, 0f, 0f), 1f, 5f), $"{Camera.main?.name} {before} -> {scene.hero.transform.position}");
        Assert.InRange(scene.hero.transform.position.Y, roofTop - 1f, roofTop + 1.5f);
    }

    [Fact]
    public void The_fly_key_takes_off_anywhere_and_the_walk_button_lands_the_walker_on_the_ground_under_the_flyer()
    {
        using WorldScene scene = WorldScene.Playing(5);
        Tranformation forms = scene.qm.GetComponent<Tranformation>()!;
        Assert.True(forms.Fly!.activeInHierarchy);
        Assert.False(forms.Walk!.activeInHierarchy);
        Assert.Equal("V", forms.Fly.transform.Find("Key")!.gameObject.GetComponent<Text>()!.text);
        scene.Press(KeyCode.V);
        scene.Seconds(0.25f);
        Assert.True(forms.flying);
        Assert.True(forms.Walk.activeInHierarchy);
        Assert.False(forms.Fly.activeInHierarchy);
        SceneObject flyer = Flyer(scene);
        Assert.True(Camera.main!.gameObject == forms.Cameras[gameplay.count]);
        scene.Press(KeyCode.C);
        Assert.Equal("CockpitCamera", Camera.main!.name);
        scene.Frames(3);
        scene.Press(KeyCode.C);
        Assert.True(Camera.main!.gameObject == forms.Cameras[gameplay.count]);

        // Four seconds outlast the 3 s hang, so the landing is asked of a flyer that is free to
        // move. Its position is kept now, before the switch puts it away.
        scene.Seconds(4f);
        Vector3 over = flyer.transform.position;
        SceneUi.Press("FlightControls/FlightPanel/Walk");
        scene.Seconds(0.25f);
        Assert.False(forms.flying);
        Assert.True(scene.hero.activeSelf);
        // Vec.Flat leaves height out, so this only checks that the walker comes down within 2
        // units sideways of the flyer. The drop is checked separately below.
        Assert.InRange(Vector3.Distance(Vec.Flat(scene.hero.transform.position), Vec.Flat(over)), 0f, 2f);
        // Down on the ground, not left hanging where the flyer was.
        scene.Seconds(0.5f);
        Assert.True(scene.hero.GetComponent<CharacterController>()!.isGrounded);
        Assert.True(scene.hero.transform.position.Y < over.Y - 5f, $"the walker at {scene.hero.transform.position}, the flyer was at {over}");
        // The walker's camera sits two levels below its rig, so the grandparent shows which rig is
        // in use again.
        Assert.Equal(scene.qm.GetComponent<dogsactive>()!.cams, Camera.main!.transform.parent!.parent!.gameObject);
    }

    [Fact]
    public void Two_take_offs_within_the_switch_delay_end_as_one_and_the_showcase_camera_waits_for_the_air()
    {
        using WorldScene scene = WorldScene.Playing(5);
        Tranformation forms = scene.qm.GetComponent<Tranformation>()!;
        SceneObject camRot = Flyer(scene).transform.Find("CamRot")!.gameObject;
        // Asked for on the ground, the showcase camera must still be off 2.5 s later. In the air
        // the same call has it on after 2.2 s and off again 2 s after that.
        forms.RotCamSwitch();
        scene.Seconds(2.5f);
        Assert.False(camRot.activeSelf);

        Vector3 walker = scene.hero.transform.position;
        forms.flySetting();
        scene.Seconds(0.1f);
        // This second call comes 0.1 s after the first, while that switch is still pending. Two
        // separate take-offs could leave a second FlightView or a wrong height, which the checks
        // below would show.
        forms.flySetting();
        scene.Seconds(0.3f);
        SceneObject flyer = Flyer(scene);
        Assert.True(forms.flying);
        // Exact equality works because the flyer is still in its hang, held by the FreezeAll
        // constraints checked below.
        Assert.Equal(walker + new Vector3(0f, Tranformation.TakeOffHeight, 0f), flyer.transform.position);
        Assert.Single(Component.FindObjectsOfType<FlightView>());
        Assert.Equal(RigidbodyConstraints.FreezeAll, flyer.GetComponent<Rigidbody>()!.constraints);
        Assert.True(forms.Walk!.activeSelf);
        Assert.False(forms.Fly!.activeSelf);

        forms.RotCamSwitch();
        scene.Seconds(2.2f);
        Assert.True(camRot.activeSelf);
        scene.Seconds(2f);
        Assert.False(camRot.activeSelf);
    }

    [Fact]
    public void Quest_9_is_won_in_the_air_by_shooting_down_the_drones_before_the_countdown_ends()
    {
        using WorldScene scene = WorldScene.Playing(9);
        Tranformation forms = scene.qm.GetComponent<Tranformation>()!;
        // The health has to last through a climb of up to 30 s and a fight of up to 130 s; a hero
        // who dies on the way can't win.
        scene.heroStatus.health = 3000;
        SceneObject drones = scene.qm.zone10enemies!;
        Assert.True(drones.activeInHierarchy);
        Assert.Equal(DroneBuilder.Count, drones.GetComponentsInChildren<AIController>().Count);
        scene.Press(KeyCode.V);
        scene.Seconds(3.4f);
        SceneObject flyer = Flyer(scene);
        var pilot = new Pilot(scene.input, n => { scene.Frames(n); return true; });
        // Only height ends this climb: the flyer may still be far off sideways once it is within
        // 20 units below the battle's centre.
        Assert.True(pilot.FlyTo(flyer, () => DroneBuilder.BattleCentre, () => flyer.transform.position.Y > DroneBuilder.BattleCentre.Y - 20f, 30f), $"flyer at {flyer.transform.position}");
        // The drones are looked up again on each frame, so a destroyed one drops out of the chase.
        // Fight also stops when none is left, but it reports a win only if all the counters in
        // Amount are at zero.
        bool won = pilot.Fight(flyer, () => drones.GetComponentsInChildren<AIController>().Select(a => a.gameObject), () => scene.qm.Amount.All(a => a == 0), 130f);
        Assert.True(won, $"left {string.Join(",", scene.qm.Amount)}, timer {scene.qm.timerCount}, flyer at {flyer.transform.position}");
        Assert.True(scene.qm.timerCount > 0);
        // Counters at zero don't tell who shot the drones down; the log lines tie at least four of
        // them to the flyer.
        Assert.True(scene.Log.Count(l => l.StartsWith("Drone destroyed by FlyingRobo", StringComparison.Ordinal)) >= 4);
        scene.Seconds(6f);
        Assert.False(scene.qm.startQuest);
        Assert.True(scene.qm.successBox!.activeSelf || scene.qm.rateBox!.activeSelf);
    }

    [Fact]
    public void Crashing_into_a_building_again_and_again_brings_the_flyer_down_burning_and_shows_the_game_over()
    {
        using WorldScene scene = WorldScene.Playing(5);
        scene.heroStatus.health = 100;
        scene.Press(KeyCode.V);
        scene.Seconds(3.4f);
        SceneObject flyer = Flyer(scene);
        FlyerDamage damage = flyer.GetComponent<FlyerDamage>()!;
        ParticleEmitter fire = damage.FireParticles!;
        var pilot = new Pilot(scene.input, n => { scene.Frames(n); return true; });
        // Picks the nearest tagged building whose centre is above 15, leaving out the roof pieces,
        // so that steering at the centre runs the flyer into its side.
        SceneObject building = Component.FindObjectsOfType<BoxCollider>().Select(b => b.gameObject)
            .Where(o => o.CompareTag("Building") && o.name != "Building Roof" && o.transform.position.Y > 15f)
            .OrderBy(o => Vector3.Distance(o.transform.position, flyer.transform.position)).First();
        Vector3 wall = building.transform.position;
        int crashes = 0;
        // The hero's flyer is put away when it comes down, whole for the next take-off.
        while (flyer.activeSelf && crashes < 6)
        {
            // Health is read afresh for each round, so the flight below ends on a new loss and not
            // on one from an earlier crash.
            int health = scene.heroStatus.health;
            Assert.True(pilot.FlyTo(flyer, () => wall, () => !flyer.activeSelf || scene.heroStatus.health < health, 20f), $"no crash: flyer at {flyer.transform.position}, building at {wall}");
            crashes++;
            if (!flyer.activeSelf) break;
            // Checks both ways: the fire must burn below half of HPmax and stay out at half or
            // above.
            Assert.Equal(damage.HP < damage.HPmax / 2, fire.isPlaying);
            // Away from the wall and round again.
            Vector3 away = wall + Vec.Flat(flyer.transform.position - wall) * 6f + new Vector3(0f, 10f, 0f);
            // The goal lies six times as far from the building's centre as the flyer is now: 12
            // units out gives 72. The condition never holds, so this runs its full 3 s unless the
            // flyer goes down, and its result has no meaning.
            pilot.FlyTo(flyer, () => away, () => false, 3f);
        }
        Assert.False(flyer.activeSelf);
        // 100 health, 30 a blow: the third blow leaves 10, under the bar's last 8 per cent.
        Assert.Equal(3, scene.Log.Count(l => l.StartsWith("FlyingRobo0 hit for", StringComparison.Ordinal)));
        Assert.Contains(scene.Log, l => l.StartsWith("FlyingRobo0 destroyed by", StringComparison.Ordinal));
        Assert.Contains(Component.FindObjectsOfType<Rigidbody>(), b => b.gameObject.name == "Wreck(Clone)");
        scene.Seconds(3.2f);
        Assert.True(scene.qm.death);
        Assert.True(scene.qm.gameOver!.activeSelf);
    }
}
