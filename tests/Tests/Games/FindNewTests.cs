/*
 * Covers a memory game in which some pictures are shown for a while and then dealt again among new
 * ones, and the player has to tap the new ones. Rules, layout sizes and the table parser are
 * tested by direct calls; the rest opens the scene through Open, mostly with a small quick table.
 * WaitForPlay must come before any tap, as cards only count while canPressCard_ is true. Tap picks
 * a right or wrong card, and PlaySequence repeats it until the manager closes the sequence.
 */
using Mindsprout.Games.FindNew;
using Mindsprout.Games.LevelPattern;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games;

public class FindNewTests
{
    /// <summary>A quick table: six cards with three to remember for a second, four cards all remembered, and others.</summary>
    internal const string QuickTable = "code,cardAmount,shownCards,showTime\n1,6,3,1\n2,4,4,1\n3,5,2,1\n";

    /// <summary>
    /// Opens the game's scene as the menu would, with a stored level and the tutorial already seen; a table given as
    /// text replaces the shipped one before the level opens on the first frame.
    /// </summary>
    internal static (EngineHost host, FN_GameManager m) Open(int storedLevel, string? table = null, int seed = 3, bool tutorialSeen = true) =>
        GameSceneHost.OpenLevelGame<FN_GameManager, FN_Level, FN_InGameStatus, FN_LevelLoader>(Game.FindNew, FN_Scene.Build,
            storedLevel, tutorialSeen ? "TUTFINDNEW" : null, seed, "FN_Levels", table);

    /// <summary>Runs until the play cards take taps.</summary>
    internal static void WaitForPlay(EngineHost host, FN_GameManager m) =>
        Assert.True(host.RunUntil(() => m.canPressCard_ && m.inGameStatus_ == FN_InGameStatus.Playing, 30f), "the play cards come");

    /// <summary>Taps a play card that is an old picture (wrong) or a new one not yet found (right).</summary>
    internal static void Tap(FN_GameManager m, bool right) =>
        m.cardsInGame_.First(c => c.status_ == FN_CardStatus.Normal && c.isShown_ != right).PressCard();

    /// <summary>Plays one sequence to its end: passed by finding every new picture, or failed by tapping old ones.</summary>
    internal static void PlaySequence(EngineHost host, FN_GameManager m, bool pass)
    {
        // The manager ends the loop by clearing canPressCard_: on the last new picture found, or
        // on as many wrong taps as there are new pictures. Tap throws if no fitting card is left,
        // so passing needs at least one new picture, and failing needs at least as many old cards
        // as new ones.
        WaitForPlay(host, m);
        while (m.canPressCard_) Tap(m, pass);
    }

    // ---- rules ----

    [Theory]
    // cards, t: cell, text height, panel height, columns
    [InlineData(2, 0f, 125, 145, 0, 2)]
    [InlineData(2, 1f, 140, 122, -21, 2)]
    [InlineData(3, 0f, 85, 145, 0, 3)]
    [InlineData(8, 0f, 115, 216, -12, 2)]
    [InlineData(18, 1f, 75, 209, -21, 3)]
    [InlineData(24, 0.5f, 70, 206, -10, 4)]   // halfway, each size truncated
    [InlineData(5, 0.5f, 0, 0, 0, 5)]         // a count the table has no row for
    public void TheLayoutTableGivesEachCountItsSizesAndColumns(int cards, float t, int cell, int text, int panel, int columns)
    {
        // t moves the sizes between two ends of a row: two cards go from a cell of 125 at t = 0 to
        // 140 at t = 1. A count without a row yields zeros instead of throwing, and its column
        // count is the card count itself.
        FN_CellResizer.ComputeCellSize(cards, t, out var size, out int textY, out var panelAt);
        Assert.Equal((cell, cell, text, 0, panel), ((int)size.X, (int)size.Y, textY, (int)panelAt.X, (int)panelAt.Y));
        Assert.Equal(columns, FN_Level.GetColumnAmount(cards));
    }

    [Theory]
    [InlineData(4, 2, true)]
    [InlineData(4, 1, false)]
    [InlineData(4, 5, true)]
    [InlineData(5, 2, false)]   // half of five is 2.5: two passed are not enough
    [InlineData(5, 3, true)]
    [InlineData(0, 0, true)]
    public void HalfOfTheSequencesMustBePassed(int total, int passed, bool won) => Assert.Equal(won, FN_GameManager.IsWin(total, passed));

    // ---- content ----

    [Fact]
    public void EveryShippedRowIsPlayable()
    {
        using var host = EngineHost.CreateHeadless();
        var rows = FN_LevelLoader.Parse(Resources.Load<TextAsset>("FN_Levels")!.text);
        // No picture is dealt twice within a sequence, so the folder must hold at least as many
        // sprites as the largest cardAmount_.
        int pictures = Resources.LoadAll<Sprite>("Pictures/FN_Cards").Length;
        Assert.True(rows.Count >= 30);
        // Past the table the thirtieth row plays: it is the last, so nobody goes back to an easier level.
        Assert.Equal(FN_GameManager.PastTableRow + 1, rows.Count);
        var counts = FN_CellResizer.Counts.ToHashSet();
        foreach (var r in rows)
        {
            // shownCards_ stays strictly below cardAmount_, which guarantees at least one new
            // picture to find in each shipped row.
            Assert.True(r.shownCards_ >= 1 && r.shownCards_ < r.cardAmount_, $"level {r.code_}: {r.shownCards_} of {r.cardAmount_}");
            Assert.True(r.cardAmount_ <= FN_LevelLoader.MaxCards, $"level {r.code_}");
            // Both numbers need a layout row because the cards are laid out twice: first the
            // remembered ones alone, then the full deal.
            Assert.True(counts.Contains(r.cardAmount_) && counts.Contains(r.shownCards_), $"level {r.code_} has no layout");
            Assert.True(pictures >= r.cardAmount_, $"level {r.code_} needs {r.cardAmount_} pictures, FN_Cards has {pictures}");
            Assert.InRange(r.showTime_, 3, 10);
        }
        Assert.True(rows[0].cardAmount_ <= 4 && rows[0].shownCards_ <= 2, "the first level suits a five-year-old");
        Assert.True(rows[^1].shownCards_ >= 16, "the last level challenges a ten-year-old");
    }

    /// <summary>
    /// Out-of-range numbers are pulled to the nearest limit and the row is kept: 30 cards become
    /// 24, 0 shown becomes 1, and 999 seconds become 60. The last case is in range throughout and
    /// must not be reported.
    /// </summary>
    [Theory]
    [InlineData("1,30,2,5", true, 24, 2, 5)]   // too many cards: clamped, reported
    [InlineData("1,6,0,5", true, 6, 1, 5)]     // nothing to remember: one
    [InlineData("1,6,3,999", true, 6, 3, 60)]
    [InlineData("1,6,3,5", false, 6, 3, 5)]
    public void TheTableKeepsEveryNumberInItsRange(string line, bool reported, int cards, int shown, int seconds)
    {
        using var log = Debug.Capture();
        var row = Assert.Single(FN_LevelLoader.Parse("code,cardAmount,shownCards,showTime\n" + line + "\n"));
        Assert.Equal((cards, shown, seconds), (row.cardAmount_, row.shownCards_, row.showTime_));
        Assert.Equal(reported, log.Contains("FN_Levels line 2"));
    }

    [Fact]
    public void AnUnreadableLineStopsTheTableThere()
    {
        using var log = Debug.Capture();
        // The fourth line is well formed, yet only one row comes back: parsing ends at the word
        // "six" and does not skip past it.
        var rows = FN_LevelLoader.Parse("code,a,b,c\n1,4,2,5\n2,six,3,5\n3,6,3,5\n");
        Assert.Single(rows);
        Assert.True(log.Contains("FN_Levels line 3"));
    }

    // ---- play ----

    [Theory]
    [InlineData(0, "1")]
    [InlineData(29, "30")]
    [InlineData(30, "30")]    // past the table: the thirtieth row
    [InlineData(57, "30")]
    public void TheStoredLevelPicksTheRow(int stored, string code)
    {
        var (host, m) = Open(stored);
        using (host)
        {
            host.RunFor(0.5f);
            Assert.Equal(code, m.currentLevel_!.code_);
        }
    }

    /// <summary>
    /// Two passes of five win here, although IsWin(5, 2) is false. The outcomes agree with IsWin
    /// for a total of 4, which is also the value secuenceNum, counted from 0, holds at the end.
    /// Changing either one shifts how many passes a level needs.
    /// </summary>
    [Theory]
    // what each sequence does (p passed, f failed): won or lost
    [InlineData("ppfff", true)]
    [InlineData("pffff", false)]
    [InlineData("fffpp", true)]
    [InlineData("ppppp", true)]
    public void FiveSequencesArePlayedAndTwoPassedWin(string sequences, bool won)
    {
        var (host, m) = Open(0, QuickTable);
        using (host)
        {
            for (int i = 0; i < sequences.Length; i++)
            {
                // Checked before each sequence, so an end reported too early fails here, even for
                // a level that is already won or lost on points.
                Assert.False(VictoryController.Instance!.EndReported, $"the level ends after the fifth sequence, not the {i}th");
                PlaySequence(host, m, sequences[i] == 'p');
            }
            Assert.Equal(4, m.secuenceNum);
            // No host time runs after the fifth sequence, so its closing tap must report the end
            // at once.
            Assert.True(VictoryController.Instance!.EndReported);
            Assert.Equal(won, VictoryController.Instance.isVictory);
            Assert.Equal(won, m.victoryEffect!.activeSelf);
        }
    }

    [Theory]
    // taps on a sequence of three new pictures (n new, o old): passed, failed or still going
    [InlineData("nnn", "passed")]
    [InlineData("onon", "going")]
    [InlineData("oonn", "going")]
    [InlineData("oonnn", "passed")]   // two wrong taps stay under the limit of three
    [InlineData("ooo", "failed")]
    [InlineData("nnooo", "failed")]
    public void ASequenceIsPassedWhenEveryNewPictureIsFoundAndFailedAtAsManyWrongTaps(string taps, string outcome)
    {
        var (host, m) = Open(0, QuickTable);
        using (host)
        {
            WaitForPlay(host, m);
            // Six cards with three remembered leave three new ones. The same number is the limit
            // on wrong taps, which is why "ooo" fails while "oo" does not.
            Assert.Equal(3, m.cardsToSolve_);
            foreach (var t in taps) Tap(m, t == 'n');
            Assert.Equal(outcome == "going", m.canPressCard_);
            Assert.Equal(outcome == "passed" ? 1 : 0, m.secuencesPassed);
            Assert.Equal(outcome == "passed", m.correctEffect!.activeSelf);
            // An unfinished sequence still takes taps and has no next deal to wait for, so the
            // checks below apply only to closed ones.
            if (outcome == "going") return;

            // The remaining cards take no tap until the next deal.
            var (errors, solved) = (m.errors, m.solvedCards_);
            // Presses each card, old, new and already found, and expects neither counter to move.
            foreach (var c in m.cardsInGame_) c.PressCard();
            Assert.Equal((errors, solved), (m.errors, m.solvedCards_));
            // A failed sequence shows the child the new pictures it did not find.
            foreach (var c in m.cardsInGame_.Where(c => !c.isShown_ && c.status_ == FN_CardStatus.Normal))
                Assert.NotEqual(Mindsprout.Games.Common.PlayingCard.Rim, c.look_!.rim_!.color);
            // The extra 0.1 second carries the host just over the delay, early enough to catch the
            // next sequence while it is still in its Starting status.
            host.RunFor(FN_GameManager.NextSequenceDelay + 0.1f);
            Assert.Equal(1, m.secuenceNum);
            Assert.Equal(FN_InGameStatus.Starting, m.inGameStatus_);
        }
    }

    [Fact]
    public void WithNoNewPictureTheFirstTapFailsTheSequence()
    {
        // Stored level 1 is the second quick row, where all four cards are remembered.
        // PlaySequence cannot pass such a deal, so the tap is made directly.
        var (host, m) = Open(1, QuickTable);
        using (host)
        {
            WaitForPlay(host, m);
            Assert.Equal(0, m.cardsToSolve_);
            // Any card is an old picture here, so this is a wrong tap, and with a limit of zero a
            // single one is enough to fail.
            m.cardsInGame_[0].PressCard();
            Assert.False(m.canPressCard_);
            Assert.Equal(0, m.secuencesPassed);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheOldPicturesAreExactlyTheRememberedOnesAndTheNewOnesDiffer(int seed)
    {
        // Uses a row of the shipped table, the nineteenth, under several seeds, so that the rule
        // is checked on different deals.
        var (host, m) = Open(18, seed: seed);
        using (host)
        {
            var level = m.currentLevel_!;
            Assert.True(host.RunUntil(() => m.inGameStatus_ == FN_InGameStatus.ShowTime, 3f));
            // Must be read during ShowTime, while the container holds only the remembered cards.
            // ToList is needed because Pictures is lazy and would otherwise read the play cards
            // that come later.
            var remembered = Pictures(m).ToList();
            Assert.Equal(level.shownCards_, remembered.Count);
            WaitForPlay(host, m);
            var old = m.cardsInGame_.Where(c => c.isShown_).Select(c => c.look_!.picture_!.sprite).ToHashSet();
            var fresh = m.cardsInGame_.Where(c => !c.isShown_).Select(c => c.look_!.picture_!.sprite).ToList();
            // SetEquals ignores order, so the remembered pictures may come back in other places,
            // but none may be missing or added.
            Assert.True(old.SetEquals(remembered));
            Assert.Equal(level.cardAmount_ - level.shownCards_, fresh.Count);
            Assert.Equal(fresh.Count, fresh.Distinct().Count());
            Assert.DoesNotContain(fresh, remembered.Contains);
            // index_ must follow the position in cardsInGame_, running from 0 without gaps.
            Assert.Equal(Enumerable.Range(0, level.cardAmount_), m.cardsInGame_.Select(c => c.index_));
        }
    }

    private static IEnumerable<Sprite?> Pictures(FN_GameManager m)
    {
        // Goes through the container's children, not cardsInGame_, and so yields whichever cards
        // are on show when it is enumerated.
        for (int i = 0; i < m.cardContainer_!.childCount; i++) yield return m.cardContainer_.GetChild(i).GetComponent<FN_Card>()!.look_!.picture_!.sprite;
    }

    [Fact]
    public void TheHelpButtonShowsOnlyOnceTheCardsAreDealtAndTheDialCountsDownToOne()
    {
        var (host, m) = Open(0, "code,a,b,c\n1,6,3,3\n");
        using (host)
        {
            var shown = new List<string>();
            var label = m.showTime_!.transform.Find("Text")!.GetComponent<Sprout.UI.Text>()!;
            host.RunUntil(() =>
            {
                // The condition runs again as the host steps, so a label is added only when it
                // differs from the last one. The list therefore holds the changes of the dial, and
                // a "0" during ShowTime would show up as a fourth entry.
                if (m.inGameStatus_ == FN_InGameStatus.ShowTime && (shown.Count == 0 || shown[^1] != label.text)) shown.Add(label.text);
                // Help may be visible only together with tappable cards; this is checked
                // throughout the wait, not just at its end.
                Assert.False(m.inGameTutotialButton!.activeSelf && !m.canPressCard_, "help waits for the play cards");
                return m.canPressCard_;
            }, 10f);
            Assert.Equal(new[] { "3", "2", "1" }, shown);
            Assert.True(m.inGameTutotialButton!.activeSelf);
            Assert.False(m.showTime_.activeSelf);
        }
    }

    [Fact]
    public void TooFewPicturesDealAsManyCardsAsThereArePicturesAndSaySo()
    {
        // Capturing starts before the scene opens, so that no report made on the way is missed.
        using var log = Debug.Capture();
        // Opens the scene without the Open helper because the sprites must be cut down before the
        // level starts. The table and pictures are swapped first, and only then does Step run the
        // frame that opens the level.
        var host = GameSceneHost.Open(Game.FindNew, FN_Scene.Build, 0, "TUTFINDNEW");
        using (host)
        {
            var m = FN_GameManager.Instance!;
            m.levelLoader_!.LoadLevels(new TextAsset("FN_Levels", "code,a,b,c\n1,8,4,1\n"));
            m.cardSprites_ = m.cardSprites_.Take(5).ToArray();
            host.Step();
            WaitForPlay(host, m);
            Assert.Equal(5, m.cardsInGame_.Count);
            // The deal shrinks from eight cards to five but still shows four of them, so one new
            // picture remains.
            Assert.Equal(1, m.cardsToSolve_);
            Assert.True(log.Contains("Level 1 needs 8 pictures but FN_Cards has 5"));
        }
    }

    [Fact]
    public void ACardCountWithoutALayoutIsLaidOutAsAPlainGridAndReportedOnce()
    {
        using var log = Debug.Capture();
        var (host, m) = Open(2, QuickTable);
        using (host)
        {
            // The same five-card deal is played twice, so that a report repeated for each sequence
            // would break the Single check below.
            PlaySequence(host, m, pass: true);
            PlaySequence(host, m, pass: true);
            Assert.Single(log.Lines, l => l.Contains("deals 5 cards, a count the layout has no row for", StringComparison.Ordinal));
            var grid = m.cardContainer_!.GetComponent<Sprout.UI.GridLayoutGroup>()!;
            // The plain grid picks its own three columns here, not the five that GetColumnAmount
            // returns for this count.
            Assert.Equal(3, grid.constraintCount);
            Assert.True(grid.cellSize.X > 0);
        }
    }

    // ---- the ways out ----

    [Theory]
    [InlineData("tutorial", "back")]
    [InlineData("memorise", "back")]
    [InlineData("play", "back")]
    [InlineData("help", "back")]
    [InlineData("memorise", "home")]
    [InlineData("play", "home")]
    public void TheBackKeyAndTheHomeButtonLeadToTheMenu(string phase, string way)
    {
        // The tutorial phase needs no further step: with the tutorial unseen, it is already up
        // when the scene opens.
        var (host, m) = Open(0, QuickTable, tutorialSeen: phase != "tutorial");
        using (host)
        {
            if (phase == "memorise") Assert.True(host.RunUntil(() => m.inGameStatus_ == FN_InGameStatus.ShowTime, 3f));
            // Help is opened over the play cards, so its case first has to wait for them too.
            if (phase is "play" or "help") WaitForPlay(host, m);
            if (phase == "help") m.OpenTutorial();
            if (phase is "tutorial" or "help") Assert.True(m.Tutorial!.activeSelf);
            if (way == "back") GameSceneHost.Back(host);
            else m.HomeButton!.GetComponentInChildren<Sprout.UI.Button>()!.onClick.Invoke();
            Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.MainMenu, 3f));
            // Leaving must also let go of a pause taken by the tutorial or help, or the menu would
            // start with the game still held.
            Assert.False(GamePause.IsHeld);
        }
    }
}
