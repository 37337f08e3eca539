using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The thrown shield's flight: straight out for <see cref="reach"/> metres, spinning, then back to the
/// thrower's attack point, where it is caught. Its projectile status strikes what it passes through.
/// </summary>
public sealed class ReturningShield : Component
{
    public float speed = 24f;
    public float reach = 14f;
    public float spin = 900f;
    /// <summary>The spinning disc, turned about its own axis.</summary>
    public Transform? disc;

    /// <summary>True once it has turned back towards the hand.</summary>
    public bool returning;

    Vector3 start;
    float flown;
    Transform? hand;

    public override void Start()
    {
        start = transform.position;
        SceneObject? thrower = GetComponent<BulletStatusC>()?.shooter;
        hand = thrower?.GetComponent<AttackTriggerC>()?.attackPoint ?? thrower?.transform;
    }

    public override void Update()
    {
        float step = speed * Time.deltaTime;
        disc?.Rotate(new Vector3(0f, spin * Time.deltaTime, 0f));
        if (!returning)
        {
            transform.position += transform.forward * step;
            flown += step;
            if (flown >= reach) returning = true;
            return;
        }
        Vector3 goal = hand.Exists() && hand!.gameObject.activeInHierarchy ? hand.position : start;
        transform.position = Vec.MoveTowards(transform.position, goal, step * 1.2f);
        if (Vector3.Distance(transform.position, goal) < 0.3f) SceneObject.Destroy(gameObject);
    }
}
