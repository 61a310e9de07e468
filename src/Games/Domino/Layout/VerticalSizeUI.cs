using System.Numerics;

namespace Mindsprout.Games.Domino.Layout;

/// <summary>A full-width strip taking a share of its parent's height at its top or bottom.</summary>
public sealed class VerticalSizeUI : DM_Resizer
{
    public CanvasPostition canvasPosition;
    public float occupation;

    public override void Resize()
    {
        if (canvasPosition == CanvasPostition.TOP) SetAnchors(RT!, new Vector2(0, 1 - occupation), Vector2.One);
        else SetAnchors(RT!, Vector2.Zero, new Vector2(1, occupation));
    }
}
