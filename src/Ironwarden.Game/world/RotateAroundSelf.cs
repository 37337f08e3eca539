using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Turns about its own axes by <see cref="dir"/> x <see cref="speed"/> degrees every frame.</summary>
public sealed class RotateAroundSelf : Component
{
    public Vector3 dir;
    public float speed;

    public override void Update() => transform.Rotate(dir * speed);
}
