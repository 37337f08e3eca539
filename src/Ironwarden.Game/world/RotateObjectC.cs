using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Turns about its own axes at a steady number of degrees a second: fans, windmills, wheels.</summary>
public sealed class RotateObjectC : Component
{
    public float rotateX;
    public float rotateY = 5f;
    public float rotateZ;

    public override void Update() => transform.Rotate(new Vector3(rotateX, rotateY, rotateZ) * Time.deltaTime);
}
