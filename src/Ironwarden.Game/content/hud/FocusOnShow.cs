using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Gives a dialog's main button the keyboard focus when it shows, so Return or a gamepad's confirm presses it.</summary>
sealed class FocusOnShow : Component
{
    public override void OnEnable() => World.Current.ui.SetSelected(GetComponent<Selectable>());
}
