using Mindsprout.Games.IzdaDcha;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games;

/// <summary>Help over IzdaDcha, opened in each of its phases and closed each way: the level waits and goes on where it was.</summary>
public class IzdaDchaHelpTests
{
    // Phases: "deadline" (a head waiting with its time running), "knocked" (a wrong answer's gift about to be pushed
    // off, the queue about to move), "sliding" (the queue moving down after a right answer), "end" (the last answer
    // given, the hand-off under way). Ways: "button" the help and play buttons, "layer" the layer pair's help button
    // and the back key, "back" the help button and the back key.
    [Theory]
    [InlineData("deadline", "button")]
    [InlineData("deadline", "layer")]
    [InlineData("deadline", "back")]
    [InlineData("knocked", "button")]
    [InlineData("knocked", "back")]
    [InlineData("sliding", "button")]
    [InlineData("sliding", "layer")]
    [InlineData("end", "button")]
    [InlineData("end", "back")]
    public void HelpHoldsThePhaseAndClosingGoesOnWhereItWas(string phase, string way)
    {
        var (host, m) = IzdaDchaTests.Open(0, "code,n,k,v,c\n1,4,2,1,2\n");
        using (host)
        {
            IzdaDchaTests.Answer(host, m, right: true);
            switch (phase)
            {
                case "deadline": IzdaDchaTests.WaitForHead(host, m); break;
                case "knocked": IzdaDchaTests.WaitForHead(host, m); IzdaDchaTests.Answer(host, m, right: false); break;
                case "sliding": IzdaDchaTests.WaitForHead(host, m); IzdaDchaTests.Answer(host, m, right: true); break;
                case "end": while (m.playing) IzdaDchaTests.Answer(host, m, right: true); break;
            }
            bool wasPlaying = m.playing;
            var head = m.lOrdenes.Count > 0 ? m.lOrdenes[0] : null;
            var headAt = head != null ? head.transform.position : default;
            (float clock, float due, int right, int wrong, Color left) held = (m.tiempoPartida, m.nextTurnoT, m.aciertos, m.fallos, m.colorIzq);

            if (way == "layer") m.PressTutorialButton();
            else m.OpenTutorial();
            Assert.True(m.Tutorial!.activeSelf, "the help panel shows whichever button opened it");
            Assert.Equal(0f, Time.timeScale);
            Assert.False(m.playing);
            Assert.Equal(LR_InGameStatus.TutorialOpened, m.inGameStatus_);
            host.RunFor(4f);
            Assert.Equal(held, (m.tiempoPartida, m.nextTurnoT, m.aciertos, m.fallos, m.colorIzq));
            if (head != null) Assert.Equal(headAt, head.transform.position);
            m.ClickLadoIzq();
            m.ClickOrden();
            Assert.Equal((held.right, held.wrong), (m.aciertos, m.fallos));

            if (way == "button") m.CloseTutorial();
            else GameSceneHost.Back(host);
            Assert.False(m.Tutorial.activeSelf);
            Assert.Equal(1f, Time.timeScale);
            Assert.Equal(GameScenes.SceneOf(Game.IzdaDcha), SceneManager.GetActiveScene().name);
            Assert.Equal(wasPlaying, m.playing);

            switch (phase)
            {
                case "deadline":
                    Assert.True(host.RunUntil(() => m.aciertos + m.fallos > held.right + held.wrong, 4f));
                    break;
                case "knocked":
                case "sliding":
                    IzdaDchaTests.WaitForHead(host, m);
                    Assert.True(m.nextTurnoT > m.tiempoPartida);
                    Assert.Equal(m.posYIni, m.lOrdenes[0].transform.position.Y);
                    break;
                case "end":
                    Assert.True(host.RunUntil(() => LR_GameManager.Instance != null && LR_GameManager.Instance != m, 15f));
                    Assert.Equal(1, PlayerPrefs.GetInt("game" + (int)Game.IzdaDcha));
                    break;
            }
        }
    }

    [Fact]
    public void TheBackKeyClosesTheFirstTutorialAndStartsTheLevel()
    {
        using var host = GameSceneHost.Open(Game.IzdaDcha, LR_Scene.Build, 0, tutorialKey: null);
        host.RunFor(1f);
        var m = LR_GameManager.Instance!;
        Assert.True(m.Tutorial!.activeSelf);
        Assert.False(m.playing);
        GameSceneHost.Back(host);
        Assert.Equal(1, PlayerPrefs.GetInt("asawawawdtut"));
        Assert.True(host.RunUntil(() => m.playing, 2f));
        Assert.False(m.Tutorial.activeSelf);
        GameSceneHost.Back(host);
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.MainMenu, 3f));
    }
}
