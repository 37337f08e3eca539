/*
 * Plays quests from their start to their end with a scripted player who walks to given points,
 * fights a group of enemies, eats or sleeps. Success is read from the quest manager: the amounts
 * count down to 0 and startQuest turns false. Some wins take a few seconds to show after the last
 * kill, so those tests wait before they look. The last test plays a loss, the drowning in the
 * lake.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>Whole quests played on the real gameplay scene by a scripted player.</summary>
public class QuestScenarioTests
{
    [Fact]
    public void Quest_0_from_an_empty_store_is_won_by_walking_to_the_farm_and_fighting_the_wolves()
    {
        // No setting is written before Load, so the quest and the start have to come from the
        // defaults of an empty store.
        using var scene = new WorldScene();
        scene.Load();
        scene.StartPlaying();
        Assert.Equal(0, scene.qm.questId);
        Assert.Equal("Player", scene.hero.tag);

        SceneObject zone = scene.qm.zone1enemies!;
        Assert.True(zone.activeSelf);
        scene.FightAll(zone);

        Assert.Equal(0, scene.qm.Amount[0]);
        // Leaves time for the success screen, which slows time to 0.001 just as the game over
        // does; hence the check that the hero is not dead.
        scene.Seconds(9f);
        Assert.False(scene.qm.startQuest);
        Assert.Equal(0.001f, Time.timeScale);
        Assert.False(scene.heroStatus.dead);
        // Closing the success screen is what stores the next quest, so the settings are read after
        // this call.
        scene.qm.hideSuccessStartNext();
        Assert.Equal(1, SettingsStore.GetInt("Quest"));
        Assert.Equal(1000, SettingsStore.GetInt("TotalScore"));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(7)]
    public void The_fighting_quests_are_won_on_foot_at_their_zones(int quest)
    {
        using WorldScene scene = WorldScene.Playing(quest);
        // Health far above the usual keeps the hero alive, so a failure points to the zone or the
        // count and not to a lost fight.
        scene.heroStatus.maxHealth = scene.heroStatus.health = 5000;
        // Indexed by quest - 2: quest 2 takes zone3enemies and quest 7 takes the sixth entry,
        // zone8enemies. The null holds the place of quest 6, which is not among the cases; adding
        // it would need a group here.
        SceneObject zone = new[] { scene.qm.zone3enemies, scene.qm.zone4enemies, scene.qm.zone5enemies, scene.qm.zone6enemies, null, scene.qm.zone8enemies }[quest - 2]!;
        scene.FightAll(zone);
        Assert.All(scene.qm.Amount, left => Assert.Equal(0, left));
        scene.Seconds(9f);
        Assert.False(scene.qm.startQuest);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(13)]
    [InlineData(14)]
    public void Free_roam_the_farm_chickens_and_the_jungle_bears_are_won_by_walking_out_of_town_and_hunting(int quest)
    {
        using WorldScene scene = WorldScene.Playing(quest);
        scene.heroStatus.maxHealth = scene.heroStatus.health = 5000;
        // Along the streets and the ring road, then in through the farm's gate or into the jungle.
        Vector3[] road = quest switch
        {
            10 => new Vector3[] { new(185f, 0f, -30f), new(185f, 0f, 172f), new(230f, 0f, 185f), new(230f, 0f, 200f) },
            13 => new Vector3[] { new(190f, 0f, 136f), new(190f, 0f, 172f), new(230f, 0f, 185f), new(230f, 0f, 200f) },
            _ => new Vector3[] { new(190f, 0f, 136f), new(190f, 0f, 180f), new(-182f, 0f, 180f), new(-182f, 0f, -70f), new(-205f, 0f, -70f) },
        };
        // Each leg must succeed before the next begins, as a later point is reachable only from
        // the one before; the message tells where the hero got stuck.
        foreach (Vector3 at in road) Assert.True(scene.WalkTo(at, 1.5f, 90f), $"stuck on the way to {at} at {scene.hero.transform.position}");
        SceneObject group = quest switch
        {
            10 => scene.qm.freeQuestenemies!,
            13 => SceneObject.Find("Farm Animals")!,
            _ => SceneObject.Find("South Jungle Animals")!,
        };
        // Checked on arrival, because the group has to be active by the time the fight starts.
        Assert.True(group.activeInHierarchy);
        scene.FightAll(group);
        Assert.All(scene.qm.Amount, left => Assert.Equal(0, left));
    }

    [Fact]
    public void Quest_8_is_won_by_following_the_meat_chain_down_the_streets_before_the_countdown_ends()
    {
        using WorldScene scene = WorldScene.Playing(8);
        Assert.True(scene.qm.timerCount < 140);
        // Off the plaza by its south-west corner, then from piece to piece along the streets.
        Assert.True(scene.WalkTo(new Vector3(-30f, 0f, -18f), 1f, 20f));
        for (int piece = 0; piece < 5; piece++)
        {
            // Gives the chain a frame to put down the next piece after the last was picked up.
            scene.Frames(1);
            SceneObject? meat = SceneObject.Find("Meat(Clone)");
            Assert.NotNull(meat);
            // Up the street the hero is on to the crossing, then along the cross street.
            scene.WalkTo(new Vector3(scene.hero.transform.position.X, 0f, meat!.transform.position.Z), 1f, 30f);
            // The target turns null once the piece is picked up. Neither walk's result is checked,
            // as the vanished piece is the proof of arrival.
            scene.WalkTo(() => meat.Exists() ? meat.transform.position : null, 0.3f, 30f);
            Assert.False(meat.Exists());
        }
        scene.Frames(2);
        Assert.Equal(0, scene.qm.Amount[0]);
        Assert.False(scene.qm.startQuest);
    }

    [Fact]
    public void Quest_1_counts_two_meals_at_the_market_and_each_meal_heals_40()
    {
        using WorldScene scene = WorldScene.Playing(1);
        int meat = scene.qm.target.IndexOf("Meat");
        Assert.Equal(2, scene.qm.Amount[meat]);
        // Low enough that the maximum does not cut the healing short: 100 and two meals of 40 make
        // 180.
        scene.heroStatus.health = 100;

        // Round the fountain to the stalls, then along them.
        Assert.True(scene.WalkTo(new Vector3(22f, 0f, 14f), 1f, 20f));
        // The two easternmost pieces of the market are listed before either is eaten, since a meal
        // removes its food from the scene.
        foreach (SceneObject food in SceneObject.FindGameObjectsWithTag("Food").Where(f => f.transform.position.Z < 50f).OrderByDescending(f => f.transform.position.X).Take(2).ToList())
        {
            Assert.True(scene.WalkTo(food.transform.position, 0.8f, 30f));
            scene.Frames(2);
            // The hero must have food within reach before G is pressed, or no meal would start.
            Assert.True(scene.controls.eats);
            scene.Press(KeyCode.G);
            scene.Seconds(1.1f);
            Assert.False(food.Exists());
        }

        Assert.Equal(0, scene.qm.Amount[meat]);
        Assert.Equal(180, scene.heroStatus.health);
    }

    [Fact]
    public void Quest_15_is_won_by_sleeping_at_home_through_a_5_s_night_that_brings_the_first_child()
    {
        using WorldScene scene = WorldScene.Playing(15);
        SceneObject home = SceneObject.Find("HomeCollider")!;
        Assert.True(scene.WalkTo(home.transform.position, 1f, 30f));
        scene.Frames(2);
        Assert.True(scene.controls.showHomePopUp);
        SceneObject panel = scene.controls.HomePopUp!.gameObject;
        Assert.True(panel.activeInHierarchy);

        // Goes through the button on the panel, so its link to the sleep is tested as well.
        panel.GetComponentsInChildren<Button>().First(b => b.gameObject.name == "Sleep Button").onClick.Invoke();
        DayNight dayNight = Component.FindObjectOfType<DayNight>()!;
        // 4.9 s is just inside the night, with the quest still open; the 0.2 s that follow cross
        // the 5 s mark, where day, win and child must all have come.
        scene.Seconds(4.9f);
        Assert.True(dayNight.Night!.activeSelf);
        Assert.True(scene.qm.startQuest);
        scene.Seconds(0.2f);
        Assert.True(dayNight.Day!.activeSelf);
        Assert.False(dayNight.Night.activeSelf);
        Assert.False(scene.qm.startQuest);
        Assert.True(scene.qm.childHorse1!.activeSelf);
        Assert.True(scene.qm.childHorse1.GetComponent<CompanionAiC>()!.following);
    }

    [Fact]
    public void Walking_into_the_lake_kills_the_hero_and_brings_the_game_over()
    {
        using WorldScene scene = WorldScene.Playing(4);
        // Once the hero is inactive the target is null, and the walk has nowhere left to go.
        scene.WalkTo(() => scene.hero.activeSelf ? SceneObject.Find("WaterCollide")!.transform.position : null, 0.5f, 40f);

        Assert.False(scene.hero.activeSelf);
        Assert.True(scene.qm.death);
        scene.Seconds(3.1f);
        Assert.Equal(0.001f, Time.timeScale);
        Assert.Equal(1, gameplay.skipCounter);
    }
}
