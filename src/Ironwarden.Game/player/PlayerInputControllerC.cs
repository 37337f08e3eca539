using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The walking hero's input and actions.</summary>
public sealed class PlayerInputControllerC : Component
{
    /// <summary>Food is in reach: set by the quest manager's eat prompt.</summary>
    public bool eats;
}
