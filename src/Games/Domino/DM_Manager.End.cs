using System.Collections;
using Mindsprout.Games.Domino.Windows;
using Sprout.UI;

namespace Mindsprout.Games.Domino;

public sealed partial class DM_Manager
{
    /// <summary>
    /// The end of the round: each side scores the dots left in the other's hand; the child wins with at least the
    /// computer's score. The computer's hand is shown face up, then the shell's hand-off takes over.
    /// </summary>
    public void EndRound()
    {
        RoundEnded = true;
        SetPiecesStatus(true);
        SetInteractable(false);
        var score = DM_Rules.Score(HandValues(Player.PLAYER), HandValues(Player.IA));
        myTotalScore += score.player;
        opponentTotalScore += score.opponent;
        RevealOpponentsHand();
        if ((myTotalScore < scoreToWin && opponentTotalScore < scoreToWin) || myTotalScore == opponentTotalScore)
        {
            endRoundWindow?.SetTexts(score.opponent, score.player);
            SetTurnMarks(Player.PLAYER, true);
            StartCoroutine(CR_EnableEndRoundWindow(score.PlayerWins));
        }
        else
        {
            endGameWindow?.SetTexts();
            SetTurnMarks(Player.PLAYER, true);
            StartCoroutine(CR_EnableEndGameWindow(myTotalScore > opponentTotalScore));
        }
    }

    /// <summary>The round's end shown: the effect, the sound and the voice, then the hand-off. The window stays hidden.</summary>
    public IEnumerator CR_EnableEndRoundWindow(bool playerWins) => EndOfRound(playerWins);

    /// <summary>The same at the end of a game to a hundred.</summary>
    public IEnumerator CR_EnableEndGameWindow(bool playerWins) => EndOfRound(playerWins);

    private IEnumerator EndOfRound(bool playerWins)
    {
        yield return null;
        SetInteractable(false);
        Trigger(vnAnimator, "win");
        if (playerWins)
        {
            SetActive(victoryEffect, true);
            Context.PlaySound(victoryClip);
            Context.SpeakPositive();
            Context.ReportVictory(1.5f);
        }
        else
        {
            Context.PlaySound(defeactClip);
            SetActive(failEffect, true);
            Context.SpeakNegative();
            Context.ReportDefeat(1f);
        }
    }

    /// <summary>Turns the computer's hand face up, so the child sees the dots that were counted.</summary>
    private void RevealOpponentsHand()
    {
        if (opponentsPiecesContainer == null || opponentsEndPiecesContainer == null) return;
        StartCoroutine(DM_Fade.CrossFade(opponentsEndPiecesContainer.GetComponent<CanvasGroup>(), opponentsPiecesContainer.GetComponent<CanvasGroup>()));
    }
}
