namespace Sprout.UI;

/// <summary>How a canvas scaler sizes its canvas.</summary>
public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize }
