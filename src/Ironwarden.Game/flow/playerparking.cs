/*
 * Runs a timed attack on "Fire5" and, through switchrobo, a timed change from car to robot. Each
 * is a routine that waits 1.5 s between its opening and closing steps. They share use1, which
 * blocks a new attack while it is set and is cleared at the end of either routine.
 */
using System.Collections;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>A parked car that attacks on "Fire5" and, on request, turns into its robot body.</summary>
public sealed class playerparking : Component
{
    public SceneObject? car;
    public SceneObject? robo;
    public Animator? animController;
    public Transform? target;
    /// <summary>The effect created where the car turns into the robot.</summary>
    public Template? particlers;
    public bool use1, use2, okr;

    public override void Start()
    {
        use1 = false;
        okr = false;
    }

    public override void Update()
    {
        if (!TouchControls.GetButtonDown("Fire5") || use1) return;
        // Comparing with true also covers a missing PlayerControllers: the result is then null and
        // no attack starts.
        if (GetComponent<PlayerControllers>()?.allowFire != true) return;
        animController?.SetBool("attack", true);
        use1 = true;
        StartRoutine(EndAttack());
    }

    IEnumerator EndAttack()
    {
        yield return Wait.Seconds(1.5f);
        animController?.SetBool("attack", false);
        use1 = false;
    }

    public void switchrobo() => StartRoutine(SwitchRobo());

    IEnumerator SwitchRobo()
    {
        Rigidbody? body = GetComponent<Rigidbody>();
        // Holds the body still while the effect plays, until the robot has taken the car's place.
        if (body is not null) body.constraints = RigidbodyConstraints.FreezeAll;
        if (particlers is not null && target is not null) SceneObject.Instantiate(particlers, target.position, target.rotation);
        yield return Wait.Seconds(1.5f);
        car?.SetActive(false);
        robo?.SetActive(true);
        if (body is not null) body.constraints = RigidbodyConstraints.None;
        use1 = false;
        use2 = true;
    }
}
