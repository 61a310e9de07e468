/*
 * Plays WordSearch in its real scene on a headless engine host and checks the outcome of finger
 * drags, finds, the win, help and the ways out, plus how words are chosen and level rows are read.
 * Most tests take a host and a manager from Open, which has already run the scene for 1.2 seconds,
 * and dispose the host when their block ends. From there a test keeps the stored level, calls
 * InitGame to build one again, or calls Lay to put known words in a known direction. Drag and
 * DragWord step the host once per pointer event, so an assert right after them sees the input
 * handled. InitGame and the tutorial methods are called outside a frame, so their later effects
 * need a Step or RunFor first.
 */
using Mindsprout.Games.LevelPattern;
using Mindsprout.Games.WordSearch;
using Mindsprout.Games.WordSearch.WS_Dictionaries;
using Mindsprout.Shell;
using Sprout;
using Sprout.UI;
using static Mindsprout.Tests.Games.WordSearch.WS_Play;

namespace Mindsprout.Tests.Games.WordSearch;

/// <summary>WordSearch played in its scene: the level chosen, the start of play, lines, finds, the win, the back key and help.</summary>
public class WordSearchTests
{
    // No two of these share a letter at the same place when laid over each other, and none reads the same backwards.
    private static readonly string[] Animals = { "HORSE", "TIGER", "ZEBRA", "SHEEP", "CAMEL", "SNAKE", "WHALE", "KOALA", "PANDA" };

    /// <summary>
    /// The stored number counts from zero and the codes from one, so stored 12 plays the row with
    /// code 13. Stored 30 and 40 both lie past the last row and play code 30, yet lvlNumber keeps
    /// the stored value instead of being cut down to the row.
    /// </summary>
    [Theory]
    // stored level: row played (its code), grid side
    [InlineData(0, "1", 7)]
    [InlineData(12, "13", 9)]
    [InlineData(30, "30", 10)]   // the table's length: row 29
    [InlineData(40, "30", 10)]
    public void TheStoredLevelPicksItsRowAndRowTwentyNinePastTheTable(int stored, string code, int side)
    {
        var (host, m) = Open(stored);
        using (host)
        {
            Assert.Equal(code, m.currentLevel_!.code_);
            Assert.Equal(stored, m.lvlNumber);
            Assert.Equal(side, m.WSG!.GRID_SIZE);
            // One child per cell: a side of 7 must give 49 children, so leftovers from an earlier
            // grid would show up here.
            Assert.Equal(side * side, m.gamePanel2!.childCount);
            Assert.Equal(m.wordAmount_, m.wordsPanel!.childCount);
            Assert.True(m.wordAmount_ >= 6);
            // The time is worked out from the words really in the grid, so a draw that places
            // fewer words also gives less time.
            Assert.Equal(m.wordAmount_ * m.currentLevel_.timePerWord_, m.levelTime_);
            Assert.Equal(m.WSG.wordList_[0].word_.subject_, m.subjectText_!.text);
        }
    }

    [Fact]
    public void PlayStartsOnTheFrameAfterTheLevelIsBuiltWithOneTextSizeForTheWholeList()
    {
        var (host, m) = Open(25);
        using (host)
        {
            // Open has already reached play, so the level is built a second time. With no step
            // after it, the asserts below see the state between building and the first frame:
            // countdown, panel hidden, labels fully transparent.
            m.InitGame();
            Assert.Equal(WS_InGameStatus.Countdown, m.inGameStatus_);
            Assert.False(m.gamePanel_!.activeSelf);
            var labels = Enumerable.Range(0, m.wordsPanel!.childCount).Select(i => m.wordsPanel.GetChild(i).Find("Text")!.GetComponent<Text>()!).ToList();
            Assert.All(labels, t => Assert.Equal(0f, t.color.a));
            host.Step();
            Assert.Equal(WS_InGameStatus.Playing, m.inGameStatus_);
            Assert.True(m.gamePanel_.activeSelf);
            Assert.All(labels, t => Assert.Equal(1f, t.color.a));
            // Best fit would let each label choose its own size, so a long word would look smaller
            // than a short one. The labels must end with best fit off and one common size, no
            // smaller than 40.
            Assert.Single(labels.Select(t => t.fontSize).Distinct());
            Assert.All(labels, t => Assert.False(t.resizeTextForBestFit));
            Assert.All(labels, t => Assert.True(t.fontSize >= 40, $"{t.text} at {t.fontSize}"));
            // The labels must follow the order of wordList_, because other tests take label 0 to
            // belong to wordList_[0].
            Assert.Equal(labels.Select(t => t.text), m.WSG!.wordList_.Select(p => p.word_.word_));
        }
    }

    /// <summary>
    /// Pairs each difficulty with each direction and states whether a word hidden that way may be
    /// found. The very easy level takes right and down, the easy one adds the two diagonals that
    /// run to the right, and the other two take every direction.
    /// </summary>
    public static IEnumerable<object[]> DirectionCases()
    {
        var all = Enum.GetValues<WS_Directions>();
        var easy = new[] { WS_Directions.RIGHT, WS_Directions.DOWN, WS_Directions.RIGHT_DOWN, WS_Directions.RIGHT_UP };
        foreach (var d in all) yield return new object[] { WS_Difficulty.VERY_EASY, d, d is WS_Directions.RIGHT or WS_Directions.DOWN };
        foreach (var d in all) yield return new object[] { WS_Difficulty.EASY, d, easy.Contains(d) };
        foreach (var d in all) yield return new object[] { WS_Difficulty.MEDIUM, d, true };
        foreach (var d in all) yield return new object[] { WS_Difficulty.HARD, d, true };
    }

    /// <summary>
    /// Lay hides the words in the given direction even when the level forbids it, so a forbidden
    /// word really stands in the grid and must stay unfound. What counts is how the word reads, not
    /// how the finger moves: a LEFT word on VERY_EASY dragged from its last letter moves the finger
    /// right and still finds nothing, while a RIGHT word dragged backwards is found.
    /// </summary>
    [Theory]
    [MemberData(nameof(DirectionCases))]
    public void AWordIsFoundFromEitherEndWhenItReadsInADirectionTheLevelAllows(WS_Difficulty difficulty, WS_Directions hidden, bool found)
    {
        var (host, m) = Open();
        using (host)
        {
            foreach (bool backwards in new[] { false, true })
            {
                // A new level and grid for each pass starts the count again, which is why the
                // second pass also expects 1 and not 2. The line count below likewise shows that
                // the first pass's line went with its grid.
                var g = Lay(m, difficulty, Only(hidden), "HORSE", "TIGER");
                DragWord(host, m, g.wordList_[0], backwards);
                Assert.Equal(found ? 1 : 0, m.SolvedWords_);
                // A find keeps its line; a line that finds nothing goes when the finger lifts.
                host.Step();
                Assert.Equal(found ? 1 : 0, m.linesPanel!.childCount);
            }
        }
    }

    [Fact]
    public void AFoundWordCountsOnceAndALineThatFindsNothingGoesOnRelease()
    {
        var (host, m) = Open();
        using (host)
        {
            var g = Lay(m, WS_Difficulty.MEDIUM, Only(WS_Directions.RIGHT), Animals);
            var horse = g.wordList_[0];
            DragWord(host, m, horse);
            Assert.Equal(1, m.SolvedWords_);
            var label = m.wordsPanel!.GetChild(0);
            Assert.True(label.Find("Image")!.gameObject.activeSelf);
            // The label's mark takes the line colour that was current when the word was found. The
            // index moves on afterwards, so it stands at 1 once colour 0 is used.
            Assert.Equal(WS_Scene.LineColours[0], label.Find("Image")!.GetComponent<Image>()!.color);
            Assert.True(label.Find("correctEffect")!.gameObject.activeSelf);
            Assert.Equal(1, m.lineColorIndex_);

            // The same word from its other end is a valid reading but already solved. It must add
            // nothing to the count and use up no colour, and its second line must be gone a frame
            // later, leaving the first one.
            DragWord(host, m, horse, backwards: true);
            Assert.Equal(1, m.SolvedWords_);
            Assert.Equal(1, m.lineColorIndex_);
            host.Step();
            Assert.Equal(1, m.linesPanel!.childCount);
            Assert.False(m.dragging);
        }
    }

    [Fact]
    public void ACellOffTheLineOrTheStartAgainLeavesTheLineAtItsLastGoodEnd()
    {
        var (host, m) = Open();
        using (host)
        {
            // A very easy grid has a side of 7, so HORSE fills columns c to c + 4 of one row, and
            // that row is between 0 and 6.
            var g = Lay(m, WS_Difficulty.VERY_EASY, Only(WS_Directions.RIGHT), "HORSE");
            var p = g.wordList_[0];
            var (r, c) = (p.startSquare_.row_, p.startSquare_.col_);
            // Picks a neighbouring row inside the grid: from row 6, the last one, it goes up to 5,
            // otherwise down. The cell at (below, c + 3) is one row and three columns from the
            // start, so no straight or diagonal line joins them.
            int below = r < 6 ? r + 1 : r - 1;
            // Right two cells, a cell off the line, back over the start, then on along the word.
            Drag(host, m, new[] { (r, c), (r, c + 1), (r, c + 2), (below, c + 3), (r, c + 2), (r, c) }, lift: false);
            var line = m.currentLine_!.GetComponent<WS_LineBehavior>()!;
            // The end must still be c + 2: neither the cell off the line nor the start cell may
            // move it. HOR alone solves nothing, so the count stays at 0.
            Assert.Equal(new WS_RowCol(r, c + 2), line.endPointPosition_);
            Assert.Equal(0, m.SolvedWords_);
            // With press off, the first event is a move and not a new finger down, so the held
            // line grows from c + 2 to c + 4 and the lift completes HORSE.
            Drag(host, m, new[] { (r, c + 3), (r, c + 4) }, press: false);
            Assert.Equal(1, m.SolvedWords_);
        }
    }

    [Fact]
    public void TheNinthFindWinsAfterEightColoursHaveBeenUsed()
    {
        var (host, m) = Open();
        using (host)
        {
            var g = Lay(m, WS_Difficulty.HARD, Only(WS_Directions.RIGHT), Animals);
            // Makes sure that all nine words found a place; with fewer, the win would come before
            // the ninth drag and the steps below would mean nothing.
            Assert.Equal(9, m.wordAmount_);
            // Every second word is dragged from its last letter, so finds from both ends count
            // towards the same win.
            for (int i = 0; i < 8; i++) DragWord(host, m, g.wordList_[i], backwards: i % 2 == 1);
            // Eight finds leave the index at 8, one past colours 0 to 7. The ninth find must cope
            // with that and still draw its line, which the count of nine lines below confirms.
            Assert.Equal(8, m.lineColorIndex_);
            Assert.False(VictoryController.Instance!.EndReported);
            DragWord(host, m, g.wordList_[8]);
            Assert.Equal(WS_InGameStatus.EndAnimation, m.inGameStatus_);
            Assert.True(VictoryController.Instance.EndReported && VictoryController.Instance.isVictory);
            Assert.True(m.victoryEffect!.activeSelf);
            Assert.Equal(9, m.linesPanel!.childCount);
            // The victory screen follows the game's 2.5 s and the hand-off's own 2 s.
            host.RunFor(4.3f);
            // The two waits together make 4.5 s. At 4.3 s the screen must still be hidden, and at
            // 4.7 s it must be up.
            Assert.False(VictoryController.Instance.VictoryScreen!.activeSelf);
            host.RunFor(0.4f);
            Assert.True(VictoryController.Instance.VictoryScreen.activeSelf);
            // No new line starts once the level is won.
            m.PressLetter(0, 0);
            Assert.False(m.dragging);
        }
    }

    [Fact]
    public void AWordListedTwiceInASubjectIsHiddenOnceSoTheLevelCanBeWon()
    {
        // A subject listing a word twice gives it once: the level can still be won.
        var d = new WS_Dictionary("t", "English\nABCDEFGHIJKLMNOPQRSTUVWXYZ\n#A\n" + string.Join("\n", Animals) + "\nHORSE\nTIGER\nMOUSE", 5, 12);
        // The subject has 12 entries, nine animals and three more, but HORSE and TIGER repeat,
        // which leaves 10 different words. Counting a repeat as its own word would ask for a find
        // that the grid cannot give.
        var (_, words) = WS_LevelWords.Choose(new[] { d }, SystemLanguage.English, WS_Difficulty.HARD, new RandomSource(1));
        Assert.Equal(10, words.Count);
        Assert.Equal(words.Count, words.Select(w => w.word_).Distinct().Count());
    }

    [Theory]
    // language, its own list loaded, warning
    [InlineData(SystemLanguage.German, false, "No word list for German; the level is played in English")]
    [InlineData(SystemLanguage.German, true, null)]
    [InlineData(SystemLanguage.Spanish, true, null)]
    public void ALanguageWithoutAListIsPlayedInEnglish(SystemLanguage language, bool ownList, string? warning)
    {
        var (host, m) = Open(0, language);
        using (host)
        {
            // The list is taken away after Open has built its level, and log capture starts after
            // that, so the warning checked below comes from the second InitGame.
            if (!ownList) m.dictionaryLoader_!.dictionaries_.RemoveAll(d => d.language_ == language);
            using var log = Debug.Capture();
            m.InitGame();
            Assert.Equal(ownList ? language : SystemLanguage.English, m.currentLevel_!.dictionary_!.language_);
            Assert.Equal(warning != null, log.Has("[WS_GameManager.InitGame] " + warning));
            Assert.True(m.wordAmount_ >= 6);
        }
    }

    /// <summary>
    /// Choose first looks for a subject in the asked language with ten words short enough for the
    /// grid, then falls back to English, and at last to the largest subject of the asked language.
    /// Each fallback logs its own line, and with no lists at all the dictionary is null and the
    /// word list empty.
    /// </summary>
    [Theory]
    // what the lists hold: the warning and error lines, and the list played
    [InlineData("no German subject fits", "No German subject has 10 words shorter than 7 letters; the level is played in English", null, SystemLanguage.English)]
    [InlineData("nothing fits", "No German subject has 10 words shorter than 7 letters; the level is played in English",
        "No subject of any list has 10 words shorter than 7 letters; the largest German subject is played", SystemLanguage.German)]
    [InlineData("no lists", null, "No word list is loaded; the grid has no words", null)]
    public void WhenNoSubjectFitsTheDrawEndsWithEnglishOrTheLargestSubject(string lists, string? warning, string? error, SystemLanguage? played)
    {
        // Two subjects of two words and one word, both far below ten. When English fails as well,
        // the larger one, Tiere, is played, which gives the count of 2 expected below.
        var german = new WS_Dictionary("de", "German\nABCDEFGHIJKLMNOPQRSTUVWXYZÄÖÜ\n#Tiere\nKATZE\nPFERD\n#Obst\nAPFEL", 5, 12);
        // Nine animals and MOUSE make exactly ten words of five letters, the smallest subject that
        // still satisfies a grid of side 7.
        var english = new WS_Dictionary("en", "English\nABCDEFGHIJKLMNOPQRSTUVWXYZ\n#Animals\n" + string.Join("\n", Animals) + "\nMOUSE", 5, 12);
        var shortEnglish = new WS_Dictionary("en", "English\nABCDEFGHIJKLMNOPQRSTUVWXYZ\n#Animals\nHORSE", 5, 12);
        var dictionaries = lists switch
        {
            "no German subject fits" => new[] { german, english },
            "nothing fits" => new[] { german, shortEnglish },
            _ => Array.Empty<WS_Dictionary>(),
        };
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        var (dictionary, words) = WS_LevelWords.Choose(dictionaries, SystemLanguage.German, WS_Difficulty.VERY_EASY, new RandomSource(1));
        Assert.Equal(played, dictionary?.language_);
        Assert.Equal(warning != null, warning != null && log.Has("[WS_GameManager.InitGame] " + warning));
        Assert.Equal(error != null, error != null && log.Has("[WS_GameManager.InitGame] " + error));
        Assert.Equal(lists switch { "no German subject fits" => 10, "nothing fits" => 2, _ => 0 }, words.Count);
    }

    [Fact]
    public void AGridWithoutWordsCanStillBeLeft()
    {
        var (host, m) = Open();
        using (host)
        {
            // Emptying the lists and building again gives a level with no words. The grid must
            // still have its 7 by 7 cells, and the back key must still lead out, since there is
            // nothing to find that could end it.
            m.dictionaryLoader_!.dictionaries_.Clear();
            m.InitGame();
            host.Step();
            Assert.Equal(0, m.wordAmount_);
            Assert.Equal(49, m.gamePanel2!.childCount);
            GameSceneHost.Back(host);
            Assert.Equal(GameScenes.MainMenu, SceneManager.GetActiveScene().name);
        }
    }

    /// <summary>
    /// Help and the first tutorial take the back key for themselves: the scene stays, the overlay
    /// closes and play goes on. With neither open, both ways out lead to the menu, also after a win
    /// while the end animation runs.
    /// </summary>
    [Theory]
    // way out, where: the scene after it, whether help is open
    [InlineData("back", "play", "MainMenu")]
    [InlineData("home", "play", "MainMenu")]
    [InlineData("back", "help", "WordSearch")]      // the back key closes help first
    [InlineData("back", "first run", "WordSearch")] // and the first tutorial, which opens the level
    [InlineData("back", "won", "MainMenu")]
    public void TheBackKeyAndTheHomeButtonLeadToTheMenu(string way, string where, string scene)
    {
        var (host, m) = Open(tutorialSeen: where != "first run");
        using (host)
        {
            if (where == "help") m.OpenTutorial();
            if (where == "won")
            {
                var g = Lay(m, WS_Difficulty.VERY_EASY, Only(WS_Directions.RIGHT), Animals);
                foreach (var p in g.wordList_) DragWord(host, m, p);
                Assert.True(VictoryController.Instance!.EndReported);
            }
            if (way == "back") GameSceneHost.Back(host);
            else
            {
                m.PressHomeButton();
                // The button is pressed outside a frame, so one step is needed before the active
                // scene can be read.
                host.Step();
            }
            Assert.Equal(scene, SceneManager.GetActiveScene().name);
            // Leaving for the menu must also set the app's interstitial flag, whichever way out
            // was taken.
            if (scene == GameScenes.MainMenu) Assert.True(BRV_GameManager.Instance!.m_showInterstitial);
            else
            {
                Assert.False(m.Tutorial!.activeSelf);
                Assert.False(m.IsHelpOpen);
                // After the first tutorial the level has yet to open, so play needs this time to
                // begin; after help it is simply resumed.
                host.RunFor(1f);
                Assert.Equal(WS_InGameStatus.Playing, m.inGameStatus_);
            }
        }
    }

    [Theory]
    // the phase help opens in
    [InlineData("countdown")]
    [InlineData("playing")]
    [InlineData("drawing")]
    [InlineData("won")]
    public void HelpOpenedInEachPhaseHoldsItAndClosingGoesOnWhereItWas(string phase)
    {
        var (host, m) = Open();
        using (host)
        {
            WS_WordSearchGenerator? g = null;
            // InitGame without a step leaves the level in its countdown. The other phases need
            // known words, so they use Lay.
            if (phase == "countdown") m.InitGame();
            else g = Lay(m, WS_Difficulty.VERY_EASY, Only(WS_Directions.RIGHT), Animals);
            // Draws three of the five letters and keeps the finger down, so help opens over an
            // unfinished line.
            if (phase == "drawing") Drag(host, m, CellsOf(g!.wordList_[0]).Take(3).ToList(), lift: false);
            if (phase == "won") foreach (var p in g!.wordList_) DragWord(host, m, p);
            // PlayState is the phase underneath help. While help is open inGameStatus_ reads
            // TutorialOpened, but PlayState must stay the same through two seconds of running with
            // the time scale at 0.
            var state = m.PlayState;
            int solved = m.SolvedWords_;

            m.OpenTutorial();
            Assert.Equal(WS_InGameStatus.TutorialOpened, m.inGameStatus_);
            Assert.False(m.isGameRunning);
            Assert.Equal(0f, Time.timeScale);
            host.RunFor(2f);
            Assert.Equal(state, m.PlayState);
            if (phase != "won")
            {
                // No line starts while help is open.
                var lines = m.linesPanel!.childCount;
                m.PressLetter(0, 0);
                Assert.Equal(lines, m.linesPanel.childCount);
            }

            m.CloseTutorial();
            Assert.True(m.isGameRunning);
            Assert.Equal(1f, Time.timeScale);
            host.Step();
            // One step after closing, an interrupted countdown has passed into play, while a won
            // level goes on with its end and does not return to play.
            var expected = phase == "won" ? WS_InGameStatus.EndAnimation : WS_InGameStatus.Playing;
            Assert.Equal(expected, m.inGameStatus_);
            if (phase == "drawing")
            {
                // The remaining two letters continue the line held since before help opened. No
                // new press is sent, so the find proves that the line and its start survived.
                Drag(host, m, CellsOf(g!.wordList_[0]).Skip(3).ToList(), press: false);
                Assert.Equal(solved + 1, m.SolvedWords_);
            }
            if (phase == "won")
            {
                // A new manager instance means that the scene was replaced after the win. By then
                // the stored level must have gone from 0 to 1.
                Assert.True(host.RunUntil(() => WS_GameManager.Instance != m, 15f));
                Assert.Equal(1, PlayerPrefs.GetInt("game" + (int)Game.WordSearch));
            }
        }
    }

    [Fact]
    public void TheFirstRunShowsTheTutorialAndItsCloseOpensTheLevelAndRemembersIt()
    {
        var (host, m) = Open(tutorialSeen: false);
        using (host)
        {
            Assert.True(m.Tutorial!.activeSelf);
            // No level exists behind the first tutorial; closing it is what opens level 1 and sets
            // the flag that marks it as seen.
            Assert.Null(m.currentLevel_);
            m.CloseTutorial();
            host.RunFor(1f);
            Assert.Equal(1, PlayerPrefs.GetInt(m.PP_WordSearch));
            Assert.Equal(LevelLayer.Game, m.activeLayer_);
            Assert.Equal(WS_InGameStatus.Playing, m.inGameStatus_);
            Assert.Equal("1", m.currentLevel_!.code_);
        }
    }

    /// <summary>
    /// The text is trimmed and put in capitals, so " chien " gives CHIEN. Anything that is not five
    /// letters long, such as CAT or the text for a missing key, falls back to TIGER.
    /// </summary>
    [Theory]
    [InlineData("PERRO", "PERRO")]
    [InlineData(" chien ", "CHIEN")]
    [InlineData("WS_EXAMPLE Key Not Found", "TIGER")]
    [InlineData("CAT", "TIGER")]
    public void TheTutorialShowsAFiveLetterExampleWord(string text, string shown) => Assert.Equal(shown, WS_Tutorial.ExampleWord(text));

    /// <summary>
    /// Values out of range are pulled to the nearest one allowed: side 12 becomes HARD, 0 and the
    /// smallest int become VERY_EASY, and 0 seconds becomes 1. A number too large for an int must
    /// end at MaxSecondsPerWord. The last row's side of 8 is valid, so its error concerns the
    /// seconds.
    /// </summary>
    [Theory]
    // row: difficulty and seconds per word read from it
    [InlineData("1,12,30", WS_Difficulty.HARD, 30)]          // no grid is laid out for a side of 12
    [InlineData("1,0,30", WS_Difficulty.VERY_EASY, 30)]      // once an empty grid that could never be won
    [InlineData("1,-2147483648,99999999999", WS_Difficulty.VERY_EASY, WS_LevelLoader.MaxSecondsPerWord)]
    [InlineData("1,8,0", WS_Difficulty.EASY, 1)]
    public void OutOfRangeRowsAreReportedAndStillMakeAGridThatCanBePlayed(string row, WS_Difficulty difficulty, int seconds)
    {
        var (host, m) = Open();
        using (host)
        {
            using var log = Debug.Capture();
            var level = Assert.Single(WS_LevelLoader.Parse("code,difficulty,timePerWord\n" + row));
            Assert.Equal((difficulty, seconds), (level.difficulty_, level.timePerWord_));
            Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Text.StartsWith("[WS_LevelLoader] WS_Levels line 2, column", StringComparison.Ordinal));
            m.currentLevel_ = level;
            m.InitGame();
            // The difficulty's numeric value is the side of the grid, which is why an unchecked
            // number in the table would reach the layout directly.
            Assert.Equal((int)difficulty, m.WSG!.GRID_SIZE);
            Assert.True(m.wordAmount_ >= 6);
        }
    }
}
