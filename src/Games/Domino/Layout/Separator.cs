using System.Numerics;
using Sprout;

namespace Mindsprout.Games.Domino.Layout;

/// <summary>A line as wide as the computer's hand area, along that area's lower edge.</summary>
public sealed class Separator : DM_Resizer
{
    public float height = 6;
    public RectTransform? opponentsPiecesArea;

    public override void Resize()
    {
        if (opponentsPiecesArea == null) return;
        var r = opponentsPiecesArea.rect;
        RT!.sizeDelta = new Vector2(r.width, height);
        RT.anchoredPosition = new Vector2(0, r.yMin);
    }
}
