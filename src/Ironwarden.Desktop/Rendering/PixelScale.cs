using System.Numerics;

namespace Ironwarden.Desktop.Rendering;

/// <summary>How many pixels a metre covers on screen at a given distance from a camera: one figure for an
/// orthographic view, falling with distance for a perspective one.</summary>
readonly struct PixelScale
{
    readonly Vector3 eye;
    readonly float pixels;
    readonly bool orthographic;

    PixelScale(Vector3 eye, float pixels, bool orthographic)
    {
        this.eye = eye;
        this.pixels = pixels;
        this.orthographic = orthographic;
    }

    public static PixelScale Perspective(Vector3 eye, float fieldOfView, int viewportHeight) =>
        new(eye, viewportHeight / (2f * MathF.Tan(fieldOfView * MathF.PI / 360f)), false);

    public static PixelScale Orthographic(Vector3 eye, float halfHeight, int viewportHeight) =>
        new(eye, viewportHeight / (2f * MathF.Max(halfHeight, 0.001f)), true);

    /// <summary>The radius in pixels of a sphere of this radius round this point.</summary>
    public float Radius(Vector3 centre, float radius) =>
        orthographic ? radius * pixels : radius * pixels / MathF.Max(Vector3.Distance(eye, centre), 0.001f);
}
