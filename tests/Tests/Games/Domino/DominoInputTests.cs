/*
 * Drives a live domino table with simulated touches and checks what becomes of the touched tile,
 * the line on the board and the hand's lock. Each case opens a table through the Table helper,
 * picks a tile from the child's hand by its values, taps or drags it, then runs the host for some
 * frames or seconds so that the game can react before the asserts read its state. The table is
 * disposable and belongs to the test that opened it, so no state passes between cases.
 */
using System.Numerics;
using Mindsprout.Games.Domino;
using Mindsprout.Games.Domino.Tiles;
using Sprout;

namespace Mindsprout.Tests.Games.Domino;

/// <summary>The child's hand on the screen: taps, drags, releases and the lifted tile's limits.</summary>
public class DominoInputTests
{
    // The child starts (the 6-6 beats the 5-5) and holds a 3-4 and a 6-6 for every case.
    private const string Mine = "6-6 1-2 3-4 0-5 2-2 1-5 0-3", Theirs = "5-5 0-1 2-4 1-3 0-2 4-5 3-5";

    /// <summary>
    /// The board is set only once the child's turn has come, so a case starts with the hand open to
    /// input and the given line laid. The caller must dispose the returned table.
    /// </summary>
    private static DominoTable Table(string board)
    {
        var t = DominoTable.Open(Mine, Theirs);
        t.WaitForMyTurn();
        t.Board(board);
        return t;
    }

    [Theory]
    // board, the tapped tile -> placed, the ends afterwards (-1: either end, see below)
    [InlineData("1-4:F", "3-4", true, 1, 3)]               // fits the right end only: placed there without a drag
    [InlineData("1-4:F", "1-2", true, 2, 4)]               // the left end only
    [InlineData("3-3:F", "3-4", true, -1, -1)]             // both ends of a one-tile line: an end at random
    [InlineData("2-6:F 4-2:L 6-4:R", "3-4", false, 4, 4)]  // both ends of a longer line: the tile only goes back
    public void ATapPlacesATileWhereItCanOnlyGoOneWay(string board, string tile, bool placed, int left, int right)
    {
        using var t = Table(board);
        // Read before the tap, because the same counter is compared afterwards: it must stay as it
        // is for a refused tile and grow by one for a placed one.
        int before = t.M.pieceStructure.pieceAmount;
        var piece = t.Hand(tile);
        t.Tap(piece);
        t.Host.RunFor(1f);
        if (!placed)
        {
            Assert.Equal(before, t.M.pieceStructure.pieceAmount);
            Assert.Contains(piece, t.M.MyPieces);
            Assert.True(t.M.interactable_, "the hand unlocks again");
            Assert.Equal(1, piece.face!.body!.color.a);
            Assert.False(piece.noPieceObj!.activeSelf);
            Assert.Equal((left, right), t.Ends);
            return;
        }
        Assert.Equal(before + 1, t.M.pieceStructure.pieceAmount);
        // Seven tiles were dealt, so one laid leaves six.
        Assert.Equal(6, t.M.myPiecesAmount);
        Assert.DoesNotContain(t.M.MyPieces, p => p == piece);
        // On the 3-3 the tile joins by its 3 and leaves its 4 open on whichever side was drawn,
        // hence (4, 3) or (3, 4).
        if (left >= 0) Assert.Equal((left, right), t.Ends);
        else Assert.True(t.Ends == (4, 3) || t.Ends == (3, 4), $"{t.Ends}");
        var laid = t.M.pieceStructure.boardPieces[^1];
        Assert.Equal(1, laid.RT!.GetComponent<PieceView>()!.CG!.alpha);
    }

    [Fact]
    public void AReleaseBelowTheLineSendsTheTileBackAndUnlocksTheHand()
    {
        using var t = Table("1-4:F");
        var piece = t.Hand("3-4");
        // Y grows upwards, so subtracting 120 from this height lets go below the line.
        var release = t.M.draggingThreshold!.position.Y;
        t.Drag(piece, new Vector2(540, release - 120));
        Assert.False(t.M.overBoard);
        t.Host.RunFrames(10);
        Assert.True(t.M.interactable_);
        Assert.Equal(1, t.M.pieceStructure.pieceAmount);
        Assert.Equal(1, piece.face!.body!.color.a);
        Assert.Equal(DraggingPieceTransform.DraggingPieceState.NONE, t.M.draggingPieceTransform!.state_);
        Assert.Equal(0, t.M.draggingPieceContainer!.childCount);
    }

    [Theory]
    [InlineData(Branch.LEFT)]
    [InlineData(Branch.RIGHT)]
    public void AReleaseOverTheBoardOfATileFittingBothEndsGoesToTheNearerEnd(Branch nearer)
    {
        using var t = Table("2-6:F 4-2:L 6-4:R");
        var end = t.M.pieceStructure.EndPiece(nearer == Branch.LEFT ? 0 : 1)!.RT!.ScreenCenter;
        // ^
        var piece = t.Hand("3-4");
        // The lifted copy floats above the finger: the finger goes below the end tile it aims at.
        t.Drag(piece, end + new Vector2(0, -60), release: false);
        Assert.True(t.M.overBoard);
        // The marks are compared while the finger is still down, since the release hides both.
        var marks = (t.M.leftMark!.GetComponent<Sprout.UI.Image>()!.color, t.M.rightMark!.GetComponent<Sprout.UI.Image>()!.color);
        Assert.Equal(nearer == Branch.LEFT ? (t.M.markActiveColor, t.M.markInactiveColor) : (t.M.markInactiveColor, t.M.markActiveColor), marks);
        // Lifted at the very point where the drag stopped, so the end chosen is the one just
        // marked.
        t.Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, end + new Vector2(0, -60)));
        t.Host.RunFor(1f);
        Assert.Equal(4, t.M.pieceStructure.pieceAmount);
        // Both ends show a 4; the tile's 4 is used up at the nearer end and its 3 becomes the new
        // value there.
        Assert.Equal(nearer == Branch.LEFT ? (3, 4) : (4, 3), t.Ends);
        Assert.False(t.M.leftMark.gameObject.activeSelf || t.M.rightMark.gameObject.activeSelf);
    }

    [Fact]
    public void AtEqualDistanceTheLeftEndIsNearer()
    {
        using var t = Table("2-6:F 4-2:L 6-4:R");
        var l = t.M.pieceStructure.EndPiece(0)!.RT!.position;
        var r = t.M.pieceStructure.EndPiece(1)!.RT!.position;
        // The three tiles lie in one row, so raising the midpoint by 300 keeps the two distances
        // equal; one unit to the right then settles it for the right end.
        t.M.draggingPieceContainer!.position = (l + r) / 2 + new Vector3(0, 300, 0);
        Assert.Equal(Branch.LEFT, t.M.NearerEnd(t.M.draggingPieceContainer));
        t.M.draggingPieceContainer.position += new Vector3(1, 0, 0);
        Assert.Equal(Branch.RIGHT, t.M.NearerEnd(t.M.draggingPieceContainer));
    }

    [Fact]
    public void ADimmedTileDoesNotReactToAPress()
    {
        using var t = Table("1-4:F");
        // The ends are 1 and 4, so the 6-6 fits neither and is dimmed, while the 3-4 stays at full
        // alpha.
        var piece = t.Hand("6-6");
        Assert.Equal(0.5f, piece.CG!.alpha);
        t.Drag(piece, t.OverBoard);
        t.Host.RunFor(0.5f);
        Assert.False(t.M.isDragging);
        Assert.Equal(MyPiece.State.NONE, piece.state_);
        Assert.True(t.M.interactable_);
        Assert.Equal(1, t.M.pieceStructure.pieceAmount);
        Assert.Equal(1, t.Hand("3-4").CG!.alpha);
    }

    [Fact]
    public void TheLiftedTileStaysBelowTheTopLineAndInsideTheSides()
    {
        using var t = Table("1-4:F");
        // Almost the top left corner of the 1080 x 1920 screen, which pushes against the top and
        // the side limit at once.
        t.Drag(t.Hand("3-4"), new Vector2(2, 1918), release: false);
        t.Host.RunFrames(30);
        var carrier = t.M.draggingPieceTransform!;
        var copy = carrier.draggingPieceRT_!;
        float s = copy.localScale.X;
        Assert.Equal(t.M.pieceMaxScale, s, 2);
        Assert.True(copy.position.Y <= t.M.draggingThresholdTop!.position.Y + 0.01f, "under the top line");
        var area = t.M.RT!.ScreenRect;
        // A tile is 100 wide before scaling, so its centre must keep 50 * s from the side for the
        // whole tile to stay inside; the 0.5 is tolerance.
        Assert.True(carrier.RT!.position.X >= area.xMin + 50 * s - 0.5f, $"carrier at {carrier.RT.position.X}");
        // The top line is half a lifted tile below the board's top.
        Assert.Equal(t.M.draggingThresholdTop.position.Y, ((Sprout.RectTransform)t.M.CC!.piecesAreaRT!.parent!).ScreenRect.yMax - 100 * s, 1);
    }
}
