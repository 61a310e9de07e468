using System.Numerics;
using Mindsprout.Games.FillTheLine;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.FillTheLine;

/// <summary>Opens FillTheLine on a headless host and draws lines with a finger over its cells, as a child does.</summary>
internal static class FL_Play
{
    /// <summary>Quick levels: five 3 × 3 panels (the first with its start in a corner and every cell to fill), and a 4 × 4 level.</summary>
    internal const string QuickTable = "code,time,panels\n" +
        "1,10,211111111%111121111%111111112%011121111%111111210\n" +
        "2,10,2111111111111111%1111111111111112%0211111111111111%1111111121111111%1111211111111111\n";

    internal static (EngineHost host, FL_GameManager m) Open(int storedLevel, string? table = QuickTable, int seed = 5, bool tutorialSeen = true) =>
        GameSceneHost.OpenLevelGame<FL_GameManager, FL_Level, FL_InGameStatus, FL_LevelLoader>(Game.FillTheLine, FL_Scene.Build,
            storedLevel, tutorialSeen ? "FillDeLineTut" : null, seed, "FL_Levels", table);

    /// <summary>Runs until the panel takes the finger.</summary>
    internal static void WaitForPlay(EngineHost host, FL_GameManager m) =>
        Assert.True(host.RunUntil(() => m.inGameStatus_ == FL_InGameStatus.Playing && m.squares.Length > 0 && m.FadeInOut!.activeSelf == false, 30f),
            "the panel takes the finger");

    internal static FL_RowCol RC(int r, int c) => new(r, c);

    /// <summary>Cells written "r,c r,c ...".</summary>
    internal static List<FL_RowCol> Cells(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split(',')).Select(p => RC(int.Parse(p[0]), int.Parse(p[1]))).ToList();

    internal static Vector2 Centre(FL_GameManager m, FL_RowCol rc) => ((RectTransform)m.squares[rc.row_][rc.col_].transform).ScreenCenter;

    /// <summary>A finger down on the first cell, moved through the others, and lifted on the last (unless asked to hold).</summary>
    internal static void Draw(EngineHost host, FL_GameManager m, IReadOnlyList<FL_RowCol> cells, bool lift = true)
    {
        Sprout.UI.LayoutRebuilder.ForceRebuildLayoutImmediate(m.squaresContainer!);
        GameSceneHost.Stroke(host, cells.Count, i => Centre(m, cells[i]), lift);
    }

    /// <summary>The panel in play.</summary>
    internal static FL_SquareType[][] Panel(FL_GameManager m) => m.currentLevel_!.levelInfo_[m.sequenceIndex];

    /// <summary>The line over every cell of the panel in play.</summary>
    internal static List<FL_RowCol> Solution(FL_GameManager m) => FL_Solver.Solve(Panel(m))!;

    /// <summary>Plays the panel in play: the whole line to pass it, all but its last cell to fail it.</summary>
    internal static void PlayPanel(EngineHost host, FL_GameManager m, bool pass)
    {
        WaitForPlay(host, m);
        var line = Solution(m);
        Draw(host, m, pass ? line : line.Take(line.Count - 1).ToList());
    }

    /// <summary>Runs until every flying copy has landed.</summary>
    internal static void WaitForCopies(EngineHost host, FL_GameManager m) =>
        Assert.True(host.RunUntil(() => m.zonaPanel!.childCount == 0, 10f), "the copies land");
}
