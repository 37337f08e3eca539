using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The combat package's melee attack of a character.</summary>
public sealed class AttackTriggerC : Component
{
    /// <summary>A hit asked for from the HUD; the attack performs it.</summary>
    public bool hitRequest;

    /// <summary>The package offers a jump here that does nothing; the motor jumps.</summary>
    public void Jump()
    {
    }
}
