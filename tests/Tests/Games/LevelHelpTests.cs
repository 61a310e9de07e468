using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Mindsprout.Shell;
using Mindsprout.Tests.Games.ZZ;
using Sprout;

namespace Mindsprout.Tests.Games;

/// <summary>
/// Help over a level game, opened in each kind of phase and closed each way: the level waits while it is open and
/// goes on exactly where it was, whichever path opened and closed it.
/// </summary>
public class LevelHelpTests
{
    /// <summary>Everything a phase moves; while help is open none of it may change.</summary>
    private readonly record struct Look(ZZ_InGameStatus State, Vector3 Piece, Vector3? Flyer, float Remaining,
        int Slides, int Reveals, int Memorised, int Panels, bool Ended, float BallY);

    private static Look LookAt(ZZ_GameManager m) => new(m.PlayState, m.piece!.localPosition,
        m.flyer != null ? m.flyer.localPosition : null, m.clock_.Remaining, m.slides, m.reveals, m.memorised,
        m.panels, m.EndReported, GameObject.Find("Ball")!.transform.position.Y);

    // Phases: "slide" (the per-frame step moves a piece, another flies off and goes), "reveal" (a delayed call
    // during play), "memorise" (a timed routine), "panel" (an animation whose event sets the state), "end" (the end
    // animation, then the win), "drag" (a piece follows the finger during play), "fall" (physics).
    // Ways: how help is opened / closed. "button" is OpenTutorial / CloseTutorial, "layer" the layer pair's buttons,
    // "fade" the fade's OpenTutorial / CloseTutorial actions, "back" the back key in the game's form, "back-aware"
    // the back key in the tutorial-aware form.
    public static IEnumerable<object[]> Cases()
    {
        foreach (var phase in new[] { "slide", "reveal", "memorise", "panel", "end", "drag", "fall" })
            foreach (var way in new[] { "button/button", "button/back-aware", "fade/fade", "fade/back" })
                yield return new object[] { phase, way };
        // The layer pair's button acts only during play.
        foreach (var phase in new[] { "reveal", "drag", "fall" })
            foreach (var way in new[] { "layer/button", "layer/back", "layer/back-aware" })
                yield return new object[] { phase, way };
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void HelpHoldsThePhaseAndClosingGoesOnWhereItWas(string phase, string way)
    {
        var backKey = way.EndsWith("back-aware", StringComparison.Ordinal) ? BackKeyForm.TutorialAware : BackKeyForm.Layer;
        var (host, m) = ZZ_Scene.Open(0, tutorialSeen: true, ZZ_GameManager.Defaults with { BackKey = backKey });
        using (host)
        {
            host.RunFor(1f);
            Begin(m, phase);
            host.RunFor(0.3f);

            Open(host, m, way);
            Assert.True(m.IsHelpOpen);
            Assert.True(m.Tutorial!.activeSelf);
            Assert.Equal(0f, Time.timeScale);
            Assert.Equal(ZZ_InGameStatus.TutorialOpened, m.inGameStatus_);
            var held = LookAt(m);
            if (phase == "drag") m.finger = new Vector3(-3, 1, 0);
            host.RunFor(3f);
            Assert.Equal(held, LookAt(m));

            Close(host, m, way);
            Assert.False(m.IsHelpOpen);
            Assert.False(m.Tutorial.activeSelf);
            Assert.True(m.Game!.activeSelf);
            Assert.Equal(1f, Time.timeScale);
            Assert.Equal(LevelLayer.Game, m.activeLayer_);
            Assert.Equal(held.State, m.inGameStatus_);
            // Help took no time off the clock, and none twice (the fade's close takes its own moments).
            Assert.Equal(held.Remaining, m.clock_.Remaining, 1);

            host.RunFor(3f);
            AssertFinished(m, phase, held);
        }
    }

    private static void Begin(ZZ_GameManager m, string phase)
    {
        switch (phase)
        {
            case "slide": m.Slide(); break;
            case "reveal": m.Reveal(); break;
            case "memorise": m.Memorise(); break;
            case "panel": m.ChangePanel(); break;
            case "end": m.PlayEnd(); break;
            case "drag": m.dragging = true; m.finger = new Vector3(1, 1, 0); break;
        }
    }

    private static void Open(EngineHost host, ZZ_GameManager m, string way)
    {
        switch (way.Split('/')[0])
        {
            case "button": m.OpenTutorial(); break;
            case "layer": m.PressTutorialButton(); break;
            case "fade":
                m.FadeToChangeLayer(LevelAction.OpenTutorial);
                Assert.True(host.RunUntil(() => m.IsHelpOpen, 2f));
                break;
        }
        if (way.StartsWith("button", StringComparison.Ordinal)) Assert.Equal(LevelLayer.Game, m.activeLayer_);
        else Assert.Equal(LevelLayer.Tutorial, m.activeLayer_);
    }

    private static void Close(EngineHost host, ZZ_GameManager m, string way)
    {
        switch (way.Split('/')[1])
        {
            case "button" when way.StartsWith("button", StringComparison.Ordinal): m.CloseTutorial(); break;
            case "button": m.PressCloseTutorialButton(); break;
            case "fade":
                m.FadeToChangeLayer(LevelAction.CloseTutorial);
                Assert.True(host.RunUntil(() => !m.IsHelpOpen, 2f));
                break;
            default:
                host.InputState.Enqueue(new InputEvent(InputEventKind.KeyDown, default, KeyCode.Escape));
                host.Step();
                break;
        }
        Assert.Equal(ZZ_Scene.Name, SceneManager.GetActiveScene().name);
    }

    private static void AssertFinished(ZZ_GameManager m, string phase, Look held)
    {
        switch (phase)
        {
            case "slide":
                Assert.Equal(1, m.slides);
                Assert.True(m.flyer == null, "the flying piece is gone at the end of its slide");
                Assert.Equal(new Vector3(2, 0, 0), m.piece!.localPosition);
                break;
            case "reveal": Assert.Equal(1, m.reveals); break;
            case "memorise": Assert.Equal(1, m.memorised); break;
            case "panel": Assert.Equal(1, m.panels); break;
            case "end":
                Assert.True(VictoryController.Instance!.EndReported);
                Assert.True(VictoryController.Instance.isVictory);
                break;
            case "drag": Assert.Equal(new Vector3(-3, 1, 0), m.piece!.localPosition); break;
            case "fall": Assert.True(GameObject.Find("Ball")!.transform.position.Y < held.BallY - 1); break;
        }
        var expected = phase == "end" ? ZZ_InGameStatus.EndAnimation : ZZ_InGameStatus.Playing;
        Assert.Equal(expected, m.inGameStatus_);
    }

    /// <summary>Opens help from an Update, as a tap does: the rest of that frame still runs on its game time.</summary>
    private sealed class HelpTap : Behaviour
    {
        public ZZ_GameManager? Manager;
        public bool Armed;

        protected override void Update()
        {
            if (!Armed) return;
            Armed = false;
            Manager!.OpenTutorial();
        }
    }

    [Fact]
    public void AStateSetByAnAnimationEventInTheFrameHelpOpensIsKeptWhenItCloses()
    {
        var (host, m) = ZZ_Scene.Open(0, tutorialSeen: true);
        using (host)
        {
            host.RunFor(1f);
            var tap = new GameObject("Tap").AddComponent<HelpTap>();
            tap.Manager = m;
            m.ChangePanel();
            host.RunFor(0.45f);
            Assert.Equal(0, m.panels);
            tap.Armed = true;
            host.Step(0.1f); // help opens in Update; the animation passes its event later in the same frame
            Assert.True(m.IsHelpOpen);
            Assert.Equal(1, m.panels);
            Assert.Equal(ZZ_InGameStatus.Playing, m.PlayState);
            m.CloseTutorial();
            host.RunFor(2f);
            Assert.Equal(ZZ_InGameStatus.Playing, m.inGameStatus_);
            Assert.Equal(1, m.panels);
        }
    }

    [Fact]
    public void AWinDecidedAsHelpOpensStillReachesTheNextLevelAfterItCloses()
    {
        var (host, m) = ZZ_Scene.Open(0, tutorialSeen: true);
        using (host)
        {
            host.RunFor(1f);
            m.OpenTutorial();
            m.Finish(); // the last answer landed in the same frame
            Assert.True(m.EndReported);
            host.RunFor(12f);
            Assert.Same(m, ZZ_GameManager.Instance); // the hand-off waits with the level
            m.CloseTutorial();
            Assert.Equal(ZZ_InGameStatus.EndAnimation, m.inGameStatus_);
            Assert.True(host.RunUntil(() => ZZ_GameManager.Instance != null && ZZ_GameManager.Instance != m, 12f));
            Assert.Equal(1, PlayerPrefs.GetInt("game" + (int)Game.CorrectSide));
        }
    }

    [Fact]
    public void LeavingTheSceneWithHelpOpenGivesGameTimeBack()
    {
        var (host, m) = ZZ_Scene.Open(0, tutorialSeen: true);
        using (host)
        {
            host.RunFor(1f);
            m.OpenTutorial();
            Assert.Equal(0f, Time.timeScale);
            m.PressLevelSelectorButton();
            host.Step();
            Assert.Equal(GameScenes.MainMenu, SceneManager.GetActiveScene().name);
            Assert.Equal(1f, Time.timeScale);
            Assert.False(GamePause.IsHeld);
        }
    }

    [Theory]
    // the setting, and whether the level reads as running while help is open
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AGameMayHaveHelpStopItsRunningFlagUntilItCloses(bool stops, bool runningInHelp)
    {
        var (host, m) = ZZ_Scene.Open(0, tutorialSeen: true, ZZ_GameManager.Defaults with { HelpStopsRunning = stops });
        using (host)
        {
            host.RunFor(1f);
            Assert.True(m.isGameRunning);
            m.OpenTutorial();
            Assert.Equal(runningInHelp, m.isGameRunning);
            m.CloseTutorial();
            Assert.True(m.isGameRunning);
        }
    }
}
