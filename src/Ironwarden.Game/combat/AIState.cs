namespace Ironwarden.Game;

/// <summary>The follow state of a creature's behaviour: calm creatures are <see cref="Idle"/>.</summary>
public enum AIState
{
    Moving = 0,
    Pausing = 1,
    Idle = 2,
    Patrol = 3,
}
