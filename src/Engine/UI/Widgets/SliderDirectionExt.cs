namespace Sprout.UI;

/// <summary>Which axis a slider or scroll bar runs along, and whether its value grows against it.</summary>
internal static class SliderDirectionExt
{
    public static bool IsVertical(this SliderDirection d) => d is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    public static bool IsReversed(this SliderDirection d) => d is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
}
