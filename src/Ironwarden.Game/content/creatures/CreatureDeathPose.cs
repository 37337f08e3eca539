using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// On a creature's body: it falls on its side (two-legged ones on their backs) and lies on the ground until
/// the body is removed. The turn about the feet would push half the body below the ground, so the body is
/// lifted by as much as its lowest part went under.
/// </summary>
public sealed class CreatureDeathPose : Component
{
    public float fallTime = 0.45f;
    /// <summary>Two-legged bodies fall on their backs, the others on their sides.</summary>
    public bool onBack;

    float age;
    Vector3 rest;
    List<MeshRenderer> parts = new();

    public override void Start()
    {
        rest = transform.localPosition;
        parts = gameObject.GetComponentsInChildren<MeshRenderer>(true);
    }

    public override void Update()
    {
        age += Time.deltaTime;
        float fall = Mathf.SmoothStep(0f, 1f, age / fallTime);
        transform.localRotation = onBack ? Quat.Euler(-88f * fall, 0f, 0f) : Quat.Euler(0f, 0f, 88f * fall);
        transform.localPosition = rest;
        float ground = transform.parent is { } root ? root.position.Y : rest.Y;
        float lowest = parts.Count == 0 ? ground : parts.Min(Lowest);
        transform.localPosition = rest + new Vector3(0f, MathF.Max(0f, ground - lowest), 0f);
        // Lying still: nothing more to pose.
        if (age >= fallTime) enabled = false;
    }

    /// <summary>The lowest point of a part's shape in the world, from its half-axes.</summary>
    static float Lowest(MeshRenderer part)
    {
        Transform t = part.transform;
        if (part.shape == MeshShape.Custom && part.customMesh is { } mesh) return LowestCorner(t, mesh.bounds);
        Vector3 s = t.lossyScale * 0.5f;
        float x = t.TransformDirection(Vector3.UnitX).Y * s.X;
        float y = t.TransformDirection(Vector3.UnitY).Y * s.Y;
        float z = t.TransformDirection(Vector3.UnitZ).Y * s.Z;
        float depth = part.shape switch
        {
            MeshShape.Sphere => MathF.Sqrt(x * x + y * y + z * z),
            MeshShape.Cylinder => MathF.Abs(y) + MathF.Sqrt(x * x + z * z),
            // 2 m high: a half-metre segment each way, capped by half-spheres.
            MeshShape.Capsule => MathF.Abs(y) + MathF.Sqrt(x * x + y * y + z * z),
            _ => MathF.Abs(x) + MathF.Abs(y) + MathF.Abs(z),
        };
        return t.position.Y - depth;
    }

    static float LowestCorner(Transform t, Bounds b)
    {
        float lowest = float.MaxValue;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? b.min.X : b.max.X, (i & 2) == 0 ? b.min.Y : b.max.Y, (i & 4) == 0 ? b.min.Z : b.max.Z);
            lowest = MathF.Min(lowest, t.TransformPoint(corner).Y);
        }
        return lowest;
    }
}
