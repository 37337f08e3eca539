using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// A designer's state of an <see cref="AnimatorController"/> layer: a named motion of <see cref="length"/>
/// seconds, looping or not. With root motion applied, a state may move its object by <see cref="rootVelocity"/>
/// (local metres a second) and turn it by <see cref="rootTurnSpeed"/> (degrees a second about up), each
/// scaled by a float parameter when one is named.
/// </summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, int layer, float length, bool loop)
    {
        this.name = name;
        this.layer = layer;
        this.length = Math.Max(0f, length);
        this.loop = loop;
    }

    public string name { get; }
    public int layer { get; }
    public float length { get; }
    public bool loop { get; }
    public float speed { get; set; } = 1f;
    public Vector3 rootVelocity { get; set; }
    public string? rootVelocityParameter { get; set; }
    public float rootTurnSpeed { get; set; }
    public string? rootTurnParameter { get; set; }

    public override string ToString() => $"AnimatorState '{name}' (layer {layer})";
}
