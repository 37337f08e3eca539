using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// A monster's charge, created as its skill: the caster rushes forward for <see cref="duration"/> seconds
/// and strikes the first fighter of the other side it runs into, once.
/// </summary>
public sealed class ChargeRush : Component
{
    public float speed = 16f;
    public float duration = 0.5f;
    public float radius = 1.3f;
    public int bonusDamage = 10;

    SceneObject? caster;
    Vector3 way;
    float left;
    bool struck;

    public override void Start()
    {
        caster = GetComponent<BulletStatusC>()?.shooter;
        way = Vec.Normalized(Vec.Flat(transform.forward));
        left = duration;
        if (caster is null) SceneObject.Destroy(gameObject);
    }

    public override void Update()
    {
        if (!caster.Exists() || left <= 0f)
        {
            SceneObject.Destroy(gameObject);
            return;
        }
        float dt = Time.deltaTime;
        left -= dt;
        CharacterController? body = caster!.GetComponent<CharacterController>();
        if (body is not null) body.Move(way * speed * dt);
        else caster.transform.position += way * speed * dt;
        transform.position = caster.transform.position;
        if (struck) return;
        StatusC? status = caster.GetComponent<StatusC>();
        if (MeleeStrike.Hit(caster, CombatSides.Enemy, caster.transform.position + way * 0.8f, radius, MeleeStrike.Power(status) + bonusDamage) > 0) struck = true;
    }
}
