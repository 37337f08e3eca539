namespace Ironwarden.Desktop.Input;

/// <summary>One row of the binding table: its stored id, the label the settings screen shows, what it does, and its default inputs.</summary>
sealed record BindingAction(string id, string label, ActionKind kind, InputBinding[] defaults)
{
    /// <summary>The on-screen button (and Input button) a <see cref="ActionKind.Button"/> action holds.</summary>
    public string buttonName => id;
}
