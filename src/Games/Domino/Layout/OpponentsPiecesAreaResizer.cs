using System.Numerics;

namespace Mindsprout.Games.Domino.Layout;

/// <summary>The computer's hand area: side margins of m × W, the full height.</summary>
public sealed class OpponentsPiecesAreaResizer : DM_Resizer
{
    public Sprout.RectTransform? parentRT;
    public float widthMargin;

    public override void Resize() => SetAnchors(RT!, new Vector2(widthMargin, 0), new Vector2(1 - widthMargin, 1));
}
