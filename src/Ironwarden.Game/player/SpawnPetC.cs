using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// On a summoning projectile, the moment it is fired: the shooter's pet dies, a new one comes just over the
/// projectile facing the shooter's way and follows the shooter, and the projectile is spent.
/// </summary>
public sealed class SpawnPetC : Component
{
    public Template? pet;
    public float additionY = 0.3f;

    public override void Start()
    {
        SceneObject? shooter = GetComponent<BulletStatusC>()?.shooter;
        AttackTriggerC? attack = shooter?.GetComponent<AttackTriggerC>();
        if (shooter is null || attack is null || pet is null)
        {
            DebugLog.Write("The summoning has no shooter or no pet to bring");
            SceneObject.Destroy(gameObject);
            return;
        }
        if (attack.pet.Exists()) attack.pet!.GetComponent<StatusC>()?.Death();
        SceneObject summoned = SceneObject.Instantiate(pet, transform.position + new System.Numerics.Vector3(0f, additionY, 0f), shooter.transform.rotation);
        if (summoned.GetComponent<CompanionAiC>() is { } ai)
        {
            ai.master = shooter.transform;
            ai.following = true;
        }
        attack.pet = summoned;
        SceneObject.Destroy(gameObject);
    }
}
