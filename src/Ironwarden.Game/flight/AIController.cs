using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The autopilot brain of a computer-driven flyer: it patrols for objects of its target tags, locks on to one,
/// attacks it with its weapons, breaks away when it comes too close or finds no firing solution, and flies back
/// to the battle's centre when it strays too far.
/// </summary>
public sealed class AIController : Component
{
    public enum AIState
    {
        Idle = 0,
        Patrol = 1,
        Attacking = 2,
        TurnPosition = 3,
    }

    /// <summary>The nearest distance so far starts here in a patrol's search.</summary>
    const float SearchStart = 2147483648f;

    public string[] TargetTag = Array.Empty<string>();
    public SceneObject? Target;
    readonly List<SceneObject> found = new();
    public float TimeToLock;
    public float AttackDirection = 0.5f;
    public float DistanceLock = float.MaxValue;
    public float DistanceAttack = 300f;
    public Vector3 BattlePosition;
    public BattleCenter? CenterOfBattle;
    public float FlyDistance = 1000f;
    public AIState AIstate = AIState.Patrol;
    public int WeaponSelected;
    public int AttackRate = 80;
    public float timestatetemp;
    public float timetolockcount;
    public FlightSystem? flight;
    public bool attacking;
    public Vector3 directionTurn;
    public TargetBehavior targetHavior;
    public Vector3 targetpositionTemp;
    public float dot;

    public override void Start()
    {
        timetolockcount = Time.time;
        flight = GetComponent<FlightSystem>();
        if (flight is not null) flight.AutoPilot = true;
        timestatetemp = 0f;
        CenterOfBattle ??= FindObjectOfType<BattleCenter>();
    }

    public override void Update()
    {
        if (flight is null) return;
        if (CenterOfBattle.Exists()) BattlePosition = CenterOfBattle!.transform.position;
        TargetBehaviorCal();
        switch (AIstate)
        {
            case AIState.Idle:
                if (Vector3.Distance(transform.position, flight.PositionTarget) <= FlyDistance) Enter(AIState.Patrol);
                break;
            case AIState.Patrol:
                Patrol();
                break;
            case AIState.Attacking:
                Attack();
                break;
            case AIState.TurnPosition:
                Turn();
                break;
        }
        KeepAboveFloor();
    }

    /// <summary>Seconds of flight ahead whose floor already counts, so a flyer climbs before a tower, not into it.</summary>
    const float LookAhead = 2.5f;

    /// <summary>
    /// The floor holds after the state's steering too: an attack aims at the target itself, which may be down among
    /// the roofs. The floor is the highest under the goal, under the flyer and ahead of it; a flyer already below
    /// it aims a clearance higher still, to climb out rather than skim the roofs.
    /// </summary>
    void KeepAboveFloor()
    {
        if (!CenterOfBattle.Exists()) return;
        BattleCenter battle = CenterOfBattle!;
        Vector3 at = transform.position;
        Vector3 ahead = at + transform.forward * flight!.CurrentSpeed * LookAhead;
        float floor = MathF.Max(battle.FloorAt(flight.PositionTarget), MathF.Max(battle.FloorAt(at), battle.FloorAt(ahead)));
        if (at.Y < floor) floor += battle.Clearance;
        if (flight.PositionTarget.Y < floor) flight.PositionTarget.Y = floor;
    }

    void Enter(AIState state)
    {
        AIstate = state;
        timestatetemp = Time.time;
    }

    public void TargetBehaviorCal()
    {
        if (Target.Exists())
        {
            Vector3 now = Target!.transform.position;
            if (now == targetpositionTemp) targetHavior = TargetBehavior.Static;
            else targetHavior = MathF.Abs(now.Y - targetpositionTemp.Y) > 0.5f ? TargetBehavior.Flying : TargetBehavior.Moving;
            targetpositionTemp = now;
        }
        if (CenterOfBattle.Exists() && CenterOfBattle!.FixedFloor && flight!.PositionTarget.Y < BattlePosition.Y)
            flight.PositionTarget.Y = BattlePosition.Y;
    }

    void Patrol()
    {
        float nearest = SearchStart;
        foreach (string tag in TargetTag)
        {
            SceneObject.FindGameObjectsWithTag(tag, found);
            foreach (SceneObject obj in found)
            {
                if (obj == gameObject) continue;
                float d = Vector3.Distance(transform.position, obj.transform.position);
                if (Time.time > timetolockcount + TimeToLock && d < DistanceLock && d < nearest && !HasTarget && Rand.Range(0, 100) > 80)
                {
                    Target = obj;
                    flight!.FollowTarget = true;
                    Enter(AIState.Attacking);
                    WeaponSelected = RandomWeapon();
                    nearest = d;
                }
                shootTarget(obj.transform.position);
            }
        }
    }

    void Attack()
    {
        // A target switched off (a walker that took off) is as gone as a destroyed one.
        if (!Target.Exists() || !Target!.activeInHierarchy)
        {
            Target = null;
            Enter(AIState.Patrol);
            return;
        }
        flight!.PositionTarget = Target!.transform.position;
        if (!shootTarget(flight.PositionTarget) && Time.time - timestatetemp > (attacking ? 5f : 7f)) turnPosition();
        if (Vector3.Distance(transform.position, BattlePosition) > FlyDistance) gotoCenter();
    }

    void Turn()
    {
        if (Time.time - timestatetemp > 7f) Enter(AIState.Attacking);
        if (Vector3.Distance(transform.position, BattlePosition) > FlyDistance) gotoCenter();
        float y0 = flight!.PositionTarget.Y;
        if (targetHavior == TargetBehavior.Static) directionTurn.Y = 0f;
        flight.PositionTarget += (transform.forward + directionTurn) * flight.Speed;
        flight.PositionTarget.Y = y0 + flight.Speed * 0.5f;
    }

    public bool shootTarget(Vector3 targetPos)
    {
        Vector3 to = targetPos - transform.position;
        dot = Vector3.Dot(Vec.Normalized(to), transform.forward);
        float d = to.Length();
        if (d > DistanceAttack)
        {
            flight!.SpeedUp();
            return true;
        }
        if (dot < AttackDirection)
        {
            WeaponSelected = RandomWeapon();
            return false;
        }
        attacking = true;
        if (Rand.Range(0, 100) <= AttackRate) flight!.WeaponControl?.LaunchWeapon(WeaponSelected);
        if (d < DistanceAttack / 3f) turnPosition();
        return true;
    }

    bool HasTarget => Target.Exists() && Target!.activeInHierarchy;

    int RandomWeapon() => Rand.Range(0, flight?.WeaponControl?.weapons.Count ?? 0);

    public void turnPosition()
    {
        Enter(AIState.TurnPosition);
        directionTurn = new Vector3(Rand.Range(-1, 2), Rand.Range(-1, 2), Rand.Range(-1, 2));
        attacking = false;
    }

    public void gotoCenter()
    {
        flight!.PositionTarget = BattlePosition;
        timestatetemp = Time.time;
        AIstate = AIState.Idle;
        Target = null;
    }
}
