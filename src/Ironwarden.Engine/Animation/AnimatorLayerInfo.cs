namespace Ironwarden.Engine;

/// <summary>
/// Where one layer of an <see cref="Animator"/> stands, for code that poses a model. <see cref="normalizedTime"/>
/// counts plays (1.5 = halfway through the second loop); <see cref="phase"/> is the 0..1 point to show.
/// While <see cref="blend"/> is below 1 the layer is still fading from <see cref="previousState"/>.
/// </summary>
public readonly record struct AnimatorLayerInfo(
    string state,
    float time,
    float normalizedTime,
    float phase,
    string? previousState,
    float previousPhase,
    float blend,
    float weight);
