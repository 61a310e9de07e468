namespace Nimbari.CrossPromo;

/// <summary>
/// The screen's orientation as the store screen sees it. The desktop window always shows the portrait screen, so
/// this only remembers what was asked; tests set it to try the landscape paths.
/// </summary>
public static class ScreenOrientationControl
{
    public static ScreenOrientation Current { get; set; } = ScreenOrientation.Portrait;
}
