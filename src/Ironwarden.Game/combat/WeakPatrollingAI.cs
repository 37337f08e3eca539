namespace Ironwarden.Game;

/// <summary>Makes a calm weak creature wander.</summary>
public sealed class WeakPatrollingAI : Wandering<WeakAI>
{
    protected override AIState FollowState(WeakAI behaviour) => behaviour.followState;

    protected override void CopyFrom(WeakAI behaviour)
    {
        mainModel = behaviour.mainModel;
        useAnimator = behaviour.useAnimator;
        movingAnimation = behaviour.movingAnimation;
        idleAnimation = behaviour.idleAnimation;
        if (useAnimator) animator = behaviour.animator;
    }
}
