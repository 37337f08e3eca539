using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The pictures of the compass, the minimap's rim pointers, the health bars and the red edge, drawn in code.</summary>
static class GuideTextures
{
    public static Texture White()
    {
        var t = new Texture(4, 4, "White");
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++) t.SetPixel(x, y, new Color32(255, 255, 255, 255));
        t.Apply();
        return t;
    }

    public enum Side { Left, Right, Top, Bottom }

    /// <summary>White, opaque along one side and fading to clear across the picture; tinted red when drawn.</summary>
    public static Texture Edge(Side side)
    {
        const int size = 64;
        var t = new Texture(size, size, "Edge" + side) { wrapMode = TextureWrapMode.Clamp };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int from = side switch { Side.Left => x, Side.Right => size - 1 - x, Side.Top => y, _ => size - 1 - y };
                float k = 1f - from / (size - 1f);
                t.SetPixel(x, y, new Color32(255, 255, 255, (byte)(255f * k * k)));
            }
        t.Apply();
        return t;
    }

    /// <summary>An amber triangle pointing down with a dark rim: the compass's target mark.</summary>
    public static Texture Marker() => Triangle("CompassMarker", 180f, (Color32)HudStyle.Accent);

    /// <summary>A white triangle pointing <paramref name="degrees"/> clockwise from up, with a dark rim.</summary>
    public static Texture Pointer(float degrees) => Triangle("RimPointer" + degrees, degrees, new Color32(255, 255, 255, 255));

    /// <summary>A white ring with a dark rim, for the target inside the minimap.</summary>
    public static Texture Ring()
    {
        const int size = 32;
        var t = new Texture(size, size, "TargetRing");
        var c = new Vector2((size - 1) / 2f);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = Vector2.Distance(new Vector2(x, y), c);
                Color32 p = d > 15.5f ? default : d > 13.5f ? new Color32(20, 20, 20, 230) : d > 10f ? new Color32(255, 255, 255, 255) : d > 8f ? new Color32(20, 20, 20, 200) : default;
                t.SetPixel(x, y, p);
            }
        t.Apply();
        return t;
    }

    static Texture Triangle(string name, float degrees, Color32 fill)
    {
        const int size = 32;
        var t = new Texture(size, size, name);
        var c = new Vector2((size - 1) / 2f);
        Vector2 Corner(float turn, float length)
        {
            float a = (degrees + turn) * MathF.PI / 180f;
            // Screen rows run downwards: up is -y.
            return c + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * length;
        }
        Vector2 tip = Corner(0f, 14f), l = Corner(-140f, 12f), r = Corner(140f, 12f);
        var dark = new Color32(20, 20, 20, 235);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2(x, y);
                float inside = Inside(p, tip, l, r);
                t.SetPixel(x, y, inside > 2f ? fill : inside > 0f ? dark : default);
            }
        t.Apply();
        return t;
    }

    /// <summary>How far inside the triangle the point lies, in pixels; negative outside.</summary>
    static float Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float sign = Cross(b - a, c - a) < 0f ? -1f : 1f;
        return MathF.Min(Edge(p, a, b, sign), MathF.Min(Edge(p, b, c, sign), Edge(p, c, a, sign)));
    }

    static float Edge(Vector2 p, Vector2 a, Vector2 b, float sign) => sign * Cross(b - a, p - a) / Vector2.Distance(a, b);

    static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
