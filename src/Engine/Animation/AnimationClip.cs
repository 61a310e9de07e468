using System.Numerics;

namespace Sprout;

/// <summary>Keyframe curves on properties of an object and its children, with events at given times.</summary>
public sealed class AnimationClip : EngineObject
{
    private readonly List<AnimationBinding> _bindings = new();
    private readonly List<AnimationEvent> _events = new();
    private float? _length;

    public AnimationClip(string name = "Clip", bool loop = false)
    {
        this.name = name;
        isLooping = loop;
    }

    /// <summary>Whether the clip starts again at its end.</summary>
    public bool isLooping { get; set; }

    /// <summary>Length in seconds: set explicitly, or the last key or event time.</summary>
    public float length
    {
        get
        {
            if (_length is float l) return l;
            float m = 0;
            foreach (var b in _bindings) m = MathF.Max(m, b.curve.Duration);
            foreach (var e in _events) m = MathF.Max(m, e.time);
            return m;
        }
        set => _length = MathF.Max(0, value);
    }

    public IReadOnlyList<AnimationBinding> bindings => _bindings;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> events => _events;

    /// <summary>True when no curve changes over time (nothing moves once the first frame is applied).</summary>
    public bool IsStatic
    {
        get
        {
            foreach (var b in _bindings) if (!b.curve.IsFlat) return false;
            return true;
        }
    }

    /// <summary>Adds a curve on a property of a child ("" for the object itself).</summary>
    public AnimationClip AddCurve(string path, string property, AnimationCurve curve)
    {
        _bindings.Add(new AnimationBinding(path, property, curve));
        return this;
    }

    /// <summary>Adds a curve on a property of a given component type.</summary>
    public AnimationClip AddCurve(string path, Type componentType, string property, AnimationCurve curve)
    {
        _bindings.Add(new AnimationBinding(path, property, curve, componentType));
        return this;
    }

    /// <summary>Unity-style name for AddCurve.</summary>
    public void SetCurve(string path, Type componentType, string property, AnimationCurve curve) =>
        AddCurve(path, componentType, property, curve);

    /// <summary>Adds curves for the x and y of a vector property (localPosition, anchoredPosition, localScale).</summary>
    public AnimationClip AddCurve2(string path, string vectorProperty, float t0, Vector2 from, float t1, Vector2 to, bool smooth = true)
    {
        AddCurve(path, vectorProperty + ".x", Make(t0, from.X, t1, to.X, smooth));
        AddCurve(path, vectorProperty + ".y", Make(t0, from.Y, t1, to.Y, smooth));
        return this;
    }

    /// <summary>Adds a two-key curve from one value to another.</summary>
    public AnimationClip AddCurve(string path, string property, float t0, float from, float t1, float to, bool smooth = true) =>
        AddCurve(path, property, Make(t0, from, t1, to, smooth));

    /// <summary>Adds a step curve switching the object (or child) on and off.</summary>
    public AnimationClip AddActive(string path, params (float time, bool active)[] steps)
    {
        var c = new AnimationCurve(CurveInterpolation.Constant);
        foreach (var (t, a) in steps) c.AddKey(t, a ? 1 : 0);
        return AddCurve(path, "active", c);
    }

    private static AnimationCurve Make(float t0, float a, float t1, float b, bool smooth) =>
        smooth ? AnimationCurve.EaseInOut(t0, a, t1, b) : AnimationCurve.Linear(t0, a, t1, b);

    /// <summary>Adds an event calling a method by name (no argument, or a string, int or float).</summary>
    public AnimationClip AddEvent(float time, string functionName, object? argument = null)
    {
        if (argument is not (null or string or int or float))
            throw new ArgumentException("An animation event takes a string, int or float argument", nameof(argument));
        var e = new AnimationEvent(MathF.Max(0, time), functionName, argument);
        int i = _events.Count;
        while (i > 0 && _events[i - 1].time > e.time) i--;
        _events.Insert(i, e);
        return this;
    }

    public void AddEvent(AnimationEvent e) => AddEvent(e.time, e.functionName, e.Argument);

    public void ClearCurves() => _bindings.Clear();
}
