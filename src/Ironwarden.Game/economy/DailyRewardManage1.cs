/*
 * Runs a seven-step claim cycle on two saved values: Days, the count of claims so far and thus the
 * index of the next day, and the next claim time. Start loads both and sets the dial; Update then
 * repaints the days and drains the dial and, once it is empty, opens the next day's button.
 * AvailDailyReward pays out, moves both values on and refills the dial. The array b and the
 * children of DayCoin must hold the same days in the same order, as buttons are opened through one
 * and read through the other.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The seven-day reward: one day claimed at a time, the next a day later. The next claim time is saved as
/// six date keys on the local clock; the dial drains in game time while the text follows the clock.
/// </summary>
public sealed class DailyRewardManage1 : Component
{
    /// <summary>
    /// One divided by 86,400, so a full dial stands for 24 hours: 43,200 seconds left gives a fill
    /// of 0.5.
    /// </summary>
    const float PerSecondOfDay = 1.1574074e-5f;
    const float ClaimedScale = 0.76366f;
    static readonly string[] dateKeys = { "year", "month", "day", "hour", "minute", "second" };

    public Image? myImage;
    public SceneObject? panell;
    public DateTime dateFixed;
    public DateTime currentTime;
    public TimeSpan remainingTime;
    public float timeRemaining;
    public Text? timer;
    public SceneObject? DayCoin;
    public Text? claimText;
    public int Days;
    public Color c = Color.gray;
    public SceneObject[] b = new SceneObject[7];
    public SceneObject? claimcoinimage;
    public SceneObject? dailybtn;

    /// <summary>Coins by the number of days already claimed in the cycle.</summary>
    public int[] dayCoins = { 100, 200, 300, 400, 500, 600, 1000 };

    public override void Start()
    {
        Days = SettingsStore.GetInt("Days");
        if (!SettingsStore.HasKey("year") || !TryReadClaimTime(out dateFixed))
        {
            dateFixed = Clock.Now.AddHours(24);
            SaveClaimTime();
        }
        RefreshDial();
        SetAllDayButtons(false);
        // A cycle with no claims yet opens its first day at once, without waiting for the dial.
        if (SettingsStore.GetInt("Days") == 0) SetInteractable(DayChild(0), true);
    }

    public override void Update()
    {
        Days = SettingsStore.GetInt("Days");
        int d = Days;
        if (d == 0)
        {
            if (ButtonOf(DayAt(0)) is { interactable: true }) SetPulsing(DayAt(0), true);
        }
        else if (d >= 1 && d <= 6)
        {
            // With d = 3, b[0] to b[2] are painted as claimed and b[3] pulses, but only while its
            // button is open.
            for (int i = 0; i < d; i++) ShowClaimed(DayAt(i));
            SetPulsing(DayAt(d), ButtonOf(DayAt(d)) is { interactable: true });
        }

        if (myImage is not null && myImage.fillAmount > 0f)
        {
            myImage.fillAmount -= Time.deltaTime * PerSecondOfDay;
            remainingTime = dateFixed - Clock.Now;
            if (timer is not null) timer.text = CountdownText(remainingTime);
        }
        else if (DayCoin is not null)
        {
            int stored = SettingsStore.GetInt("Days");
            for (int i = 1; i < DayCoin.transform.childCount; i++) SetInteractable(DayChild(i), i == stored);
        }
    }

    /// <summary>The claim is one step: the coins, the day and the next claim time are saved together.</summary>
    public void AvailDailyReward() => SettingsStore.Batch(claim);

    /// <summary>
    /// Pays by Days as last read from the store: the first claim pays dayCoins[0], 100 by default,
    /// and saves Days as 1. SaveClaimTime opens a batch inside this one.
    /// </summary>
    void claim()
    {
        dateFixed = Clock.Now.AddDays(1);
        SaveClaimTime();
        RefreshDial();
        if (Days >= 0 && Days < dayCoins.Length)
        {
            // Update touches only the next day's pulse, so the claimed day's animator has to be
            // stopped here.
            SetPulsing(DayAt(Days), false);
            SettingsStore.SetInt("TotalScore", SettingsStore.GetInt("TotalScore") + dayCoins[Days]);
            if (claimText is not null) claimText.text = "You Got " + dayCoins[Days] + " Coins";
        }
        dailybtn?.SetActive(true);
        SettingsStore.SetInt("Days", Days + 1);
        // With the dial refilled above, Update leaves these closed until it has drained.
        SetAllDayButtons(false);
        // The seventh claim ends the cycle; removing the key starts the count over.
        if (SettingsStore.GetInt("Days") == 7) SettingsStore.DeleteKey("Days");
        panell?.SetActive(false);
        claimcoinimage?.SetActive(true);
    }

    public void dailyrewardbtn()
    {
        dailybtn?.SetActive(false);
        panell?.SetActive(true);
    }

    public override void OnDisable()
    {
        if (timeR.instance.Exists()) timeR.instance!.ShowTimeRewardCanvas();
    }

    /// <summary>Hours, minutes and seconds components without leading zeros; a passed time reads 0 : 0 : 0.</summary>
    public static string CountdownText(TimeSpan remaining)
    {
        // Without this, 90 seconds past the time would read 0 : -1 : -30.
        if (remaining < TimeSpan.Zero) remaining = TimeSpan.Zero;
        return remaining.Hours + " : " + remaining.Minutes + " : " + remaining.Seconds;
    }

    void RefreshDial()
    {
        currentTime = Clock.Now;
        remainingTime = dateFixed - currentTime;
        timeRemaining = (float)((dateFixed - currentTime).TotalHours * 3600.0);
        // A claim time already past gives zero or less, which sends Update to the branch that
        // opens the next day.
        if (myImage is not null) myImage.fillAmount = timeRemaining * PerSecondOfDay;
    }

    void SaveClaimTime()
    {
        // Fractions of a second are dropped, so a reloaded time can be up to a second earlier.
        int[] parts = { dateFixed.Year, dateFixed.Month, dateFixed.Day, dateFixed.Hour, dateFixed.Minute, dateFixed.Second };
        SettingsStore.Batch(() =>
        {
            for (int i = 0; i < dateKeys.Length; i++) SettingsStore.SetInt(dateKeys[i], parts[i]);
        });
    }

    /// <summary>False for a date the keys cannot make (a store edited by hand); the claim time then starts afresh.</summary>
    static bool TryReadClaimTime(out DateTime when)
    {
        int[] v = new int[dateKeys.Length];
        for (int i = 0; i < dateKeys.Length; i++) v[i] = SettingsStore.GetInt(dateKeys[i]);
        when = default;
        // Year and month are tested before the day because DaysInMonth throws when they are out of
        // range; 29 February passes only in a leap year.
        if (v[0] < 1 || v[0] > 9999 || v[1] < 1 || v[1] > 12 || v[2] < 1 || v[2] > DateTime.DaysInMonth(v[0], v[1])) return false;
        if (v[3] < 0 || v[3] > 23 || v[4] < 0 || v[4] > 59 || v[5] < 0 || v[5] > 59) return false;
        when = new DateTime(v[0], v[1], v[2], v[3], v[4], v[5], DateTimeKind.Local);
        return true;
    }

    SceneObject? DayAt(int index) => index >= 0 && index < b.Length ? b[index] : null;

    /// <summary>
    /// Only the upper end is checked, so callers must pass 0 or more.
    /// </summary>
    SceneObject? DayChild(int index) =>
        DayCoin is not null && index < DayCoin.transform.childCount ? DayCoin.transform.GetChild(index).gameObject : null;

    void SetAllDayButtons(bool interactable)
    {
        if (DayCoin is null) return;
        for (int i = 0; i < DayCoin.transform.childCount; i++) SetInteractable(DayChild(i), interactable);
    }

    static Button? ButtonOf(SceneObject? day) => day?.GetComponent<Button>();

    static void SetInteractable(SceneObject? day, bool value)
    {
        if (ButtonOf(day) is { } button) button.interactable = value;
    }

    static void SetPulsing(SceneObject? day, bool on)
    {
        if (day?.GetComponent<Animator>() is { } pulse) pulse.enabled = on;
    }

    void ShowClaimed(SceneObject? day)
    {
        if (day is null) return;
        day.SetActive(true);
        // The scale is set, not multiplied, because Update repeats this every frame for a claimed
        // day.
        day.transform.localScale = new Vector3(ClaimedScale);
        SetInteractable(day, false);
        if (day.GetComponent<Image>() is { } image) image.color = c;
    }
}
