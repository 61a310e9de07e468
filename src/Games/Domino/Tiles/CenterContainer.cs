using System.Numerics;
using Sprout;

namespace Mindsprout.Games.Domino.Tiles;

/// <summary>
/// Fits the board into its play area every frame: the placed tiles' rectangle is scaled (never beyond the largest
/// board scale) and centred on the area, easing there a share of the way each frame.
/// </summary>
public sealed class CenterContainer : Behaviour
{
    /// <summary>The width of the placed tiles' rectangle at the last fit.</summary>
    public float occupationWidth;
    public RectTransform? piecesAreaRT;
    /// <summary>Share of the way to the target scale and place covered each frame.</summary>
    public float rescaleSpeed = 0.3f;
    public RectTransform? RT_;
    public float targetScale = 1;
    public Vector3 targetPosition;

    protected override void OnEnable()
    {
        RT_ ??= transform as RectTransform;
        Center();
    }

    protected override void Update() => Center();

    /// <summary>One fitting step.</summary>
    public void Center()
    {
        var game = DM_Manager.game_;
        if (RT_ == null || piecesAreaRT == null || game == null) return;
        bool any = game.pieceStructure.GetOccupationSize(out var r, false, default, default);
        occupationWidth = r.Width;
        var area = piecesAreaRT.rect;
        Target(any, r, area.width, area.height, game.pieceMaxScale, out targetScale, out var target);
        targetPosition = new Vector3(target, 0);
        float s = RT_.localScale.X;
        float next = s + (targetScale - s) * rescaleSpeed;
        if (MathF.Abs(next - s) > 1e-5f) RT_.localScale = new Vector3(next, next, 1);
        var p = RT_.localPosition;
        var q = p + (targetPosition - p) * rescaleSpeed;
        if (Vector3.DistanceSquared(p, q) > 1e-8f) RT_.localPosition = q;
    }

    /// <summary>
    /// The scale and place that fit a rectangle of tiles into an area of W × H: as large as fits, at most the largest
    /// scale, its centre on the area's centre. An empty board sits at scale 1 in the middle.
    /// </summary>
    public static void Target(bool any, in OccupationRect r, float areaWidth, float areaHeight, float maxScale, out float scale, out Vector2 position)
    {
        if (!any)
        {
            scale = 1;
            position = Vector2.Zero;
            return;
        }
        scale = Math.Clamp(MathF.Min(areaWidth / r.Width, areaHeight / r.Height), 0, maxScale);
        position = new Vector2(-scale * (r.minX + r.Width / 2), -scale * (r.minY + r.Height / 2));
    }
}
