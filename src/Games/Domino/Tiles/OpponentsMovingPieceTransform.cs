using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Domino.Tiles;

/// <summary>The carrier of the computer's played tile (the moving-tile container): it lands the tile on its board tile.</summary>
public sealed class OpponentsMovingPieceTransform : Behaviour
{
    public AnimationCurve placeAnimCurve = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public float timeToPlace = 0.35f;
    public float startTime;
    public OpponentsPiecesScale? opponentsPiecesScale;
    public RectTransform? RT;
    public DM_Manager? game;
    public RectTransform? movingPieceRT_;
    public CanvasGroup? CG;
    public System.Numerics.Vector3 targetPosition;
    public RectTransform? targetPlacedPieceRT;

    protected override void Awake() => RT ??= transform as RectTransform;

    public void SetPlacing(RectTransform targetRT)
    {
        targetPlacedPieceRT = targetRT;
        StartCoroutine(CR_PlacePiece());
    }

    public System.Collections.IEnumerator CR_PlacePiece()
    {
        var target = targetPlacedPieceRT != null ? targetPlacedPieceRT.GetComponent<PieceView>() : null;
        var g = game ?? DM_Manager.game_;
        if (target == null || movingPieceRT_ == null || g == null || g.piecesContainer == null) yield break;
        startTime = Time.time;
        // No sound here: the tile clacked when it was lifted over the board.
        yield return PieceFlight.Land(RT!, movingPieceRT_, target, g.piecesContainer, placeAnimCurve, timeToPlace,
            () => Destroy(movingPieceRT_.gameObject));
        yield return null;
        g.CheckEndMatch(Player.IA);
    }
}
