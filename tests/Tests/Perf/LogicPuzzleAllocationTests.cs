using Mindsprout.Games.ColorMaster;
using Mindsprout.Games.LondonTower;
using Mindsprout.Games.Sumon;
using Mindsprout.Tests.Games.ColorMaster;
using Mindsprout.Tests.Games.LondonTower;
using Mindsprout.Tests.Games.Sumon;
using Sprout;

namespace Mindsprout.Tests.Perf;

/// <summary>The logic and memory puzzles, once warmed up, allocate nothing per frame while a child plays or watches.</summary>
public class LogicPuzzleAllocationTests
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
    public void SumonAllocatesNothingPerFrameWhileATargetWaitsOrThePillCounts()
    {
        var (host, m) = SumonTests.Open(0);
        using (host)
        {
            host.RunFrames(120);
            var tiles = SumonTests.Tiles(m);
            tiles[0].OnClick(); // one tile held in the sum
            host.RunFrames(60);
            AssertNothing(Allocated(host, Frames), "Sumon play");
            for (int i = 0; i < tiles.Count; i++) tiles[i].isActive = i == 1;
            m.target = tiles[1].value;
            m.numbersLeft = 1;
            m.totalSum = 0;
            m.selectedNumbers.Clear();
            tiles[1].OnClick();
            Assert.True(host.RunUntil(() => m.inGameStatus_ == SU_InGameStatus.EndAnimation, 2f));
            // Every per cent shown once, then counting again slowly through the measured frames (all before the
            // hand-off moves on towards its card).
            m.percentageAnimDuration = 0.3f;
            host.RunFrames(24);
            m.percentageAnimDuration = 100f;
            m.percentageAnimFinished = false;
            m.percentageAnimStartTime = Time.time;
            AssertNothing(Allocated(host, 60), "Sumon end pill");
        }
    }

    [Fact]
    public void LondonTowerAllocatesNothingPerFrameWhileAPuzzleWaitsOrABallIsDragged()
    {
        var (host, m) = LondonTowerTests.Open(8);
        using (host)
        {
            host.RunFrames(120);
            AssertNothing(Allocated(host, Frames), "LondonTower play");
            var (from, _) = LondonTowerPlay.Detour(m);
            m.playPanel!.BeginDrag(from);
            m.playPanel.PointerExit(from);
            host.RunFrames(30);
            Assert.True(m.isDragging_);
            AssertNothing(Allocated(host, Frames), "LondonTower drag");
        }
    }

    [Fact]
    public void ColorMasterAllocatesNothingPerFrameWhileARowWaitsOrTheEndSlides()
    {
        var (host, m) = ColorMasterTests.Open(20);
        using (host)
        {
            ColorMasterTests.Palette(m)[0].ClickOnColor();
            m.CurrentRow!.colors[0].OnClick();
            host.RunFrames(120);
            // The ambient sound (one voice object every 3 to 6 s, made by the audio engine) is held off here.
            m.ambienteStart = Time.time;
            m.tiempoEntreAmbientes = 1000f;
            AssertNothing(Allocated(host, Frames), "ColorMaster play");
            ColorMasterTests.Paint(m, m.Code());
            m.CurrentRow.PressCheck();
            m.endAnimDuration = 100f; // sliding through the measured frames
            host.RunFrames(10);
            AssertNothing(Allocated(host, Frames), "ColorMaster end animation");
        }
    }
}
