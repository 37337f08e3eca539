using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The car-physics package's drivable car: while enabled it reads the driver's controls (keys, the pad, the
/// on-screen pedals) and turns them into the wheels' motor, brake and steering. The engine pulls hard at low
/// speed and fades out towards the top speed; steering narrows as the car goes faster; the hand brake locks
/// the rear wheels so the tail can slide out. Disabled, it lets go of the wheels (the traffic driver pushes
/// the car then), except after a driver got out: then the hand brake holds the car where it was left.
/// </summary>
public sealed class CarController : Component
{
    public List<WheelCollider> frontWheels = new();
    public List<WheelCollider> rearWheels = new();

    /// <summary>Pull of the engine at the driven wheels at a standstill, newtons.</summary>
    public float motorForce = 7000f;
    public float maxSpeed = 120f;
    public float maxReverseSpeed = 25f;
    /// <summary>Brake force of all wheels together, newtons.</summary>
    public float brakeForce = 14000f;
    public float handbrakeForce = 9000f;
    public float maxSteerAngle = 34f;
    /// <summary>Steering lock left at top speed.</summary>
    public float steerAngleAtSpeed = 9f;
    /// <summary>Degrees a second the front wheels turn towards the wanted lock.</summary>
    public float steerRate = 140f;

    // What the driver asks for, read each frame.
    public float throttle;
    public float steer;
    /// <summary>The brake pedal, 0..1.</summary>
    public float braking;
    public bool handbrake;

    Rigidbody? body;
    bool driven;

    /// <summary>Speed over the ground in km/h.</summary>
    public float speed => body is null ? 0f : body.velocity.Length() * 3.6f;

    /// <summary>Speed along the car's nose in km/h, negative while it reverses.</summary>
    public float forwardSpeed => body is null ? 0f : Vector3.Dot(body.velocity, transform.forward) * 3.6f;

    public override void Awake() => body = GetComponent<Rigidbody>();

    public override void OnEnable() => SetWheels(0f, 0f);

    public override void OnDisable()
    {
        throttle = steer = 0f;
        braking = 0f;
        handbrake = false;
        SetWheels(0f, driven ? handbrakeForce : 0f);
        foreach (WheelCollider w in frontWheels) w.steerAngle = 0f;
    }

    public override void Update()
    {
        CarInput.Read(out throttle, out steer, out braking, out handbrake);
        driven = true;
    }

    public override void FixedUpdate()
    {
        float dt = Time.fixedDeltaTime;
        float along = forwardSpeed;
        float drive = 0f, brake = 0f;
        // Pressing back while rolling forward brakes; at a standstill it reverses.
        if (throttle > 0f) drive = throttle * Pull(along, maxSpeed);
        else if (throttle < 0f && along > 3f) brake = -throttle * brakeForce;
        else if (throttle < 0f) drive = throttle * Pull(-along, maxReverseSpeed) * 0.6f;
        if (braking > 0f) brake = MathF.Max(brake, braking * brakeForce);

        float lockAngle = Mathf.Lerp(maxSteerAngle, steerAngleAtSpeed, MathF.Abs(along) / maxSpeed);
        foreach (WheelCollider w in frontWheels)
        {
            w.steerAngle = Mathf.MoveTowards(w.steerAngle, steer * lockAngle, steerRate * dt);
            w.motorTorque = 0f;
            w.brakeTorque = brake * 0.6f / frontWheels.Count * w.radius;
        }
        foreach (WheelCollider w in rearWheels)
        {
            w.motorTorque = drive / rearWheels.Count * w.radius;
            float rear = brake * 0.4f / rearWheels.Count + (handbrake ? handbrakeForce / rearWheels.Count : 0f);
            w.brakeTorque = rear * w.radius;
            // A locked wheel slides sideways much more easily.
            w.sidewaysGrip = handbrake ? 0.6f : 1.1f;
        }
    }

    /// <summary>The engine's pull at this speed: full from the start, fading to nothing at the top speed.</summary>
    float Pull(float kmh, float top)
    {
        float s = Mathf.Clamp01(kmh / top);
        return motorForce * (1f - s * s);
    }

    void SetWheels(float motor, float brakeNewtons)
    {
        int count = frontWheels.Count + rearWheels.Count;
        foreach (WheelCollider w in frontWheels.Concat(rearWheels))
        {
            w.motorTorque = motor;
            w.brakeTorque = count == 0 ? 0f : brakeNewtons / count * w.radius;
            w.sidewaysGrip = 1.1f;
        }
    }
}
