/*
 * Names the row kinds that drawing and input handling switch on.
 */
namespace Ironwarden.Desktop.Settings;

enum SettingsRowKind { Cycle, Toggle, Slider, Binding, Button }
