using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Keeps the chase camera out of walls and roofs: when scenery stands between the flyer and where the camera
/// trails, the camera is pulled in along that line to just short of it, and eases back out once clear.
/// </summary>
sealed class ChaseClearance : Component
{
    public Transform? target;

    /// <summary>Room kept round the camera, so its near plane stays out of the wall too.</summary>
    const float Radius = 0.6f;

    /// <summary>Never nearer the flyer than this, or the view would be all flyer.</summary>
    const float Closest = 2f;

    public override void LateUpdate()
    {
        if (target is null || !target.gameObject.activeInHierarchy) return;
        Vector3 from = target.position;
        Vector3 to = transform.position - from;
        float d = to.Length();
        if (d < Closest) return;
        Vector3 way = to / d;
        // The flyer's own body is where the cast starts, so it is not hit.
        if (Physics.SphereCast(from, Radius, way, out RaycastHit hit, d)) transform.position = from + way * MathF.Max(hit.distance, Closest);
    }
}
