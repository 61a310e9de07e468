/*
 * Scrolls by writing the content's anchoredPosition, whether the request comes from a drag, the
 * wheel, a scroll bar or a normalized position. A drag records its start, places the content from
 * that start on each move, and after release LateUpdate glides it or springs it back. Edges are
 * compared in screen units while positions and velocity are in canvas units, so Scale converts
 * between them. Each of these paths finishes in Moved, which syncs the bars and then raises
 * onValueChanged if the normalized position changed.
 */
using System.Numerics;

namespace Sprout.UI;

/// <summary>A scroll view: content dragged or wheeled inside a viewport, with inertia, elastic ends and scroll bars.</summary>
/// <remarks>A button inside the content is not clicked when the finger drags the list.</remarks>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? _content, _viewport;
    private Scrollbar? _hBar, _vBar;
    private Vector2 _velocity;
    private bool _dragging;
    /// <summary>
    /// Pointer start is in screen units, the other two in canvas units.
    /// </summary>
    private Vector2 _pointerStart, _contentStart, _prevPosition;
    /// <summary>
    /// NaN compares unequal to everything, so the first Moved always raises onValueChanged.
    /// </summary>
    private Vector2 _lastNormalized = new(float.NaN, float.NaN);
    private Vector2 _smoothVelocity;
    /// <summary>
    /// Kept in fields so RemoveListener receives the same delegate that AddListener was given.
    /// </summary>
    private readonly Action<float> _onHBar, _onVBar;
    /// <summary>
    /// True while UpdateBars writes to the bars, so their handlers don't scroll the content in
    /// reply.
    /// </summary>
    private bool _settingBars;

    public ScrollRect()
    {
        _onHBar = v => { if (!_settingBars) SetNormalized(0, v); };
        _onVBar = v => { if (!_settingBars) SetNormalized(1, v); };
    }

    /// <summary>The moving rectangle holding the list.</summary>
    public RectTransform? content { get => _content; set { _content = value; Graphics.MarkDirty(); } }
    /// <summary>The visible window; this object's rectangle when not set.</summary>
    public RectTransform? viewport { get => _viewport; set => _viewport = value; }
    /// <summary>
    /// Turning an axis off stops drags and edge correction on it, but SetNormalized can still move
    /// it.
    /// </summary>
    public bool horizontal { get; set; } = true;
    public bool vertical { get; set; } = true;
    public MovementType movementType { get; set; } = MovementType.Elastic;
    /// <summary>Seconds an overscrolled list takes to spring back.</summary>
    public float elasticity { get; set; } = 0.1f;
    public bool inertia { get; set; } = true;
    /// <summary>Share of the speed kept after one second of gliding.</summary>
    public float decelerationRate { get; set; } = 0.135f;
    /// <summary>Canvas units moved per wheel notch.</summary>
    public float scrollSensitivity { get; set; } = 80f;

    public SceneEvent<Vector2> onValueChanged { get; } = new();

    /// <summary>
    /// Canvas units per second.
    /// </summary>
    public Vector2 velocity { get => _velocity; set => _velocity = value; }

    public Scrollbar? horizontalScrollbar
    {
        get => _hBar;
        set { _hBar?.onValueChanged.RemoveListener(_onHBar); _hBar = value; _hBar?.onValueChanged.AddListener(_onHBar); UpdateBars(); }
    }

    public Scrollbar? verticalScrollbar
    {
        get => _vBar;
        set { _vBar?.onValueChanged.RemoveListener(_onVBar); _vBar = value; _vBar?.onValueChanged.AddListener(_onVBar); UpdateBars(); }
    }

    private RectTransform View => _viewport ?? (RectTransform)transform;

    /// <summary>Scroll position 0..1 per axis (0 left/bottom, 1 right/top).</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        // Applied one axis at a time, so listeners may hear two changes, the first with only X
        // moved.
        set { SetNormalized(0, value.X); SetNormalized(1, value.Y); }
    }

    public float horizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(0, value); }
    public float verticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(1, value); }

    public void StopMovement() => _velocity = Vector2.Zero;

    // ---- geometry, in screen units ----

    private void Bounds(out Rect view, out Rect content)
    {
        // Pending layout changes must be applied first, or the rectangles would be stale. Callers
        // check _content for null beforehand.
        UISystem.Current?.Refresh();
        view = View.ScreenRect;
        content = _content!.ScreenRect;
    }

    /// <summary>
    /// The parent's X scale serves both axes; a missing parent or zero scale gives 1, so dividing
    /// by it is never a division by zero.
    /// </summary>
    private float Scale => _content?.parent?.lossyScale.X is float s && s != 0 ? s : 1f;

    /// <summary>How far (screen units) the content must move to sit inside the view after moving by delta.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (_content == null || movementType == MovementType.Unrestricted) return Vector2.Zero;
        Bounds(out var view, out var c);
        var offset = Vector2.Zero;
        var pivot = _content.pivot;
        if (horizontal) offset.X = AxisOffset(c.xMin + delta.X, c.xMax + delta.X, view.xMin, view.xMax, pivot.X);
        if (vertical) offset.Y = AxisOffset(c.yMin + delta.Y, c.yMax + delta.Y, view.yMin, view.yMax, pivot.Y);
        return offset;
    }

    /// <summary>
    /// Returns the shift that closes a gap at either end, or 0. Content 20..320 in view 0..100
    /// gives -20. Short content 0..40 with pivot 1 is widened to -60..40 and gives 60, which rests
    /// it against the high end.
    /// </summary>
    private static float AxisOffset(float min, float max, float vmin, float vmax, float pivot)
    {
        float size = max - min, vsize = vmax - vmin;
        if (size < vsize)
        {
            // Short content behaves as if it filled the view, placed by its pivot.
            float extra = vsize - size;
            min -= extra * pivot;
            max += extra * (1 - pivot);
        }
        if (min > vmin) return vmin - min;
        if (max < vmax) return vmax - max;
        return 0;
    }

    private float GetNormalized(int axis)
    {
        if (_content == null) return 0;
        Bounds(out var view, out var c);
        float cmin = axis == 0 ? c.xMin : c.yMin, csize = axis == 0 ? c.width : c.height;
        float vmin = axis == 0 ? view.xMin : view.yMin, vsize = axis == 0 ? view.width : view.height;
        // Content that fits has no scroll range, and equal sizes would divide by zero, so the
        // answer is just one end or the other.
        if (csize <= vsize) return cmin > vmin ? 1 : 0;
        // Not clamped: overscrolled content reads below 0 or above 1.
        return (vmin - cmin) / (csize - vsize);
    }

    private void SetNormalized(int axis, float value)
    {
        if (_content == null) return;
        Bounds(out var view, out var c);
        float cmin = axis == 0 ? c.xMin : c.yMin, csize = axis == 0 ? c.width : c.height;
        float vmin = axis == 0 ? view.xMin : view.yMin, vsize = axis == 0 ? view.width : view.height;
        // Inverse of GetNormalized: content 300 in view 100 at 0.25 puts the low edge 50 below the
        // view's.
        float target = vmin - Math.Clamp(value, 0, 1) * (csize - vsize);
        float d = (target - cmin) / Scale;
        // A negligible move returns early, leaving the velocity alone and raising nothing.
        if (MathF.Abs(d) < 0.001f) return;
        var p = _content.anchoredPosition;
        if (axis == 0) p.X += d; else p.Y += d;
        _content.anchoredPosition = p;
        _velocity = Vector2.Zero;
        Moved();
    }

    // ---- input ----

    public void OnInitializePotentialDrag(PointerEventData e) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (_content == null) return;
        _dragging = true;
        _pointerStart = e.pressPosition;
        _contentStart = _content.anchoredPosition;
        // Starts the speed sampling here, so earlier movement doesn't count as drag speed.
        _prevPosition = _contentStart;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_dragging || _content == null) return;
        float scale = Scale;
        var delta = (e.position - _pointerStart) / scale;
        if (!horizontal) delta.X = 0;
        if (!vertical) delta.Y = 0;
        var target = _contentStart + delta;
        // Bounds sees the content where it is now, so the offset is asked for the step from there
        // to the target.
        var offset = CalculateOffset((target - _content.anchoredPosition) * scale) / scale;
        if (movementType == MovementType.Clamped) target += offset;
        else if (movementType == MovementType.Elastic)
        {
            var view = View.rect.size;
            // Adding the offset puts the content exactly at its end; Rubber then gives back a
            // reduced part of the pull. Pulling 100 past the end of a 200 view shows about 43.
            if (offset.X != 0) target.X += offset.X + Rubber(-offset.X, view.X);
            if (offset.Y != 0) target.Y += offset.Y + Rubber(-offset.Y, view.Y);
        }
        _content.anchoredPosition = target;
        Moved();
    }

    /// <summary>Overscroll shown for a pull beyond the end: grows ever slower, never past the view's size.</summary>
    private static float Rubber(float over, float viewSize)
    {
        if (viewSize <= 0) return 0;
        return (1 - 1 / (MathF.Abs(over) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(over);
    }

    public void OnEndDrag(PointerEventData e) => _dragging = false;

    public void OnScroll(PointerEventData e)
    {
        if (_content == null) return;
        var d = e.scrollDelta;
        // A wheel turns the only axis there is.
        if (vertical && !horizontal) { if (MathF.Abs(d.X) > MathF.Abs(d.Y)) d.Y = d.X; d.X = 0; }
        // The larger component wins, so a plain vertical wheel still scrolls a horizontal list.
        if (horizontal && !vertical) { if (MathF.Abs(d.Y) > MathF.Abs(d.X)) d.X = d.Y; d.Y = 0; }
        // Y is negated: a positive wheel step lowers the content and shows what lies above.
        var move = new Vector2(d.X, -d.Y) * scrollSensitivity;
        var p = _content.anchoredPosition + move;
        // Elastic is held to its ends here as well, so the wheel doesn't overscroll an enabled
        // axis.
        if (movementType != MovementType.Unrestricted)
            p += CalculateOffset((p - _content.anchoredPosition) * Scale) / Scale;
        _content.anchoredPosition = p;
        _velocity = Vector2.Zero;
        Moved();
    }

    // ---- motion ----

    protected override void LateUpdate()
    {
        if (_content == null) return;
        // Unscaled time keeps the list moving when game time is slowed or stopped.
        float dt = Time.unscaledDeltaTime;
        if (dt <= 0) return;
        var pos = _content.anchoredPosition;
        if (_dragging)
        {
            // Blends towards the measured speed, by 0.2 at a 0.02 s frame, so holding still before
            // release bleeds the speed away.
            if (inertia) _velocity = Vector2.Lerp(_velocity, (pos - _prevPosition) / dt, Math.Clamp(dt * 10, 0, 1));
            _prevPosition = pos;
            return;
        }
        if (_velocity == Vector2.Zero && movementType == MovementType.Unrestricted) return;
        var offset = CalculateOffset(Vector2.Zero) / Scale;
        // At rest within its ends, the frame stops here without reaching KeepAwake or Moved.
        if (offset == Vector2.Zero && _velocity == Vector2.Zero) { _prevPosition = pos; return; }
        for (int axis = 0; axis < 2; axis++)
        {
            float o = axis == 0 ? offset.X : offset.Y;
            float v = axis == 0 ? _velocity.X : _velocity.Y;
            float p = axis == 0 ? pos.X : pos.Y;
            float sv = axis == 0 ? _smoothVelocity.X : _smoothVelocity.Y;
            // Past an end the spring replaces the glide, and the leftover speed is dropped so the
            // content settles on the edge.
            if (movementType == MovementType.Elastic && o != 0)
            {
                float np = Mathf.SmoothDamp(p, p + o, ref sv, elasticity, float.PositiveInfinity, dt);
                // Snapping within half a unit makes the next offset zero, which lets the rest
                // check succeed.
                if (MathF.Abs(np - (p + o)) < 0.5f) { np = p + o; sv = 0; }
                v = 0;
                p = np;
            }
            else if (inertia && v != 0)
            {
                // The power of dt makes the slowdown independent of frame rate: at 0.135, a speed
                // of 1000 falls to 135 after a second.
                v *= MathF.Pow(decelerationRate, dt);
                // Decay alone would only approach zero, so slow glides are cut off.
                if (MathF.Abs(v) < 1) v = 0;
                p += v * dt;
            }
            else v = 0;
            if (axis == 0) { pos.X = p; _velocity.X = v; _smoothVelocity.X = sv; }
            else { pos.Y = p; _velocity.Y = v; _smoothVelocity.Y = sv; }
        }
        if (movementType == MovementType.Clamped)
        {
            // The position is written before measuring, because CalculateOffset reads the
            // content's actual rectangle.
            _content.anchoredPosition = pos;
            var off = CalculateOffset(Vector2.Zero) / Scale;
            if (off.X != 0) _velocity.X = 0;
            if (off.Y != 0) _velocity.Y = 0;
            pos += off;
        }
        _content.anchoredPosition = pos;
        _prevPosition = pos;
        Graphics.KeepAwake();
        Moved();
    }

    private void Moved()
    {
        UpdateBars();
        var n = normalizedPosition;
        if (n != _lastNormalized)
        {
            // Stored before the event, so a listener that scrolls again is compared with the
            // current position.
            _lastNormalized = n;
            onValueChanged.Invoke(n);
        }
    }

    private void UpdateBars()
    {
        if (_content == null || (_hBar == null && _vBar == null)) return;
        Bounds(out var view, out var c);
        _settingBars = true;
        try
        {
            if (_hBar != null)
            {
                // The handle covers the visible share: view 100 over content 400 gives 0.25, and
                // empty content fills the bar.
                _hBar.size = c.width <= 0 ? 1 : Math.Clamp(view.width / c.width, 0, 1);
                _hBar.SetValueWithoutNotify(Math.Clamp(GetNormalized(0), 0, 1));
            }
            if (_vBar != null)
            {
                _vBar.size = c.height <= 0 ? 1 : Math.Clamp(view.height / c.height, 0, 1);
                _vBar.SetValueWithoutNotify(Math.Clamp(GetNormalized(1), 0, 1));
            }
        }
        finally { _settingBars = false; }
    }

    /// <summary>
    /// Gives the bars their first size and value without raising onValueChanged.
    /// </summary>
    protected override void Start() => UpdateBars();
}
