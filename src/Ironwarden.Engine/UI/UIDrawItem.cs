using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// One widget to draw, in drawing order (later items on top). <see cref="screenRect"/> is in pixels from the
/// screen's top-left corner before rotation; the widget turns <see cref="rotation"/> degrees clockwise about
/// <see cref="pivot"/> (also top-left pixels). <see cref="color"/> already holds the button tint;
/// <see cref="scale"/> is screen pixels per reference unit, for font sizes.
/// </summary>
public readonly record struct UIDrawItem(
    Graphic graphic,
    Canvas canvas,
    Rect screenRect,
    Vector2 pivot,
    float rotation,
    Vector2 scale,
    Color color);
