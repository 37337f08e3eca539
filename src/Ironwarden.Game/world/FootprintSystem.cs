using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The scene's footprint trail; the walking controls look it up at start.</summary>
public sealed class FootprintSystem : Component
{
}
