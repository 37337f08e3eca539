/*
 * Moves a character along a spline by changing TF and steering towards the curve's X and Z, while
 * height is free above the curve. Setup waits for the spline, places the character and sets ready,
 * before which Update does nothing. Update then builds one move from input, jump and gravity, and
 * Step carries it out or takes it back when blocked.
 */
using System.Collections;
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Runs a character along a spline with the horizontal axis, with a jump that rises for a while and gravity back to the curve.</summary>
public sealed class PlayerController : Component
{
    public Spline? Spline;
    public float Speed = 20f;
    public float JumpSpeed = 20f;
    public float JumpDuration = 0.5f;
    public float Gravity = 15f;

    /// <summary>Position on the spline, as a fraction of its length.</summary>
    public float TF;

    CharacterController? mController;
    Transform? mTransform;
    /// <summary>
    /// Curve height under the character after the last frame; it serves as the floor while there is
    /// no horizontal input.
    /// </summary>
    float mLastCurveY;
    float mJumpDurationLeft;
    bool mStopMoving;
    bool ready;

    public override void Start() => StartRoutine(Setup());

    IEnumerator Setup()
    {
        mTransform = transform;
        mController = GetComponent<CharacterController>();
        if (mController is not null)
        {
            mController.stepOffset = 0f;
            // Keeps the character's own child capsules from blocking its controller.
            foreach (CapsuleCollider child in GetComponentsInChildren<CapsuleCollider>())
                if (child.gameObject != gameObject) Physics.IgnoreCollision(child, mController);
        }
        // Without a spline the routine ends here and ready stays false, so one assigned later is
        // not picked up.
        if (Spline is null) yield break;
        while (!Spline.IsInitialized) yield return Wait.EndOfFrame;
        mTransform.position = Spline.GetPosition(TF);
        mTransform.rotation = Spline.GetOrientation(TF);
        mLastCurveY = mTransform.position.Y;
        mJumpDurationLeft = JumpDuration;
        ready = true;
    }

    public override void Update()
    {
        if (!ready || Spline is null || mTransform is null) return;
        float dt = Time.deltaTime;
        Vector3 p = mTransform.position;
        Vector3 move = Vector3.Zero;
        float curveY = mLastCurveY;
        float oldTF = TF;
        float h = Input.GetAxis("Horizontal");
        if (h != 0f && Spline.Length > 0f)
        {
            // Metres become a fraction of the route: speed 20 for 0.02 s on a 100 m spline gives
            // 0.004. Pressing right lowers TF.
            float step = MathF.Abs(h) * Speed * dt / Spline.Length;
            TF = Wrap(TF + (h > 0f ? -step : step));
            Vector3 at = Spline.GetPosition(TF);
            move.X = at.X - p.X;
            move.Z = at.Z - p.Z;
            curveY = at.Y;
        }
        if (Input.GetButton("Jump") && mJumpDurationLeft > 0f)
        {
            // Holding the button spends the jump time, by default 0.5 s at 20 a second, or about
            // 10 units of rise. What is left can still be used in mid-air.
            mJumpDurationLeft -= dt;
            move.Y += JumpSpeed * dt;
        }
        else
        {
            move.Y -= Gravity * dt;
        }
        // Landing refills the jump time. At rest, gravity's pull is cancelled here each frame,
        // leaving a zero move that skips Step.
        if (p.Y + move.Y < curveY)
        {
            mJumpDurationLeft = JumpDuration;
            move.Y = curveY - p.Y;
        }
        if (move != Vector3.Zero) Step(move, p, oldTF, ref curveY);
        mLastCurveY = curveY;
    }

    void Step(Vector3 move, Vector3 p, float oldTF, ref float curveY)
    {
        CollisionFlags hit = mController?.Move(move) ?? CollisionFlags.None;
        if (mController is null) mTransform!.position = p + move;
        if (hit == CollisionFlags.None) mStopMoving = false;
        else if (mStopMoving)
        {
            // A blocked step is undone whole. mLastCurveY still holds the previous frame's height
            // because Update stores the new one only after Step.
            mTransform!.position = p;
            curveY = mLastCurveY;
            TF = oldTF;
        }
        mTransform!.rotation = Spline!.GetOrientation(TF);
    }

    /// <summary>
    /// Floor also handles negatives: -0.004 becomes 0.996, and 1 becomes 0.
    /// </summary>
    static float Wrap(float tf) => tf - MathF.Floor(tf);

    public override void OnControllerColliderHit(ControllerColliderHit hit) => mStopMoving = hit.moveDirection.X != 0f;
}
