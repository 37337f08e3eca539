namespace Ironwarden.Engine;

/// <summary>The host's side of one recorded frame: its wall-clock time, the window's size and whether the settings screen was showing.</summary>
public record struct ReplayFrame(float DeltaTime, int Width, int Height, bool SettingsScreenOpen);
