namespace Ironwarden.Desktop.Settings;

/// <summary>
/// One line of the settings screen: a label and a control. A cycle steps through choices, a toggle flips,
/// a slider runs between <see cref="min"/> and <see cref="max"/>, a binding row shows an action's inputs
/// (index <see cref="action"/> of the binding table) and takes a new one when clicked.
/// </summary>
sealed record SettingsRow(string label, SettingsRowKind kind, Func<string> value, Action<int>? step = null,
    Func<int>? read = null, Action<int>? write = null, int min = 0, int max = 100, int action = -1);
