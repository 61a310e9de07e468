namespace Sprout;

/// <summary>A value over time given by keys; evaluation clamps before the first and after the last key.</summary>
public sealed class AnimationCurve
{
    private Keyframe[] _keys;
    private int _count;

    public AnimationCurve(params Keyframe[] keys) : this(CurveInterpolation.Smooth, keys) { }

    public AnimationCurve(CurveInterpolation interpolation, params Keyframe[] keys)
    {
        this.interpolation = interpolation;
        _keys = new Keyframe[Math.Max(4, keys.Length)];
        foreach (var k in keys) AddKey(k);
    }

    public CurveInterpolation interpolation { get; set; }

    public int length => _count;

    /// <summary>A copy of the keys in time order.</summary>
    public Keyframe[] keys
    {
        get
        {
            var a = new Keyframe[_count];
            Array.Copy(_keys, a, _count);
            return a;
        }
        set
        {
            _count = 0;
            foreach (var k in value) AddKey(k);
        }
    }

    public Keyframe this[int index] => _keys[index];

    /// <summary>Time of the last key (0 for an empty curve).</summary>
    public float Duration => _count == 0 ? 0 : _keys[_count - 1].time;

    /// <summary>True when every key holds the same value (the curve never moves anything).</summary>
    public bool IsFlat
    {
        get
        {
            for (int i = 1; i < _count; i++)
                if (_keys[i].value != _keys[0].value) return false;
            return true;
        }
    }

    /// <summary>Adds a key in time order (a key at an existing time replaces it); returns its index.</summary>
    public int AddKey(Keyframe key)
    {
        int i = 0;
        while (i < _count && _keys[i].time < key.time) i++;
        if (i < _count && _keys[i].time == key.time) { _keys[i] = key; return i; }
        if (_count == _keys.Length) Array.Resize(ref _keys, _count * 2);
        Array.Copy(_keys, i, _keys, i + 1, _count - i);
        _keys[i] = key;
        _count++;
        return i;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public void RemoveKey(int index)
    {
        if ((uint)index >= _count) return;
        Array.Copy(_keys, index + 1, _keys, index, _count - index - 1);
        _count--;
    }

    /// <summary>The curve's value at a time.</summary>
    public float Evaluate(float time)
    {
        if (_count == 0) return 0;
        if (time <= _keys[0].time) return _keys[0].value;
        if (time >= _keys[_count - 1].time) return _keys[_count - 1].value;
        int hi = 1;
        while (_keys[hi].time < time) hi++;
        int lo = hi - 1;
        ref var a = ref _keys[lo];
        ref var b = ref _keys[hi];
        float span = b.time - a.time;
        if (span <= 0 || time >= b.time) return b.value;
        float t = (time - a.time) / span;
        switch (interpolation)
        {
            case CurveInterpolation.Constant:
                return a.value;
            case CurveInterpolation.Linear:
                return a.value + (b.value - a.value) * t;
            default:
                float m0 = (a.autoTangents ? AutoTangent(lo) : a.outTangent) * span;
                float m1 = (b.autoTangents ? AutoTangent(hi) : b.inTangent) * span;
                float t2 = t * t, t3 = t2 * t;
                return (2 * t3 - 3 * t2 + 1) * a.value + (t3 - 2 * t2 + t) * m0 + (-2 * t3 + 3 * t2) * b.value + (t3 - t2) * m1;
        }
    }

    // Flat at the ends so a two-key curve eases in and out; Catmull-Rom style slope inside.
    private float AutoTangent(int i)
    {
        if (i == 0 || i == _count - 1) return 0;
        float dt = _keys[i + 1].time - _keys[i - 1].time;
        return dt <= 0 ? 0 : (_keys[i + 1].value - _keys[i - 1].value) / dt;
    }

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1) =>
        new(CurveInterpolation.Linear, new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>An ease-in-out from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(CurveInterpolation.Smooth, new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>A flat curve holding one value.</summary>
    public static AnimationCurve Constant(float t0, float t1, float value) =>
        new(CurveInterpolation.Constant, new Keyframe(t0, value), new Keyframe(t1, value));

    /// <summary>A step curve through (time, value) pairs: holds each value until the next time.</summary>
    public static AnimationCurve Steps(params (float time, float value)[] points)
    {
        var c = new AnimationCurve(CurveInterpolation.Constant);
        foreach (var (t, v) in points) c.AddKey(t, v);
        return c;
    }
}
