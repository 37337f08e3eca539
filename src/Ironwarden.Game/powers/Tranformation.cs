using System.Collections;
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Switches the hero between its walking, flying and driving forms.</summary>
public sealed class Tranformation : Component
{
    /// <summary>The flying body of each selectable hero, indexed by gameplay.count.</summary>
    public List<SceneObject?> flyingRobo = new();

    /// <summary>True while the flying form is active.</summary>
    public bool flying;

    public Image? Fly;
    public Image? Walk;

    SceneObject? flyer => flyingRobo.At(gameplay.count);

    /// <summary>Holds the flyer still, as around a quest's cutscene.</summary>
    public void freeze()
    {
    }

    public void unFreeze()
    {
    }

    /// <summary>The hero takes off from a "WalkToFly" pad; the flying form comes with the flight controls.</summary>
    public void flySetting()
    {
    }


    // Driving

    /// <summary>Enters the vehicle in reach.</summary>
    public Image? Drive;
    /// <summary>Leaves the vehicle; shown only while it is (nearly) standing.</summary>
    public Image? WalkFromDrive;
    public SceneObject? MainControl;
    public SceneObject? RopeButton;
    public SceneObject? Aim;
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
    dogsactive? dogs => GetComponent<dogsactive>();

    public override void Update() => DriveButtons();

    void DriveButtons()
    {
        if (!driving || !vehicle.Exists()) return;
        float speed = vehicle!.GetComponent<CarController>()?.speed ?? 0f;
        Drive?.gameObject.SetActive(false);
        WalkFromDrive?.gameObject.SetActive(speed < LeaveSpeed);
    }

    /// <summary>A vehicle came in reach of the walker.</summary>
    public void showDriveButton(SceneObject vehicle)
    {
        this.vehicle = vehicle;
        Drive?.gameObject.SetActive(true);
        WalkFromDrive?.gameObject.SetActive(false);
    }

    public void hideDriveButton()
    {
        Drive?.gameObject.SetActive(false);
        WalkFromDrive?.gameObject.SetActive(false);
    }

    public void sitInVehicle()
    {
        if (!vehicle.Exists()) return;
        dogs?.germanshepherds?.SetActive(false);
        dogs?.joysticks?.SetActive(false);
        dogs?.cams?.SetActive(false);
        WalkFromDrive?.gameObject.SetActive(true);
        Drive?.gameObject.SetActive(false);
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

        Walk?.gameObject.SetActive(false);
        Fly?.gameObject.SetActive(false);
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
        dogs?.cams?.SetActive(false);
        if (vehicle.Exists())
        {
            CarController? car = vehicle!.GetComponent<CarController>();
            if (car is not null) car.enabled = false;
        }
        if (arrow.Exists()) arrow!.SetActive(false);
        if (vehicle.Exists() && walker is not null)
        {
            Vector3 at = vehicle!.transform.position;
            walker.transform.position = new Vector3(at.X + 6f, walker.transform.position.Y, at.Z + 1f);
        }
        Walk?.gameObject.SetActive(false);
        Fly?.gameObject.SetActive(true);
        carCanvas?.SetActive(false);
        WalkFromDrive?.gameObject.SetActive(false);
        Drive?.gameObject.SetActive(false);
        drivingCam?.SetActive(false);
        MainControl?.SetActive(true);
        RopeButton?.SetActive(true);
        Aim?.SetActive(true);
    }

    IEnumerator changeArrowDelay(Transform? newTarget)
    {
        yield return Wait.Seconds(0.5f);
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
