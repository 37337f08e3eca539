using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Desktop.Rendering;

/// <summary>
/// The one place where the engine's left-handed world (+X right, +Y up, +Z forward) meets OpenGL's
/// right-handed eye space (-Z forward): the view matrix flips Z, so world positions, directions and
/// model matrices stay as the engine keeps them. The flip mirrors the picture's winding, which the
/// meshes take into account (<see cref="MeshBuilder"/>). Matrices use System.Numerics' row-vector
/// convention, whose memory layout is the column-major order OpenGL reads.
/// </summary>
static class ViewProjection
{
    static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>World to eye space for a camera at <paramref name="position"/> turned by <paramref name="rotation"/>.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        Matrix4x4 cameraToWorld = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(cameraToWorld, out Matrix4x4 worldToCamera);
        return worldToCamera * FlipZ;
    }

    /// <summary>OpenGL's perspective projection, depth mapped to -1..1.</summary>
    public static Matrix4x4 Perspective(float verticalFovDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(verticalFovDegrees * Mathf.Deg2Rad * 0.5f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    /// <summary>OpenGL's orthographic projection of a view <paramref name="halfHeight"/> metres above and below the centre.</summary>
    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far)
    {
        float halfWidth = halfHeight * aspect;
        return new Matrix4x4(
            1f / halfWidth, 0f, 0f, 0f,
            0f, 1f / halfHeight, 0f, 0f,
            0f, 0f, -2f / (far - near), 0f,
            0f, 0f, -(far + near) / (far - near), 1f);
    }
}
