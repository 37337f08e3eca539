namespace Ironwarden.Game;

/// <summary>Makes a fighting enemy wander while its combat AI has no target.</summary>
public sealed class PatrollingAiC : Wandering<CombatAiC>
{
}
