/*
 * Keeps a value between two limits and converts it to a 0..1 fraction for drawing and back again
 * for input. A press and a drag both take the same path: MoveTo finds the fraction under the
 * pointer, normalizedValue scales it to the limits, and Set clamps, rounds, redraws and notifies.
 * The position is absolute, so no drag start is stored.
 */
using System.Numerics;

namespace Sprout.UI;

/// <summary>A value between a minimum and a maximum, set by tapping or dragging along a track.</summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _min, _max = 1, _value;
    private bool _whole;
    private RectTransform? _fill, _handle;
    private SliderDirection _direction;

    public SceneEvent<float> onValueChanged { get; } = new();

    /// <summary>Stretched from the start of the track to the value.</summary>
    public RectTransform? fillRect { get => _fill; set { _fill = value; UpdateVisuals(); } }
    /// <summary>Placed at the value along the track.</summary>
    public RectTransform? handleRect { get => _handle; set { _handle = value; UpdateVisuals(); } }
    public SliderDirection direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    /// <summary>
    /// Set returns early when the value still fits, yet its fraction may have moved: 5 in 0..10 is
    /// 0.5, but in 0..20 it is 0.25. That is why the visuals are updated here as well. Changing a
    /// limit can raise onValueChanged.
    /// </summary>
    public float minValue { get => _min; set { _min = value; Set(_value, true); UpdateVisuals(); } }
    public float maxValue { get => _max; set { _max = value; Set(_value, true); UpdateVisuals(); } }
    /// <summary>Rounds the value to whole numbers.</summary>
    public bool wholeNumbers { get => _whole; set { _whole = value; Set(_value, true); UpdateVisuals(); } }

    public float value { get => _value; set => Set(value, true); }

    public float normalizedValue
    {
        // Equal limits would divide by zero, so they give 0. Swapped limits work: from 10 to 0, a
        // value of 8 gives 0.2.
        get => _max == _min ? 0 : Math.Clamp((_value - _min) / (_max - _min), 0, 1);
        set => this.value = _min + (_max - _min) * Math.Clamp(value, 0, 1);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    private void Set(float v, bool notify)
    {
        // Math.Clamp throws when its lower bound is above its upper one, which happens with
        // swapped limits or while they are set one at a time.
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        v = Math.Clamp(v, lo, hi);
        if (_whole) v = MathF.Round(v);
        if (v == _value) return;
        _value = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    private bool Vertical => _direction.IsVertical();
    private bool Reversed => _direction.IsReversed();

    private void UpdateVisuals()
    {
        float n = normalizedValue;
        int axis = Vertical ? 1 : 0;
        if (_fill != null)
        {
            var amin = Vector2.Zero; var amax = Vector2.One;
            // At 0.3 the fill spans 0 to 0.3, or 0.7 to 1 when reversed; the other axis stays
            // fully stretched.
            if (Reversed) Set(ref amin, axis, 1 - n); else Set(ref amax, axis, n);
            _fill.anchorMin = amin; _fill.anchorMax = amax;
        }
        if (_handle != null)
        {
            var amin = Vector2.Zero; var amax = Vector2.One;
            float p = Reversed ? 1 - n : n;
            // Equal anchors pin the handle to one point along the track.
            Set(ref amin, axis, p); Set(ref amax, axis, p);
            _handle.anchorMin = amin; _handle.anchorMax = amax;
        }
        Graphics.MarkDirty();
    }

    private static void Set(ref Vector2 v, int axis, float x) { if (axis == 0) v.X = x; else v.Y = x; }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) MoveTo(e.position);
    }

    public void OnInitializePotentialDrag(PointerEventData e) => e.useDragThreshold = false;

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable()) MoveTo(e.position);
    }

    private void MoveTo(Vector2 screen)
    {
        // Measures against the rectangle the handle's or fill's anchors refer to, so the pointer
        // and the drawn position agree. The slider's own rectangle is the last choice.
        var area = (_handle?.parent ?? _fill?.parent ?? transform) as RectTransform;
        if (area == null) return;
        var r = area.ScreenRect;
        float t = Vertical ? (r.height <= 0 ? 0 : (screen.Y - r.yMin) / r.height) : (r.width <= 0 ? 0 : (screen.X - r.xMin) / r.width);
        t = Math.Clamp(t, 0, 1);
        normalizedValue = Reversed ? 1 - t : t;
    }
}
