using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The advertising platform on the desktop: house cards of the game's own, which never track anyone and
/// never reach the network. Nothing shows without the player's consent, which is asked, never assumed,
/// and kept in the settings store.
/// </summary>
public sealed class AdService
{
    public const string ConsentKey = "AdsConsent";

    public static readonly AdService instance = new();

    /// <summary>Writes every request to the debug log as well.</summary>
    public bool debug { get; set; }

    public bool hasConsent => SettingsStore.GetInt(ConsentKey) == 1;

    /// <summary>True when a house card may be shown now: the player agreed and the scene has the cards.</summary>
    public bool canShowAds => hasConsent && HouseAds.live.Exists();

    /// <summary>A card is up, or was closed this frame: Escape belongs to it, not to the pause menu.</summary>
    public bool holdsScreen => HouseAds.live.Exists() && HouseAds.live!.holdsScreen;

    public void SetUserConsent(bool consent) => SettingsStore.SetInt(ConsentKey, consent ? 1 : 0);

    public void Initialize()
    {
        if (!HouseAds.live.Exists()) return;
        HouseAds.live!.Initialize();
    }

    public void ShowInterstitial(AdNetwork network)
    {
        if (Refused($"{network} interstitial")) return;
        HouseAds.live!.ShowInterstitial();
    }

    /// <summary>A 5-second card; <paramref name="completed"/> hears whether it was watched to the end (false when nothing could be shown).</summary>
    public void ShowRewardedVideo(Action<bool> completed)
    {
        if (Refused("rewarded video"))
        {
            completed(false);
            return;
        }
        HouseAds.live!.ShowRewarded(completed);
    }

    public void ShowBanner(BannerPosition position, BannerType type)
    {
        if (Refused("banner")) return;
        HouseAds.live!.ShowBanner(position, type);
    }

    public void HideBanner()
    {
        if (HouseAds.live.Exists()) HouseAds.live!.HideBanner();
    }

    /// <summary>
    /// The splash advertisement that opens a quest. A card in front of every start and restart would stand
    /// between the player and the game each time, so the house service shows none.
    /// </summary>
    public void ShowSplash()
    {
        if (Refused("splash advertisement")) return;
        DebugLog.Write("No splash advertisement: house ads never hold up the start of a quest");
    }

    /// <summary>A line on the service's own overlay (and in the log).</summary>
    public void ShowDebugText(string text)
    {
        DebugLog.Write(text);
        if (HouseAds.live.Exists()) HouseAds.live!.ShowDebugText(text);
    }

    bool Refused(string ad)
    {
        // Each refusal is a line: a bug report then shows which placements asked, and when.
        if (!hasConsent)
        {
            DebugLog.Write($"No {ad} shown: the player has not agreed to house ads");
            return true;
        }
        if (!HouseAds.live.Exists())
        {
            DebugLog.Write($"No {ad} shown: this scene has no house ad cards");
            return true;
        }
        return false;
    }
}
