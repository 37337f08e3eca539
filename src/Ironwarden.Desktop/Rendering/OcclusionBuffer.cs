using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Desktop.Rendering;

/// <summary>
/// A coarse picture of how far away a perspective view's big solid boxes (buildings) are, drawn on the processor
/// while the view is batched, so that what stands wholly behind them is not sent to the driver: from the plaza
/// the jungle's trees stand behind the city's blocks. It errs one way only: a cell counts as covered only when a
/// box's outline holds all of it, and it is given the depth of the box's farthest corner.
/// </summary>
sealed class OcclusionBuffer
{
    public const int Width = 128, Height = 72;

    /// <summary>A box hides what is behind it when it is at least this big along each of its sides (a building, not a kerb or a bench).</summary>
    public const float OccluderSize = 4f;

    readonly float[] depth = new float[Width * Height];
    readonly Vector2[] corners = new Vector2[8];
    readonly Vector2[] hull = new Vector2[16];
    readonly bool[] inside = new bool[(Width + 1) * (Height + 1)];
    Matrix4x4 viewProjection;
    float near;

    /// <summary>Clears the picture for a view with this view-projection matrix and near plane.</summary>
    public void Begin(Matrix4x4 viewProjection, float near)
    {
        this.viewProjection = viewProjection;
        this.near = near;
        Array.Fill(depth, float.PositiveInfinity);
    }

    /// <summary>Whether a renderer hides what stands behind it: an opaque box big in every direction.</summary>
    public static bool IsOccluder(MeshRenderer r, Matrix4x4 world) =>
        r.shape == MeshShape.Box && (r.sharedMaterial?.color.a ?? 1f) >= 0.999f
        && new Vector3(world.M11, world.M12, world.M13).LengthSquared() >= OccluderSize * OccluderSize
        && new Vector3(world.M21, world.M22, world.M23).LengthSquared() >= OccluderSize * OccluderSize
        && new Vector3(world.M31, world.M32, world.M33).LengthSquared() >= OccluderSize * OccluderSize;

    /// <summary>Draws the unit box placed by <paramref name="world"/> into the picture.</summary>
    public void AddBox(Matrix4x4 world)
    {
        float farthest = 0f;
        // Clip space is linear in position: the corners are the middle plus or minus the half sides, each projected once.
        Vector4 middle = Vector4.Transform(new Vector4(world.Translation, 1f), viewProjection);
        Vector4 sx = Project(new Vector3(world.M11, world.M12, world.M13) * 0.5f), sy = Project(new Vector3(world.M21, world.M22, world.M23) * 0.5f);
        Vector4 sz = Project(new Vector3(world.M31, world.M32, world.M33) * 0.5f);
        for (int i = 0; i < 8; i++)
        {
            Vector4 clip = Corner(middle, sx, sy, sz, i);
            // A box reaching behind the eye has no outline on screen to speak of.
            if (clip.W <= near) return;
            corners[i] = Cell(clip);
            farthest = MathF.Max(farthest, clip.W);
        }
        int n = Hull(corners, hull);
        if (n < 3) return;
        Vector2 lo = hull[0], hi = hull[0];
        for (int i = 1; i < n; i++)
        {
            lo = Vector2.Min(lo, hull[i]);
            hi = Vector2.Max(hi, hull[i]);
        }
        int x0 = Math.Max(0, (int)MathF.Ceiling(lo.X)), y0 = Math.Max(0, (int)MathF.Ceiling(lo.Y));
        int x1 = Math.Min(Width, (int)MathF.Floor(hi.X)), y1 = Math.Min(Height, (int)MathF.Floor(hi.Y));
        if (x1 - x0 < 1 || y1 - y0 < 1) return;
        int across = x1 - x0 + 1;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                inside[(y - y0) * across + x - x0] = Inside(new Vector2(x, y), n);
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                int at = (y - y0) * across + x - x0;
                if (!inside[at] || !inside[at + 1] || !inside[at + across] || !inside[at + across + 1]) continue;
                ref float d = ref depth[y * Width + x];
                d = MathF.Min(d, farthest);
            }
    }

    /// <summary>Whether the sphere lies wholly behind what the picture holds, every cell it may cover.</summary>
    public bool Hides(Vector3 centre, float radius)
    {
        Vector2 lo = new(float.MaxValue), hi = new(float.MinValue);
        float nearest = float.MaxValue;
        // The corners of the box round the sphere outline it on screen from any side.
        Vector4 middle = Vector4.Transform(new Vector4(centre, 1f), viewProjection);
        Vector4 sx = Project(new Vector3(radius, 0f, 0f)), sy = Project(new Vector3(0f, radius, 0f)), sz = Project(new Vector3(0f, 0f, radius));
        for (int i = 0; i < 8; i++)
        {
            Vector4 clip = Corner(middle, sx, sy, sz, i);
            if (clip.W <= near) return false;
            Vector2 cell = Cell(clip);
            lo = Vector2.Min(lo, cell);
            hi = Vector2.Max(hi, cell);
            nearest = MathF.Min(nearest, clip.W);
        }
        int x0 = Math.Max(0, (int)MathF.Floor(lo.X)), y0 = Math.Max(0, (int)MathF.Floor(lo.Y));
        int x1 = Math.Min(Width - 1, (int)MathF.Floor(hi.X)), y1 = Math.Min(Height - 1, (int)MathF.Floor(hi.Y));
        if (x1 < x0 || y1 < y0) return false;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                if (depth[y * Width + x] >= nearest) return false;
        return true;
    }

    /// <summary>Corner <paramref name="i"/> of 8 of a box in clip space, from its projected middle and half sides.</summary>
    static Vector4 Corner(Vector4 middle, Vector4 sx, Vector4 sy, Vector4 sz, int i) =>
        middle + ((i & 1) == 0 ? -sx : sx) + ((i & 2) == 0 ? -sy : sy) + ((i & 4) == 0 ? -sz : sz);

    /// <summary>A direction's share of clip space (no translation).</summary>
    Vector4 Project(Vector3 direction) => Vector4.Transform(new Vector4(direction, 0f), viewProjection);

    static Vector2 Cell(Vector4 clip) => new((clip.X / clip.W * 0.5f + 0.5f) * Width, (clip.Y / clip.W * 0.5f + 0.5f) * Height);

    bool Inside(Vector2 p, int n)
    {
        for (int i = 0; i < n; i++)
        {
            Vector2 a = hull[i], b = hull[(i + 1) % n];
            if ((b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X) < 0f) return false;
        }
        return true;
    }

    /// <summary>The convex hull of the points, counter-clockwise (monotone chain); returns how many it holds.</summary>
    static int Hull(Vector2[] points, Vector2[] hull)
    {
        Array.Sort(points, static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        int k = 0;
        for (int i = 0; i < points.Length; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], points[i]) <= 0f) k--;
            hull[k++] = points[i];
        }
        for (int i = points.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], points[i]) <= 0f) k--;
            hull[k++] = points[i];
        }
        return k - 1;
    }

    static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
