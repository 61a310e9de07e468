using System.Numerics;
using Mindsprout.Games.Domino;
using Mindsprout.Games.Domino.Tiles;
using Mindsprout.Shell;
using Sprout;

namespace Mindsprout.Tests.Games.Domino;

/// <summary>A Domino scene on a headless host with a chosen deal, and a finger to play it.</summary>
internal sealed class DominoTable : IDisposable
{
    public EngineHost Host { get; }
    public DM_Manager M { get; }

    private DominoTable(EngineHost host, DM_Manager m)
    {
        Host = host;
        M = m;
    }

    /// <summary>"6-6 1-2 ..." as values.</summary>
    public static int[][] Tiles(string s) =>
        s.Length == 0 ? Array.Empty<int[]>() : s.Split(' ').Select(t => new[] { t[0] - '0', t[2] - '0' }).ToArray();

    /// <summary>
    /// Opens the scene as the menu would (with the app manager) on a deal: the child's seven, the computer's seven and
    /// the boneyard's first tiles (the rest in the set's order); the computer's draws shuffle with zeros.
    /// </summary>
    public static DominoTable Open(string mine, string theirs, string boneyard = "", bool tutorialSeen = true, int seed = 7,
        SystemLanguage? language = null)
    {
        var host = GameSceneHost.Open(Game.Domino, DM_Scene.Build, 0, tutorialSeen ? "PP_TUTDOMI" : null);
        // Before the first frame, so the round's header is written in it too.
        if (language is SystemLanguage l) Nimbari.Localization.Instance!.SetLanguage(l);
        var m = DM_Manager.game_!;
        var deal = Tiles(mine).Concat(Tiles(theirs)).Concat(Tiles(boneyard)).ToArray();
        bool dealt = false;
        m.randomBytes = () =>
        {
            if (dealt) return new ScriptedBytes();
            dealt = true;
            return ScriptedBytes.Dealing(deal);
        };
        m.Context.Random = new RandomSource(seed);
        Assert.True(host.RunUntil(() => m.MyPieces.Count == 7, 2f), "the deal");
        host.RunFrames(2); // the rows lay their new tiles out before a finger aims at one
        return new DominoTable(host, m);
    }

    public void Dispose() => Host.Dispose();

    /// <summary>Runs until the child's hand unlocks for a turn.</summary>
    public void WaitForMyTurn(float seconds = 10) => Assert.True(Host.RunUntil(() => M.interactable_, seconds), "the child's turn");

    /// <summary>The hand tile with these values.</summary>
    public MyPiece Hand(string tile)
    {
        var v = Tiles(tile)[0];
        return M.MyPieces.Single(p => (p.values_[0] == v[0] && p.values_[1] == v[1]) || (p.values_[0] == v[1] && p.values_[1] == v[0]));
    }

    public static Vector2 Centre(Component c) => ((RectTransform)c.transform).ScreenCenter;

    /// <summary>A quick tap (shorter than the press time) on a point.</summary>
    public void Tap(Vector2 p) => MenuRun.TapAt(Host, p);

    public void Tap(Component c) => Tap(Centre(c));

    /// <summary>Presses a tile, moves the finger to a point over a third of a second and lets go there.</summary>
    public void Drag(MyPiece tile, Vector2 to, bool release = true)
    {
        var from = Centre(tile);
        Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerDown, from));
        Host.Step(1 / 60f);
        for (int i = 1; i <= 20; i++)
        {
            Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerMove, Vector2.Lerp(from, to, i / 20f)));
            Host.Step(1 / 60f);
        }
        if (!release) return;
        Host.InputState.Enqueue(new InputEvent(InputEventKind.PointerUp, to));
        Host.Step(1 / 60f);
    }

    /// <summary>Lays tiles straight on the board ("2-6:F 4-2:L 6-4:R"), landed, and refreshes the hand.</summary>
    public void Board(string tiles)
    {
        foreach (var part in tiles.Split(' '))
        {
            var view = M.MakeBoardPiece(Tiles(part[..3])[0]);
            M.AddPiece(view, part[4] switch { 'F' => Branch.FIRST, 'L' => Branch.LEFT, _ => Branch.RIGHT });
            view.SetAlpha(1);
        }
        M.SetPiecesStatus(false);
        Host.RunFrames(30);
    }

    /// <summary>The values at the board's ends.</summary>
    public (int left, int right) Ends => (M.pieceStructure.branchValues[0], M.pieceStructure.branchValues[1]);

    /// <summary>A point over the middle of the board.</summary>
    public Vector2 OverBoard => ((RectTransform)M.CC!.piecesAreaRT!).ScreenCenter;

    /// <summary>Runs until the round has ended and both hand-off reports are in.</summary>
    public void WaitForTheEnd(float seconds = 60) => Assert.True(Host.RunUntil(() => VictoryController.Instance!.EndReported, seconds), "the end");
}
