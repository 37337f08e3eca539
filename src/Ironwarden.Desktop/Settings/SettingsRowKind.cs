namespace Ironwarden.Desktop.Settings;

/// <summary>A heading names the group of rows under it and takes no focus.</summary>
enum SettingsRowKind { Cycle, Toggle, Slider, Binding, Button, Heading }
