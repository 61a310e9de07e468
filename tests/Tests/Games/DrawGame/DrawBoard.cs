using System.Numerics;
using Mindsprout.Games.DrawDotGame;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.DrawGame;

/// <summary>DrawGame's scene opened as from the menu on a stored level, and a finger that draws on it.</summary>
internal sealed class DrawBoard : GameStage
{
    /// <summary>How far the finger moves between two frames while it draws, in world units.</summary>
    public const float FingerStep = 0.12f;

    public readonly GameManager M;

    public DrawBoard(int storedLevel = 0, bool tutorialSeen = true, LevelRecords? levels = null, int seed = 7,
        Action<GameManager>? before = null)
        : base(Game.DrawGame, DrawGameScene.Build, storedLevel, tutorialSeen ? GameManager.FrameSettings.TutorialKey : null, seed)
    {
        M = GameManager.Instance!;
        if (levels != null) M.levels = levels;
        before?.Invoke(M);
        Host.Step();
    }

    /// <summary>The screen point over a point of the board.</summary>
    public static Vector2 ScreenOf(Vector2 world)
    {
        var s = Camera.main!.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    public void Down(Vector2 world) => Send(Host, InputEventKind.PointerDown, world);
    public void Move(Vector2 world) => Send(Host, InputEventKind.PointerMove, world);
    public void Up(Vector2 world) => Send(Host, InputEventKind.PointerUp, world);

    private static void Send(EngineHost host, InputEventKind kind, Vector2 world)
    {
        host.InputState.Enqueue(new InputEvent(kind, ScreenOf(world)));
        host.Step();
    }

    /// <summary>A finger down on the first point, along the others a little each frame, and up on the last.</summary>
    public void Stroke(params Vector2[] points) => Stroke(Host, points);

    /// <summary>A stroke on any host that shows the game.</summary>
    public static void Stroke(EngineHost host, IReadOnlyList<Vector2> points)
    {
        Send(host, InputEventKind.PointerDown, points[0]);
        var at = points[0];
        for (int i = 1; i < points.Count; i++)
        {
            var to = points[i];
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(at, to) / FingerStep));
            for (int s = 1; s <= steps; s++) Send(host, InputEventKind.PointerMove, Vector2.Lerp(at, to, s / (float)steps));
            at = to;
        }
        Send(host, InputEventKind.PointerUp, at);
    }

    /// <summary>A record's solution, every stroke in turn.</summary>
    public static void DrawSolution(EngineHost host, LevelData record)
    {
        foreach (var flat in record.solution)
        {
            var points = new List<Vector2>();
            for (int i = 0; i + 1 < flat.Length; i += 2) points.Add(new Vector2(flat[i], flat[i + 1]));
            Stroke(host, points);
        }
    }

    public void DrawSolution(LevelData record) => DrawSolution(Host, record);

    /// <summary>Runs until the level is won or lost, or the time is up; true when it was won.</summary>
    public bool RunToEnd(float seconds = 12f)
    {
        Host.RunUntil(() => M.win || M.gameOver, seconds);
        return M.win && !M.gameOver;
    }
}
