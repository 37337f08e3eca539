/*
 * Checks how quest numbers turn into targets, saved progress, unlocked buttons and placed items.
 * The first three tests build a bare world with only the component under test, while the pick-up
 * test needs the full gameplay fixture for its hero arrow and points. Progress lives in two stored
 * numbers: Quest is the one to play next and SavedQuest the highest reached.
 */
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The catalogue's working copy, the level progress, the quest-select screen and the pick-up chain.</summary>
public class ProgressTests
{
    [Fact]
    public void A_quest_number_past_the_catalogue_leaves_the_previous_targets_in_place()
    {
        using var world = new World();
        Quests quests = new SceneObject("GameManager").AddComponent<Quests>();
        quests.allQuests = new() { GameFixture.Quest(("Wolf", 2), ("Bear", 1)) };

        Assert.True(quests.setQuest(0));
        // With one entry only index 0 is valid; 1 and -1 are both refused with a log line and
        // leave the targets of quest 0 untouched.
        Assert.False(quests.setQuest(1));
        Assert.False(quests.setQuest(-1));
        Assert.Equal(new[] { "Wolf", "Bear" }, quests.getQuestTarget());
        Assert.Equal(new[] { 2, 1 }, quests.getQuestTargetAmount());
        Assert.Equal(2, world.log.Lines.Count(l => l == "No further quests are added !"));
    }

    /// <summary>
    /// Level 3 always stores 4 as the next quest. A saved 0 is raised to 4 and logged, a saved 4 is
    /// not below it and stays, and a saved 9 is never lowered.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 4, true)]
    [InlineData(4, 3, 4, false)]
    [InlineData(9, 3, 9, false)]
    public void Advancing_a_level_stores_the_next_one_and_raises_the_saved_quest_only_above_it(int savedBefore, int level, int savedAfter, bool logged)
    {
        using var world = new World();
        CLProgress progress = new SceneObject("GameManager").AddComponent<CLProgress>();
        SettingsStore.SetInt("SavedQuest", savedBefore);

        progress.updateLevel("Quest", level);

        Assert.Equal(level + 1, SettingsStore.GetInt("Quest"));
        Assert.Equal(savedAfter, SettingsStore.GetInt("SavedQuest"));
        Assert.Equal(logged, world.log.Lines.Contains($"Proceed to level : {level + 1}"));
        progress.ResetData();
        Assert.Equal(0, SettingsStore.GetInt("SavedQuest"));
    }

    [Fact]
    public void The_quest_select_screen_locks_the_quests_beyond_the_one_reached()
    {
        using var world = new World();
        Scenes.Register("Loading", () => { });
        // Having reached quest 2 opens buttons 0 to 2 and locks 3 and 4.
        SettingsStore.SetInt("Quest", 2);
        var container = new SceneObject("Buttons");
        Image[] buttons = Enumerable.Range(0, 5).Select(i => new SceneObject($"Quest{i}", container.transform).AddComponent<Image>()).ToArray();
        CLManager screen = new SceneObject("QuestSelect").AddComponent<CLManager>();
        screen.container = container;
        screen.levelIcons = Enumerable.Range(0, 5).Select(i => (Sprite?)new Sprite($"Icon{i}")).ToList();
        screen.lockImage = new Sprite("Lock");
        // The screen's fields are filled before this first step, which is when the icons are
        // assigned.
        world.Step(GameFixture.Frame);

        Assert.Equal(new[] { "Icon0", "Icon1", "Icon2", "Lock", "Lock" }, buttons.Select(b => b.sprite?.name));

        // A locked choice must change neither the stored quest nor the scene.
        screen.setLevel(3);
        world.Step(GameFixture.Frame);
        Assert.Contains("Level locked", world.log.Lines);
        Assert.Equal(2, SettingsStore.GetInt("Quest"));
        Assert.NotEqual("Loading", Scenes.ActiveName);

        // An earlier quest may be replayed, which lowers the stored number from 2 to 1 and goes on
        // to the loading scene.
        screen.setLevel(1);
        world.Step(GameFixture.Frame);
        Assert.Equal(1, SettingsStore.GetInt("Quest"));
        Assert.Equal("Loading", Scenes.ActiveName);
    }

    [Fact]
    public void The_pick_up_chain_places_one_item_at_a_time_and_none_after_the_last_position()
    {
        using var f = new GameFixture();
        CollectionQuest chain = f.qm.GetComponent<CollectionQuest>()!;
        // An empty template is enough, because the items are recognised by their clone name alone.
        chain.Meat = new Template("Meat", _ => { });
        chain.positions = new() { f.points[1], f.points[2] };
        f.StartPlaying();
        chain.StartQuest();
        f.Seconds(1.1f);

        SceneObject first = Assert.Single(Items(f));
        Assert.Equal(f.points[1].position, first.transform.position);
        // The arrow aims at the position's own transform, not at the item placed there.
        Assert.Same(f.points[1], f.heroArrow.GetComponent<arrow>()!.target);

        chain.gotOne(first);
        f.Frames(1);
        SceneObject second = Assert.Single(Items(f));
        Assert.Equal(f.points[2].position, second.transform.position);
        Assert.Same(f.points[2], f.heroArrow.GetComponent<arrow>()!.target);

        // The list held two positions, so this pick-up finds no third and nothing new appears.
        chain.gotOne(second);
        f.Frames(1);
        Assert.Empty(Items(f));
    }

    /// <summary>
    /// Items already picked up are filtered out by Exists, so the result holds live ones only.
    /// </summary>
    static IEnumerable<SceneObject> Items(GameFixture f) => f.world.Objects.Where(o => o.name == "Meat(Clone)" && o.Exists());
}
