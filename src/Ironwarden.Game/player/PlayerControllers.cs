using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The flying robot's controls; the flight-combat overlay switches them off behind its screens.</summary>
public sealed class PlayerControllers : Component
{
    /// <summary>Controls are read only while true.</summary>
    public bool Active = true;

    /// <summary>The "Fire5" input may launch weapons.</summary>
    public bool allowFire = true;
}
