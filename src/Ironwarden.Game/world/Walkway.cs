using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Where people walk: corner points joined along the pavements and across the streets at the crossings, and
/// the areas a walker may step into when it makes way.
/// </summary>
public sealed class Walkway : Component
{
    public readonly List<Vector3> points = new();
    public readonly List<List<int>> links = new();
    readonly HashSet<(int, int)> crossings = new();

    /// <summary>Rectangles (centre and half size, on the ground plane) that are pavement, plaza or crossing.</summary>
    public readonly List<(Vector2 centre, Vector2 half)> areas = new();

    public int AddPoint(Vector3 at)
    {
        points.Add(at);
        links.Add(new List<int>());
        return points.Count - 1;
    }

    public void Link(int a, int b, bool crossing = false)
    {
        links[a].Add(b);
        links[b].Add(a);
        if (crossing) crossings.Add((Math.Min(a, b), Math.Max(a, b)));
    }

    public bool IsCrossing(int a, int b) => crossings.Contains((Math.Min(a, b), Math.Max(a, b)));

    public bool Walkable(Vector3 p)
    {
        foreach ((Vector2 c, Vector2 h) in areas)
            if (MathF.Abs(p.X - c.X) <= h.X && MathF.Abs(p.Z - c.Y) <= h.Y) return true;
        return false;
    }

    /// <summary>The way on from <paramref name="at"/>, not back to <paramref name="came"/> unless there is no other.</summary>
    public int Next(int at, int came, System.Random random)
    {
        List<int> ways = links[at];
        if (ways.Count == 0) return at;
        if (ways.Count == 1) return ways[0];
        int pick = ways[random.Next(ways.Count)];
        return pick == came ? ways[(ways.IndexOf(pick) + 1 + random.Next(ways.Count - 1)) % ways.Count] : pick;
    }
}
