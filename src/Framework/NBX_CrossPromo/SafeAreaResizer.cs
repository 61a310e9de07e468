using Sprout;

namespace Nimbari.CrossPromo;

/// <summary>Fits its rectangle to the screen's safe area, again whenever the safe area changes.</summary>
public sealed class SafeAreaResizer : SafeAreaFit
{
    protected override void ReportNoRectangle() =>
        Debug.Log("Cannot apply safe area - no RectTransform found on " + gameObject.name);
}
