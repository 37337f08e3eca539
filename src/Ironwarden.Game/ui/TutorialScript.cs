using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The tutorial walk-through: the HUD elements one message at a time in a tutorial box of its own. It ends by
/// handing the controls back to the player rather than starting a quest.
/// </summary>
public sealed class TutorialScript : WalkThrough
{
    public Image? infoButton;

    /// <summary>The quest dialog box, only hidden here.</summary>
    public Image? DialogBox;

    public Image? TutorialBox;

    protected override Component? MessageBox => TutorialBox;
    protected override Component? InfoButtonWidget => infoButton;
    protected override float NotifierHold => 1f;
    protected override float InfoButtonWait => 1f;

    public override void Update()
    {
        if (!Due) return;
        Show(DialogBox, false);
        Show(TutorialBox, false);
        Begin();
    }

    public void closeDialog()
    {
        PlayerInputControllerC? progress = Progress;
        if (progress is null) return;
        int step = ++progress.tutorialprogress;
        if (step is >= 2 and <= 7) NextStep(step);
        else if (step == 8)
        {
            Run();
            SettingsStore.SetString("tutorialAccess", "false");
            progress.tutorial = false;
        }
        else if (step >= 10) Run();
    }
}
