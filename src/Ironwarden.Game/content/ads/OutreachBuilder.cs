/*
 * Makes the controls that menus and the quest manager's rate box use to reach house ads, the store
 * page, sharing and the privacy notices. The builders create scene objects, fill the fields of the
 * components that do the work, and wire clicks to them, so little logic runs here after building.
 * MainMenu joins several of these pieces on one screen. Stars is shared by the menu's rate dialog
 * and the quest rate box, and each of those callers then supplies the two buttons that follow a
 * rating. The ads choice is held by AdService, not by a control, so switches and notices can all
 * change it.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The menus' outreach controls: house-ads consent, the promotion widget, rating, sharing, the privacy notices, the mode screen's video button.</summary>
static class OutreachBuilder
{
    public static void MainMenu(SceneObject main, mainmenu menu)
    {
        // A click by the player both sounds and stores the new choice at once; there is no
        // separate step that saves it.
        Toggle consent = MenuStyle.Switch(main, "HouseAds", "HOUSE ADS", UIAnchor.BottomLeft, new Vector2(478f, 40f), new Vector2(200f, 50f), on =>
        {
            menu.Play_ButtonClickSound();
            AdService.instance.SetUserConsent(on);
        });
        // Set without notifying, because a normal change would run the handler above, playing the
        // click sound and writing the choice back while the menu is still being built.
        consent.SetIsOnWithoutNotify(AdService.instance.hasConsent);
        consent.gameObject.AddComponent<ConsentToggle>();
        PromotionWidget(main, UIAnchor.BottomRight, new Vector2(-150f, 130f));

        // Built before the button below because the click handler captures it. It comes back
        // inactive, so nothing shows until RATE US is pressed.
        SceneObject rate = RateDialog(menu);
        MenuStyle.Button(main, "Rate", "RATE US", UIAnchor.TopRight, new Vector2(-24f, -150f), new Vector2(200f, 46f), () =>
        {
            menu.Play_ButtonClickSound();
            rate.SetActive(true);
        }, ButtonLook.Light);
        var share = new SceneObject("Share").AddComponent<sharetext>();
        share.message = ShareMessage;
        share.notice = MenuStyle.Label(main, "ShareNotice", "", 20, UIAnchor.Bottom, new Vector2(0f, 100f), new Vector2(700f, 32f), TextAnchor.MiddleCenter,
            MenuStyle.Amber);
        // The label starts empty and hidden; the sharing component holds the reference to it
        // through its notice field.
        share.notice.gameObject.SetActive(false);
        MenuStyle.Button(main, "ShareButton", "SHARE", UIAnchor.TopRight, new Vector2(-24f, -206f), new Vector2(200f, 46f), () =>
        {
            menu.Play_ButtonClickSound();
            share.shareText();
        }, ButtonLook.Light);
        MenuStyle.Button(main, "SoundTest", "SOUND TEST", UIAnchor.TopRight, new Vector2(-24f, -262f), new Vector2(200f, 46f), () =>
        {
            menu.Play_ButtonClickSound();
            Scenes.Load(SoundTestScene.Name);
        }, ButtonLook.Light);
        // The menu's panel is handed over as the object tied to the notice, and accepting calls pp
        // on it. This is the upper-case type, so the buttons don't switch the screen off
        // themselves.
        PrivacyNotice<PrivacyPolicy>("PrivacyNotice", menu.panel, p => p.pp());
    }

    public const string ShareMessage = "Ironwarden: an armoured hound against the city's worst. " + PromoSettings.StorePage;
    const string Mail = "support@ironwarden.example.com";

    /// <summary>
    /// The privacy notice of a scene: what the game keeps and sends, accepted once. Accepting can also allow the
    /// house ads; a notice of the lower-case kind is closed by its buttons, the other closes itself.
    /// </summary>
    public static SceneObject PrivacyNotice<T>(string name, SceneObject? shownInstead, Action<T> accept) where T : Component, new()
    {
        SceneObject screen = MenuStyle.Dialog(name, 110, new Vector2(820f, 420f), "YOUR PRIVACY", out SceneObject panel);
        T notice = screen.AddComponent<T>();
        // The two notice types keep the same reference under different field names, so the generic
        // method has to test for each. With any other component type neither line matches, and
        // shownInstead is ignored.
        if (notice is PrivacyPolicy upper) upper.loading = shownInstead;
        if (notice is privacyPolicy lower) lower.loadingpanel = shownInstead;
        MenuStyle.Label(panel, "Text",
            "Ironwarden keeps your progress on this computer and nowhere else. It collects nothing, tracks nothing and sends "
            + "nothing; the only request it can make is for the list of our other games, and only when an address for it is set. "
            + "House ads are the game's own cards and appear only if you allow them.",
            20, UIAnchor.Top, new Vector2(0f, -80f), new Vector2(740f, 200f), TextAnchor.UpperLeft, MenuStyle.Cream);
        // The ads choice is stored before the accept callback runs, so whatever the callback
        // starts already finds it. Plain ACCEPT passes false, which leaves the stored choice as it
        // was and doesn't withdraw an earlier consent.
        void Accept(bool ads)
        {
            if (ads) AdService.instance.SetUserConsent(true);
            accept(notice);
            // The upper-case notice hides itself once accepted; the other is closed by its button.
            if (notice is privacyPolicy) screen.SetActive(false);
        }
        Button ok = MenuStyle.Button(panel, "Accept", "ACCEPT", UIAnchor.BottomRight, new Vector2(-24f, 24f), new Vector2(200f, 54f), () => Accept(false));
        ok.gameObject.AddComponent<FocusOnShow>();
        MenuStyle.Button(panel, "AcceptAds", "ACCEPT, ALLOW HOUSE ADS", UIAnchor.BottomLeft, new Vector2(24f, 24f), new Vector2(330f, 54f), () => Accept(true),
            ButtonLook.Light);
        return screen;
    }

    /// <summary>
    /// Returns the dialog hidden. The store and mail buttons take the same place, offset (-90, 24)
    /// from the bottom, so both start inactive and at most one of them should be shown at a time.
    /// LATER closes the dialog without calling the rating component.
    /// </summary>
    static SceneObject RateDialog(mainmenu menu)
    {
        SceneObject screen = MenuStyle.Dialog("RateDialog", 34, new Vector2(640f, 360f), "ENJOYING IRONWARDEN?", out SceneObject panel);
        MenuStyle.Label(panel, "Text", "Tap the stars: how do you like it?", 22, UIAnchor.Top, new Vector2(0f, -70f), new Vector2(560f, 34f), TextAnchor.MiddleCenter);
        RateUs rate = screen.AddComponent<RateUs>();
        Stars(panel, rate, new Vector2(0f, 10f));
        rate.rateBtn = MenuStyle.Button(panel, "RateButton", "RATE IN THE STORE", UIAnchor.Bottom, new Vector2(-90f, 24f), new Vector2(260f, 54f), () =>
        {
            rate.RateFun();
            screen.SetActive(false);
        }).gameObject;
        rate.commentBtn = MenuStyle.Button(panel, "CommentButton", "WRITE TO US", UIAnchor.Bottom, new Vector2(-90f, 24f), new Vector2(260f, 54f), () =>
        {
            rate.CommentFun();
            screen.SetActive(false);
        }).gameObject;
        rate.rateBtn.SetActive(false);
        rate.commentBtn.SetActive(false);
        MenuStyle.Button(panel, "Later", "LATER", UIAnchor.BottomRight, new Vector2(-24f, 24f), new Vector2(150f, 54f), () =>
        {
            menu.Play_ButtonClickSound();
            screen.SetActive(false);
        }, ButtonLook.Light);
        screen.SetActive(false);
        return screen;
    }

    /// <summary>The stars in the quest manager's rate box: RATE then opens the store page, and a low rating offers an e-mail instead.</summary>
    public static void QuestRateBox(QuestManager qm)
    {
        // The box is found by object names, "Card" and within it "Rate". If the box, the card or
        // the button is missing, the method returns before adding anything, so renaming either
        // object silently leaves the box without stars.
        SceneObject? card = qm.rateBox?.transform.Find("Card")?.gameObject;
        Button? store = card?.GetComponentsInChildren<Button>(true).FirstOrDefault(b => b.name == "Rate");
        if (card is null || store is null) return;
        RateUs rate = card.AddComponent<RateUs>();
        Stars(card, rate, new Vector2(0f, -30f));
        // This adds to the button's listeners, so what the quest manager's button already does on
        // a click stays in place.
        store.onClick.AddListener(rate.RateFun);
        // The mail button copies the store button's position and size to stand exactly over it.
        // The store button must therefore carry a UIRect; without one the next statement throws.
        UIRect at = store.GetComponent<UIRect>()!;
        Button comment = HudWidgets.Button(card, "Comment", "WRITE TO US", UIAnchor.Bottom, at.anchoredPosition, at.sizeDelta, () =>
        {
            rate.CommentFun();
            qm.RateUs();
        }, primary: true);
        rate.rateBtn = store.gameObject;
        rate.commentBtn = comment.gameObject;
        // Both are hidden only after their references are stored, so that the rating component can
        // bring one back.
        rate.rateBtn.SetActive(false);
        rate.commentBtn.SetActive(false);
    }

    /// <summary>The rate panel's row of five stars, each a button that lights it and those before it.</summary>
    public static void Stars(SceneObject panel, RateUs rate, Vector2 centre)
    {
        // The mail and store texts are set here, so both rate boxes send the same ones. Callers
        // still have to set rateBtn and commentBtn themselves.
        rate.mailto = Mail;
        rate.subject = "Ironwarden: my rating & a few words";
        rate.body = "Hello, here is what I think of Ironwarden: ";
        rate.storePage = PromoSettings.StorePage;
        rate.stars = new SceneObject?[5];
        for (int i = 0; i < 5; i++)
        {
            // A fresh variable for each pass, counting from 1. The click handler captures it;
            // capturing i instead would make every star report 5 once the loop has ended.
            int number = i + 1;
            var slot = new SceneObject("Star" + number, panel.transform);
            // Places run from -160 to 160 around the centre in steps of 80: star 1 has i = 0 and
            // sits at -160, star 3 at 0. At 68 wide, neighbours keep a gap of 12.
            slot.AddComponent<UIRect>().Place(UIAnchor.Center, centre + new Vector2((i - 2) * 80f, 0f), new Vector2(68f, 68f));
            Image dim = slot.AddComponent<Image>();
            dim.sprite = Sprite.Create(MenuTextures.Star);
            dim.color = MenuStyle.Muted.WithAlpha(0.45f);
            Button button = slot.AddComponent<Button>();
            button.targetGraphic = dim;
            button.onClick.AddListener(() => rate.StarsSelection(number));
            slot.AddComponent<ButtonFeedback>();
            if (i == 0) slot.AddComponent<FocusOnShow>();
            // The bright star is a child laid over the dim one at the same size, so lighting a
            // star is just switching this object on. The array holds these bright pictures, with
            // star 1 at index 0.
            Image lit = MenuStyle.Picture(slot, "Lit", MenuTextures.Star, UIAnchor.Center, Vector2.Zero, new Vector2(68f, 68f));
            lit.color = MenuStyle.Amber;
            lit.gameObject.SetActive(false);
            rate.stars[i] = lit.gameObject;
        }
    }

    /// <summary>The feed's holder (the first of a run wins) and a picture of one promoted game, invisible until its picture has come.</summary>
    public static void PromotionWidget(SceneObject parent, UIAnchor anchor, Vector2 offset)
    {
        CrossPromo feed = new SceneObject("CrossPromo").AddComponent<CrossPromo>();
        // The address is copied when the widget is built, so FeedUrl must be set before then; a
        // later change doesn't reach this feed.
        feed.url = PromoSettings.FeedUrl;
        feed.storePage = PromoSettings.StorePage;

        var obj = new SceneObject("Promotion", parent.transform);
        obj.AddComponent<UIRect>().Place(anchor, offset, new Vector2(160f, 160f));
        obj.AddComponent<RawImage>();
        obj.AddComponent<Button>();
        Text caption = MenuStyle.Label(obj, "Caption", "MORE GAMES", 16, UIAnchor.Top, new Vector2(0f, 26f), new Vector2(160f, 24f),
            TextAnchor.MiddleCenter, MenuStyle.Sandstone);
        CrossPromotionAd ad = obj.AddComponent<CrossPromotionAd>();
        ad.adType = AdType.Native;
        // The caption is handed to the ad component and starts hidden, so that no title stands
        // above an empty picture.
        ad.caption = caption.gameObject;
        caption.gameObject.SetActive(false);
    }

    /// <summary>Shown only where house ads are allowed: without them there is no video to watch.</summary>
    public static void WatchVideo(SceneObject panel, Modes modes)
    {
        Button watch = MenuStyle.Button(panel, "WatchVideo", "WATCH A VIDEO", UIAnchor.BottomLeft, new Vector2(24f, 24f), new Vector2(220f, 50f),
            modes.watchVideo, ButtonLook.Light);
        // The button keeps its place on the panel; this component turns its interactable state on
        // or off each frame from AdService.canShowAds.
        watch.gameObject.AddComponent<ShowWhenAdsAllowed>();
    }
}
