using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The walking hero's input and actions.</summary>
public sealed class PlayerInputControllerC : Component
{
    /// <summary>Food is in reach: set by the quest manager's eat prompt.</summary>
    public bool eats;

    /// <summary>Read and cleared by the HUD walk-throughs.</summary>
    public bool tutorial = true;

    /// <summary>The walk-through's step counter; 50 once a quest dialog was closed.</summary>
    public int tutorialprogress;

    public float maxStamina = 1f;

    /// <summary>Shown by the health bar as stamina / 100.</summary>
    public float stamina = 1f;
}
