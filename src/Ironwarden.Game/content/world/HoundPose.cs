using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Poses a hound model from its animator every frame, so each state shows: breathing at "idle", legs swinging
/// while "run" is set or the body moves, tucked legs in "S_Jump_standing", head down for "eat", rearing on
/// "success", and a short recoil when something strikes it ("Flinch").
/// </summary>
sealed class HoundPose : Component
{
    public HoundParts? parts;
    public Animator? animator;
    public ClipAnimation? clips;

    /// <summary>Where the speed is read from: the object that walks.</summary>
    public Transform? mover;

    /// <summary>Dust kicked up while running, if the hound has any.</summary>
    public ParticleEmitter? dust;

    Vector3 lastPosition;
    float phase;
    float flinch;
    Vector3 bodyRest;
    float roll;

    bool Playing(string clip) => clips is not null && clips.IsPlaying(clip);

    bool Dodging => Playing(HoundAnimations.DodgeForward.name) || Playing(HoundAnimations.DodgeLeft.name)
        || Playing(HoundAnimations.DodgeRight.name) || Playing(HoundAnimations.DodgeBack.name);

    public override void Start()
    {
        if (parts is not null) bodyRest = parts.body.localPosition;
        if (mover is not null) lastPosition = mover.position;
    }

    /// <summary>Struck: the body jerks back for a moment.</summary>
    public void Flinch(Vector3 direction) => flinch = 0.25f;

    public override void LateUpdate()
    {
        if (parts is null || animator is null) return;
        float dt = Time.deltaTime;
        float speed = 0f;
        if (mover is not null && dt > 0f)
        {
            speed = Vec.Flat(mover.position - lastPosition).Length() / dt;
            lastPosition = mover.position;
        }
        string state = Playing(HoundAnimations.Eat) ? "eat" : Dodging ? "dodge" : animator.currentStateName;
        bool running = animator.GetBool("run") || speed > 0.5f;
        phase += dt * (running ? 2f + Math.Min(speed, 10f) * 0.9f : 1.5f);
        if (dust is not null && running != dust.isPlaying)
        {
            if (running) dust.Play();
            else dust.Stop();
        }
        flinch = Math.Max(0f, flinch - dt);

        float swing = 0f, bodyPitch = 0f, headPitch = 0f, bob = 0f, tail = MathF.Sin(phase * 2f) * 15f;
        switch (state)
        {
            case "S_Jump_standing":
                swing = 0f;
                bodyPitch = -10f;
                break;
            case "success":
                bodyPitch = -35f;
                headPitch = -15f;
                bob = 0.35f;
                tail = MathF.Sin(phase * 6f) * 35f;
                break;
            case "dodge":
                roll += dt * 720f;
                break;
            case "eat":
                headPitch = 45f + MathF.Sin(phase * 8f) * 8f;
                bodyPitch = 8f;
                break;
            default:
                if (running)
                {
                    swing = MathF.Sin(phase) * 35f;
                    bob = MathF.Abs(MathF.Sin(phase)) * 0.08f;
                }
                else
                {
                    bob = MathF.Sin(phase) * 0.015f;
                    headPitch = MathF.Sin(phase * 0.5f) * 3f;
                }
                break;
        }
        if (flinch > 0f) bodyPitch -= flinch * 60f;
        if (state != "dodge") roll = 0f;

        parts.body.localPosition = bodyRest + new Vector3(0f, bob, -flinch * 0.6f);
        parts.body.localRotation = Quat.Euler(bodyPitch, 0f, roll);
        parts.head.localRotation = Quat.Euler(headPitch, 0f, 0f);
        parts.tail.localRotation = Quat.Euler(0f, tail, 0f);
        float tuck = state == "S_Jump_standing" ? 50f : 0f;
        parts.legs[0].localRotation = Quat.Euler(swing - tuck, 0f, 0f);
        parts.legs[1].localRotation = Quat.Euler(-swing - tuck, 0f, 0f);
        parts.legs[2].localRotation = Quat.Euler(-swing + tuck, 0f, 0f);
        parts.legs[3].localRotation = Quat.Euler(swing + tuck, 0f, 0f);
    }
}
