using System.Numerics;
using Mindsprout.Games.Domino;
using Mindsprout.Games.Domino.Layout;
using Mindsprout.Games.Domino.Tiles;
using Mindsprout.Games.Domino.Windows;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.Games.Domino;

/// <summary>The screen's sizes, the boneyard's and the hand rows' measures, the drawn tile's flight and the end windows.</summary>
public class DominoScreenTests
{
    [Theory]
    // parent W, H, margin -> anchors of the board's play area
    [InlineData(1080f, 1920f, 0.05f, 0.05f, 0.028125f)]
    [InlineData(1000f, 500f, 0.1f, 0.1f, 0.2f)]
    public void TheBoardAreaHasTheSameMarginOnEverySide(float w, float h, float m, float minX, float minY)
    {
        var (min, max) = PiecesAreaResizer.Anchors(w, h, m);
        Assert.Equal(minX, min.X, 5);
        Assert.Equal(minY, min.Y, 5);
        Assert.Equal(1 - minX, max.X, 5);
        Assert.Equal(1 - minY, max.Y, 5);
        Assert.Equal(m * w, minY * h, 3);
    }

    [Theory]
    [InlineData(2f, 500f, 400f, 500f, 250f)]
    [InlineData(2f, 900f, 400f, 800f, 400f)]
    [InlineData(0.5f, 300f, 300f, 150f, 300f)]
    public void TheLargestRectangleOfAnAspectFitsItsParent(float ratio, float w, float h, float rw, float rh) =>
        Assert.Equal(new Vector2(rw, rh), RectAspectRatioHolder.SizeIn(w, h, ratio));

    [Fact]
    public void TheHomeButtonKeepsItsPicturesProportions() => Assert.Equal(115.87f, HomeButtonResize.WidthFor(100), 2);

    [Theory]
    // tiles in a row -> its width before scaling; the scale in a 994 x 300 area for standing tiles
    [InlineData(0, 760f, 1.3079f)]
    [InlineData(7, 760f, 1.3079f)]
    [InlineData(8, 870f, 1.1425f)]
    [InlineData(1, 100f, 1.5f)]
    [InlineData(20, 2190f, 0.4539f)]
    public void AHandRowIsAsWideAsItsTiles(int n, float width, float scale)
    {
        Assert.Equal(width, PiecesRowScale.RowWidth(n));
        Assert.Equal(scale, PiecesRowScale.ScaleFor(n, 200, 994, 300), 3);
    }

    [Fact]
    public void TheBoneyardFitsSevenTilesAcrossNineTenthsOfTheBoard()
    {
        var (scale, panel) = RemainingPiecesSizer.Size(1000, 0.9f);
        Assert.Equal(900f / 760, scale, 4);
        Assert.Equal(1000, panel.X);
        Assert.Equal(739.4737f, panel.Y, 2);
    }

    [Fact]
    public void TheComputersDrawnTileArcsFromTheLeftEdgeToTheTopCentre()
    {
        var start = DM_Manager.DrawFlightPoint(1080, 1632, 0);
        // It sets off at 1 degree short of straight down: just inside the left edge, at mid-height.
        Assert.InRange(start.X, -540, -520);
        Assert.InRange(start.Y, -1, 1);
        var end = DM_Manager.DrawFlightPoint(1080, 1632, 1);
        Assert.Equal(0, end.X, 3);
        Assert.Equal(816, end.Y, 3);
        // Every point lies on the quarter ellipse around the top-left corner.
        for (float t = 0; t <= 1; t += 0.125f)
        {
            var p = DM_Manager.DrawFlightPoint(1080, 1632, t);
            float u = (p.X + 540) / 540, v = (p.Y - 816) / 816;
            Assert.Equal(1, u * u + v * v, 3);
        }
    }

    [Theory]
    // the computer's round score, the child's -> which crown shows
    [InlineData(12, 12, false, false)]
    [InlineData(13, 12, true, false)]
    [InlineData(0, 9, false, true)]
    public void TheEndOfRoundCrownGoesToTheHigherRoundScore(int opponent, int player, bool opponentCrown, bool playerCrown)
    {
        using var host = EngineHost.CreateHeadless();
        var w = new GameObject("EndRoundWindow", null, ui: true).AddComponent<EndRoundWindow>();
        w.opponentCrown = new GameObject("OpponentCrown", w.transform, ui: true);
        w.playerCrown = new GameObject("PlayerCrown", w.transform, ui: true);
        w.playerRoundScore = new GameObject("Score", w.transform, ui: true).AddComponent<Text>();
        w.SetTexts(opponent, player);
        Assert.Equal((opponentCrown, playerCrown), (w.opponentCrown.activeSelf, w.playerCrown.activeSelf));
        Assert.Equal(player.ToString(System.Globalization.CultureInfo.InvariantCulture), w.playerRoundScore.text);
    }

    [Fact]
    public void TheScreenIsLaidOutFromTheBannerStripToTheTop()
    {
        using var t = DominoTable.Open("6-6 1-2 3-4 0-5 2-2 1-5 0-3", "5-5 0-1 2-4 1-3 0-2 4-5 3-5");
        var game = t.M.RT!.ScreenRect;
        Assert.Equal(0.15f * 1920, game.yMin, 1);
        Assert.Equal(1920, game.yMax, 1);
        Assert.Equal(1080, game.width, 1);
        // The header is one and a half bars tall; the hand, the board and the computer's row stay below it.
        var header = ((RectTransform)t.M.roundText!.transform.parent!.parent!).ScreenRect;
        Assert.Equal(240, header.height, 1);
        var board = t.M.CC!.piecesAreaRT!.ScreenRect;
        var mine = ((RectTransform)t.M.myPiecesContainer!.parent!).ScreenRect;
        var theirs = ((RectTransform)t.M.opponentsPiecesContainer!.parent!).ScreenRect;
        Assert.True(mine.yMax <= board.yMin && board.yMax <= theirs.yMin && theirs.yMax <= header.yMin + 0.5f,
            $"hand {mine}, board {board}, computer {theirs}, header {header}");
        // The hand row fits its area, its turn mark inside the screen.
        var row = t.M.myPiecesContainer.ScreenRect;
        Assert.True(row.xMin >= mine.xMin - 0.5f && row.xMax <= mine.xMax + 0.5f, $"row {row} in {mine}");
        var mark = ((RectTransform)t.M.myTurnMark!.transform).ScreenRect;
        Assert.True(mark.xMin >= 0 && mark.xMax <= row.xMin, $"mark {mark}");
        Assert.Equal("Round 1", t.M.roundText.text);
    }
}
