using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The combat package's movement service: walks the character controller along <see cref="moveDirection"/>
/// (taken every frame from the walking joystick, or the keyboard axes, relative to the main camera), turns the
/// character to face its way, jumps on a fresh jump input, and pulls it down with gravity.
/// </summary>
public sealed class CharacterMotorC : Component
{
    /// <summary>How long a jump input stays fresh enough to jump on landing.</summary>
    const float JumpGrace = 0.2f;

    public string joystickName = "Move_Turn_Joystick1";
    public float walkSpeed = 7f;
    /// <summary>Scales the walking speed: above 1 while the owner dashes.</summary>
    public float speedFactor = 1f;
    public float turnSpeed = 720f;
    public float jumpSpeed = 7.5f;
    public float gravity = 20f;
    public float maxFallSpeed = 40f;

    /// <summary>The way the character walks this frame, world space, length 0..1.</summary>
    public Vector3 moveDirection;

    /// <summary>Off: no walking and no jumping; gravity still pulls.</summary>
    public bool canControl = true;

    /// <summary>Set by the melee attack while a swing holds the character.</summary>
    public bool attackLock;

    /// <summary>While set, the character keeps facing it and walks aside or back as steered (a lock-on).</summary>
    public Transform? faceTarget;

    /// <summary>Vertical speed, metres per second.</summary>
    public float verticalSpeed;

    bool jump;
    float jumpPressedAt = float.NegativeInfinity;
    CharacterController? controller;
    StatusC? status;

    /// <summary>Switched on by the jump control; each switch-on is a new press, also while already on.</summary>
    public bool jumpInput
    {
        get => jump;
        set
        {
            jump = value;
            if (value) jumpPressedAt = Time.time;
        }
    }

    public bool grounded => controller is not null && controller.isGrounded;

    public override void Awake()
    {
        controller = GetComponent<CharacterController>();
        status = GetComponent<StatusC>();
    }

    public override void Update()
    {
        if (controller is null) return;
        bool frozen = status is not null && status.freeze;
        moveDirection = canControl && !frozen && !attackLock ? ReadInput() : Vector3.Zero;
        float dt = Time.deltaTime;
        if (controller.isGrounded && verticalSpeed < 0f) verticalSpeed = -1f;
        if (canControl && !frozen && jump && controller.isGrounded && Time.time - jumpPressedAt <= JumpGrace)
        {
            verticalSpeed = jumpSpeed;
            jumpPressedAt = float.NegativeInfinity;
        }
        verticalSpeed = MathF.Max(verticalSpeed - gravity * dt, -maxFallSpeed);
        Vector3 walk = moveDirection * walkSpeed * speedFactor;
        controller.Move(new Vector3(walk.X, verticalSpeed, walk.Z) * dt);
        if (controller.isGrounded && verticalSpeed < 0f) verticalSpeed = -1f;
        Vector3 face = faceTarget.Exists() && !attackLock ? Vec.Flat(faceTarget!.position - transform.position) : Vec.Flat(walk);
        if (face.LengthSquared() > 0.0001f)
            transform.rotation = Quat.RotateTowards(transform.rotation, Quat.LookRotation(face), turnSpeed * dt);
    }

    /// <summary>The stick (or keys) turned into the ground plane of the camera's view.</summary>
    Vector3 ReadInput()
    {
        Joystick? stick = TouchControls.GetJoystick(joystickName);
        Vector2 push;
        if (stick is not null)
        {
            // A joystick with a speed of 0 holds the character still (powers stop it that way).
            push = stick.axis * new Vector2(stick.speed.X == 0f ? 0f : 1f, stick.speed.Y == 0f ? 0f : 1f);
        }
        else
        {
            push = new Vector2(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"));
        }
        if (push.LengthSquared() < 0.0001f) return Vector3.Zero;
        if (push.LengthSquared() > 1f) push = Vector2.Normalize(push);
        Camera? cam = Camera.main;
        Vector3 forward = cam is null ? transform.forward : cam.transform.forward;
        forward = Vec.Flat(forward);
        forward = forward.LengthSquared() < 0.0001f ? Vec.forward : Vector3.Normalize(forward);
        Vector3 right = new(forward.Z, 0f, -forward.X);
        return forward * push.Y + right * push.X;
    }
}
