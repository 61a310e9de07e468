namespace Sprout;

/// <summary>A move from one state (or from any state) to another, on parameter conditions and/or the clip's end.</summary>
public sealed class AnimatorStateTransition
{
    private readonly AnimatorController _controller;
    private readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorStateTransition(AnimatorController controller, AnimatorState? source, AnimatorState destination)
    {
        _controller = controller;
        this.source = source;
        destinationState = destination;
    }

    /// <summary>The state it leaves, or null for an any-state transition.</summary>
    public AnimatorState? source { get; }
    public AnimatorState destinationState { get; }
    /// <summary>Waits until the source state's normalized time reaches exitTime.</summary>
    public bool hasExitTime { get; set; }
    /// <summary>Normalized time of the source state at which an exit-time transition may go (1 = the clip's end).</summary>
    public float exitTime { get; set; } = 1f;
    /// <summary>Cross-fade length in seconds (0 switches at once).</summary>
    public float duration { get; set; }
    /// <summary>For any-state transitions: whether it may restart the state it leads to.</summary>
    public bool canTransitionToSelf { get; set; } = true;

    public IReadOnlyList<AnimatorCondition> conditions => _conditions;

    /// <summary>Needs a trigger (declared on the controller if new); the trigger is consumed when the transition goes.</summary>
    public AnimatorStateTransition When(string trigger) =>
        Add(trigger, AnimatorControllerParameterType.Trigger, AnimatorConditionMode.If, 0);

    public AnimatorStateTransition WhenBool(string name, bool value) =>
        Add(name, AnimatorControllerParameterType.Bool, value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, 0);

    public AnimatorStateTransition WhenFloat(string name, AnimatorConditionMode mode, float threshold) =>
        Add(name, AnimatorControllerParameterType.Float, mode, threshold);

    public AnimatorStateTransition WhenInt(string name, AnimatorConditionMode mode, int threshold) =>
        Add(name, AnimatorControllerParameterType.Int, mode, threshold);

    /// <summary>Goes when the source state reaches the given normalized time (1 = its clip's end).</summary>
    public AnimatorStateTransition OnExit(float normalizedExitTime = 1f)
    {
        hasExitTime = true;
        exitTime = normalizedExitTime;
        return this;
    }

    public AnimatorStateTransition WithDuration(float seconds)
    {
        duration = MathF.Max(0, seconds);
        return this;
    }

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        var p = _controller.FindParameter(parameter)
            ?? throw new ArgumentException($"Parameter '{parameter}' does not exist.");
        _conditions.Add(new AnimatorCondition(p, mode, threshold));
        return this;
    }

    private AnimatorStateTransition Add(string name, AnimatorControllerParameterType type, AnimatorConditionMode mode, float threshold)
    {
        var p = _controller.FindParameter(name) ?? _controller.AddParameter(name, type);
        _conditions.Add(new AnimatorCondition(p, mode, threshold));
        return this;
    }
}
