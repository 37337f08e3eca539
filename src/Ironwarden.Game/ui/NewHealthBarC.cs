using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The hero's health bar; the bar itself comes with the HUD.</summary>
public sealed class NewHealthBarC : Component
{
    /// <summary>Adds health, never above the maximum.</summary>
    public void increaseHealth(int amount)
    {
        StatusC? status = GetComponent<StatusC>();
        if (status is not null) status.health = Math.Min(status.maxHealth, status.health + amount);
    }
}
