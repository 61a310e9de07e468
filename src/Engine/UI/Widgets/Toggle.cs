namespace Sprout.UI;

/// <summary>An on/off control: a tap flips it and shows or hides its check graphic.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private Graphic? _graphic;

    /// <summary>Raised with the new value whenever it changes.</summary>
    public SceneEvent<bool> onValueChanged { get; } = new();

    /// <summary>The check mark shown while on.</summary>
    public Graphic? graphic { get => _graphic; set { _graphic = value; ShowState(); } }

    public bool isOn { get => _isOn; set => Set(value, true); }

    /// <summary>Changes the value without raising onValueChanged (restoring saved settings).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        ShowState();
        if (notify) onValueChanged.Invoke(value);
    }

    private void ShowState()
    {
        if (_graphic != null) _graphic.enabled = _isOn;
        Graphics.MarkDirty();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowState();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        isOn = !_isOn;
    }
}
