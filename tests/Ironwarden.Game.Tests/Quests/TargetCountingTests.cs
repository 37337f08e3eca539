/*
 * Checks how the quest manager counts targets and decides that a quest is won. Each test puts its
 * own quest into catalogue slot 0 before play starts, or plays the one already there, then reports
 * kills, meals or parking and runs a frame, in which the win is judged. Targets met plus the
 * counter must equal the number of targets.
 */
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class TargetCountingTests
{
    /// <summary>
    /// <paramref name="targets"/> is "name:amount,..."; <paramref name="reports"/> is "kill:Name", "eat:Name"
    /// or "park:Name", all between two frames, with <paramref name="mark"/> set in the quest's counter.
    /// </summary>
    [Theory]
    [InlineData("Wolf:1", "kill:Wolf", 0, true, "0")]
    [InlineData("Wolf:1", "kill:Wolf,kill:Wolf", 0, true, "0")]
    [InlineData("Wolf:2", "kill:Wolf", 0, false, "1")]
    [InlineData("Wolf:2", "kill:wolf", 0, false, "2")]
    [InlineData("Wolf:1,Bear:1", "kill:Wolf", 1, true, "0,1")]
    [InlineData("Wolf:1,Bear:1", "", 1, false, "1,1")]
    [InlineData("Wolf:1,Bear:1", "kill:Wolf", 0, false, "0,1")]
    [InlineData("Wolf:1,Wolf:2", "kill:Wolf", 0, false, "0,1")]
    [InlineData("Meat:2,Taxi:1", "eat:Meat,eat:Meat,park:Taxi", 0, true, "0,0")]
    [InlineData("Sleep:1", "", 1, true, "1")]
    public void Reports_count_down_their_targets_and_the_quest_is_won_when_met_and_mark_make_the_number_of_targets(
        string targets, string reports, int mark, bool won, string amounts)
    {
        using var f = new GameFixture();
        f.catalogue[0] = GameFixture.Quest(targets.Split(',').Select(Target).ToArray());
        f.StartPlaying();

        // Empty entries are dropped so that a row with no reports skips the loop; a blank entry
        // would have no name at index 1 and throw.
        foreach (string report in reports.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] kind = report.Split(':');
            // A kill is matched by the object's name, case included: "wolf" leaves Wolf at 2. One
            // kill lowers every target of that name, so Wolf:1,Wolf:2 becomes 0,1, and a target at
            // 0 stays there.
            if (kind[0] == "kill") f.qm.targetKilled(new SceneObject(kind[1]));
            else if (kind[0] == "eat") f.qm.consumed(kind[1]);
            else f.qm.reached(kind[1]);
        }
        // Set last, just before the frame that reads it. With Wolf killed and Bear open, 1 met +
        // mark 1 = 2 targets, so the quest is won with Bear still at 1.
        f.qm.counter = mark;
        f.Frames(1);

        Assert.Equal(won, !f.qm.questStarted());
        Assert.Equal(amounts, string.Join(",", f.qm.getTargetsAmount()));
        // The frame clears the mark whether or not the quest was won, so it never counts twice.
        Assert.Equal(0, f.qm.counter);
    }

    [Fact]
    public void A_target_of_amount_zero_is_met_from_the_start_so_a_one_target_quest_is_won_in_its_first_frame()
    {
        using var f = new GameFixture();
        f.catalogue[0] = GameFixture.Quest(("Wolf", 0));
        f.Frames(1);
        Assert.False(f.qm.questStarted());
    }

    [Fact]
    public void The_counter_widgets_of_the_quest_stack_down_the_panel_and_a_kill_updates_only_its_own()
    {
        using var f = new GameFixture();
        f.catalogue[0] = GameFixture.Quest(("Bear", 2), ("Wolf", 3));
        f.StartPlaying();

        SceneObject wolf = f.qm.animals[0]!, bear = f.qm.animals[1]!, meat = f.qm.animals[2]!;
        Assert.True(wolf.activeSelf && bear.activeSelf);
        Assert.False(meat.activeSelf);
        // In the order of the widget list, not of the targets.
        Assert.Equal(102.77f, wolf.GetComponent<UIRect>()!.anchoredPosition.Y, 3);
        // One row down is 102.77 − 15.41 = 87.36 units, and Bear takes it although it is the first
        // target.
        Assert.Equal(15.41f, bear.GetComponent<UIRect>()!.anchoredPosition.Y, 3);

        f.bear.OnDamage(500, 0);
        Assert.Equal("1", f.WidgetText("Bear"));
        Assert.Equal("3", f.WidgetText("Wolf"));
    }

    [Fact]
    public void The_L_key_wins_the_running_quest()
    {
        using var f = new GameFixture();
        f.StartPlaying();
        DevShortcuts.Enable(World.Current.input);
        f.Press(KeyCode.L);
        Assert.False(f.qm.questStarted());
        Assert.False(f.targetPoint.activeSelf);
        Assert.False(f.heroArrow.activeSelf);
    }

    /// <summary>
    /// Turns "Wolf:2" into ("Wolf", 2). A spec without a colon or with a non-numeric amount throws,
    /// which fails the row.
    /// </summary>
    static (string, int) Target(string spec)
    {
        string[] parts = spec.Split(':');
        return (parts[0], int.Parse(parts[1]));
    }
}
