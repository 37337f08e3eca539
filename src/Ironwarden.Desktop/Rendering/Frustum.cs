using System.Numerics;

namespace Ironwarden.Desktop.Rendering;

/// <summary>The six planes of a view, taken from its view-projection matrix, for skipping objects out of sight.</summary>
readonly struct Frustum
{
    readonly Vector4 left, right, bottom, top, near, far;

    public Frustum(Matrix4x4 m)
    {
        // Row-vector matrices: the clip-space rows are this matrix's columns.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Normalised(c4 + c1);
        right = Normalised(c4 - c1);
        bottom = Normalised(c4 + c2);
        top = Normalised(c4 - c2);
        near = Normalised(c4 + c3);
        far = Normalised(c4 - c3);
    }

    public bool Touches(Vector3 centre, float radius) =>
        Side(left, centre) > -radius && Side(right, centre) > -radius && Side(bottom, centre) > -radius
        && Side(top, centre) > -radius && Side(near, centre) > -radius && Side(far, centre) > -radius;

    static float Side(Vector4 plane, Vector3 p) => plane.X * p.X + plane.Y * p.Y + plane.Z * p.Z + plane.W;

    static Vector4 Normalised(Vector4 plane)
    {
        float length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 0f ? plane / length : plane;
    }
}
