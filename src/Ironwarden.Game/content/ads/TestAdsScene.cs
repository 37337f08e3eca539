/*
 * Lays out a screen for trying the house ads by hand. Build first makes the ad objects, then a
 * grid of buttons driven by a table of names, labels and actions, and last the consent switch, the
 * loading panel and the way back to the menu. The actions look up Allads.instance when clicked,
 * not when built, so a button does nothing while there is no instance.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>"TestAdsScene 1": a button for each operation of the ad component, the consent switch and the loading panel.</summary>
static class TestAdsScene
{
    public const string Name = "TestAdsScene 1";

    public static void Build()
    {
        new SceneObject("Listener").AddComponent<Camera>();
        HouseAdsBuilder.Build();
        SceneObject screen = MenuStyle.Screen("TestAdsCanvas");
        MenuStyle.Box(screen, "Backdrop", UIAnchor.Center, Vector2.Zero, Vector2.Zero, MenuStyle.PanelDeep).GetComponent<UIRect>()!.Stretch();
        MenuStyle.Label(screen, "Title", "HOUSE ADS TEST", 48, UIAnchor.TopLeft, new Vector2(48f, -80f), new Vector2(700f, 60f), TextAnchor.MiddleLeft, MenuStyle.Amber);

        (string name, string label, Action click)[] actions =
        {
            ("AdMob", "ADMOB INTERSTITIAL", () => Allads.instance?.AdmobInt()),
            ("Facebook", "FACEBOOK INTERSTITIAL", () => Allads.instance?.FbIntAd()),
            ("Chartboost", "CHARTBOOST INTERSTITIAL", () => Allads.instance?.ChartBoostIntAd()),
            ("VideoNetwork", "VIDEO NETWORK INTERSTITIAL", () => Allads.instance?.VideoNetworkAd()),
            ("AppLovin", "APPLOVIN INTERSTITIAL", () => Allads.instance?.ApplovinAd()),
            ("Rewarded", "REWARDED VIDEO", () => Allads.instance?.ShowRewardedVideo()),
            ("BannerShow", "SHOW BANNER", () => Allads.instance?.AdmobBannershow()),
            ("BannerHide", "HIDE BANNER", () => Allads.instance?.AdmobBannerHide()),
            ("Restart", "RESTART THIS SCENE", () => Allads.instance?.restart()),
        };
        for (int i = 0; i < actions.Length; i++)
        {
            // Three columns 400 apart and rows 70 apart, filled left to right. For i = 4 the
            // column is 4 % 3 = 1 and the row 4 / 3 = 1, giving (448, -240). The nine actions fill
            // three rows; more of them would grow downwards.
            var at = new Vector2(48f + i % 3 * 400f, -170f - i / 3 * 70f);
            MenuStyle.Button(screen, actions[i].name, actions[i].label, UIAnchor.TopLeft, at, new Vector2(380f, 54f), actions[i].click, ButtonLook.Secondary);
        }
        Toggle consent = MenuStyle.Switch(screen, "Consent", "HOUSE ADS ALLOWED", UIAnchor.BottomLeft, new Vector2(48f, 40f), new Vector2(300f, 54f),
            on => AdService.instance.SetUserConsent(on));
        // Shows the stored choice without running the handler, which would write it again.
        consent.SetIsOnWithoutNotify(AdService.instance.hasConsent);

        SceneObject loading = MenuStyle.Panel(screen, "LoadingAd", UIAnchor.BottomRight, new Vector2(-48f, 40f), new Vector2(380f, 120f));
        IntersentialLoadingScrean countdown = loading.AddComponent<IntersentialLoadingScrean>();
        countdown.m_loadingMessage = MenuStyle.Label(loading, "Message", "", 26, UIAnchor.Center, Vector2.Zero, new Vector2(340f, 50f), TextAnchor.MiddleCenter);
        MenuStyle.Button(screen, "Loading", "LOADING PANEL", UIAnchor.BottomRight, new Vector2(-448f, 40f), new Vector2(240f, 54f), () =>
        {
            // Switched off first because the panel may still be active, and switching on an active
            // object changes nothing; going off and on lets the panel start afresh.
            loading.SetActive(false);
            loading.SetActive(true);
        }, ButtonLook.Light);
        MenuStyle.Button(screen, "Back", "MAIN MENU [Esc]", UIAnchor.BottomLeft, new Vector2(370f, 40f), new Vector2(220f, 54f), () => Scenes.Load("MainMenu"),
            ButtonLook.Light);
        screen.AddComponent<BackToMenu>();
    }
}
