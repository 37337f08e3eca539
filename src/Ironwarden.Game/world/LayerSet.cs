using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>A named layer and the scene objects that are put on it.</summary>
public sealed class LayerSet
{
    public string Name = "";
    public int Layer;
    public SceneObject?[] Objects = Array.Empty<SceneObject?>();
}
