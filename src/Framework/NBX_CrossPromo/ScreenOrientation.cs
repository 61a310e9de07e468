namespace Nimbari.CrossPromo;

/// <summary>Which way up the screen is held.</summary>
public enum ScreenOrientation { Portrait = 0, PortraitUpsideDown = 1, LandscapeLeft = 2, LandscapeRight = 3 }
