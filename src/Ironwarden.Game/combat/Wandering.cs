using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Makes a calm character wander: it stands for <see cref="idleDuration"/> seconds, then walks a leg of
/// <see cref="moveDuration"/> seconds in a new random heading. It only moves and counts time while the
/// behaviour <see cref="ai"/> on the same object is <see cref="AIState.Idle"/>.
/// </summary>
public abstract class Wandering<TAi> : Component where TAi : Component, IWanderable
{
    public float speed = 4f;
    public TAi? ai;
    /// <summary>0 standing, 1 walking.</summary>
    public int state;
    public AnimationClip? movingAnimation;
    public AnimationClip? idleAnimation;
    public SceneObject? mainModel;
    public float idleDuration = 2f;
    public float moveDuration = 3f;
    public bool useAnimator;
    public Animator? animator;
    public float wait;

    CharacterController? controller;

    public override void Start()
    {
        controller = GetComponent<CharacterController>();
        ai = GetComponent<TAi>();
        if (ai is not null)
        {
            mainModel = ai.mainModel;
            useAnimator = ai.useAnimator;
            movingAnimation = ai.movingAnimation;
            idleAnimation = ai.idleAnimation;
            if (useAnimator) animator = ai.animator;
        }
        mainModel ??= gameObject;
        if (!useAnimator) animator = mainModel.GetComponent<Animator>();
    }

    public override void Update()
    {
        if (ai is null || ai.followState != AIState.Idle) return;
        float dt = Time.deltaTime;
        if (state == 1) controller?.Move(transform.forward * (speed * dt));
        if (state == 0 && wait >= idleDuration)
        {
            RandomTurning();
        }
        else if (state == 1 && wait >= moveDuration)
        {
            if (useAnimator) animator?.SetBool("run", false);
            else CrossFade(idleAnimation);
            state = 0;
            wait = 0f;
        }
        wait += dt;
    }

    /// <summary>Starts one walking leg in a random whole-degree heading.</summary>
    public void RandomTurning()
    {
        var e = transform.eulerAngles;
        transform.eulerAngles = new System.Numerics.Vector3(e.X, Rand.Range(0, 360), e.Z);
        if (useAnimator) animator?.SetBool("run", true);
        else CrossFade(movingAnimation);
        state = 1;
        wait = 0f;
    }

    void CrossFade(AnimationClip? clip)
    {
        if (clip is not null) mainModel?.GetComponent<ClipAnimation>()?.CrossFade(clip.name, 0.2f);
    }
}
