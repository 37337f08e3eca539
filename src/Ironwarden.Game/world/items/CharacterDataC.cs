using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The list of selectable characters that designers fill in.</summary>
public sealed class CharacterDataC : Component
{
    public PlayerData[] player = { new(), new(), new() };
}
