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

    /// <summary>Side of the squares, in metres, over which the height of the scenery is looked up once and kept.</summary>
    const float Cell = 8f;

    // What stands in the world does not move: a square's height is cast for once, not every frame for every flyer.
    readonly Dictionary<(int, int), float> standing = new();

    /// <summary>The lowest an AI flyer may aim over that point: clear of what stands there, and with a fixed floor not below the centre.</summary>
    public float FloorAt(Vector3 at)
    {
        float floor = FixedFloor ? transform.position.Y : float.NegativeInfinity;
        var cell = ((int)MathF.Floor(at.X / Cell), (int)MathF.Floor(at.Z / Cell));
        if (!standing.TryGetValue(cell, out float top)) standing[cell] = top = StandingTop(new Vector3((cell.Item1 + 0.5f) * Cell, 0f, (cell.Item2 + 0.5f) * Cell));
        return MathF.Max(floor, top + Clearance);
    }

    /// <summary>The top of the scenery within reach of the point; flyers, cars and walkers in the way are passed over.</summary>
    float StandingTop(Vector3 at)
    {
        var from = new Vector3(at.X, Sky, at.Z);
        // The cast goes on from a moving body it met, and what it starts in is not hit.
        for (int tries = 0; tries < 6; tries++)
        {
            if (!Physics.SphereCast(from, Reach + Cell * 0.71f, Vec.down, out RaycastHit hit, from.Y + Sky)) break;
            if (hit.rigidbody is null && hit.collider is not CharacterController) return hit.point.Y;
            from.Y -= hit.distance;
        }
        return float.NegativeInfinity;
    }
}
