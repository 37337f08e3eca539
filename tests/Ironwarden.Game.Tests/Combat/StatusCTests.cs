/*
 * Exercises StatusC in a bare World: damage and evasion, death, experience, minimap marks and the
 * finishing move. The damage cases call OnDamage and read the result at once, without running a
 * frame. The others call world.Step, because start-up work and the removal of destroyed objects
 * show only after a frame. The finishing move needs a running quest and its widgets, so it uses
 * the whole GameFixture instead.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class StatusCTests
{
    /// <summary>
    /// Health starts at 100. Defence comes off first, then the element's percentage applies: 30 - 5
    /// = 25 at 200 % gives 50, and 150 at 50 % gives 75. A result below 1, as with 10 - 20 or 0 %,
    /// is raised to 1. A dead character still gets a number back but loses no health.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 100, false, false, "1", 99)]
    [InlineData(150, 0, 50, false, false, "75", 25)]
    [InlineData(30, 0, 0, false, false, "1", 99)]
    [InlineData(30, 5, 200, false, false, "50", 50)]
    [InlineData(30, 0, 100, true, false, "Evaded", 100)]
    [InlineData(30, 0, 100, false, true, "30", 100)]
    public void A_hit_takes_at_least_one_health_unless_it_is_evaded_or_the_character_is_dead(
        int amount, int def, int effective, bool dodge, bool dead, string result, int health)
    {
        using var world = new World();
        StatusC status = new SceneObject("Wolf") { tag = "Enemy" }.AddComponent<StatusC>();
        status.def = def;
        status.elementEffective[0].effective = effective;
        status.dodge = dodge;
        status.dead = dead;

        Assert.Equal(result, status.OnDamage(amount, 0));
        Assert.Equal(health, status.health);
        Assert.Empty(world.log.Exceptions);
    }

    [Fact]
    public void A_death_without_a_quest_manager_reports_nothing_and_leaves_the_death_body_where_the_character_fell()
    {
        using var world = new World();
        var wolf = new SceneObject("Wolf") { tag = "Enemy" };
        wolf.transform.position = new Vector3(3f, 0f, 4f);
        StatusC status = wolf.AddComponent<StatusC>();
        // The template adds nothing to the body; its name is enough, since the spawned copy is
        // found as "WolfBody(Clone)".
        status.deathBody = new Template("WolfBody", _ => { });
        world.Step(GameFixture.Frame);

        status.OnDamage(1000, 0);
        world.Step(GameFixture.Frame);

        Assert.True(status.dead);
        // The blow of 1000 is far over the health, which must stop at 0 and not go negative.
        Assert.Equal(0, status.health);
        Assert.False(wolf.Exists());
        SceneObject body = Assert.Single(world.Objects, o => o.name == "WolfBody(Clone)");
        Assert.Equal(new Vector3(3f, 0f, 4f), body.transform.position);
        Assert.DoesNotContain("This Object didn't assign the Death Body", world.log.Lines);
        Assert.Empty(world.log.Exceptions);
    }

    [Fact]
    public void Experience_from_the_scene_start_levels_the_player_up_and_teaches_the_skills_of_its_level()
    {
        using var world = new World();
        var hero = new SceneObject("Hero") { tag = "Player" };
        StatusC status = hero.AddComponent<StatusC>();
        SkillWindowC skills = hero.AddComponent<SkillWindowC>();
        // The two required levels lie on either side of the outcome: level 3 is reached and level
        // 4 is not, so skill 7 alone is learned.
        skills.learnList = new() { new() { skillId = 7, requiredLevel = 3 }, new() { skillId = 9, requiredLevel = 4 } };
        // Health and mana start low so that the refill to the new maximum shows.
        status.health = 10;
        status.mana = 0;
        new SceneObject("Reward").AddComponent<GainEXPC>().expGain = 250;
        world.Step(GameFixture.Frame);

        // The 25 left of 250 means 225 went into level-ups, which fits costs of 100 and then 125,
        // each threshold a quarter above the last: 125 x 1.25 = 156 after rounding down.
        Assert.Equal(3, status.level);
        Assert.Equal(156, status.maxExp);
        Assert.Equal(25, status.exp);
        Assert.Equal(10, status.statusPoint);
        Assert.Equal(140, status.maxHealth);
        Assert.Equal(140, status.health);
        Assert.Equal(120, status.maxMana);
        Assert.Equal(120, status.mana);
        Assert.Equal(new[] { 7 }, skills.skills);
    }

    [Fact]
    public void An_enemy_becomes_the_target_of_its_free_minimap_mark_and_a_set_mark_is_switched_on()
    {
        using var world = new World();
        var other = new SceneObject("Other");
        // Two marks share the wolf's name, one already taken, so the wolf must skip the taken one.
        // The bear brings its own mark, so the free BearMark must stay without a target.
        MinimapMark free = Mark("WolfMark");
        MinimapMark taken = Mark("WolfMark");
        taken.target = other;
        MinimapMark bearMark = Mark("BearMark");
        new SceneObject("Wolf") { tag = "Enemy" }.AddComponent<StatusC>();
        var ownMark = new SceneObject("OwnMark");
        ownMark.SetActive(false);
        new SceneObject("Bear") { tag = "Enemy" }.AddComponent<StatusC>().minimapMark = ownMark;
        world.Step(GameFixture.Frame);

        Assert.Equal("Wolf", free.target?.name);
        Assert.Same(other, taken.target);
        Assert.Null(bearMark.target);
        Assert.True(ownMark.activeSelf);
    }

    [Fact]
    public void The_finishing_move_counts_its_prey_and_removes_it()
    {
        using var f = new GameFixture();
        f.StartPlaying();
        SceneObject prey = f.wolves[0].gameObject;
        f.heroStatus.FuriousKill(prey, null);
        Assert.Equal("0", f.WidgetText("Wolf"));
        // The widget already reads 0 within the call itself; the prey's removal is checked after a
        // frame has passed.
        f.Frames(1);
        Assert.False(prey.Exists());
        Assert.False(f.qm.questStarted());
    }

    static MinimapMark Mark(string name) => new SceneObject(name) { tag = "Mark" }.AddComponent<MinimapMark>();
}
