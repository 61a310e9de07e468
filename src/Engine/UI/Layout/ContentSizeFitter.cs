/*
 * Resizes its own rectangle to the size LayoutUtility reports for it, one axis per layout call,
 * and raises the shared layout version whenever a mode is set or the component is switched on or
 * off.
 */
namespace Sprout.UI;

/// <summary>Sizes its own rectangle to the minimum or preferred size of its content (a text, a layout group).</summary>
public sealed class ContentSizeFitter : Behaviour, ILayoutSelfController
{
    private FitMode _h, _v;

    public FitMode horizontalFit { get => _h; set { _h = value; Dirty(); } }
    public FitMode verticalFit { get => _v; set { _v = value; Dirty(); } }

    public void SetLayoutHorizontal() => Fit(0, _h);
    public void SetLayoutVertical() => Fit(1, _v);

    private void Fit(int axis, FitMode mode)
    {
        // An unconstrained axis keeps its size, so one axis can follow the content while the other
        // is set by hand.
        if (mode == FitMode.Unconstrained || transform is not RectTransform rt) return;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors(axis == 0 ? RectTransform.Axis.Horizontal : RectTransform.Axis.Vertical, size);
    }

    protected override void OnEnable() => Dirty();
    protected override void OnDisable() => Dirty();

    private static void Dirty()
    {
        UISystem.LayoutVersion++;
        Graphics.MarkDirty();
    }
}
