using Mindsprout.Games.CambioCarril;
using Mindsprout.Games.CorrectSide;
using Mindsprout.Games.Domino;
using Mindsprout.Games.FillTheLine;
using Mindsprout.Games.FindIntruder;
using Mindsprout.Games.FindNew;
using Mindsprout.Games.FuegoPeligroso;
using Mindsprout.Games.CutTheRope;
using Mindsprout.Games.Imposter;
using Mindsprout.Games.IzdaDcha;
using Mindsprout.Games.Laberinto;
using Mindsprout.Games.MazePaint;
using Mindsprout.Games.PairOfCards;
using Mindsprout.Games.RushHour;
using Mindsprout.Games.TetrisTangram;
using Mindsprout.Games.RiskyRoad;
using Mindsprout.Tests.Games.FillTheLine;
using Mindsprout.Tests.Games.RiskyRoad;
using Mindsprout.Tests.Games.Symmetry;
using Mindsprout.Games.StarLine;
using Mindsprout.Games.Symmetry;
using Mindsprout.Games.TowerOfColors;
using Mindsprout.Games.WhackAMole;
using Mindsprout.Games.WordSearch;
using Mindsprout.Games.WordsAndColors;
using Mindsprout.Tests.Games;
using Mindsprout.Tests.Games.Laberinto;
using Mindsprout.Tests.Games.MazePaint;
using Mindsprout.Tests.Games.RushHour;
using Mindsprout.Tests.Games.TetrisTangram;
using Mindsprout.Tests.Games.WordSearch;
using Mindsprout.Shell;
using Mindsprout.Shell.Menu;
using Mindsprout.Tests.Framework;
using Mindsprout.Tests.Shell;
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Perf;

/// <summary>The app's scenes, once warmed up, allocate nothing per frame (bar a new clock text a second).</summary>
public class AppFrameAllocationTests
{
    internal const int Frames = 300;

    internal static long Allocated(EngineHost host, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    internal static void AssertNothing(long bytes, string what) =>
        Assert.True(bytes == 0, $"{what}: {bytes} bytes over {Frames} frames ({bytes / (double)Frames:0.0} a frame)");

    [Fact]
    public void TheStillMenuAllocatesNothingPerFrame()
    {
        using var s = new Services();
        EngineObject.DontDestroyOnLoad(s.Firebase);
        EngineObject.DontDestroyOnLoad(s.Events);
        PlayerPrefs.SetInt(OnboardingController.PP_Seen, 1);
        SceneManager.AddToBuild(GameScenes.MainMenu, MainMenuScene.Build);
        ShellFixture.MakeManager();
        s.Host.LoadSceneNow(GameScenes.MainMenu);
        s.Host.RunFrames(240); // JIT, layout, first draws, the menu's entrance
        AssertNothing(Allocated(s.Host, Frames), "still menu");
    }

    [Fact]
    public void CorrectSideAllocatesAtMostANewClockTextASecondWhilePlaying()
    {
        using var host = EngineHost.CreateHeadless();
        PlayerPrefs.SetInt("PP_CorrectSide", 1);
        PlayerPrefs.SetInt("game" + (int)Game.CorrectSide, 0);
        new GameObject("BRV_GameManager").AddComponent<BRV_GameManager>();
        SceneManager.AddToBuild(GameScenes.SceneOf(Game.CorrectSide), CS_Scene.Build);
        SceneManager.AddToBuild(GameScenes.MainMenu, () => new GameObject("Menu"));
        host.LoadSceneNow(GameScenes.SceneOf(Game.CorrectSide));
        host.RunFor(1.2f);
        var m = CS_GameManager.Instance!;
        // A right answer warms the slide up; the next one's sliding frames are measured.
        m.PressDirectionButton(m.itemList_[0].side_);
        Assert.True(host.RunUntil(() => m.inGameStatus_ == CS_InGameStatus.Playing, 3f));
        host.RunFrames(60);

        // The level clock shows a second it has not shown before once a second: one five-letter string.
        long idle = Allocated(host, Frames);
        Assert.Equal(CS_InGameStatus.Playing, m.inGameStatus_);
        Assert.True(idle <= (Frames / 60 + 1) * 40, $"{idle} bytes over {Frames} frames of play");

        m.PressDirectionButton(m.itemList_[0].side_);
        host.Step(); // starts what the tap set off: the juice, the sound, the sparkles
        long sliding = 0;
        int slideFrames = 0;
        while (m.inGameStatus_ == CS_InGameStatus.MovingList && slideFrames < 180)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            // The frame the queue settles in places the next picture: that is not a per-frame cost.
            if (m.inGameStatus_ == CS_InGameStatus.MovingList) sliding += GC.GetAllocatedBytesForCurrentThread() - before;
            slideFrames++;
        }
        Assert.True(slideFrames > 10 && slideFrames < 180, $"{slideFrames} frames of slide");
        Assert.True(sliding <= 2 * 40, $"{sliding} bytes over {slideFrames} frames of the queue sliding");
    }

    [Fact]
    public void FindIntruderAllocatesNothingPerFrameWhilePlaying()
    {
        using var host = EngineHost.CreateHeadless();
        PlayerPrefs.SetInt("PP_FINDTUt", 1);
        PlayerPrefs.SetInt("game" + (int)Game.FindIntruder, 0);
        var app = new GameObject("BRV_GameManager").AddComponent<BRV_GameManager>();
        app.currentGame = Game.FindIntruder;
        SceneManager.AddToBuild(GameScenes.SceneOf(Game.FindIntruder), FI_Scene.Build);
        SceneManager.AddToBuild(GameScenes.MainMenu, () => new GameObject("Menu"));
        host.LoadSceneNow(GameScenes.SceneOf(Game.FindIntruder));
        host.RunFor(1.2f);
        host.RunFrames(120);
        var m = FI_GameManager.Instance!;
        Assert.Equal(FI_InGameStatus.Playing, m.inGameStatus_);
        AssertNothing(Allocated(host, Frames), "FindIntruder play");
        Assert.Equal(FI_InGameStatus.Playing, m.inGameStatus_);
    }

    [Fact]
    public void CambioCarrilAllocatesNothingPerFrameWhilePlaying()
    {
        var (host, m) = CambioCarrilTests.Open(12);
        using (host)
        {
            host.RunFrames(600); // JIT, the first contacts and effects, the count's first texts, lists reaching their size
            // A frame where an object is caught or goes by makes its effect and logs, and a finished effect goes five
            // seconds later: those are not per-frame costs.
            long bytes = 0;
            int measured = 0;
            for (int i = 0; i < Frames; i++)
            {
                int objects = m.lObjetos.Count, count = m.aciertosRecogidos, effects = Effects();
                long before = GC.GetAllocatedBytesForCurrentThread();
                host.Step();
                long used = GC.GetAllocatedBytesForCurrentThread() - before;
                if (m.lObjetos.Count != objects || m.aciertosRecogidos != count || Effects() != effects) continue;
                bytes += used;
                measured++;
            }
            Assert.True(m.playing && measured > Frames / 2, $"{measured} frames of play measured");
            Assert.True(bytes == 0, $"CambioCarril play: {bytes} bytes over {measured} frames");
        }
    }

    private static int Effects() => EngineObject.FindObjectsOfType<ParticleSystem>().Count;

    [Fact]
    public void FuegoPeligrosoAllocatesNothingPerFrameWhileTheFireballsBounce()
    {
        var (host, m) = FuegoPeligrosoTests.Open(60); // thirty fireballs
        using (host)
        {
            // The character waits in its bubble, which the fireballs bounce off.
            host.RunFrames(600);
            // A burn or a collected number makes its effect and logs; the rare frame where more fireballs touch at
            // once than ever grows the physics' pools. Neither is a per-frame cost.
            int measured = 0, allocating = 0;
            long most = 0;
            for (int i = 0; i < 4 * Frames; i++)
            {
                int burns = m.numQuemaduras, next = m.numeroToca, effects = Effects();
                long before = GC.GetAllocatedBytesForCurrentThread();
                host.Step();
                long used = GC.GetAllocatedBytesForCurrentThread() - before;
                if (m.numQuemaduras != burns || m.numeroToca != next || Effects() != effects) continue;
                measured++;
                if (used == 0) continue;
                allocating++;
                most = Math.Max(most, used);
            }
            Assert.True(m.playing && measured > 3 * Frames, $"{measured} frames of play measured");
            Assert.True(allocating <= measured / 100 && most <= 1024, $"FuegoPeligroso play: {allocating} of {measured} frames allocated, the most {most} bytes");
        }
    }

    [Fact]
    public void IzdaDchaAllocatesNothingPerFrameWhileAHeadWaitsOnItsTime()
    {
        var (host, m) = IzdaDchaTests.Open(0);
        using (host)
        {
            IzdaDchaTests.Answer(host, m, right: true);
            host.RunFrames(70); // the queue slides, the gift flies to its child and goes
            Assert.True(m.nextTurnoT > m.tiempoPartida + 1.8f, "the head's time is running and has far to go");
            long bytes = Allocated(host, 100);
            Assert.True(bytes == 0, $"IzdaDcha play: {bytes} bytes over 100 frames");
            Assert.Equal(1, m.aciertos + m.fallos);
        }
    }

    [Fact]
    public void WordsAndColorsAllocatesNothingPerFrameWhileAWordWaits()
    {
        var (host, m) = WordsAndColorsTests.Open(0);
        using (host)
        {
            host.RunFrames(120);
            Assert.True(m.TakesPresses);
            AssertNothing(Allocated(host, Frames), "WordsAndColors play");
        }
    }

    [Fact]
    public void WhackAMoleAllocatesOnlyItsLogLinesWhileItemsComeAndGo()
    {
        Debug.ConsoleEnabled = false;
        Rand.InitState(3);
        using var host = GameSceneHost.Open(Game.WhackAMole, WH_Scene.Build, 6, WH_GameManager.FrameSettings.TutorialKey);
        var m = WH_GameManager.Instance!;
        // JIT, layout, and each hole's first mole and first stump up and down.
        var moles = new HashSet<WH_HoleController>();
        var stumps = new HashSet<WH_HoleController>();
        Assert.True(host.RunUntil(() =>
        {
            foreach (var h in m.holes)
                if (!h.canBeUsed) (h.isTocon ? stumps : moles).Add(h);
            return moles.Count == 9 && stumps.Count == 9;
        }, 300f), $"{moles.Count} holes showed a mole, {stumps.Count} a stump");
        host.RunFor(3f);
        // Items counted between frames, outside the measured steps.
        var started = new float[m.holes.Count];
        for (int i = 0; i < started.Length; i++) started[i] = m.holes[i].itemStarTime;
        long bytes = 0;
        int sent = 0;
        for (int frame = 0; frame < Frames; frame++)
        {
            long b = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            bytes += GC.GetAllocatedBytesForCurrentThread() - b;
            for (int i = 0; i < started.Length; i++)
                if (m.holes[i].itemStarTime != started[i])
                {
                    started[i] = m.holes[i].itemStarTime;
                    sent++;
                }
        }
        Assert.True(m.startGame);
        Assert.True(sent > 0, "no item came up while measuring");
        // Each item that comes up writes one line with its time in it; the frames themselves allocate nothing.
        Assert.True(bytes <= sent * 128, $"{bytes} bytes over {Frames} frames with {sent} items");
    }

    [Fact]
    public void DrawGameAllocatesNothingWhileAFingerRestsOrTheBallsRollBarTheBounceSounds()
    {
        using var b = new Games.DrawGame.DrawBoard(storedLevel: 0);
        var record = b.M.Level!;
        var from = new System.Numerics.Vector2(record.solution[0][0], record.solution[0][1]);
        var to = new System.Numerics.Vector2(record.solution[0][2], record.solution[0][3]);
        b.Down(from);
        b.Move(System.Numerics.Vector2.Lerp(from, to, 0.1f));
        b.Host.RunFrames(30);
        AssertNothing(Allocated(b.Host, Frames), "DrawGame, a finger resting on the board");
        b.Up(System.Numerics.Vector2.Lerp(from, to, 0.1f));
        b.Stroke(from, to);
        b.Host.RunFrames(20); // the first contacts and their sounds
        // The level made room for its contacts, so a ball settling on the many segments of a drawn line allocates
        // nothing; a bounce's sound is a new voice (and, here, the recorder's note of it).
        var sounds = ((HeadlessBackend)b.Host.Backend).Recorder!;
        long quiet = 0, loud = 0;
        int measured = 0, bounces = 0;
        while (!b.M.win && measured < Frames)
        {
            int played = sounds.Played.Count;
            long before = GC.GetAllocatedBytesForCurrentThread();
            b.Host.Step();
            long used = GC.GetAllocatedBytesForCurrentThread() - before;
            if (b.M.win) break;
            int started = sounds.Played.Count - played;
            if (started == 0) quiet += used;
            else { loud += used; bounces += started; }
            measured++;
        }
        Assert.True(measured > 60, $"{measured} frames of rolling measured");
        Assert.True(quiet == 0, $"DrawGame, the balls rolling: {quiet} bytes over {measured} frames without a sound");
        Assert.True(loud <= 256 * bounces, $"DrawGame, the balls bouncing: {loud} bytes for {bounces} sounds");
    }

    [Fact]
    public void TowerOfColorsAllocatesNothingPerFrameWhileASequenceIsShown()
    {
        using var host = GameSceneHost.Open(Game.TowerOfColors, CT_Scene.Build, 13, CT_GameManager.FrameSettings.TutorialKey);
        var m = CT_GameManager.Instance!;
        // One answer and its next sequence warm the reset animation and the option's press up.
        host.RunFor(0.5f);
        m.zonaOpciones!.transform.GetChild(0).GetComponent<CT_OptionButton>()!.CheckResult();
        host.RunFor(2f);
        AssertNothing(Allocated(host, Frames), "TowerOfColors play");
        Assert.Equal(3, m.secuenceNum);
    }

    [Fact]
    public void CutTheRopeAllocatesNothingPerFrameWhileTheBallSwingsFallsAndBounces()
    {
        // Level 26: the ball hangs from one rope, drops onto a steep board and bounces into the cup with the pin.
        using var host = GameSceneHost.Open(Game.CutTheRope, CR_Scene.Build, 26, CR_GameManager.FrameSettings.TutorialKey);
        static void CutTheRope(EngineHost host)
        {
            var hook = CR_GameManager.Instance!.sceneLoadPoint!.GetComponentInChildren<HookScript>()!;
            var at = Camera.main!.WorldToScreenPoint(hook.Links[hook.Links.Count / 2].transform.position);
            var p = new System.Numerics.Vector2(at.X, at.Y);
            host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, p));
            host.Step();
            host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, p));
            host.Step();
            Assert.True(hook.isCut);
        }
        // A first play of the level warms up every kind of contact, the cut, the pin and the end.
        host.RunFor(1f);
        CutTheRope(host);
        host.RunFor(6f);
        PlayerPrefs.SetInt("game" + (int)Game.CutTheRope, 26);
        host.LoadSceneNow(GameScenes.SceneOf(Game.CutTheRope));
        host.RunFor(1f);
        var m = CR_GameManager.Instance!;
        AssertNothing(Allocated(host, 120), "CutTheRope, the ball on its rope");
        CutTheRope(host);
        // Every frame from the cut until the ball reaches the pin (its stars and the end are one-off events).
        long bytes = 0;
        int frames = 0;
        while (m.PinsReached == 0 && frames < 600)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            if (m.PinsReached == 0) bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            frames++;
        }
        Assert.InRange(frames, 60, 599);
        Assert.True(bytes == 0, $"{bytes} bytes over {frames} frames of the ball falling and bouncing");
    }

    [Fact]
    public void ImposterAllocatesNothingPerFrameWhileARoundIsUp()
    {
        using var host = GameSceneHost.Open(Game.Imposter, DI_Scene.Build, 6, DI_GameManager.FrameSettings.TutorialKey);
        var m = DI_GameManager.Instance!;
        host.RunFor(1f);
        AssertNothing(Allocated(host, Frames), "Imposter play");
        Assert.Equal(0, m.ronda);
    }

    [Fact]
    public void LaberintoAllocatesNothingPerFrameWhileTheMouseWaitsOrRolls()
    {
        using var t = new LB_Play(37, seed: 6);
        // One slide each way there is warms the routine, the look's clips, the trail and the arrows up.
        foreach (var side in t.Sides(open: true).ToList())
        {
            t.Swipe(LB_Play.Toward(side));
            Assert.True(t.Host.RunUntil(() => !t.M.isMoving, 5f));
        }
        t.Host.RunFrames(60);
        AssertNothing(Allocated(t.Host, Frames), "Laberinto, the mouse waiting");
        // A slide across the maze: its frames after the first (which starts the routine) allocate nothing.
        var open = t.Sides(open: true).First();
        t.Swipe(LB_Play.Toward(open), lift: true);
        long rolling = 0;
        int frames = 0;
        while (t.M.isMoving && frames < 120)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            t.Host.Step();
            // The frame the mouse arrives starts its rest (one wait); that is not a per-frame cost.
            if (t.M.isMoving && t.M.dirs!.activeSelf == false) rolling += GC.GetAllocatedBytesForCurrentThread() - before;
            frames++;
        }
        Assert.True(frames > 2, $"{frames} frames of slide");
        AssertNothing(rolling, "Laberinto, the mouse rolling");
    }

    [Fact]
    public void MazePaintAllocatesNothingPerFrameWhileTheBallWaitsOrRolls()
    {
        using var t = new PM_Play(79, seed: 2);
        var plan = PM_Check.Plan(t.M.board!)!;
        // The first rolls warm the look's clips, the tiles' pop and the bar up.
        foreach (int way in plan.Take(4))
        {
            t.Swipe(PM_Play.Toward(way));
            Assert.True(t.Host.RunUntil(() => !t.Ball.isItMoving, 5f));
        }
        t.Host.RunFrames(60);
        AssertNothing(Allocated(t.Host, Frames), "MazePaint, the ball waiting");
        // A roll's frames, painting as it goes (each swipe writes its log lines, outside the measure).
        int way5 = plan[4];
        t.Swipe(PM_Play.Toward(way5));
        long rolling = 0;
        int frames = 0;
        while (t.Ball.isItMoving && frames < 120)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            t.Host.Step();
            rolling += GC.GetAllocatedBytesForCurrentThread() - before;
            frames++;
        }
        Assert.False(t.Ball.isItMoving);
        AssertNothing(rolling, "MazePaint, the ball rolling");
    }

    [Fact]
    public void WordSearchAllocatesNothingPerFrameWhilePlayingOrHoldingALine()
    {
        var (host, m) = WS_Play.Open();
        using (host)
        {
            host.RunFrames(120);
            Assert.Equal(WS_InGameStatus.Playing, m.inGameStatus_);
            AssertNothing(Allocated(host, Frames), "WordSearch play");
            // A finger resting on a line being drawn.
            var cells = WS_Play.CellsOf(m.WSG!.wordList_[0]);
            WS_Play.Drag(host, m, cells.Take(2).ToList(), lift: false);
            host.RunFrames(60);
            Assert.True(m.dragging);
            AssertNothing(Allocated(host, Frames), "WordSearch line held");
        }
    }

    [Fact]
    public void TetrisTangramAllocatesNothingPerFrameWhilePlayingCarryingAPieceOrShowingThePicture()
    {
        var (host, m) = TT_Play.Open(0, TT_Play.QuickTable);
        using (host)
        {
            host.RunFrames(120);
            AssertNothing(Allocated(host, Frames), "TetrisTangram play");
            // A piece carried over the pieces panel, the finger moving a little every frame (no cell entered).
            var (block, _, _) = TT_Play.FirstBlock(m, 1);
            var from = ((RectTransform)block.transform).ScreenCenter;
            TT_Play.Drag(host, from, from + new System.Numerics.Vector2(0, 40), lift: false);
            long carried = 0;
            for (int i = 0; i < 120; i++)
            {
                host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, from + new System.Numerics.Vector2(i % 30, 40)));
                long before = GC.GetAllocatedBytesForCurrentThread();
                host.Step(1 / 60f);
                if (i >= 60) carried += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            Assert.True(m.isDraggingPiece_);
            AssertNothing(carried, "TetrisTangram piece carried");
            host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, from));
            host.Step(1 / 60f);
            TT_Play.Solve(host, m);
            Assert.Equal(TT_InGameStatus.RevealImage, m.inGameStatus_);
            host.RunFrames(3);
            // The frames between two cells of the reveal (a frame that shows a cell and plays its sound is not counted).
            long waiting = 0;
            int counted = 0;
            for (int i = 0; i < 30 && m.inGameStatus_ == TT_InGameStatus.RevealImage; i++)
            {
                int shown = m.nextRevealBlockIndex_;
                long before = GC.GetAllocatedBytesForCurrentThread();
                host.Step(1 / 60f);
                if (m.nextRevealBlockIndex_ != shown) continue;
                waiting += GC.GetAllocatedBytesForCurrentThread() - before;
                counted++;
            }
            Assert.True(counted > 10, $"{counted} frames between cells");
            AssertNothing(waiting, "TetrisTangram picture showing");
        }
    }

    [Fact]
    public void RushHourAllocatesNothingPerFrameWhilePlayingHoldingACarOrDrivingOut()
    {
        var (host, m) = RH_Play.Open(1);
        using (host)
        {
            host.RunFrames(120);
            AssertNothing(Allocated(host, Frames), "RushHour play");
            // A finger holding the truck half a cell down, moving a little every frame.
            var from = RH_Play.Screen(m, 0, 3);
            RH_Play.Drag(host, from, from - new System.Numerics.Vector2(0, 60), lift: false);
            host.RunFrames(60);
            Assert.Equal(1, m.draggingPieceIndex);
            long held = 0;
            for (int i = 0; i < 120; i++)
            {
                host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, from - new System.Numerics.Vector2(0, 40 + i % 60)));
                long before = GC.GetAllocatedBytesForCurrentThread();
                host.Step(1 / 60f);
                if (i >= 60) held += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            AssertNothing(held, "RushHour car held");
            host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, from - new System.Numerics.Vector2(0, 3 * 152)));
            host.Step(1 / 60f);
            RH_Play.Drag(host, RH_Play.Screen(m, 2, 0), RH_Play.Screen(m, 2, 4));
            host.RunFrames(5);
            Assert.Equal(RH_InGameStatus.EndAnimation, m.inGameStatus_);
            AssertNothing(Allocated(host, 30), "RushHour drive-out");
        }
    }

    [Fact]
    public void MusicTilesAllocatesNothingPerFrameWhileThePointerRunsOverTheColumns()
    {
        using var host = Tests.Games.GameSceneHost.Open(Game.MusicTiles, Mindsprout.Games.MusicTiles.MT_Scene.Build, 0, null);
        host.RunFor(0.5f);
        var m = Mindsprout.Games.MusicTiles.MT_GameManager.Instance!;
        m.PlayPause();
        // A round of the columns warms the steps up.
        host.RunFor(5f);
        AssertNothing(Allocated(host, Frames), "MusicTiles, playing");
    }

    [Fact]
    public void ConnectFourAllocatesNothingPerFrameWhileTheChildChoosesOrADiscFalls()
    {
        using var j = new Mindsprout.Tests.Games.Conecta4.C4Juego(0);
        // A first game turn warms the drop, the landing, the turn change and the computer's move up.
        j.Jugar(1);
        j.EsperarTurnoHumano();
        j.Host.RunFrames(240);
        AssertNothing(Allocated(j.Host, Frames), "Connect Four, the child's turn");

        // A finger held over the board steers the indicator.
        var at = j.Sobre(5);
        j.Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, at));
        j.Host.RunFrames(30);
        AssertNothing(Allocated(j.Host, 60), "Connect Four, a finger held over a column");
        j.Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, at));
        j.Host.Step();
        var disc = j.Caja.mFichas[5, 0]!;
        Assert.True(disc.moviendo);
        long falling = 0;
        int frames = 0;
        while (disc.moviendo && frames < 120)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            j.Host.Step();
            // The landing frame makes the dust: not a per-frame cost.
            if (disc.moviendo) falling += GC.GetAllocatedBytesForCurrentThread() - before;
            frames++;
        }
        Assert.InRange(frames, 10, 119);
        Assert.True(falling == 0, $"{falling} bytes over {frames} frames of a falling disc");
    }

    [Fact]
    public void FreeDrawAllocatesNothingPerFrameWhileIdleOrWhileAStrokeIsPainted()
    {
        using var s = new Mindsprout.Tests.Games.FreeDraw.FreeDrawScreen();
        s.Host.RunFrames(60);
        AssertNothing(Allocated(s.Host, Frames), "FreeDraw, idle");

        // A finger painting back and forth over the picture (the stroke itself is made on the first frame).
        var a = Mindsprout.Tests.Games.FreeDraw.FreeDrawScreen.OnPicture(-0.7f, 0);
        var b = Mindsprout.Tests.Games.FreeDraw.FreeDrawScreen.OnPicture(0.7f, 0.2f);
        s.Down(a);
        s.Move(b);
        long painting = 0;
        for (int i = 0; i < 120; i++)
        {
            var p = Mindsprout.Tests.Games.FreeDraw.FreeDrawScreen.Screen(System.Numerics.Vector2.Lerp(a, b, (i % 30) / 30f));
            s.Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, p));
            long before = GC.GetAllocatedBytesForCurrentThread();
            s.Host.Step(1 / 60f);
            painting += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(1, s.M.LiveStrokes);
        Assert.True(painting == 0, $"FreeDraw, a stroke painted: {painting} bytes over 120 frames");
    }

    [Fact]
    public void DominoAllocatesNothingPerFrameOnATurnWhileATileIsDraggedOrFlies()
    {
        // The child starts with the 6-6 and can answer the computer's 6-1.
        using var t = Tests.Games.Domino.DominoTable.Open("6-6 4-5 3-5 2-5 1-5 0-5 5-5", "0-0 4-4 1-4 2-4 3-4 0-1 1-6");
        t.WaitForMyTurn();
        t.Host.RunFrames(120);
        AssertNothing(Allocated(t.Host, Frames), "Domino, the child's turn");

        // A tile held over the board, the finger moving: the carrier, the lifted copy, the end indicators.
        var tile = t.Hand("6-6");
        var from = Tests.Games.Domino.DominoTable.Centre(tile);
        t.Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, from));
        t.Host.Step(1 / 60f);
        long dragged = 0;
        for (int i = 0; i < 120; i++)
        {
            var p = System.Numerics.Vector2.Lerp(from, t.OverBoard, (i % 60) / 60f);
            t.Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, p));
            long before = GC.GetAllocatedBytesForCurrentThread();
            t.Host.Step(1 / 60f);
            if (i >= 60) dragged += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.True(t.M.isDragging);
        AssertNothing(dragged, "Domino, a tile dragged");
        t.Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, t.OverBoard));

        // The computer's 6-1 lifted and carried over the board.
        Assert.True(t.Host.RunUntil(() => t.M.opponentsMovingPieceContainer!.childCount == 1, 3f));
        t.Host.RunFrames(3);
        long flying = Allocated(t.Host, 20);
        Assert.Equal(1, t.M.opponentsMovingPieceContainer!.childCount);
        Assert.True(flying == 0, $"Domino, the computer's tile in flight: {flying} bytes over 20 frames");
    }
    [Theory]
    [InlineData(FN_InGameStatus.ShowTime)]
    [InlineData(FN_InGameStatus.Playing)]
    public void FindNewAllocatesNothingPerFrameWhileShowingAndWhilePlaying(FN_InGameStatus phase)
    {
        // Long enough phases for the measured frames: twelve seconds on show.
        var (host, m) = FindNewTests.Open(0, "code,a,b,c\n1,8,4,12\n");
        using (host)
        {
            Assert.True(host.RunUntil(() => m.inGameStatus_ == phase && (phase != FN_InGameStatus.Playing || m.canPressCard_), 20f));
            host.RunFrames(60);
            AssertNothing(Allocated(host, Frames), "FindNew " + phase);
            Assert.Equal(phase, m.inGameStatus_);
        }
    }

    [Theory]
    [InlineData(PC_InGameStatus.ShowTime)]
    [InlineData(PC_InGameStatus.Playing)]
    public void PairOfCardsAllocatesNothingPerFrameWhileShowingAndWhilePlaying(PC_InGameStatus phase)
    {
        var (host, m) = PairOfCardsTests.Open(0, "code,a,b,c,d,e,f,g\n1,12,60,12,4,3,Comida,1\n");
        using (host)
        {
            Assert.True(host.RunUntil(() => m.inGameStatus_ == phase && (phase != PC_InGameStatus.Playing || m.canPressCard_), 20f));
            host.RunFrames(60);
            AssertNothing(Allocated(host, Frames), "PairOfCards " + phase);
            Assert.Equal(phase, m.inGameStatus_);
        }
    }

    [Theory]
    [InlineData(RR_InGameStatus.ShowTime, false)]
    [InlineData(RR_InGameStatus.Playing, false)]
    [InlineData(RR_InGameStatus.Playing, true)]
    public void RiskyRoadAllocatesNothingPerFrameWhileShowingPlayingAndDrawing(RR_InGameStatus phase, bool drawing)
    {
        // Ten seconds on show, so the measured frames all fall in the phase.
        var (host, m) = RR_Play.Open(0, RR_Play.QuickTable.Replace("1,3,1,", "1,3,10,", StringComparison.Ordinal));
        using (host)
        {
            Assert.True(host.RunUntil(() => m.inGameStatus_ == phase && (phase != RR_InGameStatus.Playing || m.canPressCell_), 20f));
            if (drawing) RR_Play.Draw(host, m, RR_Play.SafeRoad(m).Take(2).ToList(), lift: false);
            host.RunFrames(60);
            AssertNothing(Allocated(host, Frames), "RiskyRoad " + phase + (drawing ? ", a finger down" : ""));
            Assert.Equal(phase, m.inGameStatus_);
        }
    }

    [Fact]
    public void StarLineAllocatesNothingPerFrameWhileTheMarkerPulsesOrALineFollowsTheFinger()
    {
        using var b = new Tests.Games.StarLine.SL_Board(level: 250);
        var stroke = SL_Solver.Solve(b.M.ways);
        var first = b.M.ways[stroke.Segments[0]];
        int next = first.startingGridPosition == stroke.Start ? first.endGridPositon : first.startingGridPosition;
        b.Stroke(stroke.Start, next);
        Assert.Equal(1, b.Traces);
        b.Host.RunFrames(120);
        AssertNothing(Allocated(b.Host, Frames), "StarLine, the marker pulsing");

        // A finger held on the marker's star and moving a little way towards the next star, never reaching it: the
        // line follows it and every frame asks which stars it touches.
        var from = b.At(next);
        var towards = b.At(b.Offered[0]);
        b.Down(from);
        long held = 0;
        for (int i = 0; i < 180; i++)
        {
            b.Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, System.Numerics.Vector2.Lerp(from, towards, 0.15f + 0.2f * (i % 30) / 30f)));
            long before = GC.GetAllocatedBytesForCurrentThread();
            b.Host.Step(1 / 60f);
            if (i >= 60) held += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.True(b.M.isLineStarted && b.M.linePath!.activeSelf);
        Assert.Equal(1, b.Traces);
        AssertNothing(held, "StarLine, a line held");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FillTheLineAllocatesNothingPerFrameWhileWaitingAndWhileCopiesFlyUnderAHeldFinger(bool drawing)
    {
        var (host, m) = FL_Play.Open(1);
        using (host)
        {
            FL_Play.WaitForPlay(host, m);
            if (drawing) FL_Play.Draw(host, m, FL_Play.Solution(m).Take(6).ToList(), lift: false);
            host.RunFrames(10);
            // Copies are in the air for about a second; their landing (a burst) is a moment of its own.
            AssertNothing(Allocated(host, drawing ? 20 : Frames), "FillTheLine" + (drawing ? ", copies flying under a held finger" : ""));
            Assert.Equal(drawing, m.zonaPanel!.childCount > 0);
            Assert.Equal(FL_InGameStatus.Playing, m.inGameStatus_);
        }
    }

    [Fact]
    public void SymmetryAllocatesNothingPerFrameWhileAPanelWaitsForTaps()
    {
        var (host, m) = SY_Play.Open(1);
        using (host)
        {
            SY_Play.WaitForPlay(host, m);
            host.RunFrames(60);
            AssertNothing(Allocated(host, Frames), "Symmetry");
            Assert.Equal(SY_InGameStatus.Playing, m.inGameStatus_);
        }
    }
}
