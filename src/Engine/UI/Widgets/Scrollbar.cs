/*
 * Turns presses and drags on a track into a 0..1 value and shows it by moving the anchors of a
 * handle. Set is the one place that stores the value: it clamps, snaps, redraws and then notifies.
 * A press records a starting point, and OnDrag works from the total distance since then rather
 * than adding up small moves, so rounding to steps does not build up during a drag.
 */
using System.Numerics;

namespace Sprout.UI;

/// <summary>A bar with a handle whose size shows how much of a list is visible and whose place shows where.</summary>
public sealed class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    private float _value, _size = 0.2f;
    private int _steps;
    private RectTransform? _handle;
    private SliderDirection _direction = SliderDirection.BottomToTop;
    private float _dragStartValue;
    private Vector2 _dragStart;

    public SceneEvent<float> onValueChanged { get; } = new();

    public RectTransform? handleRect { get => _handle; set { _handle = value; UpdateVisuals(); } }
    public SliderDirection direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    /// <summary>Where the handle is, 0..1 (a vertical bar's 1 is the top of the list).</summary>
    public float value { get => _value; set => Set(value, true); }

    /// <summary>The handle's share of the bar, 0..1.</summary>
    public float size { get => _size; set { _size = Math.Clamp(value, 0, 1); UpdateVisuals(); } }

    /// <summary>When above 1, the value snaps to that many steps.</summary>
    public int numberOfSteps { get => _steps; set { _steps = value; Set(_value, true); } }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    private void Set(float v, bool notify)
    {
        v = Math.Clamp(v, 0, 1);
        // Rounds to the nearest of evenly spaced stops that include both ends: with 5 steps, 0.6
        // becomes 2.4, then 2, then 0.5.
        if (_steps > 1) v = MathF.Round(v * (_steps - 1)) / (_steps - 1);
        // Stops here when a drag stays within one step, so listeners hear only real changes.
        if (v == _value) return;
        _value = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    private bool Vertical => _direction.IsVertical();
    private bool Reversed => _direction.IsReversed();

    private void UpdateVisuals()
    {
        if (_handle != null)
        {
            float v = Reversed ? 1 - _value : _value;
            // The handle can travel only the part of the bar it does not fill: value 0.5 with size
            // 0.2 spans 0.4 to 0.6, and value 1 spans 0.8 to 1.
            float start = v * (1 - _size);
            var amin = Vector2.Zero; var amax = Vector2.One;
            if (Vertical) { amin.Y = start; amax.Y = start + _size; }
            else { amin.X = start; amax.X = start + _size; }
            _handle.anchorMin = amin; _handle.anchorMax = amax;
        }
        Graphics.MarkDirty();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    public void OnInitializePotentialDrag(PointerEventData e) => e.useDragThreshold = false;

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable() || _handle == null) return;
        // A press on the track (not the handle) brings the handle's centre there.
        if (!_handle.ContainsScreenPoint(e.position)) JumpTo(e.position);
        // Recorded after JumpTo, so a drag that follows a press on the track continues from the
        // new value.
        _dragStart = e.position;
        _dragStartValue = _value;
    }

    public void OnBeginDrag(PointerEventData e)
    {
        _dragStart = e.pressPosition;
        _dragStartValue = _value;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!IsInteractable() || transform is not RectTransform track) return;
        var r = track.ScreenRect;
        // Screen distance the handle can travel. On a 200 unit track with size 0.2 it is 160, so a
        // move of 80 changes the value by 0.5. A handle that fills the bar leaves 0, and the check
        // below avoids dividing by it.
        float length = (Vertical ? r.height : r.width) * (1 - _size);
        if (length <= 0) return;
        float d = (Vertical ? e.position.Y - _dragStart.Y : e.position.X - _dragStart.X) / length;
        value = _dragStartValue + (Reversed ? -d : d);
    }

    private void JumpTo(Vector2 p)
    {
        if (transform is not RectTransform track) return;
        var r = track.ScreenRect;
        float length = (Vertical ? r.height : r.width) * (1 - _size);
        if (length <= 0) return;
        float along = Vertical ? p.Y - r.yMin : p.X - r.xMin;
        float handleLength = (Vertical ? r.height : r.width) * _size;
        // Half the handle is taken off so its centre lands on the press: at 100 on that 200 unit
        // track, (100 - 20) / 160 gives 0.5. Presses near the ends fall outside 0..1 and are
        // clamped by Set.
        float v = (along - handleLength / 2) / length;
        value = Reversed ? 1 - v : v;
    }
}
