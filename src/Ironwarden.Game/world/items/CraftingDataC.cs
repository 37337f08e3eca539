using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The crafting recipes that designers fill in.</summary>
public sealed class CraftingDataC : Component
{
    public CraftData[] craftingData = { new(), new(), new() };
}
