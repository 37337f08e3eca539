using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The powers' pictures, drawn in code: the ability button's weapon icons and the furious attack's bite mark.</summary>
static class PowerIcons
{
    const int Size = 96;

    public static Sprite Hammer() => Icon("HammerIcon", (x, y) =>
        (MathF.Abs(x) < 0.1f && y < 0.3f && y > -0.75f) || (MathF.Abs(y - 0.4f) < 0.2f && MathF.Abs(x) < 0.5f));

    public static Sprite Shield() => Icon("ShieldIcon", (x, y) =>
    {
        float d = MathF.Sqrt(x * x + y * y);
        return (d < 0.75f && d > 0.58f) || d < 0.2f;
    });

    public static Sprite Web() => Icon("WebIcon", (x, y) =>
    {
        float d = MathF.Sqrt(x * x + y * y);
        float a = MathF.Atan2(y, x);
        bool spoke = d < 0.8f && MathF.Abs(MathF.Sin(a * 3f)) < 0.08f / MathF.Max(d, 0.1f);
        bool ring = d < 0.8f && MathF.Abs((d * 4f) % 1f - 0.5f) < 0.08f;
        return spoke || ring;
    });

    /// <summary>Two rows of red teeth marks on a clear ground.</summary>
    public static Texture BiteMark()
    {
        const int w = 256, h = 160;
        var t = new Texture(w, h, "BiteMark");
        var red = new Color32(200, 20, 20, 230);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                bool tooth = false;
                for (int k = 0; k < 5; k++)
                {
                    float cx = 40f + k * 44f;
                    float upper = Tooth(x - cx, 48f - y, 1f), lower = Tooth(x - cx - 22f, y - 112f, 1f);
                    tooth |= upper < 1f || lower < 1f;
                }
                t.SetPixel(x, y, tooth ? red : default);
            }
        t.Apply();
        return t;
    }

    /// <summary>Below 1 inside a fang pointing down from its root at (0, 0).</summary>
    static float Tooth(float dx, float dy, float scale)
    {
        if (dy > 0f || dy < -40f * scale) return 2f;
        float half = 14f * scale * (1f + dy / (40f * scale));
        return MathF.Abs(dx) / MathF.Max(half, 0.01f);
    }

    static Sprite Icon(string name, Func<float, float, bool> ink)
    {
        var t = new Texture(Size, Size, name);
        // Dark amber, so the button's caption still reads over the picture.
        Color32 back = (Color32)HudStyle.Accent, line = (Color32)(HudStyle.Accent * 0.55f).WithAlpha(1f);
        var centre = new Vector2((Size - 1) / 2f);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Rows run from the top.
                float u = (x - centre.X) / centre.X, v = (centre.Y - y) / centre.Y;
                bool inside = u * u + v * v <= 1f;
                t.SetPixel(x, y, !inside ? default : ink(u, v) ? line : back);
            }
        t.Apply();
        return Sprite.Create(t);
    }
}
