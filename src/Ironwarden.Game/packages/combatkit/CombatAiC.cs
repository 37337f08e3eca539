using System.Collections;
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The combat package's enemy behaviour. Calm (<see cref="AIState.Idle"/>) until a fighter of the hero's side
/// comes within <see cref="detectRange"/>; then it chases (<see cref="AIState.Moving"/>), stands and strikes when
/// in reach (<see cref="AIState.Pausing"/>), gives up beyond <see cref="lostSight"/> and walks back to where the
/// chase began (<see cref="AIState.Patrol"/>), as it does when it has wandered beyond its <see cref="leash"/>.
/// Hits make it flinch; skills are cast on request.
/// </summary>
public sealed class CombatAiC : Component, IWanderable
{
    /// <summary>Seconds between two looks around while it has no target.</summary>
    const float SearchInterval = 0.25f;

    public AIState followState = AIState.Idle;
    public Transform? followTarget;
    public SceneObject? mainModel;
    public bool useAnimator;
    public Animator? animator;
    public AnimationClip? movingAnimation;
    public AnimationClip? idleAnimation;
    public AnimationClip? attackAnimation;
    public AnimationClip? hurtAnimation;
    /// <summary>Played on a hit that leaves it alive.</summary>
    public AudioClip? hurtVoice;
    public Transform? attackPoint;

    public float detectRange = 12f;
    public float lostSight = 30f;
    /// <summary>Distance at which it stops chasing and strikes.</summary>
    public float approachDistance = 1.8f;
    public float attackRadius = 1.4f;
    public float speed = 4.5f;
    public float turnSpeed = 360f;
    /// <summary>Seconds from the start of a blow to its landing.</summary>
    public float attackCast = 0.35f;
    /// <summary>Seconds between the starts of two blows.</summary>
    public float attackDelay = 1.3f;
    public bool stability;

    public bool flinch;
    public Vector3 knock;
    public bool cancelAttack;
    /// <summary>A blow or a skill is under way.</summary>
    public bool attacking;
    /// <summary>A blow is drawn back and about to land: the moment to roll away.</summary>
    public bool windingUp;
    /// <summary>Where it returns to when it gives up a chase.</summary>
    public Vector3 homePosition;
    /// <summary>A calm enemy that has wandered this far from home walks back.</summary>
    public float leash = 25f;

    // Wide enough that a crowded street does not push the hero out of the results.
    static readonly Collider[] found = new Collider[256];
    float nextSearch;
    /// <summary>The side of a target this enemy closes in on.</summary>
    Vector3 slot;
    float lastAttack = float.NegativeInfinity;
    AIState shown = (AIState)(-1);
    StatusC? status;
    CharacterController? controller;

    public override void Awake()
    {
        status = GetComponent<StatusC>();
        controller = GetComponent<CharacterController>();
    }

    public override void Start()
    {
        mainModel ??= status?.mainModel ?? gameObject;
        attackPoint ??= transform;
        if (useAnimator) animator ??= mainModel.GetComponent<Animator>();
        homePosition = transform.position;
        slot = Quat.Rotate(Quat.Euler(0f, Rand.Range(0f, 360f), 0f), Vec.back);
        // Spread the searches of a crowd over frames.
        nextSearch = Time.time + Rand.Range(0f, SearchInterval);
        Show(followState);
    }

    public override void Update()
    {
        if (status is not null && (status.freeze || status.dead)) return;
        float dt = Time.deltaTime;
        if (useAnimator) animator?.SetBool("hurt", flinch);
        if (flinch)
        {
            Walk(knock * 6f, dt);
            return;
        }
        if (!HasTarget())
        {
            followTarget = null;
            if (followState is AIState.Moving or AIState.Pausing) followState = AIState.Patrol;
            if (followState == AIState.Idle && Vec.Flat(homePosition - transform.position).Length() > leash) followState = AIState.Patrol;
            if (Time.time >= nextSearch)
            {
                nextSearch = Time.time + SearchInterval;
                followTarget = Search();
            }
        }
        if (followTarget is not null) Chase(dt);
        else if (followState == AIState.Patrol) GoHome(dt);
        Show(followState);
    }

    bool HasTarget()
    {
        if (!followTarget.Exists() || !followTarget!.gameObject.activeInHierarchy) return false;
        if (!CombatSides.Hostile(CombatSides.Enemy, followTarget.gameObject.tag)) return false;
        StatusC? s = followTarget.gameObject.GetComponent<StatusC>();
        return (s is null || !s.dead) && Vec.Flat(followTarget.position - transform.position).Length() <= lostSight;
    }

    Transform? Search()
    {
        int n = Physics.OverlapSphereNonAlloc(transform.position, detectRange, found);
        Transform? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            SceneObject obj = found[i].gameObject;
            found[i] = null!;
            if (!CombatSides.Hostile(CombatSides.Enemy, obj.tag)) continue;
            float d = Vector3.DistanceSquared(obj.transform.position, transform.position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = obj.transform;
            }
        }
        return best;
    }

    void Chase(float dt)
    {
        Vector3 to = Vec.Flat(followTarget!.position - transform.position);
        float distance = to.Length();
        // Close in, each on its own side of the target, so that a pack surrounds the hero instead of piling up.
        Vector3 goal = distance > approachDistance * 2f ? to : to + slot * (approachDistance * 0.8f);
        float goalDistance = goal.Length();
        bool inReach = distance <= approachDistance;
        followState = inReach ? AIState.Pausing : AIState.Moving;
        if (!attacking && goalDistance > 0.3f) Walk(goal / goalDistance * MathF.Min(speed, goalDistance / MathF.Max(dt, 1e-4f)), dt);
        Vector3 look = inReach || goalDistance <= 0.3f ? to : goal;
        if (look.LengthSquared() > 0.0001f) Face(Vector3.Normalize(look), dt);
        if (inReach && !attacking && Time.time - lastAttack >= attackDelay) StartRoutine(Blow());
    }

    void GoHome(float dt)
    {
        Vector3 to = Vec.Flat(homePosition - transform.position);
        float distance = to.Length();
        if (distance < 1f)
        {
            followState = AIState.Idle;
            return;
        }
        Face(to / distance, dt);
        Walk(to / distance * MathF.Min(speed, distance / dt), dt);
    }

    IEnumerator Blow()
    {
        attacking = true;
        cancelAttack = false;
        lastAttack = Time.time;
        PlayAction(attackAnimation?.name);
        windingUp = true;
        yield return Wait.Seconds(attackCast);
        windingUp = false;
        if (!cancelAttack && attackPoint is not null)
            MeleeStrike.Hit(gameObject, CombatSides.Enemy, attackPoint.position, attackRadius, MeleeStrike.Power(status));
        attacking = false;
    }

    /// <summary>
    /// Casts a skill at the target when it is within <paramref name="distance"/>: plays the animation, creates
    /// the skill at the attack point facing the target after <paramref name="castTime"/>, then rests <paramref name="delay"/>.
    /// </summary>
    public bool ActivateSkill(Template? skill, float castTime, float delay, string animationName, float distance)
    {
        if (skill is null || attacking || followTarget is null || !HasTarget()) return false;
        if (Vec.Flat(followTarget.position - transform.position).Length() > distance) return false;
        StartRoutine(Cast(skill, castTime, delay, animationName));
        return true;
    }

    IEnumerator Cast(Template skill, float castTime, float delay, string animationName)
    {
        attacking = true;
        cancelAttack = false;
        PlayAction(animationName);
        yield return Wait.Seconds(castTime);
        if (!cancelAttack && followTarget.Exists() && attackPoint is not null)
        {
            Vector3 aim = followTarget!.position - attackPoint.position;
            Quaternion facing = aim.LengthSquared() > 0f ? Quat.LookRotation(aim) : transform.rotation;
            SceneObject shot = SceneObject.Instantiate(skill, attackPoint.position, facing);
            shot.GetComponent<BulletStatusC>()?.Setting(MeleeStrike.Power(status), status?.matk ?? 0, CombatSides.Enemy, gameObject);
        }
        yield return Wait.Seconds(delay);
        lastAttack = Time.time;
        attacking = false;
    }

    // Routines stop with the object: a group hidden mid-blow must not come back stuck in it.
    public override void OnDisable()
    {
        attacking = false;
        windingUp = false;
    }

    /// <summary>A hit: a short knock-back away from the blow, the blow under way is cancelled.</summary>
    public void Flinch(Vector3 dir)
    {
        if (stability) return;
        if (hurtVoice is not null && (status is null || status.health > 0)) GetComponent<AudioSource>()?.PlayOneShot(hurtVoice);
        cancelAttack = true;
        knock = Vec.Flat(dir).LengthSquared() > 0f ? Vector3.Normalize(Vec.Flat(dir)) : -transform.forward;
        StartRoutine(KnockBack());
        if (!useAnimator && hurtAnimation is not null) mainModel?.GetComponent<ClipAnimation>()?.Play(hurtAnimation.name);
    }

    IEnumerator KnockBack()
    {
        flinch = true;
        yield return Wait.Seconds(0.2f);
        flinch = false;
    }

    void Face(Vector3 way, float dt) =>
        transform.rotation = Quat.RotateTowards(transform.rotation, Quat.LookRotation(way), turnSpeed * dt);

    void Walk(Vector3 velocity, float dt)
    {
        if (controller is not null) controller.Move(velocity * dt);
        else transform.position += velocity * dt;
    }

    void PlayAction(string? state)
    {
        if (state is null || mainModel is null) return;
        if (useAnimator) animator?.Play(state);
        else mainModel.GetComponent<ClipAnimation>()?.Play(state);
    }

    /// <summary>Walk or stand on a change of state, as the model's clips or animator expect.</summary>
    void Show(AIState state)
    {
        bool walking = state is AIState.Moving or AIState.Patrol;
        bool wasWalking = shown is AIState.Moving or AIState.Patrol;
        if (shown >= 0 && walking == wasWalking)
        {
            shown = state;
            return;
        }
        shown = state;
        if (useAnimator)
        {
            animator?.SetBool("run", walking);
            return;
        }
        AnimationClip? clip = walking ? movingAnimation : idleAnimation;
        if (clip is not null) mainModel?.GetComponent<ClipAnimation>()?.CrossFade(clip.name, 0.2f);
    }

    AIState IWanderable.followState => followState;
    SceneObject? IWanderable.mainModel => mainModel;
    bool IWanderable.useAnimator => useAnimator;
    Animator? IWanderable.animator => animator;
    AnimationClip? IWanderable.movingAnimation => movingAnimation;
    AnimationClip? IWanderable.idleAnimation => idleAnimation;
}
