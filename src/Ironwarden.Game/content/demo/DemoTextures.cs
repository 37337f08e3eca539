using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The demo's code-made pictures: a grass checker for the ground, a crate face, and a soft disc for round widgets.</summary>
static class DemoTextures
{
    public static Texture Ground()
    {
        var t = new Texture(64, 64, "demo ground");
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                bool dark = ((x / 32) + (y / 32)) % 2 == 0;
                int speck = ((x * 7 + y * 13) % 11 == 0) ? 10 : 0;
                byte g = (byte)((dark ? 160 : 176) + speck);
                t.SetPixel(x, y, new Color32((byte)(g * 0.55f), g, (byte)(g * 0.42f)));
            }
        t.Apply();
        return t;
    }

    public static Texture Crate()
    {
        var t = new Texture(32, 32, "demo crate");
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++)
            {
                bool rim = x < 3 || y < 3 || x > 28 || y > 28;
                bool plank = y % 8 == 0;
                byte v = rim ? (byte)150 : plank ? (byte)205 : (byte)235;
                t.SetPixel(x, y, new Color32(v, v, v));
            }
        t.Apply();
        return t;
    }

    /// <summary>A white disc with a soft edge and a thin brighter rim; tinted by the widget's colour.</summary>
    public static Texture Disc()
    {
        const int size = 96;
        var t = new Texture(size, size, "demo disc");
        float r = size * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r));
                float alpha = Mathf.Clamp01(r - d);
                float rim = d > r - 5f ? 1f : 0.75f;
                t.SetPixel(x, y, new Color(rim, rim, rim, alpha));
            }
        t.Apply();
        return t;
    }
}
