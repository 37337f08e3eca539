namespace Ironwarden.Game;

/// <summary>Who fights whom, by tag: the hero's side against enemies and animals.</summary>
public static class CombatSides
{
    public const string Player = "Player";
    public const string Enemy = "Enemy";

    /// <summary>True when a fighter of <paramref name="side"/> may hurt a character tagged <paramref name="targetTag"/>.</summary>
    public static bool Hostile(string side, string targetTag) => side switch
    {
        Player => targetTag is "Enemy" or "Animal",
        Enemy => targetTag is "Player" or "Ally",
        _ => false,
    };
}
