/*
 * Builds the objects for the game's own ad cards and wires them to one HouseAds component. Build
 * makes that component, then passes it to Interstitial, Rewarded and Banner, which create their
 * objects under the shared root and store references in its fields. The two full-screen cards
 * share a frame made by Card; the strip is built without it. The cards, the strip and the debug
 * text are each switched off once built, so they start hidden and are shown later through those
 * references.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The house cards of the ad service, above every other screen: the interstitial, the rewarded card and the top strip.</summary>
static class HouseAdsBuilder
{
    /// <summary>
    /// Each entry is a title and a body. The keys, prices and quest number are plain text, tied to
    /// no game value, so a change to those rules needs an edit here too.
    /// </summary>
    static readonly (string, string)[] Tips =
    {
        ("A HUNGRY HOUND FIGHTS WORSE", "Food in reach? Press G to bite. The market stalls and the bowls in the yard are always open."),
        ("ROLL OUT OF HARM", "R rolls the hound out of a blow for 25 stamina. Hold Left Shift on the move to dash."),
        ("SEVEN DAYS, SEVEN REWARDS", "Come back each day: the daily reward in the main menu pays 100 to 1000 coins."),
        ("THE CITY IS YOURS", "Pass quest 8 of the career and the free mode opens: roam and hunt as you like."),
    };

    /// <summary>The ad component and its cards; the first of each in a run wins and serves every scene.</summary>
    public static void Build()
    {
        new SceneObject("Ads").AddComponent<Allads>();
        SceneObject root = MenuStyle.Screen("HouseAds", 200);
        // Must exist before the cards are built: their close buttons are bound to its methods, and
        // their parts are stored in its fields.
        HouseAds ads = root.AddComponent<HouseAds>();
        ads.cards = Tips;
        Interstitial(root, ads);
        Rewarded(root, ads);
        Banner(root, ads);
        ads.debugOverlay = MenuStyle.Label(root, "AdDebug", "", 16, UIAnchor.BottomLeft, new Vector2(16f, 12f), new Vector2(700f, 24f),
            TextAnchor.MiddleLeft, MenuStyle.Muted);
        // The field holds the Text, but hiding acts on its whole object, so showing it again means
        // switching that object on as well as setting the text.
        ads.debugOverlay.gameObject.SetActive(false);
    }

    /// <summary>
    /// Gives back two objects: the returned card fills the screen and is what callers store and
    /// switch on or off, while the panel is the 900 by 500 box their content goes into. Both are
    /// still active on return, so the caller has to hide the card.
    /// </summary>
    static SceneObject Card(SceneObject root, string name, string kind, out SceneObject panel)
    {
        var card = new SceneObject(name, root.transform);
        card.AddComponent<UIRect>().Stretch();
        // The zero size is only a start value, since Stretch then fits the backdrop to the card.
        MenuStyle.Box(card, "Backdrop", UIAnchor.Center, Vector2.Zero, Vector2.Zero, MenuStyle.PanelDeep.WithAlpha(0.97f))
            .GetComponent<UIRect>()!.Stretch();
        panel = MenuStyle.Panel(card, "Panel", UIAnchor.Center, Vector2.Zero, new Vector2(900f, 500f));
        MenuStyle.Label(panel, "Kind", kind, 16, UIAnchor.TopLeft, new Vector2(24f, -16f), new Vector2(600f, 24f), TextAnchor.MiddleLeft, MenuStyle.Muted);
        MenuStyle.Label(panel, "NoTracking", "House ad of the game itself. Nothing is tracked, nothing is sent.", 16, UIAnchor.BottomLeft,
            new Vector2(24f, 30f), new Vector2(560f, 24f), TextAnchor.MiddleLeft, MenuStyle.Muted);
        return card;
    }

    static void Interstitial(SceneObject root, HouseAds ads)
    {
        SceneObject card = Card(root, "Interstitial", "IRONWARDEN TIP", out SceneObject panel);
        MenuStyle.Label(panel, "Brand", "IRONWARDEN", 72, UIAnchor.Top, new Vector2(0f, -60f), new Vector2(820f, 90f), TextAnchor.MiddleCenter, MenuStyle.Amber);
        // Title and body start empty because their words change with the tip, while the brand
        // above them is fixed. Offsets from the top are negative as y grows upwards: the three
        // start 60, 170 and 230 units down.
        ads.interstitialTitle = MenuStyle.Label(panel, "Title", "", 34, UIAnchor.Top, new Vector2(0f, -170f), new Vector2(820f, 50f), TextAnchor.MiddleCenter);
        ads.interstitialBody = MenuStyle.Label(panel, "Body", "", 24, UIAnchor.Top, new Vector2(0f, -230f), new Vector2(760f, 100f), TextAnchor.UpperCenter,
            MenuStyle.Cream);
        Button close = MenuStyle.Button(panel, "Close", "CLOSE IN 2", UIAnchor.BottomRight, new Vector2(-24f, 20f), new Vector2(220f, 54f),
            ads.CloseInterstitial, ButtonLook.Light);
        close.gameObject.AddComponent<FocusOnShow>();
        ads.interstitialClose = close;
        // The caption is a Text below the button's object, so it is looked up once here and kept;
        // "CLOSE IN 2" can then be rewritten directly.
        ads.interstitialCloseLabel = close.GetComponentInChildren<Text>();
        ads.interstitial = card;
        card.SetActive(false);
    }

    static void Rewarded(SceneObject root, HouseAds ads)
    {
        SceneObject card = Card(root, "Rewarded", "REWARDED VIDEO", out SceneObject panel);
        MenuStyle.Label(panel, "Brand", "IRONWARDEN", 72, UIAnchor.Top, new Vector2(0f, -60f), new Vector2(820f, 90f), TextAnchor.MiddleCenter, MenuStyle.Amber);
        MenuStyle.Label(panel, "Body", "Stay to the end of the countdown to earn the reward.", 24, UIAnchor.Top, new Vector2(0f, -170f),
            new Vector2(760f, 40f), TextAnchor.MiddleCenter);
        ads.rewardedCountdown = MenuStyle.Label(panel, "Countdown", "Reward in 5 s", 48, UIAnchor.Center, new Vector2(0f, -30f), new Vector2(600f, 70f),
            TextAnchor.MiddleCenter, MenuStyle.Amber);
        Image bar = MenuStyle.Bar(panel, "Progress", UIAnchor.Center, new Vector2(0f, -100f), new Vector2(600f, 18f));
        // Sits on the bar's own object inside the card, so it is switched on and off together with
        // the card.
        bar.gameObject.AddComponent<RewardProgress>();
        // The caption is fixed, so no reference to its text is kept. "[Esc]" is only wording here:
        // this call binds the button's click, not the key.
        Button close = MenuStyle.Button(panel, "Close", "CLOSE [Esc]: NO REWARD", UIAnchor.BottomRight, new Vector2(-24f, 20f), new Vector2(300f, 54f),
            ads.CloseRewarded, ButtonLook.Light);
        close.gameObject.AddComponent<FocusOnShow>();
        ads.rewardedClose = close;
        ads.rewarded = card;
        card.SetActive(false);
    }

    static void Banner(SceneObject root, HouseAds ads)
    {
        SceneObject strip = MenuStyle.Box(root, "Banner", UIAnchor.Top, Vector2.Zero, new Vector2(0f, 56f), MenuStyle.Teal.WithAlpha(0.95f));
        UIRect rect = strip.GetComponent<UIRect>()!;
        // Anchors from 0 to 1 across, both at height 1, tie the strip to the full top edge at any
        // screen width; the size given above then adds 0 to the width and sets the height to 56.
        rect.anchorMin = new Vector2(0f, 1f);
        rect.anchorMax = new Vector2(1f, 1f);
        // Lets pointer clicks pass through the strip's background to the controls of the screen
        // beneath.
        strip.GetComponent<Image>()!.raycastTarget = false;
        MenuStyle.Label(strip, "Text", "IRONWARDEN  |  Seven days of rewards wait in the main menu", 22, UIAnchor.Center, Vector2.Zero,
            new Vector2(1000f, 44f), TextAnchor.MiddleCenter, MenuStyle.Cream);
        MenuStyle.Label(strip, "Kind", "HOUSE AD", 14, UIAnchor.Right, new Vector2(-16f, 0f), new Vector2(110f, 30f), TextAnchor.MiddleRight, MenuStyle.Sandstone);
        ads.banner = strip;
        strip.SetActive(false);
    }
}
