/*
 * Checks the daily reward and the timed free coins of the main menu against a clock that the tests
 * move by hand. The daily reward lives in SettingsStore: the next claim time as six integers, and
 * the number of days claimed under "Days". Most tests seed those keys, with Save for the time,
 * before they load the menu, then look at the result through Day and Reward. Moving f.clock
 * changes the time of day, while f.Frames and f.Seconds run the game, and several checks depend on
 * that difference.
 */
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class DailyRewardTests
{
    static readonly string[] DateKeys = { "year", "month", "day", "hour", "minute", "second" };

    /// <summary>
    /// Works only once a claim time has been stored, because DateTime throws on a year, month or
    /// day of zero.
    /// </summary>
    static DateTime Saved() => new(SettingsStore.GetInt("year"), SettingsStore.GetInt("month"), SettingsStore.GetInt("day"),
        SettingsStore.GetInt("hour"), SettingsStore.GetInt("minute"), SettingsStore.GetInt("second"));

    /// <summary>
    /// The values must stay in the order of DateKeys, as they are paired by index. Fractions of a
    /// second are lost.
    /// </summary>
    static void Save(DateTime t)
    {
        int[] v = { t.Year, t.Month, t.Day, t.Hour, t.Minute, t.Second };
        for (int i = 0; i < DateKeys.Length; i++) SettingsStore.SetInt(DateKeys[i], v[i]);
    }

    static Button Day(MenuFixture f, int n) => f.Get<Button>($"DailyReward/Panel/Days/DayCoin/Day{n}");

    static DailyRewardManage1 Reward() => Component.FindObjectOfType<DailyRewardManage1>()!;

    [Fact]
    public void First_launch_saves_a_claim_time_a_day_ahead_and_the_first_day_pays_at_once_then_a_day_to_the_second()
    {
        using var f = new MenuFixture();
        DateTime start = f.clock.Now;
        f.Load("MainMenu");
        // An exact match is possible only because the fixture's clock starts on a whole second.
        Assert.Equal(start.AddHours(24), Saved());
        Assert.Equal(1f, Reward().myImage!.fillAmount, 3);
        Assert.True(Day(f, 1).interactable);
        Assert.False(Day(f, 2).interactable);

        // Lets 37 seconds pass between load and claim, so the check below can tell a next claim
        // time counted from the claim from one counted from the load.
        f.clock.Advance(TimeSpan.FromSeconds(37));
        f.Press("DailyReward/DailyButton");
        f.Press("DailyReward/Panel/Days/DayCoin/Day1");
        Assert.Equal(100, SettingsStore.GetInt("TotalScore"));
        Assert.Equal("You Got 100 Coins", Reward().claimText!.text);
        Assert.Equal(1, SettingsStore.GetInt("Days"));
        Assert.Equal(start.AddSeconds(37).AddDays(1), Saved());
        Assert.All(Enumerable.Range(1, 7), n => Assert.False(Day(f, n).interactable));
        Assert.True(f.At("DailyReward/ClaimNotice").activeSelf);
        f.Frames(1);
        Assert.Contains(AppSoundManager.Get().sourceChannels, c => c.isPlaying && c.clip!.name == "bonus");

        // The notice closes the whole area three seconds later, and the time reward shows again.
        f.Seconds(3.1f);
        Assert.False(f.At("DailyReward").activeSelf);
        Assert.True(f.At("TimeReward/FreeCoins").activeSelf);
    }

    /// <summary>
    /// A negative value puts the claim time in the future: -1 is one second too early and keeps the
    /// day locked. Zero is the exact moment and already counts as due, and being 30 hours late
    /// neither skips a day nor starts the series again.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(3600 * 30, true)]
    public void When_the_saved_claim_time_has_come_the_next_day_opens_in_the_first_frame(int secondsPast, bool claimable)
    {
        using var f = new MenuFixture();
        // Two days claimed means day 3 is next: day 1 is used up and day 4 is still out of reach.
        SettingsStore.SetInt("Days", 2);
        Save(f.clock.Now.AddSeconds(-secondsPast));
        f.Load("MainMenu");
        Assert.Equal(claimable, Day(f, 3).interactable);
        Assert.False(Day(f, 1).interactable);
        Assert.False(Day(f, 4).interactable);
        // The comparison is exact, so a single second left must already give a fill above zero.
        Assert.Equal(claimable, Reward().myImage!.fillAmount == 0f);
    }

    [Fact]
    public void The_seventh_claim_pays_1000_deletes_the_day_count_and_the_first_day_is_claimable_again_at_once()
    {
        using var f = new MenuFixture();
        // Six claims make day 7 the next one, and its 1000 coins on top of the 50 held give 1050.
        SettingsStore.SetInt("Days", 6);
        SettingsStore.SetInt("TotalScore", 50);
        Save(f.clock.Now.AddSeconds(-5));
        f.Load("MainMenu");
        f.Press("DailyReward/DailyButton");
        f.Press("DailyReward/Panel/Days/DayCoin/Day7");
        Assert.Equal(1050, SettingsStore.GetInt("TotalScore"));
        Assert.Equal("You Got 1000 Coins", Reward().claimText!.text);
        Assert.False(SettingsStore.HasKey("Days"));

        f.clock.Advance(TimeSpan.FromMinutes(10));
        f.Load("MainMenu");
        Assert.True(Day(f, 1).interactable);
        // Ten minutes are 10/1440 of a day, about 0.007 of the dial, so the fill stays above 0.99
        // whether the wait runs from the claim or from this load.
        Assert.True(Reward().myImage!.fillAmount > 0.99f);
    }

    /// <summary>
    /// The second row is 27 hours, yet it reads 3, because the text uses the hours component and
    /// drops whole days.
    /// </summary>
    [Theory]
    [InlineData(0, 23, 5, 9, "23 : 5 : 9")]
    [InlineData(1, 3, 0, 7, "3 : 0 : 7")]
    [InlineData(0, 0, 0, 0, "0 : 0 : 0")]
    public void The_countdown_shows_the_hours_component_without_leading_zeros(int days, int hours, int minutes, int seconds, string shown)
    {
        using var f = new MenuFixture();
        SettingsStore.SetInt("Days", 1);
        Save(f.clock.Now + new TimeSpan(days, hours, minutes, seconds));
        f.Load("MainMenu");
        f.Frames(1);
        // Once the time is up the label is empty, although CountdownText itself formats a zero
        // span as "0 : 0 : 0".
        Assert.Equal(days == 0 && hours == 0 && minutes == 0 ? "" : shown, Reward().timer!.text);
        Assert.Equal(shown, DailyRewardManage1.CountdownText(new TimeSpan(days, hours, minutes, seconds)));
    }

    [Fact]
    public void The_dial_drains_with_game_time_while_the_text_follows_the_clock()
    {
        using var f = new MenuFixture();
        SettingsStore.SetInt("Days", 1);
        Save(f.clock.Now.AddHours(2));
        f.Load("MainMenu");
        float dial = Reward().myImage!.fillAmount;
        // Stops game time while the clock moves on 30 minutes. The dial must hold its value, and
        // the text must fall from two hours to "1 : 30 : 0".
        Time.timeScale = 0f;
        f.clock.Advance(TimeSpan.FromMinutes(30));
        f.Frames(2);
        Assert.Equal(dial, Reward().myImage!.fillAmount);
        Assert.Equal("1 : 30 : 0", Reward().timer!.text);
    }

    [Fact]
    public void The_time_reward_pays_after_its_interval_and_shows_only_in_the_main_menu()
    {
        using var f = new MenuFixture();
        f.Load("MainMenu");
        Button claim = f.Get<Button>("TimeReward/FreeCoins/Claim");
        Assert.False(claim.interactable);
        // The interval is in minutes and is read from the live component, so the test follows
        // whatever the scene sets. Reaching it exactly is enough to open the claim.
        f.clock.Advance(TimeSpan.FromMinutes(timeR.instance!.timeCounter));
        f.Frames(1);
        Assert.True(claim.interactable);
        f.Press("TimeReward/FreeCoins/Claim");
        Assert.Equal(timeR.instance.rewardCoins, SettingsStore.GetInt("TotalScore"));
        Assert.False(claim.interactable);
        Assert.Equal("Available after", timeR.instance.buttonText!.text);

        Scenes.Load("InAppPurchase");
        f.Frames(2);
        // The timer object outlives the main menu, so outside it the canvas is switched off rather
        // than gone, and there must still be one copy.
        Assert.False(timeR.instance.GetComponent<Canvas>()!.enabled);
        Assert.Single(Component.FindObjectsOfType<timeR>(true));
    }
}
