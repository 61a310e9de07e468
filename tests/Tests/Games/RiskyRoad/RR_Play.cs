using System.Numerics;
using Mindsprout.Games.RiskyRoad;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.RiskyRoad;

/// <summary>Opens RiskyRoad on a headless host and draws roads with a finger over its cells, as a child does.</summary>
internal static class RR_Play
{
    /// <summary>Quick levels: a 3 × 3 board shown a second, and a 4 × 4 one.</summary>
    internal const string QuickTable = "code,panelMode,showTime,cells,cells2,cells3\n" +
        "1,3,1,100020003,120000003,100000023\n" +
        "2,4,1,1000022000000003,1000000002200003,1200000000000003\n";

    internal static (EngineHost host, RR_GameManager m) Open(int storedLevel, string? table = QuickTable, int seed = 7, bool tutorialSeen = true) =>
        GameSceneHost.OpenLevelGame<RR_GameManager, RR_Level, RR_InGameStatus, RR_LevelLoader>(Game.RiskyRoad, RR_Scene.Build,
            storedLevel, tutorialSeen ? "PP_RiskyRoadTut" : null, seed, "RR_Levels", table);

    /// <summary>Runs until the road may be drawn.</summary>
    internal static void WaitForPlay(EngineHost host, RR_GameManager m) =>
        Assert.True(host.RunUntil(() => m.canPressCell_ && m.inGameStatus_ == RR_InGameStatus.Playing, 30f), "the board takes the finger");

    internal static int Side(RR_GameManager m) => m.currentLevel_!.Side;

    internal static Vector2 Centre(RR_GameManager m, int cell) => ((RectTransform)m.cellsInGame_[cell].transform).ScreenCenter;

    /// <summary>A finger down on the first cell, moved through the others, and lifted on the last (unless asked to hold).</summary>
    internal static void Draw(EngineHost host, RR_GameManager m, IReadOnlyList<int> cells, bool lift = true)
    {
        Sprout.UI.LayoutRebuilder.ForceRebuildLayoutImmediate(m.cellContainer_!);
        GameSceneHost.Stroke(host, cells.Count, i => Centre(m, cells[i]), lift);
    }

    /// <summary>The road that misses every obstacle on the board in play.</summary>
    internal static List<int> SafeRoad(RR_GameManager m) => RR_Board.SafeRoad(m.cells, Side(m))!;

    /// <summary>A road from the character over an obstacle to the goal (never over the same cell twice).</summary>
    internal static List<int> RoadOverAnObstacle(RR_GameManager m)
    {
        var cells = m.cells;
        int n = Side(m), start = Array.IndexOf(cells, RR_CellType.Character), goal = Array.IndexOf(cells, RR_CellType.Goal);
        for (int o = 0; o < cells.Length; o++)
        {
            if (cells[o] != RR_CellType.Obstacle) continue;
            var first = Path(n, start, o, new HashSet<int> { goal });
            if (first == null) continue;
            var second = Path(n, o, goal, new HashSet<int>(first.Take(first.Count - 1)));
            if (second != null) return first.Concat(second.Skip(1)).ToList();
        }
        throw new InvalidOperationException("no road over an obstacle");
    }

    /// <summary>The shortest path between two cells over any cells but the barred ones.</summary>
    private static List<int>? Path(int n, int from, int to, HashSet<int> barred)
    {
        var back = new Dictionary<int, int> { [from] = from };
        var queue = new Queue<int>(new[] { from });
        while (queue.Count > 0)
        {
            int c = queue.Dequeue();
            if (c == to) break;
            foreach (int x in new[] { c - 1, c - n, c + 1, c + n })
                if (RR_Board.AreNeighbours(c, x, n) && !back.ContainsKey(x) && !barred.Contains(x)) { back[x] = c; queue.Enqueue(x); }
        }
        if (!back.ContainsKey(to)) return null;
        var path = new List<int>();
        for (int c = to; c != from; c = back[c]) path.Add(c);
        path.Add(from);
        path.Reverse();
        return path;
    }

    /// <summary>Plays one board to its end: a safe road to pass it, a road over an obstacle to fail it.</summary>
    internal static void PlayBoard(EngineHost host, RR_GameManager m, bool pass)
    {
        WaitForPlay(host, m);
        Draw(host, m, pass ? SafeRoad(m) : RoadOverAnObstacle(m));
        Assert.False(m.canPressCell_);
    }
}
