/*
 * Describes one parameter test as data, with a factory method for each common comparison; Animator
 * evaluates it. Trigger and True build equal conditions, and Animator resets the parameter only if
 * its name has been passed to SetTrigger.
 */
namespace Ironwarden.Engine;

/// <summary>One test of a transition on a parameter of the animator.</summary>
public readonly record struct AnimatorCondition(string parameter, AnimatorConditionMode mode, float threshold = 0f)
{
    public static AnimatorCondition Trigger(string name) => new(name, AnimatorConditionMode.If);
    public static AnimatorCondition True(string name) => new(name, AnimatorConditionMode.If);
    public static AnimatorCondition False(string name) => new(name, AnimatorConditionMode.IfNot);
    public static AnimatorCondition Above(string name, float threshold) => new(name, AnimatorConditionMode.Greater, threshold);
    public static AnimatorCondition Below(string name, float threshold) => new(name, AnimatorConditionMode.Less, threshold);
    /// <summary>
    /// The value is held as a float and cut back to an int when compared.
    /// </summary>
    public static AnimatorCondition EqualTo(string name, int value) => new(name, AnimatorConditionMode.Equals, value);
}
