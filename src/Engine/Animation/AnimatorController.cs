namespace Sprout;

/// <summary>States, parameters and transitions an animator runs; can be shared by several animators.</summary>
public sealed class AnimatorController : EngineObject
{
    private readonly List<AnimatorState> _states = new();
    private readonly Dictionary<string, AnimatorState> _stateByName = new();
    private readonly List<AnimatorControllerParameter> _parameters = new();
    private readonly Dictionary<string, AnimatorControllerParameter> _paramByName = new();
    internal readonly List<AnimatorStateTransition> AnyStateTransitions = new();

    public AnimatorController(string name = "Controller") { this.name = name; }

    public IReadOnlyList<AnimatorState> states => _states;
    public IReadOnlyList<AnimatorControllerParameter> parameters => _parameters;
    public IReadOnlyList<AnimatorStateTransition> anyStateTransitions => AnyStateTransitions;

    /// <summary>The state entered at start and by Rebind (the first state added, unless set).</summary>
    public AnimatorState? defaultState { get; set; }

    /// <summary>Every clip used by a state.</summary>
    public AnimationClip[] animationClips
    {
        get
        {
            var list = new List<AnimationClip>();
            foreach (var s in _states)
                if (s.motion != null && !list.Contains(s.motion)) list.Add(s.motion);
            return list.ToArray();
        }
    }

    /// <summary>Structure version: animators rebuild their per-state data when it changes.</summary>
    internal int Version { get; private set; }

    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        if (_stateByName.ContainsKey(name)) throw new ArgumentException($"State '{name}' already exists");
        var s = new AnimatorState(name, clip, speed, _states.Count);
        _states.Add(s);
        _stateByName[name] = s;
        defaultState ??= s;
        Version++;
        return s;
    }

    public AnimatorState? FindState(string name) => _stateByName.TryGetValue(name, out var s) ? s : null;

    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type, float defaultValue = 0)
    {
        if (_paramByName.ContainsKey(name)) throw new ArgumentException($"Parameter '{name}' already exists");
        var p = new AnimatorControllerParameter(name, type, defaultValue, _parameters.Count);
        _parameters.Add(p);
        _paramByName[name] = p;
        Version++;
        return p;
    }

    public AnimatorControllerParameter? FindParameter(string name) => _paramByName.TryGetValue(name, out var p) ? p : null;

    /// <summary>Adds a transition between two states by name.</summary>
    public AnimatorStateTransition AddTransition(string from, string to)
    {
        var src = FindState(from) ?? throw new ArgumentException($"No state '{from}'");
        var dst = FindState(to) ?? throw new ArgumentException($"No state '{to}'");
        var t = new AnimatorStateTransition(this, src, dst);
        src.TransitionList.Add(t);
        return t;
    }

    /// <summary>Adds a transition that may go from whatever state is playing.</summary>
    public AnimatorStateTransition AddAnyStateTransition(string to)
    {
        var dst = FindState(to) ?? throw new ArgumentException($"No state '{to}'");
        var t = new AnimatorStateTransition(this, null, dst);
        AnyStateTransitions.Add(t);
        return t;
    }
}
