using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The game's part of a drivable car: it knocks enemies aside when rammed fast, and reports goals and parking places.</summary>
public sealed class CarControl : Component
{
    /// <summary>Ramming faster than this (km/h) makes the one hit flinch.</summary>
    const float FlinchSpeed = 30f;

    public SceneObject? gameManager;

    CarController? driver;
    /// <summary>
    /// The controller's speed as the physics step began. A contact is reported after the step, when the impact
    /// has already taken the speed away: read then, no ram would ever be fast enough.
    /// </summary>
    float speedIntoStep;

    public override void Start()
    {
        Manager? manager = GetComponent<Manager>();
        if (manager is not null) gameManager = manager.gameManager;
        driver = GetComponent<CarController>();
    }

    public override void FixedUpdate() => speedIntoStep = driver?.speed ?? 0f;

    public override void OnCollisionEnter(Collision collision)
    {
        SceneObject other = collision.gameObject;
        if (!other.CompareTag("Dummy") && !other.CompareTag("Enemy")) return;
        if (speedIntoStep <= FlinchSpeed) return;
        other.SendMessage("Flinch", Vec.Normalized(other.transform.position - transform.position));
    }

    public override void OnTriggerEnter(Collider other)
    {
        SceneObject obj = other.gameObject;
        if (obj.name == "SuccessDestination" && gameManager?.GetComponent<PlayerTriggerEvents>()?.questCar(gameObject) == true)
        {
            obj.SetActive(false);
            gameManager?.GetComponent<PlayerTriggerEvents>()?.carOnReachDestination(gameObject);
            obj.GetComponent<MinimapIcon>()?.Remove();
            Freeze();
        }
        if (obj.CompareTag("Parking"))
        {
            Invoke(stopCar, 0.2f);
            gameManager?.GetComponent<QuestManager>()?.reached(name);
            gameManager?.GetComponent<Tranformation>()?.getOutOfVehicle();
        }
    }

    public void stopCar() => Freeze();

    void Freeze()
    {
        Rigidbody? body = GetComponent<Rigidbody>();
        if (body is not null) body.constraints = RigidbodyConstraints.FreezeAll;
    }
}
