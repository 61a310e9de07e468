using System.Numerics;
using Sprout;

namespace Mindsprout.Games.Domino.Layout;

/// <summary>The child's hand area: side margins of m × W, a bottom margin half as large, up to the area above it.</summary>
public sealed class MyPiecesAreaResizer : DM_Resizer
{
    public RectTransform? parentRT, topRT;
    public float widthMargin;

    public override void Resize()
    {
        var p = ParentRect(parentRT);
        var (min, max) = Anchors(p.width, p.height, widthMargin, topRT != null ? topRT.anchorMin.Y : 1);
        SetAnchors(RT!, min, max);
    }

    public static (Vector2 min, Vector2 max) Anchors(float w, float h, float m, float topBottomAnchor) =>
        (new Vector2(m, h > 0 ? w * m / h * 0.5f : 0), new Vector2(1 - m, topBottomAnchor));
}
