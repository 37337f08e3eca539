using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Marks the scene objects that belong to the tutorials.</summary>
public sealed class Tutorials : Component
{
}
