using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Marks the hero's flyer for the flight cameras, with its off-screen indicator and its spline controller.</summary>
public sealed class PlayerManager : Component
{
    public PlayerController? PlayerControl;
    public Indicator? Indicate;

    public override void Awake()
    {
        Indicate = GetComponent<Indicator>();
        PlayerControl = GetComponent<PlayerController>();
    }
}
