/*
 * Moves a car in the physics step by writing its rotation and velocity and adding force, along a
 * waypoint list that Start builds from the spline's children. FixedUpdate calls setTarget first
 * and works from the target it leaves. Stop and Resume are the switch around that loop: they
 * change isRide, enabled and the body's constraints together, and StopOnDetect, the trigger
 * callbacks and the handover methods drivingControl and AIControl go through them. The taken flag
 * keeps Resume from restarting the driving.
 */
using System.Collections;
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Drives a traffic car round the waypoints of its route: pushes it at the next waypoint, turns it
/// smoothly that way, caps its speed along each axis, keeps it from rolling over and presses it down
/// when its wheels leave the ground. Quest cars also report their goals to the quest.
/// </summary>
public sealed class CarAI : Component
{
    /// <summary>If set, the car waits until this object is active before it drives.</summary>
    public SceneObject? buttons;
    public Transform? detectPoint;
    /// <summary>Its children, in order, are the waypoints.</summary>
    public SceneObject? spline;
    public Transform? target;
    public Transform? targets;
    public float rotateSpeed = 3f;
    public float movementSpeed = 20000f;
    public float maxVelocity = 20f;
    public List<Transform> points = new();
    public int currentIndx;
    public List<WheelCollider> wheelColliders = new();
    public bool i = true;
    public BoxCollider? box;
    public bool isRide;
    public BoxCollider? collider;
    public bool moving = true;
    public QuestManager? questManager;
    public bool taken;
    public bool chaser;

    Rigidbody? body;

    public override void Start()
    {
        body = GetComponent<Rigidbody>();
        box = collider = SolidBox();
        SceneObject? manager = GetComponent<Manager>()?.gameManager;
        if (manager is not null) questManager = manager.GetComponent<QuestManager>();
        // Points listed beforehand are dropped. Without a spline the list stays empty, and
        // FixedUpdate then returns before it moves anything.
        points.Clear();
        if (spline is not null)
            for (int c = 0; c < spline.transform.childCount; c++) points.Add(spline.transform.GetChild(c));
        if (buttons is null) isRide = true;
    }

    BoxCollider? SolidBox()
    {
        foreach (BoxCollider b in gameObject.GetComponents<BoxCollider>())
            if (!b.isTrigger) return b;
        return null;
    }

    public void Stop()
    {
        isRide = false;
        enabled = false;
        if (body is not null) body.constraints = RigidbodyConstraints.FreezeAll;
    }

    /// <summary>
    /// A taken car gets only its body unfrozen; isRide and enabled stay as they were, so the
    /// waypoint driving does not come back.
    /// </summary>
    public void Resume()
    {
        if (!taken)
        {
            isRide = true;
            enabled = true;
        }
        if (body is not null) body.constraints = RigidbodyConstraints.None;
    }

    public void drivingControl()
    {
        Stop();
        if (body is not null) body.constraints = RigidbodyConstraints.FreezeAll;
        CarController? car = GetComponent<CarController>();
        if (car is not null) car.enabled = true;
    }

    public void AIControl()
    {
        Resume();
        CarController? car = GetComponent<CarController>();
        if (car is not null) car.enabled = false;
    }

    public IEnumerator faalse()
    {
        yield return Wait.Seconds(1.5f);
        gameObject.SetActive(false);
        DebugLog.Write("hua");
        i = true;
    }

    public override void FixedUpdate()
    {
        // isRide is tested only when buttons is set; without it, enabled alone decides whether the
        // car drives. The step that sees the object active just records it, and driving starts on
        // the next one.
        if (buttons is not null && !isRide)
        {
            isRide = buttons.activeSelf;
            return;
        }
        if (body is null || points.Count == 0) return;
        setTarget();
        Vector3 pos = transform.position;
        Vector3 dir = new(target!.position.X - pos.X, 0f, target.position.Z - pos.Z);
        float dt = Time.fixedDeltaTime;
        // A zero direction gives no heading to look along, so the rotation is left alone. With a
        // 0.02 s step and the default speed of 3, the car turns 6% of the remaining way each step.
        if (dir != Vector3.Zero) transform.rotation = Quat.Slerp(transform.rotation, Quat.LookRotation(dir), dt * rotateSpeed);

        Vector3 euler = transform.eulerAngles;
        // Roll is read as 0 to 360, so a lean to the other side shows up near 360: 40 becomes 32,
        // 300 becomes 328, and 350 is left as it is.
        if (euler.Z > 32f && euler.Z < 328f)
            transform.eulerAngles = new Vector3(euler.X, euler.Y, euler.Z < 180f ? 32f : 328f);

        Vector3 v = body.velocity;
        // The caps apply to world X and Z separately, so at 20 on each axis a diagonal run can
        // reach about 28. Zeroing dir on a capped axis leaves the push to the other one.
        if (MathF.Abs(v.X) > maxVelocity)
        {
            v.X = MathF.Sign(v.X) * maxVelocity;
            dir.X = 0f;
        }
        if (MathF.Abs(v.Z) > maxVelocity)
        {
            v.Z = MathF.Sign(v.Z) * maxVelocity;
            dir.Z = 0f;
        }
        body.velocity = v;

        Vector3 push = Vec.Normalized(dir);
        // Added after normalizing, so the downward part stays 100 times the unit push. An empty
        // wheel list counts as airborne.
        if (!wheelColliders.Any(w => w.isGrounded)) push += new Vector3(0f, -100f, 0f);
        body.AddForce(push * movementSpeed);
    }

    /// <summary>Moves on to the next waypoint once the car is within 10 m of this one, round and round.</summary>
    public void setTarget()
    {
        if (points.Count == 0) return;
        Vector3 pos = transform.position;
        Vector3 at = points[currentIndx].position;
        // Height is ignored, so a waypoint above or below the road still counts as reached. With
        // three points the index runs 0, 1, 2, 0.
        if (Vector2.Distance(new Vector2(pos.X, pos.Z), new Vector2(at.X, at.Z)) < 10f)
            currentIndx = (currentIndx + 1) % points.Count;
        target = points[currentIndx];
    }

    public override void OnCollisionEnter(Collision collision)
    {
        SceneObject other = collision.gameObject;
        if (other.CompareTag("Bullet"))
        {
            if (box is not null) box.enabled = false;
            i = false;
            if (body is not null) body.constraints = RigidbodyConstraints.FreezeAll;
        }
        if (other.CompareTag("Vehicle") && chaser)
        {
            Stop();
            questManager?.GetComponent<PlayerTriggerEvents>()?.verifyVehicle(gameObject);
            GetComponent<MinimapIcon>()?.Remove();
        }
    }

    public override void OnTriggerEnter(Collider other)
    {
        SceneObject obj = other.gameObject;
        if (chaser && (obj.CompareTag("Player") || obj.CompareTag("Vehicle"))) Stop();
        // Comparing with true makes a missing quest manager or component count as no, which is why
        // questManager can be used unchecked inside.
        if (obj.name == "SuccessDestination" && questManager?.GetComponent<PlayerTriggerEvents>()?.questCar(gameObject) == true)
        {
            obj.SetActive(false);
            DebugLog.Write("success");
            questManager!.GetComponent<PlayerTriggerEvents>()?.onCollision("Car", obj);
        }
        if (obj.name == "DeadPoint")
        {
            obj.SetActive(false);
            gameObject.SetActive(false);
            GetComponent<MinimapIcon>()?.Remove();
            questManager?.GameOver();
        }
    }

    public override void OnTriggerExit(Collider other)
    {
        // The taken test matters here because Resume would unfreeze even a taken car.
        if (other.CompareTag("Player") && GetComponent<CarController>() is not null && !taken) Resume();
    }
}
