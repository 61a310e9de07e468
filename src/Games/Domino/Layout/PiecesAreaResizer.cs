using System.Numerics;
using Sprout;

namespace Mindsprout.Games.Domino.Layout;

/// <summary>The board's play area: the same margin, a share of the parent's width, on all four sides.</summary>
public sealed class PiecesAreaResizer : DM_Resizer
{
    public RectTransform? parentRT;
    public float widthMargin;

    public override void Resize()
    {
        var p = ParentRect(parentRT);
        var (min, max) = Anchors(p.width, p.height, widthMargin);
        SetAnchors(RT!, min, max);
    }

    /// <summary>Anchors for a parent of W × H and a margin of m × W on every side.</summary>
    public static (Vector2 min, Vector2 max) Anchors(float w, float h, float m)
    {
        float a = h > 0 ? w * m / h : 0;
        return (new Vector2(m, a), new Vector2(1 - m, 1 - a));
    }
}
