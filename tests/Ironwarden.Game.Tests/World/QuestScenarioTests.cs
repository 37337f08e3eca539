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
}
