using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The HUD canvas of the gameplay scene and the dialogs it offers the quest manager.</summary>
public sealed class CanvasScript : Component
{
    /// <summary>The dialog box; its first text among its children carries the message.</summary>
    public SceneObject? DialogBox;

    /// <summary>The dialog box shows the time-up message.</summary>
    public bool StartAgain;

    public void TimeUpStartAgain()
    {
        if (DialogBox is null) return;
        DialogBox.SetActive(true);
        Text? text = DialogBox.GetComponentInChildren<Text>(true);
        if (text is not null) text.text = "Time Up ! You have to start Quest from start !";
        StartAgain = true;
    }
}
