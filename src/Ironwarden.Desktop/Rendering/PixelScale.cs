namespace Ironwarden.Desktop.Rendering;

/// <summary>How many pixels a metre covers on screen at a given distance from a camera: one figure for an
/// orthographic view, falling with distance for a perspective one.</summary>
readonly struct PixelScale
{
    readonly float pixels;
    readonly bool orthographic;

    PixelScale(float pixels, bool orthographic)
    {
        this.pixels = pixels;
        this.orthographic = orthographic;
    }

    public static PixelScale Perspective(float fieldOfView, int viewportHeight) =>
        new(viewportHeight / (2f * MathF.Tan(fieldOfView * MathF.PI / 360f)), false);

    public static PixelScale Orthographic(float halfHeight, int viewportHeight) =>
        new(viewportHeight / (2f * MathF.Max(halfHeight, 0.001f)), true);

    /// <summary>The radius in pixels of a sphere of this radius this far from the camera.</summary>
    public float Radius(float distance, float radius) =>
        orthographic ? radius * pixels : radius * pixels / MathF.Max(distance, 0.001f);
}
