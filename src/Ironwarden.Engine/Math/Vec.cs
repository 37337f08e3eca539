/*
 * Supplies axis constants and vector arithmetic that guards its divisions against zero or tiny
 * lengths. Normalized returns zero for such a vector, and callers elsewhere test for that result
 * to detect a missing direction. Angles come out in degrees, while interpolation fractions are
 * clamped to 0..1.
 */
using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>Vector helpers: clamped interpolation, MoveTowards without overshoot, angles in degrees.</summary>
public static class Vec
{
    public static readonly Vector3 forward = new(0f, 0f, 1f);
    public static readonly Vector3 back = new(0f, 0f, -1f);
    public static readonly Vector3 up = new(0f, 1f, 0f);
    public static readonly Vector3 down = new(0f, -1f, 0f);
    public static readonly Vector3 right = new(1f, 0f, 0f);
    public static readonly Vector3 left = new(-1f, 0f, 0f);

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Mathf.Clamp01(t));

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        Vector3 delta = target - current;
        float distance = delta.Length();
        // Returning target itself lands exactly on it: with a step of 3 towards 10, 5 becomes 8
        // and then 10.
        if (distance <= maxDistance || distance == 0f) return target;
        return current + delta / distance * maxDistance;
    }

    public static Vector3 Normalized(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }

    public static Vector3 ClampMagnitude(Vector3 v, float max)
    {
        float length = v.Length();
        return length > max && length > 0f ? v / length * max : v;
    }

    /// <summary>Unsigned angle between two directions in degrees.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        float denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f) return 0f;
        // Rounding can carry the cosine slightly past 1, where Acos would return NaN.
        float dot = Mathf.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(dot) * Mathf.Rad2Deg;
    }

    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal)
    {
        float sqr = normal.LengthSquared();
        if (sqr < 1e-15f) return v;
        // Dividing by the squared length lets the normal have any length.
        return v - normal * (Vector3.Dot(v, normal) / sqr);
    }

    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
