/*
 * Turns each Gui command into calls on the ScreenDraw it was given, with textures looked up
 * through the TextureCache. Paint chooses by the command's kind: a texture fills its rectangle, a
 * label becomes lines of text, and other kinds get a background with a picture or text on top.
 * Pictures and textured backgrounds all end in Stretch, which draws them unrotated.
 */
using System.Numerics;
using Ironwarden.Desktop.Rendering;
using Ironwarden.Engine;
using Raylib_cs;

namespace Ironwarden.Desktop.UI;

/// <summary>Draws the immediate-mode Gui's recorded commands over the canvases, first to last, in screen pixels.</summary>
sealed class GuiPainter
{
    const float Padding = 4f;

    readonly ScreenDraw draw;
    readonly TextureCache textures;

    public GuiPainter(ScreenDraw draw, TextureCache textures)
    {
        this.draw = draw;
        this.textures = textures;
    }

    public int Paint(IReadOnlyList<GuiCommand> commands)
    {
        // Indexed: an enumerator of the read-only list is an allocation every frame.
        for (int i = 0; i < commands.Count; i++)
        {
            GuiCommand c = commands[i];
            switch (c.kind)
            {
                case GuiCommandKind.Texture:
                    Stretch(c.texture, c.rect, c.color);
                    break;
                case GuiCommandKind.Label:
                    Label(c, c.rect);
                    break;
                default:
                    // The background goes down first so the content covers it. A texture wins over
                    // text: when both are set, the text is not drawn.
                    Background(c);
                    if (c.texture is { } image) Fit(image, c.rect, c.color);
                    else Label(c, c.rect);
                    break;
            }
        }
        return commands.Count;
    }

    void Background(GuiCommand c)
    {
        // A background colour with zero alpha counts as no tint, since multiplying by it would
        // make the texture invisible.
        if (c.backgroundTexture is { } t) Stretch(t, c.rect, c.backgroundColor.a > 0f ? c.backgroundColor : Engine.Color.white);
        else draw.RoundedRectangle(c.rect, 5f, Colors.ToRaylib(c.backgroundColor));
    }

    /// <summary>The box a label's text is laid out in.</summary>
    public static Engine.Rect Inner(Engine.Rect rect) => new(rect.x + Padding, rect.y + Padding, rect.width - 2f * Padding, rect.height - 2f * Padding);

    void Label(GuiCommand c, Engine.Rect rect)
    {
        if (string.IsNullOrEmpty(c.text)) return;
        Engine.Rect inner = Inner(rect);
        Raylib_cs.Color color = Colors.ToRaylib(c.color);
        // Draw with the px that LayScaled hands back, as the line positions belong to that size
        // and not to c.fontSize.
        foreach (TextLine line in draw.LayScaled(c.text, inner, Math.Max(1, c.fontSize), c.alignment, c.wordWrap, c.bold, out int px))
            draw.Text(line.text, new Vector2(line.x, line.y), px, c.bold, color);
    }

    void Stretch(Engine.Texture? texture, Engine.Rect rect, Engine.Color tint) =>
        draw.Fan(textures.Get(texture), ScreenDraw.WholeSquare, rect, Vector2.Zero, 0f, ScreenDraw.WholeTexture, Colors.ToRaylib(tint));

    /// <summary>An image button's picture: as large as fits inside the padding, keeping its shape.</summary>
    void Fit(Engine.Texture texture, Engine.Rect rect, Engine.Color tint)
    {
        float w = rect.width - 2f * Padding, h = rect.height - 2f * Padding;
        // The smaller ratio keeps both sides inside: a 64 x 64 texture on a 100 x 40 button has 92
        // x 32 to fill, so k is 0.5 and it lands 32 x 32, offset by 34 and 4.
        float k = MathF.Min(w / texture.width, h / texture.height);
        float fw = texture.width * k, fh = texture.height * k;
        Stretch(texture, new Engine.Rect(rect.x + (rect.width - fw) * 0.5f, rect.y + (rect.height - fh) * 0.5f, fw, fh), tint);
    }
}
