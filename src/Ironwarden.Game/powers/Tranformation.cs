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

    /// <summary>Which controls show, and whether the hero may switch now, is the hero state's to say.</summary>
    HeroState? heroState;
    HeroState state => heroState ??= HeroState.On(gameObject);

    public override void Awake() => heroState = HeroState.On(gameObject);

    public override void Start()
    {
        Walk?.SetActive(false);
        flyingCtrlCanvas?.SetActive(false);
        carCanvas?.SetActive(false);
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
        if (state.held || !Input.GetButtonDown("Fly") && !TouchControls.GetButtonDown("Fly")) return;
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
        // Overtaken in the meantime (a car taken, a fall, a take-off already done): there is no walker to lift.
        if (flying || driving || !walker.Exists() || !walker!.activeInHierarchy || !flyer.Exists()) yield break;
        walker.SetActive(false);
        dogs?.cams?.SetActive(false);
        flying = true;
        particle?.SetActive(false);
        if (GetComponent<QuestManager>()?.lastQuest == false) flyer!.transform.Find("Arrow")?.gameObject.SetActive(true);
        Cameras.At(gameplay.count)?.SetActive(true);
        flyer!.SetActive(true);
        setPosition();
        brake();
        state.ShowControls();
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
        if (flying) Land();
    }

    /// <summary>
    /// The walker stands again where the flyer is, at once: the end of a landing, and the way back to the ground
    /// for a revive after a crash. A wrecked flyer is put away whole, so the hero can take off again.
    /// </summary>
    public void Land()
    {
        Rigidbody? body = flyer?.GetComponent<Rigidbody>();
        if (body is not null) body.constraints = RigidbodyConstraints.None;
        flying = false;
        particle?.SetActive(false);
        Cameras.At(gameplay.count)?.SetActive(false);
        // Both bodies out of the way while the ground is looked for, so neither is taken for a wall.
        flyer?.SetActive(false);
        setPosition();
        walker?.SetActive(true);
        // The walker's camera comes back with it: nothing else would bring it back, and the player would be
        // left looking through whatever camera happens to be on.
        state.ShowControls();
        DebugLog.Write($"Walking form: hero {gameplay.count} lands");
    }

    /// <summary>Moves the incoming form onto the outgoing one: the flyer above the walker, the walker on the ground under the flyer.</summary>
    public void setPosition()
    {
        if (!walker.Exists() || !flyer.Exists()) return;
        if (flying)
        {
            flyer!.transform.position = walker!.transform.position + new Vector3(0f, TakeOffHeight, 0f);
            return;
        }
        Vector3 at = flyer!.transform.position;
        // Where the ground under the flyer has no room (inside a building's overhang), the flyer's own place.
        walker!.transform.position = FreeGround.Under(at, out Vector3 ground) ? ground : at;
        Physics.SyncTransforms();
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

    QuestManager? quests => GetComponent<QuestManager>();

    /// <summary>Shown on the exit button while the car stands where the hero cannot step out.</summary>
    public const string NoRoom = "NO ROOM";

    void DriveButtons()
    {
        if (!driving || !vehicle.Exists()) return;
        float speed = vehicle!.GetComponent<CarController>()?.speed ?? 0f;
        Drive?.SetActive(false);
        bool slow = speed < LeaveSpeed;
        WalkFromDrive?.SetActive(slow && !state.held);
        if (!slow || WalkFromDrive is null) return;
        // Looked at a few times a second: the room about a standing car changes no faster.
        if ((roomCheckIn -= Time.deltaTime) > 0f) return;
        roomCheckIn = RoomCheckEvery;
        OfferExit(WalkFromDrive, ExitSpot() is not null);
    }

    const float RoomCheckEvery = 0.2f;
    float roomCheckIn;

    /// <summary>The exit button can be pressed where there is room beside the car, and says so where there is none.</summary>
    static void OfferExit(SceneObject exit, bool room)
    {
        Button? button = exit.GetComponent<Button>();
        if (button is not null) button.interactable = room;
        Text? caption = exit.transform.Find("Caption")?.gameObject.GetComponent<Text>();
        if (caption is not null) caption.text = room ? "EXIT" : NoRoom;
    }

    /// <summary>Where the walker steps out: 6 m along x and 1 m along z from the car where there is room, else the nearest free side.</summary>
    Vector3? ExitSpot()
    {
        if (!vehicle.Exists()) return null;
        Vector3 at = vehicle!.transform.position;
        if (FreeGround.At(new Vector3(at.X + 6f, at.Y, at.Z + 1f), at.Y, vehicle, out Vector3 spot)) return spot;
        return FreeGround.Beside(vehicle, out spot) ? spot : null;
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
        // Only the walker gets in, and only once.
        if (!vehicle.Exists() || driving || flying || state.held || walker?.activeInHierarchy != true) return;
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

        CarCamera? cam = drivingCam?.GetComponent<CarCamera>();
        if (cam is not null) cam.target = vehicle.transform;
        drivingCam?.SetActive(true);
        driving = true;
        state.ShowControls();
    }

    /// <summary>
    /// The walker steps out onto free ground beside the car. Where the car stands with no room about it (a goal,
    /// a revive), the walker goes back to the last ground it stood on safely.
    /// </summary>
    public void getOutOfVehicle()
    {
        if (!driving) return;
        Vector3? spot = ExitSpot();
        driving = false;
        if (vehicle.Exists())
        {
            CarController? car = vehicle!.GetComponent<CarController>();
            if (car is not null) car.enabled = false;
        }
        if (arrow.Exists()) arrow!.SetActive(false);
        if (walker is not null)
        {
            if (spot is Vector3 free) walker.transform.position = free;
            else walker.GetComponent<SafeGround>()?.Return();
            Physics.SyncTransforms();
            walker.SetActive(true);
        }
        drivingCam?.SetActive(false);
        // As on landing, the walker's camera comes back with it; otherwise only the minimap's camera would be
        // left on, looking straight down, and the walking stick would steer by it.
        state.ShowControls();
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
