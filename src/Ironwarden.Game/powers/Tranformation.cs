using System.Collections;
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Switches the hero between its walking, flying and driving forms.</summary>
public sealed class Tranformation : Component
{
    // The flying form.

    /// <summary>Seconds between the call of a switch and the switch itself.</summary>
    public const float SwitchDelay = 0.2f;

    /// <summary>The flyer appears this high above the walker.</summary>
    public const float TakeOffHeight = 10f;

    /// <summary>The fly control, shown while walking, and the walk control, shown while flying.</summary>
    public SceneObject? Fly;
    public SceneObject? Walk;
    public SceneObject? flyingCtrlCanvas;
    public SceneObject? MainControl;
    public SceneObject? RopeButton;
    public SceneObject? Aim;

    /// <summary>The flying body of each selectable hero, indexed by gameplay.count.</summary>
    public List<SceneObject?> flyingRobo = new();

    /// <summary>The flight camera of each flying body, same index.</summary>
    public List<SceneObject?> Cameras = new();

    /// <summary>The "Particle" child of the form being left.</summary>
    public SceneObject? particle;

    /// <summary>True while the flying form is active.</summary>
    public bool flying;

    SceneObject? flyer => flyingRobo.At(gameplay.count);
    dogsactive? dogs => GetComponent<dogsactive>();
    SceneObject? walker => dogs?.germanshepherds;

    public override void Start()
    {
        Walk?.SetActive(false);
        flyingCtrlCanvas?.SetActive(false);
        Fly?.SetActive(true);
        for (int i = 0; i < flyingRobo.Count; i++)
        {
            flyingRobo[i]?.SetActive(false);
            Cameras.At(i)?.SetActive(false);
        }
    }

    public override void Update()
    {
        DriveButtons();
        // "Fly" is the key and pad button of the FLY and WALK buttons, whichever is shown.
        if (!Input.GetButtonDown("Fly") && !TouchControls.GetButtonDown("Fly")) return;
        if (flying && Walk?.activeInHierarchy == true) walkSetting();
        else if (!flying && Fly?.activeInHierarchy == true) flySetting();
    }

    /// <summary>The hero takes off: 0.2 s later the flyer hangs 10 m above where the walker stood.</summary>
    public void flySetting()
    {
        particle = walker?.transform.Find("Particle")?.gameObject;
        StartRoutine(walkToFly());
    }

    IEnumerator walkToFly()
    {
        yield return Wait.Seconds(SwitchDelay);
        Walk?.SetActive(true);
        Fly?.SetActive(false);
        walker?.SetActive(false);
        dogs?.joysticks?.SetActive(false);
        dogs?.cams?.SetActive(false);
        MainControl?.SetActive(false);
        RopeButton?.SetActive(false);
        Aim?.SetActive(false);
        flying = true;
        particle?.SetActive(false);
        if (GetComponent<QuestManager>()?.lastQuest == false) flyer?.transform.Find("Arrow")?.gameObject.SetActive(true);
        Cameras.At(gameplay.count)?.SetActive(true);
        flyer?.SetActive(true);
        flyingCtrlCanvas?.SetActive(true);
        setPosition();
        brake();
        DebugLog.Write($"Flying form: hero {gameplay.count} takes off");
    }

    /// <summary>The hero lands: the flyer stops at once, and 0.2 s later the walker stands where it was.</summary>
    public void walkSetting()
    {
        Rigidbody? body = flyer?.GetComponent<Rigidbody>();
        if (body is not null) body.constraints = RigidbodyConstraints.FreezeAll;
        particle = flyer?.transform.Find("Particle")?.gameObject;
        StartRoutine(flyToWalk());
    }

    IEnumerator flyToWalk()
    {
        yield return Wait.Seconds(SwitchDelay);
        Walk?.SetActive(false);
        Fly?.SetActive(true);
        Rigidbody? body = flyer?.GetComponent<Rigidbody>();
        if (body is not null) body.constraints = RigidbodyConstraints.None;
        walker?.SetActive(true);
        dogs?.joysticks?.SetActive(true);
        // The walker's camera comes back with it: nothing else would bring it back, and the player would be
        // left looking through whatever camera happens to be on.
        dogs?.cams?.SetActive(true);
        MainControl?.SetActive(true);
        RopeButton?.SetActive(true);
        Aim?.SetActive(true);
        flying = false;
        particle?.SetActive(false);
        Cameras.At(gameplay.count)?.SetActive(false);
        flyer?.SetActive(false);
        flyingCtrlCanvas?.SetActive(false);
        setPosition();
        DebugLog.Write($"Walking form: hero {gameplay.count} lands");
    }

    /// <summary>Moves the incoming form onto the outgoing one.</summary>
    public void setPosition()
    {
        if (!walker.Exists() || !flyer.Exists()) return;
        if (flying) flyer!.transform.position = walker!.transform.position + new Vector3(0f, TakeOffHeight, 0f);
        else walker!.transform.position = flyer!.transform.position;
    }

    /// <summary>The body the hero is in now: the flyer in flight, the car it drives, else the walker.</summary>
    public SceneObject? activeForm => flying ? flyer : driving && vehicle.Exists() ? vehicle : walker;

    public void spawnWalkerAtPoint(Vector3 pos)
    {
        if (walker.Exists()) walker!.transform.position = pos;
    }

    /// <summary>Holds the flyer still, as around a quest's cutscene.</summary>
    public void freeze()
    {
        Rigidbody? body = flyer?.GetComponent<Rigidbody>();
        if (body is not null) body.constraints = RigidbodyConstraints.FreezeAll;
    }

    public void unFreeze()
    {
        Rigidbody? body = flyer?.GetComponent<Rigidbody>();
        if (body is not null) body.constraints = RigidbodyConstraints.None;
    }

    public void brake() => flyer?.GetComponent<PlayerControllers>()?.brake();

    public void weaponSwitch() => flyer?.GetComponent<PlayerControllers>()?.SwitchWeapon();


    // Driving

    /// <summary>Enters the vehicle in reach.</summary>
    public SceneObject? Drive;
    /// <summary>Leaves the vehicle; shown only while it is (nearly) standing.</summary>
    public SceneObject? WalkFromDrive;
    /// <summary>The car-physics package's driving controls.</summary>
    public SceneObject? carCanvas;
    /// <summary>Carries the car-physics package's camera, whose target is the driven vehicle.</summary>
    public SceneObject? drivingCam;
    public SceneObject? vehicle;
    public SceneObject? arrow;
    public bool driving;

    /// <summary>Below this speed (km/h) the hero may get out.</summary>
    const float LeaveSpeed = 10f;

    /// <summary>Highest ledge the hero steps onto when it gets out of a car.</summary>
    const float StepUp = 1.5f;

    QuestManager? quests => GetComponent<QuestManager>();

    void DriveButtons()
    {
        if (!driving || !vehicle.Exists()) return;
        float speed = vehicle!.GetComponent<CarController>()?.speed ?? 0f;
        Drive?.SetActive(false);
        WalkFromDrive?.SetActive(speed < LeaveSpeed);
    }

    /// <summary>A vehicle came in reach of the walker.</summary>
    public void showDriveButton(SceneObject vehicle)
    {
        this.vehicle = vehicle;
        Drive?.SetActive(true);
        WalkFromDrive?.SetActive(false);
    }

    public void hideDriveButton()
    {
        Drive?.SetActive(false);
        WalkFromDrive?.SetActive(false);
    }

    public void sitInVehicle()
    {
        if (!vehicle.Exists()) return;
        dogs?.germanshepherds?.SetActive(false);
        dogs?.joysticks?.SetActive(false);
        dogs?.cams?.SetActive(false);
        WalkFromDrive?.SetActive(true);
        Drive?.SetActive(false);
        carCanvas?.SetActive(true);

        CarController? car = vehicle!.GetComponent<CarController>();
        if (car is not null) car.enabled = true;
        CarAI? ai = vehicle.GetComponent<CarAI>();
        if (ai is not null)
        {
            ai.taken = true;
            ai.enabled = false;
        }
        Rigidbody? body = vehicle.GetComponent<Rigidbody>();
        if (body is not null) body.constraints = RigidbodyConstraints.None;

        SceneObject? pointer = vehicle.transform.Find("Pointer")?.gameObject;
        if (pointer is null) DebugLog.Write($"{vehicle.name} has no Pointer to hide");
        else pointer.SetActive(false);

        QuestManager? qm = quests;
        if (qm is { lastQuest: false })
        {
            arrow = vehicle.transform.Find("ArrowObject")?.gameObject;
            if (qm.TargetPoint is not null && arrow is not null)
            {
                arrow.SetActive(true);
                arrow.GetComponent<arrow>()?.setTarget(qm.TargetPoint.transform);
            }
        }
        if (qm is { carMission: true } && arrow is not null)
        {
            DebugLog.Write("change car arrow");
            arrow.SetActive(true);
            StartRoutine(changeArrowDelay(qm.successTargetPoint?.transform));
        }

        Walk?.SetActive(false);
        Fly?.SetActive(false);
        CarCamera? cam = drivingCam?.GetComponent<CarCamera>();
        if (cam is not null) cam.target = vehicle.transform;
        drivingCam?.SetActive(true);
        MainControl?.SetActive(false);
        RopeButton?.SetActive(false);
        Aim?.SetActive(false);
        driving = true;
    }

    public void getOutOfVehicle()
    {
        driving = false;
        SceneObject? walker = dogs?.germanshepherds;
        walker?.SetActive(true);
        dogs?.joysticks?.SetActive(true);
        // As on landing, the walker's camera comes back with it; otherwise only the minimap's camera would be
        // left on, looking straight down, and the walking stick would steer by it.
        dogs?.cams?.SetActive(true);
        if (vehicle.Exists())
        {
            CarController? car = vehicle!.GetComponent<CarController>();
            if (car is not null) car.enabled = false;
        }
        if (arrow.Exists()) arrow!.SetActive(false);
        if (vehicle.Exists() && walker is not null)
        {
            Vector3 at = vehicle!.transform.position;
            var spot = new Vector3(at.X + 6f, walker.transform.position.Y, at.Z + 1f);
            // On a kerb or a step the walker stands on it rather than in it, which would drop it through the ground.
            if (Physics.Raycast(spot + new Vector3(0f, StepUp, 0f), Vec.down, out RaycastHit hit, StepUp + 1f)) spot.Y = MathF.Max(spot.Y, hit.point.Y);
            walker.transform.position = spot;
        }
        Walk?.SetActive(false);
        Fly?.SetActive(true);
        carCanvas?.SetActive(false);
        WalkFromDrive?.SetActive(false);
        Drive?.SetActive(false);
        drivingCam?.SetActive(false);
        MainControl?.SetActive(true);
        RopeButton?.SetActive(true);
        Aim?.SetActive(true);
    }

    IEnumerator changeArrowDelay(Transform? newTarget)
    {
        yield return Wait.Seconds(0.5f);
        // The goal's beacon shows from then on, and the compass follows the arrow to it.
        newTarget?.gameObject.SetActive(true);
        arrow?.GetComponent<arrow>()?.setTarget(newTarget);
    }


    /// <summary>The showcase camera of a quest won in the air.</summary>
    public void RotCamSwitch()
    {
        if (flying) StartRoutine(successCam());
    }

    IEnumerator successCam()
    {
        SceneObject? camRot = flyer?.transform.Find("CamRot")?.gameObject;
        yield return Wait.Seconds(2f);
        camRot?.SetActive(true);
        yield return Wait.Seconds(2f);
        camRot?.SetActive(false);
    }
}
