using Mindsprout.Games.CorrectSide;
using Mindsprout.Games.FindIntruder;
using Mindsprout.Games.FindNew;
using Mindsprout.Games.IzdaDcha;
using Mindsprout.Games.PairOfCards;
using Mindsprout.Games.WordsAndColors;
using Mindsprout.Tests.Games;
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
    private const int Frames = 300;

    private static long Allocated(EngineHost host, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static void AssertNothing(long bytes, string what) =>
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
}
