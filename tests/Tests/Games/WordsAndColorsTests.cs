/*
 * Checks WordsAndColors from its rules up to whole levels: the answer is the ink a word is printed
 * in, not the colour it names. The first tests call the win rule, label drawing and sequence
 * building directly with fixed seeds, and the next ones read the shipped table and texts. The play
 * tests open the scene through Open, press buttons found by Buttons, and run the host for set
 * times to look just before and just after a timed change. In them sequenceIndex_ counts the words
 * shown so far, so the first word is on screen at 1 and Word reads the entry before it.
 */
using Mindsprout.Games.LevelPattern;
using Mindsprout.Games.WordsAndColors;
using Mindsprout.Shell;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Tests.Games;

public class WordsAndColorsTests
{
    /// <summary>
    /// Opens the game's scene as the menu would, with a stored level and the tutorial already seen; a table given as
    /// text replaces the shipped one and a palette the scene's, before the level opens on the first frame.
    /// </summary>
    internal static (EngineHost host, WC_GameManager m) Open(int storedLevel, string? table = null, WC_Color[]? palette = null, int seed = 5)
    {
        // The last argument receives the manager and changes its palette if one was given; without
        // one, the scene's own colours stay.
        return GameSceneHost.OpenLevelGame<WC_GameManager, WC_Level, WC_InGameStatus, WC_LevelLoader>(Game.WordsAndColors, WC_Scene.Build,
            storedLevel, "PP_WordsAndColorsTut", seed, "WC_Levels", table, m => { if (palette != null) m.AllColors_ = palette; });
    }

    /// <summary>
    /// Reads the container anew on each call, in child order. Call it again after a word change
    /// instead of keeping the list, so that the result belongs to the word on screen.
    /// </summary>
    internal static List<WC_ColorButton> Buttons(WC_GameManager m)
    {
        var list = new List<WC_ColorButton>();
        for (int i = 0; i < m.buttonContainer_!.childCount; i++) list.Add(m.buttonContainer_.GetChild(i).GetComponent<WC_ColorButton>()!);
        return list;
    }

    /// <summary>The word on screen now.</summary>
    internal static WC_ColorWord Word(WC_GameManager m) => m.currentLevel_!.sequence_[m.sequenceIndex_ - 1];

    // ---- rules ----

    [Theory]
    [InlineData(22, 11, true)]
    [InlineData(22, 12, false)]
    [InlineData(5, 2, true)]
    [InlineData(5, 3, false)]
    [InlineData(1, 1, false)]
    [InlineData(0, 0, true)]
    public void MoreWrongAnswersThanHalfTheWordsLose(int words, int errors, bool won) => Assert.Equal(won, WC_GameManager.IsWin(errors, words));

    /// <summary>
    /// Uses each name's enum value as its place in the shipped palette, so it relies on Create
    /// listing the colours in enum order. A name may be given twice to make a palette with a
    /// repeated entry.
    /// </summary>
    private static WC_Color[] Palette(params WC_GameColors[] names) =>
        names.Select(n => WC_Palette.Create()[(int)n]).ToArray();

    /// <summary>
    /// The count is the smaller of the wanted buttons and the different names, and at least 1: 12
    /// wanted of 11 names gives 11, 6 of 3 gives 3, and 0 gives 1.
    /// </summary>
    [Theory]
    [InlineData(6, 11, 6)]
    [InlineData(11, 11, 11)]
    [InlineData(12, 11, 11)]   // more buttons than names: capped
    [InlineData(6, 3, 3)]
    [InlineData(0, 11, 1)]
    public void AWordHasNoMoreButtonsThanThereAreNames(int wanted, int names, int buttons)
    {
        var palette = WC_Palette.Create().Take(names).ToArray();
        Assert.Equal(buttons, WC_Labels.ButtonsFor(wanted, palette));
    }

    [Fact]
    public void TwoEntriesOfOneNameCountOnce()
    {
        // Three entries but two names, so six wanted buttons come down to two. Counting entries
        // would allow three buttons, and two of them would need the same label.
        var palette = Palette(WC_GameColors.Red, WC_GameColors.Red, WC_GameColors.Blue);
        Assert.Equal(2, WC_Labels.DistinctNames(palette));
        Assert.Equal(2, WC_Labels.ButtonsFor(6, palette));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(11)]
    public void TheLabelsDifferAndExactlyOneNamesTheInk(int buttons)
    {
        var palette = WC_Palette.Create();
        var labels = new List<WC_GameColors>();
        var used = new List<WC_GameColors>();
        var slots = new HashSet<int>();
        for (int seed = 0; seed < 60; seed++)
        {
            var ink = (WC_GameColors)(seed % 11);
            // Both lists are passed in again for every seed, so Draw must empty them first;
            // otherwise the count below would fail on the second round. It returns the slot of the
            // right label.
            int right = WC_Labels.Draw(palette, ink, buttons, new RandomSource(seed), labels, used);
            slots.Add(right);
            Assert.Equal(buttons, labels.Count);
            Assert.Equal(buttons, labels.Distinct().Count());
            Assert.Equal(ink, labels[right]);
            Assert.Single(labels, ink);
            // The ink is entered in the used names before the others are drawn, which keeps it
            // from being drawn again as a wrong label.
            Assert.Equal(ink, used[0]);
        }
        Assert.Equal(buttons, slots.Count); // the right one may stand in any slot
    }

    [Fact]
    public void TheBackgroundIsNeverTheInkAndAWordMayNameItsOwnInk()
    {
        // With 400 words, the sequence is long enough for both kinds to turn up: words that name
        // their own ink and words that name another colour.
        var level = new WC_Level("x", 400, 6, 6, WC_GameType.HARD, LevelStatus.Locked, 0);
        level.CreateNewSequence(WC_Palette.Create(), new RandomSource(11));
        Assert.Equal(400, level.sequence_.Count);
        Assert.All(level.sequence_, w => Assert.NotEqual(w.fontColor_.colorName_, w.backColor_.colorName_));
        Assert.Contains(level.sequence_, w => w.nameColor_ == w.fontColor_);
        Assert.Contains(level.sequence_, w => w.nameColor_ != w.fontColor_);
        // A palette of one colour has nothing else to put behind the word.
        var lone = new WC_Level("y", 3, 6, 1, WC_GameType.HARD, LevelStatus.Locked, 0);
        lone.CreateNewSequence(Palette(WC_GameColors.Blue), new RandomSource(1));
        // With a single colour no differing background exists, so what matters is that the
        // sequence is still built in full and the search for another colour comes to an end.
        Assert.Equal(3, lone.sequence_.Count);
    }

    // ---- content ----

    [Fact]
    public void EveryShippedRowIsPlayableAndTheColumnsStandInTheirOrder()
    {
        using var host = EngineHost.CreateHeadless();
        var rows = WC_LevelLoader.Parse(Resources.Load<TextAsset>("WC_Levels")!.text);
        int names = WC_Labels.DistinctNames(WC_Palette.Create());
        Assert.Equal(11, names);
        Assert.True(rows.Count >= 30);
        // The row made for levels past the table is checked with the shipped ones, as it is played
        // in the same way.
        foreach (var r in rows.Append(WC_GameManager.PastTableRow(rows.Count)))
        {
            Assert.True(r.colorAmount_ >= 1, $"level {r.code_}: no words");
            // Two buttons are the least that offer a choice, and staying within the number of
            // names means that no shipped level has its buttons capped.
            Assert.InRange(r.buttonAmount_, 2, names);
            Assert.True(Enum.IsDefined(r.gameType_), $"level {r.code_}");
        }
        Assert.Equal((WC_GameType.EASY, 2), (rows[0].gameType_, rows[0].buttonAmount_));
        Assert.True(rows[0].colorAmount_ <= 6);
        Assert.Equal(WC_GameType.HARD, rows[^1].gameType_);
        // The values 5, 8, 3 and 2 all differ, so two columns read in the wrong order would show
        // up in the comparison. Game type 3 is HARD.
        var row = WC_LevelLoader.Parse("code,colorAmount,secsPerColor,gameType,buttonAmount\n1,5,8,3,2\n")[0];
        Assert.Equal((5, 8, WC_GameType.HARD, 2), (row.colorAmount_, row.secsPerColor_, row.gameType_, row.buttonAmount_));
    }

    [Fact]
    public void EveryColourNameIsTranslatedInEveryLanguage()
    {
        var texts = new Nimbari.Texts.TextsContainer();
        texts.Merge(File.ReadAllText(Path.Combine(ResourceStore.Locate(null)!, "Texts.csv")));
        var languages = texts.GetLanguages().ToList();
        // Fixes the number of languages, because the loop below checks just those it finds and
        // would pass unnoticed if one were lost.
        Assert.Equal(6, languages.Count);
        foreach (var name in Enum.GetValues<WC_GameColors>())
            foreach (var language in languages)
                Assert.False(string.IsNullOrWhiteSpace(texts.Find(language, WC_Color.TextCode(name))), $"{name} in {language}");
    }

    // ---- play ----

    [Theory]
    [InlineData(0, WC_GameType.EASY)]
    [InlineData(6, WC_GameType.MEDIUM)]
    [InlineData(13, WC_GameType.HARD)]
    public void OnlyHardLevelsShowTheBackgroundAndOnlyEasyOnesHavePlainButtons(int stored, WC_GameType type)
    {
        var (host, m) = Open(stored);
        using (host)
        {
            Assert.Equal(type, m.currentLevel_!.gameType_);
            var word = Word(m);
            // The text comes from nameColor_ and its ink from fontColor_. The right button further
            // down carries the name of fontColor_, so reading the word instead of looking at its
            // colour leads to a wrong answer.
            Assert.Equal(m.GetColorName(word.nameColor_.colorName_), m.ColorWord_!.text);
            Assert.Equal(word.fontColor_.color_, m.ColorWord_.color);
            Assert.Equal(type == WC_GameType.HARD, m.colorBackground_!.activeSelf);
            if (type == WC_GameType.HARD) Assert.Equal(word.backColor_.color_, m.colorBackground_.GetComponent<Image>()!.color);
            var buttons = Buttons(m);
            Assert.Equal(m.currentLevel_.buttonAmount_, buttons.Count);
            var right = Assert.Single(buttons, b => b.correctAnswer_);
            Assert.Equal(m.GetColorName(word.fontColor_.colorName_), right.txtNormal!.text);
            Assert.Equal(buttons.Count, buttons.Select(b => b.txtNormal!.text).Distinct().Count());
            foreach (var b in buttons)
            {
                var face = b.transform.GetChild(0).GetComponent<Image>()!;
                // Easy levels use the transparent sprite in plain white. The others use the
                // coloured sprite with a tint from the palette, and that tint need not match the
                // button's label.
                Assert.Same(type == WC_GameType.EASY ? m.transparentButtonSprite_ : m.colorButtonSprite_, face.sprite);
                if (type == WC_GameType.EASY) Assert.Equal(Color.white, face.color);
                else Assert.Contains(m.AllColors_, c => c.color_ == face.color);
            }
        }
    }

    [Fact]
    public void ARightAnswerBringsTheNextWordASecondLaterAndADoubleTapCountsOnce()
    {
        var (host, m) = Open(0);
        using (host)
        {
            var right = Buttons(m).Single(b => b.correctAnswer_);
            right.PressButton();
            // The second tap comes before any frame has run, so the first press itself must close
            // the word to more answers.
            right.PressButton();
            Assert.Equal(1, m.hits_);
            Assert.True(m.correctEffect!.activeSelf);
            // Child 0 is the button's face. After an answer the wrong buttons lose theirs at once
            // and the right one keeps its own.
            Assert.All(Buttons(m), b => Assert.Equal(b.correctAnswer_, b.transform.GetChild(0).gameObject.activeSelf));
            // The change is due at one second: at 0.9 s the first word must still stand, and at
            // 1.1 s the second must be there. An index of 2 also shows that the double tap did not
            // skip a word.
            host.RunFor(0.9f);
            Assert.Equal(1, m.sequenceIndex_);
            host.RunFor(0.2f);
            Assert.Equal(2, m.sequenceIndex_);
            Assert.False(m.correctEffect.activeSelf);
            Assert.Equal(1, m.hits_);
        }
    }

    [Fact]
    public void AWrongAnswerRevealsTheRightButtonThenBringsTheNextWord()
    {
        var (host, m) = Open(0);
        using (host)
        {
            var wrong = Buttons(m).First(b => !b.correctAnswer_);
            wrong.PressButton();
            Assert.Equal(WC_InGameStatus.Shaking, m.inGameStatus_);
            Assert.Equal(1, m.errors_);
            Assert.All(Buttons(m), b => Assert.Equal(b.correctAnswer_, b.transform.GetChild(0).gameObject.activeSelf));
            Buttons(m).Single(b => b.correctAnswer_).PressButton(); // too late: the reveal is running
            Assert.Equal(0, m.hits_);
            // The reveal ends first and the status returns to Playing while the old word is still
            // shown. The next word follows within the 0.25 s after that, with all the faces
            // visible again.
            host.RunFor(WC_Animations.RevealSeconds + 0.05f);
            Assert.Equal(WC_InGameStatus.Playing, m.inGameStatus_);
            Assert.Equal(1, m.sequenceIndex_);
            host.RunFor(0.25f);
            Assert.Equal(2, m.sequenceIndex_);
            Assert.True(Buttons(m).All(b => b.transform.GetChild(0).gameObject.activeSelf));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLastWordEndsTheLevelAWrongAnswerAtOnce(bool right)
    {
        // A table with a single word, so the first answer is also the last.
        var (host, m) = Open(0, "code,a,s,t,b\n1,1,6,1,2\n");
        using (host)
        {
            Buttons(m).First(b => b.correctAnswer_ == right).PressButton();
            // A wrong last answer reports the end within the press itself, while a right one first
            // waits out its second. One error in one word is more than half, so that level is
            // lost.
            Assert.Equal(!right, VictoryController.Instance!.EndReported);
            host.RunFor(1.05f);
            Assert.True(VictoryController.Instance.EndReported);
            Assert.Equal(right, VictoryController.Instance.isVictory);
            Assert.Equal(WC_InGameStatus.EndAnimation, m.inGameStatus_);
            // Runs past the time at which a reveal would end, to show that nothing sets the status
            // back to Playing once the level is over.
            host.RunFor(WC_Animations.RevealSeconds);
            Assert.Equal(WC_InGameStatus.EndAnimation, m.inGameStatus_);
        }
    }

    [Fact]
    public void ALevelWithoutWordsIsWonAtOnce()
    {
        // With zero words there are zero errors, which IsWin counts as a win. The end must come
        // while the level opens, as no button will ever be there to press.
        var (host, m) = Open(0, "code,a,s,t,b\n1,0,6,1,2\n");
        using (host)
        {
            Assert.True(VictoryController.Instance!.EndReported);
            Assert.True(VictoryController.Instance.isVictory);
            Assert.Empty(Buttons(m));
        }
    }

    [Fact]
    public void MoreButtonsThanNamesAreCappedWithAWarning()
    {
        // The capture starts before Open because the warning is written while the level opens.
        using var log = Debug.Capture();
        // Nine buttons are asked for, and the palette has four entries but three names because Red
        // is in it twice, so three are shown.
        var (host, m) = Open(0, "code,a,s,t,b\n1,4,6,2,9\n", Palette(WC_GameColors.Red, WC_GameColors.Blue, WC_GameColors.Red, WC_GameColors.Green));
        using (host)
        {
            Assert.Equal(3, m.ButtonCount);
            Assert.Equal(3, Buttons(m).Count);
            Assert.True(log.Contains("asks for 9 buttons but the palette has 3 colour names; showing 3"));
        }
    }

    [Theory]
    [InlineData(30)]
    [InlineData(90)]
    public void PastTheTableEveryLevelHas22WordsAndSixButtonsAndIsHard(int stored)
    {
        var (host, m) = Open(stored);
        using (host)
        {
            var l = m.currentLevel_!;
            // The code goes on counting with the stored level, while the words, buttons and type
            // stay the same however far past the table the level lies.
            Assert.Equal((LevelRecord.CodeFor(stored), 22, 6, WC_GameType.HARD), (l.code_, l.sequence_.Count, l.buttonAmount_, l.gameType_));
            Assert.Equal(6, Buttons(m).Count);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstLevelIsWonByRightAnswersAndLostByWrongOnes(bool right)
    {
        var (host, m) = Open(0);
        using (host)
        {
            int words = m.currentLevel_!.colorAmount_;
            for (int i = 0; i < words; i++)
            {
                // Waits until the game takes answers again, since a press during the pause after a
                // right answer or during a reveal is ignored. Three seconds is the limit for
                // either wait.
                Assert.True(host.RunUntil(() => m.TakesPresses, 3f));
                Buttons(m).First(b => b.correctAnswer_ == right).PressButton();
            }
            // After a right last answer the end comes a second later, so the result is read after
            // 1.1 s. Each press must have counted exactly once, as a hit or as an error.
            host.RunFor(1.1f);
            Assert.Equal(right ? (words, 0) : (0, words), (m.hits_, m.errors_));
            Assert.True(VictoryController.Instance!.EndReported);
            Assert.Equal(right, VictoryController.Instance.isVictory);
            Assert.Equal(right, m.victoryEffect!.activeSelf);
        }
    }
}
