using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Presses its button when the button's key goes down, unless a dialog lies over the button.</summary>
sealed class ButtonShortcut : Component
{
    /// <summary>The named button (its keys follow the live bindings) that presses this one.</summary>
    public string buttonName = "";

    public override void Update()
    {
        if (!Input.GetButtonDown(buttonName)) return;
        if (GetComponent<Button>() is { } button) World.Current.ui.PressIfReachable(button);
    }
}
