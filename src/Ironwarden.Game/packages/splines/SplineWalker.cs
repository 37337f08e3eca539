using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Moves its object along a route spline at a steady speed, turned along the route.</summary>
public sealed class SplineWalker : Component
{
    public Spline? Spline;
    /// <summary>Where on the route, as a fraction of its length.</summary>
    public float TF;
    /// <summary>Metres a second; negative runs backwards.</summary>
    public float speed = 5f;
    /// <summary>Starts over at the other end instead of stopping there.</summary>
    public bool repeat = true;

    public override void Update()
    {
        if (Spline is null || !Spline.IsInitialized || Spline.Length <= 0f) return;
        TF += speed * Time.deltaTime / Spline.Length;
        TF = repeat ? TF - MathF.Floor(TF) : Math.Clamp(TF, 0f, 1f);
        transform.SetPositionAndRotation(Spline.GetPosition(TF), Spline.GetOrientation(TF));
    }
}
