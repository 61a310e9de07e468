using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.RiskyRoad;

/// <summary>Builds the "RiskyRoad" scene: the board on its meadow, the instruction line and dial, the top bar with the boards and tries, and the tutorial.</summary>
public static class RR_Scene
{
    /// <summary>The ink of the game's texts.</summary>
    public static readonly Color Ink = new(0.18f, 0.3f, 0.16f);
    private static readonly Color Meadow = new(0.45f, 0.7f, 0.35f), Sun = new(1f, 0.72f, 0.25f);

    /// <summary>The room the board is fitted into, under the game layer.</summary>
    public static readonly Vector2 BoardRoom = new(1000, 1080);

    public static void Build()
    {
        GameKit.EnsureServices();
        UiBuilder.WorldCamera(new Color(0.8f, 0.93f, 1f));

        var m = new GameObject("RR_GameManager").AddComponent<RR_GameManager>();
        m.musicaLoop = GameKit.Clip("Music/game_loop_6");
        m.dibujarCaminoLoop = GameKit.Clip("Sfx/tick");
        m.chocarseClip = GameKit.Clip("Sfx/bump");
        m.parrotCLip = GameKit.Clip("Sfx/parrot");
        m.playerGround1 = RR_Art.Ground(0);
        m.playerGround2 = RR_Art.Ground(1);
        m.playerGround3 = RR_Art.Ground(2);
        m.playerSolution = RR_Art.Solution;
        m.errorGround = RR_Art.Error;
        m.roadEnd = RR_Art.End;
        m.roadStraight = RR_Art.Straight;
        m.roadCorner = RR_Art.Corner;
        m.playerColor = Meadow;
        m.cellPrefab_ = CellTemplate(RR_Animations.CellStates());
        m.player = Element("Player", "Animals/frog", sized: true, goal: false);
        m.obstaculo = Element("Obstacle", "Objects/barrier", sized: false, goal: false);
        m.final = Element("Goal", "Objects/flag", sized: true, goal: true);

        m.AddScreens<RR_FadeFunctions>(game => BuildPlay(game, m), canvas => RR_Tutorial.Build(canvas, m));
    }

    private static void BuildPlay(RectTransform game, RR_GameManager m)
    {
        // Soft clouds in the sky and a sun over the bar's corner.
        for (int i = 0; i < 5; i++)
        {
            var cloud = UiBuilder.Rect(game, "Cloud" + i, new Vector2(-430 + 215 * i, (i % 2 == 0 ? -1 : 1) * (560 + 50 * i) - 120),
                new Vector2(190 + 40 * (i % 3), 110 + 20 * (i % 2)));
            UiBuilder.Panel(cloud, new Color(1, 1, 1, 0.55f), 1e4f).raycastTarget = false;
        }

        var bar = GameBar.Build(game, m.PressHomeButton, m.OpenTutorial);
        m.HomeButton = bar.Find("HomeButton")!.gameObject;
        m.progress_ = ProgressDots.Build<ProgressDots>(bar, m.numRondas, new Vector2(-150, 0), 260, 52);
        m.tries_ = RR_TriesLeft.Build(bar, RR_GameManager.MaxErrors, new Vector2(150, 0), 46, GameKit.Picture("Ui/heart_red"));

        var line = UiBuilder.Rect(game, "Instructions", new Vector2(-70, 640), new Vector2(800, 110));
        m.instructionsText = UiBuilder.Label(line, "", 70, Ink, bestFit: true).Translate(RR_GameManager.MemorizeText);
        m.showTime_ = MemoriseDial.Build(game, new Vector2(410, 640), Sun, Ink, 140);

        var room = UiBuilder.Rect(game, "BoardRoom", new Vector2(0, -50), BoardRoom);
        var shake = room.gameObject.AddComponent<Animator>();
        LevelAnimations.AddShake(shake, "anchoredPosition.x", 30);
        m.boardShake = shake;
        var board = UiBuilder.Rect(room, "Board", Vector2.Zero, BoardRoom);
        m.BGimage = UiBuilder.Panel(board, Meadow, 48);
        m.BGimage.raycastTarget = false;
        var cells = UiBuilder.Rect(board, "Cells", Vector2.Zero, new Vector2(300, 300));
        var grid = cells.gameObject.AddComponent<GridLayoutGroup>();
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.childAlignment = TextAnchor.MiddleCenter;
        m.cellContainer_ = cells;
        m.gamePanel_ = room.gameObject;

        var parrot = UiBuilder.Rect(game, "Parrot", UiBuilder.Bottom, new Vector2(-400, 150), new Vector2(190, 190));
        UiBuilder.Picture(parrot, GameKit.Picture("Animals/parrot"));

        // Sparkles at both ends of the instruction line at a passed board, until the next board.
        m.VictoryEffect = GameEffects.SparklePair(game, "BoardEffect", 520, 150);
        var flash = GameKit.RedFrame(game);
        LevelAnimations.AddFlash(flash.gameObject, 0.8f);
        flash.gameObject.SetActive(false);
        m.DefeatEffect = flash.gameObject;
        m.victoryEffect = GameBar.VictoryStars(game);
    }

    /// <summary>One cell: its ground taking the finger, the road piece over it, and the holder of its element on top.</summary>
    private static Prefab CellTemplate(AnimatorController states) => new("RR_Cell", parent =>
    {
        var go = new GameObject("RR_Cell", parent, ui: true);
        var cell = go.AddComponent<RR_Cell>();
        cell.groundImage_ = go.AddComponent<Image>();
        var line = UiBuilder.Stretch(go.transform, "Line");
        cell.lineImage_ = UiBuilder.Picture(line, (Sprite?)null);
        cell.lineImage_.cornerRadius = 0;
        cell.lineImage_.color = Color.white.WithAlpha(0);
        cell.lineImage_.preserveAspect = false;
        cell.linesRT = line;
        var holder = UiBuilder.Stretch(go.transform, "Element");
        cell.elementImage_ = UiBuilder.Panel(holder, Color.white.WithAlpha(0));
        cell.elementImage_.raycastTarget = false;
        var a = go.AddComponent<Animator>();
        a.runtimeAnimatorController = states;
        cell.animator = a;
        return go;
    });

    /// <summary>
    /// An element of a board: the character and the goal at a fixed size that the board's scale sets, an obstacle
    /// filling its cell; the goal waves its flag on "open".
    /// </summary>
    private static Prefab Element(string name, string picture, bool sized, bool goal) => new(name, parent =>
    {
        var rt = sized
            ? UiBuilder.Rect(parent!, name, Vector2.Zero, new Vector2(RR_GameManager.ElementSize, RR_GameManager.ElementSize))
            : UiBuilder.Stretch(parent!, name, Vector2.Zero, Vector2.One, new Vector2(6, 6), new Vector2(-6, -6));
        var img = UiBuilder.Picture(rt, GameKit.Picture(picture));
        img.raycastTarget = false;
        if (goal) RR_Animations.AddGoalOpen(rt.gameObject.AddComponent<Animator>());
        return rt.gameObject;
    });
}
