using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The HUD's pictures, drawn in code: the minimap's frame and zoom buttons and the flight crosshairs.</summary>
static class HudTextures
{
    /// <summary>A square frame: a dark outer band with an amber inner edge, clear inside.</summary>
    public static Texture MinimapFrame()
    {
        const int size = 128, band = 6;
        var t = new Texture(size, size, "MinimapFrame");
        Color32 dark = (Color32)HudStyle.Panel, amber = (Color32)HudStyle.Accent;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int edge = Math.Min(Math.Min(x, y), Math.Min(size - 1 - x, size - 1 - y));
                t.SetPixel(x, y, edge < band - 2 ? dark : edge < band ? amber : default);
            }
        t.Apply();
        return t;
    }

    /// <summary>A round dark button with a plus or a minus in the HUD's ink.</summary>
    public static Texture ZoomButton(bool plus)
    {
        const int size = 64;
        var t = new Texture(size, size, plus ? "ZoomIn" : "ZoomOut");
        Color32 back = (Color32)HudStyle.Panel, ink = (Color32)HudStyle.Ink, ring = (Color32)HudStyle.Accent;
        var centre = new Vector2((size - 1) / 2f);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = Vector2.Distance(new Vector2(x, y), centre);
                bool bar = MathF.Abs(y - centre.Y) < 4f && MathF.Abs(x - centre.X) < 18f;
                bool stem = plus && MathF.Abs(x - centre.X) < 4f && MathF.Abs(y - centre.Y) < 18f;
                Color32 c = d > size / 2f ? default : d > size / 2f - 3f ? ring : bar || stem ? ink : back;
                t.SetPixel(x, y, c);
            }
        t.Apply();
        return t;
    }

    /// <summary>A white disc with a soft edge, tinted by the image that shows it: the joystick's ring and knob.</summary>
    public static Texture Disc()
    {
        const int size = 128;
        var t = new Texture(size, size, "Disc");
        float c = (size - 1) / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float edge = size / 2f - Vector2.Distance(new Vector2(x, y), new Vector2(c));
                byte alpha = (byte)(255f * Mathf.Clamp01(edge / 1.5f));
                t.SetPixel(x, y, new Color32(255, 255, 255, alpha));
            }
        t.Apply();
        return t;
    }

    /// <summary>A ring with a centre dot and four ticks: the flyer's outside-view crosshair.</summary>
    public static Texture Crosshair(string name, int size)
    {
        var t = new Texture(size, size, name);
        Color32 ink = (Color32)HudStyle.Ink;
        float r = size / 2f - 2f, c = (size - 1) / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = Vector2.Distance(new Vector2(x, y), new Vector2(c));
                bool ring = MathF.Abs(d - r * 0.7f) < 1.2f;
                bool dot = d < 2f;
                bool tick = (MathF.Abs(x - c) < 1f || MathF.Abs(y - c) < 1f) && d > r * 0.75f && d < r;
                t.SetPixel(x, y, ring || dot || tick ? ink : default);
            }
        t.Apply();
        return t;
    }

    /// <summary>A hollow square in one colour: a flight target's marker.</summary>
    public static Texture Marker(string name, Color color, int size)
    {
        var t = new Texture(size, size, name);
        Color32 c = (Color32)color;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int edge = Math.Min(Math.Min(x, y), Math.Min(size - 1 - x, size - 1 - y));
                t.SetPixel(x, y, edge < 3 ? c : default);
            }
        t.Apply();
        return t;
    }
}
