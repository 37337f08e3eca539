using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The single ad component that lives across scenes: one operation per kind of advertisement. The
/// service shows house cards only, and only with the player's consent.
/// </summary>
public sealed class Allads : Component
{
    public static Allads? instance;

    public override void Awake()
    {
        if (instance.Exists() && instance != this)
        {
            SceneObject.Destroy(gameObject);
            return;
        }
        instance = this;
        SceneObject.DontDestroyOnLoad(gameObject);
    }

    // The consent is the player's own answer, kept by the service; it is never set here on the player's behalf.
    public override void Start() => AdService.instance.Initialize();

    public void AdmobInt() => AdService.instance.ShowInterstitial(AdNetwork.AdMob);

    public void FbIntAd() => AdService.instance.ShowInterstitial(AdNetwork.Facebook);

    public void ChartBoostIntAd() => AdService.instance.ShowInterstitial(AdNetwork.Chartboost);

    public void VideoNetworkAd() => AdService.instance.ShowInterstitial(AdNetwork.VideoNetwork);

    public void ApplovinAd() => AdService.instance.ShowInterstitial(AdNetwork.AppLovin);

    public void ShowRewardedVideo() => ShowRewardedVideo(null);

    /// <summary>The rewarded video; <paramref name="then"/> hears whether it was watched to the end.</summary>
    public void ShowRewardedVideo(Action<bool>? then) => AdService.instance.ShowRewardedVideo(completed =>
    {
        AdService.instance.ShowDebugText("Closed rewarded from:  -> Completed " + (completed ? "True" : "False"));
        if (completed)
        {
            SettingsStore.SetInt("WatchYes", 1);
            DebugLog.Write("completedvideo");
        }
        then?.Invoke(completed);
    });

    public void AdmobBannershow() => AdService.instance.ShowBanner(BannerPosition.Top, BannerType.Smart);

    public void AdmobBannerHide() => AdService.instance.HideBanner();

    public void restart() => Scenes.Load("TestAdsScene 1");
}
