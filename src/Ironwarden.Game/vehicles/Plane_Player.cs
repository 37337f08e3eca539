using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Marks a plane flown by the player.</summary>
public sealed class Plane_Player : Component
{
}
