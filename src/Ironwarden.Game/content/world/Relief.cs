using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The height of the land (metres above the flat city) anywhere in the world: a round hill in the south with a
/// plateau where its quest is fought, a gently rolling jungle floor that lies flat along its path and round its
/// clearings, and a rise along the map's edge that hides the border. The farm stays level: the first quest's
/// fight runs across its fields and lanes. Everything placed in the wild stands at this height.
/// </summary>
static class Relief
{
    /// <summary>The hill's foot stays short of the ring road to its north, where the traffic runs.</summary>
    const float HillPlateau = 22f, HillFoot = 60f;
    const float BermWidth = 14f, BermHeight = 4.5f;

    /// <summary>The fields of the farm as (centre, half size), drawn as patches of the land.</summary>
    public static readonly (Vector3 centre, Vector2 half)[] Fields =
    {
        (WorldLayout.Farm + new Vector3(-25f, 0f, -22f), new Vector2(20f, 17f)),
        (WorldLayout.Farm + new Vector3(25f, 0f, -22f), new Vector2(20f, 17f)),
        (WorldLayout.Farm + new Vector3(-25f, 0f, 22f), new Vector2(17f, 20f)),
        (WorldLayout.Farm + new Vector3(25f, 0f, 22f), new Vector2(20f, 17f)),
    };

    public static float Height(float x, float z) => MathF.Max(MathF.Max(Hill(x, z), Jungle(x, z)), Berm(x, z));

    /// <summary>The point lifted onto the land, if the land there is higher.</summary>
    public static Vector3 OnGround(Vector3 p) => p with { Y = MathF.Max(p.Y, Height(p.X, p.Z)) };

    static float Hill(float x, float z)
    {
        float d = Vector2.Distance(new Vector2(x, z), new Vector2(WorldLayout.Hill.X, WorldLayout.Hill.Z));
        float t = Mathf.Clamp01((HillFoot - d) / (HillFoot - HillPlateau));
        return WorldLayout.HillTop * t * t * (3f - 2f * t);
    }

    /// <summary>Quest places in the jungle where the floor stays flat, so fights there start on level ground,
    /// and the ring of standing stones with its gate, walked up to on the level.</summary>
    static readonly (Vector2 centre, float radius)[] clearings =
    {
        (new(-235f, 0f), 10f), (new(-205f, 110f), 10f), (new(-205f, -20f), 10f),
        (new(LivelyWorldBuilder.Gate.X, LivelyWorldBuilder.Gate.Z), 16f),
    };

    static float Jungle(float x, float z)
    {
        Vector3 j = WorldLayout.Jungle;
        float dx = x - j.X, dz = z - j.Z;
        // Fades in from the jungle's edges, and out along the path through it.
        float mask = Mathf.Clamp01((55f - MathF.Abs(dx)) / 12f) * Mathf.Clamp01((130f - MathF.Abs(dz)) / 12f);
        if (x > -275f) mask *= Mathf.Clamp01((MathF.Abs(z) - 9f) / 8f);
        foreach ((Vector2 c, float r) in clearings) mask *= Mathf.Clamp01((Vector2.Distance(new Vector2(x, z), c) - r) / 12f);
        float waves = MathF.Sin(x * 0.09f + 0.7f) * MathF.Cos(z * 0.06f) + 0.6f * MathF.Sin(z * 0.13f + x * 0.04f + 2f);
        return mask * 1.1f * (waves + 1.6f) * 0.6f;
    }

    static float Berm(float x, float z)
    {
        // The farm's fences run close to the edge in its corner; the land stays flat there.
        if (x > 180f && z > 180f) return 0f;
        // The two sides add up in the corners rather than meet in a crease.
        float tx = Mathf.Clamp01(1f - (WorldLayout.Edge - MathF.Abs(x)) / BermWidth), tz = Mathf.Clamp01(1f - (WorldLayout.Edge - MathF.Abs(z)) / BermWidth);
        return MathF.Min(BermHeight, BermHeight * (tx * tx + tz * tz));
    }
}
