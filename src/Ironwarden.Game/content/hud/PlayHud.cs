using System.Numerics;
using System.Text.RegularExpressions;
using Ironwarden.Engine;
using static Ironwarden.Game.HudWidgets;

namespace Ironwarden.Game;

/// <summary>
/// The HUD canvas shown in play: the status bars, the target panel with its counters, the countdown, the
/// notifier, the pause and info buttons, the eat prompt and the controls card.
/// </summary>
static partial class PlayHud
{
    /// <summary>The quest manager stacks the counters down from here, one row per target.</summary>
    const float FirstRowPivot = 102.77f;

    const float RowHeight = 72f;
    const float HeaderHeight = 40f;

    static readonly Color[] badgeColors =
    {
        new(0.84f, 0.27f, 0.22f), new(0.27f, 0.62f, 0.86f), new(0.55f, 0.74f, 0.3f), new(0.72f, 0.45f, 0.86f),
        new(0.27f, 0.78f, 0.71f), new(0.9f, 0.52f, 0.25f), new(0.86f, 0.4f, 0.62f),
    };

    /// <summary>The walk-through's messages; {Button} stands for the keys bound to it.</summary>
    public static readonly string[] WalkThroughMessages =
    {
        "Your status, top left: red is health, amber is quest power, teal is stamina. Eat meat to heal.",
        "The minimap follows you from above. Click + or - on its frame to zoom. Red marks are enemies, amber your target.",
        "Quest news appears on this strip at the top of the screen.",
        "The target panel counts down what is left to do in the quest.",
        "Click i at the top right to read the quest again. {Cancel} or the II button pauses the game.",
        "Move with W A S D or the arrow keys, jump with {Jump}, attack with {Fire1}, eat with {Eat}.",
        "Hold {Special} for your power and follow the amber arrow to the target. Good hunting!",
        "",
    };

    /// <summary>A message with its key names filled in as the keys are bound now.</summary>
    /// <summary>Builds the play HUD on the canvas script's canvas and returns its pause button.</summary>
    public static Button Build(SceneObject root, QuestManager qm, CanvasScript canvasScript, NewHealthBarC bars, IEnumerable<string> targetNames)
    {
        canvasScript.health = Status(root, bars);
        canvasScript.panel = Targets(root, qm, targetNames);
        Countdown(root, qm);
        canvasScript.notifier = Notifier(root);
        SideNotifier(root, qm);
        canvasScript.infoButton = Button(root, "Info", "i", UIAnchor.TopRight, new Vector2(-92f, -16f), new Vector2(64f, 64f), qm.OpenInfoPanel, fontSize: HudStyle.Title);
        EatPrompt(root, qm, canvasScript);
        ControlsCard(root);
        canvasScript.dialogs = WalkThroughMessages.Select(KeyNames.Fill).ToArray();
        return Button(root, "Pause", "II", UIAnchor.TopRight, new Vector2(-16f, -16f), new Vector2(64f, 64f), qm.PauseMenu, fontSize: HudStyle.Title);
    }

    static Image Status(SceneObject root, NewHealthBarC bars)
    {
        Image card = Card(root, "Status", UIAnchor.TopLeft, new Vector2(16f, -16f), new Vector2(300f, 108f));
        bars.health = StatusRow(card, "Health", "HEALTH", 0, HudStyle.Danger);
        bars.power = StatusRow(card, "Power", "POWER", 1, HudStyle.Accent);
        bars.stamina = StatusRow(card, "Stamina", "STAMINA", 2, HudStyle.Stamina);
        return card;
    }

    static Image StatusRow(Image card, string name, string caption, int row, Color color)
    {
        float y = -16f - 30f * row;
        Label(card.gameObject, name + "Label", caption, HudStyle.Small, TextAnchor.MiddleLeft, UIAnchor.TopLeft, new Vector2(14f, y), new Vector2(90f, 22f), HudStyle.InkMuted, bold: true);
        return Bar(card.gameObject, name + "Bar", UIAnchor.TopLeft, new Vector2(104f, y - 2f), new Vector2(180f, 18f), color);
    }

    /// <summary>The target panel: a header, the counter widgets below it and the seven target icons.</summary>
    static Image Targets(SceneObject root, QuestManager qm, IEnumerable<string> targetNames)
    {
        Image header = Card(root, "Targets", UIAnchor.TopLeft, new Vector2(16f, -136f), new Vector2(300f, HeaderHeight));
        qm.panel = header.gameObject;
        Label(header.gameObject, "Caption", "TARGETS", HudStyle.Small, TextAnchor.MiddleLeft, UIAnchor.Left, new Vector2(14f, 0f), new Vector2(120f, 30f), HudStyle.InkMuted, bold: true);

        // Row y = 0 sits so that the first row's centre lands just under the header.
        SceneObject rows = Node(header.gameObject, "Rows", UIAnchor.TopLeft, new Vector2(0f, -(HeaderHeight + 6f + RowHeight / 2f + FirstRowPivot)), Vector2.Zero);
        qm.animals = targetNames.Select((name, i) => (SceneObject?)Counter(rows, name, badgeColors[i % badgeColors.Length])).ToList();

        qm.targets = Enumerable.Range(0, 7)
            .Select(i => (SceneObject?)Badge(header.gameObject, $"Icon{i}", (i + 1).ToString(), badgeColors[i], UIAnchor.Right, new Vector2(-8f - 24f * (6 - i), 0f), 20f).gameObject)
            .ToList();
        foreach (SceneObject? icon in qm.targets) icon!.SetActive(false);
        return header;
    }

    /// <summary>One counter: named exactly like its target, with the count as its first text.</summary>
    static SceneObject Counter(SceneObject rows, string target, Color color)
    {
        var widget = new SceneObject(target, rows.transform) { layer = rows.layer };
        UIRect rect = widget.AddComponent<UIRect>();
        rect.pivot = new Vector2(0f, 0.5f);
        rect.sizeDelta = new Vector2(300f, RowHeight);
        widget.AddComponent<Image>().color = HudStyle.PanelSoft;
        Label(widget, "Count", "", HudStyle.Display, TextAnchor.MiddleRight, UIAnchor.Right, new Vector2(-16f, 0f), new Vector2(90f, 60f), HudStyle.Accent, bold: true);
        Badge(widget, "Badge", target[..1].ToUpperInvariant(), color, UIAnchor.Left, new Vector2(12f, 0f), 44f);
        Label(widget, "Name", DisplayName(target), HudStyle.Body, TextAnchor.MiddleLeft, UIAnchor.Left, new Vector2(68f, 0f), new Vector2(140f, 40f));
        widget.SetActive(false);
        return widget;
    }

    /// <summary>"MafiaCar" reads "Mafia car".</summary>
    public static string DisplayName(string target)
    {
        string spaced = CamelHumps().Replace(target, " $1").ToLowerInvariant();
        return spaced.Length == 0 ? spaced : char.ToUpperInvariant(spaced[0]) + spaced[1..];
    }

    [GeneratedRegex("(?<=[a-z])([A-Z])")]
    private static partial Regex CamelHumps();

    /// <summary>The countdown card: its caption is the label the quest manager hides, the number its timer text.</summary>
    static void Countdown(SceneObject root, QuestManager qm)
    {
        Image card = Box(root, "Countdown", UIAnchor.Top, new Vector2(0f, -16f), new Vector2(170f, 76f), HudStyle.Panel);
        card.raycastTarget = false;
        Text caption = card.gameObject.AddComponent<Text>();
        caption.text = "TIME LEFT";
        caption.fontSize = HudStyle.Small;
        caption.alignment = TextAnchor.UpperCenter;
        caption.color = HudStyle.InkMuted;
        caption.bold = true;
        qm.timerLabel = caption;
        qm.timerText = Label(card.gameObject, "Seconds", "", HudStyle.Title, TextAnchor.MiddleCenter, UIAnchor.Bottom, new Vector2(0f, 6f), new Vector2(150f, 44f), bold: true);
        card.gameObject.SetActive(false);
        CountdownReveal reveal = root.AddComponent<CountdownReveal>();
        reveal.timerText = qm.timerText;
        reveal.card = card.gameObject;
    }

    /// <summary>The notifier strip: its first child carries the text and the opening clip; it closes with its own clip.</summary>
    static Image Notifier(SceneObject root)
    {
        Image notifier = Box(root, "Notifier", UIAnchor.Top, new Vector2(0f, -104f), new Vector2(600f, 56f), Color.clear);
        notifier.raycastTarget = false;
        ClipAnimation closing = notifier.gameObject.AddComponent<ClipAnimation>();
        closing.AddClip("Notifier_Close", 0.35f, WrapMode.ClampForever);
        Image strip = Card(notifier.gameObject, "Strip", UIAnchor.Center, Vector2.Zero, new Vector2(600f, 56f));
        strip.raycastTarget = false;
        Fill(strip.gameObject, "Text", "", HudStyle.Label, TextAnchor.MiddleCenter, 8f);
        ClipAnimation opening = strip.gameObject.AddComponent<ClipAnimation>();
        opening.AddClip("Notifier_Open", 0.35f, WrapMode.ClampForever);
        ClipPose pose = strip.gameObject.AddComponent<ClipPose>();
        pose.openAnimation = opening;
        pose.openClip = "Notifier_Open";
        pose.closeAnimation = closing;
        pose.closeClip = "Notifier_Close";
        notifier.gameObject.SetActive(false);
        return notifier;
    }

    /// <summary>The free quests' side notice, under the compass and the quest news strip: shown by the quest that has one.</summary>
    static void SideNotifier(SceneObject root, QuestManager qm)
    {
        Image card = Card(root, "SideNotifier", UIAnchor.Top, new Vector2(0f, -142f), new Vector2(360f, 52f));
        card.raycastTarget = false;
        Fill(card.gameObject, "Text", "", HudStyle.Label, TextAnchor.MiddleCenter, 10f);
        card.gameObject.SetActive(false);
        if (qm.GetComponent<FreeQuests>() is { } free) free.sideNotifier = card.gameObject;
    }

    /// <summary>The eat prompt, shown while food is in reach: its bar empties by bites.</summary>
    static void EatPrompt(SceneObject root, QuestManager qm, CanvasScript canvasScript)
    {
        // Beside the hero, not over it, and clear of the stick and the controls card.
        Image card = Card(root, "Eat", UIAnchor.BottomLeft, new Vector2(262f, 140f), new Vector2(300f, 104f));
        Label(card.gameObject, "Caption", "Food in reach", HudStyle.Label, TextAnchor.MiddleLeft, UIAnchor.TopLeft, new Vector2(16f, -12f), new Vector2(160f, 28f));
        Image bar = Bar(card.gameObject, "EatBar", UIAnchor.TopLeft, new Vector2(16f, -48f), new Vector2(150f, 16f), HudStyle.Stamina);
        Button(card.gameObject, "Bite", "EAT", UIAnchor.Right, new Vector2(-16f, 0f), new Vector2(96f, 72f), () => canvasScript.Eatbar(), primary: true);
        KeyLabel(Label(card.gameObject, "Hint", "", HudStyle.Small, TextAnchor.MiddleLeft, UIAnchor.BottomLeft, new Vector2(16f, 10f), new Vector2(170f, 24f), HudStyle.InkMuted), "Press {Eat} to bite");
        card.gameObject.SetActive(false);
        qm.Eat = card.gameObject;
        canvasScript.Eat = card;
        qm.EatBAR = canvasScript.EatBAR = bar;
    }

    /// <summary>The desktop controls at a glance, until the player confirms them once.</summary>
    static void ControlsCard(SceneObject root)
    {
        Image card = Card(root, "ControlsCard", UIAnchor.Bottom, new Vector2(0f, 16f), new Vector2(600f, 118f));
        string keys = "W A S D move    {Jump} jump    {Fire1} attack\n{Fire3} dash    {Roll} roll    {Special} power    {Eat} eat\n{Cancel} pause    {LockOn} lock on    wheel zoom    {MapZoomIn} {MapZoomOut} map\nhold {Pointer} to click the buttons on screen";
        KeyLabel(Label(card.gameObject, "Keys", "", HudStyle.Small, TextAnchor.MiddleLeft, UIAnchor.Left, new Vector2(18f, 0f), new Vector2(440f, 100f)),
            keys);
        tutorialPan pan = card.gameObject.AddComponent<tutorialPan>();
        Button(card.gameObject, "GotIt", "GOT IT", UIAnchor.Right, new Vector2(-16f, 0f), new Vector2(120f, 56f), pan.tutorial, primary: true, fontSize: HudStyle.Label);
    }
}
