using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The traffic's routes: closed loops of waypoints on the right-hand lane, round the ring road and round
/// city blocks, each loop in both directions. A route is an object whose children, in order, are its
/// waypoints, as the traffic driver reads them.
/// </summary>
static class TrafficRoutes
{
    /// <summary>From a street's centre line to the middle of its lane.</summary>
    public const float Lane = 3.5f;
    /// <summary>Waypoints stand this far apart along a street.</summary>
    const float Spacing = 30f;
    /// <summary>Before and after a corner, the last and first waypoint of a side stand this far from it.</summary>
    const float CornerLead = 14f;

    /// <summary>Rectangles of streets (west, south, east, north centre lines) the loops go round.</summary>
    public static readonly (string name, float x0, float z0, float x1, float z1)[] Loops =
    {
        ("Ring", -WorldLayout.Ring, -WorldLayout.Ring, WorldLayout.Ring, WorldLayout.Ring),
        ("Inner", -90f, -90f, 90f, 90f),
        ("Avenue", -30f, -150f, 30f, 150f),
        ("Crosstown", -150f, -30f, 150f, 30f),
    };

    public static SceneObject Route(Transform parent, string name, float x0, float z0, float x1, float z1, bool anticlockwise)
    {
        var route = new SceneObject(name, parent);
        // Anticlockwise seen from above, the right-hand lane is the outer one; clockwise it is the inner one.
        float o = anticlockwise ? Lane : -Lane;
        Vector2[] corners = anticlockwise
            ? new[] { new Vector2(x0 - o, z0 - o), new Vector2(x1 + o, z0 - o), new Vector2(x1 + o, z1 + o), new Vector2(x0 - o, z1 + o) }
            : new[] { new Vector2(x0 - o, z0 - o), new Vector2(x0 - o, z1 + o), new Vector2(x1 + o, z1 + o), new Vector2(x1 + o, z0 - o) };
        int n = 0;
        for (int side = 0; side < 4; side++)
        {
            Vector2 a = corners[side], b = corners[(side + 1) % 4];
            float length = Vector2.Distance(a, b);
            Vector2 along = (b - a) / length;
            Point(route, a, ref n);
            int steps = Math.Max(1, (int)MathF.Round((length - 2f * CornerLead) / Spacing));
            for (int i = 0; i <= steps; i++)
                Point(route, a + along * (CornerLead + (length - 2f * CornerLead) * i / steps), ref n);
        }
        return route;
    }

    /// <summary>
    /// A route that goes round a loop <paramref name="laps"/> times and then along <paramref name="away"/>
    /// (corners on the right-hand lane) to its last point, where the car that drives it ends its run.
    /// </summary>
    public static SceneObject OneWay(SceneObject loop, int laps, Vector2[] away)
    {
        int lap = loop.transform.childCount;
        int n = lap;
        for (int round = 1; round < laps; round++)
            for (int i = 0; i < lap; i++)
            {
                Vector3 at = loop.transform.GetChild(i).position;
                Point(loop, new Vector2(at.X, at.Z), ref n);
            }
        for (int side = 0; side + 1 < away.Length; side++)
        {
            Vector2 a = away[side], b = away[side + 1];
            float length = Vector2.Distance(a, b);
            Vector2 along = (b - a) / length;
            Point(loop, a, ref n);
            int steps = Math.Max(1, (int)MathF.Round((length - 2f * CornerLead) / Spacing));
            for (int i = 0; i <= steps; i++)
                Point(loop, a + along * (CornerLead + (length - 2f * CornerLead) * i / steps), ref n);
        }
        Point(loop, away[^1], ref n);
        return loop;
    }

    static void Point(SceneObject route, Vector2 at, ref int n) =>
        WorldKit.Marker($"Waypoint{n++}", route.transform, new Vector3(at.X, 0f, at.Y));

    /// <summary>Where on its route a car starts: at waypoint <paramref name="index"/>, facing the next one.</summary>
    public static (Vector3 at, float yaw, int next) Start(SceneObject route, int index)
    {
        int count = route.transform.childCount;
        Vector3 a = route.transform.GetChild(index % count).position;
        Vector3 b = route.transform.GetChild((index + 1) % count).position;
        Vector3 d = b - a;
        return (a, MathF.Atan2(d.X, d.Z) * 180f / MathF.PI, (index + 1) % count);
    }
}
