using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The few pictures the menus use, drawn in code once per run.</summary>
static class MenuTextures
{
    static Texture? star, coin, disc, lockTile, questTile;

    /// <summary>A gold coin with a darker rim.</summary>
    public static Texture Coin => coin ??= Paint("coin", 64, (x, y) =>
    {
        float d = Vector2.Distance(new Vector2(x, y), new Vector2(0.5f, 0.5f));
        if (d > 0.48f) return Color.clear;
        if (d > 0.4f) return new Color(0.72f, 0.45f, 0.1f);
        float shine = 1f - Vector2.Distance(new Vector2(x, y), new Vector2(0.38f, 0.35f)) * 1.2f;
        return Color.Lerp(new Color(0.93f, 0.66f, 0.2f), new Color(1f, 0.9f, 0.55f), shine);
    });

    /// <summary>A plain white disc, for dials and round badges.</summary>
    public static Texture Disc => disc ??= Paint("disc", 128, (x, y) =>
        Vector2.Distance(new Vector2(x, y), new Vector2(0.5f, 0.5f)) <= 0.48f ? Color.white : Color.clear);

    /// <summary>A quest tile that is still locked: slate with a padlock.</summary>
    public static Texture Lock => lockTile ??= Paint("lock", 64, (x, y) =>
    {
        var slate = new Color(0.22f, 0.27f, 0.28f);
        var metal = new Color(0.7f, 0.74f, 0.74f);
        bool body = x > 0.3f && x < 0.7f && y > 0.46f && y < 0.78f;
        float d = Vector2.Distance(new Vector2(x, y * 1.1f), new Vector2(0.5f, 0.46f));
        bool shackle = y < 0.5f && d > 0.12f && d < 0.19f;
        bool keyhole = Vector2.Distance(new Vector2(x, y), new Vector2(0.5f, 0.6f)) < 0.04f || (MathF.Abs(x - 0.5f) < 0.015f && y > 0.6f && y < 0.7f);
        return (body && !keyhole) || shackle ? metal : slate;
    });

    /// <summary>A quest tile within reach: warm amber, lighter at the top.</summary>
    public static Texture QuestTile => questTile ??= Paint("quest", 64, (x, y) =>
        Color.Lerp(new Color(0.98f, 0.78f, 0.38f), new Color(0.8f, 0.45f, 0.17f), y));

    /// <summary>A white five-pointed star on clear ground, tinted by its image.</summary>
    public static Texture Star => star ??= Paint("star", 64, (x, y) => InStar(x - 0.5f, 0.52f - y) ? Color.white : Color.white.WithAlpha(0f));

    static bool InStar(float x, float y)
    {
        // Point in the ten-cornered outline, corners alternating between the outer and the inner radius.
        bool inside = false;
        for (int i = 0, j = 9; i < 10; j = i++)
        {
            (float xi, float yi) = Corner(i);
            (float xj, float yj) = Corner(j);
            if ((yi > y) != (yj > y) && x < (xj - xi) * (y - yi) / (yj - yi) + xi) inside = !inside;
        }
        return inside;
    }

    static (float, float) Corner(int i)
    {
        float r = i % 2 == 0 ? 0.48f : 0.19f;
        float a = MathF.PI / 2f + i * MathF.PI / 5f;
        return (r * MathF.Cos(a), r * MathF.Sin(a));
    }

    /// <summary>Fills a square texture from a function of its coordinates in 0..1 (y down).</summary>
    static Texture Paint(string name, int size, Func<float, float, Color> pixel)
    {
        var t = new Texture(size, size, name);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                t.SetPixel(x, y, pixel((x + 0.5f) / size, (y + 0.5f) / size));
        t.Apply();
        return t;
    }
}
