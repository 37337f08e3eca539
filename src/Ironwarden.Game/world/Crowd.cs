using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// What the people in the streets watch out for, gathered once a frame for all of them: the hero and whether it
/// is fighting, the fighters awake nearby, and the cars with where they are heading.
/// </summary>
public sealed class Crowd : Component
{
    const float Refresh = 1f;

    public Transform? hero;
    public readonly List<Vector3> fights = new();
    public readonly List<(Vector3 position, Vector3 velocity)> cars = new();

    readonly List<Transform> carBodies = new();
    readonly List<Vector3> lastCarPositions = new();
    readonly List<Transform> fighters = new();
    readonly List<CarController> foundCars = new();
    readonly List<CombatAiC> foundFighters = new();
    AttackTriggerC? heroAttack;
    float nextRefresh;

    public override void Start()
    {
        hero ??= FindObjectOfType<QuestManager>()?.player?.transform;
        heroAttack = hero?.gameObject.GetComponent<AttackTriggerC>();
    }

    public override void Update()
    {
        if (Time.time >= nextRefresh)
        {
            nextRefresh = Time.time + Refresh;
            carBodies.Clear();
            lastCarPositions.Clear();
            FindObjectsOfType(foundCars);
            foreach (CarController car in foundCars)
            {
                carBodies.Add(car.transform);
                lastCarPositions.Add(car.transform.position);
            }
            fighters.Clear();
            FindObjectsOfType(foundFighters);
            foreach (CombatAiC fighter in foundFighters) fighters.Add(fighter.transform);
        }
        fights.Clear();
        if (hero.Exists() && heroAttack is { isAttacking: true }) fights.Add(hero!.position);
        foreach (Transform fighter in fighters)
            if (fighter.Exists() && fighter.gameObject.activeInHierarchy) fights.Add(fighter.position);
        cars.Clear();
        float dt = Time.deltaTime;
        for (int i = 0; i < carBodies.Count; i++)
        {
            if (!carBodies[i].Exists()) continue;
            Vector3 p = carBodies[i].position;
            cars.Add((p, dt > 0f ? (p - lastCarPositions[i]) / dt : Vector3.Zero));
            lastCarPositions[i] = p;
        }
    }

    /// <summary>A fight within <paramref name="range"/>, or a car coming straight at <paramref name="p"/>: where the danger is.</summary>
    public Vector3? Danger(Vector3 p, float range)
    {
        foreach (Vector3 fight in fights)
            if (Vector3.DistanceSquared(Vec.Flat(fight), Vec.Flat(p)) < range * range) return fight;
        foreach ((Vector3 at, Vector3 velocity) in cars)
        {
            Vector3 to = Vec.Flat(p - at);
            float speed = Vec.Flat(velocity).Length();
            if (speed < 4f || to.Length() > speed * 2.5f + 4f) continue;
            // Coming at it: heading its way and passing within a few metres.
            Vector3 heading = Vec.Flat(velocity) / speed;
            float ahead = Vector3.Dot(to, heading);
            if (ahead > 0f && (to - heading * ahead).Length() < 3f) return at;
        }
        return null;
    }

    /// <summary>Whether a moving car is within <paramref name="range"/> of <paramref name="p"/>: no time to cross.</summary>
    public bool CarNear(Vector3 p, float range)
    {
        foreach ((Vector3 at, Vector3 velocity) in cars)
            if (Vec.Flat(velocity).LengthSquared() > 1f && Vector3.DistanceSquared(Vec.Flat(at), Vec.Flat(p)) < range * range) return true;
        return false;
    }
}
