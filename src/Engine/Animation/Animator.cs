/*
 * Runs a state machine over the controller's states. Each tick, Advance moves the clock, Evaluate
 * samples the current state's clip and fires its events, and PickTransition may then enter another
 * state, which is sampled in the same tick. Parameter values and clip playbacks live here in
 * arrays indexed by the controller's parameters and states, so Sync has to run before either is
 * indexed. An event can call back into this class and change the state midway, which _token lets
 * the running code detect.
 */
namespace Sprout;

/// <summary>Plays an animator controller on its object: states with clips, parameters, transitions and events.</summary>
public sealed class Animator : Behaviour, IFrameTicked
{
    private AnimatorController? _controller;
    /// <summary>
    /// While negative, the next Sync resets every parameter to its default instead of only filling
    /// in added ones.
    /// </summary>
    private int _controllerVersion = -1;
    private float[] _params = Array.Empty<float>();
    private ClipPlayback?[] _playbacks = Array.Empty<ClipPlayback?>();
    private readonly AnimationDefaults _defaults = new();
    private HashSet<string>? _warned;
    private readonly Func<int, bool> _stillPlaying;
    private AnimatorState? _state;
    /// <summary>
    /// _time counts on past the clip's end and is not wrapped for loops. _eventTime is the time up
    /// to which events were already handed to FireEvents; -1 lies before the start, so an event at
    /// 0 still fires.
    /// </summary>
    private float _time, _eventTime;
    /// <summary>
    /// Set by Enter so that the next Advance shows the state at its start time instead of first
    /// adding a frame's time.
    /// </summary>
    private bool _fresh;
    /// <summary>
    /// Blend length and progress in seconds; a _fade of 0 means no blend is running.
    /// </summary>
    private float _fade, _fadeElapsed;
    private int _token;

    /// <summary>
    /// One delegate is kept for the object's lifetime, so Evaluate need not allocate a closure per
    /// call; the token to compare is passed in.
    /// </summary>
    public Animator() { _stillPlaying = t => t == _token && isActiveAndEnabled; }

    int IFrameTicked.RosterIndex { get; set; } = -1;

    /// <summary>The controller played; one is made on first AddState when none was given.</summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => _controller;
        set
        {
            // Assigning the same controller again changes nothing, so the state and parameter
            // values survive.
            if (ReferenceEquals(_controller, value)) return;
            _controller = value;
            _controllerVersion = -1;
            // The next Advance enters the new controller's default state.
            _state = null;
        }
    }

    /// <summary>Multiplies the speed of every state.</summary>
    public float speed { get; set; } = 1f;
    public AnimatorUpdateMode updateMode { get; set; } = AnimatorUpdateMode.Normal;
    /// <summary>When false (the default) the animator starts again from its default state each time it is enabled.</summary>
    public bool keepAnimatorStateOnDisable { get; set; }
    public bool isInitialized => _controller != null && _controller.states.Count > 0;
    public bool IsInTransition(int layer = 0) => _fade > 0;

    // ---- building in code ----

    private AnimatorController Controller => _controller ??= new AnimatorController(name);

    public AnimatorState AddState(string stateName, AnimationClip? clip = null, float stateSpeed = 1f) => Controller.AddState(stateName, clip, stateSpeed);
    public AnimatorStateTransition AddTransition(string from, string to) => Controller.AddTransition(from, to);
    public AnimatorStateTransition AddAnyStateTransition(string to) => Controller.AddAnyStateTransition(to);
    public AnimatorControllerParameter AddParameter(string paramName, AnimatorControllerParameterType type, float defaultValue = 0) =>
        Controller.AddParameter(paramName, type, defaultValue);

    /// <summary>Name of the state entered at start and by Rebind.</summary>
    public string? defaultState
    {
        get => _controller?.defaultState?.name;
        // An unknown name throws, while null clears the default. Either way a controller is made
        // first if there is none.
        set => Controller.defaultState = value == null ? null : Controller.FindState(value) ?? throw new ArgumentException($"No state '{value}'");
    }

    public bool HasState(string stateName) => _controller?.FindState(stateName) != null;

    // ---- parameters ----

    public void SetTrigger(string paramName) => SetParam(paramName, 1f, AnimatorControllerParameterType.Trigger);
    public void ResetTrigger(string paramName) => SetParam(paramName, 0f, AnimatorControllerParameterType.Trigger);
    public void SetBool(string paramName, bool value) => SetParam(paramName, value ? 1f : 0f, AnimatorControllerParameterType.Bool);
    public void SetFloat(string paramName, float value) => SetParam(paramName, value, AnimatorControllerParameterType.Float);
    public void SetInteger(string paramName, int value) => SetParam(paramName, value, AnimatorControllerParameterType.Int);
    public bool GetBool(string paramName) => GetParam(paramName) > 0.5f;
    public float GetFloat(string paramName) => GetParam(paramName);
    public int GetInteger(string paramName) => (int)GetParam(paramName);
    /// <summary>Whether a trigger is set and not yet used by a transition.</summary>
    public bool GetTrigger(string paramName) => GetParam(paramName) > 0.5f;

    private void SetParam(string paramName, float value, AnimatorControllerParameterType type)
    {
        var p = Lookup(paramName);
        if (p == null) return;
        // SetTrigger and ResetTrigger also work on a Bool, but Consume clears only real triggers,
        // so a Bool set this way stays on. Other mismatches warn and leave the value alone.
        if (p.type != type && !(type == AnimatorControllerParameterType.Trigger && p.type == AnimatorControllerParameterType.Bool))
        {
            Warn(paramName, $"Parameter '{paramName}' is a {p.type}, not a {type}.");
            return;
        }
        _params[p.Index] = p.type == AnimatorControllerParameterType.Int ? MathF.Round(value) : value;
        Graphics.KeepAwake();
    }

    private float GetParam(string paramName)
    {
        var p = Lookup(paramName);
        return p == null ? 0 : _params[p.Index];
    }

    private AnimatorControllerParameter? Lookup(string paramName)
    {
        Sync();
        var p = _controller?.FindParameter(paramName);
        if (p == null) Warn(paramName, $"Parameter '{paramName}' does not exist.");
        return p;
    }

    private void Warn(string key, string message)
    {
        // One message per key: a parameter's missing and wrong-type warnings share its name as
        // key, so only the first is shown. State keys carry a prefix to keep them apart from
        // parameters.
        _warned ??= new HashSet<string>();
        if (_warned.Add(key)) Debug.LogWarning($"[Animator] {message} ('{name}')");
    }

    // ---- playing ----

    /// <summary>Jumps to a state at a normalized time (0 = its start); unknown names are reported and ignored.</summary>
    public void Play(string stateName, float normalizedTime = 0f) => Play(stateName, 0, normalizedTime);

    public void Play(string stateName, int layer, float normalizedTime)
    {
        Sync();
        var s = _controller?.FindState(stateName);
        if (s == null) { Warn("state:" + stateName, $"Animator.Play: state '{stateName}' could not be found."); return; }
        // NaN and negative times start the state from 0; the last argument 0 means no blend.
        Enter(s, float.IsNaN(normalizedTime) || normalizedTime < 0 ? 0 : normalizedTime, 0);
    }

    /// <summary>Moves to a state, blending from the current values over the given seconds.</summary>
    public void CrossFade(string stateName, float seconds, float normalizedTime = 0f)
    {
        Sync();
        var s = _controller?.FindState(stateName);
        if (s == null) { Warn("state:" + stateName, $"Animator.CrossFade: state '{stateName}' could not be found."); return; }
        Enter(s, normalizedTime, seconds);
    }

    /// <summary>Back to the default state, the parameters' defaults and the animated properties' original values.</summary>
    public void Rebind()
    {
        // Restore has to come before Clear, which drops the recorded values.
        _defaults.Restore();
        _defaults.Clear();
        foreach (var p in _playbacks) p?.Unbind();
        // Forces the Sync below to reload the parameter defaults at once; the default state itself
        // is entered by the next Advance.
        _controllerVersion = -1;
        Sync();
        _state = null;
        _fade = 0;
        _token++;
        Graphics.MarkDirty();
    }

    public AnimatorStateInfo GetCurrentState()
    {
        Sync();
        // Before any state is entered, the default state is reported at time 0.
        var s = _state ?? _controller?.defaultState;
        if (s == null) return new AnimatorStateInfo("", 0, 0, false, 0);
        float len = s.motion?.length ?? 0;
        float t = _state == null ? 0 : _time;
        // Time is given as a fraction of the clip and passes 1 on loops: 5 seconds into a 2 second
        // clip gives 2.5. Without a clip or length it is 1, as if finished.
        return new AnimatorStateInfo(s.name, len > 0 ? t / len : 1, len, s.motion?.isLooping ?? false, s.speed);
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0) => GetCurrentState();

    /// <summary>Length in seconds of the clip of a state, or of a clip, by name (0 when unknown).</summary>
    public float GetClipLength(string stateOrClipName)
    {
        // A state name wins over a clip name; a state without a clip falls through to the clip
        // search.
        var s = _controller?.FindState(stateOrClipName);
        if (s?.motion != null) return s.motion.length;
        if (_controller != null)
            foreach (var st in _controller.states)
                if (st.motion != null && st.motion.name == stateOrClipName) return st.motion.length;
        return 0;
    }

    /// <summary>Advances by seconds now (tests, or driving an animator by hand).</summary>
    public void Update(float seconds) => Advance(seconds);

    void IFrameTicked.Tick(float gameDt) =>
        Advance(updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : gameDt);

    bool IFrameTicked.IsMoving
    {
        get
        {
            if (!isInitialized || speed == 0) return false;
            if (updateMode == AnimatorUpdateMode.Normal && Time.timeScale == 0) return false;
            // A state not yet entered or not yet sampled still has a first frame to show, even if
            // its clip is static.
            if (_state == null || _fresh || _fade > 0) return true;
            var clip = _state.motion;
            if (clip == null || _state.speed == 0) return false;
            // A static loop still needs ticks when it has events to fire.
            if (clip.isLooping) return !clip.IsStatic || clip.events.Count > 0;
            // Past the clip's end the clock must keep running for exit times above 1: 1.5 on a 2
            // second clip is reached at 3 seconds.
            return _time < clip.length || HasExitTransition(_state);
        }
    }

    private static bool HasExitTransition(AnimatorState s)
    {
        foreach (var t in s.TransitionList) if (t.hasExitTime) return true;
        return false;
    }

    private void Advance(float dt)
    {
        Sync();
        if (_controller == null || !isActiveAndEnabled) return;
        if (_state == null)
        {
            var def = _controller.defaultState;
            if (def == null) return;
            Enter(def, 0, 0);
        }
        if (!_fresh)
        {
            // Negative speeds are held at 0, so the clock stands still and does not run backwards.
            float d = dt * speed * _state!.speed;
            if (d < 0) d = 0;
            _time += d;
            // The blend uses plain dt, so speed does not shorten it: a 1 second fade takes 1
            // second at speed 2.
            if (_fade > 0) _fadeElapsed += dt;
        }
        _fresh = false;
        int token = _token;
        Evaluate();
        // An event may have played another state, rebound or disabled the animator. Going on would
        // test transitions against a state that was just entered, or against null.
        if (token != _token || !isActiveAndEnabled) return;
        var next = PickTransition();
        if (next == null) return;
        // Triggers are cleared before the new state's events run, so one that such an event sets
        // again is kept. At most one transition is taken per call.
        Consume(next);
        Enter(next.destinationState, 0, next.duration);
        // The start is sampled right here, so the next tick may add its time. Clearing this before
        // Evaluate preserves the flag if an event enters yet another state.
        _fresh = false;
        Evaluate();
    }

    private void Evaluate()
    {
        var s = _state!;
        if (s.motion == null) return;
        var pb = PlaybackFor(s);
        float blend = 1f;
        if (_fade > 0)
        {
            // 0.1 seconds into a 0.4 second fade gives 0.25; at 1 the fade ends.
            blend = _fadeElapsed >= _fade ? 1f : _fadeElapsed / _fade;
            if (blend >= 1f) _fade = 0;
        }
        pb.Sample(pb.ClipTime(_time), blend);
        float from = _eventTime;
        // Moved on before the events fire, because a handler that calls Play sets _eventTime for
        // its new state and a later write would overwrite it.
        _eventTime = _time;
        pb.FireEvents(from, _time, _stillPlaying, _token);
    }

    private AnimatorStateTransition? PickTransition()
    {
        // Any-state transitions are tried before the state's own, and the first match in list
        // order wins.
        var any = _controller!.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            // Without this skip, a condition that stays true would restart the state on every
            // tick.
            if (!t.canTransitionToSelf && ReferenceEquals(t.destinationState, _state)) continue;
            if (CanTake(t)) return t;
        }
        var own = _state!.TransitionList;
        for (int i = 0; i < own.Count; i++)
            if (CanTake(own[i])) return own[i];
        return null;
    }

    // Not named like a method a game would call from an animation event: events reach every behaviour of the
    // animated object by name, this one included.
    private bool CanTake(AnimatorStateTransition t)
    {
        var conds = t.conditions;
        // A transition with neither exit time nor conditions is never taken.
        if (!t.hasExitTime && conds.Count == 0) return false;
        if (t.hasExitTime)
        {
            float len = _state!.motion?.length ?? 0;
            // Since _time is not wrapped, an exit time once passed stays passed through later
            // loops. A state without length counts as 1, so exit times up to 1 are met at once.
            float norm = len > 0 ? _time / len : 1;
            if (norm < t.exitTime) return false;
        }
        for (int i = 0; i < conds.Count; i++)
            if (!conds[i].Holds(_params[conds[i].Parameter.Index])) return false;
        return true;
    }

    private void Consume(AnimatorStateTransition t)
    {
        var conds = t.conditions;
        for (int i = 0; i < conds.Count; i++)
            if (conds[i].Parameter.type == AnimatorControllerParameterType.Trigger) _params[conds[i].Parameter.Index] = 0;
    }

    private void Enter(AnimatorState s, float normalizedTime, float fade)
    {
        _state = s;
        float len = s.motion?.length ?? 0;
        // Half of a 2 second clip starts at 1 second; a state without a clip starts at 0.
        _time = normalizedTime * len;
        // Events exactly at the start fire when a state is entered from its beginning.
        _eventTime = normalizedTime <= 0 ? -1f : _time;
        _fresh = true;
        _fade = 0;
        _fadeElapsed = 0;
        if (fade > 0 && s.motion != null)
        {
            // Taken before the new clip is sampled, so the blend starts from the values now
            // showing.
            PlaybackFor(s).TakeSnapshot();
            _fade = fade;
        }
        _token++;
        Graphics.KeepAwake();
    }

    private ClipPlayback PlaybackFor(AnimatorState s)
    {
        var pb = _playbacks[s.Index];
        // The playback is rebuilt when the state's clip was swapped. Callers must make sure the
        // state has a clip.
        if (pb == null || !ReferenceEquals(pb.Clip, s.motion))
            _playbacks[s.Index] = pb = new ClipPlayback(s.motion!, gameObject, _defaults);
        return pb;
    }

    // Keeps per-state and per-parameter arrays in step with the controller as it is built.
    private void Sync()
    {
        if (_controller == null || _controllerVersion == _controller.Version) return;
        int np = _controller.parameters.Count;
        if (_params.Length != np)
        {
            // Values already set survive when parameters are added: growing from 2 to 3 loads only
            // index 2.
            int old = _controllerVersion < 0 ? 0 : _params.Length;
            Array.Resize(ref _params, np);
            for (int i = old; i < np; i++) _params[i] = _controller.parameters[i].defaultValue;
        }
        // A new controller or Rebind reloads all defaults, even when the parameter count is
        // unchanged.
        if (_controllerVersion < 0)
            for (int i = 0; i < np; i++) _params[i] = _controller.parameters[i].defaultValue;
        if (_playbacks.Length != _controller.states.Count) Array.Resize(ref _playbacks, _controller.states.Count);
        _controllerVersion = _controller.Version;
    }

    internal override void InternalEnable()
    {
        AnimationSystem.Ensure().Add(this);
        Graphics.KeepAwake();
    }

    internal override void InternalDisable()
    {
        AnimationSystem.Current?.Remove(this);
        // When the state is kept, its time and blend resume on enable. Parameter values survive in
        // both cases.
        if (!keepAnimatorStateOnDisable) { _state = null; _fade = 0; _token++; }
    }
}
