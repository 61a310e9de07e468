using System.Collections;
using System.Numerics;
using Mindsprout.Games.Domino.Tiles;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Domino;

public sealed partial class DM_Manager
{
    /// <summary>A new board tile in the board container with these values, transparent until it lands.</summary>
    public PieceView MakeBoardPiece(int[] values)
    {
        var view = EngineObject.Instantiate<PieceView>(pieceTemplate!, piecesContainer);
        view.Initialize(values);
        return view;
    }

    /// <summary>Lays a made tile at an end (FIRST, LEFT, or the right end for anything else) and moves it there.</summary>
    public void AddPiece(PieceView newPiece, Branch branch)
    {
        newPiece.SetAlpha(0);
        pieceStructure.AddPiece(newPiece.piece, branch);
        newPiece.ApplyLayout();
        newPiece.gameObject.tag = "Piece";
    }

    /// <summary>
    /// While a tile is dragged: lights the ends it fits. Fitting both ends over the board, the nearer end is green and
    /// the other white (the left end on a tie); otherwise both are green.
    /// </summary>
    public void MarkPossibleEdges(int[] draggingValues, bool withProximity)
    {
        switch (pieceStructure.WherePlace(draggingValues))
        {
            case Branch.LEFT:
                SetMark(Branch.LEFT, markActiveColor);
                break;
            case Branch.RIGHT:
                SetMark(Branch.RIGHT, markActiveColor);
                break;
            case Branch.BOTH:
                var l = pieceStructure.EndPiece(0);
                var r = pieceStructure.EndPiece(1);
                if (withProximity && !ReferenceEquals(l, r))
                {
                    bool leftNearer = NearerEnd(draggingPieceContainer) == Branch.LEFT;
                    SetMark(Branch.LEFT, leftNearer ? markActiveColor : markInactiveColor);
                    SetMark(Branch.RIGHT, leftNearer ? markInactiveColor : markActiveColor);
                }
                else
                {
                    SetMark(Branch.LEFT, markActiveColor);
                    SetMark(Branch.RIGHT, markActiveColor);
                }
                break;
        }
    }

    /// <summary>The end whose tile is nearer a point on the screen; the left end when both are as near.</summary>
    public Branch NearerEnd(Transform? from)
    {
        var l = pieceStructure.EndPiece(0)?.RT;
        var r = pieceStructure.EndPiece(1)?.RT;
        if (from == null || l == null || r == null) return Branch.LEFT;
        var p = from.position;
        return Vector3.Distance(p, l.position) <= Vector3.Distance(p, r.position) ? Branch.LEFT : Branch.RIGHT;
    }

    /// <summary>Puts an end's indicator beyond its end tile, in a colour.</summary>
    public void SetMark(Branch branch, Color colour)
    {
        var mark = branch == Branch.LEFT ? leftMark : rightMark;
        if (mark == null || !pieceStructure.MarkPlacement(branch, out var pos, out float angle)) return;
        mark.anchoredPosition = pos;
        mark.localAngle = angle;
        var img = mark.GetComponent<Image>();
        if (img != null) img.color = colour;
        if (!mark.gameObject.activeSelf) mark.gameObject.SetActive(true);
    }

    /// <summary>The end tiles back to their own colour.</summary>
    public void UnmarkPossibleEdges()
    {
        if (pieceStructure.firstPiece_ == null) return;
        Whiten(pieceStructure.firstPiece_);
        Whiten(pieceStructure.EndPiece(0));
        Whiten(pieceStructure.EndPiece(1));
    }

    private static void Whiten(Piece? p)
    {
        var view = p?.RT != null ? p.RT.GetComponent<PieceView>() : null;
        view?.SetColor(Color.white);
    }

    public void HideMarks()
    {
        if (leftMark != null) leftMark.gameObject.SetActive(false);
        if (rightMark != null) rightMark.gameObject.SetActive(false);
    }

    /// <summary>
    /// Each frame of a drag: the carrier's target under the finger (kept inside the game area's sides), whether the
    /// finger is above the release line, and the indicators.
    /// </summary>
    private void TrackDrag()
    {
        var carrier = draggingPieceTransform;
        if (RT == null || carrier == null) return;
        var copy = carrier.draggingPieceRT_;
        float s = copy != null ? copy.localScale.X : 1;
        var size = RT.rect;
        float w = size.width, h = size.height;
        // The finger in the game area's own frame (origin at its centre): the banner strip below the area is not part of it.
        var local = RT.InverseTransformPoint(Input.mousePosition);
        float x = Math.Clamp(local.X, 50 * s - w / 2, w / 2 - 50 * s);
        float y = Math.Clamp(local.Y, -h / 2 - 50 * s, h / 2);
        carrier.targetPosition = new Vector3(x, y, 0);
        overBoard = draggingThreshold != null && local.Y > draggingThreshold.localPosition.Y;
        var dragged = copy != null ? copy.GetComponent<DraggingPiece>() : null;
        if (dragged != null) MarkPossibleEdges(dragged.values_, overBoard);
    }

    // ---- the computer's move ----

    /// <summary>The computer plays its tile with the highest pip sum among those that fit (the first of equals).</summary>
    public void IA_Turn()
    {
        SetInteractable(false);
        int chosen = DM_Rules.ChooseIaPiece(HandValues(Player.IA), pieceStructure);
        if (chosen < 0)
        {
            Debug.LogError("[DM_Manager.IA_Turn] The computer's turn came with no tile that fits");
            return;
        }
        var tile = _opponentsPieces[chosen];
        var twin = _opponentsEndPieces[chosen];
        _opponentsEndPieces.RemoveAt(chosen);
        Destroy(twin.gameObject);
        StartCoroutine(CR_OpponentTurn(tile));
    }

    /// <summary>A short pause, the tile lifted from the computer's row over the board, then laid and landed.</summary>
    public IEnumerator CR_OpponentTurn(OponentsPiece piece)
    {
        yield return new WaitForSeconds(0.5f);
        var container = opponentsMovingPieceContainer!;
        var mover = container.GetComponent<OpponentsMovingPieceTransform>()!;
        var tileRt = (RectTransform)piece.transform;
        float y0 = tileRt.position.Y;
        container.position = new Vector3(0, y0, 0);
        ZeroLocalX(container);

        var moving = EngineObject.Instantiate<OpponentsMovingPiece>(opponentsMovingPieceTemplate!, container);
        container.localAngle = 0;
        mover.movingPieceRT_ = (RectTransform)moving.transform;
        float s0 = opponentsPiecesContainer != null ? opponentsPiecesContainer.localScale.X : 1;
        moving.transform.localScale = new Vector3(s0, s0, 1);
        var group = container.GetComponent<CanvasGroup>();
        if (group != null) group.alpha = 0;
        moving.Initialize(piece.values_);
        _opponentsPieces.Remove(piece);
        Destroy(piece.gameObject);

        float target = (RT != null ? RT.position.Y : 0) + (y0 - (RT != null ? RT.position.Y : 0)) / 2;
        startTime = Time.time;
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            float t = timeToPlace > 0 ? Math.Clamp((Time.time - startTime) / timeToPlace, 0, 1) : 1;
            float a = placeAnimCurve.Evaluate(t);
            container.position = new Vector3(0, y0 + a * (target - y0), 0);
            ZeroLocalX(container);
            float s = s0 + a * (pieceMaxScale - s0);
            moving.transform.localScale = new Vector3(s, s, 1);
            if (group != null) group.alpha = Math.Clamp(3 * t, 0, 1);
            if (t >= 1) break;
        }

        Context.PlaySound(placePieceClip);
        var side = pieceStructure.WherePlace(moving.values_);
        if (side == Branch.BOTH) side = DM_Rules.SideFromDraw(Context.Random.Next(2));
        var board = MakeBoardPiece(moving.values_);
        AddPiece(board, side);
        mover.SetPlacing(board.RT!);
        isDragging = false;
        HideMarks();
        SetPiecesStatus(false);
    }

    private static void ZeroLocalX(Transform t)
    {
        var l = t.localPosition;
        t.localPosition = new Vector3(0, l.Y, 0);
    }
}
