using Sprout;

namespace Nimbari;

/// <summary>Fits its panel to the screen's safe area (notches, rounded corners, system bars), again whenever the area changes.</summary>
public sealed class SafeAreaResizer : SafeAreaFit
{
    protected override void ReportNoRectangle() =>
        Debug.LogError("[SafeAreaResizer] " + gameObject.name + " has no layout rectangle; it is removed");
}
