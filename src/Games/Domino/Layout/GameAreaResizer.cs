using System.Numerics;
using Sprout;

namespace Mindsprout.Games.Domino.Layout;

/// <summary>The game area: the full width, from the top of the banner strip to the top of the safe area.</summary>
public sealed class GameAreaResizer : DM_Resizer
{
    public const float anchorMinX = 0, anchorMaxX = 1;

    public RectTransform? safeAreaRT;
    /// <summary>The banner strip's share of the screen's height, below the game area.</summary>
    public float bannerAreaAnchorMaxY = 0.15f;

    public override void Resize() =>
        SetAnchors(RT!, new Vector2(anchorMinX, bannerAreaAnchorMaxY), new Vector2(anchorMaxX, safeAreaRT != null ? safeAreaRT.anchorMax.Y : 1));
}
