namespace Ironwarden.Desktop.Settings;

/// <summary>A heading names the group of rows under it; a readout shows a live value. Neither takes focus.</summary>
enum SettingsRowKind { Cycle, Toggle, Slider, Binding, Button, Heading, Readout }
