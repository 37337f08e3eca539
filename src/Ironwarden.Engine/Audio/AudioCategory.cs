namespace Ironwarden.Engine;

/// <summary>Which of the player's two volume settings a source follows.</summary>
public enum AudioCategory { Effects, Music }
