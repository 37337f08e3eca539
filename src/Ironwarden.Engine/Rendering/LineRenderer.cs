using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>A polyline the host draws as a flat strip from <see cref="startWidth"/> to <see cref="endWidth"/>, coloured from start to end.</summary>
public sealed class LineRenderer : Renderer
{
    readonly List<Vector3> points = new();

    public int positionCount
    {
        get => points.Count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value));
            if (value < points.Count) points.RemoveRange(value, points.Count - value);
            while (points.Count < value) points.Add(Vector3.Zero);
        }
    }

    public float startWidth { get; set; } = 0.1f;
    public float endWidth { get; set; } = 0.1f;
    public Color startColor { get; set; } = Color.white;
    public Color endColor { get; set; } = Color.white;

    /// <summary>Sets both ends' colour.</summary>
    public Color color
    {
        set { startColor = value; endColor = value; }
    }

    /// <summary>True: points are world positions; false: they are local to this object.</summary>
    public bool useWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool loop { get; set; }

    public void SetPosition(int index, Vector3 position) => points[CheckIndex(index)] = position;
    public Vector3 GetPosition(int index) => points[CheckIndex(index)];

    public void SetPositions(IReadOnlyList<Vector3> positions)
    {
        points.Clear();
        points.AddRange(positions);
    }

    /// <summary>Point <paramref name="index"/> in world space, whichever space the points are kept in.</summary>
    public Vector3 GetWorldPosition(int index)
    {
        Vector3 p = GetPosition(index);
        return useWorldSpace ? p : transform.TransformPoint(p);
    }

    int CheckIndex(int index)
    {
        if ((uint)index >= (uint)points.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"Line on '{name}' has {points.Count} points, not {index + 1}");
        return index;
    }

    public override void OnEnable() => Registry.lines.Add(this);
    public override void OnDisable() => Registry.lines.Remove(this);
}
