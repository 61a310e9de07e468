/*
 * Holds one tint per control state plus a multiplier; a zeroed struct has a multiplier of 0, so
 * start from defaultColorBlock, which builds a fresh block on each read.
 */
namespace Sprout.UI;

/// <summary>The tints a control shows in each of its states.</summary>
public struct ColorBlock
{
    public Color normalColor, highlightedColor, pressedColor, selectedColor, disabledColor;
    public float colorMultiplier;

    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(0.96f, 0.96f, 0.96f, 1),
        pressedColor = new Color(0.78f, 0.78f, 0.78f, 1),
        selectedColor = new Color(0.96f, 0.96f, 0.96f, 1),
        disabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        colorMultiplier = 1,
    };
}
