namespace Sprout.UI;

/// <summary>Base of the controls: an interactable flag, a target graphic and a colour tint per state.</summary>
/// <remarks>With touch input the highlighted state is shown while the finger is down on the control.</remarks>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private static readonly List<Selectable> Live = new();
    private bool _interactable = true;
    private Graphic? _target;
    private bool _targetSet;
    private ColorBlock _colors = ColorBlock.defaultColorBlock;
    private bool _down, _inside;

    /// <summary>Every enabled control (the first one found first).</summary>
    public static IReadOnlyList<Selectable> allSelectablesArray => Live;

    public bool interactable
    {
        get => _interactable;
        set { if (_interactable != value) { _interactable = value; if (!value) _down = false; UpdateVisual(); } }
    }

    public Transition transition { get; set; } = Transition.ColorTint;

    public ColorBlock colors { get => _colors; set { _colors = value; UpdateVisual(); } }

    /// <summary>The graphic tinted by state; the graphic on this object when not set.</summary>
    public Graphic? targetGraphic
    {
        get => _targetSet ? _target : GetComponent<Graphic>();
        set { _target = value; _targetSet = true; UpdateVisual(); }
    }

    /// <summary>Whether the control takes input now: its own flag and every canvas group above.</summary>
    public bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(transform);

    /// <summary>True while the finger is down on the control.</summary>
    protected bool IsPressed() => _down && _inside && IsInteractable();

    internal static void RefreshAll()
    {
        for (int i = 0; i < Live.Count; i++) Live[i].UpdateVisual();
    }

    protected override void OnEnable()
    {
        Live.Add(this);
        UpdateVisual();
    }

    protected override void OnDisable()
    {
        Live.Remove(this);
        _down = _inside = false;
        var g = targetGraphic;
        if (g != null && transition == Transition.ColorTint) g.tintColor = Color.white;
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        _down = true; _inside = true;
        UpdateVisual();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        _down = false;
        UpdateVisual();
    }

    public virtual void OnPointerEnter(PointerEventData e)
    {
        _inside = true;
        UpdateVisual();
    }

    public virtual void OnPointerExit(PointerEventData e)
    {
        _inside = false;
        UpdateVisual();
    }

    /// <summary>Shows the current state on the target graphic.</summary>
    protected void UpdateVisual()
    {
        if (transition != Transition.ColorTint) return;
        var g = targetGraphic;
        if (g == null) return;
        var c = !IsInteractable() ? _colors.disabledColor
            : IsPressed() ? _colors.pressedColor
            : _colors.normalColor;
        g.tintColor = c * _colors.colorMultiplier;
    }
}
