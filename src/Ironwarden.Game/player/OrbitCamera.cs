using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The walking hero's orbit camera, on its rig: the look axes turn it all the way round the hero and tilt
/// it within comfortable limits, the mouse wheel zooms it, and a swept sphere from the hero's head keeps
/// it out of walls, trees and the ground. A wide sphere eases it in before a wall is reached, a narrow one
/// stops it at the wall whatever happens, and it eases back out once the way is clear. While a target is
/// locked the view turns to keep it ahead. A hero put somewhere new takes the view along, facing its way.
/// </summary>
public sealed class OrbitCamera : Component
{
    /// <summary>A move longer than this in one frame is the quest set-up placing the hero, not a run.</summary>
    const float Teleport = 5f;

    /// <summary>Colliders of moving characters that pass between the hero and the camera never pull it in.</summary>
    const int MaxCasts = 4;

    public Transform? hero;
    /// <summary>The camera itself, a child of the rig (through the aiming pivot).</summary>
    public Transform? eye;
    public float height = 2.2f;

    /// <summary>Degrees of turn for one unit of the look axes (ten pixels of mouse).</summary>
    public float degreesPerLook = 2f;
    public float minPitch = -25f;
    public float maxPitch = 65f;

    /// <summary>The distance the player zoomed to; the collision may hold the camera nearer.</summary>
    public float distance = 7.5f;
    public float minDistance = 2.5f;
    public float maxDistance = 12f;
    public float zoomStep = 0.8f;

    /// <summary>The camera's own size: it never comes nearer than this to a surface.</summary>
    public float probeRadius = 0.3f;
    /// <summary>The early warning: a surface within this of the line starts easing the camera in.</summary>
    public float softRadius = 0.9f;
    public float easeIn = 12f;
    public float easeOut = 3f;
    /// <summary>Metres a second at most while easing back out, so a wall left behind never lets the view jump.</summary>
    public float outSpeed = 6f;

    /// <summary>Degrees a second the view turns to a locked target.</summary>
    public float lockTurn = 8f;

    public float yaw;
    public float pitch = 12f;
    /// <summary>The distance the camera stands at this frame.</summary>
    public float current;
    public Transform? lockTarget;

    float shake;
    Vector3 last;
    bool placed;

    public override void Start()
    {
        current = distance;
        if (hero is not null) TakeHeading();
    }

    /// <summary>A short shake of the view, 0..1, for a heavy blow.</summary>
    public void Shake(float amount) => shake = MathF.Max(shake, Mathf.Clamp01(amount));

    /// <summary>How much shake is still to run out.</summary>
    public float shaking => shake;

    void TakeHeading()
    {
        yaw = hero!.eulerAngles.Y;
        last = hero.position;
        placed = true;
    }

    public override void LateUpdate()
    {
        if (hero is null) return;
        float dt = Time.deltaTime;
        // A fallen hero is switched off: the view stays on the place it fell.
        if (hero.gameObject.activeInHierarchy)
        {
            if (!placed || Vec.Flat(hero.position - last).Length() > Teleport)
            {
                TakeHeading();
                current = distance;
            }
            last = hero.position;
        }
        if (dt > 0f) Steer(dt);
        Place(dt);
    }

    void Steer(float dt)
    {
        distance = Mathf.Clamp(distance - Input.mouseScrollDelta.Y * zoomStep, minDistance, maxDistance);
        pitch = Mathf.Clamp(pitch - TouchControls.GetAxis("Mouse Y") * degreesPerLook, minPitch, maxPitch);
        if (lockTarget.Exists() && lockTarget!.gameObject.activeInHierarchy)
        {
            Vector3 to = Vec.Flat(lockTarget.position - last);
            if (to.LengthSquared() > 0.01f)
            {
                float want = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
                yaw += Mathf.DeltaAngle(yaw, want) * Mathf.Clamp01(lockTurn * dt);
            }
            return;
        }
        yaw = Mathf.Repeat(yaw + TouchControls.GetAxis("Mouse X") * degreesPerLook, 360f);
    }

    void Place(float dt)
    {
        Vector3 focus = last + new Vector3(0f, height, 0f);
        transform.SetPositionAndRotation(focus, Quat.Euler(pitch, yaw, 0f));
        if (eye is null) return;
        Transform? holder = eye.parent;
        Vector3 back = Quat.Rotate(holder?.rotation ?? transform.rotation, Vec.back);
        Vector3 start = holder?.position ?? focus;
        float hard = Clear(start, back, distance, probeRadius);
        float soft = Clear(start, back, distance, softRadius);
        if (soft < current) current += (soft - current) * Mathf.Clamp01(easeIn * dt);
        else current = MathF.Min(soft, current + MathF.Min((soft - current) * easeOut, outSpeed) * dt);
        current = MathF.Min(current, hard);
        Vector3 wobble = Vector3.Zero;
        if (shake > 0f)
        {
            float t = Time.time * 60f;
            wobble = new Vector3(MathF.Sin(t), MathF.Cos(t * 1.3f), 0f) * (shake * 0.12f);
            shake = MathF.Max(0f, shake - dt * 4f);
        }
        eye.localPosition = new Vector3(0f, 0f, -current) + wobble;
        eye.localRotation = Quaternion.Identity;
    }

    /// <summary>How far the sphere travels back from the head before it meets a solid surface, less nothing.</summary>
    static float Clear(Vector3 from, Vector3 back, float want, float radius)
    {
        float travelled = 0f;
        for (int i = 0; i < MaxCasts; i++)
        {
            if (!Physics.SphereCast(from, radius, back, out RaycastHit hit, want - travelled)) return want;
            if (hit.collider is not CharacterController) return travelled + hit.distance;
            // Step past the creature in the way; a cast ignores what it starts in.
            float step = hit.distance + 0.05f;
            travelled += step;
            from += back * step;
        }
        return want;
    }
}
