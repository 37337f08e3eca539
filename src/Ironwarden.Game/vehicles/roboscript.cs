/*
 * Update polls the button, and AttackFor raises the animator's "attack" flag and lowers it after
 * 3.5 seconds; without an Animator both writes are skipped.
 */
using System.Collections;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Plays the robot's attack while the "Fire2" button is held.</summary>
public sealed class roboscript : Component
{
    public Animator? anim;

    public override void Start() => anim = GetComponent<Animator>();

    public override void Update()
    {
        if (TouchControls.GetButton("Fire2")) StartRoutine(AttackFor());
    }

    IEnumerator AttackFor()
    {
        anim?.SetBool("attack", true);
        yield return Wait.Seconds(3.5f);
        anim?.SetBool("attack", false);
    }
}
