using System.Numerics;
using Ironwarden.Desktop.Rendering;
using Ironwarden.Engine;
using Raylib_cs;
using Image = Ironwarden.Engine.Image;

namespace Ironwarden.Desktop.UI;

/// <summary>
/// Draws the canvases' widgets in the order the engine lays them out: images (plain, sprite, filled),
/// raw images, touch zones and text, each turned and tinted as the layout says.
/// </summary>
sealed class CanvasPainter
{
    readonly ScreenDraw draw;
    readonly TextureCache textures;
    // Filled again for each image: a new outline an image a frame was most of what painting allocated.
    readonly List<Vector2> outline = new();

    public CanvasPainter(ScreenDraw draw, TextureCache textures)
    {
        this.draw = draw;
        this.textures = textures;
    }

    public int Paint(IReadOnlyList<UIDrawItem> items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            UIDrawItem item = items[i];
            switch (item.graphic)
            {
                case Image image: DrawImage(image, item); break;
                case RawImage raw: DrawRaw(raw, item); break;
                case TouchZone zone when zone.currentTexture is { } t: Quad(t, ScreenDraw.WholeSquare, ScreenDraw.WholeTexture, item); break;
                case Text text: DrawText(text, item); break;
            }
        }
        return items.Count;
    }

    void DrawImage(Image image, UIDrawItem item)
    {
        FillGeometry.Outline(image, outline, out _);
        Quad(image.sprite?.texture, outline, ScreenDraw.WholeTexture, item);
    }

    void DrawRaw(RawImage raw, UIDrawItem item)
    {
        Quad(raw.texture, ScreenDraw.WholeSquare, raw.uvRect, item);
    }

    void Quad(Engine.Texture? texture, List<Vector2> outline, Engine.Rect uv, UIDrawItem item) =>
        draw.Fan(textures.Get(texture), outline, item.screenRect, item.pivot, item.rotation, uv, Colors.ToRaylib(item.color));

    void DrawText(Text text, UIDrawItem item)
    {
        int designed = Math.Max(1, (int)MathF.Round(text.fontSize * item.scale.Y));
        List<TextLine> lines = draw.LayScaled(text.text, item.screenRect, designed, text.alignment, text.wrap, text.bold, out int px);
        Raylib_cs.Color color = Colors.ToRaylib(item.color);
        if (text.outline)
        {
            var shade = new Raylib_cs.Color((byte)20, (byte)16, (byte)12, (byte)(color.A * 0.8f));
            float o = MathF.Max(1f, px / 18f);
            // The four diagonal shifts ring the letters as the eight round them did, at half the glyphs to draw.
            foreach (TextLine line in lines)
                for (int dx = -1; dx <= 1; dx += 2)
                    for (int dy = -1; dy <= 1; dy += 2)
                        draw.Text(line.text, new Vector2(line.x + dx * o, line.y + dy * o), px, text.bold, shade, item.pivot, item.rotation);
        }
        foreach (TextLine line in lines) draw.Text(line.text, new Vector2(line.x, line.y), px, text.bold, color, item.pivot, item.rotation);
    }
}
