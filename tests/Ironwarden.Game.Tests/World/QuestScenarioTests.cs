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
        using var scene = new WorldScene();
        scene.Load();
        scene.StartPlaying();
        Assert.Equal(0, scene.qm.questId);
        Assert.Equal("Player", scene.hero.tag);

        SceneObject zone = scene.qm.zone1enemies!;
        Assert.True(zone.activeSelf);
        for (int round = 0; round < 60 && scene.qm.Amount[0] > 0; round++)
        {
            StatusC? wolf = zone.GetComponentsInChildren<StatusC>().Where(w => !w.dead)
                .OrderBy(w => Vector3.Distance(w.transform.position, scene.hero.transform.position)).FirstOrDefault();
            if (wolf is null) break;
            if (scene.WalkTo(() => wolf.Exists() && !wolf.dead ? wolf.transform.position : null, 1.6f, 40f))
                for (int blow = 0; blow < 6 && wolf.Exists() && !wolf.dead; blow++) scene.Strike();
        }

        Assert.Equal(0, scene.qm.Amount[0]);
        scene.Seconds(9f);
        Assert.False(scene.qm.startQuest);
        Assert.Equal(0.001f, Time.timeScale);
        Assert.False(scene.heroStatus.dead);
        scene.qm.hideSuccessStartNext();
        Assert.Equal(1, SettingsStore.GetInt("Quest"));
        Assert.Equal(1000, SettingsStore.GetInt("TotalScore"));
    }

    [Fact]
    public void Quest_1_counts_two_meals_at_the_market_and_each_meal_heals_40()
    {
        using var scene = new WorldScene();
        SettingsStore.SetInt("Quest", 1);
        SettingsStore.SetInt("newTutorial", 1);
        scene.Load();
        scene.StartPlaying();
        int meat = scene.qm.target.IndexOf("Meat");
        Assert.Equal(2, scene.qm.Amount[meat]);
        scene.heroStatus.health = 100;

        // Round the fountain to the stalls, then along them.
        Assert.True(scene.WalkTo(new Vector3(22f, 0f, 14f), 1f, 20f));
        foreach (SceneObject food in SceneObject.FindGameObjectsWithTag("Food").Where(f => f.transform.position.Z < 50f).OrderByDescending(f => f.transform.position.X).Take(2).ToList())
        {
            Assert.True(scene.WalkTo(food.transform.position, 0.8f, 30f));
            scene.Frames(2);
            Assert.True(scene.controls.eats);
            scene.Press(KeyCode.E);
            scene.Seconds(1.1f);
            Assert.False(food.Exists());
        }

        Assert.Equal(0, scene.qm.Amount[meat]);
        Assert.Equal(180, scene.heroStatus.health);
    }

    [Fact]
    public void Quest_15_is_won_by_sleeping_at_home_through_a_5_s_night_that_brings_the_first_child()
    {
        using var scene = new WorldScene();
        SettingsStore.SetInt("Quest", 15);
        SettingsStore.SetInt("newTutorial", 1);
        scene.Load();
        scene.StartPlaying();
        SceneObject home = SceneObject.Find("HomeCollider")!;
        Assert.True(scene.WalkTo(home.transform.position, 1f, 30f));
        scene.Frames(2);
        Assert.True(scene.controls.showHomePopUp);
        SceneObject panel = scene.controls.HomePopUp!.gameObject;
        Assert.True(panel.activeInHierarchy);

        panel.GetComponentsInChildren<Button>().First(b => b.gameObject.name == "Sleep Button").onClick.Invoke();
        DayNight dayNight = Component.FindObjectOfType<DayNight>()!;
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
        using var scene = new WorldScene();
        SettingsStore.SetInt("Quest", 4);
        SettingsStore.SetInt("newTutorial", 1);
        scene.Load();
        scene.StartPlaying();
        scene.WalkTo(() => scene.hero.activeSelf ? SceneObject.Find("WaterCollide")!.transform.position : null, 0.5f, 40f);

        Assert.False(scene.hero.activeSelf);
        Assert.True(scene.qm.death);
        scene.Seconds(3.1f);
        Assert.Equal(0.001f, Time.timeScale);
        Assert.Equal(1, gameplay.skipCounter);
    }
}
