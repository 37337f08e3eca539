namespace Ironwarden.Game;

/// <summary>One crafting recipe: what goes in and what comes out.</summary>
public sealed class CraftData
{
    public string itemName = "";
    public Ingredients[] ingredient = { new(), new() };
    public Ingredients gotItem = new();
}
