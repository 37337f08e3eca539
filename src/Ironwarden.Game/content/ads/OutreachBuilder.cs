using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The menus' outreach controls: the house-ads consent switch, the mode screen's video button.</summary>
static class OutreachBuilder
{
    public static void MainMenu(SceneObject main, mainmenu menu)
    {
        Toggle consent = MenuStyle.Switch(main, "HouseAds", "HOUSE ADS", UIAnchor.BottomLeft, new Vector2(478f, 40f), new Vector2(200f, 50f), on =>
        {
            menu.Play_ButtonClickSound();
            AdService.instance.SetUserConsent(on);
        });
        consent.SetIsOnWithoutNotify(AdService.instance.hasConsent);
    }

    /// <summary>Shown only where house ads are allowed: without them there is no video to watch.</summary>
    public static void WatchVideo(SceneObject panel, Modes modes)
    {
        Button watch = MenuStyle.Button(panel, "WatchVideo", "WATCH A VIDEO", UIAnchor.BottomLeft, new Vector2(24f, 24f), new Vector2(220f, 50f),
            modes.watchVideo, ButtonLook.Light);
        watch.gameObject.AddComponent<ShowWhenAdsAllowed>();
    }
}
