namespace Ironwarden.Game;

/// <summary>An amount of one item of either database.</summary>
public sealed class Ingredients
{
    public int itemId = 1;
    public int itemType = (int)ItType.Usable;
    public int quantity = 1;
}
