using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Shows a route: once the camera has moved for the frame, the spline is drawn as white line segments.</summary>
public sealed class CameraRenderSpline : Component
{
    public Spline? Spline;

    LineRenderer? line;

    public override void LateUpdate()
    {
        if (!Spline.Exists() || !Spline!.IsInitialized) return;
        if (line is null)
        {
            line = gameObject.AddComponent<LineRenderer>();
            line.color = Color.white;
            line.startWidth = line.endWidth = 0.15f;
        }
        IReadOnlyList<System.Numerics.Vector3> points = Spline.Points;
        if (line.positionCount != points.Count) line.positionCount = points.Count;
        for (int i = 0; i < points.Count; i++) line.SetPosition(i, points[i]);
    }
}
