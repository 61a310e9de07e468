using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.LondonTower;

/// <summary>The hand of LondonTower's tutorial, and the move label its demonstration writes as it goes.</summary>
public sealed class LT_TutorialScript : TutorialHandScript
{
    public Text? movementsText;
    /// <summary>The word before the count, in the child's language (read when the tutorial shows).</summary>
    public string movesWord = "";
    /// <summary>The fewest moves of the demonstration's puzzle.</summary>
    public int minMoves = 2;

    protected override void OnEnable()
    {
        base.OnEnable();
        movesWord = LT_GameManager.Instance?.Context.GetText("LT_MOVES") ?? movesWord;
        ResetMovements();
    }

    public void ResetMovements() => Write(0);
    public void ResetAnimation() => ResetMovements();
    public void Movement1() => Write(1);
    public void Movement2() => Write(2);

    private void Write(int n)
    {
        if (movementsText != null) movementsText.text = movesWord + ": " + LT_GameManager.MovesLabel(n, minMoves);
    }
}
