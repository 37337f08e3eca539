namespace Ironwarden.Engine;

/// <summary>An on/off switch: a click flips <see cref="isOn"/>; its check-mark <see cref="graphic"/> shows only while on.</summary>
public sealed class Toggle : Selectable
{
    bool on = true;

    public Toggle() => onValueChanged = new ToggleEvent(this);

    public ToggleEvent onValueChanged { get; }

    /// <summary>The check mark, hidden while off.</summary>
    public Graphic? graphic { get; set; }

    /// <summary>Setting a new value tells <see cref="onValueChanged"/>.</summary>
    public bool isOn
    {
        get => on;
        set
        {
            if (on == value) return;
            on = value;
            onValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => on = value;

    private protected override void Click() => isOn = !isOn;
}
