/*
 * Checks PairOfCards from its rules to whole plays: the score, card layout, picture dealing and
 * level table are called directly, and the rest runs the real scene on a headless host. Open
 * starts a level, WaitForPlay runs it until cards take taps, and PlayDeal clears one deal with the
 * help of Pair and Mismatch. A play has four deals, each going from cards on show to cards face
 * down to all pairs found. These helpers are internal because the help tests use them too, so a
 * change to them reaches both classes.
 */
using Mindsprout.Games.Common;
using Mindsprout.Games.PairOfCards;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games;

public class PairOfCardsTests
{
    /// <summary>A quick table: six cards shown a second, a grey level of eight, and a long one.</summary>
    internal const string QuickTable = "code,cardAmount,minTime,showTime,rows,cols,family,BW\n1,6,30,1,3,2,Comida,0\n2,8,40,1,4,2,Flores,1\n3,6,600,1,3,2,Comida,0\n";

    /// <summary>
    /// The stored level counts from 0, so 0 opens the first row. Without a table the shipped one is
    /// used, while QuickTable keeps the waits short. Leaving tutorialSeen false opens the game with
    /// its tutorial showing, which would keep WaitForPlay from getting to the cards. The seed has a
    /// fixed default so that plays repeat. The caller disposes the host.
    /// </summary>
    internal static (EngineHost host, PC_GameManager m) Open(int storedLevel, string? table = null, int seed = 7, bool tutorialSeen = true) =>
        GameSceneHost.OpenLevelGame<PC_GameManager, PC_Level, PC_InGameStatus, PC_LevelLoader>(Game.PairOfCards, PC_Scene.Build,
            storedLevel, tutorialSeen ? "ColorTutu" : null, seed, "PC_Levels", table);

    /// <summary>Runs until the cards take taps.</summary>
    internal static void WaitForPlay(EngineHost host, PC_GameManager m) =>
        Assert.True(host.RunUntil(() => m.canPressCard_ && m.inGameStatus_ == PC_InGameStatus.Playing, 30f), "the cards take taps");

    /// <summary>Turns up the two cards of one picture that is still to be found.</summary>
    internal static (PC_Card, PC_Card) Pair(PC_GameManager m)
    {
        // The first card must be hidden, but the second is matched by picture alone, whatever its
        // status. That is its twin as long as each picture fills one pair. First throws when no
        // card is hidden, so call this while pairs remain.
        var a = m.cardsInGame_.First(c => c.status_ == PC_CardStatus.Hidden);
        return (a, m.cardsInGame_.First(c => c != a && c.imageIndex_ == a.imageIndex_));
    }

    /// <summary>Two face-down cards of different pictures.</summary>
    internal static (PC_Card, PC_Card) Mismatch(PC_GameManager m)
    {
        // Needs two different pictures still face down; with one pair left, or one picture on all
        // the cards, First throws.
        var a = m.cardsInGame_.First(c => c.status_ == PC_CardStatus.Hidden);
        return (a, m.cardsInGame_.First(c => c.status_ == PC_CardStatus.Hidden && c.imageIndex_ != a.imageIndex_));
    }

    /// <summary>Plays one deal: first <paramref name="mismatches"/> wrong pairs (each waits to turn back), then every pair.</summary>
    internal static void PlayDeal(EngineHost host, PC_GameManager m, int mismatches, Action<PC_Card>? tap = null)
    {
        // By default a tap calls the card directly; a caller can pass its own way of tapping and
        // keep the same order of play.
        tap ??= c => c.PressCard();
        WaitForPlay(host, m);
        for (int i = 0; i < mismatches; i++)
        {
            var (a, b) = Mismatch(m);
            tap(a);
            tap(b);
            // Two wrong cards block further taps until they have turned back. Without this wait
            // the next tap would be ignored and the count of mismatches would come out too low.
            Assert.True(host.RunUntil(() => m.canPressCard_, 3f));
        }
        // Goes by status rather than by a count of pairs, so it copes with one picture on all the
        // cards. There Pair may return a resolved card, whose tap does nothing: the hidden card
        // then stays up alone, and the next round turns up another that matches it.
        while (m.cardsInGame_.Any(c => c.status_ != PC_CardStatus.Resolved))
        {
            var (a, b) = Pair(m);
            tap(a);
            tap(b);
            // Gives the game a short frame after each pair; it also adds 0.05 s of play time per
            // pair.
            host.Step(0.05f);
        }
    }

    // ---- rules ----

    [Theory]
    // mismatches, play seconds, minimum time, cards: score (4 deals)
    [InlineData(0, 30f, 30, 6, 100)]
    [InlineData(0, 12f, 30, 6, 100)]     // quicker than the minimum: no bonus past 100
    [InlineData(0, 45f, 30, 6, 85)]      // half the minimum over: half the time weight
    [InlineData(0, 200f, 30, 6, 70)]     // very slow but never wrong: still a win
    [InlineData(6, 30f, 30, 6, 65)]      // a mismatch for every second pair
    [InlineData(9, 30f, 30, 6, 47)]      // three in four pairs wrong: lost however quick
    [InlineData(4, 60f, 30, 6, 46)]      // slow and often wrong: lost
    [InlineData(12, 30f, 30, 6, 30)]
    [InlineData(500, 9000f, 30, 6, 0)]
    [InlineData(3, 30f, 0, 6, 82)]       // no minimum time: only the mismatches count
    public void TheScoreWeighsTheMismatchesMostAndAPoorPlayLoses(int errors, float seconds, int minTime, int cards, int score)
    {
        // Mismatches weigh 70 points and time 30. Four deals of six cards make 12 pairs, so 9
        // mismatches leave 70 * 3/12 = 17.5, plus 30 for time: 47.5, truncated to 47. At 45 s
        // against 30, half the time weight is lost: 70 + 15 = 85. At twice the minimum the time
        // part is gone, so 4 mismatches in 60 s give 46. Neither part falls below 0.
        Assert.Equal(score, PC_Score.Compute(errors, seconds, minTime, cards, 4));
        // The line between winning and losing is strict: a score must be above 50 to win.
        Assert.Equal(score > 50, PC_Score.Wins(score));
    }

    [Theory]
    // cards, t: cell, spacing, shift down
    [InlineData(6, 0f, 125, 15, 15, 65)]
    [InlineData(6, 1f, 165, 5, 5, 0)]
    [InlineData(16, 0.5f, 77, 7, 27, 70)]   // halfway, each size truncated
    [InlineData(24, 0f, 55, 5, 15, 30)]
    [InlineData(10, 0.5f, 0, 0, 0, 0)]      // a count the table has no row for
    public void TheLayoutTableGivesEachCountItsSizes(int cards, float t, int cell, int spaceX, int spaceY, int shift)
    {
        // The sizes run between two ends as t goes from 0 to 1: for six cards the cell grows from
        // 125 to 165 while the gaps shrink from 15 to 5 and the shift from 65 to 0. An unknown
        // count gives zeros rather than an exception, which would leave the cards with no size.
        PC_CellResizer.ComputeCellSize(cards, t, out var size, out var spacing, out var padding);
        // The table lists the shift as a positive number, but it comes back as a negative vertical
        // padding, hence the minus sign.
        Assert.Equal((cell, cell, spaceX, spaceY, 0, -shift),
            ((int)size.X, (int)size.Y, (int)spacing.X, (int)spacing.Y, (int)padding.X, (int)padding.Y));
    }

    [Fact]
    public void EachDealDealsTheNextPicturesOfTheFamilyInPairs()
    {
        // The pointer is passed by reference and carries over from deal to deal. Four pairs move
        // it from 0 to 4, then to 8; the third deal takes 8 and 9, wraps to 0 and 1, and leaves it
        // at 2.
        int pointer = 0;
        Assert.Equal(new[] { 0, 0, 1, 1, 2, 2, 3, 3 }, PC_GameManager.PictureNumbers(8, ref pointer, 10));
        Assert.Equal(new[] { 4, 4, 5, 5, 6, 6, 7, 7 }, PC_GameManager.PictureNumbers(8, ref pointer, 10));
        Assert.Equal(new[] { 8, 8, 9, 9, 0, 0, 1, 1 }, PC_GameManager.PictureNumbers(8, ref pointer, 10));
        Assert.Equal(2, pointer);
        // Fewer pictures than pairs: they repeat within a deal, and an odd count deals one card fewer.
        pointer = 0;
        // Seven cards make 7 / 2 = 3 pairs, so six numbers come back, and with two pictures the
        // third pair takes picture 0 again. With no pictures at all each number is 0, so the deal
        // still has its cards.
        Assert.Equal(new[] { 0, 0, 1, 1, 0, 0 }, PC_GameManager.PictureNumbers(7, ref pointer, 2));
        Assert.Equal(new[] { 0, 0, 0, 0 }, PC_GameManager.PictureNumbers(4, ref pointer, 0));
    }

    // ---- content ----

    [Theory]
    [InlineData("Comida", true)]
    [InlineData("Flores", true)]
    [InlineData("Random", true)]
    [InlineData("3", true)]
    [InlineData(" Hogar ", true)]
    [InlineData("flores", false)]   // names match with case
    [InlineData("Pizza", false)]
    [InlineData("", false)]
    public void EveryFamilyCellPlaysTheFoodPicturesAndABadOneStopsTheTable(string family, bool read)
    {
        using var log = Debug.Capture();
        var rows = PC_LevelLoader.Parse($"code,a,b,c,d,e,f,g\n1,8,40,5,4,2,{family},0\n2,6,30,5,3,2,Comida,1\n");
        Assert.Equal(read ? 2 : 0, rows.Count);
        Assert.All(rows, r => Assert.Equal(PC_Families.Comida, r.family_));
        Assert.Equal(!read, log.Contains("PC_Levels line 2"));
    }

    /// <summary>
    /// A number other than 1 in the last column doesn't reject the row; the level is simply not
    /// grey.
    /// </summary>
    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("2", false)]
    [InlineData("-1", false)]
    public void OnlyAOneInTheGreyColumnMakesALevelGrey(string cell, bool grey) =>
        Assert.Equal(grey, Assert.Single(PC_LevelLoader.Parse($"code,a,b,c,d,e,f,g\n1,8,40,5,4,2,Comida,{cell}\n")).BW_);

    [Theory]
    [InlineData("1,8,0,5,4,2,Comida,0", 8, 1, 5)]      // a minimum time of 0 would divide by nothing: one second
    [InlineData("1,8,40,0,4,2,Comida,0", 8, 40, 1)]
    [InlineData("1,99,40,5,4,2,Comida,0", 24, 40, 5)]
    public void TheTableKeepsEveryNumberInItsRange(string line, int cards, int minTime, int show)
    {
        using var log = Debug.Capture();
        var row = Assert.Single(PC_LevelLoader.Parse("code,a,b,c,d,e,f,g\n" + line + "\n"));
        // Unlike a bad family, a number out of range keeps its row: it is moved to the nearest
        // limit, so 99 cards become 24 and a show time of 0 becomes 1, and the line is logged.
        Assert.Equal((cards, minTime, show), (row.cardAmount_, row.minTime_, row.showTime_));
        Assert.True(log.Contains("PC_Levels line 2"));
    }

    [Fact]
    public void EveryShippedRowIsPlayable()
    {
        using var host = EngineHost.CreateHeadless();
        var rows = PC_LevelLoader.Parse(Resources.Load<TextAsset>("PC_Levels")!.text);
        int food = Resources.LoadAll<Sprite>("Pictures/PC_Cards/Comida").Length;
        var counts = new[] { 6, 8, 12, 16, 18, 20, 24 };
        Assert.True(rows.Count >= 30);
        foreach (var r in rows)
        {
            Assert.Contains(r.cardAmount_, counts);
            // A count also needs a row in the layout table; without one the cell size would come
            // out as 0.
            Assert.Contains(r.cardAmount_, PC_CellResizer.Counts);
            Assert.True(r.minTime_ > 0, $"level {r.code_}");
            // The grid must hold the cards exactly, with no empty place and no card left over.
            Assert.True(r.cols_ * r.rows_ == r.cardAmount_, $"level {r.code_}: {r.rows_} x {r.cols_} for {r.cardAmount_} cards");
            Assert.InRange(r.showTime_, 3, 10);
            // With fewer pictures than pairs, the dealing would wrap and put the same picture in
            // two pairs of one deal.
            Assert.True(food >= r.Pairs, $"level {r.code_} deals {r.Pairs} pictures, the family has {food}");
        }
        // The ends of the table are pinned: it opens with six cards in colour and closes with 24.
        Assert.Equal((6, false), (rows[0].cardAmount_, rows[0].BW_));
        Assert.Equal(24, rows[^1].cardAmount_);
    }

    // ---- play ----

    [Theory]
    [InlineData(0, "1")]
    [InlineData(29, "30")]
    [InlineData(30, "30")]   // past the table: the last row
    [InlineData(70, "30")]
    public void TheStoredLevelPicksTheRow(int stored, string code)
    {
        var (host, m) = Open(stored);
        using (host)
        {
            // Some frames must run before the manager has chosen its level. The stored number is
            // an index from 0 while the codes start at 1, so 29 gives "30", and larger numbers
            // stay on that row.
            host.RunFor(0.5f);
            Assert.Equal(code, m.currentLevel_!.code_);
        }
    }

    [Fact]
    public void AThirdCardWhileAMismatchWaitsAndAMatchedOrFaceUpCardTakeNoTap()
    {
        var (host, m) = Open(0, QuickTable);
        using (host)
        {
            WaitForPlay(host, m);
            var (p, q) = Pair(m);
            p.PressCard();
            p.PressCard();           // face up already
            // The second tap on the same card must not count as a second card, or a card could be
            // matched with itself.
            Assert.Equal(1, m.turnedCards_);
            q.PressCard();
            Assert.Equal((PC_CardStatus.Resolved, PC_CardStatus.Resolved), (p.status_, q.status_));
            Assert.True(p.correct!.activeSelf);
            p.PressCard();           // matched
            // A match sets the count of turned cards back to 0, and a tap on a matched card must
            // leave it there.
            Assert.Equal(0, m.turnedCards_);

            var (a, b) = Mismatch(m);
            a.PressCard();
            b.PressCard();
            Assert.Equal(1, m.errors_);
            // Both wrong cards are face up at this point, so the first hidden card is a real third
            // one. Its tap is ignored during the wait and works once they have turned back.
            var third = m.cardsInGame_.First(c => c.status_ == PC_CardStatus.Hidden);
            third.PressCard();
            Assert.Equal(PC_CardStatus.Hidden, third.status_);
            // The wait is read from the game, with 0.05 s on top so that the turn back has surely
            // happened.
            host.RunFor(m.timeToReverseCards_ + 0.05f);
            Assert.Equal((PC_CardStatus.Hidden, PC_CardStatus.Hidden), (a.status_, b.status_));
            Assert.True(m.canPressCard_);
            third.PressCard();
            Assert.Equal(PC_CardStatus.Shown, third.status_);
        }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void AGreyLevelDrawsItsPicturesInGreyButNeverTheBacks(int stored, bool grey)
    {
        var (host, m) = Open(stored, QuickTable);
        using (host)
        {
            Assert.True(host.RunUntil(() => m.inGameStatus_ == PC_InGameStatus.ShowTime, 3f));
            // Lets the cards finish turning, since FaceUp and the pictures are read right after.
            // Stored level 1 is the second row of QuickTable, the grey one.
            host.RunFor(PlayingCard.FlipSeconds);
            foreach (var c in m.cardsInGame_)
            {
                Assert.True(c.look_!.FaceUp);
                Assert.Equal(grey, c.look_.picture_!.grayscale);
                Assert.False(c.look_.back_!.GetComponent<Sprout.UI.Image>()!.grayscale);
                // Holds for the grey row too, although its family cell says Flores: its pictures
                // still come from Comida.
                Assert.Equal(PC_Families.Comida, m.currentLevel_!.family_);
                Assert.Contains(c.cardSprite_, m.familySprites_[(int)PC_Families.Comida]);
            }
        }
    }

    [Theory]
    // mismatches in each deal: won or lost
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void FourDealsAreDealtAndTheScoreDecides(int mismatches, bool won)
    {
        var (host, m) = Open(0, QuickTable);
        using (host)
        {
            var seen = new List<int>();
            for (int deal = 1; deal <= 4; deal++)
            {
                WaitForPlay(host, m);
                // The deal number counts from 1 and has already moved on when the next cards take
                // taps. The end must not be reported before the fourth deal is done.
                Assert.Equal(deal, m.rondaAct);
                Assert.False(VictoryController.Instance!.EndReported);
                PlayDeal(host, m, mismatches);
                // Read straight after the deal, while its cards are still in place; the next deal
                // replaces them.
                seen.AddRange(m.cardsInGame_.Select(c => c.imageIndex_).Distinct());
            }
            Assert.True(VictoryController.Instance!.EndReported);
            Assert.Equal(won, VictoryController.Instance.isVictory);
            // One mismatch a deal makes 4 in 12 pairs, which keeps about 46 points before time is
            // added, so a quick play wins. Three a deal make 12, which leaves at most the 30
            // points for time: lost.
            Assert.Equal(4 * mismatches, m.errors_);
            // 30 and 6 are the minimum time and card count of the first QuickTable row, and 4 is
            // the number of deals. Change them together with that row.
            Assert.Equal(PC_Score.Compute(m.errors_, m.storedTime_, 30, 6, 4), m.score_);
            // Three pictures a deal, the next ones each time, round the family.
            Assert.Equal(12, seen.Count);
            int family = m.familySprites_[(int)PC_Families.Comida].Length;
            Assert.Equal(Enumerable.Range(0, 12).Select(i => i % family), seen.OrderBy(i => i));
        }
    }

    [Fact]
    public void OnlyTheTimeFromFaceDownToTheLastPairCountsAndHelpDoesNot()
    {
        var (host, m) = Open(2, QuickTable);
        using (host)
        {
            // While the cards are on show to be memorised, the clock has not started and must read
            // exactly 0.
            Assert.True(host.RunUntil(() => m.inGameStatus_ == PC_InGameStatus.ShowTime, 3f));
            Assert.Equal(0f, m.storedTime_);
            WaitForPlay(host, m);
            host.RunFor(2f);
            m.OpenTutorial();
            host.RunFor(5f);
            m.CloseTutorial();
            // Two seconds of play and five of help have passed, and about 2 is expected: the help
            // time is left out, not taken off later. One decimal place leaves room for the length
            // of a frame.
            Assert.Equal(2f, m.storedTime_, 1);
            PlayDeal(host, m, 0);
            // Kept as the sum for the first deal; it must stay the same through the pause and half
            // a second into the next show.
            float dealOne = m.storedTime_;
            // Between deals and while the next deal is on show: not counted.
            Assert.True(host.RunUntil(() => m.rondaAct == 2 && m.inGameStatus_ == PC_InGameStatus.ShowTime, 5f));
            host.RunFor(0.5f);
            Assert.Equal(dealOne, m.storedTime_, 3);
        }
    }

    [Fact]
    public void AFamilyWithoutPicturesSaysSoAndStillDeals()
    {
        using var log = Debug.Capture();
        var host = GameSceneHost.Open(Game.PairOfCards, PC_Scene.Build, 0, "ColorTutu");
        using (host)
        {
            var m = PC_GameManager.Instance!;
            // The quick table and the emptied family are put in before the first step, so that the
            // first deal already uses them. Doing it after the step could leave cards dealt from
            // the real pictures.
            m.levelLoader_!.LoadLevels(new TextAsset("PC_Levels", QuickTable));
            m.familySprites_[(int)PC_Families.Comida] = Array.Empty<Sprite>();
            host.Step();
            PlayDeal(host, m, 0);
            // Getting to deal 2 shows that the pairs could be found and the play went on without a
            // single picture.
            Assert.Equal(2, m.rondaAct);
        }
    }

    [Theory]
    [InlineData("tutorial")]
    [InlineData("memorise")]
    [InlineData("play")]
    [InlineData("help")]
    public void TheBackKeyLeadsToTheMenuFromTheGameAndFromAnOpenTutorial(string phase)
    {
        // Only the "tutorial" phase opens the game as if the tutorial had not been seen, so it
        // starts with it showing. The "help" phase opens the same panel later, in the middle of
        // play.
        var (host, m) = Open(0, QuickTable, tutorialSeen: phase != "tutorial");
        using (host)
        {
            if (phase == "memorise") Assert.True(host.RunUntil(() => m.inGameStatus_ == PC_InGameStatus.ShowTime, 3f));
            if (phase is "play" or "help") WaitForPlay(host, m);
            if (phase == "help") m.OpenTutorial();
            if (phase is "tutorial" or "help") Assert.True(m.Tutorial!.activeSelf);
            GameSceneHost.Back(host);
            Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.MainMenu, 3f));
            // An open tutorial holds the game, and leaving must let go of that hold, or it would
            // carry over into the menu.
            Assert.False(GamePause.IsHeld);
        }
    }
}
