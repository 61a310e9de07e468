namespace Sprout.UI;

/// <summary>Clips children to this object's rectangle; its own graphic is drawn unless showMaskGraphic is off.</summary>
public sealed class Mask : Behaviour, IClipper
{
    private bool _show = true;

    public bool showMaskGraphic
    {
        get => _show;
        set
        {
            _show = value;
            var g = GetComponent<Graphic>();
            if (g != null) g.HiddenByMask = !value;
            Graphics.MarkDirty();
        }
    }

    public bool ClipsNow => isActiveAndEnabled;

    protected override void OnEnable() { showMaskGraphic = _show; Graphics.MarkDirty(); }
    protected override void OnDisable()
    {
        var g = GetComponent<Graphic>();
        if (g != null) g.HiddenByMask = false;
        Graphics.MarkDirty();
    }
}
