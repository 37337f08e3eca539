using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Marks a part that came loose from the breakable plane; it stays in the scene.</summary>
public sealed class CDestroy : Component
{
}
