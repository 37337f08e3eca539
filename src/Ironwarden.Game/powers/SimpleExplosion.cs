/*
 * launchExplosion pushes the bodies found in a sphere around this object, then shows an effect
 * that destroyEffect removes half a second later.
 */
using System.Collections;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>A radial blast: every rigid body within <see cref="radius"/> is thrown outwards and up.</summary>
public sealed class SimpleExplosion : Component
{
    public float radius = 5f;
    public float power = 10f;
    public Template? deathEffect;
    public AudioClip? effectSound;

    public void launchExplosion()
    {
        // Colliders without a rigid body are skipped. The final 3 is the upwards modifier, which
        // adds lift to the outward push.
        foreach (Collider hit in Physics.OverlapSphere(transform.position, radius))
            hit.attachedRigidbody?.AddExplosionForce(power, transform.position, radius, 3f);
        // Without an effect the method ends here, so the sound is not played either, though the
        // push has already happened.
        if (deathEffect is null) return;
        SceneObject effect = SceneObject.Instantiate(deathEffect, transform.position, transform.rotation);
        StartRoutine(destroyEffect(effect));
        GetComponent<AudioSource>()?.PlayOneShot(effectSound, 0.9f);
    }

    public IEnumerator destroyEffect(SceneObject effect)
    {
        yield return Wait.Seconds(0.5f);
        SceneObject.Destroy(effect);
    }
}
