using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// A robot that is a walker moved by its animations, a tank pushed by forces, or a plane that flies without
/// gravity. It holds the mode and moves the body; its controller maps keys to it.
/// </summary>
public sealed class TransformingRobotCharacter : Component
{
    public Animator? robotAnimator;
    public float robotSpeed = 1f;
    public float tankSpeed = 1f;
    public float tankRotateSpeed = 1f;
    public float planeSpeed = 1f;
    public float planeRotateSpeed = 1f;
    /// <summary>0 robot, 1 tank, 2 plane.</summary>
    public int robotMode = 1;
    public Rigidbody? robotRigidBody;

    public override void Start()
    {
        robotAnimator = GetComponent<Animator>();
        if (robotAnimator is not null) robotAnimator.speed = robotSpeed;
        robotRigidBody = GetComponent<Rigidbody>();
    }

    /// <summary>
    /// Sets the body up for a mode without playing the transformation. A value other than 0, 1 or 2
    /// is still stored, but changes nothing else, and Move then applies no force.
    /// </summary>
    public void RobotModeChange(int aRobotMode)
    {
        robotMode = aRobotMode;
        Rigidbody? body = robotRigidBody;
        switch (aRobotMode)
        {
            case 0:
                // A plane may be banked or pitched when it changes. It is set upright before the
                // rotation is frozen, or it would stay tilted; its heading is lost too.
                transform.rotation = Quaternion.Identity;
                if (robotAnimator is not null) robotAnimator.applyRootMotion = true;
                if (body is not null)
                {
                    body.constraints = RigidbodyConstraints.FreezeRotation;
                    body.useGravity = true;
                }
                break;
            case 1:
                transform.rotation = Quaternion.Identity;
                if (robotAnimator is not null) robotAnimator.applyRootMotion = false;
                if (body is not null)
                {
                    body.constraints = RigidbodyConstraints.FreezeRotationZ;
                    body.useGravity = true;
                }
                break;
            case 2:
                // The rotation is kept here, so the plane starts out facing the way it already
                // was.
                if (robotAnimator is not null) robotAnimator.applyRootMotion = false;
                if (body is not null)
                {
                    body.constraints = RigidbodyConstraints.None;
                    body.useGravity = false;
                }
                break;
        }
    }

    public void Robot() => Change(0, "Robot");
    public void Tank() => Change(1, "Tank");
    public void Plane() => Change(2, "Plane");

    void Change(int mode, string trigger)
    {
        RobotModeChange(mode);
        robotAnimator?.SetTrigger(trigger);
    }

    public void Attack() => robotAnimator?.SetTrigger("Attack");
    public void Punch() => robotAnimator?.SetTrigger("Punch");
    public void Hit() => robotAnimator?.SetTrigger("Hit");

    /// <summary>Forward input v and turn input h, once a physics step.</summary>
    public void Move(float v, float h)
    {
        robotAnimator?.SetFloat("Forward", v);
        robotAnimator?.SetFloat("Turn", h);
        Rigidbody? body = robotRigidBody;
        if (body is null) return;
        float dt = Time.fixedDeltaTime;
        if (robotMode == 1)
        {
            // The tank drives the way it faces, as its turret and the camera behind it do.
            body.AddForce(transform.forward * (v * dt * tankSpeed));
            body.AddTorque(transform.up * (h * dt * tankRotateSpeed));
        }
        else if (robotMode == 2)
        {
            body.AddForce(transform.right * (dt * planeSpeed));
            body.AddTorque(transform.up * (h * dt * planeRotateSpeed) + transform.forward * (v * dt * planeRotateSpeed));
        }
    }
}
