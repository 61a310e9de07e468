/*
 * Checks the skills chart from two sides: where its corner markers land for stored game levels,
 * and how many draw calls its triangle costs. The first test writes levels through ShellFixture,
 * lets SpiderGraphSetter.Refresh turn them into triangle corners and label positions, and compares
 * the two. The second reads the draw counter of the headless device around single frames.
 */
using System.Numerics;
using Mindsprout.Shell;
using Mindsprout.Shell.Menu;
using Mindsprout.Tests.UI;
using Sprout;

namespace Mindsprout.Tests.Shell;

public class SkillsChartTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(15, 30)]
    [InlineData(30, 45)]
    public void BothMarkersSitOnTheirCornersInLabelUnits(int memoryLevel, int reasoningLevel)
    {
        using var host = EngineHost.CreateHeadless();
        ShellFixture.MakeManager();
        // The four games of a category get the same level, so one number per row sets the whole
        // category's progress.
        foreach (var g in new[] { Game.TapColors, Game.RiskyRoad, Game.PairOfCards, Game.FindNew }) ShellFixture.Store(g, memoryLevel);
        foreach (var g in new[] { Game.ColorMaster, Game.RushHour, Game.Sumon, Game.LondonTower }) ShellFixture.Store(g, reasoningLevel);
        var canvas = UiKit.MakeCanvas();
        var frame = UiKit.Rect("Frame", canvas.transform, Vector2.Zero, new Vector2(270, 150));
        var tri = frame.gameObject.AddComponent<ChartTriangle>();
        var a = UiKit.Rect("PointA", frame, Vector2.Zero, Vector2.One);
        var c = UiKit.Rect("PointC", frame, Vector2.Zero, Vector2.One);
        var graph = frame.gameObject.AddComponent<SpiderGraphSetter>();
        graph.pointA = a;
        graph.pointC = c;
        // Refresh is called directly and no frame is stepped, so levels, corners and both point
        // references must be in place before it.
        graph.Refresh();
        float mA = Mathf.Clamp01(ShellProgress.Category(Category.Memory));
        float mC = Mathf.Clamp01(ShellProgress.Category(Category.Reasoning));
        Assert.Equal(Vector2.Zero, tri.cornerB);
        Assert.Equal(tri.cornerA.X * SpiderGraphSetter.LabelUnits, a.anchoredPosition.X, 3);
        Assert.Equal(tri.cornerA.Y * SpiderGraphSetter.LabelUnits, a.anchoredPosition.Y, 3);
        Assert.Equal(SpiderGraphSetter.LabelC(mC), c.anchoredPosition);
        // Corner C's label and its corner agree to within a fraction of a unit.
        Assert.InRange(c.anchoredPosition.X - tri.cornerC.X * SpiderGraphSetter.LabelUnits, -0.2f, 0.2f);
        // The A corner moves in a straight line with memory progress, from x = 0.1414 at 0 to
        // 0.7070 at 1; half progress would give 0.4242.
        Assert.Equal(0.1414f + 0.5656f * mA, tri.cornerA.X, 4);
    }

    [Fact]
    public void TheOutlinedTriangleAndItsBackdropDraw()
    {
        using var host = EngineHost.CreateHeadless();
        var canvas = UiKit.MakeCanvas();
        var frame = UiKit.Rect("Frame", canvas.transform, Vector2.Zero, new Vector2(270, 150));
        frame.gameObject.AddComponent<SkillsChartGrid>();
        var fill = UiKit.Rect("Fill", frame, Vector2.Zero, new Vector2(270, 150)).gameObject.AddComponent<ChartTriangle>();
        var dev = ((HeadlessBackend)host.Backend).Device;
        host.Step();
        // A still screen is not redrawn, so without this mark the baseline frame could count no
        // draw calls.
        Graphics.MarkDirty();
        int start = dev.DrawCalls;
        host.Step();
        int plain = dev.DrawCalls - start;
        fill.outlineColor = Color.white;
        fill.outlineWidth = 4f;
        start = dev.DrawCalls;
        // No mark is set this time: changing the outline must itself cause the redraw. Both counts
        // cover a whole frame, so the calls of the grid and the fill cancel out and only the
        // outline's six remain.
        host.Step();
        Assert.Equal(plain + 6, dev.DrawCalls - start);
        Assert.False(fill.raycastTarget);
    }
}
