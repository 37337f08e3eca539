/*
 * Checks the parts of a flyer one by one: crash damage, chase and cockpit cameras, guns and
 * missiles, and the states of AIController. Each test takes flyers from a FlightFixture, adds the
 * component in question and runs frames. Disabling FlightSystem parks a flyer where it stands,
 * which keeps distances fixed when its flight is not what is tested. Weapons and AI act only on
 * objects whose tag is listed in TargetTag.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>Crashes, cameras, weapons and the AI flyer's states.</summary>
public class FlightCombatTests
{
    /// <summary>
    /// A hit needs the object's tag in the list, so an empty list or an unlisted Tree does no harm.
    /// The runway is the exception: Airport does no harm even when listed.
    /// </summary>
    [Theory]
    [InlineData("Building", new[] { "Scene", "Building" }, true)]
    [InlineData("Scene", new[] { "Scene" }, true)]
    [InlineData("Airport", new[] { "Scene", "Airport" }, false)]
    [InlineData("Building", new string[0], false)]
    [InlineData("Tree", new[] { "Scene" }, false)]
    public void A_crash_hurts_on_the_listed_tags_but_never_on_a_runway_nor_with_an_empty_list(string wallTag, string[] tags, bool hurts)
    {
        using var f = new FlightFixture();
        SceneObject flyer = f.Flyer("Drone", new Vector3(0f, 5f, 0f));
        FlightOnHit hit = flyer.AddComponent<FlightOnHit>();
        hit.Tag = tags;
        FlyerDamage damage = flyer.GetComponent<FlyerDamage>()!;
        // Maximum and current health are both raised so that the flyer survives; one crash costs
        // 100 and leaves 400.
        damage.HP = damage.HPmax = 500;
        SceneObject wall = WorldKit.Volume("Wall", null, new Vector3(0f, 5f, 30f), new Vector3(40f, 40f, 2f), wallTag);
        // The volume is made solid, so that the flyer strikes it instead of passing through.
        wall.GetComponent<BoxCollider>()!.isTrigger = false;
        f.Seconds(1.5f);
        Assert.Equal(hurts ? 400 : 500, damage.HP);
    }

    [Fact]
    public void The_chase_camera_trails_behind_and_above_and_a_single_camera_keeps_index_0()
    {
        using var f = new FlightFixture();
        SceneObject flyer = f.Flyer("Flyer", new Vector3(0f, 100f, 0f));
        flyer.GetComponent<FlightSystem>()!.Speed = 20f;
        var camObj = new SceneObject("Chase");
        camObj.AddComponent<Camera>();
        FlightView view = camObj.AddComponent<FlightView>();
        view.Target = flyer;
        f.Seconds(3f);
        Vector3 rel = camObj.transform.position - flyer.transform.position;
        Assert.True(rel.Z < -8f && rel.Y > 2f, $"camera at {rel} from the flyer");
        // A dot product over 0.9 keeps the two directions within about 26 degrees.
        Assert.True(Vector3.Dot(camObj.transform.forward, flyer.transform.forward) > 0.9f);

        // With no second camera to go to, switching must come back to index 0 and leave the camera
        // on.
        view.SwitchCameras();
        view.SwitchCameras();
        Assert.Equal(0, view.indexCamera);
        Assert.True(camObj.GetComponent<Camera>()!.enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Scenery_between_the_flyer_and_its_chase_camera_pulls_the_camera_in_short_of_it(bool wall)
    {
        using var f = new FlightFixture();
        SceneObject flyer = f.Flyer("Flyer", new Vector3(0f, 100f, 0f));
        flyer.GetComponent<FlightSystem>()!.enabled = false;
        // A wall across the line behind the flyer, 4 m back.
        if (wall) WorldKit.Block("Wall", null, new Vector3(0f, 100f, -5f), new Vector3(40f, 40f, 2f), new WorldMaterials().Plain("wall", Palette.Concrete));
        var camObj = new SceneObject("Chase");
        camObj.AddComponent<Camera>();
        FlightView view = camObj.AddComponent<FlightView>();
        view.Target = flyer;
        camObj.AddComponent<ChaseClearance>().target = flyer.transform;
        for (int i = 0; i < 120; i++)
        {
            f.Frames(1);
            Vector3 rel = camObj.transform.position - flyer.transform.position;
            // The wall is 2 m thick round z = -5, so its near face is at -4. This is checked on
            // each frame, because the camera must not slip through even for a moment.
            if (wall) Assert.True(rel.Z > -4f, $"camera at {rel}, in or behind the wall");
        }
        Vector3 at = camObj.transform.position - flyer.transform.position;
        // The case without a wall shows that the camera would otherwise trail more than 8 m back,
        // so the wall is what holds it in.
        if (!wall) Assert.True(at.Z < -8f, $"camera at {at} with nothing in the way");
    }

    [Fact]
    public void The_view_key_switches_between_the_chase_camera_and_the_cockpit()
    {
        using var f = new FlightFixture();
        SceneObject flyer = f.Flyer("Flyer", new Vector3(0f, 100f, 0f));
        var cockpit = new SceneObject("Cockpit", flyer.transform);
        Camera inside = cockpit.AddComponent<Camera>();
        // The cockpit camera starts switched off, so that one camera is active before the first
        // key press.
        inside.enabled = false;
        var camObj = new SceneObject("Chase");
        Camera chase = camObj.AddComponent<Camera>();
        FlightView view = camObj.AddComponent<FlightView>();
        view.Target = flyer;
        // The chase camera is already index 0; the cockpit joins the list as the next one, and a
        // second press wraps round to the chase camera.
        view.AddCamera(cockpit);
        flyer.AddComponent<PlayerControllers>().View = view;
        f.Frames(2);
        f.input.Tap(KeyCode.C);
        f.Frames(3);
        Assert.True(inside.enabled);
        Assert.False(chase.enabled);
        f.input.Tap(KeyCode.C);
        f.Frames(3);
        Assert.True(chase.enabled);
        Assert.False(inside.enabled);
    }

    [Fact]
    public void Guns_fire_tracer_rounds_until_the_magazine_is_empty_then_reload_and_the_next_weapon_is_the_missile()
    {
        using var f = new FlightFixture();
        SceneObject flyer = f.Flyer("Flyer", new Vector3(0f, 100f, 0f));
        FlyerWeapons weapons = flyer.GetComponent<FlyerWeapons>()!;
        var round = new Template("Round", o => o.AddComponent<FlyerProjectile>());
        weapons.weapons.Add(new FlyerWeapon { name = "Guns", projectile = round, fireInterval = 0.05f, ammo = 3, ammoMax = 3, reloadTime = 1f });
        weapons.weapons.Add(new FlyerWeapon { name = "Missiles", projectile = round, homing = 90f, ammo = 2, ammoMax = 2 });
        f.Frames(1);
        int fired = 0;
        // 30 frames are half a second: enough for three rounds 0.05 s apart, too short for the 1 s
        // reload, so a fourth shot would be a mistake in the count.
        for (int i = 0; i < 30; i++)
        {
            if (weapons.LaunchWeapon(0)) fired++;
            f.Frames(1);
        }
        Assert.Equal(3, fired);
        Assert.True(weapons.weapons[0].reloading);
        f.Seconds(1.1f);
        Assert.Equal(3, weapons.weapons[0].ammo);
        // An index beyond the two weapons is refused with false, not with an exception.
        Assert.False(weapons.LaunchWeapon(5));
        weapons.SwitchWeapon();
        Assert.Equal("Missiles", weapons.currentWeapon!.name);
        weapons.SwitchWeapon();
        Assert.Equal("Guns", weapons.currentWeapon!.name);
    }

    [Fact]
    public void A_missile_homes_on_the_locked_drone_and_a_flyer_that_is_not_the_hero_dies_as_a_kill()
    {
        using var f = new FlightFixture();
        SceneObject flyer = f.Flyer("Flyer", new Vector3(0f, 100f, 0f));
        flyer.GetComponent<FlightSystem>()!.enabled = false;
        FlyerWeapons weapons = flyer.GetComponent<FlyerWeapons>()!;
        weapons.TargetTag = new[] { "Enemy" };
        // The drone is about 162 m away, which takes some 2.7 s at 60 m/s, well within the 6 s
        // lifetime and the 5 s waited below.
        weapons.weapons.Add(new FlyerWeapon { name = "Missiles", projectile = new Template("Missile", o => o.AddComponent<FlyerProjectile>().lifetime = 6f), speed = 60f, homing = 120f, damage = 60, ammo = 4, ammoMax = 4 });
        // Off to the side and drifting: a missile fired straight ahead must turn to it.
        SceneObject drone = f.Flyer("Drone", new Vector3(60f, 110f, 150f), "Enemy");
        drone.GetComponent<FlightSystem>()!.enabled = false;
        // 50 health against 60 damage: a single missile must be enough.
        drone.GetComponent<FlyerDamage>()!.HP = 50;
        f.Frames(2);
        // The lock comes from the weapons' own search during the two frames; nothing here sets it.
        Assert.Equal(drone, weapons.lockedTarget);
        Assert.True(weapons.LaunchWeapon(0));
        f.Seconds(5f);
        Assert.False(drone.Exists());
        Assert.Contains(f.world.log.Lines, l => l.Contains("Drone destroyed by Flyer"));
    }

    [Fact]
    public void An_ai_flyer_without_target_tags_patrols_for_ever()
    {
        using var f = new FlightFixture();
        SceneObject drone = f.Flyer("Drone", new Vector3(0f, 100f, 0f));
        AIController ai = drone.AddComponent<AIController>();
        // A player flyer stands 60 m straight ahead, so it is the missing target tags that keep
        // the drone on patrol, not an empty sky.
        f.Flyer("Hero", new Vector3(0f, 100f, 60f), "Player").GetComponent<FlightSystem>()!.enabled = false;
        f.Seconds(20f);
        Assert.Equal(AIController.AIState.Patrol, ai.AIstate);
        Assert.Null(ai.Target);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void With_a_seeded_random_source_an_ai_flyer_locks_on_attacks_breaks_away_and_strays_back_to_the_centre(int seed)
    {
        // The seed fixes the random choices, so a run can be repeated; two seeds keep the test
        // from resting on one lucky course.
        using var f = new FlightFixture(seed);
        var centre = new SceneObject("BattleCenter");
        centre.transform.position = new Vector3(0f, 100f, 0f);
        // The centre is never handed to the AI, which has to find it in the scene by itself.
        centre.AddComponent<BattleCenter>();
        SceneObject hero = f.Flyer("Hero", new Vector3(0f, 100f, 250f), "Player");
        hero.GetComponent<FlightSystem>()!.enabled = false;
        SceneObject drone = f.Flyer("Drone", new Vector3(0f, 100f, 0f));
        drone.GetComponent<FlyerWeapons>()!.weapons.Add(new FlyerWeapon { name = "Guns", infiniteAmmo = true });
        FlightSystem flight = drone.GetComponent<FlightSystem>()!;
        flight.Speed = 15f;
        AIController ai = drone.AddComponent<AIController>();
        ai.TargetTag = new[] { "Player" };
        ai.FlyDistance = 400f;
        var seen = new List<AIController.AIState>();
        for (int i = 0; i < 60 * 40; i++)
        {
            f.Frames(1);
            // Only changes are recorded. The first entry is the state after the first frame, so
            // seen[1] is the first state the drone moves on to.
            if (seen.Count == 0 || seen[^1] != ai.AIstate) seen.Add(ai.AIstate);
        }
        Assert.Equal(AIController.AIState.Attacking, seen[1]);
        Assert.Contains(AIController.AIState.TurnPosition, seen);
        Assert.True(ai.attacking || seen.Contains(AIController.AIState.TurnPosition));

        // Flown far off, it gives up its target and heads for the battle's centre.
        ai.AIstate = AIController.AIState.Attacking;
        ai.Target = hero;
        // 900 m from the centre is well over the FlyDistance of 400, and one frame is enough for
        // the AI to notice.
        drone.transform.position = new Vector3(0f, 100f, 900f);
        f.Frames(1);
        Assert.Equal(AIController.AIState.Idle, ai.AIstate);
        Assert.Null(ai.Target);
        // The flight is now steered at the centre's position, no longer at the hero.
        Assert.Equal(centre.transform.position, flight.PositionTarget);
    }
}
