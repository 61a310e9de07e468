using System.Numerics;
using Sprout;

namespace Mindsprout.Games.Domino.Layout;

/// <summary>The header: a top strip one and a half times the height of its bottom element.</summary>
public sealed class MyScoreCanvasResizer : DM_Resizer
{
    public RectTransform? headerBotRT, parentRT;

    public override void Resize()
    {
        var p = ParentRect(parentRT);
        float h = headerBotRT != null ? headerBotRT.rect.height : 0;
        SetAnchors(RT!, new Vector2(0, p.height > 0 ? 1 - 1.5f * h / p.height : 1), Vector2.One);
    }
}
