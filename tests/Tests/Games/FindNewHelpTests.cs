using Mindsprout.Games.FindNew;
using Sprout;

namespace Mindsprout.Tests.Games;

/// <summary>Help over FindNew in each of its phases: the phase waits while help is open and goes on once it closes.</summary>
public class FindNewHelpTests
{
    // Phases: "memorise" (the pictures on show, the dial running), "play" (the play cards waiting for taps), "next"
    // (a sequence just passed, the next a second away), "end" (the last sequence over, the hand-off under way).
    [Theory]
    [InlineData("memorise")]
    [InlineData("play")]
    [InlineData("next")]
    [InlineData("end")]
    public void HelpHoldsThePhaseAndClosingGoesOnWhereItWas(string phase)
    {
        var (host, m) = FindNewTests.Open(0, FindNewTests.QuickTable.Replace("1,6,3,1", "1,6,3,3", StringComparison.Ordinal));
        using (host)
        {
            switch (phase)
            {
                case "memorise":
                    Assert.True(host.RunUntil(() => m.inGameStatus_ == FN_InGameStatus.ShowTime, 3f));
                    host.RunFor(1f);
                    break;
                case "play": FindNewTests.WaitForPlay(host, m); break;
                case "next": FindNewTests.PlaySequence(host, m, pass: true); break;
                case "end":
                    for (int i = 0; i < 5; i++) FindNewTests.PlaySequence(host, m, pass: true);
                    break;
            }
            var dial = m.showTime_!.transform.Find("Text")!.GetComponent<Sprout.UI.Text>()!;
            HelpOver.Holds(host, m, FN_InGameStatus.TutorialOpened, () => (m.PlayState, m.secuenceNum, dial.text, m.canPressCard_, m.cardContainer_!.childCount),
                4f, () => { if (phase == "play") m.cardsInGame_[0].PressCard(); });
            Assert.Equal(0, m.errors + m.solvedCards_ - (phase == "next" || phase == "end" ? m.cardsToSolve_ : 0));

            HelpOver.Close(m);
            switch (phase)
            {
                case "memorise":
                case "play":
                    FindNewTests.WaitForPlay(host, m);
                    FindNewTests.PlaySequence(host, m, pass: true);
                    Assert.Equal(1, m.secuencesPassed);
                    break;
                case "next":
                    Assert.True(host.RunUntil(() => m.secuenceNum == 1 && m.inGameStatus_ == FN_InGameStatus.ShowTime, 3f));
                    break;
                case "end":
                    Assert.True(host.RunUntil(() => FN_GameManager.Instance != m, 15f), "the hand-off reloads the level");
                    break;
            }
        }
    }
}
