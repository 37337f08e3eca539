namespace Ironwarden.Engine;

/// <summary>A push button: a press and release over it (while interactable) calls every <see cref="onClick"/> handler.</summary>
public sealed class Button : Selectable
{
    public Button() => onClick = new UIEvent(this);

    public UIEvent onClick { get; }

    private protected override void Click() => onClick.Invoke();
}
