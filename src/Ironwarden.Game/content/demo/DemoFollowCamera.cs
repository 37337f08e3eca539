/*
 * Eases the camera towards a point behind the target, after the frame's Update calls have moved
 * things.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Keeps the camera behind and above the walker; the look axes swing it round.</summary>
sealed class DemoFollowCamera : Component
{
    public Transform? target;
    public float distance = 9f;
    public float height = 4.5f;
    public float yaw = 20f;
    public float turnSpeed = 3f;

    public override void LateUpdate()
    {
        if (target is null) return;
        yaw += TouchControls.GetAxis("Mouse X") * turnSpeed;
        Vector3 focus = target.position + Vec.up * 1.2f;
        Vector3 behind = Quat.Rotate(Quat.Euler(0f, yaw, 0f), Vec.back) * distance;
        // Covers a share of the remaining gap each frame, about 13% at 60 frames per second, so
        // the camera trails a moving target.
        transform.position = Vec.Lerp(transform.position, focus + behind + Vec.up * height, 8f * Time.deltaTime);
        transform.LookAt(focus);
    }
}
