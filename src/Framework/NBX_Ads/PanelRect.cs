using System.Numerics;
using Sprout;

namespace Nimbari;

/// <summary>One layout of a panel: position, size and anchors, written into the panel in that order.</summary>
[Serializable]
public struct PanelRect
{
    public Vector2 anchoredPosition, sizeDelta, anchorMin, anchorMax;

    public readonly void Set(RectTransform panel)
    {
        panel.anchoredPosition = anchoredPosition;
        panel.sizeDelta = sizeDelta;
        panel.anchorMin = anchorMin;
        panel.anchorMax = anchorMax;
    }
}
