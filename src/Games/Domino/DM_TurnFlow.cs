namespace Mindsprout.Games.Domino;

/// <summary>What follows each step of a round: after a tile is laid, after the child draws and after the computer draws.</summary>
public static class DM_TurnFlow
{
    /// <summary>
    /// After a tile is laid: an emptied hand ends the round; else the other side plays if it can, or draws while the
    /// boneyard has tiles, or the same side plays again if it can; otherwise the game is blocked and the round ends.
    /// </summary>
    public static TurnStep AfterPlacement(bool handEmpty, bool otherCanPlay, int remainingPieces, bool sameCanPlay)
    {
        if (handEmpty) return TurnStep.EndRound;
        if (otherCanPlay) return TurnStep.OtherPlays;
        if (remainingPieces >= 1) return TurnStep.OtherDraws;
        return sameCanPlay ? TurnStep.SamePlaysAgain : TurnStep.EndRound;
    }

    /// <summary>
    /// After the child has drawn a tile: play it if anything fits; keep drawing while tiles remain (null: the window
    /// stays open); with the boneyard empty, the computer's turn if it can play, else the round ends.
    /// </summary>
    public static DominoeAction? AfterPlayerDraw(bool playerCanPlay, int remainingPieces, bool opponentCanPlay)
    {
        if (playerCanPlay) return DominoeAction.PLAYER_TURN;
        if (remainingPieces > 0) return null;
        return opponentCanPlay ? DominoeAction.IA_TURN : DominoeAction.END_ROUND;
    }

    /// <summary>
    /// After the computer has drawn a tile: its turn if anything fits; draw again while tiles remain (null); with the
    /// boneyard empty, the child's turn if the child can play, else the round ends.
    /// </summary>
    public static DominoeAction? AfterOpponentDraw(bool opponentCanPlay, int remainingPieces, bool playerCanPlay)
    {
        if (opponentCanPlay) return DominoeAction.IA_TURN;
        if (remainingPieces > 0) return null;
        return playerCanPlay ? DominoeAction.PLAYER_TURN : DominoeAction.END_ROUND;
    }
}
