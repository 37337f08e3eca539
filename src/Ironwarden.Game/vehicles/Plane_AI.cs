using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Marks a plane flown by the computer.</summary>
public sealed class Plane_AI : Component
{
}
