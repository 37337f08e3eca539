using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Spins its object about its own axes at a constant rate, degrees a second.</summary>
public sealed class Wheel : Component
{
    public System.Numerics.Vector3 Axis = new(1f, 1f, 1f);

    public override void FixedUpdate() => transform.Rotate(Axis * Time.fixedDeltaTime);
}
