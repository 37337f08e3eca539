using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>What wandering needs of the behaviour it runs under: its follow state, model, animation mode and clips.</summary>
public interface IWanderable
{
    AIState followState { get; }
    SceneObject? mainModel { get; }
    bool useAnimator { get; }
    Animator? animator { get; }
    AnimationClip? movingAnimation { get; }
    AnimationClip? idleAnimation { get; }
}
