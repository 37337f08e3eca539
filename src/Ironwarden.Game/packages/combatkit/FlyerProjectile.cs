using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// A flyer's shot: a fast round or a missile that turns towards its target. It looks ahead along its path every
/// physics step, so even a fast round cannot pass through a wall, and damages the first thing it meets.
/// A line renderer on it is drawn as the tracer's streak behind it.
/// </summary>
public sealed class FlyerProjectile : Component
{
    public SceneObject? owner;
    public SceneObject? target;
    public Vector3 velocity;
    public int damage = 10;

    /// <summary>Degrees a second it turns towards <see cref="target"/>.</summary>
    public float homing;

    public float lifetime = 3f;

    /// <summary>A missile goes off this close to its target.</summary>
    public float proximity = 4f;

    public float tracerLength = 12f;
    public Template? hitEffect;

    float age;
    bool spent;

    public override void FixedUpdate()
    {
        if (spent) return;
        float h = Time.fixedDeltaTime;
        age += h;
        if (age > lifetime)
        {
            Spend(null, transform.position);
            return;
        }
        if (homing > 0f && target.Exists() && target!.activeInHierarchy) Home(h);
        Vector3 step = velocity * h;
        float length = step.Length();
        if (length > 0f && Physics.Raycast(transform.position, step / length, out RaycastHit hit, length))
        {
            if (!Owns(hit.collider))
            {
                Spend(hit.collider.gameObject, hit.point);
                return;
            }
        }
        transform.position += step;
        if (homing > 0f && target.Exists() && Vector3.Distance(transform.position, target!.transform.position) < proximity) Spend(target, transform.position);
        if (length > 0f) transform.rotation = Quat.LookRotation(velocity);
        Streak();
    }

    void Home(float h)
    {
        Vector3 to = target!.transform.position - transform.position;
        if (to.LengthSquared() < 1e-6f) return;
        float speed = velocity.Length();
        Quaternion now = Quat.LookRotation(velocity);
        Quaternion want = Quat.LookRotation(to);
        velocity = Quat.Rotate(Quat.RotateTowards(now, want, homing * h), Vec.forward) * speed;
    }

    bool Owns(Collider c) => owner is not null && (c.gameObject == owner || c.transform.IsChildOf(owner.transform));

    void Streak()
    {
        LineRenderer? line = GetComponent<LineRenderer>();
        if (line is null || line.positionCount < 2) return;
        Vector3 back = Vec.Normalized(velocity) * MathF.Min(tracerLength, velocity.Length() * age);
        line.SetPosition(0, transform.position - back);
        line.SetPosition(1, transform.position);
    }

    void Spend(SceneObject? hit, Vector3 at)
    {
        spent = true;
        if (hit is not null)
        {
            FlyerDamage? flyer = hit.GetComponentInParent<FlyerDamage>();
            if (flyer is not null) flyer.ApplyDamage(damage, owner);
            else hit.GetComponentInParent<StatusC>()?.OnDamage(damage, 0);
            if (hitEffect is not null) SceneObject.Destroy(SceneObject.Instantiate(hitEffect, at, Quaternion.Identity), 1.5f);
        }
        SceneObject.Destroy(gameObject);
    }
}
