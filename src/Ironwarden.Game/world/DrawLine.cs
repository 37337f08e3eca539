using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The scene objects a line is drawn through, as the designer listed them.</summary>
public sealed class DrawLine : Component
{
    public SceneObject?[] points = Array.Empty<SceneObject?>();
}
