using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The house cards the ad service shows: a full-screen interstitial with one of the game's own tips that
/// can be closed after 2 s, a rewarded card that counts down 5 s (closed early, it was not watched), and
/// a strip across the top for banners. A card freezes the game while it is up; times run in real seconds.
/// The first set of cards of a run serves every scene.
/// </summary>
public sealed class HouseAds : Component
{
    public const float CloseAfter = 2f;
    public const float RewardSeconds = 5f;

    public static HouseAds? live;

    public SceneObject? interstitial;
    public Text? interstitialTitle;
    public Text? interstitialBody;
    public Button? interstitialClose;
    public Text? interstitialCloseLabel;
    public SceneObject? rewarded;
    public Text? rewardedCountdown;
    public Button? rewardedClose;
    public SceneObject? banner;
    public Text? debugOverlay;
    /// <summary>What the interstitials show in turn: a title and a line each.</summary>
    public (string title, string body)[] cards = Array.Empty<(string, string)>();

    Action<bool>? rewardDone;
    float shownFor;
    float timeScaleBefore = 1f;
    int nextCard;
    int closedFrame = -1;
    bool initialized;

    public bool interstitialShown => interstitial is not null && interstitial.activeSelf;
    public bool rewardedShown => rewarded is not null && rewarded.activeSelf;
    public bool bannerShown => banner is not null && banner.activeSelf;
    public bool holdsScreen => interstitialShown || rewardedShown || closedFrame == Time.frameCount;

    public override void Awake()
    {
        if (live.Exists() && live != this)
        {
            SceneObject.Destroy(gameObject);
            return;
        }
        live = this;
        SceneObject.DontDestroyOnLoad(gameObject);
    }

    public override void OnDestroy()
    {
        if (live == this) live = null;
    }

    public void Initialize()
    {
        if (initialized) return;
        initialized = true;
        DebugLog.Write("Ad service ready: house cards only, nothing is tracked or sent");
    }

    public void ShowInterstitial()
    {
        if (interstitial is null || interstitialShown || rewardedShown) return;
        if (cards.Length > 0)
        {
            (string title, string body) = cards[nextCard++ % cards.Length];
            if (interstitialTitle is not null) interstitialTitle.text = title;
            if (interstitialBody is not null) interstitialBody.text = body;
        }
        if (interstitialClose is not null) interstitialClose.interactable = false;
        Open(interstitial);
        ShowCloseCountdown();
    }

    public void ShowRewarded(Action<bool> completed)
    {
        if (rewarded is null || rewardedShown)
        {
            completed(false);
            return;
        }
        if (interstitialShown) CloseCard(interstitial!);
        rewardDone = completed;
        Open(rewarded);
        ShowRewardCountdown();
    }

    public void ShowBanner(BannerPosition position, BannerType type) => banner?.SetActive(true);

    public void HideBanner() => banner?.SetActive(false);

    public void ShowDebugText(string text)
    {
        if (debugOverlay is null) return;
        debugOverlay.text = text;
        // The overlay is for whoever debugs the service; players only find the line in the log.
        debugOverlay.gameObject.SetActive(AdService.instance.debug);
    }

    /// <summary>The interstitial's close button: only once the card has been up for 2 s.</summary>
    public void CloseInterstitial()
    {
        if (!interstitialShown || shownFor < CloseAfter) return;
        CloseCard(interstitial!);
    }

    /// <summary>The rewarded card's close button: before the 5 s are up, the video was not watched.</summary>
    public void CloseRewarded()
    {
        if (!rewardedShown) return;
        bool watched = shownFor >= RewardSeconds;
        CloseCard(rewarded!);
        Action<bool>? done = rewardDone;
        rewardDone = null;
        done?.Invoke(watched);
    }

    void Open(SceneObject card)
    {
        shownFor = 0f;
        timeScaleBefore = Time.timeScale;
        Time.timeScale = 0f;
        card.SetActive(true);
    }

    void CloseCard(SceneObject card)
    {
        card.SetActive(false);
        closedFrame = Time.frameCount;
        // A panel behind the card keeps the pace it had: 0.001 behind a won quest, 1 in the menus.
        Time.timeScale = timeScaleBefore;
    }

    public override void Update()
    {
        if (!interstitialShown && !rewardedShown) return;
        shownFor += Time.unscaledDeltaTime;
        bool back = Input.GetKeyDown(KeyCode.Escape);
        if (interstitialShown)
        {
            ShowCloseCountdown();
            if (back) CloseInterstitial();
            return;
        }
        ShowRewardCountdown();
        if (back || shownFor >= RewardSeconds) CloseRewarded();
    }

    void ShowCloseCountdown()
    {
        bool closable = shownFor >= CloseAfter;
        if (interstitialClose is not null && interstitialClose.interactable != closable)
        {
            interstitialClose.interactable = closable;
            // Return presses it from the moment it can be pressed.
            if (closable) World.Current.ui.SetSelected(interstitialClose);
        }
        if (interstitialCloseLabel is not null)
            interstitialCloseLabel.text = closable ? "CLOSE [Esc]" : $"CLOSE IN {Math.Max(1, (int)MathF.Ceiling(CloseAfter - shownFor))}";
    }

    void ShowRewardCountdown()
    {
        if (rewardedCountdown is null) return;
        int left = Math.Max(0, (int)MathF.Ceiling(RewardSeconds - shownFor));
        rewardedCountdown.text = left > 0 ? $"Reward in {left} s" : "Reward earned";
    }
}
