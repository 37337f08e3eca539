/*
 * Swings the hero's melee attack in a CombatArena and checks whom it hurts, when the blow lands
 * and which clip plays. A swing is started by key, by on-screen button or by setting hitRequest,
 * and the attack component acts on it in the frames that follow. The damage is read from the
 * StatusC of the bodies standing around the hero.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class MeleeAttackTests
{
    /// <summary>Remembers the "Flinch" messages its object receives.</summary>
    sealed class FlinchLog : Component
    {
        public readonly List<Vector3> hits = new();
        /// <summary>
        /// Reached by its message name, so renaming it would leave the list empty.
        /// </summary>
        public void Flinch(Vector3 dir) => hits.Add(dir);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Fire1_damages_every_hostile_character_in_reach_once_through_its_status_and_makes_it_flinch(bool onScreen)
    {
        using var a = new CombatArena();
        var (_, _, attack) = a.Hero(Vector3.Zero);
        new SceneObject("Fire1 Button").AddComponent<TouchButton>().buttonName = "Fire1";
        attack.attackDelay = 0.1f;
        StatusC wolf = CombatArena.Body("Wolf", "Enemy", new Vector3(0.6f, 0f, 1.6f));
        wolf.def = 5;
        StatusC sheep = CombatArena.Body("Sheep", "Animal", new Vector3(-0.6f, 0f, 1.4f));
        // The mate stands within reach but shares the hero's tag, while the bear is hostile but 8
        // m away: one is spared by side, the other by distance.
        StatusC mate = CombatArena.Body("Mate", "Player", new Vector3(0f, 0f, 2.2f));
        StatusC far = CombatArena.Body("Bear", "Enemy", new Vector3(0f, 0f, 8f));
        FlinchLog wolfFlinch = wolf.gameObject.AddComponent<FlinchLog>();
        FlinchLog mateFlinch = mate.gameObject.AddComponent<FlinchLog>();
        a.Frames(2);

        if (onScreen) a.input.TapButton("Fire1");
        else a.input.Tap(KeyCode.LeftControl);
        // Three frames are 0.05 s, half the attack delay, so the swing has begun but the wolf is
        // unhurt. The next 0.15 s carry it past the delay.
        a.Frames(3);
        Assert.True(attack.isAttacking);
        Assert.Equal(100, wolf.health);
        a.Seconds(0.15f);

        // Defence is taken off the attack: 20 - 5 costs the wolf 15, while the sheep loses the
        // full 20.
        Assert.Equal(100 - (20 - 5), wolf.health);
        Assert.Equal(80, sheep.health);
        Assert.Equal(100, mate.health);
        Assert.Equal(100, far.health);
        Vector3 dir = Assert.Single(wolfFlinch.hits);
        // The wolf stands ahead and to the right, so a push away from the hero is positive on both
        // axes.
        Assert.True(dir.X > 0f && dir.Z > 0f);
        Assert.Empty(mateFlinch.hits);
        a.Seconds(0.4f);
        Assert.False(attack.isAttacking);
    }

    [Fact]
    public void A_hit_request_kills_a_wolf_which_leaves_its_body_and_a_frozen_hero_does_not_swing()
    {
        using var a = new CombatArena();
        var (_, status, attack) = a.Hero(Vector3.Zero);
        SceneObject wolf = a.Creature("Wolf", new Vector3(0f, 0f, 1.8f));
        // Both AIs are off so that the wolf stays in reach and does not hit back.
        wolf.GetComponent<CombatAiC>()!.enabled = false;
        wolf.GetComponent<PatrollingAiC>()!.enabled = false;
        StatusC wolfStatus = wolf.GetComponent<StatusC>()!;
        wolfStatus.health = 15;
        a.Frames(2);

        status.freeze = true;
        attack.hitRequest = true;
        a.Seconds(0.5f);
        // A frozen hero uses up the request without swinging, so no stored blow breaks out when
        // the freeze ends.
        Assert.False(attack.hitRequest);
        Assert.Equal(15, wolfStatus.health);

        status.freeze = false;
        attack.hitRequest = true;
        a.Seconds(0.5f);
        Assert.True(wolfStatus.dead);
        Assert.False(wolf.Exists());
        Assert.Single(a.world.Objects, o => o.name == "Wolf_death(Clone)");
    }

    [Fact]
    public void Swings_follow_the_weapon_combo_and_start_again_after_a_pause()
    {
        using var a = new CombatArena();
        var (hero, _, attack) = a.Hero(Vector3.Zero);
        var model = new SceneObject("Model", hero.transform);
        ClipAnimation clips = model.AddComponent<ClipAnimation>();
        var weapon = new ItemDataC.Equip { attack = 7, whileAttack = whileAtk.WalkFree, attackDelay = 0.1f, attackSpeed = 0.1f };
        for (int i = 0; i < 2; i++) weapon.attackCombo[i] = clips.AddClip($"swing{i}", 1f, WrapMode.Once).clip;
        attack.mainModel = model;
        attack.SetWeapon(weapon);
        a.Frames(1);
        Assert.Equal(7, hero.GetComponent<StatusC>()!.weaponAtk);

        var played = new List<string>();
        // Each pause follows its swing. Two clips make the combo wrap round, giving 0, 1, 0, 1,
        // and the swing after the 1.5 s pause is swing0.
        foreach (float pause in new[] { 0.3f, 0.3f, 0.3f, 1.5f })
        {
            attack.hitRequest = true;
            a.Frames(1);
            // Single also demands that no other clip is playing at the same time.
            played.Add(clips.states.Single(s => s.enabled).name);
            a.Seconds(pause);
        }

        Assert.Equal(new[] { "swing0", "swing1", "swing0", "swing1" }, played);
        attack.hitRequest = true;
        a.Frames(1);
        Assert.Equal("swing0", clips.states.Single(s => s.enabled).name);
    }
}
