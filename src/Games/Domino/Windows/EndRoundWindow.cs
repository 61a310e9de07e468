/*
 * Fills the end-of-round panel: the caller passes both round scores, while the running totals are
 * read from the manager at the moment of the call, so they must be up to date by then.
 */
using System.Globalization;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Domino.Windows;

/// <summary>The round's scores and totals with a crown for the higher round score; filled at the end, never shown by the game.</summary>
public sealed class EndRoundWindow : Behaviour
{
    public CanvasGroup? CG;
    public DM_Manager? game;
    public Text? opponentRoundScore, opponentTotalScore, playerRoundScore, playerTotalScore;
    public GameObject? opponentCrown, playerCrown;

    public void SetTexts(int opRoundScore, int playRoundScore)
    {
        var g = game ?? DM_Manager.game_;
        Set(opponentRoundScore, opRoundScore);
        Set(playerRoundScore, playRoundScore);
        // With no manager found, both totals read 0.
        Set(opponentTotalScore, g?.opponentTotalScore ?? 0);
        Set(playerTotalScore, g?.myTotalScore ?? 0);
        // Both tests are strict, so a tie such as 12 to 12 hides both crowns.
        if (opponentCrown != null) opponentCrown.SetActive(opRoundScore > playRoundScore);
        if (playerCrown != null) playerCrown.SetActive(playRoundScore > opRoundScore);
    }

    public void EnableControls() => DM_Fade.SetControls(CG, true);

    public void DisableControls() => DM_Fade.SetControls(CG, false);

    /// <summary>
    /// Also used by EndGameWindow; a missing label is skipped.
    /// </summary>
    internal static void Set(Text? t, int value)
    {
        if (t != null) t.text = value.ToString(CultureInfo.InvariantCulture);
    }
}
