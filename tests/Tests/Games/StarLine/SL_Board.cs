using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.StarLine;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.StarLine;

/// <summary>The StarLine scene on a headless host, opened as from the menu on a stored level, and a finger on its board.</summary>
internal sealed class SL_Board : GameStage
{
    public readonly PathReader M;

    public SL_Board(int level = 0, bool tutorialSeen = true, int seed = 7, EngineOptions? options = null, SystemLanguage? language = null)
        : base(Game.StarLine, SL_Scene.Build, level, tutorialSeen ? PathReader.FrameSettings.TutorialKey : null, options: options)
    {
        if (language is SystemLanguage l) Nimbari.Localization.Instance!.SetLanguage(l);
        Rand.InitState(seed);
        Host.Step();
        M = PathReader.Instance!;
    }

    /// <summary>A board of the test's own in place of the level's (see <see cref="SL_Cases.Level"/>).</summary>
    public SL_Board Play(string level)
    {
        GameKit.ClearChildren(M.transform);
        Host.Step();
        M.ways = SL_Cases.Level(level);
        M.createWay();
        return this;
    }

    /// <summary>The star objects of the board at a grid number.</summary>
    public List<GameObject> StarsAt(int gridNumber) => Segments.SelectMany(w => new[] { w.dot1!, w.dot2! })
        .Where(d => d.transform.position == GridManager.GetGridManger().GetPosForGrid(gridNumber)).ToList();

    /// <summary>The grid numbers the stars on offer stand at.</summary>
    public List<int> Offered => M.targetColliders.Select(GridNumberOf).OrderBy(n => n).ToList();

    public static int GridNumberOf(GameObject star)
    {
        var p = star.transform.position;
        return Enumerable.Range(GridManager.First, GridManager.Last).First(n => GridManager.GetGridManger().GetPosForGrid(n) == p);
    }

    public int MarkerAt => GridNumberOf(M.Marker!.gameObject);

    public int Traces => M.connetedPaths.Count;

    public int Sounds(string clip) => ((HeadlessBackend)Host.Backend).Recorder!.Count(clip);

    /// <summary>The screen point of a grid number.</summary>
    public Vector2 At(int gridNumber)
    {
        var p = GridManager.Position(gridNumber);
        return Camera.main!.WorldToScreen(p);
    }

    public WaysUI Segment(int from, int to) => Segments.Single(w =>
        (w.way.startingGridPosition == from && w.way.endGridPositon == to) || (w.way.startingGridPosition == to && w.way.endGridPositon == from));

    public List<WaysUI> Segments => EngineObject.FindObjectsOfType<WaysUI>();

    public void Down(Vector2 p) => Send(InputEventKind.PointerDown, p);
    public void Move(Vector2 p) => Send(InputEventKind.PointerMove, p);
    public void Up(Vector2 p) => Send(InputEventKind.PointerUp, p);

    /// <summary>A finger down on the first star, sliding through the others (a few frames a stretch), lifted on the last.</summary>
    public void Stroke(params int[] stars)
    {
        Down(At(stars[0]));
        for (int i = 1; i < stars.Length; i++)
        {
            var a = At(stars[i - 1]);
            var b = At(stars[i]);
            for (int k = 1; k <= 6; k++) Move(Vector2.Lerp(a, b, k / 6f));
        }
        Up(At(stars[^1]));
    }

    /// <summary>A finger down and up on the star.</summary>
    public void Tap(int star)
    {
        Down(At(star));
        Up(At(star));
    }

    private void Send(InputEventKind kind, Vector2 p)
    {
        Host.InputState.Enqueue(new InputEvent(kind, p));
        Host.Step(1 / 60f);
    }
}
