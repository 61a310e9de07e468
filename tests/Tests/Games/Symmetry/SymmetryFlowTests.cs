/*
 * Plays Symmetry on its real scene through SY_Play: Open loads a short table of quick levels
 * unless told otherwise, WaitForPlay runs the host until taps count, and Solve taps each cell to
 * its right value. Solve returns right after the last tap, so a test can look at the panel change
 * or the end before running on. Cells are rebuilt for the next panel, so references to them must
 * be fetched again after a change. A new SY_GameManager.Instance marks the reload after the end,
 * and PlayerPrefs holds the stored level. Checks shared with other games come from HelpOver,
 * MenuRun and ScreenTexts.
 */
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Mindsprout.Games.Symmetry;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.Symmetry;

/// <summary>Symmetry played on its scene: taps cycling the shapes, the five panels, the end, the row past the table and help.</summary>
public class SymmetryFlowTests
{
    [Fact]
    public void ACellToFillCyclesThroughTheShapesAndAShownCellNeverChanges()
    {
        var (host, m) = SY_Play.Open(0);
        using (host)
        {
            SY_Play.WaitForPlay(host, m);
            Assert.Equal(3, m.currentLevel_!.options_);
            // The right value of this cell is empty, so the values 1 to 3 on the way round are all
            // wrong and cannot complete the panel before the fourth tap.
            var fill = m.cells_.First(c => c.properties_.isInteractable_ && c.properties_.correctIndex_ == 0);
            var seen = new List<int>();
            for (int i = 0; i < 4; i++)
            {
                fill.PressElement();
                seen.Add(fill.properties_.index_);
                Assert.Equal(fill.properties_.index_ > 0, fill.shapeImg_!.enabled);
            }
            // Three shapes and the empty state make a cycle of four, with empty as 0.
            Assert.Equal(new[] { 1, 2, 3, 0 }, seen);
            // A shown cell that holds a shape is chosen, so that its picture must still be visible
            // after the refused tap.
            var shown = m.cells_.First(c => !c.properties_.isInteractable_ && c.properties_.correctIndex_ > 0);
            int before = shown.properties_.index_;
            shown.PressElement();
            Assert.Equal(before, shown.properties_.index_);
            Assert.True(shown.shapeImg_!.enabled);
        }
    }

    [Fact]
    public void ASolvedPanelShowsTheEffectAndTheNextPanelComesWhileTheClockRuns()
    {
        var (host, m) = SY_Play.Open(0);
        using (host)
        {
            SY_Play.Solve(host, m);
            Assert.Equal(SY_InGameStatus.ChangingPuzzle, m.inGameStatus_);
            Assert.True(m.correctEffect!.activeSelf);
            // Taken at the moment of solving, to compare with the clock once the next panel is
            // ready.
            float used = m.clock_.Elapsed;
            // Taps during the change only play their sound.
            var old = m.cells_[0];
            int value = old.properties_.index_;
            old.PressElement();
            Assert.Equal(value, old.properties_.index_);
            SY_Play.WaitForPlay(host, m);
            // The panel number counts from one, so 2 is the second panel.
            Assert.Equal(2, m.sequenceIndex_);
            Assert.NotSame(old, m.cells_[0]);
            Assert.True(m.clock_.Elapsed > used + SY_Animations.Rest, "the clock keeps running through the change");
        }
    }

    [Fact]
    public void APanelWithoutShapesIsCheckedOnlyAfterATap()
    {
        // Index 2 is the third quick row: no shapes to mirror and two shapes to choose from.
        var (host, m) = SY_Play.Open(2);
        using (host)
        {
            SY_Play.WaitForPlay(host, m);
            // Every right value is empty, so the untouched panel already matches its mirror; it
            // must not count as solved until a tap triggers the check.
            Assert.All(m.cells_, c => Assert.Equal(0, c.properties_.correctIndex_));
            var cell = m.cells_.First(c => c.properties_.isInteractable_);
            // The cell goes from 0 to 1, which is wrong here, so play continues. With two shapes
            // the cycle is 0, 1, 2, 0.
            cell.PressElement();
            Assert.Equal(SY_InGameStatus.Playing, m.inGameStatus_);
            // Two more taps bring it round to empty again, and that solves it.
            cell.PressElement();
            cell.PressElement();
            Assert.Equal(SY_InGameStatus.ChangingPuzzle, m.inGameStatus_);
        }
    }

    [Theory]
    [InlineData(0, SY_Orientation.VERTICAL)]
    [InlineData(1, SY_Orientation.HORIZONTAL)]
    public void TheMirrorLineLiesAsTheLevelSays(int level, SY_Orientation orientation)
    {
        var (host, m) = SY_Play.Open(level);
        using (host)
        {
            SY_Play.WaitForPlay(host, m);
            Assert.Equal(orientation, m.currentLevel_!.orientation_);
            // VERTICAL stacks the halves one above the other, so the line between them lies across
            // and H_Line is the one shown; HORIZONTAL sets them side by side and shows V_Line.
            Assert.Equal(orientation == SY_Orientation.VERTICAL, m.H_Line!.activeSelf);
            Assert.Equal(orientation == SY_Orientation.HORIZONTAL, m.V_Line!.activeSelf);
            // The grid wraps by the whole panel's columns, not the half's: the first row keeps 3,
            // the second doubles 3 to 6.
            Assert.Equal(m.currentLevel_.PanelCols, m.panel_!.GetComponent<Sprout.UI.GridLayoutGroup>()!.constraintCount);
        }
    }

    [Fact]
    public void TheFifthSolvedPanelEndsTheLevelAtOnce()
    {
        var (host, m) = SY_Play.Open(0);
        using (host)
        {
            // Solve waits for play before it taps, so each pass sits out the change started by the
            // one before. Nothing waits after the fifth, so the end state is seen at once.
            for (int i = 0; i < 5; i++) SY_Play.Solve(host, m);
            Assert.Equal(SY_InGameStatus.EndAnimation, m.inGameStatus_);
            Assert.True(m.EndReported);
            Assert.True(VictoryController.Instance!.isVictory);
            Assert.False(m.H_Line!.activeSelf || m.V_Line!.activeSelf);
            // Five panels at 6 time units, doubled, give 60 s at full score; 90 s used would give
            // 50.
            Assert.Equal(LevelScore.TimeRamp(2f * 5 * 6, m.clock_.Elapsed), m.score_);
            Assert.Equal(GameTexts.ScoreText(m.score_), m.scoreText_!.text);
            // The animators need a frame to enter their winning state.
            host.Step();
            Assert.All(m.pinguinosWin, a => Assert.Equal("Win", a.GetCurrentState().name));
            Assert.True(host.RunUntil(() => SY_GameManager.Instance != m, 15f), "the hand-off reloads the level");
            // The win moved the stored level on from 0, and it is read only after the hand-off.
            Assert.Equal(1, PlayerPrefs.GetInt("game" + (int)Game.Symmetry));
        }
    }

    [Theory]
    [InlineData(32)]
    [InlineData(999)]
    public void AStoredLevelPastTheTablePlaysTheBuiltRowAndStaysStored(int stored)
    {
        // Passing null leaves out the quick table, whose three rows do not reach code 30.
        var (host, m) = SY_Play.Open(stored, table: null);
        using (host)
        {
            SY_Play.WaitForPlay(host, m);
            // The built row has a half of 4 × 8, which stacks to 4 × 16. Even 999 gives this row
            // with 20 shapes, not the larger one BuiltRow makes from number 60.
            Assert.Equal(("30", "4x16", 20), (m.currentLevel_!.code_, m.currentLevel_.PanelKey, m.currentLevel_.elements_));
            Assert.Equal(stored, PlayerPrefs.GetInt("game" + (int)Game.Symmetry));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SymmetryIsPlayedFromTheMenu(bool play)
    {
        using var host = MenuRun.Boot();
        MenuRun.OpenFromMenu(host, Game.Symmetry);
        // The manager belongs to the opened scene, so it can be fetched only after the menu has
        // led there.
        var m = SY_GameManager.Instance!;
        SY_Play.WaitForPlay(host, m);
        Assert.Equal("1", m.currentLevel_!.code_);
        if (!play)
        {
            // The game cannot be lost: a child who stops goes home with the home button, the level as it was.
            MenuRun.Tap(host, "GameCanvas/Game/TopBar/HomeButton");
            Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.MainMenu, 5f));
            Assert.Equal(0, PlayerPrefs.GetInt("game" + (int)Game.Symmetry));
            return;
        }
        for (int panel = 0; panel < m.sequenceLength_; panel++)
            SY_Play.Solve(host, m, c =>
            {
                // Cell positions are brought up to date first, because the tap goes to a point on
                // the screen and a stale layout would miss the cell.
                Sprout.UI.LayoutRebuilder.ForceRebuildLayoutImmediate(m.panel_!);
                MenuRun.TapAt(host, ((RectTransform)c.transform).ScreenCenter);
            });
        MenuRun.EndsAndReloads(host, Game.Symmetry, m, won: true);
    }

    // ---- the tutorial and help ----

    [Fact]
    public void TheFirstRunShowsTheTutorialAndItsCloseOpensTheLevel()
    {
        // With the tutorial unseen no panel is built until it closes; the empty cell list passed
        // to the helper checks that.
        var (host, m) = SY_Play.Open(0, tutorialSeen: false);
        using (host)
            HelpOver.FirstRun(host, m, m.PP_Symmetry, () => m.cells_.Count == 0, 1f, () => SY_Play.WaitForPlay(host, m));
    }

    // Phases: "play" (taps awaited), "change" (a panel solved, the change under way), "end" (the fifth solved).
    [Theory]
    [InlineData("play")]
    [InlineData("change")]
    [InlineData("end")]
    public void HelpHoldsThePhaseAndClosingGoesOnWhereItWas(string phase)
    {
        var (host, m) = SY_Play.Open(0);
        using (host)
        {
            switch (phase)
            {
                case "play": SY_Play.WaitForPlay(host, m); break;
                case "change":
                    SY_Play.Solve(host, m);
                    // Runs just past the rest and the first half of the animation, so help opens
                    // in the middle of the change.
                    host.RunFor(SY_Animations.Rest + SY_Animations.Half + 0.05f);
                    Assert.Equal(SY_InGameStatus.ChangingPuzzle, m.PlayState);
                    break;
                case "end":
                    for (int i = 0; i < 5; i++) SY_Play.Solve(host, m);
                    break;
            }
            // The snapshot joins the cell values into one string, so that two snapshots compare by
            // content; a list would compare by reference. In the play phase a cell is also pressed
            // under help, which must leave the snapshot as it was.
            HelpOver.Holds(host, m, SY_InGameStatus.TutorialOpened, () => (m.PlayState, m.sequenceIndex_, string.Concat(m.cells_.Select(c => c.properties_.index_))),
                5f, () => { if (phase == "play") m.cells_.First(c => c.properties_.isInteractable_).PressElement(); });

            HelpOver.Close(m);
            // After the fifth panel there is nothing left to solve, so going on means reaching the
            // reload.
            if (phase == "end")
            {
                Assert.True(host.RunUntil(() => SY_GameManager.Instance != m, 15f), "the hand-off reloads the level");
                return;
            }
            SY_Play.Solve(host, m);
            SY_Play.WaitForPlay(host, m);
            // Help during play leaves the first panel to solve, which leads to 2. Help during the
            // change comes after that panel, so the second is solved here and leads to 3.
            Assert.Equal(phase == "play" ? 2 : 3, m.sequenceIndex_);
        }
    }

    [Fact]
    public void TheStateThePanelChangeSetsWhileHelpIsOpenIsKeptWhenHelpCloses()
    {
        var (host, m) = SY_Play.Open(0);
        using (host)
        {
            SY_Play.Solve(host, m);
            // Help opens during ChangingPuzzle, so simply restoring the status found at opening
            // would leave the game stuck in the change.
            m.OpenTutorial();
            // The change's events land while help is open.
            m.ClearGamePanel();
            m.GenerateNextPanel();
            m.SetPlayingStatus();
            // The new status is kept aside while help is open and takes effect on closing.
            Assert.Equal(SY_InGameStatus.TutorialOpened, m.inGameStatus_);
            m.CloseTutorial();
            Assert.Equal(SY_InGameStatus.Playing, m.inGameStatus_);
            SY_Play.Solve(host, m);
            SY_Play.WaitForPlay(host, m);
            Assert.Equal(3, m.sequenceIndex_);
        }
    }

    [Fact]
    public void TheDemonstrationCellIsOneToFillOnEverySmallPanel()
    {
        var (host, m) = SY_Play.Open(0);
        using (host)
        {
            SY_Play.WaitForPlay(host, m);
            // A half of 3 × 2 has twelve cells: no cell 13 to tap.
            Assert.NotNull(m.tutoShape_);
            Assert.True(m.tutoShape_!.properties_.isInteractable_);
            // The status is set by hand to the tutorial's tapping step, so the press below is made
            // in the state the demonstration runs in.
            m.inGameStatus_ = SY_InGameStatus.TutorialMultiTap;
            int before = m.tutoShape_.properties_.index_;
            // The component is added to a bare object, so it has to find the demonstration cell
            // through the game and not through its own place in the scene.
            new GameObject("Demo").AddComponent<SY_MultitapTutoFunctions>().PressShape();
            Assert.NotEqual(before, m.tutoShape_.properties_.index_);
        }
    }

    [Theory]
    [MemberData(nameof(ScreenTexts.Languages), MemberType = typeof(ScreenTexts))]
    public void EveryTextFitsInEveryLanguage(SystemLanguage language)
    {
        // Opening with the tutorial unseen puts it on the screen already, so the first step has
        // nothing to do and the second closes it to reach play.
        var (host, m) = SY_Play.Open(0, tutorialSeen: false);
        using (host)
            ScreenTexts.FitAtEachStep(host, language, ("the tutorial", () => { }),
                ("play", () => { m.CloseTutorial(); SY_Play.WaitForPlay(host, m); }));
    }
}
