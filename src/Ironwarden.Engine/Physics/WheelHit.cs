using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>Where a wheel's probe met the ground in the last physics step.</summary>
public struct WheelHit
{
    public Vector3 point { get; internal set; }
    public Vector3 normal { get; internal set; }
    public Collider collider { get; internal set; }
    /// <summary>The wheel's rolling direction (steering included), flattened onto the ground.</summary>
    public Vector3 forwardDir { get; internal set; }
    public Vector3 sidewaysDir { get; internal set; }
    /// <summary>Distance from the wheel centre down to the ground.</summary>
    public float distance { get; internal set; }
}
