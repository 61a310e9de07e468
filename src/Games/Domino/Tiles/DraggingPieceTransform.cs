using System.Numerics;
using Sprout;

namespace Mindsprout.Games.Domino.Tiles;

/// <summary>
/// The carrier of the lifted copy (the drag container): it follows the finger, brings the copy back to its slot in two
/// frames, or lands it on its board tile.
/// </summary>
public sealed class DraggingPieceTransform : Behaviour
{
    public enum DraggingPieceState
    {
        NONE = 0,
        DRAGGING = 1,
        RETURNING = 2,
        PLACING_IN_BOARD = 3,
    }

    public AnimationCurve placeAnimCurve = AnimationCurve.EaseInOut(0, 0, 1, 1);
    public float timeToPlace = 0.3f;
    public float startTime;
    public MyPiecesScale? myPiecesScale;
    public RectTransform? RT;
    public DM_Manager? game;
    public RectTransform? draggingPieceRT_;
    public MyPiece? myPiece_;
    public float returnedThreshold;
    public float repositionSpeed = 0.7f;
    public Vector3 targetPosition;
    public RectTransform? targetPlacedPieceRT;
    public DraggingPieceState state_;

    /// <summary>Half a layout unit, squared: a returning copy this close to its slot is back.</summary>
    public const float HomeDistanceSquared = 0.25f;

    protected override void Awake() => RT ??= transform as RectTransform;

    /// <summary>Sends the copy back to a world point (the tile's slot).</summary>
    public void SetReturning(Vector3 targetPos)
    {
        targetPosition = targetPos;
        returnedThreshold = 0.2f * Vector3.DistanceSquared(RT!.position, targetPos);
        Copy?.SetDragging(false, false);
        state_ = DraggingPieceState.RETURNING;
    }

    /// <summary>Lands the copy on the board tile just laid.</summary>
    public void SetPlacing(RectTransform targetRT)
    {
        targetPlacedPieceRT = targetRT;
        Copy?.SetDragging(false, true);
        state_ = DraggingPieceState.PLACING_IN_BOARD;
        StartCoroutine(CR_PlacePiece());
    }

    private DraggingPiece? Copy => draggingPieceRT_ != null ? draggingPieceRT_.GetComponent<DraggingPiece>() : null;

    public System.Collections.IEnumerator CR_PlacePiece()
    {
        var target = targetPlacedPieceRT != null ? targetPlacedPieceRT.GetComponent<PieceView>() : null;
        var g = game ?? DM_Manager.game_;
        if (target == null || draggingPieceRT_ == null || g == null || g.piecesContainer == null) yield break;
        startTime = Time.time;
        yield return PieceFlight.Land(RT!, draggingPieceRT_, target, g.piecesContainer, placeAnimCurve, timeToPlace, () =>
        {
            state_ = DraggingPieceState.NONE;
            g.Context.PlaySound(g.placePieceClip);
            Destroy(draggingPieceRT_.gameObject);
        });
        yield return null;
        g.CheckEndMatch(Player.PLAYER);
    }

    protected override void Update()
    {
        if (RT == null) return;
        switch (state_)
        {
            case DraggingPieceState.DRAGGING:
                RT.localPosition += (targetPosition - RT.localPosition) * repositionSpeed;
                break;
            case DraggingPieceState.RETURNING:
                Return();
                break;
        }
    }

    private void Return()
    {
        var p = RT!.position;
        float d2 = Vector3.DistanceSquared(p, targetPosition);
        // A copy let go right over its slot has a threshold too small for float steps ever to get under: within
        // half a unit it is home as well, or the hand would stay locked for good.
        if (d2 <= returnedThreshold || d2 < HomeDistanceSquared)
        {
            myPiece_?.Show();
            state_ = DraggingPieceState.NONE;
            (game ?? DM_Manager.game_)?.SetInteractable(true);
            if (draggingPieceRT_ != null) Destroy(draggingPieceRT_.gameObject);
            return;
        }
        RT.position = new Vector3(p.X + (targetPosition.X - p.X) * repositionSpeed, p.Y + (targetPosition.Y - p.Y) * repositionSpeed, 0);
        var l = RT.localPosition;
        if (l.Z != 0) RT.localPosition = new Vector3(l.X, l.Y, 0);
    }
}
