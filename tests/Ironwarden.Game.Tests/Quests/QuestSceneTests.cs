/*
 * Starts the gameplay scene under different stored settings and checks what is awake, where things
 * stand and which panels show. Most tests drive a full GameFixture through StartPlaying and then
 * use keys, buttons or direct calls on the quest manager. The last one uses a bare world instead,
 * to show that the manager copes with every scene reference left unset. Pausing and the info panel
 * both hide the HUD and must bring it back.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The set-up of a quest's world, pausing, and the small panels of the gameplay scene.</summary>
public class QuestSceneTests
{
    /// <summary>
    /// Quest n wakes group Zone n+1, so quest 9 wakes Zone10. In the last row free mode overrides
    /// the stored 1 and plays quest 10 in the FreeRoam group. The arrow shows for quests 0 and 2
    /// but not for 3, 9 or free mode.
    /// </summary>
    [Theory]
    [InlineData(0, false, "Zone1", true)]
    [InlineData(2, false, "Zone3", true)]
    [InlineData(3, false, "Zone4", false)]
    [InlineData(9, false, "Zone10", false)]
    [InlineData(1, true, "FreeRoam", false)]
    public void Each_quest_wakes_its_group_and_places_the_hero_and_the_target_point(int storedQuest, bool freeMode, string awake, bool arrowShown)
    {
        using var f = new GameFixture();
        SettingsStore.SetInt("Quest", storedQuest);
        if (freeMode) SettingsStore.SetInt("FreeMode", 1);
        // Kept because free mode moves the hero but must not turn him, whereas a normal quest also
        // takes over the zone's rotation.
        Quaternion rotationBefore = f.hero.transform.rotation;
        f.StartPlaying();

        int quest = f.qm.getQuestID();
        string[] groups = { "Zone1", "Zone2", "Zone3", "Zone4", "Zone5", "Zone6", "Zone7", "Zone8", "Zone9", "Zone10", "FreeRoam" };
        // Exactly one group may be awake, so the others are checked as asleep too.
        foreach (string group in groups)
            Assert.Equal(group == awake, f.world.Objects.First(o => o.name == group).activeSelf);
        Assert.Equal(arrowShown, f.heroArrow.activeSelf);
        if (freeMode)
        {
            Assert.Equal(10, quest);
            Assert.True(f.qm.lastQuest);
            Assert.False(f.targetPoint.activeSelf);
            // Free mode has no position of its own at index 10; the hero is put at index 5.
            Assert.Equal(f.zonePositions[5].position, f.hero.transform.position);
            Assert.Equal(rotationBefore, f.hero.transform.rotation);
        }
        else
        {
            Assert.True(f.targetPoint.activeSelf);
            Assert.Equal(f.points[quest].position, f.targetPoint.transform.position);
            Assert.Equal(f.zonePositions[quest].position, f.hero.transform.position);
            // A dot product near 1 means nearly equal rotations; 0.9999 allows a difference of
            // about 1.6 degrees, which absorbs rounding.
            Assert.True(Quaternion.Dot(f.zonePositions[quest].rotation, f.hero.transform.rotation) > 0.9999f);
        }
    }

    [Fact]
    public void The_back_key_pauses_and_unpauses_the_game()
    {
        using var f = new GameFixture();
        f.StartPlaying();
        // Locked first, so that the free cursor below can only come from pausing.
        Cursor.lockState = CursorLockMode.Locked;

        f.Press(KeyCode.Escape);
        Assert.True(f.pauseWindow.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(CursorLockMode.None, Cursor.lockState);
        Assert.False(f.hud.activeSelf);

        f.Frames(2);
        // The key must still be read while the time scale is 0, or the game could not be unpaused
        // this way.
        f.Press(KeyCode.Escape);
        Assert.False(f.pauseWindow.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(f.hud.activeSelf);

        f.Frames(2);
        f.Press(KeyCode.Escape);
        // The Resume button has to undo the same state as the key, including the showWindow flag.
        GameFixture.Click(f.pauseWindow, "Resume");
        Assert.False(f.pauseWindow.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(f.qm.showWindow);
    }

    [Fact]
    public void A_full_eat_bar_allows_four_bites_and_the_fifth_closes_the_prompt_and_refills_it()
    {
        using var f = new GameFixture();
        f.StartPlaying();
        f.qm.showEat();
        Assert.True(f.hero.GetComponent<PlayerInputControllerC>()!.eats);
        Assert.True(f.qm.Eat!.activeSelf);

        bool[] bites = Enumerable.Range(0, 5).Select(_ => f.qm.Eatbar()).ToArray();
        // Four bites take the fill from 1 down to 0.2 in steps of 0.2. The fifth returns false,
        // hides the prompt and sets the progress back to 1.
        Assert.Equal(new[] { true, true, true, true, false }, bites);
        Assert.False(f.qm.Eat.activeSelf);
        Assert.Equal(1f, f.qm.eatProgress);
        // The bar's image still shows what the fourth bite left, although the progress behind it
        // is full again.
        Assert.Equal(0.2f, f.qm.EatBAR!.fillAmount, 4);
    }

    [Fact]
    public void The_info_panel_shows_the_statement_over_a_hidden_hud()
    {
        using var f = new GameFixture();
        f.StartPlaying();
        f.qm.OpenInfoPanel();
        Assert.True(f.qm.questInfoPanel!.activeSelf);
        Assert.Equal(f.quests.quest, f.qm.questInfoPanel.GetComponentInChildren<Text>(true)!.text);
        Assert.False(f.hud.activeSelf);
        GameFixture.Click(f.qm.questInfoPanel, "Close");
        Assert.False(f.qm.questInfoPanel.activeSelf);
        Assert.True(f.hud.activeSelf);
    }

    [Fact]
    public void A_quest_manager_without_scene_references_runs_a_quest_to_its_win_without_errors()
    {
        using var world = new World();
        var manager = new SceneObject("GameManager");
        QuestManager qm = manager.AddComponent<QuestManager>();
        Quests quests = manager.AddComponent<Quests>();
        quests.allQuests = new() { GameFixture.Quest(("Wolf", 1)) };
        // Marks the tutorial as done, so the opening does not wait for it.
        SettingsStore.SetInt("newTutorial", 1);
        for (int i = 0; i < 300; i++) world.Step(GameFixture.Frame);

        // A kill is matched by object name, so a bare object called Wolf satisfies the quest's
        // single target.
        qm.targetKilled(new SceneObject("Wolf"));
        for (int i = 0; i < 600; i++) world.Step(GameFixture.Frame);
        // Panel handlers are called directly, and out of their usual order, since there are no
        // buttons or panels to click here.
        qm.StartOk();
        qm.PauseMenu();
        qm.PauseMenu();
        qm.GameOver();
        for (int i = 0; i < 200; i++) world.Step(GameFixture.Frame);
        qm.Revive();
        qm.hideSuccessStartNext();

        Assert.Empty(world.log.Exceptions);
        Assert.Equal(1, SettingsStore.GetInt("Quest"));
    }
}
