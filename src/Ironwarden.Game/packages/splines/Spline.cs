using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// A route through its child transforms in child order, curved (Catmull-Rom) between them. Places on it are
/// asked for by TF, the fraction of its length from the first node; a looped route closes back on the first.
/// </summary>
public sealed class Spline : Component
{
    const int SamplesPerSegment = 16;

    public bool loop;

    readonly List<Transform> nodes = new();
    // Arc-length table: the curve parameter (segment index plus fraction) and the distance run at each sample.
    readonly List<float> sampleU = new();
    readonly List<float> sampleDistance = new();
    readonly List<Vector3> samplePosition = new();

    /// <summary>True once the nodes have been read; nothing can be asked of the route before that.</summary>
    public bool IsInitialized { get; private set; }
    /// <summary>The route as a polyline of evenly spread samples, for drawing it.</summary>
    public IReadOnlyList<Vector3> Points => samplePosition;

    public float Length => sampleDistance.Count == 0 ? 0f : sampleDistance[^1];
    int Segments => loop ? nodes.Count : nodes.Count - 1;

    public override void Start() => Refresh();

    /// <summary>Reads the nodes again, after they were moved, added or removed.</summary>
    public void Refresh()
    {
        nodes.Clear();
        for (int i = 0; i < transform.childCount; i++) nodes.Add(transform.GetChild(i));
        sampleU.Clear();
        sampleDistance.Clear();
        samplePosition.Clear();
        IsInitialized = nodes.Count >= 2;
        if (!IsInitialized) return;
        Vector3 last = Evaluate(0f);
        float run = 0f;
        int count = Segments * SamplesPerSegment;
        for (int i = 0; i <= count; i++)
        {
            float u = (float)i / SamplesPerSegment;
            Vector3 p = Evaluate(u);
            run += Vector3.Distance(last, p);
            last = p;
            sampleU.Add(u);
            sampleDistance.Add(run);
            samplePosition.Add(p);
        }
    }

    public Vector3 GetPosition(float tf) => Evaluate(ParameterAt(tf));

    /// <summary>Facing along the route at TF, upright.</summary>
    public Quaternion GetOrientation(float tf)
    {
        float u = ParameterAt(tf);
        Vector3 ahead = Evaluate(MathF.Min(u + 0.01f, Segments)) - Evaluate(MathF.Max(u - 0.01f, 0f));
        return ahead.LengthSquared() < 1e-10f ? Quaternion.Identity : Quat.LookRotation(Vector3.Normalize(ahead), Vector3.UnitY);
    }

    public Vector3 GetScale(float tf) => Blend(tf, n => n.scale, Vector3.One, Vector3.Lerp);

    public Vector4 GetUserValue(int index, float tf) =>
        Blend(tf, n => index < n.userValues.Length ? n.userValues[index] : Vector4.Zero, Vector4.Zero, Vector4.Lerp);

    /// <summary>The TF of the place on the route nearest to <paramref name="point"/>.</summary>
    public float GetNearestPointTF(Vector3 point)
    {
        if (!IsInitialized || Length <= 0f) return 0f;
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < sampleU.Count; i++)
        {
            float d = Vector3.DistanceSquared(samplePosition[i], point);
            if (d < bestDistance) (best, bestDistance) = (i, d);
        }
        return sampleDistance[best] / Length;
    }

    /// <summary>The curve parameter at the fraction <paramref name="tf"/> of the length, clamped to the route.</summary>
    float ParameterAt(float tf)
    {
        if (!IsInitialized || Length <= 0f) return 0f;
        float distance = Math.Clamp(tf, 0f, 1f) * Length;
        int hi = sampleDistance.BinarySearch(distance);
        if (hi >= 0) return sampleU[hi];
        hi = Math.Min(~hi, sampleDistance.Count - 1);
        int lo = Math.Max(hi - 1, 0);
        float span = sampleDistance[hi] - sampleDistance[lo];
        return span <= 0f ? sampleU[lo] : Mathf.Lerp(sampleU[lo], sampleU[hi], (distance - sampleDistance[lo]) / span);
    }

    Vector3 Evaluate(float u)
    {
        int segment = Math.Min((int)u, Segments - 1);
        float t = u - segment;
        Vector3 p0 = Node(segment - 1), p1 = Node(segment), p2 = Node(segment + 1), p3 = Node(segment + 2);
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t * t + (3f * p1 - p0 - 3f * p2 + p3) * t * t * t);
    }

    Vector3 Node(int i) => nodes[Wrap(i)].position;

    int Wrap(int i) => loop ? ((i % nodes.Count) + nodes.Count) % nodes.Count : Math.Clamp(i, 0, nodes.Count - 1);

    T Blend<T>(float tf, Func<SplineNode, T> read, T none, Func<T, T, float, T> lerp)
    {
        if (!IsInitialized) return none;
        int segment = Math.Min((int)ParameterAt(tf), Segments - 1);
        // Blended by distance between the two nodes, so values change evenly along the way.
        float start = sampleDistance[segment * SamplesPerSegment], end = sampleDistance[(segment + 1) * SamplesPerSegment];
        float along = end > start ? (Math.Clamp(tf, 0f, 1f) * Length - start) / (end - start) : 0f;
        T a = Read(segment), b = Read(segment + 1);
        return lerp(a, b, Math.Clamp(along, 0f, 1f));

        T Read(int i) => nodes[Wrap(i)].gameObject.GetComponent<SplineNode>() is { } n ? read(n) : none;
    }
}
