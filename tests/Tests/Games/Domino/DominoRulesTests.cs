using Mindsprout.Games.Domino;
using Sprout;

namespace Mindsprout.Tests.Games.Domino;

/// <summary>The round's rules on plain values: the set, the shuffle, who starts, the computer's choice, the turn flow and the score.</summary>
public class DominoRulesTests
{
    private static int[][] Tiles(string s) =>
        s.Length == 0 ? Array.Empty<int[]>() : s.Split(' ').Select(t => new[] { t[0] - '0', t[2] - '0' }).ToArray();

    /// <summary>A board whose open ends are the given values (or empty with −1).</summary>
    private static PieceStructure Ends(int left, int right)
    {
        var s = new PieceStructure();
        if (left < 0) return s;
        s.AddPiece(new Piece(new[] { left, right }), Branch.FIRST);
        return s;
    }

    [Fact]
    public void TheSetHasTheTwentyEightTilesOnce()
    {
        var all = DM_Rules.GenerateAllPieces();
        Assert.Equal(28, all.Count);
        Assert.Equal(28, all.Select(t => (t[0], t[1])).Distinct().Count());
        Assert.All(all, t => Assert.InRange(t[0], 0, t[1]));
        Assert.Equal(new[] { 0, 0 }, all[0]);
        Assert.Equal(new[] { 0, 1 }, all[1]);
        Assert.Equal(new[] { 6, 6 }, all[27]);
        Assert.Equal(168, DM_Rules.PipTotal(all));
    }

    [Theory]
    // n, bytes given -> position drawn, bytes used
    [InlineData(28, new[] { 5 }, 5, 1)]
    [InlineData(28, new[] { 251 }, 27, 1)]        // 251 = 9 x 28 - 1: the last byte taken
    [InlineData(28, new[] { 252, 255, 30 }, 2, 3)] // 252 to 255 are redrawn
    [InlineData(2, new[] { 254, 255, 253 }, 1, 3)]
    [InlineData(14, new[] { 252, 13 }, 13, 2)]
    public void ADrawRedrawsOnlyTheBiasedBytes(int n, int[] bytes, int expected, int used)
    {
        var source = new ScriptedBytes(bytes);
        Assert.Equal(expected, DM_Shuffle.Draw(source, n));
        Assert.Equal(used, source.Drawn);
    }

    [Fact]
    public void ASourceOfNothingButBiasedBytesIsNotWaitedOnForEver()
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        var source = new ScriptedBytes(Enumerable.Repeat(255, 1000).ToArray());
        int k = DM_Shuffle.Draw(source, 28);
        Assert.InRange(k, 0, 27);
        Assert.Equal(DM_Shuffle.MaxRedraws + 1, source.Drawn);
        Assert.True(log.Has(LogLevel.Error, "[DM_Shuffle.Draw] The random byte source gave 64 biased bytes in a row; taking the last one"));
    }

    [Fact]
    public void TheShuffleMovesValuesNotArraysAndDealsWhatItsBytesSay()
    {
        var all = DM_Rules.GenerateAllPieces();
        var arrays = all.ToList();
        DM_Shuffle.RandomizeAllPieces(all, ScriptedBytes.Dealing(new[] { 6, 6 }, new[] { 2, 5 }, new[] { 0, 0 }));
        for (int i = 0; i < all.Count; i++) Assert.Same(arrays[i], all[i]);
        Assert.Equal(new[] { 6, 6 }, all[0]);
        Assert.Equal(new[] { 2, 5 }, all[1]);
        Assert.Equal(new[] { 0, 0 }, all[2]);
        Assert.Equal(28, all.Select(t => (t[0], t[1])).Distinct().Count());

        // From the last position down, each swapped with a drawn one: zeros bring the first tile to the end.
        var again = DM_Rules.GenerateAllPieces();
        var zeros = new ScriptedBytes();
        DM_Shuffle.RandomizeAllPieces(again, zeros);
        Assert.Equal(27, zeros.Drawn);
        Assert.Equal(new[] { 0, 0 }, again[27]);
        Assert.Equal(new[] { 6, 6 }, again[26]);
    }

    [Theory]
    // the child's hand, the computer's hand -> the child starts
    [InlineData("6-6 1-2", "5-5 6-5", true)]   // a higher double beats a double
    [InlineData("6-5 1-2", "5-5 0-1", false)]  // no double against a double: the computer
    [InlineData("4-5 1-2", "6-3 0-1", false)]  // sums 9 and 9: the computer
    [InlineData("4-6 1-2", "6-3 0-1", true)]   // 10 beats 9
    [InlineData("0-0 6-5", "6-4 5-5", false)]  // the double blank is the child's best, below the 5-5
    [InlineData("0-0 6-5", "6-4 5-4", true)]   // any double beats a tile that is not
    [InlineData("1-1 3-3 2-2", "6-5 6-4", true)] // the highest double counts, whatever comes first
    public void WhoStarts(string mine, string theirs, bool youStart) =>
        Assert.Equal(youStart, DM_Rules.YouStart(Tiles(mine), Tiles(theirs)));

    [Theory]
    // hand -> best tile (the first of equal sums stays)
    [InlineData("3-4 2-5 6-1", "3-4")]
    [InlineData("3-4 2-6 1-1", "1-1")]
    [InlineData("1-1 0-0 3-3 2-2", "3-3")]
    [InlineData("5-5 6-6 6-5", "6-6")]
    public void TheBestTileOfAHand(string hand, string best) =>
        Assert.Equal(Tiles(best)[0], DM_Rules.BestPiece(Tiles(hand)));

    [Theory]
    // board ends, the computer's hand -> the index it plays
    [InlineData(-1, -1, "1-1 5-6", 1)]          // a first move: the highest sum, not the double
    [InlineData(-1, -1, "2-6 3-5", 0)]          // equal sums: the one earlier in the row
    [InlineData(2, 4, "6-6 4-1 2-5", 2)]        // the double does not fit
    [InlineData(2, 4, "0-2 4-4 2-6", 1)]        // 8 and 8: the earlier
    [InlineData(2, 4, "5-5 6-6", -1)]           // nothing fits
    public void TheComputerPlaysItsHighestFittingSum(int left, int right, string hand, int expected) =>
        Assert.Equal(expected, DM_Rules.ChooseIaPiece(Tiles(hand), Ends(left, right)));

    [Theory]
    [InlineData(-1, -1, "3-4", Branch.FIRST)]
    [InlineData(2, 5, "2-6", Branch.LEFT)]
    [InlineData(2, 5, "6-5", Branch.RIGHT)]
    [InlineData(2, 5, "5-2", Branch.BOTH)]
    [InlineData(3, 3, "3-1", Branch.BOTH)]
    [InlineData(2, 5, "1-4", Branch.NONE)]
    public void WhereATileFits(int left, int right, string tile, Branch expected) =>
        Assert.Equal(expected, Ends(left, right).WherePlace(Tiles(tile)[0]));

    [Theory]
    // hand emptied, other can play, boneyard, same can play -> step
    [InlineData(true, true, 5, true, TurnStep.EndRound)]     // the last tile ends the round even if the other could play
    [InlineData(false, true, 0, true, TurnStep.OtherPlays)]
    [InlineData(false, false, 3, true, TurnStep.OtherDraws)]
    [InlineData(false, false, 0, true, TurnStep.SamePlaysAgain)] // the other is stuck, the boneyard empty
    [InlineData(false, false, 0, false, TurnStep.EndRound)]  // blocked
    public void WhatFollowsALaidTile(bool emptied, bool otherCan, int boneyard, bool sameCan, TurnStep step) =>
        Assert.Equal(step, DM_TurnFlow.AfterPlacement(emptied, otherCan, boneyard, sameCan));

    [Theory]
    // after drawing: the drawer can play, boneyard left, the other can play -> what follows (null: draw on)
    [InlineData(true, 4, false, DominoeAction.PLAYER_TURN)]
    [InlineData(false, 4, true, null)]
    [InlineData(false, 0, true, DominoeAction.IA_TURN)]
    [InlineData(false, 0, false, DominoeAction.END_ROUND)]
    public void AfterTheChildDraws(bool canPlay, int boneyard, bool otherCan, DominoeAction? next) =>
        Assert.Equal(next, DM_TurnFlow.AfterPlayerDraw(canPlay, boneyard, otherCan));

    [Theory]
    [InlineData(true, 4, false, DominoeAction.IA_TURN)]
    [InlineData(false, 4, true, null)]
    [InlineData(false, 0, true, DominoeAction.PLAYER_TURN)]
    [InlineData(false, 0, false, DominoeAction.END_ROUND)]
    public void AfterTheComputerDraws(bool canPlay, int boneyard, bool otherCan, DominoeAction? next) =>
        Assert.Equal(next, DM_TurnFlow.AfterOpponentDraw(canPlay, boneyard, otherCan));

    [Theory]
    // the child's hand, the computer's hand -> the child's score, the computer's, the child wins
    [InlineData("", "3-4 1-1", 9, 0, true)]       // the child went out
    [InlineData("0-0", "", 0, 0, true)]           // the computer went out, the double blank left: 0 and 0 is the child's
    [InlineData("2-3", "1-4", 5, 5, true)]        // blocked with equal dots: a tie is the child's win
    [InlineData("2-3 6-6", "1-4", 5, 17, false)]
    [InlineData("1-0", "6-5 3-3", 17, 1, true)]
    public void TheRoundsScore(string mine, string theirs, int player, int opponent, bool wins)
    {
        var s = DM_Rules.Score(Tiles(mine), Tiles(theirs));
        Assert.Equal(new RoundScore(player, opponent), s);
        Assert.Equal(wins, s.PlayerWins);
    }
}
