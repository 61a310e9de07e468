using Mindsprout.Games.LondonTower;
using Mindsprout.Games.LondonTower.LT_Graphs;
using Sprout;

namespace Mindsprout.Tests.Games.LondonTower;

/// <summary>Moves on LondonTower's play board as a child makes them, and the moves that solve a puzzle.</summary>
internal static class LondonTowerPlay
{
    /// <summary>The pegs a ball goes from and to between two states one move apart.</summary>
    public static (int from, int to) MoveBetween(int[][] a, int[][] b)
    {
        int from = -1, to = -1;
        for (int i = 0; i < 3; i++)
        {
            int na = a[i].Count(x => x != 0), nb = b[i].Count(x => x != 0);
            if (na > nb) from = i;
            if (nb > na) to = i;
        }
        return (from, to);
    }

    /// <summary>The state named for a board.</summary>
    public static int NameOf(TOL_Node[][] all, int[][] board) =>
        all.SelectMany(g => g).First(n => LT_Boards.AreEqual(n.columns_, board)).name_;

    /// <summary>The moves of one shortest way from the play board to the target.</summary>
    public static List<(int from, int to)> Solution(LT_GameManager m)
    {
        int start = NameOf(m.allNodes_, m.playPanel!.columns_), end = m.currentTest.endNode;
        var path = LT_GraphUtility.GOOD_BFS(start, end, m.allNodes_);
        path.Reverse();
        var moves = new List<(int, int)>();
        for (int i = 1; i < path.Count; i++)
            moves.Add(MoveBetween(LT_GraphUtility.GetNode(path[i - 1], m.allNodes_).columns_, LT_GraphUtility.GetNode(path[i], m.allNodes_).columns_));
        return moves;
    }

    /// <summary>A move that does not solve the puzzle (every state has at least two neighbours, and one target).</summary>
    public static (int from, int to) Detour(LT_GameManager m)
    {
        var b = m.playPanel!.columns_;
        for (int from = 0; from < 3; from++)
            for (int to = 0; to < 3; to++)
            {
                int top = LT_Boards.TopSlot(b[from]), free = LT_Boards.FreeSlot(b[to]);
                if (from == to || top < 0 || free < 0) continue;
                var after = LT_Boards.Copy(b);
                after[to][free] = after[from][top];
                after[from][top] = 0;
                if (!LT_Boards.AreEqual(after, m.targetPanel!.columns_)) return (from, to);
            }
        throw new InvalidOperationException("no move");
    }

    /// <summary>A drag through the play board's operations, as its pegs' pointer events call them.</summary>
    public static void Drag(LT_GameManager m, int from, int to)
    {
        var p = m.playPanel!;
        p.BeginDrag(from);
        if (to != from)
        {
            p.PointerExit(from);
            p.PointerEnter(to);
        }
        p.EndDrag();
    }

    /// <summary>A drag with the finger, from one peg's touch area to another's.</summary>
    public static void DragWithFinger(EngineHost host, int from, int to)
    {
        System.Numerics.Vector2 Centre(int peg) =>
            ((RectTransform)GameObject.Find("GameCanvas/Game/Content/Boards/PlayPanel/Peg" + peg)!.transform).ScreenCenter;
        var a = Centre(from);
        var b = Centre(to);
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, a));
        host.Step(1 / 60f);
        for (int i = 1; i <= 8; i++)
        {
            host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, System.Numerics.Vector2.Lerp(a, b, i / 8f)));
            host.Step(1 / 60f);
        }
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, b));
        host.Step(1 / 60f);
    }

    /// <summary>Plays the puzzle in play: the fewest moves, or with detours that make it score nothing.</summary>
    public static void SolvePuzzle(LT_GameManager m, bool well, Action<int, int> drag)
    {
        if (!well)
            for (int i = 0; i < Math.Max(1, m.currentTest.minMoves); i++)
            {
                var (f, t) = Detour(m);
                drag(f, t);
                drag(t, f);
            }
        foreach (var (f, t) in Solution(m)) drag(f, t);
    }
}
