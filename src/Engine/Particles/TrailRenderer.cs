using System.Numerics;

namespace Sprout;

/// <summary>Leaves a fading ribbon behind a moving object (brush strokes, maze trails); points expire after time seconds.</summary>
public sealed class TrailRenderer : Renderer, IFrameTicked
{
    private Vector2[] _points = new Vector2[64];
    private float[] _born = new float[64];
    private int _head, _count; // ring buffer: oldest at _head
    private float _clock;
    private Vector2[] _screen = new Vector2[66];
    private float[] _widths = new float[66];
    private Color[] _colors = new Color[66];

    int IFrameTicked.RosterIndex { get; set; } = -1;

    /// <summary>Seconds a point lives.</summary>
    public float time { get; set; } = 5f;
    /// <summary>New points are added once the object has moved this far from the last one.</summary>
    public float minVertexDistance { get; set; } = 0.1f;
    /// <summary>Whether new points are added as the object moves (old ones keep expiring).</summary>
    public bool emitting { get; set; } = true;
    public float startWidth { get; set; } = 1f;
    public float endWidth { get; set; }
    public float widthMultiplier { get; set; } = 1f;
    /// <summary>Width along the trail (0 = at the object, 1 = the oldest end); overrides start and end widths.</summary>
    public AnimationCurve? widthCurve { get; set; }
    public Color startColor { get; set; } = Color.white;
    public Color endColor { get; set; } = Color.white.WithAlpha(0);
    /// <summary>Colour along the trail (0 = at the object, 1 = the oldest end); overrides start and end colours.</summary>
    public Gradient? colorGradient { get; set; }
    public bool roundJoints { get; set; } = true;
    /// <summary>Runs on real time instead of game time.</summary>
    public bool useUnscaledTime { get; set; }

    /// <summary>Points kept (not counting the live point at the object).</summary>
    public int positionCount => _count;

    /// <summary>A kept point in world units, 0 being the oldest.</summary>
    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= _count) return default;
        var p = _points[(_head + index) % _points.Length];
        return new Vector3(p, 0);
    }

    /// <summary>Removes every point (a new stroke starts at the object).</summary>
    public void Clear()
    {
        _count = 0;
        _head = 0;
        Graphics.MarkDirty();
    }

    /// <summary>Adds a point at a world position now.</summary>
    public void AddPosition(Vector3 position) => Push(new Vector2(position.X, position.Y));

    internal override void InternalEnable()
    {
        base.InternalEnable();
        EffectsSystem.Ensure().Add(this);
    }

    internal override void InternalDisable()
    {
        base.InternalDisable();
        EffectsSystem.Current?.Remove(this);
    }

    void IFrameTicked.Tick(float gameDt)
    {
        float dt = useUnscaledTime ? Time.unscaledDeltaTime : gameDt;
        _clock += dt;
        int before = _count;
        while (_count > 0 && _clock - _born[_head] >= time)
        {
            _head = (_head + 1) % _points.Length;
            _count--;
        }
        if (emitting)
        {
            var p = transform.position;
            var at = new Vector2(p.X, p.Y);
            if (_count == 0 || Vector2.DistanceSquared(Last, at) >= minVertexDistance * minVertexDistance) Push(at);
        }
        // A lone point at a resting object looks the same as it is renewed; only a longer trail fades visibly.
        if (_count != before || (_count > 1 && dt > 0)) Graphics.MarkDirty();
    }

    bool IFrameTicked.IsMoving => _count > 1 && (useUnscaledTime || Time.timeScale != 0);

    private Vector2 Last => _points[(_head + _count - 1) % _points.Length];

    private void Push(Vector2 at)
    {
        if (_count == _points.Length) Grow();
        int i = (_head + _count) % _points.Length;
        _points[i] = at;
        _born[i] = _clock;
        _count++;
        Graphics.MarkDirty();
    }

    // A long stroke outgrows the ring: unroll it into arrays twice the size.
    private void Grow()
    {
        int n = _points.Length;
        var pts = new Vector2[n * 2];
        var born = new float[n * 2];
        for (int k = 0; k < _count; k++)
        {
            pts[k] = _points[(_head + k) % n];
            born[k] = _born[(_head + k) % n];
        }
        _points = pts;
        _born = born;
        _head = 0;
    }

    protected internal override void Draw(IGraphicsDevice g, Camera camera) =>
        DrawThrough(g, Polyline.WorldToScreen(camera), camera.PixelsPerUnit, Color.white);

    internal void DrawThrough(IGraphicsDevice g, Matrix3x2 toScreen, float unitsToScreen, Color tint)
    {
        if (_count == 0) return;
        var head = transform.position;
        var live = new Vector2(head.X, head.Y);
        bool addLive = emitting && Vector2.DistanceSquared(Last, live) > 1e-8f;
        int n = _count + (addLive ? 1 : 0);
        Polyline.Ensure(ref _screen, ref _widths, ref _colors, n);
        float life = time <= 0 ? 0.0001f : time;
        // Newest first, so 0 along the trail is at the object.
        int w = 0;
        if (addLive) Fill(w++, live, 0, toScreen, unitsToScreen, tint);
        for (int k = _count - 1; k >= 0; k--)
        {
            int i = (_head + k) % _points.Length;
            float t = Mathf.Clamp01((_clock - _born[i]) / life);
            Fill(w++, _points[i], t, toScreen, unitsToScreen, tint);
        }
        Polyline.Draw(g, _screen, _widths, _colors, n, false, roundJoints, false);
    }

    private void Fill(int slot, Vector2 p, float t, Matrix3x2 toScreen, float unitsToScreen, Color tint)
    {
        _screen[slot] = Vector2.Transform(p, toScreen);
        float width = widthCurve?.Evaluate(t) ?? startWidth + (endWidth - startWidth) * t;
        _widths[slot] = width * widthMultiplier * unitsToScreen;
        _colors[slot] = (colorGradient?.Evaluate(t) ?? Color.Lerp(startColor, endColor, t)) * tint;
    }
}
