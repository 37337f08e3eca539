using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Turns a rigid body into an aircraft that always flies along its nose: steered by roll, pitch and yaw rates
/// and a throttle from its controls, or towards <see cref="PositionTarget"/> under autopilot.
/// </summary>
public sealed class FlightSystem : Component
{
    public float Speed = 50f;
    public float SpeedMax = 60f;
    public float RotationSpeed = 50f;
    public float SpeedPitch = 2f;
    public float SpeedRoll = 3f;
    public float SpeedYaw = 1f;
    public float DampingTarget = 10f;
    public bool AutoPilot;
    public float MoveSpeed = 10f;
    public bool SimpleControl;
    public bool FollowTarget;
    public Vector3 PositionTarget;
    public FlyerDamage? DamageManage;
    public FlyerWeapons? WeaponControl;
    public Vector3 positionTarget;
    public Quaternion mainRot = Quaternion.Identity;
    public float roll;
    public float pitch;
    public float yaw;

    /// <summary>Limits of the roll (x) and pitch (y) inputs.</summary>
    public Vector2 LimitAxisControl = new(2f, 1f);

    public bool FixedX;
    public bool FixedY;
    public bool FixedZ;
    public float Mess = 30f;
    public bool DirectVelocity = true;
    public float DampingVelocity = 5f;

    /// <summary>Self-levelling brings a held axis back to this angle, not to 0.</summary>
    public const float LevelAngle = 1f;

    Rigidbody? body;

    /// <summary>The autopilot's rotation before its bank into the turn.</summary>
    Quaternion autoRot = Quaternion.Identity;
    bool autoStarted;

    public override void Start()
    {
        DamageManage = GetComponent<FlyerDamage>();
        WeaponControl = GetComponent<FlyerWeapons>();
        mainRot = transform.rotation;
        body = GetComponent<Rigidbody>();
        if (body is not null) body.mass = Mess;
    }

    public void AxisControl(Vector2 axis)
    {
        if (SimpleControl) LimitAxisControl.Y = LimitAxisControl.X;
        float dt = Time.deltaTime;
        roll = Mathf.Lerp(roll, Math.Clamp(axis.X, -LimitAxisControl.X, LimitAxisControl.X) * SpeedRoll, dt);
        pitch = Mathf.Lerp(pitch, Math.Clamp(axis.Y, -LimitAxisControl.Y, LimitAxisControl.Y) * SpeedPitch, dt);
    }

    public void TurnControl(float turn) => yaw += Time.deltaTime * turn * SpeedYaw;

    /// <summary>Throttle: a delta of 0 to 1 pulls the extra speed towards <see cref="SpeedMax"/>; a negative one does nothing.</summary>
    public void SpeedUp(float delta)
    {
        if (delta < 0f) return;
        MoveSpeed = Mathf.Lerp(MoveSpeed, SpeedMax, delta * 10f * Time.deltaTime);
    }

    public void SpeedUp() => MoveSpeed = Mathf.Lerp(MoveSpeed, SpeedMax, 10f * Time.deltaTime);

    /// <summary>Forward speed the flyer is holding now.</summary>
    public float CurrentSpeed => Speed + MoveSpeed;

    public override void FixedUpdate()
    {
        body ??= GetComponent<Rigidbody>();
        if (body is null) return;
        float h = Time.fixedDeltaTime;
        Quaternion r = body.rotation;
        if (AutoPilot)
        {
            if (FollowTarget) r = Autopilot(r, h);
            else autoStarted = false;
        }
        else
        {
            mainRot = Quaternion.Normalize(mainRot * Quat.Euler(pitch, yaw, -roll));
            if (SimpleControl) mainRot = Level(mainRot, h);
            r = Quat.Lerp(r, mainRot, RotationSpeed * h);
        }
        body.rotation = r;

        Vector3 v = Quat.Rotate(r, Vec.forward) * (Speed + MoveSpeed);
        body.velocity = DirectVelocity ? v : body.velocity + (v - body.velocity) * Mathf.Clamp01(DampingVelocity * h);
        yaw = Mathf.Lerp(yaw, 0f, h);
        MoveSpeed = Mathf.Lerp(MoveSpeed, Speed, h);
    }

    Quaternion Autopilot(Quaternion r, float h)
    {
        positionTarget += (PositionTarget - positionTarget) * Mathf.Clamp01(DampingTarget * h);
        Vector3 rel = Vec.Normalized(transform.InverseTransformPoint(positionTarget));
        Vector3 to = positionTarget - transform.position;
        if (to.LengthSquared() > 1e-6f) mainRot = Quat.LookRotation(to);
        if (!autoStarted) autoRot = r;
        autoStarted = true;
        autoRot = Quat.Lerp(autoRot, mainRot, RotationSpeed * 0.01f * h);
        // Bank by up to 10 degrees into the side where the target lies, pitch by up to 2: on top of the turn,
        // not added up step after step, which would spin the flyer about its nose.
        return Quaternion.Normalize(autoRot * Quat.Euler(-2f * rel.Y, 0f, -10f * rel.X));
    }

    /// <summary>The held axes settle back towards level.</summary>
    Quaternion Level(Quaternion rot, float h)
    {
        Vector3 e = Quat.ToEuler(rot);
        if (FixedX) e.X = LevelAngle;
        if (FixedY) e.Y = LevelAngle;
        if (FixedZ) e.Z = LevelAngle;
        return Quat.Lerp(rot, Quat.Euler(e), 2f * h);
    }

    /// <summary>Where the flyer is, brought inside the roof's outline by a margin, at the roof volume's middle height.</summary>
    Vector3 OverRoof(Bounds roof)
    {
        const float margin = 1.5f;
        Vector3 p = transform.position;
        float x = Math.Clamp(p.X, MathF.Min(roof.center.X, roof.min.X + margin), MathF.Max(roof.center.X, roof.max.X - margin));
        float z = Math.Clamp(p.Z, MathF.Min(roof.center.Z, roof.min.Z + margin), MathF.Max(roof.center.Z, roof.max.Z - margin));
        return new Vector3(x, roof.center.Y, z);
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.name != "Roof") return;
        SceneObject roof = other.gameObject;
        Vector3 over = OverRoof(other.bounds);
        roof.SetActive(false);
        Tranformation? forms = GetComponent<Manager>()?.gameManager?.GetComponent<Tranformation>();
        if (forms is null) return;
        forms.walkSetting();
        // The flyer touches the roof's volume before it is over the roof; the walker takes the flyer's place, so
        // the flyer comes to rest over the roof itself, or the walker would step off the edge.
        transform.position = over;
        forms.spawnWalkerAtPoint(roof.transform.position);
    }
}
