using System.Collections;
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// A creature that does not fight: when the hero or an enemy comes near it turns and runs for a few seconds,
/// then stops and turns back; a hit makes it flinch and knocks it back.
/// </summary>
public sealed class WeakAI : Component, IWanderable
{
    public SceneObject? mainModel;
    public Transform? followTarget;
    public Vector3 runDirection;
    public int angle = 180;
    public float detectRange = 15f;
    public float lostSight = 100f;
    public float speed = 4f;
    public int turnDelay = 4;
    public bool allowTurn;
    public bool useAnimator;
    public Animator? animator;
    public AnimationClip? movingAnimation;
    public AnimationClip? idleAnimation;
    public AnimationClip? attackAnimation;
    public AnimationClip? hurtAnimation;
    public bool flinch;
    public bool stability;
    public bool freeze;
    public Transform? attackPoint;
    public bool RunningInRange;
    public AIState followState = AIState.Idle;
    public float distance;
    public int atk;
    public int matk;
    public Vector3 knock;
    public bool cancelAttack;
    public SceneObject[]? gos;
    public AudioClip? hurtVoice;

    // Wide enough that a crowded street does not push the hero out of the results.
    static readonly Collider[] found = new Collider[256];
    StatusC? status;
    CharacterController? controller;

    public override void Awake()
    {
        status = GetComponent<StatusC>();
        controller = GetComponent<CharacterController>();
    }

    public override void Start()
    {
        attackPoint ??= transform;
        mainModel ??= gameObject;
        if (status is not null)
        {
            status.useAnimator = useAnimator;
            status.mainModel = mainModel;
            atk = status.atk;
            matk = status.matk;
        }
        followState = AIState.Idle;
        if (useAnimator)
        {
            animator ??= mainModel.GetComponent<Animator>();
            return;
        }
        ClipAnimation? clips = mainModel.GetComponent<ClipAnimation>();
        if (clips is null) return;
        if (idleAnimation is not null) clips.Play(idleAnimation.name);
        if (hurtAnimation is not null && clips[hurtAnimation.name] is { } hurt) hurt.layer = 10;
    }

    public override void Update()
    {
        float dt = Time.deltaTime;
        if (RunningInRange)
        {
            Move(transform.TransformDirection(runDirection) * (speed * dt));
            return;
        }
        followTarget = null;
        FindClosestEnemy();
        if (useAnimator) animator?.SetBool("hurt", flinch);
        if (flinch) Move(knock * (6f * dt));
    }

    /// <summary>Starts a run for every threat in range, in the order the query finds them.</summary>
    public void FindClosestEnemy()
    {
        bool hurt = status is not null && status.health < status.maxHealth;
        float radius = hurt ? detectRange + lostSight + 3f : detectRange;
        int n = Physics.OverlapSphereNonAlloc(transform.position, radius, found);
        for (int i = 0; i < n; i++)
        {
            Collider c = found[i];
            found[i] = null!;
            // Its own body is no threat, even when the creature carries the "Enemy" tag itself.
            if (c.transform.IsChildOf(transform)) continue;
            if (!c.CompareTag("Player") && !c.CompareTag("Enemy")) continue;
            followTarget = c.transform;
            StartRoutine(running());
        }
    }

    IEnumerator running()
    {
        if (allowTurn) randomDirection();
        else runDirection = Vec.back;
        followState = AIState.Moving;
        RunningInRange = true;
        TurnModel(angle);
        CrossFade(movingAnimation);
        yield return Wait.Seconds(turnDelay);
        TurnModel(-angle);
        CrossFade(idleAnimation);
        RunningInRange = false;
        followState = AIState.Idle;
    }

    /// <summary>A hidden herd stops the run's routine before it turns the creature back; it ends the run here instead.</summary>
    public override void OnDisable()
    {
        flinch = false;
        if (!RunningInRange) return;
        TurnModel(-angle);
        CrossFade(idleAnimation);
        RunningInRange = false;
        followState = AIState.Idle;
    }

    /// <summary>Backwards, left or right, with the model turned to match.</summary>
    public void randomDirection()
    {
        switch (Rand.Range(0, 3))
        {
            case 0:
                runDirection = Vec.back;
                angle = 180;
                break;
            case 1:
                runDirection = Vec.left;
                angle = -90;
                break;
            default:
                runDirection = Vec.right;
                angle = 90;
                break;
        }
    }

    /// <summary>A hit; the direction does not matter, the creature is knocked backwards.</summary>
    public void Flinch(Vector3 dir)
    {
        if (stability) return;
        if (hurtVoice is not null && status is not null && status.health > 0) GetComponent<AudioSource>()?.PlayOneShot(hurtVoice);
        cancelAttack = true;
        knock = transform.TransformDirection(Vec.back);
        StartRoutine(KnockBack());
        if (!useAnimator)
        {
            ClipAnimation? clips = mainModel?.GetComponent<ClipAnimation>();
            if (hurtAnimation is not null) clips?.Play(hurtAnimation.name);
            if (movingAnimation is not null) clips?.CrossFade(movingAnimation.name, 0.2f);
        }
        followState = AIState.Moving;
    }

    IEnumerator KnockBack()
    {
        flinch = true;
        yield return Wait.Seconds(0.2f);
        flinch = false;
    }

    void TurnModel(float degrees)
    {
        if (mainModel is null) return;
        Vector3 e = mainModel.transform.eulerAngles;
        mainModel.transform.eulerAngles = new Vector3(e.X, e.Y + degrees, e.Z);
    }

    void CrossFade(AnimationClip? clip)
    {
        if (clip is not null) mainModel?.GetComponent<ClipAnimation>()?.CrossFade(clip.name, 0.2f);
    }

    void Move(Vector3 motion)
    {
        if (controller is not null) controller.Move(motion);
    }

    AIState IWanderable.followState => followState;
    SceneObject? IWanderable.mainModel => mainModel;
    bool IWanderable.useAnimator => useAnimator;
    Animator? IWanderable.animator => animator;
    AnimationClip? IWanderable.movingAnimation => movingAnimation;
    AnimationClip? IWanderable.idleAnimation => idleAnimation;
}
