namespace Sprout.UI;

/// <summary>Clips children to this object's rectangle without needing a graphic.</summary>
public sealed class RectMask2D : Behaviour, IClipper
{
    public bool ClipsNow => isActiveAndEnabled;

    protected override void OnEnable() => Graphics.MarkDirty();
    protected override void OnDisable() => Graphics.MarkDirty();
}
