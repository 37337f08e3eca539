namespace Ironwarden.Game;

/// <summary>Which database an ingredient's item id points into.</summary>
public enum ItType
{
    Usable = 0,
    Equipment = 1,
}
