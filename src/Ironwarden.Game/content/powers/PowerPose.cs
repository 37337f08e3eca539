using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Poses the hero hound over its ordinary pose while a power plays: rearing and slamming with the hammer,
/// pointing the web, winding up the shield's throw, legs tucked on the rope, and the furious bite.
/// </summary>
sealed class PowerPose : Component
{
    public HoundParts? parts;
    public Animator? animator;
    public ClipAnimation? clips;

    public override void LateUpdate()
    {
        if (parts is null || animator is null) return;
        float t = animator.GetNormalizedTime(0);
        switch (animator.currentStateName)
        {
            case HoundPowerStates.Hammer:
                // Up on the hind legs for the first half second, then the slam.
                float rear = t < 0.5f ? Mathf.Clamp01(t / 0.35f) : Mathf.Clamp01((0.6f - t) / 0.1f);
                Pose(-40f * rear + (t >= 0.5f ? 12f : 0f), -20f * rear, front: -60f * rear);
                break;
            case HoundPowerStates.Pointing:
                Pose(-12f, -25f, front: -70f * (1f - t));
                break;
            case HoundPowerStates.Throw:
                float wind = t < 0.8f ? t / 0.8f : 0f;
                Pose(-15f * wind, -10f, front: -50f * wind);
                parts.body.localRotation *= Quat.Euler(0f, -35f * wind, 0f);
                break;
            case HoundPowerStates.RopeThrow:
                Pose(-20f, -30f, front: -80f);
                break;
        }
        if (animator.GetLayerWeight(HoundPowerStates.RopeLayer) > 0.5f) Pose(-30f, -20f, front: -70f, hind: 40f);
        if (clips is not null && clips.IsPlaying(HoundPowerStates.Bite.name)) Pose(15f, 35f, front: 20f);
    }

    void Pose(float bodyPitch, float headPitch, float front = 0f, float hind = 0f)
    {
        parts!.body.localRotation = Quat.Euler(bodyPitch, 0f, 0f);
        parts.head.localRotation = Quat.Euler(headPitch, 0f, 0f);
        parts.legs[0].localRotation = Quat.Euler(front, 0f, 0f);
        parts.legs[1].localRotation = Quat.Euler(front, 0f, 0f);
        parts.legs[2].localRotation = Quat.Euler(hind, 0f, 0f);
        parts.legs[3].localRotation = Quat.Euler(hind, 0f, 0f);
    }
}
