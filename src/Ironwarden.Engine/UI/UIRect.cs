using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// Where a widget sits inside its parent's rectangle, in canvas reference units with y up. The anchors are
/// points of the parent in 0..1 (0, 0 its bottom-left); when they differ the widget stretches with the parent.
/// <see cref="sizeDelta"/> is the size beyond the anchors' span and <see cref="anchoredPosition"/> moves the
/// <see cref="pivot"/> (a point of the widget in 0..1) away from the anchors' point. The object's local scale
/// (x, y) scales the widget and its children about the pivot; its z rotation turns the widget's drawing.
/// Objects without a UIRect take their parent's rectangle.
/// </summary>
public sealed class UIRect : Component
{
    public Vector2 anchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 anchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 anchoredPosition { get; set; }
    public Vector2 sizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Where it was drawn last: pixels from the screen's top-left corner. Empty until first laid out.</summary>
    public Rect screenRect { get; internal set; }

    /// <summary>Screen pixels per reference unit as last laid out (canvas scale times local scales).</summary>
    public Vector2 screenScale { get; internal set; }

    /// <summary>
    /// Pins the widget's own matching point to that point of its parent, <paramref name="offset"/> units from
    /// it (x to the right, y up: a top-right widget 20 units in uses (-20, -20)), at a fixed size.
    /// </summary>
    public UIRect Place(UIAnchor anchor, Vector2 offset, Vector2 size)
    {
        Vector2 a = AnchorPoint(anchor);
        anchorMin = a;
        anchorMax = a;
        pivot = a;
        anchoredPosition = offset;
        sizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent, less <paramref name="insetLeftBottom"/> and <paramref name="insetRightTop"/> units.</summary>
    public UIRect Stretch(Vector2 insetLeftBottom = default, Vector2 insetRightTop = default)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = -(insetLeftBottom + insetRightTop);
        anchoredPosition = (insetLeftBottom - insetRightTop) * 0.5f;
        return this;
    }

    /// <summary>This widget's rectangle inside a parent rectangle, both in the parent's units with y up.</summary>
    public Rect Layout(Rect parent)
    {
        var parentMin = new Vector2(parent.x, parent.y);
        var parentSize = new Vector2(parent.width, parent.height);
        Vector2 min = parentMin + parentSize * anchorMin;
        Vector2 span = parentSize * (anchorMax - anchorMin);
        Vector2 size = span + sizeDelta;
        Vector2 pivotPoint = min + span * pivot + anchoredPosition;
        Vector2 corner = pivotPoint - size * pivot;
        return new Rect(corner.X, corner.Y, size.X, size.Y);
    }

    static Vector2 AnchorPoint(UIAnchor anchor) => anchor switch
    {
        UIAnchor.TopLeft => new(0f, 1f),
        UIAnchor.Top => new(0.5f, 1f),
        UIAnchor.TopRight => new(1f, 1f),
        UIAnchor.Left => new(0f, 0.5f),
        UIAnchor.Center => new(0.5f, 0.5f),
        UIAnchor.Right => new(1f, 0.5f),
        UIAnchor.BottomLeft => new(0f, 0f),
        UIAnchor.Bottom => new(0.5f, 0f),
        _ => new(1f, 0f),
    };
}
