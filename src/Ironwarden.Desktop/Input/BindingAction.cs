namespace Ironwarden.Desktop.Input;

/// <summary>One row of the binding table: its stored id, the label the settings screen shows, its heading there, what it does, and its default inputs.</summary>
sealed record BindingAction(string id, string label, ActionGroup group, ActionKind kind, InputBinding[] defaults)
{
    /// <summary>The on-screen button (and Input button) a <see cref="ActionKind.Button"/> action holds.</summary>
    public string buttonName => id;
}
