using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The demo's capsule: walks where the walking joystick points, seen from the camera, and jumps on "Jump".</summary>
sealed class DemoWalker : Component
{
    public const string JoystickName = "Move_Turn_Joystick1";

    public float speed = 5f;
    public float jumpSpeed = 5.5f;
    public float gravity = 14f;
    public Transform? view;

    float fall;
    CharacterController? body;

    /// <summary>How hard the joystick is pushed, 0..1; the demo's stamina bar reads it.</summary>
    public float effort { get; private set; }

    public override void Start() => body = GetComponent<CharacterController>();

    public override void Update()
    {
        if (body is null) return;
        Vector2 push = TouchControls.GetJoystickAxis(JoystickName);
        effort = push.Length();
        Vector3 forward = Vec.Normalized(Vec.Flat(view?.forward ?? Vec.forward));
        Vector3 right = new(forward.Z, 0f, -forward.X);
        Vector3 move = (forward * push.Y + right * push.X) * speed;
        if (move.LengthSquared() > 0.01f)
            transform.rotation = Quat.RotateTowards(transform.rotation, Quat.LookRotation(move), 720f * Time.deltaTime);

        if (body.isGrounded)
        {
            fall = -1f;
            if (TouchControls.GetButtonDown("Jump")) fall = jumpSpeed;
        }
        else fall -= gravity * Time.deltaTime;
        body.Move((move + Vec.up * fall) * Time.deltaTime);
    }
}
