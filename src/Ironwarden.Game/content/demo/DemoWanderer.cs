using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>A capsule that strolls round a circle, so the scene has movement of its own.</summary>
sealed class DemoWanderer : Component
{
    public Vector3 center;
    public float radius = 4f;
    public float speed = 1.5f;
    public float angle;

    public override void Update()
    {
        angle += speed / radius * Time.deltaTime;
        var offset = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * radius;
        transform.position = center + offset;
        transform.rotation = Quat.LookRotation(new Vector3(-MathF.Sin(angle), 0f, MathF.Cos(angle)));
    }
}
