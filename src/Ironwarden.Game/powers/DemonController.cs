/*
 * Touch handlers write a shared velocity, and Update spends it through the character controller.
 * They are subscribed while the component is enabled and removed when it is disabled. Horizontal
 * speed is cleared after each move, so walking lasts just as long as touch reports keep arriving,
 * while vertical speed carries over between frames.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// A small touch-driven test character: the on-screen "Left" and "Right" walk it, "Up" jumps it, and it falls
/// when off the ground; it plays "idle", "walk" and "jump".
/// </summary>
public sealed class DemonController : Component
{
    public const float Walk = 0.7f;
    public const float JumpSpeed = 3f;
    public const float Fall = 5f;

    SceneObject? demon;
    CharacterController? body;
    ClipAnimation? clips;
    Vector3 speed;

    public override void Start()
    {
        demon = SceneObject.Find("demon");
        body = demon?.GetComponent<CharacterController>();
        clips = demon?.GetComponentInChildren<ClipAnimation>();
    }

    public override void OnEnable()
    {
        TouchControls.onTouchDown += TouchDown;
        TouchControls.onTouchUp += TouchUp;
        TouchControls.onTouchStart += TouchStart;
    }

    public override void OnDisable()
    {
        TouchControls.onTouchDown -= TouchDown;
        TouchControls.onTouchUp -= TouchUp;
        TouchControls.onTouchStart -= TouchStart;
    }

    void TouchDown(TouchReport touch)
    {
        string? picked = touch.pickedObject?.name;
        if (picked is not ("Right" or "Left") || demon is null) return;
        bool right = picked == "Right";
        // A yaw of 90 degrees faces +X and -90 faces -X, matching the sign given to speed.X below.
        demon.transform.rotation = Quat.Euler(0f, right ? 90f : -90f, 0f);
        speed.X = right ? Walk : -Walk;
        clips?.CrossFade("walk");
    }

    void TouchStart(TouchReport touch)
    {
        // Ground contact is required, so a press in mid-air adds no second jump. Starting at 3 and
        // losing 5 a second, the rise lasts about 0.6 s and reaches about 0.9 units.
        if (touch.pickedObject?.name == "Up" && body is { isGrounded: true }) speed.Y = JumpSpeed;
    }

    void TouchUp(TouchReport touch)
    {
        speed.X = 0f;
        speed.Z = 0f;
    }

    public override void Update()
    {
        if (body is null) return;
        // Idle is requested before the airborne check, so off the ground the later "jump" request
        // follows it in the same frame.
        if (TouchControls.touchCount == 0) clips?.CrossFade("idle");
        if (!body.isGrounded)
        {
            clips?.CrossFade("jump");
            speed.Y -= Fall * Time.deltaTime;
        }
        body.Move(speed * Time.deltaTime);
        speed.X = 0f;
        speed.Z = 0f;
    }
}
