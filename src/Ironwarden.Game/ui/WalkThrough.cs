using System.Collections;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The step machine both HUD walk-throughs share: each step waits, reveals one HUD element and freezes the
/// game with a message until the box's close button starts the next step. The counter lives on the
/// player's controller; only the end is saved ("tutorialAccess" = "false").
/// </summary>
public abstract class WalkThrough : Component
{
    public SceneObject? player;
    public SceneObject? minimap;
    public Image? health;
    public Image? panel;

    /// <summary>A strip with a text and a clip animation among its children.</summary>
    public Image? notifier;

    /// <summary>The box's message line.</summary>
    public Text? showText;

    /// <summary>The messages: step n shows entry n - 1.</summary>
    public string[] dialogs = new string[8];

    public string tutorialAccess = "true";
    public PlayerInputControllerC? playerClass;

    /// <summary>The box that carries the walk-through's messages.</summary>
    protected abstract Component? MessageBox { get; }

    protected abstract Component? InfoButtonWidget { get; }

    /// <summary>How long the sample notification stays before its message.</summary>
    protected abstract float NotifierHold { get; }

    protected abstract float InfoButtonWait { get; }

    protected PlayerInputControllerC? Progress => player?.GetComponent<PlayerInputControllerC>();

    public override void Start()
    {
        tutorialAccess = SettingsStore.GetString("tutorialAccess");
        playerClass = FindObjectOfType<PlayerInputControllerC>();
    }

    /// <summary>Starts the walk-through on the first frame the player's tutorial is due.</summary>
    protected bool Due => tutorialAccess == "true" && playerClass is { tutorial: true, tutorialprogress: <= 0 };

    protected void Begin()
    {
        Show(health, false);
        Show(panel, false);
        minimap?.SetActive(false);
        Show(notifier, true);
        if (Progress is { } progress) progress.tutorialprogress++;
        StartRoutine(WaitForWalk());
    }

    /// <summary>Starts the routine of a step from 2 to 7; the box is hidden and the game resumed first.</summary>
    protected void NextStep(int step)
    {
        if (step == 4) notifier?.GetComponent<ClipAnimation>()?.Play("Notifier_Close");
        Run();
        IEnumerator? next = step switch
        {
            2 => WaitForMiniMap(),
            3 => WaitForNotifier(),
            4 => WaitForPanel(),
            5 => WaitForInfoButton(),
            6 => WaitForQuest(),
            7 => Quest0(),
            _ => null,
        };
        if (next is not null) StartRoutine(next);
    }

    public void Run()
    {
        Show(MessageBox, false);
        Time.timeScale = 1f;
        Cursor.lockState = CursorLockMode.Locked;
    }

    public void Break()
    {
        Cursor.lockState = CursorLockMode.None;
        Show(MessageBox, true);
        int step = Progress?.tutorialprogress ?? 0;
        if (showText is not null && step >= 1 && step <= dialogs.Length) showText.text = dialogs[step - 1];
        Time.timeScale = 0f;
    }

    IEnumerator WaitForWalk()
    {
        yield return Wait.Seconds(2f);
        Show(health, true);
        Break();
    }

    IEnumerator WaitForMiniMap()
    {
        yield return Wait.Seconds(1f);
        minimap?.SetActive(true);
        Break();
    }

    IEnumerator WaitForNotifier()
    {
        yield return Wait.Seconds(1f);
        Transform? strip = notifier is not null && notifier.transform.childCount > 0 ? notifier.transform.GetChild(0) : null;
        Text? text = strip?.gameObject.GetComponentInChildren<Text>(true);
        if (text is not null) text.text = "Quests Notification will be displayed here";
        strip?.gameObject.GetComponentInChildren<ClipAnimation>(true)?.Play("Notifier_Open");
        yield return Wait.Seconds(NotifierHold);
        Break();
    }

    IEnumerator WaitForPanel()
    {
        yield return Wait.Seconds(1f);
        Show(panel, true);
        Break();
    }

    IEnumerator WaitForInfoButton()
    {
        yield return Wait.Seconds(InfoButtonWait);
        Show(InfoButtonWidget, true);
        Break();
    }

    IEnumerator WaitForQuest()
    {
        yield return Wait.Seconds(0.5f);
        Break();
    }

    IEnumerator Quest0()
    {
        yield return Wait.Seconds(0.5f);
        Break();
    }

    protected static void Show(Component? widget, bool on) => widget?.gameObject.SetActive(on);
}
