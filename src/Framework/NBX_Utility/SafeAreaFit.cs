using System.Numerics;
using Sprout;

namespace Nimbari;

/// <summary>
/// Fits its own layout rectangle to the screen's safe area (notches, rounded corners, system bars), again whenever
/// the area changes; an object without a layout rectangle is reported by the component and removed.
/// </summary>
public abstract class SafeAreaFit : Behaviour
{
    public RectTransform? Panel;
    public Rect LastSafeArea;

    /// <summary>Says that the object has no layout rectangle (it is removed next).</summary>
    protected abstract void ReportNoRectangle();

    protected override void Awake()
    {
        Panel = GetComponent<RectTransform>();
        if (Panel == null)
        {
            ReportNoRectangle();
            Destroy(gameObject);
            return;
        }
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (Panel == null) return;
        var area = Screen.safeArea;
        if (area.x == LastSafeArea.x && area.y == LastSafeArea.y && area.width == LastSafeArea.width && area.height == LastSafeArea.height) return;
        float w = Screen.width, h = Screen.height;
        // A screen of no size (a minimised window) has no fractions to anchor to; the area is applied once it has one.
        if (w <= 0 || h <= 0) return;
        Panel.anchorMin = new Vector2(area.x / w, area.y / h);
        Panel.anchorMax = new Vector2((area.x + area.width) / w, (area.y + area.height) / h);
        LastSafeArea = area;
    }
}
