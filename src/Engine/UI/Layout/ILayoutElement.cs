namespace Sprout.UI;

/// <summary>Something that tells layouts its minimum, preferred and flexible sizes (negative: no say).</summary>
public interface ILayoutElement
{
    void CalculateLayoutInputHorizontal();
    void CalculateLayoutInputVertical();
    float minWidth { get; }
    float preferredWidth { get; }
    float flexibleWidth { get; }
    float minHeight { get; }
    float preferredHeight { get; }
    float flexibleHeight { get; }
    /// <summary>Among several elements on one object, the highest priority's values win.</summary>
    int layoutPriority { get; }
}
