using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>On short-lived effects: removes its scene object after <see cref="duration"/> seconds.</summary>
public sealed class DestroyObjectC : Component
{
    public float duration = 1.5f;

    public override void Start() => SceneObject.Destroy(gameObject, duration);
}
