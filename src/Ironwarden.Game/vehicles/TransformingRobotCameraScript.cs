using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>A camera that trails its target's position and turns after its rotation, both smoothed.</summary>
public sealed class TransformingRobotCameraScript : Component
{
    public SceneObject? target;
    public float turnSpeed = 0.2f;
    public float speed = 3f;

    public override void FixedUpdate()
    {
        if (target is null) return;
        float dt = Time.fixedDeltaTime;
        transform.position += (target.transform.position - transform.position) * Mathf.Clamp01(dt * speed);
        transform.rotation = Quat.Lerp(transform.rotation, target.transform.rotation, dt * turnSpeed);
    }
}
