using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>A projectile that flies straight and dies on a wall or a building or after <see cref="duration"/> seconds; its status deals the damage.</summary>
public sealed class BulletShotC : Component
{
    public float Speed = 20f;
    public Vector3 relativeDirection = new(0f, 0f, 1f);
    public float duration = 1f;
    public string shooterTag = "Player";
    public Template? hitEffect;

    public override void Start()
    {
        // Overwrites a value set on the field, and leaves null when there is no BulletStatusC, so
        // a wall hit then shows nothing.
        hitEffect = GetComponent<BulletStatusC>()?.hitEffect;
        Rigidbody? body = GetComponent<Rigidbody>();
        if (body is not null) body.isKinematic = true;
        SceneObject.Destroy(gameObject, duration);
    }

    /// <summary>
    /// The direction is in the projectile's own frame and is not normalised, so its length scales
    /// the speed: (0, 0, 2) at Speed 20 covers 40 units a second.
    /// </summary>
    public override void Update() =>
        transform.position += Quat.Rotate(transform.rotation, relativeDirection) * Speed * Time.deltaTime;

    public override void OnTriggerEnter(Collider other)
    {
        // Buildings keep their own tag for the rope and the cameras; a shot stops at them as at any wall.
        if (!other.CompareTag("Wall") && !other.CompareTag("Building")) return;
        if (hitEffect is not null) SceneObject.Instantiate(hitEffect, transform.position, transform.rotation);
        SceneObject.Destroy(gameObject);
    }
}
