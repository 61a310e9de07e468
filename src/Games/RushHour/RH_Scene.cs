using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.RushHour;

/// <summary>Builds the "RushHour" scene: the car park with its 36 squares, the exit, the pieces' layer, the top bar and the tutorial.</summary>
public static class RH_Scene
{
    /// <summary>The ink of the game's texts.</summary>
    public static readonly Color Ink = new(0.2f, 0.22f, 0.36f);
    /// <summary>A square's side and the step from one square to the next (panel units).</summary>
    public const float Square = 144, Step = 152;

    private static readonly Color Asphalt = new(0.36f, 0.38f, 0.48f), Bay = new(0.88f, 0.9f, 0.95f), ExitColour = new(1f, 0.82f, 0.25f);

    public static void Build()
    {
        GameKit.EnsureServices();
        UiBuilder.WorldCamera(new Color(0.84f, 0.93f, 0.86f));

        var m = new GameObject("RH_GameManager").AddComponent<RH_GameManager>();
        m.musicLoop = GameKit.Clip("Music/game_loop_3");
        m.selectClip = GameKit.Clip("Sfx/slide");
        m.piecePlayerPrefab = PieceTemplate("RH_Player", 2, true);
        m.pieceHorizontal2Prefab = PieceTemplate("RH_Horizontal2", 2, true);
        m.pieceVertical2Prefab = PieceTemplate("RH_Vertical2", 2, false);
        m.pieceHorizontal3Prefab = PieceTemplate("RH_Horizontal3", 3, true);
        m.pieceVertical3Prefab = PieceTemplate("RH_Vertical3", 3, false);
        m.gameObject.AddComponent<RH_AnimationFunctions>();
        m.AddScreens<RH_FadeFunctions>(game => BuildPlay(game, m), canvas => RH_Tutorial.Build(canvas, m));
    }

    private static void BuildPlay(RectTransform game, RH_GameManager m)
    {
        var bar = GameBar.Build(game, m.PressHomeButton, m.OpenTutorial);
        // The goal in the bar's middle: the red car, an arrow, the way out.
        UiBuilder.Picture(UiBuilder.Rect(bar, "Car", new Vector2(-90, 0), new Vector2(200, 100)), RH_Art.Player).raycastTarget = false;
        UiBuilder.Picture(UiBuilder.Rect(bar, "Arrow", new Vector2(70, 0), new Vector2(90, 90)), GameKit.Picture("Ui/arrow_right")).raycastTarget = false;

        var root = UiBuilder.Rect(game, "Board", new Vector2(0, -60), new Vector2(Step * 6 + 60, Step * 6 + 60));
        UiBuilder.Panel(root, Asphalt, 56).raycastTarget = false;
        // The exit: a bright gap in the right kerb at the third row, with an arrow pointing out.
        var exit = UiBuilder.Rect(root, "Exit", new Vector2(Step * 3 + 14, Y(RH_Board.ExitRow)), new Vector2(40, Square));
        UiBuilder.Panel(exit, ExitColour, 20).raycastTarget = false;
        UiBuilder.Picture(UiBuilder.Rect(exit, "Arrow", Vector2.Zero, new Vector2(64, 64)), GameKit.Picture("Ui/arrow_right")).raycastTarget = false;

        var squares = UiBuilder.Rect(root, "Squares", Vector2.Zero, new Vector2(Step * 6, Step * 6));
        for (int r = 0; r < RH_Board.Size; r++)
            for (int c = 0; c < RH_Board.Size; c++)
            {
                var sq = UiBuilder.Rect(squares, $"Square{r}{c}", new Vector2(X(c), Y(r)), new Vector2(Square, Square));
                // The exit row is marked so the way out reads at a glance.
                UiBuilder.Panel(sq, r == RH_Board.ExitRow ? Color.Lerp(Bay, ExitColour, 0.25f) : Bay, 22);
                var s = sq.gameObject.AddComponent<RH_Square>();
                s.row_ = r;
                s.col_ = c;
            }
        m.panel = squares;
        m.FillSquares();
        var pieces = UiBuilder.Rect(root, "Pieces", Vector2.Zero, new Vector2(Step * 6, Step * 6));
        m.piecesContainer = pieces;
        m.gamePanel_ = root.gameObject;
        m.playerOutMaxX = Step * 6;
        m.victoryEffect = GameBar.VictoryStars(game);
    }

    /// <summary>The x of a column and the y of a row on the board (panel units, 0 at its middle).</summary>
    public static float X(int col) => (col - 2.5f) * Step;
    public static float Y(int row) => (2.5f - row) * Step;

    /// <summary>
    /// A piece's object: <paramref name="cells"/> squares long, drawn from its anchor (its pivot sits on the first
    /// square's middle) across to the right or upwards; its "Body" shows the picture and takes no touches, so the
    /// squares under it get the drags.
    /// </summary>
    public static Prefab PieceTemplate(string name, int cells, bool across) => new(name, parent =>
    {
        var size = across ? new Vector2(Step * cells, Step) : new Vector2(Step, Step * cells);
        var rt = UiBuilder.Rect(parent!, name, Vector2.Zero, size);
        rt.pivot = across ? new Vector2(0.5f / cells, 0.5f) : new Vector2(0.5f, 0.5f / cells);
        var body = UiBuilder.Rect(rt, "Body", Vector2.Zero, new Vector2(Step * cells - 10, Step - 10));
        if (!across) body.localAngle = 90;
        UiBuilder.Picture(body, (Sprite?)null).raycastTarget = false;
        return rt.gameObject;
    });
}
