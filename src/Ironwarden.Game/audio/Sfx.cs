namespace Ironwarden.Game;

/// <summary>The sound manager's effects, by index.</summary>
public static class Sfx
{
    public static readonly string[] sfxFiles = { "bonus", "sfx_click", "Idle", "coins_sound" };
}
