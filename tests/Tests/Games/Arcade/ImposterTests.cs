/*
 * Checks the odd-picture game at two levels. Some tests call its static rules and its picture list
 * parser directly, with the log captured to see which errors are reported. The others open a Grid,
 * which runs the game's scene without a window, and play it with taps at screen positions,
 * stepping time by hand. The waits matter: a wrong tap blocks the grid briefly and a finished
 * round is followed by a pause, so a test must run the host past them before it taps or looks
 * again.
 */
using Mindsprout.Games.Imposter;
using Mindsprout.Shell;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.Games.Arcade;

public class ImposterTests
{
    /// <summary>
    /// One running game for one test. It is disposed with the test, and M is read after a first
    /// step of the host.
    /// </summary>
    private sealed class Grid : GameStage
    {
        public readonly DI_GameManager M;

        public Grid(int level = 0, int seed = 3)
            : base(Game.Imposter, DI_Scene.Build, level, DI_GameManager.FrameSettings.TutorialKey, seed)
        {
            Host.Step();
            M = DI_GameManager.Instance!;
        }

        /// <summary>
        /// Read afresh from the grid's children at each call, since a new round brings new cells. A
        /// list taken before the round changes must not be used after it.
        /// </summary>
        public List<DI_Button> Cells()
        {
            var t = M.gameGridLayout!.transform;
            var list = new List<DI_Button>();
            for (int i = 0; i < t.childCount; i++) list.Add(t.GetChild(i).GetComponent<DI_Button>()!);
            return list;
        }

        /// <summary>
        /// Single throws unless exactly one cell is correct, so each use also checks that the grid
        /// has one odd picture.
        /// </summary>
        public DI_Button Odd => Cells().Single(c => c.isCorrect);

        /// <summary>A finger on a cell: the odd one, or the n-th of the others.</summary>
        public void Tap(bool odd, int other = 0)
        {
            var cell = odd ? Odd : Cells().Where(c => !c.isCorrect).ElementAt(other);
            MenuRun.TapAt(Host, ((RectTransform)cell.transform).ScreenCenter);
        }

        /// <summary>Wrong taps on different cells, each after the short pause a wrong tap brings.</summary>
        public void Miss(int times)
        {
            for (int i = 0; i < times; i++)
            {
                // The index moves on because a cell already tapped wrongly takes no second tap;
                // repeating it would not add an error. The pause lets the blocker go before the
                // next tap.
                Tap(false, i);
                Host.RunFor(0.4f);
            }
        }
    }

    private static Sprite?[] Sprites(int n)
    {
        var list = new Sprite?[n];
        for (int i = 0; i < n; i++) list[i] = Sprite.FromPixels(1, 1, new Color32[1], "s" + i);
        return list;
    }

    /// <summary>
    /// Two sprites make a pair and three pairs a set, so the count kept is sprites / 6 * 3 in whole
    /// numbers. Ten sprites give five pairs, of which three stay and the rest is reported. An empty
    /// list gives no pairs and no error.
    /// </summary>
    [Theory]
    // sprites in the list, pairs kept, whether the list is reported as not whole
    [InlineData(0, 0, false)]
    [InlineData(1, 0, true)]
    [InlineData(5, 0, true)]
    [InlineData(6, 3, false)]
    [InlineData(7, 3, true)]
    [InlineData(10, 3, true)]
    [InlineData(180, 90, false)]
    public void OnlyWholeSetsOfThreePairsArePlayed(int sprites, int pairs, bool reported)
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        var list = Sprites(sprites);
        var built = DI_GameManager.BuildPairs(list);
        Assert.Equal(pairs, built.Count);
        // Pair k takes sprites 2k and 2k + 1, in that order: the first is the odd picture, the
        // second the common one.
        for (int k = 0; k < built.Count; k++) Assert.Equal((list[2 * k], list[2 * k + 1]), (built[k].sp1, built[k].sp2));
        Assert.Equal(reported, log.Entries.Any(e => e.Level == LogLevel.Error));
    }

    /// <summary>
    /// The grid starts at five by five, odd levels add a column and even ones a row, up to the
    /// caps. Level 5 has three more columns and two more rows, so 8 by 7. The int.MaxValue case
    /// makes sure that a huge level does not overflow into a wrong size.
    /// </summary>
    [Theory]
    // level, columns, rows (the caps at 8 each)
    [InlineData(0, 5, 5)]
    [InlineData(1, 6, 5)]
    [InlineData(2, 6, 6)]
    [InlineData(5, 8, 7)]
    [InlineData(6, 8, 8)]
    [InlineData(7, 8, 8)]
    [InlineData(500, 8, 8)]
    [InlineData(int.MaxValue, 8, 8)]
    public void TheGridGrowsAColumnThenARowUntilEightByEight(int level, int columns, int rows)
    {
        Assert.Equal((columns, rows), DI_GameManager.GridSize(level, 8, 8));
    }

    /// <summary>
    /// Below the number of sets the level is the set's index, so level 29 of 30 gives 29. From 30
    /// on the set is random within 0 to 29. More than ten different results in 200 draws show that
    /// it is not stuck, and a lone set can give only 0.
    /// </summary>
    [Fact]
    public void ASetPastTheEndOfThePairsIsDrawnForEachRoundAndStaysInside()
    {
        var random = new RandomSource(4);
        Assert.Equal(29, DI_GameManager.SetOf(29, 30, random));
        var drawn = new HashSet<int>();
        foreach (int level in new[] { 30, 31, 1000, int.MaxValue })
            for (int round = 0; round < 50; round++)
            {
                int s = DI_GameManager.SetOf(level, 30, random);
                Assert.InRange(s, 0, 29);
                drawn.Add(s);
            }
        Assert.True(drawn.Count > 10);
        Assert.Equal(0, DI_GameManager.SetOf(5, 1, random));
    }

    [Fact]
    public void EveryShippedPairIsTwoPicturesThatVisiblyDiffer()
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        var entries = DI_PictureList.Parse(Resources.Load<TextAsset>(DI_PictureList.Resource)!.text);
        var sprites = DI_PictureList.Load(entries);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
        Assert.Equal(entries.Count * 2, sprites.Length);
        // A count that is not a multiple of three would leave pairs outside the last whole set.
        Assert.True(entries.Count >= 90 && entries.Count % 3 == 0, $"{entries.Count} pairs");
        for (int k = 0; k < entries.Count; k++)
        {
            var a = sprites[2 * k]!.texture.GetPixels32();
            var b = sprites[2 * k + 1]!.texture.GetPixels32();
            Assert.Equal(a.Length, b.Length);
            int differ = 0;
            for (int i = 0; i < a.Length; i++)
            {
                // Alpha weighs double, so a pixel going from opaque to clear adds 510 by itself. A
                // shift of 40 in each of red, green and blue gives 120 and does not count yet; 41
                // in each does.
                int d = Math.Abs(a[i].r - b[i].r) + Math.Abs(a[i].g - b[i].g) + Math.Abs(a[i].b - b[i].b) + Math.Abs(a[i].a - b[i].a) * 2;
                if (d > 120) differ++;
            }
            // Even the finest differences change a good part of the picture (a mirrored picture that is nearly
            // symmetric would not).
            Assert.True(differ > a.Length / 25, $"line {entries[k].Line} ({entries[k].Odd} / {entries[k].Common}): {differ} pixels differ");
        }
    }

    [Theory]
    [InlineData("Animals/dog", "1 pictures instead of 2")]
    [InlineData("Animals/dog,Animals/cat,Animals/cow", "3 pictures instead of 2")]
    [InlineData("dog,Animals/cat", "'dog' is not a picture")]
    [InlineData("Animals/dog|wobble,Animals/cat", "'wobble' is not a change")]
    [InlineData("Animals/dog|flip|grey,Animals/cat", "more than one change")]
    public void AMalformedLineIsReportedWithItsNumberAndTheOthersAreKept(string bad, string problem)
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        var entries = DI_PictureList.Parse($"# pairs\nAnimals/fox,Animals/dog\n{bad}\nAnimals/tiger,Animals/cat # a comment\n", "DI_Pictures.csv");
        Assert.Equal(new[] { 2, 4 }, entries.Select(e => e.Line));
        var error = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("DI_Pictures.csv line 3", error.Text);
        Assert.Contains(problem, error.Text);
    }

    [Fact]
    public void AMissingPictureLeavesItsPairOutAndAnEmptyListPlaysTheBuiltInShapes()
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        var entries = DI_PictureList.Parse("Animals/fox,Animals/dog\nAnimals/nothing,Animals/cat\n");
        // Two entries are parsed, but the second loses both its pictures, including the one that
        // exists. Dropping half a pair would shift all later sprites out of step.
        Assert.Equal(2, DI_PictureList.Load(entries).Length);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("line 2: the picture Animals/nothing is missing"));
        Assert.Equal(3, DI_GameManager.BuiltInPairs().Count);
    }

    [Fact]
    public void LevelZeroPlaysItsThreePairsOnAFiveByFiveGrid()
    {
        using var g = new Grid();
        for (int round = 0; round < 3; round++)
        {
            Assert.Equal(round, g.M.ronda);
            var cells = g.Cells();
            Assert.Equal(25, cells.Count);
            Assert.Equal(5, g.M.gameGridLayout!.constraintCount);
            // Level 0 plays set 0, so the round number is directly the index of the pair.
            Assert.Same(g.M.pairList[round].sp1, g.Odd.image!.sprite);
            Assert.All(cells.Where(c => !c.isCorrect), c => Assert.Same(g.M.pairList[round].sp2, c.image!.sprite));
            Assert.True(g.M.setWidth);
            if (round < 2)
            {
                g.Tap(true);
                g.Host.RunFor(0.6f);
            }
        }
    }

    [Theory]
    // wrong taps before the odd one in each round ('-' the round is not played further), whether the level is won
    [InlineData(new[] { 0, 0, 0 }, true)]
    [InlineData(new[] { 5, 5, 5 }, true)]     // five wrong taps and then the right one still win a round
    [InlineData(new[] { 6, 6, 0 }, true)]     // rounds 0 and 1 lost, round 2 won: the level is won
    [InlineData(new[] { 0, 0, 6 }, false)]    // the sixth wrong tap of round 2 loses the level
    public void OnlyTheThirdRoundDecides(int[] misses, bool won)
    {
        using var g = new Grid();
        for (int round = 0; round < 3; round++)
        {
            g.Miss(misses[round]);
            // Six misses have already ended the round, so a tap on the odd cell would then fall
            // into the pause or the next round.
            if (misses[round] < DI_GameManager.WrongTapsToLose) g.Tap(true);
            if (round < 2)
            {
                Assert.False(VictoryController.Instance!.EndReported);
                g.Host.RunFor(0.6f);
                Assert.Equal(round + 1, g.M.ronda);
                // Errors start again from zero in each round; otherwise five misses in two rounds
                // would add up to a loss.
                Assert.Equal(0, g.M.errors);
            }
        }
        Assert.True(VictoryController.Instance!.EndReported);
        Assert.Equal(won, VictoryController.Instance.isVictory);
        Assert.Equal(won, g.M.victoryeffect!.activeSelf);
        Assert.True(g.M.finalBlocker!.activeSelf);
        // The end comes with the cheer or the encouragement.
        Assert.True(won ? FeedbackAudios.Instance!.prevRandPos >= 0 : FeedbackAudios.Instance!.prevRandNeg >= 0);
    }

    [Fact]
    public void TapsWhileTheNextRoundIsComingAreHeldUntilItIsBuilt()
    {
        using var g = new Grid();
        g.Tap(true);
        // Taps keep coming for the whole wait (five of a twelfth of a second): none of them ends the round again.
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(0, g.M.ronda);
            var cell = g.Odd;
            MenuRun.TapAt(g.Host, ((RectTransform)cell.transform).ScreenCenter);
            // The direct call goes around the blocker, so the game itself must refuse a second end
            // of the round, not just the cover over the grid.
            cell.Touch();
            g.Host.Step(0.05f);
        }
        g.Host.RunFor(0.3f);
        Assert.Equal(1, g.M.ronda);
        Assert.False(g.M.blocker!.activeSelf);
        // A long extra wait would bring out a second change of round that had been queued by the
        // extra taps.
        g.Host.RunFor(2f);
        Assert.Equal(1, g.M.ronda);
        Assert.False(VictoryController.Instance!.EndReported);
    }

    [Fact]
    public void AWrongTapHoldsTheGridAMomentAndTheCellGoes()
    {
        using var g = new Grid();
        var wrong = g.Cells().First(c => !c.isCorrect);
        MenuRun.TapAt(g.Host, ((RectTransform)wrong.transform).ScreenCenter);
        Assert.Equal(1, g.M.errors);
        Assert.True(g.M.blocker!.activeSelf);
        Assert.Equal("Shake", g.M.cameraShake!.GetCurrentState().name);
        Assert.False(wrong.GetComponent<Button>()!.interactable);
        g.Host.RunFor(0.4f);
        Assert.False(g.M.blocker.activeSelf);
        // The blocker is gone by now, so it is the disabled cell that keeps the error count at 1.
        MenuRun.TapAt(g.Host, ((RectTransform)wrong.transform).ScreenCenter);
        Assert.Equal(1, g.M.errors);
    }

    /// <summary>
    /// Level 30 is past the end only while the list holds at most 30 sets; if it grows, the level
    /// used here must grow with it.
    /// </summary>
    [Fact]
    public void ALevelPastThePairsPlaysARandomSetAnewInEachRound()
    {
        var sets = new HashSet<string>();
        for (int seed = 0; seed < 6; seed++)
        {
            using var g = new Grid(level: 30, seed: seed);
            Assert.Equal(8, g.M.gameGridLayout!.constraintCount);
            var rounds = new List<int>();
            for (int round = 0; round < 3; round++)
            {
                int k = g.M.pairList.FindIndex(p => ReferenceEquals(p.sp1, g.Odd.image!.sprite));
                // Pair k belongs to set k / 3 and round k % 3: pair 47 is set 15, round 2. A
                // picture not found gives -1 and fails here.
                Assert.Equal(round, k % 3);
                rounds.Add(k / 3);
                if (round < 2)
                {
                    g.Tap(true);
                    g.Host.RunFor(0.6f);
                }
            }
            sets.Add(string.Join(",", rounds));
        }
        // Different seeds must not all draw the same sets, and in at least one game the set must
        // change between rounds.
        Assert.True(sets.Count > 1);
        Assert.Contains(sets, s => s.Split(',').Distinct().Count() > 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBackKeyAndTheHomeButtonLeadToTheMenu(bool homeButton)
    {
        using var g = new Grid();
        if (homeButton) MenuRun.Tap(g.Host, "GameCanvas/Game/Content/TopBar/HomeButton");
        else
        {
            g.Host.InputState.Enqueue(new InputEvent(InputEventKind.KeyDown, default, KeyCode.Escape));
            g.Host.Step();
        }
        g.Host.Step();
        Assert.Equal(GameScenes.MainMenu, SceneManager.GetActiveScene().name);
        Assert.True(BRV_GameManager.Instance!.m_showInterstitial);
    }

    /// <summary>
    /// The moment at which help is opened: before any tap, in the pause after the first round is
    /// won, or after the third round has ended the level.
    /// </summary>
    public enum Phase { Round, NextRoundComing, Ended }

    [Theory]
    [InlineData(Phase.Round)]
    [InlineData(Phase.NextRoundComing)]
    [InlineData(Phase.Ended)]
    public void HelpOverTheGridLetsTheGameGoOnAndClosingItChangesNothing(Phase phase)
    {
        using var g = new Grid();
        if (phase == Phase.Ended)
            for (int r = 0; r < 2; r++)
            {
                g.Tap(true);
                g.Host.RunFor(0.6f);
            }
        if (phase != Phase.Round) g.Tap(true);
        g.M.OpenTutorial();
        // Help does not stop time, so a round that was on its way arrives while help is open.
        Assert.Equal(1f, Time.timeScale);
        g.Host.RunFor(0.6f);
        int round = g.M.ronda;
        Assert.Equal(phase == Phase.NextRoundComing ? 1 : phase == Phase.Ended ? 2 : 0, round);
        var odd = g.Odd;
        g.M.CloseTutorial();
        g.Host.RunFor(0.2f);
        // The same cell object shows that closing help did not build the grid anew.
        Assert.Same(odd, g.Odd);
        Assert.Equal(round, g.M.ronda);
        Assert.Equal(phase == Phase.Ended, VictoryController.Instance!.EndReported);
    }
}
