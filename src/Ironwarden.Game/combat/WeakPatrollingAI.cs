namespace Ironwarden.Game;

/// <summary>Makes a calm weak creature wander.</summary>
public sealed class WeakPatrollingAI : Wandering<WeakAI>
{
}
