using System.Numerics;
using Mindsprout.Games.Laberinto;
using Mindsprout.Games.Laberinto.MazeGeneration;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.Laberinto;

/// <summary>The Laberinto scene on a headless host as the menu opens it, and a finger that swipes on it.</summary>
internal sealed class LB_Play : GameStage
{
    public readonly LB_GameManager M;

    /// <summary>Screen units of one world unit (the main camera shows 100 canvas units a unit).</summary>
    public const float Unit = 100;

    public LB_Play(int level = 0, int seed = 3, bool tutorialSeen = true)
        : base(Game.Laberinto, LB_Scene.Build, level, tutorialSeen ? LB_GameManager.FrameSettings.TutorialKey : null, seed)
    {
        Host.Step();
        M = LB_GameManager.Instance!;
        if (tutorialSeen) Assert.True(Host.RunUntil(() => M.isGameLoaded, 1f));
    }

    public RecordingAudioDevice Sounds => ((HeadlessBackend)Host.Backend).Recorder!;

    /// <summary>A point in the middle of the maze where the finger goes down.</summary>
    public static readonly Vector2 Middle = new(540, 900);

    /// <summary>The finger goes down, moves by <paramref name="by"/> world units and, unless held, lifts.</summary>
    public void Swipe(Vector2 by, bool lift = true, Vector2? at = null) => Swipe(Host, by, lift, at);

    public static void Swipe(EngineHost host, Vector2 by, bool lift = true, Vector2? at = null)
    {
        var from = at ?? Middle;
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, from));
        host.Step(1 / 60f);
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, from + by * Unit));
        host.Step(1 / 60f);
        if (lift) Lift(host, from + by * Unit);
    }

    public void Lift(Vector2 at) => Lift(Host, at);

    private static void Lift(EngineHost host, Vector2 at)
    {
        host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, at));
        host.Step(1 / 60f);
    }

    /// <summary>The world move of a swipe toward a wall side.</summary>
    public static Vector2 Toward(CellState side, float length = 2.5f) => side switch
    {
        CellState.Top => new Vector2(0, length),
        CellState.Bottom => new Vector2(0, -length),
        CellState.Left => new Vector2(-length, 0),
        _ => new Vector2(length, 0),
    };

    public Point Ball => new(M.bolaX, M.bolaY);

    public CellState WallsHere => M.maze![M.bolaX, M.bolaY];

    /// <summary>The open sides of the ball's cell, and the closed ones toward a neighbour inside the maze.</summary>
    public IEnumerable<CellState> Sides(bool open)
    {
        foreach (var side in new[] { CellState.Top, CellState.Right, CellState.Bottom, CellState.Left })
        {
            var n = LB_Slide.Step(Ball, side);
            bool inside = n.X >= 0 && n.Y >= 0 && n.X < M.maze!.Width && n.Y < M.maze.Height;
            if (open ? (WallsHere & side) == 0 : inside && (WallsHere & side) != 0) yield return side;
        }
    }

    /// <summary>The first step of the one path from the ball to the exit.</summary>
    public static CellState TowardTheExit(LB_GameManager m)
    {
        var maze = m.maze!;
        var ball = new Point(m.bolaX, m.bolaY);
        var exit = new Point(m.endX, m.endY);
        var from = new Dictionary<Point, (Point, CellState)>();
        var queue = new Queue<Point>();
        queue.Enqueue(ball);
        from[ball] = (ball, 0);
        while (queue.Count > 0)
        {
            var p = queue.Dequeue();
            if (p == exit) break;
            foreach (var side in new[] { CellState.Top, CellState.Right, CellState.Bottom, CellState.Left })
            {
                if ((maze[p.X, p.Y] & side) != 0) continue;
                var q = LB_Slide.Step(p, side);
                if (from.ContainsKey(q)) continue;
                from[q] = (p, side);
                queue.Enqueue(q);
            }
        }
        var at = exit;
        while (from[at].Item1 != ball) at = from[at].Item1;
        return from[at].Item2;
    }

    /// <summary>Swipes along the one path until the mouse is at the exit; returns the swipes it took.</summary>
    public int PlayToTheExit() => PlayToTheExit(Host, M);

    public static int PlayToTheExit(EngineHost host, LB_GameManager m)
    {
        int swipes = 0;
        while (!m.isWin)
        {
            Assert.True(swipes++ < 1000, "the mouse never reached the exit");
            Swipe(host, Toward(TowardTheExit(m)));
            Assert.True(host.RunUntil(() => !m.isMoving, 5f));
        }
        return swipes;
    }
}
