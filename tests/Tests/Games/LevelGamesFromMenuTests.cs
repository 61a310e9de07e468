/*
 * Plays the level games through simulated input: a test boots the app, opens a game from the main
 * menu, reads that game's manager from its static Instance and answers by taps or drags. The win
 * flag chooses between right and wrong answers, or, in the games without a defeat, between solving
 * the level and going home. A played-out level ends in MenuRun.EndsAndReloads, which gets the
 * manager that was played. The manager can be read only once the game is open, and nothing moves
 * unless the host is stepped, so answers alternate with RunFor, RunUntil or Step. Two further
 * tests follow the banner and the interstitial.
 */
using Mindsprout.Games.CambioCarril;
using Mindsprout.Games.CorrectSide;
using Mindsprout.Games.FindIntruder;
using Mindsprout.Games.FindNew;
using Mindsprout.Games.FuegoPeligroso;
using Mindsprout.Games.IzdaDcha;
using Mindsprout.Games.PairOfCards;
using Mindsprout.Games.RushHour;
using Mindsprout.Games.TetrisTangram;
using Mindsprout.Games.WordsAndColors;
using Mindsprout.Games.WordSearch;
using Mindsprout.Platform.Ads;
using Mindsprout.Tests.Games.RushHour;
using Mindsprout.Tests.Games.TetrisTangram;
using Mindsprout.Tests.Games.WordSearch;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games;

/// <summary>The level games played from the menu with taps, through a win and through a defeat (or, for a game that cannot be lost, back to the menu).</summary>
public class LevelGamesFromMenuTests
{
    /// <summary>
    /// Answers the items until the list is empty or the end animation begins. The second condition
    /// matters on a losing run, where the level can end with items still in the list.
    /// </summary>
    private static void PlayCorrectSide(EngineHost host, CS_GameManager m, bool win)
    {
        while (m.itemList_.Count > 0 && m.inGameStatus_ != CS_InGameStatus.EndAnimation)
        {
            // The item at the head of the list is read only after the level is back in Playing; a
            // level that does not return within 3 simulated seconds fails here instead of looping
            // on.
            Assert.True(host.RunUntil(() => m.inGameStatus_ == CS_InGameStatus.Playing, 3f));
            var side = m.itemList_[0].side_;
            if (!win) side = side == CS_Side.LEFT ? CS_Side.RIGHT : CS_Side.LEFT;
            // The red frame of a wrong answer keeps taps off for a moment.
            host.RunUntil(() => !m.frameRojo!.raycastTarget, 1f);
            MenuRun.Tap(host, side == CS_Side.LEFT ? "GameCanvas/Game/LeftButton" : "GameCanvas/Game/RightButton");
        }
        // Lets the last answer play out, so callers find the level already on its way to its end.
        host.RunFor(1.2f);
    }

    /// <summary>
    /// Pins the moment of the banner request: no load call while the menu is up, and exactly one
    /// within 5 seconds of a game being opened.
    /// </summary>
    [Fact]
    public void TheAdManagerPassesAndOnlyAGameAsksForTheBanner()
    {
        // Capturing has to begin before the boot, because the PASS line asserted below is already
        // in the log when Boot returns.
        using var log = Debug.Capture();
        using var host = MenuRun.Boot();
        Assert.True(log.Has("[AdsManager.Initialize]: PASS"));
        var sim = Mindsprout.Platform.Ads.AdsSimulator.Current;
        Assert.Equal(0, sim.Calls.Count("BannerView.LoadAd"));
        MenuRun.OpenFromMenu(host, Game.CorrectSide);
        Assert.True(log.Has("Banner ENABLED"));
        Assert.True(host.RunUntil(() => sim.Calls.Count("BannerView.LoadAd") == 1, 5f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CorrectSideIsPlayedFromTheMenu(bool win)
    {
        using var host = MenuRun.Boot();
        MenuRun.OpenFromMenu(host, Game.CorrectSide);
        var m = CS_GameManager.Instance!;
        Assert.Equal("1", m.currentLevel_!.code_);
        PlayCorrectSide(host, m, win);
        MenuRun.EndsAndReloads(host, Game.CorrectSide, m, win);
    }

    /// <summary>
    /// Answers one panel per round, as many as the level's gameAmount_ says. A winning run taps the
    /// cell marked as correct, a losing run the first filled cell that is not.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FindIntruderIsPlayedFromTheMenu(bool win)
    {
        using var host = MenuRun.Boot();
        MenuRun.OpenFromMenu(host, Game.FindIntruder);
        var m = FI_GameManager.Instance!;
        int panels = m.currentLevel_!.gameAmount_;
        for (int i = 0; i < panels; i++)
        {
            // Stays -1 until a filled cell fits the wanted outcome, and the loop condition stops
            // at the first such cell. A panel without one would make the GetChild call below fail
            // the test.
            int target = -1;
            for (int c = 0; c < m.panel_!.childCount && target < 0; c++)
            {
                var cell = m.panel_.GetChild(c).GetComponent<FI_Shape>()!;
                if (!cell.isEmptyElement_ && cell.isCorrectAnswer_ == win) target = c;
            }
            // Every cell has the same name, so the chosen one is tapped at its own centre.
            MenuRun.TapAt(host, ((RectTransform)m.panel_.GetChild(target)).ScreenCenter);
            // The next panel is searched only after this wait, so its cells are not mixed up with
            // those of the panel just answered.
            host.RunFor(1.2f);
        }
        Assert.Equal(FI_InGameStatus.EndAnimation, m.inGameStatus_);
        // The score in the bar is the one the victory card's stars follow.
        if (win) Assert.Equal(m.score_, VictoryController.Instance!.score);
        MenuRun.EndsAndReloads(host, Game.FindIntruder, m, win);
    }

    /// <summary>
    /// Steers both cars anew on every frame until the level stops playing, since each half of the
    /// road has its own car and its own objects.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CambioCarrilIsPlayedFromTheMenu(bool win)
    {
        using var host = MenuRun.Boot();
        MenuRun.OpenFromMenu(host, Game.CambioCarr);
        var m = CL_GameManager.Instance!;
        Assert.Equal("1", m.currentLevel_!.code_);
        // The cap is 3600 frames of 1/60 s, one simulated minute. A level that never ends leaves
        // the loop still playing and fails the assertion after it.
        for (int frame = 0; m.playing && frame < 60 * 60; frame++)
        {
            // A child who wants to win drives onto the next coin and away from the next barrier; one who does not, the other way.
            Steer(host, m, m.playerIzq!, "GameCanvas/Game/LeftHalf", win);
            Steer(host, m, m.playerDer!, "GameCanvas/Game/RightHalf", win);
            host.Step(1 / 60f);
        }
        Assert.False(m.playing);
        host.RunFor(1.2f);
        MenuRun.EndsAndReloads(host, Game.CambioCarr, m, win);
    }

    /// <summary>Taps the car's half when the next object coming at it asks for the other lane.</summary>
    private static void Steer(EngineHost host, CL_GameManager m, CL_player car, string half, bool win)
    {
        // The next object is the lowest one on the car's own side of x = 0, ignoring those more
        // than 0.8 units below the car, which it has already passed.
        var at = car.transform.position;
        CL_obstaculo? next = null;
        foreach (var o in m.lObjetos)
        {
            var p = o.transform.position;
            if (MathF.Sign(p.X) != MathF.Sign(at.X) || p.Y < at.Y - 0.8f) continue;
            if (next == null || p.Y < next.transform.position.Y) next = o;
        }
        if (next == null) return;
        float x = next.transform.position.X;
        // The object's lane is the one whose marker lies closer in x, so it need not sit exactly
        // on the marker.
        bool inLeftLane = MathF.Abs(x - car.objCarrilIzq!.position.X) < MathF.Abs(x - car.objCarrilDer!.position.X);
        // With win true, a barrier in the left lane gives wantLeft = false, and a coin there gives
        // true. With win false both results flip, so the car meets barriers and misses coins.
        bool wantLeft = next.obstaculo_ == win ? !inLeftLane : inLeftLane;
        // A tap switches the lane, so it is sent only when the car is in the wrong one; tapping
        // every frame would swing it back and forth.
        if (car.carrilIzq != wantLeft) MenuRun.Tap(host, half);
    }

    /// <summary>
    /// Plays one level to its end and checks that the following level is frozen under the
    /// full-screen ad: state, clock and game time must not move, whatever is pressed. Both outcomes
    /// are run, because the hand-off follows a defeat as well as a win.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheNextLevelWaitsUnderTheInterstitialAndTakesNoInputUntilItCloses(bool win)
    {
        using var host = MenuRun.Boot();
        var sim = AdsSimulator.Current;
        MenuRun.OpenFromMenu(host, Game.CorrectSide);
        var played = CS_GameManager.Instance!;
        PlayCorrectSide(host, played, win);
        // A manager other than the one just played shows that the next level has loaded. Comparing
        // with null alone would pass at once on the old manager.
        Assert.True(host.RunUntil(() => CS_GameManager.Instance != null && CS_GameManager.Instance != played, 20f));
        Assert.True(host.RunUntil(() => sim.ShowingFullScreenAd != null, 2f), "the hand-off shows an interstitial");
        var next = CS_GameManager.Instance!;

        // Whatever the level had done before the card came up, it does no more under the card.
        var state = next.inGameStatus_;
        // Clock and game time are compared for exact equality after the wait, so even a single
        // frame of game time leaking through would show.
        float used = next.clock_.Elapsed;
        double gameTime = Time.timeAsDouble;
        Assert.True(GamePause.IsHeldBy(AdsSimulator.FullScreenAdPause));
        MenuRun.TapAt(host, new System.Numerics.Vector2(Screen.width * 0.25f, Screen.height * 0.3f));
        PressKey(host, KeyCode.Escape); // before the close button shows, the back key does nothing at all
        host.RunFor(2.5f);
        Assert.Equal(state, next.inGameStatus_);
        Assert.Equal(used, next.clock_.Elapsed);
        Assert.Equal(gameTime, Time.timeAsDouble);
        Assert.Equal(GameScenes.SceneOf(Game.CorrectSide), SceneManager.GetActiveScene().name);
        Assert.Same(next, CS_GameManager.Instance);

        // Closed at the earliest moment, the level starts from its beginning: the full time is still there.
        Assert.True(host.RunUntil(() => sim.View.CloseAvailable, 10f));
        // The tap goes out only once the close button is available; from here the ad must be gone,
        // the pause released and the time scale back at 1.
        MenuRun.TapAt(host, AdPlaceholderView.CloseButtonRect.center);
        Assert.Null(sim.ShowingFullScreenAd);
        Assert.False(GamePause.IsHeld);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(host.RunUntil(() => next.inGameStatus_ == CS_InGameStatus.Playing, 5f));
        Assert.True(next.clock_.Remaining > next.levelTime_ - 0.5f, $"{next.clock_.Remaining} of {next.levelTime_} s left");
    }

    /// <summary>
    /// Press and release go into separate frames, so the game sees the key down for one whole frame
    /// before it comes up.
    /// </summary>
    private static void PressKey(EngineHost host, KeyCode key)
    {
        host.InputState.Enqueue(new InputEvent(InputEventKind.KeyDown, default, key));
        host.Step(1 / 60f);
        host.InputState.Enqueue(new InputEvent(InputEventKind.KeyUp, default, key));
        host.Step(1 / 60f);
    }

    /// <summary>
    /// Opens the game by hand instead of through MenuRun.OpenFromMenu, because the random source
    /// has to be replaced between the loading of the scene and the tap on the tutorial's play
    /// button.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FuegoPeligrosoIsPlayedFromTheMenu(bool win)
    {
        using var host = MenuRun.Boot();
        MenuRun.Tap(host, "MenuCanvas/MainMenu/Games/" + Game.FuegoPeligr);
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.SceneOf(Game.FuegoPeligr), 5f));
        host.RunFor(0.5f);
        var m = FR_GameManager.Instance!;
        // A fixed seed for each outcome keeps the run repeatable. The scripted dragging depends on
        // what the level draws, so another seed may change how the run ends.
        m.Context.Random = new RandomSource(win ? 3 : 4);
        MenuRun.Tap(host, "TutorialCanvas/Tutorial/Card/PlayButton");
        host.RunFor(1f);
        Assert.Equal("1", m.currentLevel_!.code_);
        // A child who wants to win drags the character to each number in turn; one who does not, into the fireballs.
        Func<System.Numerics.Vector3?> target = win
            ? () => EngineObject.FindObjectsOfType<FR_numero>().FirstOrDefault(n => n.sTexto == m.numeroToca.ToString())?.transform.position
            : IntoTheFire(m);
        DragTowards(host, m, target);
        Assert.False(m.playing);
        // Only the losing run is held to exactly four burns; the message gives the state of the
        // level for a run that ended some other way.
        Assert.True(win || m.numQuemaduras == 4, $"burns {m.numQuemaduras}, next {m.numeroToca}, fireballs {EngineObject.FindObjectsOfType<FR_maloSol>().Count}");
        host.RunFor(1.6f);
        MenuRun.EndsAndReloads(host, Game.FuegoPeligr, m, win);
    }

    /// <summary>The nearest fireball; after each burn, first a point well away from it, so the next touch burns again.</summary>
    private static Func<System.Numerics.Vector3?> IntoTheFire(FR_GameManager m)
    {
        // Both variables are captured by the returned function and carry over from frame to frame,
        // so each call to IntoTheFire begins a fresh run with no burns counted.
        int burns = 0;
        bool backingOff = false;
        return () =>
        {
            var me = m.player!.transform.position;
            var fire = EngineObject.FindObjectsOfType<FR_maloSol>().OrderBy(f => (f.transform.position - me).Length()).FirstOrDefault();
            if (fire == null) return null;
            var gap = fire.transform.position - me;
            // A changed burn count means a touch has just landed, so the character turns away
            // until the nearest fireball is more than 1.2 units off, then heads for it again.
            if (m.numQuemaduras != burns) { burns = m.numQuemaduras; backingOff = true; }
            if (backingOff && gap.Length() > 1.2f) backingOff = false;
            // While backing off, the target lies 1.5 units from the character on the side opposite
            // the fireball: with the fire 1 unit to the right, it is 1.5 units to the left.
            return backingOff ? me - System.Numerics.Vector3.Normalize(gap) * 1.5f : fire.transform.position;
        };
    }

    /// <summary>Holds a finger down and moves it so the character heads for the target, pressing again near an edge.</summary>
    private static void DragTowards(EngineHost host, FR_GameManager m, Func<System.Numerics.Vector3?> target)
    {
        // Dragging is relative: the finger starts here wherever the character stands, and only its
        // movement counts.
        var home = new System.Numerics.Vector2(540, 700);
        var finger = home;
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, finger));
        host.Step(1 / 60f);
        for (int frame = 0; m.playing && frame < 60 * 60; frame++)
        {
            var to = target();
            if (to is { } t)
            {
                var gap = t - m.player!.transform.position;
                float length = gap.Length();
                // Limits a step to 0.12 world units, at 192 pixels a unit about 23 pixels a frame.
                // A gap of (3, 4) has length 5, shrinks to (0.072, 0.096) and moves the finger by
                // about (13.8, 18.4) pixels.
                if (length > 0.12f) gap *= 0.12f / length;
                finger += new System.Numerics.Vector2(gap.X, gap.Y) * 192;
            }
            if (finger.X < 60 || finger.X > 1020 || finger.Y < 150 || finger.Y > 1600)
            {
                // The release gets a frame of its own before the new press at the starting point.
                // Moving the finger back without lifting it would drag the character back too.
                host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, finger));
                host.Step(1 / 60f);
                finger = home;
                host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, finger));
            }
            else host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, finger));
            host.Step(1 / 60f);
        }
        // Lifts the finger even when the frame cap ended the loop, so no press is left hanging for
        // the steps that follow.
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, finger));
        host.Step(1 / 60f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void IzdaDchaIsPlayedFromTheMenu(bool win)
    {
        using var host = MenuRun.Boot();
        MenuRun.OpenFromMenu(host, Game.IzdaDcha);
        var m = LR_GameManager.Instance!;
        Assert.Equal("1", m.currentLevel_!.code_);
        var cam = Camera.main!;
        // Turns a world position into the screen point a tap needs. Inside this method the name
        // hides the engine's Screen class.
        System.Numerics.Vector2 Screen(System.Numerics.Vector3 world) { var s = cam.WorldToScreenPoint(world); return new(s.X, s.Y); }
        // The two sides are measured once, while the gift's position is looked up at every tap,
        // because the order at the head of the list changes.
        var left = Screen(GameObject.Find("LeftSide")!.transform.position);
        var right = Screen(GameObject.Find("RightSide")!.transform.position);
        // Taps where a child taps: on a side, or on the gift at the head.
        void Tap(int action) => MenuRun.TapAt(host,
            action == LR_Rules.ActionLeft ? left : action == LR_Rules.ActionRight ? right : Screen(m.lOrdenes[0].transform.position));
        while (m.playing) IzdaDchaTests.Answer(host, m, win, Tap);
        MenuRun.EndsAndReloads(host, Game.IzdaDcha, m, win);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WordsAndColorsIsPlayedFromTheMenu(bool win)
    {
        using var host = MenuRun.Boot();
        MenuRun.OpenFromMenu(host, Game.WordsAndColors);
        var m = WC_GameManager.Instance!;
        Assert.Equal("1", m.currentLevel_!.code_);
        int words = m.currentLevel_.colorAmount_;
        for (int i = 0; i < words; i++)
        {
            // A press counts only while the manager takes presses, so each word waits for that;
            // the buttons are then read afresh for the word on show.
            Assert.True(host.RunUntil(() => m.TakesPresses, 3f));
            var button = WordsAndColorsTests.Buttons(m).First(b => b.correctAnswer_ == win);
            MenuRun.TapAt(host, ((RectTransform)button.transform).ScreenCenter);
        }
        host.RunFor(1.2f);
        MenuRun.EndsAndReloads(host, Game.WordsAndColors, m, win);
    }

    /// <summary>
    /// A winning run drags every word in the list; the other finds one word and leaves, so the
    /// level is abandoned partly played.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WordSearchIsPlayedFromTheMenuAndLeftByItsHomeButton(bool win)
    {
        using var host = MenuRun.Boot();
        MenuRun.OpenFromMenu(host, Game.WordSearch);
        var m = WS_GameManager.Instance!;
        Assert.Equal("1", m.currentLevel_!.code_);
        Assert.Equal(WS_InGameStatus.Playing, m.inGameStatus_);
        if (!win)
        {
            // No defeat: the child who wants to stop goes home, and the level stays where it was.
            WS_Play.DragWord(host, m, m.WSG!.wordList_[0]);
            MenuRun.Tap(host, "GameCanvas/Game/Content/TopBar/HomeButton");
            Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.MainMenu, 5f));
            // The stored progress for this game must still be 0 after leaving, although a word was
            // found.
            Assert.Equal(0, PlayerPrefs.GetInt("game" + (int)Game.WordSearch));
            return;
        }
        // Words at odd positions are dragged from their last letter to their first, so both
        // directions are covered in one run.
        for (int i = 0; i < m.WSG!.wordList_.Count; i++) WS_Play.DragWord(host, m, m.WSG.wordList_[i], backwards: i % 2 == 1);
        Assert.Equal(WS_InGameStatus.EndAnimation, m.inGameStatus_);
        MenuRun.EndsAndReloads(host, Game.WordSearch, m, won: true);
    }
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FindNewIsPlayedFromTheMenu(bool win)
    {
        using var host = MenuRun.Boot();
        MenuRun.OpenFromMenu(host, Game.FindNew);
        var m = FN_GameManager.Instance!;
        Assert.Equal("1", m.currentLevel_!.code_);
        // The bound is inclusive, so a totalSecuences of 2 gives three rounds, numbered 0 to 2.
        for (int sequence = 0; sequence <= m.totalSecuences; sequence++)
        {
            FindNewTests.WaitForPlay(host, m);
            // New pictures to win, old ones to lose, each tapped where a child taps it.
            while (m.canPressCard_)
                MenuRun.TapAt(host, ((RectTransform)m.cardsInGame_.First(c => c.status_ == FN_CardStatus.Normal && c.isShown_ != win).transform).ScreenCenter);
        }
        MenuRun.EndsAndReloads(host, Game.FindNew, m, win);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PairOfCardsIsPlayedFromTheMenu(bool win)
    {
        using var host = MenuRun.Boot();
        MenuRun.OpenFromMenu(host, Game.PairOfCards);
        var m = PC_GameManager.Instance!;
        Assert.Equal("1", m.currentLevel_!.code_);
        // A careless child turns a wrong card for every pair: the level is lost.
        for (int deal = 0; deal < m.numRondas; deal++)
            PairOfCardsTests.PlayDeal(host, m, win ? 0 : m.currentLevel_.Pairs, c => MenuRun.TapAt(host, ((RectTransform)c.transform).ScreenCenter));
        // Gives the last deal time to settle before the end is checked.
        host.RunFor(0.6f);
        MenuRun.EndsAndReloads(host, Game.PairOfCards, m, win);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RushHourIsPlayedFromTheMenuAndLeftByItsHomeButton(bool win)
    {
        using var host = MenuRun.Boot();
        MenuRun.OpenFromMenu(host, Game.RushHour);
        var m = RH_GameManager.Instance!;
        // Waits until the level can be played before anything is read from it or moved.
        RH_Play.WaitForPlay(host, m);
        Assert.Equal("1", m.currentLevel_!.code_);
        if (!win)
        {
            // No defeat: the child who wants to stop goes home, and the level stays where it was.
            MenuRun.HomeKeepsTheFirstLevel(host, Game.RushHour);
            return;
        }
        RH_Play.Solve(host, m);
        Assert.Equal(RH_InGameStatus.EndAnimation, m.inGameStatus_);
        MenuRun.EndsAndReloads(host, Game.RushHour, m, won: true);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TetrisTangramIsPlayedFromTheMenuAndLeftByItsHomeButton(bool win)
    {
        using var host = MenuRun.Boot();
        MenuRun.OpenFromMenu(host, Game.TetrisTangram);
        var m = TT_GameManager.Instance!;
        TT_Play.WaitForPlay(host, m);
        Assert.Equal("1", m.currentLevel_!.code_);
        if (!win)
        {
            // No defeat: the child who wants to stop goes home, and the level stays where it was.
            TT_Play.PlaceFromPanel(host, m, 0, m.currentLevel_.solution_[0].row_, m.currentLevel_.solution_[0].col_);
            // One piece already lies in its solved place at this point, so the check covers
            // leaving a level that has been started.
            MenuRun.HomeKeepsTheFirstLevel(host, Game.TetrisTangram);
            return;
        }
        TT_Play.Solve(host, m);
        // The end animation may begin some time after the last piece is placed, so it is waited
        // for, up to 5 seconds, rather than asserted at once.
        Assert.True(host.RunUntil(() => m.inGameStatus_ == TT_InGameStatus.EndAnimation, 5f));
        MenuRun.EndsAndReloads(host, Game.TetrisTangram, m, won: true);
    }
}
