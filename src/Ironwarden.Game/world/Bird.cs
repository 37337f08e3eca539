using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>A bird circling over a park or the lake: wheels round its centre, rises and sinks, flaps and glides.</summary>
public sealed class Bird : Component
{
    public Vector3 centre;
    public float radius = 20f;
    public float height = 18f;
    /// <summary>Metres a second along its circle; negative circles the other way.</summary>
    public float speed = 7f;
    public float angle;
    public Transform[] wings = Array.Empty<Transform>();

    public override void Update()
    {
        float dt = Time.deltaTime;
        if (dt <= 0f) return;
        angle += speed / MathF.Max(radius, 1f) * dt;
        float t = Time.time + angle * 3f;
        // The circle breathes in and out a little, so the flock does not look like a wheel.
        float r = radius * (1f + 0.15f * MathF.Sin(t * 0.23f));
        Vector3 at = centre + new Vector3(MathF.Cos(angle) * r, height + 2.5f * MathF.Sin(t * 0.31f), MathF.Sin(angle) * r);
        Vector3 heading = at - transform.position;
        transform.position = at;
        if (heading.LengthSquared() > 1e-6f)
            transform.rotation = Quat.LookRotation(Vector3.Normalize(heading)) * Quat.Euler(0f, 0f, speed > 0f ? 18f : -18f);
        // Bursts of flapping between long glides.
        float flapping = MathF.Sin(t * 0.9f) > -0.2f ? 1f : 0f;
        float flap = (MathF.Sin(t * 14f) * 40f * flapping) + 8f;
        for (int i = 0; i < wings.Length; i++) wings[i].localRotation = Quat.Euler(0f, 0f, (i == 0 ? 1f : -1f) * flap);
    }
}
