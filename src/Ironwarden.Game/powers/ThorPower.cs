using System.Collections;
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The hammer: "Special" (held) or H brings the hammer down. The hero stands for the swing, the blast
/// pushes what lies around and the blast and thunder effects appear; the next blow can come 2.8 s after.
/// </summary>
public sealed class ThorPower : Component
{
    public Transform? particlePoint;
    public Template? particle;
    public Template? thunderParticle;
    public AnimationClip? powerAnim;
    /// <summary>The walking joystick; its speeds hold the hero still during the swing.</summary>
    public SceneObject? controls;
    public Animator? anim;
    public SceneObject? cam;
    public bool allowAttack = true;

    public override void Update()
    {
        if (Time.timeScale == 0f || !allowAttack || PowerInput.Held(this)) return;
        if (!PowerInput.Hammer()) return;
        allowAttack = false;
        StartRoutine(hammerPower());
    }

    /// <summary>The swing holds the stick and the next blow; a swing cut short (a take-off, a car, a fall) lets both go.</summary>
    public IEnumerator hammerPower()
    {
        if (powerAnim is not null && anim is not null) anim.Play(powerAnim.name);
        SetStick(Vector2.Zero);
        try
        {
            yield return Wait.Seconds(1.4f);
            SimpleExplosion? blast = GetComponent<SimpleExplosion>();
            if (blast is not null)
            {
                blast.launchExplosion();
                Vector3 at = (particlePoint ?? transform).position;
                if (particle is not null) SceneObject.Instantiate(particle, at, transform.rotation);
                if (thunderParticle is not null) SceneObject.Instantiate(thunderParticle, at, transform.rotation);
            }
            yield return Wait.Seconds(1.4f);
        }
        finally
        {
            SetStick(new Vector2(80f, 16f));
            allowAttack = true;
        }
    }

    void SetStick(Vector2 speed)
    {
        Joystick? stick = controls?.GetComponentInChildren<Joystick>(true);
        if (stick is not null) stick.speed = speed;
    }
}
