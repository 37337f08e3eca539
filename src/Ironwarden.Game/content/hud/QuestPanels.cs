/*
 * Creates a canvas of panels for the quest manager and stores each one in a field of that manager,
 * which shows and fills them later. Build is the entry point: it makes the canvas, then has Pause,
 * Message, Banner and WalkThroughBox hang their windows under it, with buttons wired to the quest
 * manager's methods. The dialogs start switched off, while the banner stays active and is moved by
 * its clips. The canvas script gets the walk-through box and its text. Object names matter,
 * because Build looks up some buttons again by path after Message has returned.
 */
using System.Numerics;
using Ironwarden.Engine;
using static Ironwarden.Game.HudWidgets;

namespace Ironwarden.Game;

/// <summary>The quest manager's dialogs: pause, info box and panel, success, rate, game over, skip, no video, and the banner.</summary>
static class QuestPanels
{
    static readonly Vector2 dialogSize = new(620f, 320f);
    /// <summary>
    /// The width is a minimum: Message widens a button whose caption needs more room.
    /// </summary>
    static readonly Vector2 buttonSize = new(180f, HudStyle.ButtonHeight);

    public static SceneObject Build(QuestManager qm, CanvasScript canvasScript)
    {
        var root = new SceneObject("Panels") { layer = Layers.NameToLayer("UI") };
        Canvas canvas = root.AddComponent<Canvas>();
        // Stays below the save notice's canvas at 100, so that notice is drawn over these dialogs.
        canvas.sortingOrder = 20;
        canvas.keyboardNavigation = true;

        qm.pauseWindow = Pause(root, qm);

        qm.infoBox = Message(root, "InfoBox", "NEW QUEST", "", ("Ok", "OK", qm.StartOk));
        // The path joins the name Message gives its card with the id passed for the button.
        // Renaming either one makes Find return null, and this line then throws.
        qm.infoBoxOk = qm.infoBox.transform.Find("Card/Ok")!.gameObject;
        qm.questInfoPanel = Message(root, "QuestInfoPanel", "CURRENT QUEST", "", ("Close", "BACK TO THE HUNT", qm.CloseInfoPanel));

        qm.successBox = Message(root, "SuccessBox", "QUEST COMPLETE",
            "+1000 coins. New gear may be waiting in the wardrobe.",
            ("Next", "NEXT", qm.hideSuccessStartNext),
            // Home keeps the win, which was stored when the panel showed.
            ("Home", "HOME", () => { Time.timeScale = 1f; qm.Home(); }));
        qm.rateBox = Message(root, "RateBox", "ENJOYING IRONWARDEN?",
            "Rate the game, then carry on to the wardrobe.",
            ("Rate", "RATE", qm.RateUs), ("Next", "LATER", qm.hideSuccessStartNext));
        // Restart and Home go through Leave so that time runs again first; Revive is handed over
        // as it is, which leaves the time scale to the quest manager.
        qm.gameOver = Message(root, "GameOver", "YOU ARE DOWN",
            "Revive and fight on, restart the quest, or go home.",
            ("Revive", "REVIVE", qm.Revive), ("Restart", "RESTART", () => Leave(qm.Restart)), ("Home", "HOME", () => Leave(qm.Home)));
        SceneObject gameOver = qm.gameOver;
        // NO THANKS is passed without an action because its handler needs the finished window,
        // which exists only once Message has returned. It is added just below.
        qm.skipPopUp = Message(root, "SkipPopUp", "SKIP THIS QUEST?",
            "Watch a short video to skip ahead to the next quest.",
            ("Skip", "WATCH", qm.Skip), ("NoThanks", "NO THANKS", null));
        SceneObject skip = qm.skipPopUp;
        // Declining swaps the pop-up for the game-over dialog, so the player is back at revive,
        // restart or home. The handler holds the two windows themselves, so the game-over dialog
        // must be built before this point.
        skip.transform.Find("Card/NoThanks")!.gameObject.GetComponent<Button>()!.onClick.AddListener(() =>
        {
            skip.SetActive(false);
            gameOver.SetActive(true);
        });
        qm.noVideoPopUp = Message(root, "NoVideoPopUp", "NO VIDEO", "No video is available right now. Try again later.", ("Ok", "OK", qm.OkayNoVideo));

        qm.gameOverPanel = Banner(root);
        canvasScript.DialogBox = WalkThroughBox(root, canvasScript);
        // The box is already switched off here, hence the argument that includes inactive objects.
        // The message label is created before the button, so it is the text found first.
        canvasScript.showText = canvasScript.DialogBox.GetComponentInChildren<Text>(true);
        return root;
    }

    /// <summary>Out of the scene from behind a panel: the game must run again where it goes.</summary>
    static void Leave(Action action)
    {
        // Set before the action, so that whatever the action starts already runs at normal speed.
        Time.timeScale = 1f;
        action();
    }

    static SceneObject Pause(SceneObject root, QuestManager qm)
    {
        SceneObject window = Dialog(root, "PauseWindow");
        Image card = Card(window, "Card", UIAnchor.Center, Vector2.Zero, new Vector2(420f, 420f));
        Label(card.gameObject, "Title", "PAUSED", HudStyle.Title, TextAnchor.MiddleCenter, UIAnchor.Top, new Vector2(0f, -24f), new Vector2(380f, 48f), HudStyle.Accent, bold: true);
        var size = new Vector2(300f, HudStyle.ButtonHeight);
        Button(card.gameObject, "Resume", "RESUME", UIAnchor.Top, new Vector2(0f, -96f), size, qm.Resume, primary: true).gameObject.AddComponent<FocusOnShow>();
        // Resume comes first, so the pause is ended by the quest manager's own method before the
        // quest restarts; the main menu button does the same.
        Button(card.gameObject, "Restart", "RESTART QUEST", UIAnchor.Top, new Vector2(0f, -168f), size, () => { qm.Resume(); qm.Restart(); });
        Button(card.gameObject, "Home", "MAIN MENU", UIAnchor.Top, new Vector2(0f, -240f), size, () => { qm.Resume(); qm.Home(); });
        SoundToggle(card.gameObject);
        Label(card.gameObject, "Hint", "Esc resumes too", HudStyle.Small, TextAnchor.MiddleCenter, UIAnchor.Bottom, new Vector2(0f, 14f), new Vector2(380f, 24f), HudStyle.InkMuted);
        window.SetActive(false);
        return window;
    }

    /// <summary>The settings row: sound on or off for this session.</summary>
    static void SoundToggle(SceneObject card)
    {
        SceneObject row = Node(card, "Sound", UIAnchor.Top, new Vector2(0f, -316f), new Vector2(300f, 40f));
        Image box = Box(row, "Box", UIAnchor.Left, Vector2.Zero, new Vector2(40f, 40f), HudStyle.Secondary);
        Image mark = Box(box.gameObject, "Check", UIAnchor.Center, Vector2.Zero, new Vector2(24f, 24f), HudStyle.Accent);
        // Lets a click on the mark fall through to the box, which carries the toggle.
        mark.raycastTarget = false;
        Label(row, "Caption", "Sound", HudStyle.Body, TextAnchor.MiddleLeft, UIAnchor.Left, new Vector2(56f, 0f), new Vector2(240f, 40f));
        Toggle toggle = box.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = box;
        toggle.graphic = mark;
        // Takes the current volume without raising the change event. Any volume above 0 shows as
        // on, and switching on sets 1.
        toggle.SetIsOnWithoutNotify(AudioListener.volume > 0f);
        toggle.onValueChanged.AddListener(on => AudioListener.volume = on ? 1f : 0f);
    }

    /// <summary>A dialog with a message first among its texts (the quest manager writes it), a title and a row of buttons.</summary>
    static SceneObject Message(SceneObject root, string name, string title, string message, params (string name, string caption, Action? click)[] buttons)
    {
        SceneObject window = Dialog(root, name);
        Image card = Card(window, "Card", UIAnchor.Center, Vector2.Zero, dialogSize);
        // Created before the title, although it sits lower on the card: creation order is what
        // makes it the first text.
        Label(card.gameObject, "Message", message, HudStyle.Body, TextAnchor.MiddleCenter, UIAnchor.Top, new Vector2(0f, -84f), new Vector2(dialogSize.X - 60f, 140f));
        Label(card.gameObject, "Title", title, HudStyle.Title, TextAnchor.MiddleCenter, UIAnchor.Top, new Vector2(0f, -24f), new Vector2(dialogSize.X - 40f, 48f), HudStyle.Accent, bold: true);
        // A long caption gets a wider button rather than a second line.
        float[] widths = buttons.Select(b => MathF.Max(buttonSize.X, b.caption.Length * 15f)).ToArray();
        // Centres the row on the card. Three buttons of 180 span 540 plus two gaps, so their
        // centres fall at -180 minus a gap, 0, and 180 plus a gap. Nothing shrinks a row that is
        // too wide, so it has to fit the 620 card.
        float span = widths.Sum() + (buttons.Length - 1) * HudStyle.Gap;
        float left = -span / 2f;
        for (int i = 0; i < buttons.Length; i++)
        {
            float x = left + widths[i] / 2f;
            left += widths[i] + HudStyle.Gap;
            (string id, string caption, Action? click) = buttons[i];
            // Twelve characters at 15 units just fill the 180 minimum; from 13 on the button
            // widens and the font changes too. "BACK TO THE HUNT" has 16 and gets 240.
            Button button = Button(card.gameObject, id, caption, UIAnchor.Bottom, new Vector2(x, 24f), new Vector2(widths[i], buttonSize.Y), click, primary: i == 0,
                fontSize: caption.Length > 12 ? HudStyle.Label : HudStyle.Body);
            // The first button listed is both the primary one and the one focused, so the callers'
            // order decides the default answer.
            if (i == 0) button.gameObject.AddComponent<FocusOnShow>();
        }
        window.SetActive(false);
        return window;
    }

    /// <summary>The big strip for "TIME UP !" and the end of the career, unfolded by its clips.</summary>
    static SceneObject Banner(SceneObject root)
    {
        // Between the target panel and the minimap, so that it covers neither.
        Image strip = Box(root, "GameOverPanel", UIAnchor.Top, new Vector2(0f, -150f), new Vector2(640f, 110f), HudStyle.Panel);
        strip.raycastTarget = false;
        Fill(strip.gameObject, "Text", "", HudStyle.Display, TextAnchor.MiddleCenter, 8f, HudStyle.Accent, bold: true);
        ClipAnimation clips = strip.gameObject.AddComponent<ClipAnimation>();
        clips.AddClip("GameOver_Open", 0.4f, WrapMode.ClampForever);
        clips.AddClip("GameOver_Close", 0.4f, WrapMode.ClampForever);
        ClipPose pose = strip.gameObject.AddComponent<ClipPose>();
        // One component plays both clips here, whereas the notifier uses two. The clip names below
        // must match those added above.
        pose.openAnimation = pose.closeAnimation = clips;
        pose.openClip = "GameOver_Open";
        pose.closeClip = "GameOver_Close";
        return strip.gameObject;
    }

    /// <summary>
    /// The HUD's own dialog box: walk-through messages, "Get Ready For New Quest" and the time-up notice. It
    /// has no dimmer, so the HUD element a walk-through step introduces stays in plain sight.
    /// </summary>
    static Image WalkThroughBox(SceneObject root, CanvasScript canvasScript)
    {
        // Starts 150 up, clear of the controls card, which ends at 16 + 96 = 112.
        Image card = Card(root, "DialogBox", UIAnchor.Bottom, new Vector2(0f, 150f), new Vector2(680f, 220f));
        Label(card.gameObject, "Message", "", HudStyle.Body, TextAnchor.MiddleCenter, UIAnchor.Top, new Vector2(0f, -20f), new Vector2(620f, 110f));
        Button(card.gameObject, "Close", "CONTINUE", UIAnchor.Bottom, new Vector2(0f, 22f), new Vector2(220f, HudStyle.ButtonHeight), canvasScript.closeDialog, primary: true)
            .gameObject.AddComponent<FocusOnShow>();
        card.gameObject.SetActive(false);
        return card;
    }
}
