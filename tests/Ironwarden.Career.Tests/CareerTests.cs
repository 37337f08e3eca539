namespace Ironwarden.Career.Tests;

// The career in four stretches, one class each, so that they play at the same time.

public class CareerFromANewSaveTests
{
    [Fact]
    public void The_bot_plays_a_new_save_through_the_menus_and_wins_quests_0_to_3_at_the_farm_at_the_market_in_the_jungle_and_on_the_hill() => CareerRun.Play(0, 4);
}

public class CareerMiddleTests
{
    [Fact]
    public void The_bot_wins_quests_4_to_7_at_the_lake_in_the_park_at_the_wheel_of_the_robbers_van_and_at_the_jungle_edge() => CareerRun.Play(4, 8);
}

public class CareerLateTests
{
    [Fact]
    public void The_bot_wins_quests_8_to_11_along_the_meat_chain_in_the_air_in_free_roam_and_in_the_parking_lot() => CareerRun.Play(8, 12);
}

public class CareerEndTests
{
    [Fact]
    public void The_bot_wins_quests_12_to_15_and_the_career_is_over() => CareerRun.Play(12, 16);
}

// The same on Hard: the hero takes double damage and the countdowns run a third shorter.

public class HardCareerFromANewSaveTests
{
    [Fact]
    public void On_Hard_the_bot_wins_quests_0_to_3() => CareerRun.Play(0, 4, difficulty: 2);
}

public class HardCareerMiddleTests
{
    [Fact]
    public void On_Hard_the_bot_wins_quests_4_to_7() => CareerRun.Play(4, 8, difficulty: 2);
}

public class HardCareerLateTests
{
    [Fact]
    public void On_Hard_the_bot_wins_quests_8_to_11() => CareerRun.Play(8, 12, difficulty: 2);
}

public class HardCareerEndTests
{
    [Fact]
    public void On_Hard_the_bot_wins_quests_12_to_15() => CareerRun.Play(12, 16, difficulty: 2);
}

// The career again, cut short at random moments as a restless player does (a take-off, a pause, a car).

public class CareerInterruptedFirstHalfTests
{
    [Fact]
    public void The_bot_cut_short_at_random_moments_still_wins_quests_0_to_7() => CareerRun.Play(0, 8, interrupts: 7);
}

public class CareerInterruptedSecondHalfTests
{
    [Fact]
    public void The_bot_cut_short_at_random_moments_still_wins_quests_8_to_15() => CareerRun.Play(8, 16, interrupts: 11);
}
