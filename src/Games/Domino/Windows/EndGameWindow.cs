using System.Globalization;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Domino.Windows;

/// <summary>The totals at the end of a game to a hundred; filled at the end, never shown by the game.</summary>
public sealed class EndGameWindow : Behaviour
{
    public CanvasGroup? CG;
    public DM_Manager? game;
    public Text? winYourScore, loseScore;
    public GameObject? winObjects, loseObjects;

    public void SetTexts()
    {
        var g = game ?? DM_Manager.game_;
        int mine = g?.myTotalScore ?? 0, theirs = g?.opponentTotalScore ?? 0;
        EndRoundWindow.Set(winYourScore, mine);
        if (loseScore != null)
            loseScore.text = theirs.ToString(CultureInfo.InvariantCulture) + "\n" + mine.ToString(CultureInfo.InvariantCulture);
        if (winObjects != null) winObjects.SetActive(mine > theirs);
        if (loseObjects != null) loseObjects.SetActive(mine <= theirs);
    }

    public void EnableControls() => DM_Fade.SetControls(CG, true);

    public void DisableControls() => DM_Fade.SetControls(CG, false);
}
