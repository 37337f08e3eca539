using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Poses a hound model from its animator every frame, so each state shows: breathing at "idle", a trot while
/// "run" is set or the body moves (diagonal legs together, knees folding as each leg swings forward, the stride
/// timed to the ground speed so the paws do not slide), tucked legs in "S_Jump_standing", head down for "eat",
/// rearing on "success", a lunge while the melee attack swings, and a short recoil when something strikes it ("Flinch").
/// </summary>
sealed class HoundPose : Component
{
    /// <summary>Swing of the legs either side of upright, degrees, at a walk and at full run.</summary>
    const float WalkSwing = 16f, RunSwing = 36f;

    const float LungeTime = 0.35f;

    public HoundParts? parts;
    public Animator? animator;
    public ClipAnimation? clips;

    /// <summary>Where the speed is read from: the object that walks.</summary>
    public Transform? mover;

    /// <summary>The melee attack whose swings the body lunges with, if the hound fights.</summary>
    public AttackTriggerC? attack;

    /// <summary>Dust kicked up while running, if the hound has any.</summary>
    public ParticleEmitter? dust;

    /// <summary>The trail the paws leave as they come down, on the hero only.</summary>
    public FootprintSystem? footprints;

    Vector3 lastPosition;
    float phase;
    float flinch;
    float lunge = -1f;
    Vector3 bodyRest;
    Vector3 torsoRest;
    float roll;
    float breath;

    bool Playing(string clip) => clips is not null && clips.IsPlaying(clip);

    bool Dodging => Playing(HoundAnimations.DodgeForward.name) || Playing(HoundAnimations.DodgeLeft.name)
        || Playing(HoundAnimations.DodgeRight.name) || Playing(HoundAnimations.DodgeBack.name);

    public override void Start()
    {
        if (parts is not null)
        {
            bodyRest = parts.body.localPosition;
            torsoRest = parts.torso.localScale;
        }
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
        float pace = Mathf.Clamp01(speed / 9f);
        float amplitude = running ? WalkSwing + (RunSwing - WalkSwing) * pace : 0f;
        // One stride cycle carries the body as far as a paw travels on the ground while it stands: four times the leg
        // length times the sine of the swing. Running without speed (pressed against a wall) keeps a slow trot.
        float leg = MathF.Max(bodyRest.Y * 0.88f, 0.1f);
        float stride = 4f * leg * MathF.Sin(MathF.Max(amplitude, WalkSwing) * MathF.PI / 180f);
        int stepsBefore = (int)(phase / MathF.PI);
        phase += dt * (running ? MathF.Tau * MathF.Max(speed, 1.5f) / stride : 0f);
        // A pair of paws comes down every half cycle: the events of the walk and run cycles.
        if (state == animator.currentStateName && speed > 0.5f && (int)(phase / MathF.PI) != stepsBefore && animator.currentStateName != "S_Jump_standing")
            footprints?.drawFootprint(speed > 7.5f ? "Running" : "Walking");
        breath += dt * (running ? 5f : 1.8f);
        if (dust is not null && running != dust.isPlaying)
        {
            if (running) dust.Play();
            else dust.Stop();
        }
        flinch = Math.Max(0f, flinch - dt);
        if (attack is not null && attack.isAttacking && lunge < 0f) lunge = 0f;
        float strike = 0f;
        if (lunge >= 0f)
        {
            lunge += dt;
            strike = MathF.Sin(MathF.PI * Mathf.Clamp01(lunge / LungeTime));
            if (lunge >= LungeTime) lunge = -1f;
        }

        float swing = 0f, bodyPitch = 0f, headPitch = 0f, bob = 0f, tail = MathF.Sin(breath * 1.6f) * 12f, tuck = 0f;
        switch (state)
        {
            case "S_Jump_standing":
                bodyPitch = -10f;
                tuck = 50f;
                break;
            case "success":
                bodyPitch = -35f;
                headPitch = -15f;
                bob = 0.35f;
                tail = MathF.Sin(breath * 6f) * 35f;
                break;
            case "dodge":
                roll += dt * 720f;
                break;
            case "eat":
                headPitch = 45f + MathF.Sin(breath * 8f) * 8f;
                bodyPitch = 8f;
                break;
            default:
                if (running)
                {
                    swing = amplitude;
                    bob = MathF.Abs(MathF.Cos(phase)) * 0.05f * pace * bodyRest.Y;
                    headPitch = MathF.Sin(phase * 2f) * 3f;
                    tail = MathF.Sin(phase) * 10f - 15f * pace;
                }
                else
                {
                    bob = MathF.Sin(breath) * 0.01f * bodyRest.Y;
                    headPitch = MathF.Sin(breath * 0.35f) * 4f;
                }
                break;
        }
        if (flinch > 0f) bodyPitch -= flinch * 60f;
        bodyPitch += strike * 6f;
        headPitch += strike * 14f;
        if (state != "dodge") roll = 0f;

        parts.body.localPosition = bodyRest + new Vector3(0f, bob - strike * 0.06f * bodyRest.Y, strike * 0.3f * bodyRest.Y - flinch * 0.6f);
        parts.body.localRotation = Quat.Euler(bodyPitch, 0f, roll);
        float swell = 1f + MathF.Sin(breath) * (running ? 0.01f : 0.02f);
        parts.torso.localScale = new Vector3(torsoRest.X * swell, torsoRest.Y * swell, torsoRest.Z);
        parts.head.localRotation = Quat.Euler(headPitch, 0f, 0f);
        parts.tail.localRotation = Quat.Euler(0f, tail, 0f);

        // A trot: front left with hind right, front right with hind left. A positive angle swings a leg back.
        for (int i = 0; i < 4; i++)
        {
            bool hind = i >= 2;
            float side = (i == 0 || i == 3) ? 0f : MathF.PI;
            float a = phase + side;
            float angle = -MathF.Sin(a) * swing;
            // The leg folds while it swings forward (its angle falling) and is straight while it bears weight.
            float lift = swing > 0f ? MathF.Max(0f, MathF.Cos(a)) : 0f;
            float knee = lift * (25f + 30f * pace);
            if (strike > 0f && !hind) angle -= strike * 30f;
            parts.legs[i].localRotation = Quat.Euler(angle + (hind ? tuck : -tuck), 0f, 0f);
            parts.knees[i].localRotation = Quat.Euler(hind ? -knee - tuck : knee + tuck, 0f, 0f);
        }
    }
}
