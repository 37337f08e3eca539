using System.Numerics;
using Raylib_cs;

namespace Ironwarden.Desktop.UI;

/// <summary>
/// 2D drawing in screen pixels (top-left origin) through rlgl's batch: textured convex outlines and
/// fans, turned about a pivot, and text in a cached font. Counts the batch breaks a texture change causes.
/// </summary>
sealed class ScreenDraw
{
    /// <summary>The unit square's corners, for a whole rectangle.</summary>
    public static readonly List<Vector2> WholeSquare = new() { new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f) };

    /// <summary>The whole texture, as the part of it (0..1, y up) a fan's unit points map to.</summary>
    public static readonly Engine.Rect WholeTexture = new(0f, 0f, 1f, 1f);

    readonly FontCache fonts;
    uint lastTexture;

    public ScreenDraw(FontCache fonts) => this.fonts = fonts;

    /// <summary>Texture switches since <see cref="BeginFrame"/>: each costs the batch one draw call.</summary>
    public int textureSwitches { get; private set; }

    readonly TextLayoutCache layouts = new();

    /// <summary>The text broken into lines that fit the box, laid out once and kept while it stays the same.</summary>
    public List<TextLine> Lay(string text, Engine.Rect box, int pixelSize, Engine.TextAnchor anchor, bool wrap, bool bold) =>
        layouts.Lay(this, text, box, pixelSize, anchor, wrap, bold);

    /// <summary>The player's text size (1 at 100 %) for the HUD's and the menus' texts.</summary>
    public float textScale = 1f;

    /// <summary>
    /// The text at the player's size where its box has room for it: the largest size from the scaled one down to
    /// the designed one at which every line lies inside the box; the designed size when even that does not fit.
    /// </summary>
    public List<TextLine> LayScaled(string text, Engine.Rect box, int pixelSize, Engine.TextAnchor anchor, bool wrap, bool bold, out int size)
    {
        int wanted = Math.Max(pixelSize, (int)MathF.Round(pixelSize * textScale));
        for (size = wanted; size > pixelSize; size--)
        {
            List<TextLine> lines = Lay(text, box, size, anchor, wrap, bold);
            if (Inside(lines, box, size)) return lines;
        }
        size = pixelSize;
        return Lay(text, box, pixelSize, anchor, wrap, bold);
    }

    /// <summary>Every line's letters inside the box, half a pixel of rounding allowed.</summary>
    public static bool Inside(List<TextLine> lines, Engine.Rect box, int pixelSize)
    {
        if (lines.Count == 0) return true;
        foreach (TextLine line in lines)
            if (line.width > 0f && (line.x < box.x - 0.5f || line.x + line.width > box.xMax + 0.5f)) return false;
        return lines[0].y >= box.y - 0.5f && lines[^1].y + pixelSize <= box.yMax + 0.5f;
    }

    public void BeginFrame()
    {
        layouts.EndFrame();
        textureSwitches = 0;
        lastTexture = 0;
    }

    /// <summary>
    /// Fills the fan of unit-square points (0..1, y up) mapped onto <paramref name="rect"/> (top-left pixels),
    /// turned <paramref name="degrees"/> clockwise about <paramref name="pivot"/>. <paramref name="uv"/> is the part
    /// of the texture (0..1, y up) the unit square shows; a rectangle, not a mapping function, so no closure is made a frame.
    /// </summary>
    public void Fan(Texture2D texture, IReadOnlyList<Vector2> unit, Engine.Rect rect, Vector2 pivot, float degrees,
        Engine.Rect uv, Raylib_cs.Color tint)
    {
        if (unit.Count < 3 || tint.A == 0) return;
        Use(texture.Id);
        (float sin, float cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        // Quads, each triangle with its last corner twice: rlBegin with another mode than the batch's
        // drops the texture just set, and raylib's own textured shapes are quads too.
        Rlgl.CheckRenderBatchLimit((unit.Count - 2) * 4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 1; i + 1 < unit.Count; i++)
        {
            Corner(unit[0], rect, pivot, sin, cos, uv);
            Corner(unit[i], rect, pivot, sin, cos, uv);
            Corner(unit[i + 1], rect, pivot, sin, cos, uv);
            Corner(unit[i + 1], rect, pivot, sin, cos, uv);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Corner(Vector2 u, Engine.Rect rect, Vector2 pivot, float sin, float cos, Engine.Rect uv)
    {
        float x = rect.x + u.X * rect.width - pivot.X, y = rect.y + (1f - u.Y) * rect.height - pivot.Y;
        // Texture rows run from the top.
        Rlgl.TexCoord2f(uv.x + u.X * uv.width, 1f - (uv.y + u.Y * uv.height));
        Rlgl.Vertex2f(pivot.X + x * cos - y * sin, pivot.Y + x * sin + y * cos);
    }

    public void Rectangle(Engine.Rect rect, Raylib_cs.Color color)
    {
        if (color.A == 0) return;
        Use(Rlgl.GetTextureIdDefault());
        Raylib.DrawRectangleRec(new Rectangle(rect.x, rect.y, rect.width, rect.height), color);
    }

    public void RoundedRectangle(Engine.Rect rect, float radius, Raylib_cs.Color color)
    {
        if (color.A == 0) return;
        Use(Rlgl.GetTextureIdDefault());
        float shorter = MathF.Min(rect.width, rect.height);
        float roundness = shorter > 0f ? Math.Clamp(radius * 2f / shorter, 0f, 1f) : 0f;
        Raylib.DrawRectangleRounded(new Rectangle(rect.x, rect.y, rect.width, rect.height), roundness, 8, color);
    }

    public float Measure(string text, int pixelSize, bool bold) =>
        text.Length == 0 ? 0f : Raylib.MeasureTextEx(fonts.Get(pixelSize, bold), text, pixelSize, Spacing(pixelSize)).X;

    /// <summary>One line at its top-left corner, optionally turned clockwise about <paramref name="pivot"/>.</summary>
    public void Text(string text, Vector2 topLeft, int pixelSize, bool bold, Raylib_cs.Color color, Vector2 pivot = default, float degrees = 0f)
    {
        if (text.Length == 0 || color.A == 0) return;
        Font font = fonts.Get(pixelSize, bold);
        Use(font.Texture.Id);
        if (degrees == 0f) Raylib.DrawTextEx(font, text, topLeft, pixelSize, Spacing(pixelSize), color);
        else Raylib.DrawTextPro(font, text, pivot, pivot - topLeft, degrees, pixelSize, Spacing(pixelSize), color);
    }

    /// <summary>raylib's built-in font needs a pixel between letters; a TrueType font carries its own spacing.</summary>
    float Spacing(int pixelSize) => fonts.hasTrueType ? 0f : MathF.Max(1f, pixelSize / 10f);

    void Use(uint texture)
    {
        if (texture == lastTexture) return;
        lastTexture = texture;
        textureSwitches++;
    }
}
