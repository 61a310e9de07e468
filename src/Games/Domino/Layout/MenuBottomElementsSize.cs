using System.Numerics;
using Sprout;

namespace Mindsprout.Games.Domino.Layout;

/// <summary>Three elements side by side, full height: the middle one takes its share of the width, the others split the rest.</summary>
public sealed class MenuBottomElementsSize : DM_Resizer
{
    public RectTransform? leftElement, middleElement, rightElement;
    public float middleOccupation = 0.25f;

    public override void Resize()
    {
        float h = middleOccupation / 2;
        if (leftElement != null) SetAnchors(leftElement, Vector2.Zero, new Vector2(0.5f - h, 1));
        if (middleElement != null) SetAnchors(middleElement, new Vector2(0.5f - h, 0), new Vector2(0.5f + h, 1));
        if (rightElement != null) SetAnchors(rightElement, new Vector2(0.5f + h, 0), Vector2.One);
    }
}
