using System.Numerics;
using Mindsprout.Games.LevelPattern;
using Sprout;

namespace Mindsprout.Games.RushHour;

public sealed partial class RH_GameManager
{
    /// <summary>Where the finger is, from the squares' drag events (screen units).</summary>
    public void FingerAt(Vector2 screen)
    {
        if (panel == null) return;
        _finger = Matrix3x2.Invert(panel.WorldMatrix, out var inv) ? Vector2.Transform(screen, inv) : screen;
    }

    /// <summary>
    /// A drag starts on a square: the click plays; the piece on it (if any) is taken, with how far it can slide.
    /// Only in play: after the win (or under help) the board takes no drags.
    /// </summary>
    public void BeginDrag(int row, int col)
    {
        if (inGameStatus_ != RH_InGameStatus.Playing || board_ == null || !RH_Board.Inside(row, col)) return;
        Context.PlaySound(selectClip);
        draggingPieceIndex = squares[row][col];
        if (draggingPieceIndex < 0) return;
        var p = pieces[draggingPieceIndex];
        draggingOffset = SquarePos(p.row_, p.col_) - _finger;
        (minRC, maxRC) = board_.Bounds(draggingPieceIndex);
        PlaceDragged();
    }

    /// <summary>
    /// The drag ends: the piece settles on its nearest reachable cell, and the level is won when the red car stands on
    /// the exit. A drag that started in play settles even if help opened meanwhile, so no piece is left between cells.
    /// </summary>
    public void EndDrag(int row, int col)
    {
        if (draggingPieceIndex < 0 || PlayState != RH_InGameStatus.Playing || board_ == null) return;
        var cell = SnapDraggingPiece(GetDraggingPiecePos() ?? Vector2.Zero);
        if (board_.IsWon) Win(cell);
        draggingPieceIndex = -1;
    }

    /// <summary>Where the dragged piece goes: the finger plus the offset, kept between its two bounds; none when nothing is dragged.</summary>
    public Vector2? GetDraggingPiecePos()
    {
        if (draggingPieceIndex < 0) return null;
        var at = _finger + draggingOffset;
        Vector2 a = SquarePos(minRC.row_, minRC.col_), b = SquarePos(maxRC.row_, maxRC.col_);
        return new Vector2(Math.Clamp(at.X, MathF.Min(a.X, b.X), MathF.Max(a.X, b.X)), Math.Clamp(at.Y, MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y)));
    }

    private void PlaceDragged()
    {
        var rt = draggingPieceIndex >= 0 && draggingPieceIndex < movingPieces.Length ? movingPieces[draggingPieceIndex] : null;
        if (rt != null && GetDraggingPiecePos() is { } at) rt.anchoredPosition = at;
    }

    /// <summary>Puts the dragged piece on its nearest anchor (a tie goes to the left or upper cell) and returns that cell.</summary>
    public RH_RowCol SnapDraggingPiece(Vector2 piecePos)
    {
        var p = pieces[draggingPieceIndex];
        RH_RowCol cell;
        if (p.Across)
        {
            int col = RH_Board.Nearest(piecePos.X, minRC.col_, maxRC.col_, c => SquarePos(p.row_, c).X);
            cell = new RH_RowCol(p.row_, col);
        }
        else
        {
            int row = RH_Board.Nearest(piecePos.Y, maxRC.row_, minRC.row_, r => SquarePos(r, p.col_).Y);
            cell = new RH_RowCol(row, p.col_);
        }
        var rt = movingPieces[draggingPieceIndex];
        if (rt != null) rt.anchoredPosition = SquarePos(cell.row_, cell.col_);
        board_!.MoveTo(draggingPieceIndex, cell);
        return cell;
    }

    /// <summary>The red car is on the exit: it drives out while the level ends.</summary>
    private void Win(RH_RowCol cell)
    {
        playerOutStartTime = Time.time;
        playerOutIsFinished = false;
        var start = SquarePos(cell.row_, cell.col_);
        playerOutStartLocalPos = new Vector3(start, 0);
        playerOutEndLocalPos = new Vector3(playerOutMaxX, start.Y, 0);
        int player = board_!.PlayerIndex;
        playerRT = player >= 0 ? movingPieces[player] : null;
        FinishLevel();
    }

    protected override void FrameUpdate()
    {
        base.FrameUpdate();
        if (activeLayer_ == LevelLayer.Game && PlayState == RH_InGameStatus.Playing) PlaceDragged();
    }

    protected override void UpdateGameState(RH_InGameStatus state)
    {
        if (state == RH_InGameStatus.EndAnimation && !playerOutIsFinished) PlayerOut();
    }

    /// <summary>One frame of the red car's drive out to the right.</summary>
    public void PlayerOut()
    {
        float t = (Time.time - playerOutStartTime) / playerOutDuration;
        float b = Math.Clamp(t, 0f, 1f);
        var at = playerOutStartLocalPos + (playerOutEndLocalPos - playerOutStartLocalPos) * b;
        if (playerRT != null) playerRT.anchoredPosition = new Vector2(at.X, at.Y);
        if (t >= 1) playerOutIsFinished = true;
    }
}
