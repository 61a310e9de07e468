using Mindsprout.Games.CambioCarril;
using Mindsprout.Games.CorrectSide;
using Mindsprout.Games.FindIntruder;
using Mindsprout.Games.FuegoPeligroso;
using Mindsprout.Shell;
using Mindsprout.Shell.Menu;
using Mindsprout.Tests.Framework;
using Mindsprout.Tests.Games;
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

}
