/*
 * Tests combat parts one at a time in a bare CombatArena, where each test builds the bodies,
 * cameras and colliders it needs. For the furious attack, Hero builds the rig, Prey adds enemies,
 * showTargets turns on their markers and ClickOn picks one through the main camera. That order
 * matters, because a click is made at the screen point of a world position. The other tests watch
 * skill timers, projectiles, damage areas and the joystick over a set number of frames or seconds.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The furious attack's choice of prey, the monsters' skill timer, their straight projectiles and the damage areas.</summary>
public class BeastAttackTests
{
    /// <summary>
    /// The objects a test looks at after a click: the attack's state, the hero's position, and
    /// which of the two cameras is active.
    /// </summary>
    sealed record Beast(FuriousAttack furious, SceneObject hero, SceneObject mainCam, SceneObject action);

    static Beast Hero(CombatArena a)
    {
        // Cameras already in the arena are switched off so that Camera.main is the one built
        // below, which ClickOn relies on to find screen points.
        foreach (Camera c in Component.FindObjectsOfType<Camera>()) c.gameObject.SetActive(false);
        (SceneObject hero, _, _) = a.Hero(Vector3.Zero);
        var model = new SceneObject("Model", hero.transform);
        ClipAnimation clips = model.AddComponent<ClipAnimation>();
        clips.playAutomatically = false;
        HoundPowerStates.AddClips(clips);
        var action = new SceneObject("ActionCamera", hero.transform);
        action.transform.localPosition = new Vector3(3f, 2f, 3f);
        action.AddComponent<Camera>();
        // Starts inactive, so a test can tell that choosing a prey is what switched the view to
        // it.
        action.SetActive(false);
        var mainCam = new SceneObject("Main Camera") { tag = "MainCamera" };
        mainCam.transform.position = new Vector3(0f, 2f, -6f);
        mainCam.AddComponent<Camera>();
        FuriousAttack furious = hero.AddComponent<FuriousAttack>();
        furious.mainModel = model;
        // The hero and his camera both sit at index 0 of their lists; the other two places stay
        // empty.
        furious.players = new() { hero, null, null };
        furious.Cams = new() { mainCam, null, null };
        furious.running = HoundPowerStates.FuriousRun;
        furious.attack = HoundPowerStates.Bite;
        return new Beast(furious, hero, mainCam, action);
    }

    static StatusC Prey(Vector3 at)
    {
        StatusC wolf = CombatArena.Body("Wolf", "Enemy", at);
        // The marker starts hidden under the name the tests look up, so finding it active proves
        // that showTargets reached this enemy.
        new SceneObject("target", wolf.transform).SetActive(false);
        return wolf;
    }

    /// <summary>
    /// Projects the world point to the screen, clicks there, and steps two frames so that the click
    /// is handled before the caller checks anything.
    /// </summary>
    static void ClickOn(CombatArena a, Vector3 world)
    {
        Vector3 at = Camera.main!.WorldToScreenPoint(world);
        a.input.Click(new Vector2(at.X, at.Y));
        a.Frames(2);
    }

    [Fact]
    public void A_click_on_anything_but_an_enemy_leaves_the_targets_shown_and_the_attack_ready()
    {
        using var a = new CombatArena();
        Beast b = Hero(a);
        StatusC wolf = Prey(new Vector3(4f, 0f, 8f));
        var rock = new SceneObject("Rock");
        rock.transform.position = new Vector3(-4f, 1f, 8f);
        rock.AddComponent<BoxCollider>();
        a.Frames(1);

        b.furious.showTargets();
        Assert.True(wolf.transform.Find("target")!.gameObject.activeSelf);
        // Two ways to miss: a collider that is no enemy, then a point high up where the test has
        // placed nothing.
        ClickOn(a, rock.transform.position);
        ClickOn(a, new Vector3(0f, 20f, 30f));
        Assert.True(b.furious.enableAttack);
        Assert.False(b.furious.rotate);
        Assert.True(wolf.transform.Find("target")!.gameObject.activeSelf);
        Assert.Equal(1f, Time.timeScale);

        // Aims one unit above the wolf's origin, at its body and not at its feet.
        ClickOn(a, wolf.transform.position + new Vector3(0f, 1f, 0f));
        Assert.True(b.furious.rotate);
        Assert.False(wolf.transform.Find("target")!.gameObject.activeSelf);
        Assert.Equal(0.5f, Time.timeScale);
        Assert.True(b.action.activeSelf);
        Assert.False(b.mainCam.activeSelf);
    }

    /// <summary>
    /// Fixes the boundary case: at a distance of exactly 3 the prey is accepted as a target, yet
    /// neither the run nor the bite begins.
    /// </summary>
    [Fact]
    public void A_prey_exactly_3_units_away_is_neither_run_to_nor_bitten()
    {
        using var a = new CombatArena();
        Beast b = Hero(a);
        // Once the hero stands on the floor, the prey exactly 3 units aside.
        a.Frames(10);
        // Read after the hero has settled, since a prey placed from the spawn point could end up
        // slightly more or less than 3 units away.
        Vector3 stands = b.hero.transform.position;
        StatusC wolf = Prey(stands + new Vector3(3f, 0f, 0f));
        a.Frames(1);
        b.furious.showTargets();
        ClickOn(a, wolf.transform.position + new Vector3(0f, 1f, 0f));
        // Proves the click did choose the wolf; without this, a missed click would also leave the
        // hero standing still.
        Assert.True(b.furious.rotate);
        a.Seconds(1f);
        Assert.True(Vector3.Distance(stands, b.hero.transform.position) < 1e-3f, $"the hero moved to {b.hero.transform.position}");
        Assert.True(wolf.Exists());
        Assert.False(b.furious.mainModel!.GetComponent<ClipAnimation>()!.IsPlaying(HoundPowerStates.Bite.name));
    }

    [Fact]
    public void A_monster_with_its_skills_off_never_casts_but_its_timer_keeps_restarting()
    {
        using var a = new CombatArena();
        (SceneObject hero, _, _) = a.Hero(Vector3.Zero);
        var shots = new List<SceneObject>();
        // Builds a monster whose detection and skill ranges of 20 both take in the hero, so
        // useSkill is the difference that decides whether it casts. Each cast records its
        // projectile in shots.
        MonsterSkillC Caster(bool use, float x)
        {
            StatusC monster = CombatArena.Body("Croc", "Enemy", new Vector3(x, 0f, 4f));
            monster.gameObject.AddComponent<CombatAiC>().detectRange = 20f;
            MonsterSkillC skills = monster.gameObject.AddComponent<MonsterSkillC>();
            skills.useSkill = use;
            skills.skillDistance = 20f;
            skills.skillSet = new() { new SkillSetting { skillPrefab = new Template("Spit", o => shots.Add(o)), castEffect = new Template("Glow", _ => { }) } };
            return skills;
        }
        MonsterSkillC off = Caster(false, -3f);
        a.Seconds(1.6f);
        Assert.True(off.begin);
        float lowest = float.MaxValue;
        for (int frame = 0; frame < 300; frame++)
        {
            a.Frames(1);
            // The first 151 frames are left out, so the low value of the timer's first start
            // cannot count. A wait that had climbed once and never restarted would be well above
            // 0.1 by now.
            if (frame > 150) lowest = MathF.Min(lowest, off.wait);
            Assert.False(off.onSkill);
        }
        Assert.Empty(shots);
        Assert.True(lowest < 0.1f, "the timer never started over");

        MonsterSkillC on = Caster(true, 3f);
        on.delay = 0.5f;
        a.Seconds(4f);
        Assert.NotEmpty(shots);
        // The casting glow must not outlive the cast: none may be active while onSkill is false.
        Assert.DoesNotContain(a.world.Objects, o => o.name == "Glow(Clone)" && o.activeInHierarchy && !on.onSkill);
    }

    [Fact]
    public void A_straight_shot_that_hits_nothing_is_gone_after_its_duration_and_one_that_meets_a_wall_at_once()
    {
        using var a = new CombatArena();
        var hits = new List<SceneObject>();
        SceneObject Shot(Vector3 at)
        {
            var shot = new SceneObject("Spit");
            shot.transform.position = at;
            SphereCollider c = shot.AddComponent<SphereCollider>();
            c.isTrigger = true;
            c.radius = 0.3f;
            shot.AddComponent<Rigidbody>().useGravity = false;
            // The effect template records each impact, so the length of hits is the number of
            // shots that struck something.
            shot.AddComponent<BulletStatusC>().hitEffect = new Template("Splash", o => hits.Add(o));
            BulletShotC fly = shot.AddComponent<BulletShotC>();
            fly.duration = 0.5f;
            return shot;
        }
        var wall = new SceneObject("Wall") { tag = "Wall" };
        wall.transform.position = new Vector3(10f, 1f, 5f);
        wall.transform.localScale = new Vector3(4f, 4f, 1f);
        wall.AddComponent<BoxCollider>();
        SceneObject free = Shot(new Vector3(0f, 1f, 0f)), walled = Shot(new Vector3(10f, 1f, 0f));
        a.Seconds(0.3f);
        Assert.True(free.Exists());
        // Precision 0 rounds to whole units, so about 6 units in 0.3 s, or 20 a second, passes
        // without an exact match. The walled shot has less than 5 units to go and is already gone.
        Assert.Equal(6f, free.transform.position.Z, 0);
        Assert.False(walled.Exists());
        Assert.Single(hits);
        // This makes 0.6 s in all, past the duration of 0.5. The free shot ends without a splash,
        // so hits stays at one.
        a.Seconds(0.3f);
        Assert.False(free.Exists());
        Assert.Single(hits);
    }

    [Fact]
    public void A_damage_area_hurts_the_hero_who_walks_in_and_nobody_else()
    {
        using var a = new CombatArena();
        var pit = new SceneObject("Fire Pit");
        pit.transform.position = new Vector3(0f, 1f, 5f);
        BoxCollider box = pit.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(3f, 2f, 3f);
        pit.AddComponent<DamageAreaC>().damage = 50;
        StatusC hero = CombatArena.Body("Hero", "Player", Vector3.Zero);
        StatusC wolf = CombatArena.Body("Wolf", "Enemy", new Vector3(3f, 0f, 0f));
        // Both bodies begin outside the box, which spans -1.5 to 1.5 in X and 3.5 to 6.5 in Z, and
        // are then moved in, so the damage comes from entering.
        a.Frames(2);
        hero.transform.position = new Vector3(0f, 0f, 5f);
        wolf.transform.position = new Vector3(0.5f, 0f, 5f);
        a.Frames(3);
        Assert.Equal(50, hero.health);
        Assert.Equal(100, wolf.health);
        // Staying inside for 30 more frames costs nothing further: the 50 is taken once on entry.
        a.Frames(30);
        Assert.Equal(50, hero.health);
    }

    [Fact]
    public void The_special_attack_holds_the_joystick_and_frees_it_again()
    {
        using var a = new CombatArena();
        var panel = new SceneObject("Joystick");
        Joystick stick = panel.AddComponent<Joystick>();
        SpecialAttackC special = new SceneObject("Hero").AddComponent<SpecialAttackC>();
        special.joystick = panel;
        // Cleared first, so that finding it true at the end shows that freeControls set it.
        special.allowAttack = false;
        special.launchAttack(0, null, null);
        special.freezeControls();
        Assert.Equal(Vector2.Zero, stick.speed);
        special.freeControls();
        // Freezing works by setting the stick's speed to zero, and freeing has to bring back 80 by
        // 16 or the player could not steer afterwards.
        Assert.Equal(new Vector2(80f, 16f), stick.speed);
        Assert.True(special.allowAttack);
    }
}
