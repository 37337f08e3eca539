using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The beast hero's finishing move.</summary>
public sealed class FuriousAttack : Component
{
    /// <summary>Marks the enemies the player can pick; the marks come with the beast attacks.</summary>
    public void showTargets()
    {
    }
}
