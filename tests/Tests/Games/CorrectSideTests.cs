/*
 * Plays the CorrectSide game on a headless host and checks the rules it rests on: reading level
 * rows, building rows past the table, drawing a level from a seed, and deciding a win. Live tests
 * start with Open, which stores a level, loads the scene and returns the host with the scene's
 * manager; the caller disposes the host. Answers go in through PressDirectionButton, which starts
 * a slide, and the state returns to Playing only as the host is run. IsWin, IsWinnable, IsTimeLow
 * and PastTableRow are static and need no scene.
 */
using Mindsprout.Games.CorrectSide;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games;

public class CorrectSideTests
{
    /// <summary>Opens the game's scene as the menu would, with a stored level and the tutorial already seen.</summary>
    private static (EngineHost host, CS_GameManager m) Open(int storedLevel)
    {
        var host = EngineHost.CreateHeadless();
        // The preferences are written before the scene loads, because the level to play is taken
        // from the stored number.
        PlayerPrefs.SetInt("PP_CorrectSide", 1);
        PlayerPrefs.SetInt("game" + (int)Game.CorrectSide, storedLevel);
        new GameObject("BRV_GameManager").AddComponent<BRV_GameManager>();
        SceneManager.AddToBuild(GameScenes.SceneOf(Game.CorrectSide), CS_Scene.Build);
        SceneManager.AddToBuild(GameScenes.MainMenu, () => new GameObject("Menu"));
        host.LoadSceneNow(GameScenes.SceneOf(Game.CorrectSide));
        host.RunFor(1.2f); // the fade opens the level
        // The manager is read only after the load, since building the scene is what creates it.
        return (host, CS_GameManager.Instance!);
    }

    [Fact]
    public void TheTutorialShowsOnePictureAtATimeNeverGrowingTheNextWhileTheLastStillFlies()
    {
        using var host = EngineHost.CreateHeadless();
        var card = FirstRun.TutorialCard(host, Game.CorrectSide, "PP_CorrectSide", CS_Scene.Build);
        var pictures = new[] { card.Find("Picture")!, card.Find("Picture2")! };
        // Two full loops of the demonstration, frame by frame.
        for (int frame = 0; frame < 2 * 3.6f * 60; frame++)
        {
            // Steps of a sixtieth of a second: 2 x 3.6 x 60 gives 432 steps, or 7.2 s of the
            // demonstration.
            host.Step(1 / 60f);
            var scales = pictures.Select(p => p.localScale.X).ToArray();
            // The small negative margin lets rounding around zero pass; a truly negative scale
            // would mirror the picture.
            Assert.All(scales, v => Assert.True(v >= -1e-4f, $"a picture turned inside out at frame {frame}: {v}"));
            // A picture counts as showing above a scale of 0.01, so one may finish shrinking as
            // the other starts, and a moment with neither is accepted.
            Assert.False(scales[0] > 0.01f && scales[1] > 0.01f,
                $"both pictures show at frame {frame}: {scales[0]:0.000} and {scales[1]:0.000}");
        }
    }

    [Fact]
    public void EveryShippedRowIsPlayable()
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        var rows = CS_LevelLoader.Parse(Resources.Load<TextAsset>("CS_Levels")!.text);
        // The parser mends a bad row and goes on, so the checks below could pass on mended values;
        // the empty error log shows that the file itself is in range.
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
        // Ends as the picture count of the smallest family. A row names no family, so its kinds
        // have to fit whichever one is drawn.
        int smallest = int.MaxValue;
        foreach (var f in CS_FamilyCatalog.Create())
        {
            Assert.True(f.Count >= 8, $"{f.family_} has {f.Count} pictures");
            Assert.All(f.sprites_, s => Assert.NotNull(s));
            Assert.All(f.spriteJuice_, s => Assert.NotNull(s));
            // One colour for each picture, so that an index into the pictures also fits the
            // colours.
            Assert.Equal(f.Count, f.colorWaterfall_.Length);
            smallest = Math.Min(smallest, f.Count);
        }
        Assert.True(rows.Count >= 30);
        // Holds the kinds of the row before. Starting at 0 lets the first row through, and equal
        // neighbours are accepted, so difficulty may pause but not drop.
        int kinds = 0;
        foreach (var r in rows)
        {
            Assert.True(r.side_1_ >= 1 && r.side_2_ >= 1, $"level {r.code_}: each machine needs a kind");
            Assert.True(r.side_1_ + r.side_2_ <= smallest, $"level {r.code_}: more kinds than the smallest family");
            Assert.True(r.itemAmount_ >= 1, $"level {r.code_}: no pictures");
            // Each answer slides for a second on the level's clock: leave time to think.
            Assert.True(r.secsPerElement_ >= 1.5f, $"level {r.code_}: {r.secsPerElement_} s per picture");
            Assert.True(r.side_1_ + r.side_2_ >= kinds, $"level {r.code_}: fewer kinds than the level before");
            kinds = r.side_1_ + r.side_2_;
        }
        // With at least one kind on each machine, a sum of 2 means exactly one against one.
        Assert.Equal(2, rows[0].side_1_ + rows[0].side_2_);
        Assert.True(rows[0].secsPerElement_ >= 3.5f);
    }

    /// <summary>
    /// Each case gives the row's text, then the kinds, pictures and seconds kept after mending.
    /// Kinds are held to 1 to 4, so 2147483647 becomes 4 and -3 becomes 1. NaN and -1e40 land on
    /// the lower limit for seconds, Infinity on the upper, and a value in range, such as 6
    /// pictures, is left alone.
    /// </summary>
    [Theory]
    [InlineData("1,2147483647,2147483647,2147483647,4", 4, 4, CS_LevelLoader.MaxPictures, 4f)]  // once ran out of memory
    [InlineData("1,0,-3,0,0", 1, 1, 1, CS_GameManager.MinSecondsPerPicture)]
    [InlineData("1,1,1,6,NaN", 1, 1, 6, CS_GameManager.MinSecondsPerPicture)]
    [InlineData("1,1,1,6,Infinity", 1, 1, 6, CS_LevelLoader.MaxSecondsPerPicture)]
    [InlineData("1,1,1,6,-1e40", 1, 1, 6, CS_GameManager.MinSecondsPerPicture)]
    public void OutOfRangeRowsAreReportedAndStillMakeAWinnableLevel(string row, int side1, int side2, int pictures, float secs)
    {
        using var host = EngineHost.CreateHeadless();
        using var log = Debug.Capture();
        // The bad row is mended and kept, not dropped, so exactly one level comes back.
        var level = Assert.Single(CS_LevelLoader.Parse("code,side_1,side_2,itemAmount,secsPerElement\n" + row));
        Assert.Equal((side1, side2, pictures, secs), (level.side_1_, level.side_2_, level.itemAmount_, level.secsPerElement_));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Text.StartsWith("[CS_LevelLoader] CS_Levels line 2, column"));
        level.GenerateLevel(CS_FamilyCatalog.Create(), new RandomSource(1));
        Assert.Equal(pictures, level.itemList_.Count);
        // The largest case draws 4 + 4 = 8 kinds, which still fits every shipped family because
        // EveryShippedRowIsPlayable asks each for at least 8 pictures.
        Assert.Equal(side1 + side2, level.leftSpriteIndexes_.Count + level.rightSpriteIndexes_.Count);
        Assert.True(CS_GameManager.IsWinnable(level));
    }

    [Fact]
    public void ASeededSourceDrawsTheSameLevelAndNothingElseDrawsFromIt()
    {
        using var host = EngineHost.CreateHeadless();
        var families = CS_FamilyCatalog.Create();
        (CS_Families, string, string, string) Draw(int seed)
        {
            // A fresh row for each draw, since GenerateLevel fills the lists of the level it is
            // called on.
            var level = CS_GameManager.PastTableRow(40);
            // The shared source moves on between the two draws; the level must not notice.
            Rand.Range(0, 100);
            level.GenerateLevel(families, new RandomSource(seed));
            // The lists are joined into text so that the tuples compare by content and not by
            // reference.
            return (level.family_!.family_, string.Join(",", level.leftSpriteIndexes_), string.Join(",", level.rightSpriteIndexes_),
                string.Join(",", level.itemList_));
        }
        Assert.Equal(Draw(12), Draw(12));
        // Guards against a level that ignores its source, which would pass the equality above.
        Assert.NotEqual(Draw(12), Draw(13));
    }

    /// <summary>
    /// Pictures fall by one a level: 62 - 40 = 22 and 62 - 61 = 1. Seconds rise by 0.05 a level,
    /// from 1.8 at 40 to 1.8 + 21 x 0.05 = 2.85 at 61, while low numbers are held at 1.5.
    /// </summary>
    [Theory]
    [InlineData(40, 22, 1.8f)]
    [InlineData(10, 52, 1.5f)]   // stored 10 past a table of 10 rows: the formula's 0.5 s would leave no time to slide
    [InlineData(61, 1, 2.85f)]
    [InlineData(62, 1, 2.85f)]   // from 62 on the formula has no pictures: level 61 is played
    [InlineData(500, 1, 2.85f)]
    public void RowsPastTheTableFollowTheRule(int stored, int pictures, float secs)
    {
        var row = CS_GameManager.PastTableRow(stored);
        Assert.Equal(4, row.side_1_);
        Assert.Equal(4, row.side_2_);
        Assert.Equal(pictures, row.itemAmount_);
        Assert.Equal(secs, row.secsPerElement_, 3);
        Assert.Equal(Mindsprout.Games.LevelPattern.LevelStatus.Unlocked, row.status_);
    }

    [Fact]
    public void EveryBuiltRowAndEveryShippedRowLeavesTimeForItsSlides()
    {
        // The range takes in low numbers, where the seconds are held up, and numbers past 61,
        // where the last level repeats.
        for (int n = 0; n <= 200; n++)
        {
            var row = CS_GameManager.PastTableRow(n);
            Assert.True(CS_GameManager.IsWinnable(row), $"stored level {n}: {row.itemAmount_} pictures in {row.TimeLimit} s");
        }
        using var host = EngineHost.CreateHeadless();
        foreach (var r in CS_LevelLoader.Parse(Resources.Load<TextAsset>("CS_Levels")!.text))
            Assert.True(CS_GameManager.IsWinnable(r), $"level {r.code_}: {r.itemAmount_} pictures in {r.TimeLimit} s");
    }

    [Theory]
    [InlineData(31)]   // the first built row: its formula alone gave 1.35 s a picture
    [InlineData(45)]
    [InlineData(61)]
    public void ABuiltRowIsWonByQuickRightAnswers(int stored)
    {
        var (host, m) = Open(stored);
        using (host)
        {
            while (!m.EndReported)
            {
                // Waits for the slide to end or the clock to finish the level. The 3 s limit makes
                // a stuck state fail here instead of looping for ever.
                Assert.True(host.RunUntil(() => m.inGameStatus_ == CS_InGameStatus.Playing || m.EndReported, 3f));
                if (m.EndReported) break;
                host.RunFor(0.3f); // a quick child's moment to look
                // The state is asked again because the clock may have ended the level during the
                // 0.3 s. A round costs about 1.3 s with its slide, so 1.35 s a picture would leave
                // next to no slack.
                if (m.inGameStatus_ == CS_InGameStatus.Playing) m.PressDirectionButton(m.itemList_[0].side_);
            }
            Assert.True(VictoryController.Instance!.isVictory);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HelpDuringTheSlideLeavesNothingStranded(bool right)
    {
        var (host, m) = Open(40);
        using (host)
        {
            var head = m.itemList_[0];
            // The wrong case presses the opposite side, so both ways a picture can leave are
            // interrupted.
            m.PressDirectionButton(right ? head.side_ : head.side_ == CS_Side.LEFT ? CS_Side.RIGHT : CS_Side.LEFT);
            // Far enough in for the picture to be under way, yet well short of the one-second
            // slide's end.
            host.RunFor(0.3f);
            var at = head.transform.position;
            float left = m.clock_.Remaining;
            GameObject.Find("GameCanvas/Game/TopBar/HelpButton")!.GetComponent<Sprout.UI.Button>()!.onClick.Invoke();
            Assert.Equal(CS_InGameStatus.TutorialOpened, m.inGameStatus_);
            var hand = GameObject.Find("TutorialCanvas/Tutorial/Card/Hand")!.transform;
            host.RunFor(0.5f);
            var handAt = hand.localPosition;
            // The tutorial is now open for 4 s in all, longer than a whole slide, so a movement
            // that ignored the pause would have finished by now.
            host.RunFor(3.5f);
            Assert.NotEqual(handAt, hand.localPosition); // the tutorial's hand goes on showing what to do
            // Position and clock are compared exactly: not even one frame may reach them while the
            // tutorial is open.
            Assert.Equal(at, head.transform.position);
            Assert.Equal(left, m.clock_.Remaining);
            GameObject.Find("TutorialCanvas/Tutorial/Card/PlayButton")!.GetComponent<Sprout.UI.Button>()!.onClick.Invoke();
            Assert.Equal(CS_InGameStatus.MovingList, m.inGameStatus_);
            // With the 0.3 s before the pause this makes 1.5 s, enough for the slide to end.
            host.RunFor(1.2f);
            Assert.Equal(CS_InGameStatus.Playing, m.inGameStatus_);
            // The variable still holds its reference; the comparison is true because a destroyed
            // engine object equals null.
            Assert.True(head == null, "the answered picture has gone into its machine or fallen away");
            Assert.Equal(21, m.itemList_.Count);
            // Only the 1.2 s since closing the tutorial is taken off, compared to one decimal.
            Assert.Equal(left - 1.2f, m.clock_.Remaining, 1);
        }
    }

    [Fact]
    public void AStoredLevelPastTheTableIsBuiltInCode()
    {
        var (host, m) = Open(40);
        using (host)
        {
            Assert.Equal("40", m.currentLevel_!.code_);
            Assert.Equal(22, m.itemList_.Count);
            // 22 pictures at 1.8 s each make 39.6 s.
            Assert.Equal(39.6f, m.levelTime_, 3);
            Assert.Equal(4, m.leftGroupContainer_!.childCount);
            Assert.Equal(4, m.rightGroupContainer_!.childCount);
        }
    }

    /// <summary>
    /// A third of 12 is 4, so 4 errors win and 5 lose; a third of 10 is 3.33, so 3 win and 4 lose.
    /// The time of 1 s out of 60 stays out of the decision.
    /// </summary>
    [Theory]
    [InlineData(4, 12, true)]
    [InlineData(5, 12, false)]
    [InlineData(3, 10, true)]
    [InlineData(4, 10, false)]
    public void WrongAnswersUpToAThirdStillWin(int errors, int pictures, bool won) =>
        Assert.Equal(won, CS_GameManager.IsWin(errors, pictures, 1f, 60f));

    /// <summary>
    /// Reaching the limit exactly already counts as out of time, even without an error.
    /// </summary>
    [Fact]
    public void RunningOutOfTimeLoses() => Assert.False(CS_GameManager.IsWin(0, 12, 60f, 60f));

    [Fact]
    public void ARightAnswerOnTheThirdIconSqueezesJuice3()
    {
        var (host, m) = Open(40);
        using (host)
        {
            var head = m.itemList_[0];
            var icon = m.IconOf(head.index_, head.side_)!;
            // The juice follows the icon's place among its siblings, counted from 0, so index 2
            // gives Juice3. Moving the icon there frees the test from the drawn order.
            icon.transform.SetSiblingIndex(2);
            var machine = head.side_ == CS_Side.LEFT ? m.animatorMaquinaIzda! : m.animatorMaquinaDcha!;
            m.PressDirectionButton(head.side_);
            host.Step(1 / 60f);
            Assert.Equal("Juice3", machine.GetCurrentState().name);
            Assert.Equal(1, m.hits_);
            Assert.Equal(CS_InGameStatus.MovingList, m.inGameStatus_);
        }
    }

    [Fact]
    public void TheRedFrameIsGoneWithinAQuarterSecondWhileTheQueueSlides()
    {
        var (host, m) = Open(40);
        using (host)
        {
            var head = m.itemList_[0];
            m.PressDirectionButton(head.side_ == CS_Side.LEFT ? CS_Side.RIGHT : CS_Side.LEFT);
            // Checked before any step: the press itself shows the frame at full strength.
            Assert.Equal(1f, m.frameRojo!.color.a);
            Assert.True(m.frameRojo.raycastTarget);
            host.RunFor(0.25f);
            Assert.Equal(CS_InGameStatus.MovingList, m.inGameStatus_);
            Assert.Equal(0f, m.frameRojo.color.a);
            // A transparent frame that still took touches would go on covering the buttons.
            Assert.False(m.frameRojo.raycastTarget);
            Assert.Equal(1, m.errors_);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstLevelCanBeWonAndLost(bool rightAnswers)
    {
        var (host, m) = Open(0);
        using (host)
        {
            // Taken before the loop, because each answer removes a picture from the list.
            int n = m.itemList_.Count;
            Assert.Equal(6, n);
            for (int i = 0; i < n; i++)
            {
                Assert.True(host.RunUntil(() => m.inGameStatus_ != CS_InGameStatus.MovingList, 3f));
                // The list is a queue whose first picture is the one being answered, so index 0 is
                // right on every round.
                var head = m.itemList_[0];
                var side = rightAnswers ? head.side_ : head.side_ == CS_Side.LEFT ? CS_Side.RIGHT : CS_Side.LEFT;
                m.PressDirectionButton(side);
            }
            // Leaves time for the last slide and for the end to be reported.
            host.RunFor(1.5f);
            Assert.Equal(CS_InGameStatus.EndAnimation, m.inGameStatus_);
            Assert.Equal(rightAnswers ? 100 : 0, m.score_);
            Assert.Equal(rightAnswers ? "100/100" : "0/100", m.scoreText_!.text);
            Assert.True(VictoryController.Instance!.EndReported);
            Assert.Equal(rightAnswers, VictoryController.Instance.isVictory);
            Assert.Equal(rightAnswers, m.victoryEffect!.activeSelf);
        }
    }

    [Fact]
    public void ButtonsOnlyClickOutsidePlay()
    {
        var (host, m) = Open(0);
        using (host)
        {
            m.OpenTutorial();
            Assert.Equal(CS_InGameStatus.TutorialOpened, m.inGameStatus_);
            var button = GameObject.Find("GameCanvas/Game/LeftButton")!.GetComponent<CS_DirectionButton>()!;
            button.PressButton();
            // A sum of 0 shows that the press counted neither as a hit nor as an error.
            Assert.Equal(0, m.hits_ + m.errors_);
            Assert.Equal(6, m.itemList_.Count);
        }
    }

    [Fact]
    public void AWrongAnswerBouncesTheIconOnTheRightMachine()
    {
        var (host, m) = Open(40);
        using (host)
        {
            var head = m.itemList_[0];
            // The icon is looked up on the side where the picture belongs, while the press below
            // goes to the other side.
            var icon = m.IconOf(head.index_, head.side_)!;
            m.PressDirectionButton(head.side_ == CS_Side.LEFT ? CS_Side.RIGHT : CS_Side.LEFT);
            host.RunFor(0.15f);
            Assert.True(icon.transform.localScale.X > 1.1f, $"icon scale {icon.transform.localScale.X}");
            host.RunFor(0.5f);
            // The bounce has to settle back at 1, or repeated mistakes would leave the icon
            // enlarged.
            Assert.Equal(1f, icon.transform.localScale.X, 2);
        }
    }

    [Fact]
    public void TheClockTurnsRedInTheLastSecondsAndKeepsCountingWhileTheQueueSlides()
    {
        var (host, m) = Open(0);
        using (host)
        {
            var ink = m.timeText!.color;
            // Makes the later check meaningful: the text must change to the low-time colour and
            // not start with it.
            Assert.NotEqual(CS_GameManager.LowTimeColour, ink);
            Assert.Equal("00:23", m.timeText.text);
            m.PressDirectionButton(m.itemList_[0].side_);
            host.RunFor(0.6f);
            Assert.Equal(CS_InGameStatus.MovingList, m.inGameStatus_);
            // The display has dropped by a second although the state is still MovingList, so a
            // slide does not stop the clock.
            Assert.Equal("00:22", m.timeText.text);
            // Wait out the clock to its last seconds without answering.
            Assert.True(host.RunUntil(() => m.clock_.Remaining < 4.5f, 30f));
            Assert.Equal(CS_GameManager.LowTimeColour, m.timeText.color);
            // The limit itself is included: 5 s is already low, 5.5 s is not.
            Assert.False(CS_GameManager.IsTimeLow(5.5f));
            Assert.True(CS_GameManager.IsTimeLow(5f));
        }
    }
}
