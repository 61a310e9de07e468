/*
 * Tests the colour tower game on two levels. The static rules in CT_Towers (sizes, sample, wrong
 * options, layout) are called directly with a seeded or rigged random source, while the play tests
 * open the scene through Table and work on its manager M. In play, a stored level gives the sizes,
 * the sample is kept in solucionColoresId, and the option buttons carry a tower each with
 * isCorrect marking the match. A tap is answered at once, but the next sequence or the reported
 * end comes only after the host has run about a second, so tests must let time pass between
 * answers.
 */
using Mindsprout.Games.TowerOfColors;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.Arcade;

public class TowerOfColorsTests
{
    /// <summary>A generator that always draws the highest value it may: the backward shuffle then leaves a list as it is.</summary>
    private sealed class Highest : System.Random
    {
        /// <summary>
        /// Next(7) gives 6, so a backward shuffle swaps the last item with itself, and so on down.
        /// The Max keeps Next(0) at 0 instead of -1.
        /// </summary>
        public override int Next(int maxValue) => Math.Max(0, maxValue - 1);
        public override int Next(int minValue, int maxValue) => Math.Max(minValue, maxValue - 1);
    }

    private sealed class Table : GameStage
    {
        public readonly CT_GameManager M;

        public Table(int level = 0, int seed = 5, Action<CT_GameManager>? change = null)
            : base(Game.TowerOfColors, () =>
            {
                // The build comes first because the change needs a manager to find. Its edit must
                // be in place before the manager checks its colour ids.
                CT_Scene.Build();
                change?.Invoke(EngineObject.FindObjectOfType<CT_GameManager>()!);
            }, level, CT_GameManager.FrameSettings.TutorialKey, seed)
        {
            Host.Step();
            M = CT_GameManager.Instance!;
        }

        public List<CT_OptionButton> Options()
        {
            // This is a snapshot in child order, so an index in it is the option's place on
            // screen. Fetch it again for each sequence instead of keeping it.
            var t = M.zonaOpciones!.transform;
            var list = new List<CT_OptionButton>();
            for (int i = 0; i < t.childCount; i++) list.Add(t.GetChild(i).GetComponent<CT_OptionButton>()!);
            return list;
        }

        /// <summary>Taps the right or a wrong option with a finger and waits for the next sequence.</summary>
        public void Answer(bool right)
        {
            // First throws when no such option exists, so a broken sequence fails here and not
            // later as a missed tap.
            var option = Options().First(o => o.isCorrect == right);
            MenuRun.TapAt(Host, ((RectTransform)option.transform).ScreenCenter);
            Host.RunFor(1.1f);
        }
    }

    /// <summary>
    /// The rows stand on both sides of each step (2 and 3, 5 and 6, 9 and 10, 12 and 13), and
    /// options are one more than layers in each of them. A negative level gets the smallest size.
    /// </summary>
    [Theory]
    // level, layers, options
    [InlineData(0, 3, 4)]
    [InlineData(2, 3, 4)]
    [InlineData(3, 4, 5)]
    [InlineData(5, 4, 5)]
    [InlineData(6, 5, 6)]
    [InlineData(9, 5, 6)]
    [InlineData(10, 6, 7)]
    [InlineData(12, 6, 7)]
    [InlineData(13, 7, 8)]
    [InlineData(500, 7, 8)]
    [InlineData(-4, 3, 4)]
    public void LayersAndOptionsGrowWithTheLevelUntilThirteen(int level, int layers, int options)
    {
        Assert.Equal((layers, options), CT_Towers.Sizes(level));
    }

    /// <summary>
    /// WrongOption reorders the shared id list, so a sample that were only a view of it would
    /// change with it. The 8 distinct ids at the end show that reordering neither loses nor doubles
    /// one.
    /// </summary>
    [Fact]
    public void TheSampleIsACopyThatLaterShufflesOfTheIdsLeaveAlone()
    {
        var random = new RandomSource(1);
        var ids = Enumerable.Range(0, 8).ToList();
        var sample = CT_Towers.Sample(ids, 5, random);
        var kept = sample.ToList();
        for (int i = 0; i < 20; i++) CT_Towers.WrongOption(ids, sample, random);
        Assert.Equal(kept, sample);
        Assert.Equal(8, ids.Distinct().Count());
    }

    /// <summary>
    /// With 7 layers from 7 ids, sample and wrong option hold the same colours, so Differs has to
    /// compare them place by place. A chance match is 1 in 5040 there, which is why the next test
    /// forces one.
    /// </summary>
    [Theory]
    [InlineData(3, 8)]
    [InlineData(7, 8)]
    [InlineData(7, 7)]  // every draw is the same seven colours in some order
    public void AWrongOptionAlwaysDiffersFromTheSample(int layers, int idCount)
    {
        var random = new RandomSource(11);
        var ids = Enumerable.Range(0, idCount).ToList();
        for (int round = 0; round < 300; round++)
        {
            var sample = CT_Towers.Sample(ids, layers, random);
            var wrong = CT_Towers.WrongOption(ids, sample, random);
            Assert.Equal(layers, wrong.Count);
            Assert.True(CT_Towers.Differs(wrong, sample));
        }
    }

    /// <summary>
    /// With Highest each redraw gives 0 to 6 in order again, equal to the sample, so redrawing
    /// alone could never succeed. The fallback must change two places and keep the same set of
    /// colours, which the two last checks test separately.
    /// </summary>
    [Fact]
    public void AWrongOptionThatKeepsComingOutLikeTheSampleSwapsTwoLayersInstead()
    {
        var random = new RandomSource(new Highest());
        var ids = Enumerable.Range(0, 7).ToList();
        var sample = CT_Towers.Sample(ids, 7, random);
        Assert.Equal(ids, sample);
        var wrong = CT_Towers.WrongOption(ids, sample, random);
        Assert.Equal(2, wrong.Where((id, i) => id != sample[i]).Count());
        Assert.Equal(sample.OrderBy(i => i), wrong.OrderBy(i => i));
    }

    /// <summary>
    /// The numbers fit two columns and as many rows as needed, with the smaller of the two possible
    /// sides taken. Eight options make 4 rows: (920 - 3 × 26) / 4 = 210.5. Four make 2 rows, where
    /// the height would allow 447 but the width only (900 - 26) / 2 = 437.
    /// </summary>
    [Theory]
    // grid width, height, spacing, options, the cells' side
    [InlineData(900, 920, 26, 8, 210.5f)]
    [InlineData(900, 920, 26, 5, 289.33f)]
    [InlineData(900, 920, 26, 4, 437f)]   // two cells as tall as the grid would not fit side by side
    [InlineData(400, 920, 26, 4, 187f)]
    public void TheOptionsCellsAreAsTallAsTheGridAllows(float width, float height, float spacing, int options, float side)
    {
        Assert.Equal(side, CT_Towers.CellSide(width, height, spacing, options), 2);
    }

    /// <summary>
    /// The rows fit cell × (element + 1) / layers, less a margin of 9 - layers. For 437, 4 layers
    /// and element 1 that is 218.5 - 5 = 213.5. Element 0 is the smallest square.
    /// </summary>
    [Theory]
    // cell side, layers, element, the square's side
    [InlineData(210, 3, 0, 64f)]
    [InlineData(210, 3, 2, 204f)]
    [InlineData(210, 7, 0, 28f)]
    [InlineData(210, 7, 6, 208f)]
    [InlineData(437, 4, 1, 213.5f)]
    public void AnOptionsSquaresGrowFromTheTopLayerOut(float cell, int layers, int element, float side)
    {
        Assert.Equal(side, CT_Towers.SquareSide(cell, layers, element), 2);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(9)]
    [InlineData(13)]
    [InlineData(40)]
    public void ASequenceShowsTheSampleAndOneMatchingOptionAmongDifferentOnes(int level)
    {
        using var t = new Table(level);
        var (layers, options) = CT_Towers.Sizes(level);
        var m = t.M;
        Assert.Equal(layers, m.solucionColoresId.Count);
        Assert.Equal(layers, m.solucionColoresId.Distinct().Count());
        // The sample's child 0 is the bottom layer.
        var slots = m.muestra!.transform;
        // The slots are a fixed set, so those beyond the tower's height must be switched off, not
        // just left without a picture.
        for (int i = 0; i < slots.childCount; i++)
        {
            Assert.Equal(i < layers, slots.GetChild(i).gameObject.activeSelf);
            // solucionColoresId runs from the top layer down while the slots run from the bottom
            // up, hence the flipped index: with 3 layers, slot 0 shows entry 2.
            if (i < layers)
                Assert.Same(m.coloresPilaSP[m.solucionColoresId[layers - 1 - i]], slots.GetChild(i).GetComponent<Sprout.UI.Image>()!.sprite);
        }
        // Taller towers are shrunk to fit: 3 layers give about 0.829 and 7 give 0.6.
        Assert.Equal(1f - 0.4f * Math.Min(layers / 7f, 1f), slots.localScale.X, 4);
        var all = t.Options();
        Assert.Equal(options, all.Count);
        var right = Assert.Single(all, o => o.isCorrect);
        Assert.Equal(m.solucionColoresId, right.tower);
        Assert.All(all.Where(o => !o.isCorrect), o => Assert.True(CT_Towers.Differs(o.tower, m.solucionColoresId)));
        // Squares from the bottom layer to the top one, so the top one is drawn last, on top.
        var squares = right.transform.Find("Squares")!;
        Assert.Equal(layers, squares.childCount);
        Assert.Equal(m.coloresPila[m.solucionColoresId[0]], squares.GetChild(layers - 1).GetComponent<Sprout.UI.Image>()!.color);
    }

    /// <summary>
    /// The place depends on the seed, so up to 40 scenes are opened until all four places of level
    /// 0 have been seen. A draw that left out the last place would end with only three.
    /// </summary>
    [Fact]
    public void TheRightOptionCanStandAnywhereTheLastPlaceIncluded()
    {
        var seen = new HashSet<int>();
        for (int seed = 0; seed < 40 && seen.Count < 4; seed++)
        {
            using var t = new Table(seed: seed);
            seen.Add(t.Options().FindIndex(o => o.isCorrect));
        }
        Assert.Equal(new[] { 0, 1, 2, 3 }, seen.OrderBy(i => i));
    }

    /// <summary>
    /// Two errors still win and three lose, wherever they fall. Wrong answers use up a turn too, so
    /// WRWR ends at its fourth answer, while RRRWR goes on because its fourth is wrong.
    /// </summary>
    [Theory]
    // the answers in order (R right, W wrong), whether the level is won; the errors of every sequence add up
    [InlineData("RRRR", true)]
    [InlineData("WRWR", true)]
    [InlineData("RRRWR", true)]
    [InlineData("WWWR", false)]
    [InlineData("WRWWR", false)]
    [InlineData("RRRWWWWR", false)]
    public void TheFourthAnswerAndEveryLaterOneEndsTheLevelWhenRight(string answers, bool won)
    {
        using var t = new Table();
        var fb = FeedbackAudios.Instance!;
        for (int i = 0; i < answers.Length; i++)
        {
            // Checked before each answer, so a level that ended too early fails at the answer
            // where it happened.
            Assert.False(VictoryController.Instance!.EndReported);
            bool right = answers[i] == 'R';
            int spoken = ((HeadlessBackend)t.Host.Backend).Recorder!.Played.Count;
            var option = t.Options().First(o => o.isCorrect == right);
            MenuRun.TapAt(t.Host, ((RectTransform)option.transform).ScreenCenter);
            // Each answer is spoken to; the first three right ones also get a little cheer of their own.
            Assert.True(((HeadlessBackend)t.Host.Backend).Recorder!.Played.Count >= spoken + 2);
            Assert.Equal(i < 3 && right, t.M.sequenceVictory!.activeSelf);
            // The closing effect depends on the turn, not on the answer: in RRRWR it already shows
            // at the wrong fourth one.
            Assert.Equal(i >= 3, t.M.victoryEffect!.activeSelf);
            Assert.True(t.M.blocker!.activeSelf);
            t.Host.RunFor(1.1f);
        }
        Assert.True(VictoryController.Instance!.EndReported);
        Assert.Equal(won, VictoryController.Instance.isVictory);
        Assert.Equal(answers.Count(c => c == 'W'), t.M.errores);
        Assert.True(fb.prevRandPos >= 0 || !answers.Contains('R'));
    }

    /// <summary>
    /// The wrong option is tapped first and the right one while the blocker is up. secuenceNum
    /// drops by one per accepted answer, so 3 means that only the first tap was taken; a second
    /// would leave 2.
    /// </summary>
    [Fact]
    public void ASecondTapWhileTheAnswerIsShownIsHeldBack()
    {
        using var t = new Table();
        var options = t.Options();
        MenuRun.TapAt(t.Host, ((RectTransform)options.First(o => !o.isCorrect).transform).ScreenCenter);
        MenuRun.TapAt(t.Host, ((RectTransform)options.First(o => o.isCorrect).transform).ScreenCenter);
        Assert.Equal(3, t.M.secuenceNum);
        Assert.Equal(1, t.M.errores);
    }

    public enum Phase { Choosing, Answered, Ended }

    [Theory]
    [InlineData(Phase.Choosing)]
    [InlineData(Phase.Answered)]
    [InlineData(Phase.Ended)]
    public void HelpOverTheGameLetsItGoOnAndClosingItChangesNothing(Phase phase)
    {
        using var t = new Table();
        // Three full answers here and the tap below make the fourth, which ends the level.
        if (phase == Phase.Ended) for (int i = 0; i < 3; i++) t.Answer(true);
        if (phase != Phase.Choosing)
            MenuRun.TapAt(t.Host, ((RectTransform)t.Options().First(o => o.isCorrect).transform).ScreenCenter);
        // Each new sequence makes a new list, so comparing references later tells whether the game
        // moved on, even if the colours came out the same.
        var sample = t.M.solucionColoresId;
        int left = t.M.secuenceNum;
        t.M.OpenTutorial();
        // Help does not stop the clock in this game, so the 1.2 s below are enough for a pending
        // next sequence to arrive.
        Assert.Equal(1f, Time.timeScale);
        t.Host.RunFor(1.2f);
        // The game went on under the panel: an answered sequence was followed by the next one.
        Assert.Equal(phase == Phase.Answered, !ReferenceEquals(sample, t.M.solucionColoresId));
        var now = t.M.solucionColoresId;
        t.M.CloseTutorial();
        t.Host.RunFor(0.2f);
        Assert.Same(now, t.M.solucionColoresId);
        // The count had already dropped at the tap, before it was read, so neither the next
        // sequence nor closing help may lower it again.
        Assert.Equal(left, t.M.secuenceNum);
        Assert.Equal(phase == Phase.Ended, VictoryController.Instance!.EndReported);
    }

    [Fact]
    public void ColourIdsWithoutAPictureOrListedTwiceAreReportedAndLeftOut()
    {
        using var t = new Table(level: 20, change: m =>
        {
            // Id 3 is already in the list and 42 has no picture. The list grows by two and must be
            // back at 8 after the check, with 3 kept once; level 20 still gets its 7 layers.
            m.idBaseList.Add(3);
            m.idBaseList.Add(42);
        });
        Assert.Contains(t.Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("Colour id 42"));
        Assert.Contains(t.Log.Entries, e => e.Level == LogLevel.Error && e.Text.Contains("Colour id 3 is listed twice"));
        Assert.Equal(8, t.M.idBaseList.Count);
        Assert.Equal(7, t.M.solucionColoresId.Count);
    }

    [Fact]
    public void EveryColourIdHasItsSidePictureAndItsSquareColour()
    {
        using var t = new Table();
        // The tallest tower has 7 layers of different colours, so fewer ids could not fill it.
        Assert.True(t.M.idBaseList.Count >= 7);
        foreach (int id in t.M.idBaseList)
        {
            Assert.NotNull(t.M.coloresPilaSP[id]);
            Assert.Equal(1f, t.M.coloresPila[id].a);
        }
        // Every two colours are far enough apart to tell in a square a few millimetres wide.
        var colours = t.M.coloresPila;
        // The distance is the sum of the three channel differences, from 0 to 3. Two colours that
        // differ by 0.2 in green alone would fail. Starting b after a takes each pair once.
        for (int a = 0; a < colours.Count; a++)
            for (int b = a + 1; b < colours.Count; b++)
            {
                float d = MathF.Abs(colours[a].r - colours[b].r) + MathF.Abs(colours[a].g - colours[b].g) + MathF.Abs(colours[a].b - colours[b].b);
                Assert.True(d > 0.3f, $"colours {a} and {b} are too alike");
            }
    }
}
