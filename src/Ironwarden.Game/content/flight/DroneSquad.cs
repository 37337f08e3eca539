using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The drones of quest 9 as a fresh start places them. A restart after a time-up flies them all in again:
/// the ones shot down are gone for good, and the quest asks for as many as it did at first.
/// </summary>
sealed class DroneSquad : Component
{
    public BattleCenter? battle;

    public void Refill()
    {
        foreach (AIController drone in gameObject.GetComponentsInChildren<AIController>(true)) SceneObject.Destroy(drone.gameObject);
        DroneBuilder.Fleet(transform, battle);
    }
}
