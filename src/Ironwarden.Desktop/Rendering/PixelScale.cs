using System.Numerics;

namespace Ironwarden.Desktop.Rendering;

/// <summary>How many pixels a metre covers on screen at a given distance from a camera: one figure for an
/// orthographic view, falling with distance for a perspective one.</summary>
readonly struct PixelScale
{
    readonly float pixels;
    readonly bool orthographic;
    readonly Vector3 forward;

    PixelScale(float pixels, bool orthographic, Vector3 forward)
    {
        this.pixels = pixels;
        this.orthographic = orthographic;
        this.forward = forward;
    }

    public static PixelScale Perspective(float fieldOfView, int viewportHeight) =>
        new(viewportHeight / (2f * MathF.Tan(fieldOfView * MathF.PI / 360f)), false, Vector3.Zero);

    public static PixelScale Orthographic(float halfHeight, int viewportHeight, Vector3 forward) =>
        new(viewportHeight / (2f * MathF.Max(halfHeight, 0.001f)), true, forward);

    /// <summary>The way the camera's ray to a point runs: its forward for an orthographic view.</summary>
    public Vector3 Towards(Vector3 eye, Vector3 point)
    {
        if (orthographic) return forward;
        Vector3 d = point - eye;
        float length = d.Length();
        return length > 1e-4f ? d / length : Vector3.Zero;
    }

    /// <summary>The radius in pixels of a sphere of this radius this far from the camera.</summary>
    public float Radius(float distance, float radius) =>
        orthographic ? radius * pixels : radius * pixels / MathF.Max(distance, 0.001f);
}
