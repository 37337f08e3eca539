using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The furious attack's mark over an enemy: it turns and bobs so it catches the eye.</summary>
sealed class TargetMarker : Component
{
    public float rest;

    public override void Update()
    {
        float t = Time.unscaledTime;
        transform.localPosition = new Vector3(0f, rest + MathF.Sin(t * 4f) * 0.15f, 0f);
        transform.localRotation = Quat.Euler(0f, t * 120f, 0f);
    }
}
