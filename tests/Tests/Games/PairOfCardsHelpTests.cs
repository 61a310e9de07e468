using Mindsprout.Games.PairOfCards;
using Sprout;

namespace Mindsprout.Tests.Games;

/// <summary>Help over PairOfCards in each of its phases: the phase waits while help is open and goes on once it closes.</summary>
public class PairOfCardsHelpTests
{
    // Phases: "memorise" (every card on show, the dial running), "play" (cards waiting for taps), "mismatch" (two
    // wrong cards about to turn back), "between" (a deal done, the next 1.5 s away), "end" (the fourth deal done,
    // the hand-off under way).
    [Theory]
    [InlineData("memorise")]
    [InlineData("play")]
    [InlineData("mismatch")]
    [InlineData("between")]
    [InlineData("end")]
    public void HelpHoldsThePhaseAndClosingGoesOnWhereItWas(string phase)
    {
        var (host, m) = PairOfCardsTests.Open(0, PairOfCardsTests.QuickTable.Replace("1,6,30,1", "1,6,30,3", StringComparison.Ordinal));
        using (host)
        {
            switch (phase)
            {
                case "memorise":
                    Assert.True(host.RunUntil(() => m.inGameStatus_ == PC_InGameStatus.ShowTime, 3f));
                    host.RunFor(1f);
                    break;
                case "play": PairOfCardsTests.WaitForPlay(host, m); break;
                case "mismatch":
                    PairOfCardsTests.WaitForPlay(host, m);
                    var (a, b) = PairOfCardsTests.Mismatch(m);
                    a.PressCard();
                    b.PressCard();
                    host.RunFor(0.3f);
                    break;
                case "between": PairOfCardsTests.PlayDeal(host, m, 0); break;
                case "end":
                    for (int i = 0; i < 4; i++) PairOfCardsTests.PlayDeal(host, m, 0);
                    break;
            }
            var dial = m.showTime_!.transform.Find("Text")!.GetComponent<Sprout.UI.Text>()!;
            var faces = m.cardsInGame_.Select(c => c.status_).ToList();
            HelpOver.Holds(host, m, PC_InGameStatus.TutorialOpened, () => (m.PlayState, m.rondaAct, dial.text, m.canPressCard_, m.storedTime_, m.errors_),
                4f, () => { foreach (var c in m.cardsInGame_) c.PressCard(); });
            Assert.Equal(faces, m.cardsInGame_.Select(c => c.status_));

            HelpOver.Close(m);
            switch (phase)
            {
                case "memorise":
                case "play":
                case "mismatch":
                    PairOfCardsTests.PlayDeal(host, m, 0);
                    Assert.Equal(2, m.rondaAct);
                    break;
                case "between":
                    Assert.True(host.RunUntil(() => m.inGameStatus_ == PC_InGameStatus.ShowTime, 3f));
                    Assert.Equal(2, m.rondaAct);
                    break;
                case "end":
                    Assert.True(host.RunUntil(() => PC_GameManager.Instance != m, 15f), "the hand-off reloads the level");
                    break;
            }
        }
    }
}
