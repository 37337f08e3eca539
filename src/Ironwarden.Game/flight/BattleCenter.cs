using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Marks the centre of an air battle; AI flyers that stray too far fly back to it. It also keeps the fight in
/// the air: no AI flyer aims below its floor, which lies over the roofs and the ground under it.
/// </summary>
public sealed class BattleCenter : Component
{
    /// <summary>AI flyers do not aim below the centre's height.</summary>
    public bool FixedFloor = true;

    /// <summary>Metres an AI flyer keeps above the roofs, the towers and the ground under it.</summary>
    public float Clearance = 20f;

    /// <summary>The floor over a point is the highest thing standing this near it, so a fight stays out of the streets between the towers too.</summary>
    public float Reach = 25f;

    /// <summary>Casts down to the scenery start this high, over the tallest tower.</summary>
    const float Sky = 600f;

    /// <summary>The lowest an AI flyer may aim over that point: clear of what stands there, and with a fixed floor not below the centre.</summary>
    public float FloorAt(Vector3 at)
    {
        float floor = FixedFloor ? transform.position.Y : float.NegativeInfinity;
        var from = new Vector3(at.X, Sky, at.Z);
        // A flyer in the way is passed over: the cast goes on from there, and what it starts in is not hit.
        for (int tries = 0; tries < 4; tries++)
        {
            if (!Physics.SphereCast(from, Reach, Vec.down, out RaycastHit hit, from.Y + Sky)) return floor;
            if (hit.rigidbody is null) return MathF.Max(floor, hit.point.Y + Clearance);
            from.Y -= hit.distance;
        }
        return floor;
    }
}
