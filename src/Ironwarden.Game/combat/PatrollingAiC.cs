namespace Ironwarden.Game;

/// <summary>Makes a fighting enemy wander while its combat AI has no target.</summary>
public sealed class PatrollingAiC : Wandering<CombatAiC>
{
    protected override AIState FollowState(CombatAiC behaviour) => behaviour.followState;

    protected override void CopyFrom(CombatAiC behaviour)
    {
        mainModel = behaviour.mainModel;
        useAnimator = behaviour.useAnimator;
        movingAnimation = behaviour.movingAnimation;
        idleAnimation = behaviour.idleAnimation;
        if (useAnimator) animator = behaviour.animator;
    }
}
