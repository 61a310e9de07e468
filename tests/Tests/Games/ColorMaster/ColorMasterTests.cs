/*
 * Drives the built ColorMaster scene on a headless host and checks what the player would see and
 * what is handed to VictoryController. Open starts a game at a stored level, Paint fills the row
 * in play, and PressCheck scores it. A full match or the tenth miss moves the state from Playing
 * to EndAnimation, and the result is reported only once that animation finishes. Palette and Paint
 * also serve the test that plays from the menu.
 */
using Mindsprout.Games.ColorMaster;
using Mindsprout.Games.LevelPattern;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.ColorMaster;

/// <summary>ColorMaster's scene on a headless host: painting, checking, the end animation, help over it, the back key and the level choice.</summary>
public class ColorMasterTests
{
    /// <summary>
    /// storedLevel counts from zero, so 0 plays the level with code 1. With tutorialSeen false no
    /// key is passed, and the first tutorial opens over the level.
    /// </summary>
    public static (EngineHost host, MM_GameManager m) Open(int storedLevel, bool tutorialSeen = true) =>
        GameSceneHost.OpenAndRun<MM_GameManager>(Game.ColorMaster, MM_Scene.Build, storedLevel, tutorialSeen ? "LeftRightTut" : null, 1.2f);

    /// <summary>
    /// Flattens the palette's one or two layout rows into a single list, first row first, so tests
    /// can index buttons without knowing the layout.
    /// </summary>
    public static List<MM_ColorButton> Palette(MM_GameManager m)
    {
        var list = new List<MM_ColorButton>();
        for (int r = 0; r < m.colorButtonContainer!.childCount; r++)
        {
            var row = m.colorButtonContainer.GetChild(r);
            for (int i = 0; i < row.childCount; i++) list.Add(row.GetChild(i).GetComponent<MM_ColorButton>()!);
        }
        return list;
    }

    /// <summary>Paints the current row with the colours, through the palette's buttons and the holes' taps.</summary>
    internal static void Paint(MM_GameManager m, IReadOnlyList<MM_Color> colours, Action<Sprout.Behaviour>? tap = null)
    {
        // Without a tap the handlers are called directly, which skips screen positions and hit
        // testing. The menu test passes a real tap instead. Anything that is not a colour button
        // is cast to a hole.
        tap ??= b => { if (b is MM_ColorButton cb) cb.ClickOnColor(); else ((MM_ColorHole)b).OnClick(); };
        var row = m.CurrentRow!;
        for (int i = 0; i < colours.Count; i++)
        {
            // The colour must be picked before the hole is tapped, because a hole takes the
            // selected colour. A colour missing from the palette makes First throw.
            tap(Palette(m).First(b => b.color == colours[i]));
            tap(row.colors[i]);
        }
    }

    [Fact]
    public void ALevelHasItsPaletteACodeOfDifferentColoursAndTenEmptyRows()
    {
        // Stored level 27 has 7 colours and 6 holes, so both layouts need two rows: 4 and 3 for
        // the palette, 3 and 3 for the result pegs.
        var (host, m) = Open(27);
        using (host)
        {
            var level = m.currentLevel_!;
            Assert.Equal((7, 6), (level.colorsAmount_, level.size_));
            var palette = Palette(m);
            Assert.Equal(7, palette.Select(b => b.color).Distinct().Count());
            Assert.Equal(new[] { 4, 3 }, Enumerable.Range(0, 2).Select(r => m.colorButtonContainer!.GetChild(r).childCount));
            var code = m.Code();
            Assert.Equal(6, code.Distinct().Count());
            Assert.All(code, c => Assert.Contains(c, palette.Select(b => b.color)));
            // The code stays covered while the game is in play.
            Assert.All(m.solutionColors, s => Assert.True(s.hidingImage!.activeSelf));
            Assert.Equal(10, m.chances.Length);
            Assert.All(m.chances, c => Assert.Equal(6, c.colors.Length));
            Assert.All(m.chances, c => Assert.Equal(new[] { 3, 3 }, Enumerable.Range(0, 2).Select(r => c.resultsContainer!.GetChild(r).childCount)));
            Assert.True(m.chances[0].colors.All(h => h.isInteractable));
            Assert.True(m.chances[1].colors.All(h => !h.isInteractable));
        }
    }

    [Fact]
    public void MeaninglessPaintingIsIgnoredAndTheCheckButtonComesOnceTheRowIsFull()
    {
        var (host, m) = Open(0);
        using (host)
        {
            var row = m.CurrentRow!;
            row.colors[0].OnClick(); // no colour picked
            Assert.Equal(MM_Color.NONE, row.colors[0].color);
            var palette = Palette(m);
            palette[0].ClickOnColor();
            m.chances[1].colors[0].OnClick(); // not the row in play
            Assert.Equal(MM_Color.NONE, m.chances[1].colors[0].color);
            // The colour picked before the ignored tap is still selected, so this hole can be
            // painted without picking again.
            row.colors[0].OnClick();
            row.colors[1].OnClick();
            // Two of three holes are filled, one short of what shows the button.
            Assert.False(row.checkButton!.activeSelf);
            row.colors[2].OnClick(); // the same colour in every hole is allowed
            Assert.True(row.isAllFilled);
            Assert.True(row.checkButton.activeSelf);
            palette[1].ClickOnColor();
            row.colors[0].OnClick(); // repainting keeps the check button
            Assert.Equal(palette[1].color, row.colors[0].color);
            Assert.True(row.checkButton.activeSelf);
            Assert.True(palette[1].selector!.activeSelf);
            Assert.False(palette[0].selector!.activeSelf);
            m.OpenTutorial();
            palette[2].ClickOnColor();
            row.colors[1].OnClick(); // not while help is open
            // The expected colour shows that the hole's tap was ignored and not just the pick: had
            // only the pick been dropped, the hole would now have the colour of palette[1].
            Assert.Equal(palette[0].color, row.colors[1].color);
            m.CloseTutorial();
        }
    }

    [Fact]
    public void PickingThePickedColourAgainPlaysNothingButKeepsItsButtonStandingOut()
    {
        var (host, m) = Open(0);
        using (host)
        {
            var palette = Palette(m);
            palette[1].ClickOnColor();
            // The second click must not act as a toggle, so Selected stays true and the colour
            // stays picked.
            palette[1].ClickOnColor();
            Assert.True(palette[1].anim!.GetBool("Selected"));
            Assert.False(palette[0].anim!.GetBool("Selected"));
            Assert.Equal(palette[1].color, m.selectedColor);
        }
    }

    [Fact]
    public void ARightRowWinsAfterTheEndAnimationAndTheOtherRowsSlideOut()
    {
        var (host, m) = Open(0);
        using (host)
        {
            Paint(m, m.Code());
            m.CurrentRow!.PressCheck();
            Assert.Equal(MM_InGameStatus.EndAnimation, m.PlayState);
            // CurrentRow still gives the winning row after the check, since a win does not move on
            // to the next one.
            Assert.All(m.CurrentRow.results, r => Assert.Equal(MM_ResultTypes.OK, r.result));
            Assert.False(m.canPickColor);
            // The score is the share of exact hits in the last row: 3 of 3 gives 100.
            Assert.Equal(100, m.score_);
            // The result is held back until the animation ends, so it must not be reported right
            // after the check.
            Assert.False(VictoryController.Instance!.EndReported);
            Assert.True(host.RunUntil(() => m.endAnimFinished, 2f));
            Assert.True(VictoryController.Instance.EndReported);
            Assert.True(VictoryController.Instance.isVictory);
            Assert.True(m.vicotryEffect!.activeSelf);
            Assert.Equal(m.endAnimEndY, m.chances[0].transform.localPosition.Y, 1);
            // Rows may leave to either side, so only the distance is compared.
            Assert.Equal(m.endAnimEndX, MathF.Abs(m.chances[1].transform.localPosition.X), 1);
            Assert.All(m.solutionColors, s => Assert.False(s.xImage!.activeSelf));
        }
    }

    [Fact]
    public void TenWrongRowsLoseAndTheCodeShowsACrossWhereTheLastRowWasWrong()
    {
        var (host, m) = Open(0);
        using (host)
        {
            var code = m.Code();
            var wrong = new[] { code[1], code[0], code[2] }; // one right, two misplaced
            for (int i = 0; i < 10; i++)
            {
                // A missed row moves play on to the next one, so the index follows the loop.
                Assert.Equal(i, m.currentChance);
                Paint(m, wrong);
                m.CurrentRow!.PressCheck();
                // Result pegs are sorted, not tied to holes: the third hole is the right one, yet
                // the OK peg comes first.
                Assert.Equal(new[] { MM_ResultTypes.OK, MM_ResultTypes.WRONG, MM_ResultTypes.WRONG }, m.chances[i].results.Select(r => r.result));
            }
            Assert.Equal(MM_InGameStatus.EndAnimation, m.PlayState);
            // One hole of three is right in the last row, which gives 33.
            Assert.Equal(33, m.score_);
            // Crosses, unlike the pegs, follow the holes: the first two colours are swapped and
            // get one, the third is right and gets none.
            Assert.Equal(new[] { true, true, false }, m.solutionColors.Select(s => s.xImage!.activeSelf));
            Assert.True(host.RunUntil(() => m.endAnimFinished, 2f));
            Assert.False(VictoryController.Instance!.isVictory);
            Assert.True(VictoryController.Instance.EndReported);
        }
    }

    [Theory]
    [InlineData("button")]
    [InlineData("back")]
    public void HelpOpenedDuringTheEndAnimationNeverKeepsTheLevelFromEnding(string way)
    {
        var (host, m) = Open(0);
        using (host)
        {
            Paint(m, m.Code());
            m.CurrentRow!.PressCheck();
            // Stops partway through the animation, so that help opens over an unfinished one.
            host.RunFor(0.4f);
            m.OpenTutorial();
            Assert.True(m.IsHelpOpen);
            // Three seconds is longer than the animation needs when left alone, so an unfinished
            // end here shows that open help holds it.
            host.RunFor(3f);
            Assert.False(m.endAnimFinished);
            if (way == "button") m.CloseTutorial();
            else GameSceneHost.Back(host);
            Assert.False(m.IsHelpOpen);
            Assert.Equal(LevelLayer.Game, m.activeLayer_);
            // Closing help must return to EndAnimation and not to Playing, or the won row would be
            // open to play again and the end would not come.
            Assert.Equal(MM_InGameStatus.EndAnimation, m.inGameStatus_);
            Assert.True(host.RunUntil(() => VictoryController.Instance!.EndReported, 2f));
            Assert.True(VictoryController.Instance!.isVictory);
        }
    }

    [Theory]
    [InlineData(30)]
    [InlineData(45)]
    public void AStoredLevelPastTheTablePlaysTheLastRow(int stored)
    {
        var (host, m) = Open(stored);
        using (host)
        {
            // The table has 30 rows and lvlNumber counts from zero, so stored levels 30 and 45
            // both end at index 29, code 30.
            Assert.Equal("30", m.currentLevel_!.code_);
            Assert.Equal(29, m.lvlNumber);
            // The app manager keeps the higher level it has.
            Assert.Equal(stored, PlayerPrefs.GetInt("game" + (int)Game.ColorMaster));
        }
    }

    [Fact]
    public void TheBackKeyClosesTheFirstTutorialAndOpensTheLevelThenLeaves()
    {
        var (host, m) = Open(0, tutorialSeen: false);
        using (host)
        {
            Assert.True(m.Tutorial!.activeSelf);
            // The same key does two jobs: with the tutorial open it closes it and stores that it
            // was seen, and only the next press leaves for the menu.
            GameSceneHost.Back(host);
            Assert.False(m.Tutorial.activeSelf);
            Assert.Equal(1, PlayerPrefs.GetInt("LeftRightTut"));
            // The level needs a moment to open after the tutorial closes before its state is
            // Playing.
            host.RunFor(1f);
            Assert.Equal(MM_InGameStatus.Playing, m.inGameStatus_);
            GameSceneHost.Back(host);
            Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.MainMenu, 3f));
        }
    }
}
