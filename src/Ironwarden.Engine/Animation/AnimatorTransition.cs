namespace Ironwarden.Engine;

/// <summary>
/// A move from one state (or from any state, when <see cref="from"/> is null) to <see cref="to"/>, taken when
/// every condition holds and, with an exit time, once the state has played that fraction of itself.
/// A transition without conditions waits for the end of its state. Triggers it tests are used up.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(string? from, string to, AnimatorCondition[] conditions)
    {
        this.from = from;
        this.to = to;
        this.conditions = conditions;
        if (conditions.Length == 0) exitTime = 1f;
    }

    public string? from { get; }
    public string to { get; }
    public IReadOnlyList<AnimatorCondition> conditions { get; }

    /// <summary>Normalised time of the source state before which the transition waits; null for none.</summary>
    public float? exitTime { get; set; }

    /// <summary>Seconds over which the new state blends in.</summary>
    public float duration { get; set; }

    /// <summary>For a from-any transition: may it restart the state it leads to.</summary>
    public bool canTransitionToSelf { get; set; }
}
