using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The minimap package's icon of one scene object.</summary>
public sealed class MinimapIcon : Component
{
    public void Remove() => SceneObject.Destroy(this);
}
