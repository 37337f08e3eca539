using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Desktop.Rendering;

/// <summary>
/// The blob shadows of a camera's view as one batch of flat quads with a soft round texture, laid on the
/// ground each one found and drawn with the other blended surfaces.
/// </summary>
sealed class GroundShadows
{
    /// <summary>A white disc whose opacity falls off smoothly to nothing at its rim.</summary>
    public static readonly Texture Blob = MakeBlob(64);

    /// <summary>Shadows further than this are too small to see and are skipped.</summary>
    const float FarSquared = 140f * 140f;

    readonly InstanceBatch batch = new(new BatchKey(MeshShape.Plane, null, Blob, Vector2.One, true));

    public InstanceBatch Build(IReadOnlyList<BlobShadow> shadows, int cullingMask, Frustum view, Vector3 eye)
    {
        batch.Clear();
        for (int i = 0; i < shadows.Count; i++)
        {
            BlobShadow s = shadows[i];
            if (!s.grounded || (cullingMask & (1 << s.gameObject.layer)) == 0) continue;
            if (Vector3.DistanceSquared(eye, s.groundPoint) > FarSquared) continue;
            float radius = MathF.Max(s.size.X, s.size.Y) * 0.5f;
            if (!view.Touches(s.groundPoint, radius)) continue;
            // Lies in the ground's plane, its length along the object's heading.
            Vector3 up = s.groundNormal;
            Vector3 forward = Vec.Flat(s.transform.forward);
            if (forward.LengthSquared() < 1e-6f) forward = Vec.forward;
            forward = Vector3.Normalize(forward - up * Vector3.Dot(forward, up));
            Vector3 right = Vector3.Cross(up, forward);
            // Above the thin ground covers (fields, paths, floors) that lie on the ground without colliders of their own.
            Vector3 at = s.groundPoint + up * 0.09f;
            var world = new Matrix4x4(
                right.X * s.size.X, right.Y * s.size.X, right.Z * s.size.X, 0f,
                up.X, up.Y, up.Z, 0f,
                forward.X * s.size.Y, forward.Y * s.size.Y, forward.Z * s.size.Y, 0f,
                at.X, at.Y, at.Z, 1f);
            batch.Add(world, radius, new Engine.Color(0f, 0f, 0f, Mathf.Clamp01(s.strength)), Engine.Color.black);
        }
        return batch;
    }

    static Texture MakeBlob(int size)
    {
        var t = new Texture(size, size, "blob shadow");
        float half = (size - 1) * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x - half) * (x - half) + (y - half) * (y - half)) / half;
                float a = Mathf.Clamp01(1f - d);
                t.SetPixel(x, y, new Color32(255, 255, 255, (byte)(a * a * (3f - 2f * a) * 255f)));
            }
        t.Apply();
        return t;
    }
}
