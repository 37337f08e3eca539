using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>A minimap icon that follows its target on the map.</summary>
public sealed class MinimapMark : Component
{
    public SceneObject? target;
}
