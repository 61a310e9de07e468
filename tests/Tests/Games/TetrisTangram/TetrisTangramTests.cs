using System.Numerics;
using Mindsprout.Games.TetrisTangram;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.TetrisTangram;

/// <summary>TetrisTangram played in its scene with the finger: taking, placing, lifting and putting back pieces, the picture's reveal and the one end.</summary>
public class TetrisTangramTests
{
    private static TT_PieceContainer Piece(TT_GameManager m, int i) => m.pieces_[i];

    [Fact]
    public void APieceDroppedWhereItFitsIsPlacedAndElsewhereGoesBackToThePanel()
    {
        var (host, m) = TT_Play.Open(0, TT_Play.QuickTable);
        using (host)
        {
            // The S of four with its box at (2,2) would leave the grid: it does not fit and goes back to the panel.
            TT_Play.PlaceFromPanel(host, m, 1, 2, 2);
            Assert.True(Piece(m, 1).isACtive_);
            Assert.Equal(0, m.placedPieces_);
            Assert.Equal(Piece(m, 1).pieceColor_, Piece(m, 1).blocks_[0][0].blockImage_!.sprite);
            // Where the record puts it, it fits: its cells take its colour and it leaves the panel.
            TT_Play.PlaceFromPanel(host, m, 1, 1, 1);
            Assert.False(Piece(m, 1).isACtive_);
            Assert.Equal(1, m.placedPieces_);
            Assert.Equal(new[] { 1, 1, 1, 1 }, new[] { m.blocks_[1][1], m.blocks_[2][1], m.blocks_[2][2], m.blocks_[3][2] }.Select(b => b.pieceIndex_));
            Assert.Equal(m.ColourOf(1), m.blocks_[2][2].blockImage_!.sprite);
            Assert.Equal(new TT_RowCol(1, 1), m.blocks_[2][2].coordsOnPiece_);
            Assert.False(m.isDraggingPiece_);
            // The L cannot go over the S.
            TT_Play.PlaceFromPanel(host, m, 0, 1, 0);
            Assert.True(Piece(m, 0).isACtive_);
        }
    }

    [Fact]
    public void ALiftedPieceGoesBackToItsCellsToThePanelOrToANewPlace()
    {
        var (host, m) = TT_Play.Open(1, TT_Play.QuickTable);
        using (host)
        {
            // Level 2: two bars of two, the top row and the second row of the grid's left half.
            TT_Play.PlaceFromPanel(host, m, 0, 0, 0);
            Assert.Equal(1, m.placedPieces_);
            var before = Snapshot(m);
            // Lifted and let go off the silhouette: back on its own cells, each with the same block.
            TT_Play.Drag(host, TT_Play.CellScreen(m, 0, 1), TT_Play.CellScreen(m, 3, 3));
            Assert.Equal(before, Snapshot(m));
            Assert.Equal(1, m.placedPieces_);
            // Lifted and dropped on the second row: it moves there, still one piece placed.
            TT_Play.Drag(host, TT_Play.CellScreen(m, 0, 0), TT_Play.CellScreen(m, 1, 0));
            Assert.Equal((-1, 0, 0), (m.blocks_[0][0].pieceIndex_, m.blocks_[1][0].pieceIndex_, m.blocks_[1][1].pieceIndex_));
            Assert.Equal(1, m.placedPieces_);
            // Lifted and carried over the pieces panel: back there, none placed.
            TT_Play.Drag(host, TT_Play.CellScreen(m, 1, 1), ((RectTransform)m.piecesPanel_!.parent!).ScreenCenter + new Vector2(0, -200));
            Assert.Equal(0, m.placedPieces_);
            Assert.True(Piece(m, 0).isACtive_);
            Assert.All(m.blocks_.SelectMany(r => r), b => Assert.Equal(-1, b.pieceIndex_));
        }
    }

    private static List<(int, TT_RowCol)> Snapshot(TT_GameManager m) =>
        m.blocks_.SelectMany(r => r).Select(b => (b.pieceIndex_, b.coordsOnPiece_)).ToList();

    [Fact]
    public void TheLastPieceShowsTheScoreThenThePictureAndOnlyThenReportsTheWinOnce()
    {
        var (host, m) = TT_Play.Open(0, TT_Play.QuickTable);
        using (host)
        using (var log = Debug.Capture())
        {
            TT_Play.PlaceFromPanel(host, m, 0, 0, 0);
            Assert.False(VictoryController.Instance!.EndReported);
            TT_Play.PlaceFromPanel(host, m, 1, 1, 1);
            Assert.True(log.Has("CheckFinal"));
            Assert.Equal(TT_InGameStatus.RevealImage, m.inGameStatus_);
            Assert.Equal(100, m.score_);
            Assert.Equal("100/100", m.scoreText_!.text);
            Assert.True(m.finalTimeText_!.gameObject.activeSelf);
            Assert.False(VictoryController.Instance.EndReported);
            // A drag during the reveal takes nothing.
            TT_Play.Drag(host, TT_Play.CellScreen(m, 0, 0), TT_Play.CellScreen(m, 3, 0));
            Assert.False(m.isDraggingPiece_);
            Assert.True(host.RunUntil(() => m.inGameStatus_ == TT_InGameStatus.EndAnimation, 3f));
            Assert.True(VictoryController.Instance.EndReported);
            Assert.Equal(100, VictoryController.Instance.score);
            Assert.Equal(m.currentLevel_!.finalColors_[3][2], m.blocks_[3][2].blockImage_!.color);
            Assert.Equal(m.emptyBlockSprite_, m.blocks_[3][2].blockImage_!.sprite);
            m.EndedLastPieceAnimation();
            host.RunFor(1f);
            Assert.DoesNotContain(log.Lines, l => l.Contains("already reported", StringComparison.Ordinal));
        }
    }

    [Theory]
    [InlineData(4, 1)]       // sixteen cells: one a step
    [InlineData(100, 4)]     // a full 10 × 10 picture shows within two and a half seconds
    public void ALargePictureShowsSeveralCellsAStep(int cells, int perStep)
    {
        var (host, m) = TT_Play.Open(0, TT_Play.QuickTable);
        using (host)
        {
            m.blocksToReveal_ = Enumerable.Range(0, cells).Select(i => new TT_RowCol(0, 0)).ToList();
            Assert.Equal(perStep, m.CellsPerStep);
        }
    }

    [Fact]
    public void EveryPieceOfALevelHasAColourOfItsOwnHoweverManyThereAre()
    {
        // Sixteen pieces of one cell each: more than the palette's twelve.
        var table = "code,size,time,picture\n1,4,60," + TT_Play.Record(4, string.Join(" ", Enumerable.Range(1, 16))) + "\n";
        var (host, m) = TT_Play.Open(0, table);
        using (host)
        {
            Assert.Equal(16, m.pieces_.Count);
            var colours = m.pieces_.Select(p => p.pieceColor_).ToList();
            Assert.All(colours, Assert.NotNull);
            Assert.Equal(16, colours.Distinct().Count());
        }
    }

    [Fact]
    public void TheBackKeyOnTheFirstTutorialOpensTheLevelAndLaterLeavesForTheMenu()
    {
        var (host, m) = TT_Play.Open(0, TT_Play.QuickTable, tutorialSeen: false);
        using (host)
        {
            Assert.True(m.Tutorial!.activeSelf);
            GameSceneHost.Back(host);
            Assert.False(m.Tutorial.activeSelf);
            Assert.Equal(1, PlayerPrefs.GetInt("TetrisTT"));
            TT_Play.WaitForPlay(host, m);
            GameSceneHost.Back(host);
            Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.MainMenu, 5f));
        }
    }

    // Phases: "play", "drag" (a piece held over the picture, snapped), "reveal" (the picture showing).
    [Theory]
    [InlineData("play")]
    [InlineData("drag")]
    [InlineData("reveal")]
    public void HelpHoldsThePhaseAndClosingGoesOnWhereItWas(string phase)
    {
        var (host, m) = TT_Play.Open(0, TT_Play.QuickTable);
        using (host)
        {
            if (phase == "drag") TT_Play.PlaceFromPanel(host, m, 1, 1, 1, lift: false);
            if (phase == "reveal")
            {
                TT_Play.PlaceFromPanel(host, m, 0, 0, 0);
                TT_Play.PlaceFromPanel(host, m, 1, 1, 1);
                host.RunFor(0.25f);
            }
            var held = HelpOver.Holds(host, m, TT_InGameStatus.TutorialOpened,
                () => (m.PlayState, m.nextRevealBlockIndex_, m.isDraggingPiece_, m.draggingPiece_!.anchoredPosition, m.clock_.Elapsed), 2f, () =>
                {
                    if (phase == "drag")
                    {
                        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, TT_Play.CellScreen(m, 0, 3)));
                        host.Step(1 / 60f);
                    }
                });
            HelpOver.Close(m);
            Assert.Equal(held.PlayState, m.inGameStatus_);
            switch (phase)
            {
                case "play":
                    TT_Play.PlaceFromPanel(host, m, 0, 0, 0);
                    Assert.Equal(1, m.placedPieces_);
                    break;
                case "drag":
                    // Still snapped where it was held: let go, it is placed there.
                    var at = TT_Play.CellScreen(m, 1, 1);
                    host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, at));
                    host.Step(1 / 60f);
                    Assert.Equal(1, m.placedPieces_);
                    break;
                case "reveal":
                    Assert.True(host.RunUntil(() => m.inGameStatus_ == TT_InGameStatus.EndAnimation, 3f));
                    Assert.True(VictoryController.Instance!.EndReported);
                    break;
            }
        }
    }
}
