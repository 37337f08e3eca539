using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Keeps its scene object for the rest of the run; each load of its scene adds another.</summary>
public sealed class NotDestroy : Component
{
    public override void Awake() => SceneObject.DontDestroyOnLoad(gameObject);
}
