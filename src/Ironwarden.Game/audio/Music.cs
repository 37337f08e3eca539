namespace Ironwarden.Game;

/// <summary>The sound manager's music tracks, by index.</summary>
public static class Music
{
    public static readonly string[] musicFiles = { "Hustle", "Police Siren 2" };
}
