using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>An axis-aligned rectangle: x and y at its lower corner (viewports) or top-left (screen UI).</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width / 2f, y + height / 2f);
    public bool Contains(Vector2 p) => p.X >= x && p.X < x + width && p.Y >= y && p.Y < y + height;
}
