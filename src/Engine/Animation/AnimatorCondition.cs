/*
 * Pairs a parameter with a mode and threshold but stores no current value, so the animator passes
 * its own to Holds when it tests a transition.
 */
namespace Sprout;

/// <summary>One test on a parameter that a transition needs to hold.</summary>
public readonly struct AnimatorCondition
{
    internal AnimatorCondition(AnimatorControllerParameter parameter, AnimatorConditionMode mode, float threshold)
    {
        Parameter = parameter;
        this.mode = mode;
        this.threshold = threshold;
    }

    internal AnimatorControllerParameter Parameter { get; }
    public string parameter => Parameter.name;
    public AnimatorConditionMode mode { get; }
    public float threshold { get; }

    /// <summary>
    /// Bools and triggers are stored as 0 or 1, so 0.5 separates them; any mode not listed tests
    /// for inequality.
    /// </summary>
    internal bool Holds(float value) => mode switch
    {
        AnimatorConditionMode.If => value > 0.5f,
        AnimatorConditionMode.IfNot => value <= 0.5f,
        AnimatorConditionMode.Greater => value > threshold,
        AnimatorConditionMode.Less => value < threshold,
        AnimatorConditionMode.Equals => value == threshold,
        _ => value != threshold,
    };
}
