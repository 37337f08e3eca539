/*
 * Each test builds a CombatArena, adds one power or physics component to a hero or a bare object,
 * and advances time by hand to look at the state between steps. Timings are cumulative: a check
 * after several waits relies on their sum falling before or after a change in the power. Spawned
 * effects are counted through templates that record what they make, or found in the world by type
 * or name. The last test differs in that it sets static game state, which it must put back.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The hero's powers and the small physics pieces they use, each in a small arena.</summary>
public class HeroPowerTests
{
    /// <summary>
    /// The template's callback runs on each object made from it, so the list's length is the number
    /// of spawns.
    /// </summary>
    static Template Counted(string name, List<SceneObject> made) => new(name, obj => made.Add(obj));

    static Joystick Stick(SceneObject owner)
    {
        var obj = new SceneObject("Stick", owner.transform);
        return obj.AddComponent<Joystick>();
    }

    /// <summary>
    /// Adds up waits around the 2.8 s blow: 0.5 s, then three presses 0.4 s apart, reach 1.7 s with
    /// one blast made; another 1.2 s reach 2.9 s, when the next blow is allowed.
    /// </summary>
    [Fact]
    public void A_hammer_blow_takes_2_8_seconds_and_a_press_during_it_does_nothing()
    {
        using var a = new CombatArena();
        (SceneObject hero, _, _) = a.Hero(Vector3.Zero);
        var blasts = new List<SceneObject>();
        var thunders = new List<SceneObject>();
        ThorPower thor = hero.AddComponent<ThorPower>();
        thor.particle = Counted("Blast", blasts);
        thor.thunderParticle = Counted("Thunder", thunders);
        thor.controls = new SceneObject("Controls");
        Joystick stick = Stick(thor.controls);
        // The blast depends on this component being on the hero; the next test leaves it out and
        // gets none.
        hero.AddComponent<SimpleExplosion>();

        a.input.Tap(KeyCode.H);
        a.Seconds(0.5f);
        Assert.False(thor.allowAttack);
        // The stick under the controls is held at zero speed during the blow and has its speed
        // back once attacking is allowed again.
        Assert.Equal(Vector2.Zero, stick.speed);
        for (int again = 0; again < 3; again++)
        {
            a.input.Tap(KeyCode.H);
            a.Seconds(0.4f);
        }
        Assert.Single(blasts);
        Assert.Single(thunders);
        a.Seconds(1.2f);
        Assert.True(thor.allowAttack);
        Assert.Equal(new Vector2(80f, 16f), stick.speed);

        // The panel's power button, held by its key.
        new SceneObject("Power").AddComponent<TouchButton>().buttonName = "Special";
        // Goes through the button name instead of the H key; a second entry in the list shows that
        // it starts the same blow.
        a.input.TapButton("Special");
        a.Seconds(1.5f);
        Assert.Equal(2, blasts.Count);
    }

    [Fact]
    public void A_hammer_without_an_explosion_on_the_hero_swings_but_makes_no_blast()
    {
        using var a = new CombatArena();
        (SceneObject hero, _, _) = a.Hero(Vector3.Zero);
        var blasts = new List<SceneObject>();
        ThorPower thor = hero.AddComponent<ThorPower>();
        thor.particle = Counted("Blast", blasts);
        a.input.Tap(KeyCode.H);
        // Outlasts the 2.8 s of a blow, so a late blast would have been recorded and the hammer
        // must be ready again.
        a.Seconds(3f);
        Assert.Empty(blasts);
        Assert.True(thor.allowAttack);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_blast_throws_the_bodies_in_its_radius_and_sounds_only_with_a_death_effect(bool withEffect)
    {
        using var a = new CombatArena();
        var centre = new SceneObject("Blast");
        centre.transform.position = new Vector3(0f, 0.5f, 0f);
        SimpleExplosion blast = centre.AddComponent<SimpleExplosion>();
        blast.power = 500f;
        AudioSource voice = centre.AddComponent<AudioSource>();
        // With this off, only the blast itself can make the source play, which is what the
        // isPlaying check relies on.
        voice.playOnAwake = false;
        blast.effectSound = Synth.Tone("blast", 80f, 0.5f);
        var effects = new List<SceneObject>();
        if (withEffect) blast.deathEffect = Counted("Flash", effects);
        // At 3 m and 8 m from the centre, the crates lie on either side of the blast radius, which
        // stays at its default; a default below 3 or above 8 would break the checks.
        Rigidbody near = Crate(new Vector3(3f, 0.5f, 0f)), far = Crate(new Vector3(8f, 0.5f, 0f));
        a.Frames(1);

        blast.launchExplosion();
        a.Frames(3);
        Assert.True(near.velocity.X > 0.5f && near.velocity.Y > 0f, $"near crate moved at {near.velocity}");
        // The last argument is a number of decimal places, so the far crate may differ from zero
        // only by rounding.
        Assert.Equal(0f, far.velocity.X, 3);
        Assert.Equal(withEffect, voice.isPlaying);
        Assert.Equal(withEffect ? 1 : 0, effects.Count);
        a.Seconds(0.6f);
        // Passes on an empty list too, so it serves both cases; with an effect, the spawned object
        // must be gone within the 0.6 s.
        Assert.All(effects, e => Assert.False(e.Exists()));
    }

    static Rigidbody Crate(Vector3 at)
    {
        var crate = new SceneObject("Crate");
        crate.transform.position = at;
        crate.AddComponent<BoxCollider>();
        return crate.AddComponent<Rigidbody>();
    }

    [Fact]
    public void AddForce_pushes_and_spins_a_body_once_and_does_nothing_without_one()
    {
        using var a = new CombatArena();
        var bare = new SceneObject("Bare");
        AddForce idle = bare.AddComponent<AddForce>();
        idle.Force = new Vector3(0f, 100f, 0f);
        Rigidbody body = Crate(new Vector3(0f, 5f, 0f));
        // Without gravity the body stays 5 m up, so no contact with the ground can slow it between
        // the two velocity readings.
        body.useGravity = false;
        AddForce push = body.gameObject.AddComponent<AddForce>();
        push.Force = new Vector3(50f, 0f, 0f);
        push.TurqueForce = new Vector3(0f, 20f, 0f);
        push.RandomTurque = true;
        a.Frames(3);
        Assert.Equal(Vector3.Zero, bare.transform.position);
        Assert.True(body.velocity.X > 0f);
        // The random option replaces the configured torque with a value from its negative to its
        // positive, here -20 to 20, so only the range can be checked.
        Assert.InRange(push.TurqueForce.Y, -20f, 20f);
        // Taken after the push and compared ten frames later: a force applied again on any of
        // those frames would have raised X.
        Vector3 once = body.velocity;
        a.Frames(10);
        Assert.Equal(once.X, body.velocity.X, 3);
    }

    [Fact]
    public void A_fire_starter_lights_only_the_first_target_it_is_given()
    {
        using var a = new CombatArena();
        var shot = new SceneObject("Shot");
        CatchFireC fire = shot.AddComponent<CatchFireC>();
        fire.fire = new Template("Fire", _ => { });
        StatusC wolf = CombatArena.Body("Wolf", "Enemy", new Vector3(2f, 0f, 0f));
        StatusC bear = CombatArena.Body("Bear", "Enemy", new Vector3(4f, 0f, 0f));
        // The first call uses up allowFire, so neither a new target nor the same one again gets a
        // flame. The flame is found as a child of the object it was lit on.
        fire.catchFire(wolf.gameObject);
        fire.catchFire(bear.gameObject);
        fire.catchFire(wolf.gameObject);
        Assert.NotNull(wolf.transform.Find("Fire(Clone)"));
        Assert.Null(bear.transform.Find("Fire(Clone)"));
        Assert.Single(a.world.Objects, o => o.name == "Fire(Clone)");
        Assert.False(fire.allowFire);
    }

    [Fact]
    public void A_web_shot_sticks_its_strands_on_the_enemy_it_hits_and_holds_it_a_moment()
    {
        using var a = new CombatArena();
        (SceneObject hero, _, AttackTriggerC attack) = a.Hero(Vector3.Zero);
        StatusC wolf = CombatArena.Body("Wolf", "Enemy", new Vector3(0f, 0f, 6f));
        SpiderPower web = hero.AddComponent<SpiderPower>();
        web.bullet = PowerEffects.WebShot;
        a.Frames(1);
        // The power was given no attack point of its own; after its first frame it holds the one
        // from the hero's AttackTriggerC.
        Assert.Equal(attack.attackPoint, web.attackPoint);

        a.input.Tap(KeyCode.J);
        // Long enough for the shot to cross the 6 m, hurt the wolf and leave its strands parented
        // to it.
        a.Seconds(0.4f);
        Assert.True(wolf.health < 100);
        WebStick stuck = Assert.Single(Component.FindObjectsOfType<WebStick>());
        Assert.Equal(wolf.transform, stuck.transform.parent);
        Assert.True(wolf.freeze);
        // Within the second after a shot a press makes no new one.
        a.input.Tap(KeyCode.J);
        // Only 0.6 s have passed since the first shot, still inside the one-second pause. The last
        // wait brings it to 2.2 s, by when both the hold and the strands are gone.
        a.Seconds(0.2f);
        Assert.DoesNotContain(a.world.Objects, o => o.name == "WebShot(Clone)" && o.Exists());
        a.Seconds(1.6f);
        Assert.False(wolf.freeze);
        Assert.False(stuck.Exists());
    }

    [Fact]
    public void The_shield_flies_out_strikes_and_comes_back_to_the_hand_and_a_press_during_the_throw_does_nothing()
    {
        using var a = new CombatArena();
        (SceneObject hero, _, _) = a.Hero(Vector3.Zero);
        StatusC wolf = CombatArena.Body("Wolf", "Enemy", new Vector3(0f, 0f, 8f));
        var onBack = new SceneObject("Shield", hero.transform);
        SheildThrowPower throwing = hero.AddComponent<SheildThrowPower>();
        throwing.shield = PowerEffects.Shield;
        throwing.currentShield = onBack;
        a.Frames(1);

        a.input.Tap(KeyCode.J);
        // At 1.1 s the shield is in flight and the one on the back is hidden. At 1.8 s it has
        // struck and is returning, still the only one despite the second press; by 2.6 s it is
        // gone and the back one shows again.
        a.Seconds(1.1f);
        Assert.False(onBack.activeSelf);
        ReturningShield flying = Assert.Single(Component.FindObjectsOfType<ReturningShield>());
        a.input.Tap(KeyCode.J);
        a.Seconds(0.7f);
        Assert.True(wolf.health < 100);
        Assert.True(flying.returning);
        Assert.Single(Component.FindObjectsOfType<ReturningShield>());
        a.Seconds(0.8f);
        Assert.False(flying.Exists());
        Assert.True(onBack.activeSelf);
        Assert.True(throwing.allowShoot);
    }

    /// <summary>
    /// The columns are the chosen weapon, the one model that must show, the power that must be
    /// enabled and whether the button gets a picture. Claws and Sword have models but no power; a
    /// name that matches nothing, such as Axe, falls back to the hammer model without enabling the
    /// hammer's power.
    /// </summary>
    [Theory]
    [InlineData("Hammer", "hammer", typeof(ThorPower), true)]
    [InlineData("Shield", "shield", typeof(SheildThrowPower), true)]
    [InlineData("Web", "web", typeof(SpiderPower), true)]
    [InlineData("Claws", "claws of hero 1", null, false)]
    [InlineData("Sword", "sword", null, false)]
    [InlineData("Axe", "hammer", null, false)]
    [InlineData("", "hammer", null, false)]
    public void The_wardrobe_weapon_shows_its_model_enables_its_power_and_pictures_the_ability_button(string weapon, string shown, Type? power, bool picture)
    {
        using var a = new CombatArena();
        // Both values are static and outlive the arena, so they are saved here and restored in the
        // finally block even when an assertion throws; otherwise later tests would start with this
        // weapon and hero.
        int count = gameplay.count;
        string chosen = ChangeGadgets.weapon;
        try
        {
            gameplay.count = 1;
            ChangeGadgets.weapon = weapon;
            var manager = new SceneObject("GameManager");
            dogsactive dogs = manager.AddComponent<dogsactive>();
            (SceneObject hero, _, _) = a.Hero(Vector3.Zero);
            dogs.germanshepherds = hero;
            dogs.MainModel = new SceneObject("Model", hero.transform);
            dogs.MainModel.AddComponent<Animator>();
            Component[] powers = { hero.AddComponent<ThorPower>(), hero.AddComponent<SheildThrowPower>(), hero.AddComponent<SpiderPower>() };
            // All powers start disabled, so one found enabled later was switched on by
            // PlayerAbilities.
            foreach (Component p in powers) p.enabled = false;
            PlayerAbilities abilities = manager.AddComponent<PlayerAbilities>();
            // With gameplay.count at 1, the claws come from the second set, hence the expected
            // name "claws of hero 1", while the other weapons show the first set's model.
            abilities.playerItems = new() { Items("", manager), Items(" of hero 1", manager) };
            abilities.weaponImages = new() { new Sprite("hammer", new Texture(4, 4)), new Sprite("shield", new Texture(4, 4)), new Sprite("web", new Texture(4, 4)) };
            var panel = new SceneObject("CFPP");
            TouchZone zone = new SceneObject("Zone1", panel.transform).AddComponent<TouchZone>();
            zone.index = 1;
            zone.draw = false;
            abilities.CFPP = panel;
            a.Frames(1);

            SceneObject[] models = a.world.Objects.Where(o => o.transform.parent?.gameObject.name == "Items").ToArray();
            // Looks at the models of both sets together, so a model left showing in the wrong set
            // fails the comparison as well.
            Assert.Equal(new[] { shown }, models.Where(m => m.activeSelf).Select(m => m.name));
            // SingleOrDefault throws if two powers are enabled and gives null if none is, which
            // matches the rows without a power.
            Assert.Equal(power?.Name, powers.SingleOrDefault(p => p.enabled)?.GetType().Name);
            Assert.Equal(picture, zone.draw);
            if (power == typeof(ThorPower)) Assert.Same(dogs.MainModel.GetComponent<Animator>(), ((ThorPower)powers[0]).anim);
            Assert.Equal(weapon is "Axe" or "", a.Log.Contains("No ability selected or matched. Using default weapon."));
        }
        finally
        {
            gameplay.count = count;
            ChangeGadgets.weapon = chosen;
        }
    }

    /// <summary>
    /// Builds one set of weapon models, all inactive, so a model that shows later was activated by
    /// the code under test.
    /// </summary>
    static SceneObject Items(string suffix, SceneObject manager)
    {
        var holder = new SceneObject("Items");
        ItemManager items = holder.AddComponent<ItemManager>();
        SceneObject Model(string name)
        {
            var m = new SceneObject(name + suffix, holder.transform);
            m.SetActive(false);
            return m;
        }
        items.hammer = Model("hammer");
        items.shield = Model("shield");
        items.web = Model("web");
        items.claws = Model("claws");
        items.sword = Model("sword");
        return holder;
    }
}
