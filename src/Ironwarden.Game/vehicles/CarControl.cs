using System.Collections;
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The game's part of a drivable car: it runs through characters, knocking them aside (and making enemies
/// flinch when rammed fast), stops only at scenery, and reports goals and parking places.
/// </summary>
public sealed class CarControl : Component
{
    /// <summary>Ramming faster than this (km/h) makes the one hit flinch.</summary>
    const float FlinchSpeed = 30f;

    /// <summary>Share of its speed a car keeps when it runs into a character: a body gives way, a wall does not.</summary>
    public const float KeptSpeed = 0.85f;

    /// <summary>Seconds a knocked-aside character and the car pass each other by, so the car does not catch it again.</summary>
    const float PassBy = 1f;

    public SceneObject? gameManager;

    CarController? driver;
    /// <summary>
    /// The controller's speed as the physics step began. A contact is reported after the step, when the impact
    /// has already taken the speed away: read then, no ram would ever be fast enough.
    /// </summary>
    float speedIntoStep;
    Vector3 velocityIntoStep;
    Rigidbody? body;
    BoxCollider? chassis;

    /// <summary>Characters the car is passing through now; the pairs collide again when it has passed, or when the car is switched off.</summary>
    readonly List<CharacterController> passing = new();

    public override void Start()
    {
        Manager? manager = GetComponent<Manager>();
        if (manager is not null) gameManager = manager.gameManager;
        driver = GetComponent<CarController>();
        body = GetComponent<Rigidbody>();
        chassis = gameObject.GetComponents<BoxCollider>().FirstOrDefault(b => !b.isTrigger);
    }

    public override void FixedUpdate()
    {
        speedIntoStep = driver?.speed ?? 0f;
        velocityIntoStep = body?.velocity ?? Vector3.Zero;
    }

    public override void OnCollisionEnter(Collision collision)
    {
        SceneObject other = collision.gameObject;
        if ((other.CompareTag("Dummy") || other.CompareTag("Enemy")) && speedIntoStep > FlinchSpeed)
            other.SendMessage("Flinch", Vec.Normalized(other.transform.position - transform.position));
        if (collision.collider is CharacterController character && other.GetComponent<Rigidbody>() is null) GiveWay(character);
    }

    /// <summary>The character is shoved out of the car's path and the car drives on at most of the speed it had.</summary>
    void GiveWay(CharacterController character)
    {
        if (body is null || chassis is null || passing.Contains(character)) return;
        Physics.IgnoreCollision(chassis, character);
        passing.Add(character);
        StartRoutine(PassedBy(character));
        if (body.velocity.LengthSquared() < (velocityIntoStep * KeptSpeed).LengthSquared()) body.velocity = velocityIntoStep * KeptSpeed;

        Vector3 right = Vec.Normalized(Vec.Flat(transform.right));
        float across = Vector3.Dot(character.transform.position - transform.position, right);
        float clear = chassis.size.X / 2f + character.radius + 0.3f - MathF.Abs(across);
        if (clear > 0f) character.Move(right * (across >= 0f ? 1f : -1f) * clear);
    }

    IEnumerator PassedBy(CharacterController character)
    {
        yield return Wait.Seconds(PassBy);
        Collide(character);
    }

    void Collide(CharacterController character)
    {
        passing.Remove(character);
        if (chassis is not null && character.Exists()) Physics.IgnoreCollision(chassis, character, false);
    }

    public override void OnDisable()
    {
        foreach (CharacterController character in passing.ToList()) Collide(character);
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
