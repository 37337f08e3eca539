/*
 * Holds one target time in memory and compares it with the clock each frame: before it the
 * countdown text runs, from then on the claim button is open. ClaimReward adds the coins to the
 * saved total and sets a new target one Interval away. Awake keeps the first instance and destroys
 * later ones; DailyRewardManage1 reaches the survivor through the static field to show its first
 * child.
 */
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The free-coins button that lives across scenes: it can be claimed a fixed time after the program
/// starts and after each claim. The timer is not saved; its canvas shows only in the main menu.
/// </summary>
public sealed class timeR : Component
{
    public static timeR? instance;

    public TimeUnit timeUnit = TimeUnit.Min;
    public int timeCounter;
    public Button? claimButtom;
    public Text? displayText;
    public int rewardCoins;
    public DateTime targetTime;
    public TimeSpan remainingTime;
    public Text? myScore;
    public Text? buttonText;

    public override void Awake()
    {
        // Comes before the duplicate test, so even a copy about to be destroyed writes the total
        // to its own text.
        UpdateScore();
        if (instance.Exists() && instance != this)
        {
            SceneObject.Destroy(gameObject);
            return;
        }
        instance = this;
        targetTime = Clock.Now + Interval();
        SceneObject.DontDestroyOnLoad(gameObject);
    }

    public override void Update()
    {
        // Only the canvas is switched, so this component keeps updating in other scenes.
        if (GetComponent<Canvas>() is { } canvas) canvas.enabled = Scenes.ActiveName == "MainMenu";
        DateTime now = Clock.Now;
        if (targetTime <= now)
        {
            if (claimButtom is not null) claimButtom.interactable = true;
            SetButtonText("", true);
            if (displayText is not null) displayText.text = "";
        }
        else
        {
            remainingTime = targetTime - now;
            if (displayText is not null) displayText.text = remainingTime.Minutes + " : " + remainingTime.Seconds;
        }
        UpdateScore();
    }

    public void ClaimReward()
    {
        targetTime = Clock.Now + Interval();
        SettingsStore.SetInt("TotalScore", SettingsStore.GetInt("TotalScore") + rewardCoins);
        // Update only opens the button, so it must be closed here.
        if (claimButtom is not null) claimButtom.interactable = false;
        SetButtonText("Available after", false);
        UpdateScore();
    }

    /// <summary>
    /// Reads the store each time because the daily reward adds to the same key.
    /// </summary>
    public void UpdateScore()
    {
        if (myScore is not null) myScore.text = SettingsStore.GetInt("TotalScore").ToString();
    }

    public void ShowTimeRewardCanvas() => SetFirstChild(true);

    public void HideTimeReward() => SetFirstChild(false);

    public void hidescore() => SetSortingOrder(0);

    public void hidescore1() => SetSortingOrder(1);

    /// <summary>
    /// With timeCounter at 5 the wait is 300 seconds for Min and 5 for Sec.
    /// </summary>
    TimeSpan Interval() => timeUnit == TimeUnit.Min ? TimeSpan.FromMinutes(timeCounter) : TimeSpan.FromSeconds(timeCounter);

    void SetButtonText(string text, bool animate)
    {
        if (buttonText is null) return;
        buttonText.text = text;
        if (buttonText.GetComponent<Animator>() is { } animator) animator.enabled = animate;
    }

    void SetFirstChild(bool active)
    {
        if (transform.childCount > 0) transform.GetChild(0).gameObject.SetActive(active);
    }

    void SetSortingOrder(int order)
    {
        if (GetComponent<Canvas>() is { } canvas) canvas.sortingOrder = order;
    }
}
