using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Eases the showcase hound's body into the pose its animator plays: on guard, crouched, rearing, aiming or lunging.</summary>
sealed class ShowcasePose : Component
{
    public Animator? animator;
    public Transform? body;

    Vector3 rest;
    Vector3 pitchLiftReach;

    public override void Start() => rest = body?.localPosition ?? Vector3.Zero;

    public override void LateUpdate()
    {
        if (animator is null || body is null) return;
        // Degrees of pitch, metres of lift, metres of reach forward.
        Vector3 target = animator.currentStateName switch
        {
            "guard" => new Vector3(-6f, 0.04f, 0f),
            "crouch" => new Vector3(8f, -0.22f, -0.1f),
            "rear" => new Vector3(-32f, 0.3f, -0.2f),
            "aim" => new Vector3(4f, -0.08f, 0.1f),
            "lunge" => new Vector3(10f, -0.05f, 0.35f),
            _ => Vector3.Zero,
        };
        pitchLiftReach = Vector3.Lerp(pitchLiftReach, target, Mathf.Clamp01(Time.unscaledDeltaTime * 5f));
        body.localRotation = Quat.Euler(pitchLiftReach.X, 0f, 0f);
        body.localPosition = rest + new Vector3(0f, pitchLiftReach.Y, pitchLiftReach.Z);
    }
}
