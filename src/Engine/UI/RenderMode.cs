namespace Sprout.UI;

/// <summary>How a canvas is shown; the app only uses overlays drawn over the world.</summary>
public enum RenderMode { ScreenSpaceOverlay }
