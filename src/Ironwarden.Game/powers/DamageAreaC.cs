using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>A trigger volume that hurts the hero on entry: fire, spikes, poison.</summary>
public sealed class DamageAreaC : Component
{
    public int damage = 50;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        other.GetComponent<StatusC>()?.OnDamage(damage, 0);
    }
}
