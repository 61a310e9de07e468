/*
 * Runs the TapColors scene on a headless host and moves it on by stepping simulated time. Open
 * builds a level, then WaitForTurn and RepeatPhase alternate once per phase, because a showing has
 * to finish before taps count. The tests read the manager's status, score, progress dots and light
 * sprites, and count the tone sources held by the audio manager. Several helpers are shared with
 * the test that plays from the menu.
 */
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Mindsprout.Games.TapColors;
using Mindsprout.Shell;
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Games.TapColors;

/// <summary>TapColors' scene on a headless host: the countdown, the showings, taps, the end, help, the back key and the tones' sources.</summary>
public class TapColorsTests
{
    /// <summary>
    /// The preference key marks the tutorial as seen; passing null instead leaves it to open before
    /// the level.
    /// </summary>
    public static (EngineHost host, TC_GameManager m) Open(int storedLevel, bool tutorialSeen = true) =>
        GameSceneHost.OpenAndRun<TC_GameManager>(Game.TapColors, TC_Scene.Build, storedLevel, tutorialSeen ? "PP_TapColTut" : null, 1f);

    /// <summary>Sources the audio manager holds for the showings' tones.</summary>
    /// <summary>Counted after the frame's end, when what was given back is gone.</summary>
    public static int ManualSources(EngineHost host)
    {
        // This moves the game on by a frame, so a RunUntil condition has to use ManualSourcesNow,
        // which only looks.
        host.Step(1 / 60f);
        return ManualSourcesNow();
    }

    /// <summary>
    /// A tone's source is told apart by not looping and by a clip name starting with "tone", so the
    /// clips must keep that prefix for the counts to mean anything.
    /// </summary>
    private static int ManualSourcesNow() => AudioManager.Instance!.gameObject.GetComponents<AudioSource>().Count(s => !s.loop && s.clip != null && s.clip.name.StartsWith("tone", StringComparison.Ordinal));

    /// <summary>Waits for the child's turn.</summary>
    internal static void WaitForTurn(EngineHost host, TC_GameManager m) =>
        Assert.True(host.RunUntil(() => m.inGameStatus_ == TC_InGameStatus.Playing, 60f));

    /// <summary>Taps the colours of the phase in play (or a wrong one at a position) on the lights themselves.</summary>
    internal static void RepeatPhase(TC_GameManager m, Action<TC_ColorButtonScript> tap, int wrongAt = -1)
    {
        var level = m.currentLevel_!;
        // currentSequenceMax_ is the last index of the phase, not a length, hence the <=: it is 0
        // in the first phase, which takes one tap.
        for (int i = 0; i <= m.currentSequenceMax_; i++)
        {
            var colour = level.sequence_[i];
            // First finishes before colour is assigned, so the lambda still compares with the
            // right colour and picks a different one from the level's own set.
            if (i == wrongAt) colour = level.colors_.First(c => c != colour);
            tap(m.panel!.Light(colour)!);
            // The wrong tap ends the level, so the rest of the phase is not tapped.
            if (i == wrongAt) return;
        }
    }

    /// <summary>
    /// Calls the light's handlers directly, without going through screen input; the pointer goes up
    /// in the same frame, so the light is not held.
    /// </summary>
    private static void Press(TC_ColorButtonScript b)
    {
        b.PointerDown();
        b.PointerUp();
    }

    [Fact]
    public void TheCountdownEmptiesTheTimeBarThenTheFirstColourShows()
    {
        var (host, m) = Open(0);
        using (host)
        {
            Assert.Equal(TC_InGameStatus.Countdown, m.inGameStatus_);
            Assert.All(m.panel!.Lights(), l => Assert.Same(l.imageOnSP, l.image!.sprite));
            host.RunFor(1.5f);
            // The wide range shows the bar on its way down without tying the test to the
            // countdown's exact length.
            Assert.InRange(m.panel.TimeBar!.fillAmount, 0.1f, 0.9f);
            Press(m.panel.Light(m.currentLevel_!.sequence_[0])!); // taps in the countdown do nothing
            Assert.Equal(0, m.correctTaps_);
            Assert.True(host.RunUntil(() => m.inGameStatus_ == TC_InGameStatus.ModelSequence, 3f));
            Assert.All(m.panel.Lights(), l => Assert.Same(l.imageOffSP, l.image!.sprite));
            // Long enough for the first colour to be lit, and short enough that it has not gone
            // dark again.
            host.RunFor(1.05f);
            var first = m.panel.Light(m.currentLevel_.sequence_[0])!;
            Assert.Same(first.imageOnSP, first.image!.sprite);
            Assert.Equal(1, ManualSources(host));
            first.PointerDown(); // nor in a showing
            Assert.Equal(0, m.correctTaps_);
            // The help button is hidden during a showing and comes back with the child's turn.
            Assert.False(m.inGameTutotialButton!.activeSelf);
            WaitForTurn(host, m);
            Assert.True(m.inGameTutotialButton.activeSelf);
            Assert.Equal(0, ManualSources(host));
        }
    }

    [Fact]
    public void RepeatingEveryPhaseWinsWithFullMarksAndTheLightsDance()
    {
        var (host, m) = Open(0);
        using (host)
        {
            Assert.Equal(3, m.currentLevel_!.maxPhase_);
            for (int phase = 0; phase < 3; phase++)
            {
                WaitForTurn(host, m);
                RepeatPhase(m, Press);
            }
            // Phases of one, two and three colours make 1 + 2 + 3 = 6 taps.
            Assert.Equal(6, m.correctTaps_);
            Assert.Equal(100, m.score_);
            // The bar's dots show the three phases repeated.
            Assert.All(m.progress_!.dots_.Take(3), d => Assert.Equal(ProgressDots.Right, d.color));
            Assert.Equal(TC_InGameStatus.EndAnimation, m.inGameStatus_);
            Assert.True(VictoryController.Instance!.isVictory);
            Assert.True(m.victoryeffect!.activeSelf);
            // Samples one second of the dance frame by frame. A light is noted only when it alone
            // is lit and differs from the last one noted, so a light that stays on for many frames
            // counts once.
            var order = new List<TC_GameColors>();
            for (int f = 0; f < 60; f++)
            {
                host.Step(1 / 60f);
                var lit = m.panel!.Lights().Where(l => l.image!.sprite == l.imageOnSP).Select(l => l.color_).ToList();
                if (lit.Count == 1 && (order.Count == 0 || order[^1] != lit[0])) order.Add(lit[0]);
            }
            // One light at a time, each followed by the next of the set, round and round.
            var set = TC_Rules.ColorSet(TC_PanelModes.PANEL_4).ToList();
            // The remainder wraps the set round: after Green at index 3 comes (3 + 1) % 4 = 0,
            // Yellow.
            for (int i = 1; i < order.Count; i++) Assert.Equal(set[(set.IndexOf(order[i - 1]) + 1) % set.Count], order[i]);
            // Without this the loop above could pass with nothing to compare; three entries give
            // at least two steps.
            Assert.True(order.Count >= 3);
            Assert.Equal(0, ManualSources(host));
        }
    }

    /// <summary>
    /// phase counts from 0 and says how many phases are repeated rightly first. Four phases hold 10
    /// taps, so 4 right ones give 40.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]    // a wrong tap in phase 1
    [InlineData(3, 2, 1, 40)]   // phase 3 of 4, the second colour: 1 + 2 + 1 right taps
    public void AWrongTapLosesAtOnceWithTheShareOfRightTaps(int stored, int phase, int wrongAt, int score)
    {
        var (host, m) = Open(stored);
        using (host)
        {
            if (stored == 3) Assert.Equal(4, m.currentLevel_!.maxPhase_);
            for (int p = 0; p < phase; p++)
            {
                WaitForTurn(host, m);
                RepeatPhase(m, Press);
            }
            WaitForTurn(host, m);
            RepeatPhase(m, Press, wrongAt);
            Assert.Equal(score, m.score_);
            Assert.All(m.progress_!.dots_.Take(phase), d => Assert.Equal(ProgressDots.Right, d.color));
            // The dot after those already won belongs to the phase that failed; with phase 0 it is
            // the first, and the check above has no dots to look at.
            Assert.Equal(ProgressDots.Wrong, m.progress_.dots_[phase].color);
            Assert.Equal(TC_InGameStatus.EndAnimation, m.inGameStatus_);
            Assert.True(VictoryController.Instance!.EndReported);
            Assert.False(VictoryController.Instance.isVictory);
            var light = m.panel!.Lights().First();
            light.PointerDown();
            Assert.Equal(score, m.score_); // nothing counts after the end
        }
    }

    [Fact]
    public void ALightReleasedEarlyGoesDarkAtOnceAndOneHeldGoesDarkAfterAFifthOfASecond()
    {
        var (host, m) = Open(0);
        using (host)
        {
            // Phase 1: the light held down goes dark a fifth of a second after the press.
            WaitForTurn(host, m);
            // The first phase has a single colour, so this press also completes it and the next
            // turn is phase 2. The two looks, at 0.1 s and 0.25 s, fall on either side of the
            // fifth of a second.
            var held = m.panel!.Light(m.currentLevel_!.sequence_[0])!;
            held.PointerDown();
            host.RunFor(0.1f);
            Assert.Same(held.imageOnSP, held.image!.sprite);
            host.RunFor(0.15f);
            Assert.Same(held.imageOffSP, held.image.sprite);
            // Phase 2: the first light let go at once goes dark at once.
            WaitForTurn(host, m);
            var early = m.panel.Light(m.currentLevel_.sequence_[0])!;
            early.PointerDown();
            Assert.Same(early.imageOnSP, early.image!.sprite);
            // Only 0.05 s passes, well under a fifth of a second, so it is the release and not the
            // timer that darkens the light.
            host.Step(0.05f);
            early.PointerUp();
            Assert.Same(early.imageOffSP, early.image.sprite);
            // Phase 2 wants two taps, so one right tap leaves the turn open.
            Assert.Equal(TC_InGameStatus.Playing, m.inGameStatus_);
        }
    }

    [Theory]
    [InlineData(45, 8, 16)]
    [InlineData(75, 8, TC_Rules.MaxPhases)]
    public void AStoredLevelPastTheTableIsBuiltWithEightLights(int stored, int lights, int phases)
    {
        var (host, m) = Open(stored);
        using (host)
        {
            // Past the table the stored number itself becomes the level's code.
            Assert.Equal(stored.ToString(), m.currentLevel_!.code_);
            Assert.Equal(phases, m.currentLevel_.maxPhase_);
            Assert.Equal(lights, m.panel!.Lights().Count());
        }
    }

    // Every way a showing can be cut short gives its tone's source back: help, the back key, the home button, the end.
    [Theory]
    [InlineData("help")]
    [InlineData("back")]
    [InlineData("home")]
    [InlineData("defeat")]
    public void EveryToneSourceIsGivenBackOnEveryPath(string path)
    {
        // The level needs at least two phases, since the first is repeated to reach another
        // showing.
        var (host, m) = Open(5);
        using (host)
        {
            var audio = AudioManager.Instance!.gameObject;
            WaitForTurn(host, m);
            RepeatPhase(m, Press);
            // Into the next showing, with a light lit and sounding.
            Assert.True(host.RunUntil(() => ManualSourcesNow() == 1, 3f));
            switch (path)
            {
                // The tone must go as soon as help opens, and after two seconds of help the
                // showing must still lead on to the child's turn.
                case "help":
                    m.OpenTutorial();
                    Assert.Equal(0, ManualSources(host));
                    host.RunFor(2f);
                    m.CloseTutorial();
                    WaitForTurn(host, m);
                    break;
                case "back":
                    GameSceneHost.Back(host);
                    Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.MainMenu, 3f));
                    break;
                case "home":
                    m.PressHomeButton();
                    Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.MainMenu, 3f));
                    break;
                case "defeat":
                    // Ends the level directly, because taps do not count during a showing.
                    m.EndAnimation(true);
                    break;
            }
            // After "back" and "home" the menu scene is active, so this count also needs the audio
            // manager to outlive the game's scene.
            Assert.Equal(0, ManualSources(host));
            Assert.NotNull(audio);
        }
    }

    [Fact]
    public void ClosingHelpAfterTheEndLeavesTheLightsUntappable()
    {
        var (host, m) = Open(0);
        using (host)
        {
            WaitForTurn(host, m);
            RepeatPhase(m, Press, 0);
            // Help can still be opened after the end, so closing it must return to the end and not
            // to a turn.
            Assert.True(m.inGameTutotialButton!.activeSelf);
            m.OpenTutorial();
            m.CloseTutorial();
            Assert.Equal(TC_InGameStatus.EndAnimation, m.inGameStatus_);
            Assert.False(m.TakesTaps);
        }
    }

    [Fact]
    public void HelpDuringTheChildsTurnHoldsItAndTapsCountAgainAfter()
    {
        var (host, m) = Open(0);
        using (host)
        {
            WaitForTurn(host, m);
            m.PressTutorialButton();
            Assert.Equal(LevelLayer.Tutorial, m.activeLayer_);
            // This is the right colour, so a count that stays at 0 shows that help held the tap
            // back.
            Press(m.panel!.Light(m.currentLevel_!.sequence_[0])!);
            Assert.Equal(0, m.correctTaps_);
            GameSceneHost.Back(host); // closes the help (the tutorial is shown)
            Assert.Equal(LevelLayer.Game, m.activeLayer_);
            Assert.True(m.TakesTaps);
            // The same light is still the one expected: the tap made under help did not move the
            // sequence on.
            Press(m.panel.Light(m.currentLevel_.sequence_[0])!);
            Assert.Equal(1, m.correctTaps_);
        }
    }

    [Fact]
    public void TheFirstTutorialClosedByTheBackKeyOpensTheLevel()
    {
        var (host, m) = Open(0, tutorialSeen: false);
        using (host)
        {
            Assert.True(m.Tutorial!.activeSelf);
            GameSceneHost.Back(host);
            host.RunFor(1f);
            // Closing the tutorial stores the key that Open sets in advance for the other tests.
            Assert.Equal(1, PlayerPrefs.GetInt("PP_TapColTut"));
            Assert.Equal(TC_InGameStatus.Countdown, m.inGameStatus_);
        }
    }
}
