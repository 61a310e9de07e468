using System.Numerics;

namespace Sprout;

/// <summary>Draws a thick line through a list of points (drawn lines, connections, outlines), in world or local units.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _positions = new Vector3[2];
    private int _count = 2;
    private Vector2[] _screen = new Vector2[4];
    private float[] _widths = new float[4];
    private Color[] _colors = new Color[4];
    private float _startWidth = 0.1f, _endWidth = 0.1f, _widthMultiplier = 1f;
    private Color _startColor = Color.white, _endColor = Color.white;
    private bool _useWorldSpace = true, _loop;

    public int positionCount
    {
        get => _count;
        set
        {
            value = Math.Max(0, value);
            if (value > _positions.Length) Array.Resize(ref _positions, Math.Max(value, _positions.Length * 2));
            for (int i = _count; i < value; i++) _positions[i] = default;
            _count = value;
            Graphics.MarkDirty();
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= _count) { Debug.LogError($"[LineRenderer] SetPosition index {index} out of bounds ({_count}) on '{name}'"); return; }
        if (_positions[index] == position) return;
        _positions[index] = position;
        Graphics.MarkDirty();
    }

    public Vector3 GetPosition(int index) => (uint)index < _count ? _positions[index] : default;

    /// <summary>Replaces every point (positionCount becomes the array's length).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        positionCount = positions.Length;
        positions.CopyTo(_positions);
        Graphics.MarkDirty();
    }

    public void SetPositions(Vector3[] positions) => SetPositions(positions.AsSpan());

    /// <summary>Copies the points into an array; returns how many were copied.</summary>
    public int GetPositions(Vector3[] into)
    {
        int n = Math.Min(into.Length, _count);
        Array.Copy(_positions, into, n);
        return n;
    }

    public float startWidth { get => _startWidth; set { _startWidth = value; Graphics.MarkDirty(); } }
    public float endWidth { get => _endWidth; set { _endWidth = value; Graphics.MarkDirty(); } }
    public float widthMultiplier { get => _widthMultiplier; set { _widthMultiplier = value; Graphics.MarkDirty(); } }
    /// <summary>Width along the line (0 = first point, 1 = last); overrides start and end widths when set.</summary>
    public AnimationCurve? widthCurve { get; set; }
    public Color startColor { get => _startColor; set { _startColor = value; Graphics.MarkDirty(); } }
    public Color endColor { get => _endColor; set { _endColor = value; Graphics.MarkDirty(); } }
    /// <summary>Colour along the line; overrides start and end colours when set.</summary>
    public Gradient? colorGradient { get; set; }
    /// <summary>Sets both end colours.</summary>
    public Color color { get => _startColor; set { _startColor = _endColor = value; Graphics.MarkDirty(); } }
    /// <summary>Points are world positions (true) or local to this object (false).</summary>
    public bool useWorldSpace { get => _useWorldSpace; set { _useWorldSpace = value; Graphics.MarkDirty(); } }
    /// <summary>Joins the last point back to the first.</summary>
    public bool loop { get => _loop; set { _loop = value; Graphics.MarkDirty(); } }
    public bool roundJoints { get; set; } = true;
    public bool roundCaps { get; set; } = true;

    protected internal override void Draw(IGraphicsDevice g, Camera camera)
    {
        if (_count == 0) return;
        var m = Polyline.WorldToScreen(camera);
        float unit = camera.PixelsPerUnit;
        if (!_useWorldSpace)
        {
            m = transform.WorldMatrix * m;
            unit *= MathF.Abs(transform.lossyScale.X);
        }
        DrawThrough(g, m, unit, Color.white);
    }

    /// <summary>Draws the line through a matrix from its point space to screen units.</summary>
    internal void DrawThrough(IGraphicsDevice g, Matrix3x2 toScreen, float unitsToScreen, Color tint)
    {
        Polyline.Ensure(ref _screen, ref _widths, ref _colors, _count);
        float last = Math.Max(1, _count - 1);
        for (int i = 0; i < _count; i++)
        {
            float t = i / last;
            var p = _positions[i];
            _screen[i] = Vector2.Transform(new Vector2(p.X, p.Y), toScreen);
            float w = widthCurve?.Evaluate(t) ?? _startWidth + (_endWidth - _startWidth) * t;
            _widths[i] = w * _widthMultiplier * unitsToScreen;
            _colors[i] = (colorGradient?.Evaluate(t) ?? Color.Lerp(_startColor, _endColor, t)) * tint;
        }
        Polyline.Draw(g, _screen, _widths, _colors, _count, _loop, roundJoints, roundCaps);
    }
}
