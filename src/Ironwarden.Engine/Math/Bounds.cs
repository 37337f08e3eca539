/*
 * Stores a box as two corners and derives center, size and extents from them on each read. The
 * public constructor takes the absolute size, so its corners come out ordered. FromMinMax,
 * Expanded and Encapsulate store the corners they are given through the private constructor. The
 * tests and ClosestPoint compare against the corners directly and rely on min not exceeding max.
 */
using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>An axis-aligned box in world space, kept as its two corners.</summary>
public readonly struct Bounds
{
    public Bounds(Vector3 center, Vector3 size)
    {
        Vector3 half = Vector3.Abs(size) * 0.5f;
        min = center - half;
        max = center + half;
    }

    /// <summary>
    /// The bool carries no data; it only sets this signature apart from the center and size
    /// constructor.
    /// </summary>
    Bounds(Vector3 min, Vector3 max, bool _)
    {
        this.min = min;
        this.max = max;
    }

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new(min, max, true);

    public Vector3 min { get; }
    public Vector3 max { get; }
    public Vector3 center => (min + max) * 0.5f;
    public Vector3 size => max - min;
    public Vector3 extents => (max - min) * 0.5f;

    public bool Contains(Vector3 p) =>
        p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z;

    public bool Intersects(in Bounds other) =>
        min.X <= other.max.X && max.X >= other.min.X &&
        min.Y <= other.max.Y && max.Y >= other.min.Y &&
        min.Z <= other.max.Z && max.Z >= other.min.Z;

    public Vector3 ClosestPoint(Vector3 p) => Vector3.Clamp(p, min, max);

    public Bounds Expanded(float amount) => new(min - new Vector3(amount), max + new Vector3(amount), true);

    public Bounds Encapsulate(in Bounds other) => new(Vector3.Min(min, other.min), Vector3.Max(max, other.max), true);

    public override string ToString() => $"Bounds(center {center}, size {size})";
}
