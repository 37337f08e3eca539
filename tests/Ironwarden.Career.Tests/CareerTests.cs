namespace Ironwarden.Career.Tests;

// The career in stretches, one class each, so that they run at the same time.

public class CareerFromANewSaveTests
{
    [Fact]
    public void The_bot_plays_a_new_save_through_the_menus_and_wins_quest_0() => CareerRun.Play(0, 1);
}

public class CareerWildernessTests
{
    [Fact]
    public void The_bot_wins_quests_2_to_5_in_the_jungle_on_the_hill_at_the_lake_and_in_the_park() => CareerRun.Play(2, 6);
}

public class CareerPanthersAndMeatTests
{
    [Fact]
    public void The_bot_wins_quests_7_and_8() => CareerRun.Play(7, 9);
}

public class CareerFreeRoamTests
{
    [Fact]
    public void The_bot_wins_quest_10() => CareerRun.Play(10, 11);
}

public class CareerEndTests
{
    [Fact]
    public void The_bot_wins_quests_12_to_15_and_the_career_is_over() => CareerRun.Play(12, 16);
}
