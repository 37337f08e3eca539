using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Puts each wheel's model where its wheel collider says, steered, and rolls it with the wheel's speed.</summary>
public sealed class CarWheelModels : Component
{
    public List<WheelCollider> wheels = new();
    public List<Transform> models = new();

    readonly List<float> rolled = new();

    public override void LateUpdate()
    {
        while (rolled.Count < wheels.Count) rolled.Add(0f);
        for (int i = 0; i < wheels.Count && i < models.Count; i++)
        {
            WheelCollider w = wheels[i];
            w.GetWorldPose(out Vector3 pos, out Quaternion rot);
            rolled[i] = (rolled[i] + w.rpm * 6f * Time.deltaTime) % 360f;
            models[i].SetPositionAndRotation(pos, rot * Quat.Euler(rolled[i], 0f, 0f));
        }
    }
}
