using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The jointed parts of a hound model that its pose component turns.</summary>
sealed class HoundParts
{
    public Transform body = null!;
    public Transform head = null!;
    public Transform tail = null!;

    /// <summary>The body's mesh, which swells a little as the hound breathes.</summary>
    public Transform torso = null!;

    /// <summary>Shoulders and hips: front left, front right, hind left, hind right.</summary>
    public readonly Transform[] legs = new Transform[4];

    /// <summary>The knee (front) or hock (hind) joint below each of <see cref="legs"/>.</summary>
    public readonly Transform[] knees = new Transform[4];

    /// <summary>The wardrobe's pieces, in its order.</summary>
    public readonly List<SceneObject?> clothes = new();
    public readonly List<SceneObject?> heads = new();
    public readonly List<SceneObject?> weapons = new();
}
