using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The HUD canvas of the gameplay scene: the first-quest walk-through of the HUD elements, the eat prompt
/// and its bar, and the new-quest and time-up dialogs it offers the quest manager.
/// </summary>
public sealed class CanvasScript : WalkThrough
{
    /// <summary>Closing a quest dialog parks the walk-through here, past every step.</summary>
    public const int DialogClosed = 50;

    /// <summary>The dialog box; its first text among its children carries the quest dialogs' messages.</summary>
    public Image? DialogBox;

    public Button? infoButton;
    public Image? Eat;
    public Image? EatBAR;
    public bool allowEat = true;
    public float eatProgress = 1f;
    public bool newQuest;
    public bool StartAgain;
    public QuestManager? qm;

    protected override Component? MessageBox => DialogBox;
    protected override Component? InfoButtonWidget => infoButton;
    protected override float NotifierHold => 2f;
    protected override float InfoButtonWait => 2f;

    public override void Start()
    {
        base.Start();
        qm = FindObjectOfType<QuestManager>();
    }

    public override void Update()
    {
        if (!Due) return;
        Show(DialogBox, false);
        Show(infoButton, false);
        Begin();
    }

    public void showEat()
    {
        playerClass = FindObjectOfType<PlayerInputControllerC>();
        if (playerClass is null) return;
        playerClass.eats = true;
        Show(Eat, true);
    }

    public void hideEat() => Show(Eat, false);

    /// <summary>One bite: five from a full bar in float steps; the sixth closes the prompt and refills it.</summary>
    public bool Eatbar()
    {
        if (eatProgress > 0.2f)
        {
            eatProgress -= 0.2f;
            if (EatBAR is not null) EatBAR.fillAmount = eatProgress;
            allowEat = true;
            return true;
        }
        Show(Eat, false);
        eatProgress = 1f;
        allowEat = false;
        return false;
    }

    public void StartNewQuest(bool newQuest)
    {
        qm = FindObjectOfType<QuestManager>();
        if (qm is null) return;
        qm.startok = false;
        Show(DialogBox, true);
        Cursor.lockState = CursorLockMode.None;
        SetDialogText("Get Ready For New Quest");
        Time.timeScale = 0f;
        this.newQuest = newQuest;
    }

    public void TimeUpStartAgain()
    {
        Show(DialogBox, true);
        SetDialogText("Time Up ! You have to start Quest from start !");
        StartAgain = true;
    }

    public void closeDialog()
    {
        PlayerInputControllerC? progress = Progress;
        if (progress is not null) progress.tutorialprogress++;
        if (StartAgain)
        {
            Show(DialogBox, false);
            StartAgain = false;
            if (progress is not null) progress.tutorialprogress = DialogClosed;
            Time.timeScale = 1f;
        }
        if (newQuest)
        {
            Show(DialogBox, false);
            newQuest = false;
            Cursor.lockState = CursorLockMode.Locked;
            if (progress is not null) progress.tutorialprogress = DialogClosed;
            Time.timeScale = 1f;
        }
        int step = progress?.tutorialprogress ?? 0;
        if (step is >= 2 and <= 7)
        {
            NextStep(step);
            if (step == 7) Show(infoButton, true);
        }
        else if (step == 8)
        {
            Run();
            SettingsStore.SetString("tutorialAccess", "false");
            qm?.getQuest(0);
        }
    }

    void SetDialogText(string message)
    {
        Text? text = DialogBox?.GetComponentInChildren<Text>(true);
        if (text is not null) text.text = message;
    }
}
