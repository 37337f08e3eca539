/*
 * Plays short fights frame by frame and checks what comes of them: whom the soft lock-on picks,
 * how long a creature winds up, how hard a pack hits and what feedback a blow leaves. The aiming
 * and timing tests use CombatArena, a bare floor to which they add a hero and foes; the others use
 * WorldScene.Playing, a running game whose hero, input and camera they drive. Each test sets up
 * its own stage and disposes of it at the end. Where the moment of an event is not fixed, WaitFor
 * steps the scene until a condition holds.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>Fights that read: the soft lock-on, the creatures' wind-up, their tuning, and the feedback of a blow.</summary>
public class FightFeelTests
{
    [Fact]
    public void The_lock_on_picks_the_nearest_living_foe_in_the_front_cone_and_a_swing_turns_to_it()
    {
        using var arena = new CombatArena();
        var (hero, _, attack) = arena.Hero(Vector3.Zero);
        // Each decoy fails one test the picker must make. Behind and Mate stand 1 m off, Dead
        // about 1.2 m and Aside about 2.02 m, all nearer than Front at about 2.14 m, so a picker
        // going by distance alone would take one of them. Further lies straight ahead but at 3.5
        // m, so a picker going by angle alone would take it instead.
        CombatArena.Body("Behind", "Enemy", new Vector3(0f, 0f, -1f));
        CombatArena.Body("Dead", "Enemy", new Vector3(0.2f, 0f, 1.2f)).dead = true;
        CombatArena.Body("Mate", "Ally", new Vector3(0f, 0f, 1f));
        CombatArena.Body("Aside", "Enemy", new Vector3(2f, 0f, 0.3f));
        StatusC front = CombatArena.Body("Front", "Enemy", new Vector3(1.3f, 0f, 1.7f));
        CombatArena.Body("Further", "Enemy", new Vector3(0f, 0f, 3.5f));
        arena.Frames(1);
        // The origin and forward stand for the hero, who was placed there and has not turned yet;
        // range and angle come from the attack itself, so the test follows its tuning.
        Assert.Same(front, TargetPicker.Nearest(CombatSides.Player, Vector3.Zero, Vec.forward, attack.softLockRange, attack.softLockAngle));

        front.health = front.maxHealth = 100;
        // Asks for the swing directly, without any scripted input.
        attack.hitRequest = true;
        arena.Seconds(0.5f);
        Assert.True(front.health < 100, "the swing missed the foe it should have turned to");
        Vector3 to = Vector3.Normalize(Vec.Flat(front.transform.position - hero.transform.position));
        // A dot product of 0.95 is about 18 degrees. Facing north as at the start, the hero would
        // reach only about 0.79 towards Front, so this holds only if the swing turned it.
        Assert.True(Vector3.Dot(hero.transform.forward, to) > 0.95f);
    }

    [Theory]
    [InlineData("Wolf")]
    [InlineData("Bear")]
    [InlineData("Panther")]
    [InlineData("Croc")]
    [InlineData("Thug")]
    [InlineData("Robber")]
    public void A_creature_winds_up_before_its_blow_lands_long_enough_to_roll_away(string kind)
    {
        using var arena = new CombatArena();
        var (_, hero, _) = arena.Hero(Vector3.Zero);
        // Enough health to outlast the blows, and a round figure: the first frame below 10000
        // marks the landing.
        hero.maxHealth = hero.health = 10000;
        CombatAiC ai = arena.Creature(kind, new Vector3(0f, 0f, 1.6f)).GetComponent<CombatAiC>()!;
        float windStart = -1f, landed = -1f;
        // Gives the creature 600 frames, 10 s, to strike, and stops at the first damage. Both
        // times are read after the frame has run, so they are exact only to a frame.
        for (int frame = 0; frame < 600 && landed < 0f; frame++)
        {
            arena.Frames(1);
            if (windStart < 0f && ai.windingUp) windStart = Time.time;
            if (hero.health < 10000) landed = Time.time;
        }
        // A time still at -1 means the event was never seen, which must fail here before the
        // difference below is trusted.
        Assert.True(windStart >= 0f && landed > windStart, $"no blow seen (wind-up at {windStart}, hit at {landed})");
        float windUp = CreatureKinds.Find(kind)!.windUp;
        Assert.True(windUp >= 0.4f);
        // The slack is a little over one frame early and three frames late, at 1/60 s a frame.
        Assert.InRange(landed - windStart, windUp - 0.02f, windUp + 0.05f);
    }

    [Fact]
    public void No_pack_of_any_fighting_kind_kills_a_standing_hero_at_full_health_within_5_seconds()
    {
        using WorldScene scene = WorldScene.Playing(0);
        // All kinds share one scene, so each round must start with a full-health hero and end with
        // its pack removed; otherwise damage or creatures would carry over into the next kind.
        foreach (CreatureKind kind in CreatureKinds.All.Where(k => k.fighter))
        {
            scene.heroStatus.health = scene.heroStatus.maxHealth;
            Vector3 at = scene.hero.transform.position;
            // A ring 2.5 m out at 0, 90, 180 and 270 degrees. ToList makes the creatures now and
            // once; left lazy, the query would create them only in the loop that destroys them.
            var pack = Enumerable.Range(0, 4)
                .Select(i => CreatureTemplates.Make(kind.name, at + Quat.Rotate(Quat.Euler(0f, i * 90f, 0f), Vec.forward) * 2.5f)!)
                .ToList();
            float firstHit = -1f, start = Time.time;
            for (int frame = 0; frame < 300; frame++)
            {
                scene.Frames(1);
                // Keeps the first hit only. Without proof that the pack struck, the hero's
                // survival would say nothing about its tuning.
                if (firstHit < 0f && scene.heroStatus.health < scene.heroStatus.maxHealth) firstHit = Time.time - start;
            }
            Assert.True(firstHit >= 0f, $"the {kind.name}s never struck");
            Assert.False(scene.heroStatus.dead, $"four {kind.name}s killed a standing hero within 5 s");
            Assert.True(scene.heroStatus.health > 0);
            foreach (SceneObject c in pack) SceneObject.Destroy(c);
            scene.Frames(1);
        }
    }

    [Fact]
    public void A_bite_flashes_the_body_knocks_it_back_shows_a_number_and_a_bar_and_a_blow_on_the_hero_reddens_its_side()
    {
        using WorldScene scene = WorldScene.Playing(0);
        var feedback = Component.FindObjectOfType<HitFeedback>()!;
        var bars = Component.FindObjectOfType<CreatureHealthBars>()!;
        Transform hero = scene.hero.transform;
        StatusC wolf = CreatureTemplates.Make("Wolf", hero.position + hero.forward * 1.8f)!.GetComponent<StatusC>()!;
        scene.Frames(1);
        // Measured flat and before the bite, so that the later distance shows the knock-back and
        // not a change of height.
        float before = Vec.Flat(wolf.transform.position - hero.position).Length();
        Assert.DoesNotContain(wolf, bars.Shown);

        scene.Strike();
        // Single also fails on a second report, so one strike must give exactly one report for the
        // wolf.
        HitReport bite = Assert.Single(feedback.reports, r => r.target == wolf);
        Assert.Equal(scene.hero, bite.attacker);
        Assert.Equal(wolf.maxHealth - wolf.health, bite.damage);
        Assert.False(bite.evaded || bite.killed);
        Assert.Contains(wolf, bars.Shown);
        Assert.True(Vec.Flat(wolf.transform.position - hero.position).Length() > before + 0.5f, "no knock-back");
        Assert.NotNull(wolf.GetComponent<HitFlash>());
        // The flash is short and gone again.
        Assert.All(wolf.GetComponentsInChildren<Renderer>(), r => Assert.Equal(0f, r.flash));

        // Wolves take a few bites, not one.
        int bites = 1;
        // The first bite above is already counted. The cap of 10 ends the loop if the wolf will
        // not die, and the range check then fails.
        while (!wolf.dead && bites < 10)
        {
            scene.Strike();
            bites++;
        }
        Assert.InRange(bites, 3, 4);
        Assert.True(feedback.reports.Last().killed);

        StatusC biter = CreatureTemplates.Make("Wolf", hero.position - hero.right * 1.6f)!.GetComponent<StatusC>()!;
        Assert.True(WaitFor(scene, () => feedback.reports.Any(r => r.target == scene.heroStatus), 5f), "the wolf never bit");
        // Last, since more than one bite may have been reported by the time the wait ends.
        HitReport onHero = feedback.reports.Last(r => r.target == scene.heroStatus);
        Assert.Same(biter.gameObject, onHero.attacker);
        Assert.True(feedback.edgeLeftTime > 0f);
        Vector3 toBiter = Vector3.Normalize(Vec.Flat(biter.transform.position - hero.position));
        // attackFrom points from the hero towards the attacker, not along the blow; 0.9 allows
        // about 26 degrees either way.
        Assert.True(Vector3.Dot(Vector3.Normalize(feedback.attackFrom), toBiter) > 0.9f);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_heavy_blow_on_the_hero_shakes_the_view_and_reddens_the_edge_only_where_the_player_leaves_them_on(bool shake, bool edge)
    {
        using WorldScene scene = WorldScene.Playing(0);
        SettingsStore.SetInt(PlayerOptions.CameraShakeKey, shake ? 1 : 0);
        SettingsStore.SetInt(PlayerOptions.RedEdgeKey, edge ? 1 : 0);
        var feedback = Component.FindObjectOfType<HitFeedback>()!;
        var orbit = Component.FindObjectOfType<OrbitCamera>()!;
        SceneObject wolf = CreatureTemplates.Make("Wolf", scene.hero.transform.position + scene.hero.transform.forward * 3f)!;
        var blow = new HitReport(scene.heroStatus, wolf, scene.heroStatus.maxHealth / 4, false, false);
        Assert.True(blow.heavy);
        // Reported by hand, with no frame run before the checks, so Report itself must read both
        // options and start the shake and the red edge at once.
        feedback.Report(blow);
        Assert.Equal(shake, orbit.shaking > 0f);
        Assert.Equal(edge, feedback.edgeLeftTime > 0f);
    }

    [Fact]
    public void A_roll_while_the_creature_winds_up_dodges_the_blow()
    {
        using WorldScene scene = WorldScene.Playing(2);
        var feedback = Component.FindObjectOfType<HitFeedback>()!;
        Transform hero = scene.hero.transform;
        CombatAiC bear = CreatureTemplates.Make("Bear", hero.position + hero.forward * 2f)!.GetComponent<CombatAiC>()!;
        Assert.True(WaitFor(scene, () => bear.windingUp, 5f));
        // The roll dodges for half a second: late in the swipe's wind-up, not at its first sign.
        scene.Seconds(CreatureKinds.Bear.windUp - 0.4f);
        // About 0.4 s of the wind-up is left, less than the half second the roll dodges, so the
        // blow falls inside it. The wait before this needs a wind-up of at least 0.4 s, which the
        // wind-up test demands of the Bear.
        scene.Press(KeyCode.R);
        Assert.True(WaitFor(scene, () => !bear.windingUp, 2f));
        scene.Frames(2);
        // A dodged blow is still reported once, marked as evaded, and costs no health.
        HitReport blow = Assert.Single(feedback.reports, r => r.target == scene.heroStatus);
        Assert.True(blow.evaded);
        Assert.Equal(scene.heroStatus.maxHealth, scene.heroStatus.health);
    }

    [Fact]
    public void The_lock_on_key_holds_camera_and_hero_on_the_foe_in_view_so_steering_aside_circles_it_and_again_lets_go()
    {
        using WorldScene scene = WorldScene.Playing(0);
        var lockOn = scene.hero.GetComponent<LockOn>()!;
        var orbit = Component.FindObjectOfType<OrbitCamera>()!;
        Transform hero = scene.hero.transform;
        StatusC wolf = CreatureTemplates.Make("Wolf", hero.position + hero.forward * 12f)!.GetComponent<StatusC>()!;
        // With its fighting switched off the wolf does not come at the hero, so the circling comes
        // from the steering alone.
        wolf.GetComponent<CombatAiC>()!.enabled = false;
        scene.input.TapButton("LockOn");
        scene.Frames(3);
        Assert.Same(wolf, lockOn.target);
        Assert.Same(wolf.transform, orbit.lockTarget);

        // Strafing: the hero walks round the wolf and keeps facing it, and so does the camera.
        scene.input.SetJoystick("Move_Turn_Joystick1", new Vector2(1f, 0f)).SetStick(new Vector2(1f, 0f));
        scene.Seconds(2f);
        scene.input.ReleaseJoystick("Move_Turn_Joystick1").SetStick(Vector2.Zero);
        scene.Frames(30);
        // Taken after the walk, so hero and camera are held to the new bearing and not to the one
        // they started with.
        Vector3 to = Vector3.Normalize(Vec.Flat(wolf.transform.position - hero.position));
        Assert.True(Vector3.Dot(hero.forward, to) > 0.95f);
        Assert.True(Vector3.Dot(Vector3.Normalize(Vec.Flat(Camera.main!.transform.forward)), to) > 0.9f);

        scene.input.TapButton("LockOn");
        scene.Frames(3);
        // The same button lets go, and both the hero's lock and the camera's must be cleared.
        Assert.Null(lockOn.target);
        Assert.Null(orbit.lockTarget);
    }

    [Fact]
    public void The_heros_fall_is_in_view_for_seconds_before_the_game_over_panel()
    {
        using WorldScene scene = WorldScene.Playing(0);
        // Kept from before the fall, as the spot the camera is later expected to look at.
        Vector3 at = scene.hero.transform.position;
        scene.heroStatus.OnDamage(100000, 0);
        // 150 frames are 2.5 s in which the panel must stay hidden; the wait at the end allows 3 s
        // more.
        for (int frame = 0; frame < 150; frame++)
        {
            scene.Frames(1);
            Assert.False(scene.qm.gameOver!.activeSelf, $"the game-over panel came {frame / 60f} s after the fall");
        }
        Transform eye = Camera.main!.transform;
        Assert.Equal("HeroCamera", eye.gameObject.name);
        Vector3 toBody = Vector3.Normalize(at - eye.position);
        Assert.True(Vector3.Dot(eye.forward, toBody) > 0.9f, "the camera looks away from the fallen hero");
        Assert.True(WaitFor(scene, () => scene.qm.gameOver!.activeSelf, 3f));
    }

    /// <summary>
    /// Checks before each frame, so a condition that already holds costs no time, and once more
    /// after the last: 5 s means 300 frames and 301 checks. It returns false on a timeout rather
    /// than failing, so the caller must assert the result where it matters.
    /// </summary>
    static bool WaitFor(WorldScene scene, Func<bool> condition, float seconds)
    {
        for (int frame = 0; frame < seconds * 60f; frame++)
        {
            if (condition()) return true;
            scene.Frames(1);
        }
        return condition();
    }
}
