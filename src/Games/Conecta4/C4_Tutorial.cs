using System.Numerics;
using Mindsprout.Games.Common;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Conecta4;

/// <summary>
/// Connect Four's tutorial: four pages on the tutorial card (drop a disc, four in a row, Zi.Rir, the special discs),
/// with previous and next, the page counter, and the play button that closes it on the last page.
/// </summary>
public static class C4_Tutorial
{
    /// <summary>The pages' texts, in order.</summary>
    public static readonly string[] Textos = { "C4_TUTO_1", "C4_TUTO_2", "C4_TUTO_3", "C4_TUTO_4" };

    private static float PasoX => 305f / 3f;
    private static float PasoY => PasoX * 0.98f;

    public static GameObject Build(RectTransform canvas, Ctrl_Game m)
    {
        var card = TutorialCard.Build(canvas, new Color(0.08f, 0.16f, 0.38f, 0.9f), C4_Scene.Ink, null, 0, Vector2.Zero, 0, () => { });
        var panel = card.parent!.gameObject;
        var t = panel.AddComponent<Ctrl_Tutorial>();
        var play = card.Find("PlayButton")!;
        var close = play.GetComponent<Button>()!;
        close.onClick.AddListener(t.ClickCerrar);
        close.WithClickSound();
        play.gameObject.AddComponent<CanvasGroup>();
        t.botCerrar = play.gameObject;
        t.botAnt = Arrow(card, "Anterior", -345, "Ui/arrow_left", () => t.AvanzarPanel(-1));
        t.botSig = Arrow(card, "Siguiente", 345, "Ui/arrow_right", () => t.AvanzarPanel(1));
        t.txtNums = UiBuilder.Label(UiBuilder.Rect(card, "Paginas", UiBuilder.Bottom, new Vector2(0, 280), new Vector2(300, 80)), "1/4", 56, C4_Scene.Ink);

        var ficha = C4_SceneBoard.FichaTemplate();
        var pages = new Action<RectTransform, Prefab>[] { PageDrop, PageFour, PageZiRir, PageSpecials };
        for (int i = 0; i < pages.Length; i++)
        {
            var page = UiBuilder.Stretch(card, "Pagina" + i, Vector2.Zero, Vector2.One, new Vector2(0, 330), new Vector2(0, -200));
            UiBuilder.Label(UiBuilder.Rect(page, "Texto", UiBuilder.Top, new Vector2(0, -110), new Vector2(860, 220)), "", 54, C4_Scene.Ink, title: false)
                .Translate(Textos[i]);
            var example = UiBuilder.Rect(page, "Ejemplo", new Vector2(0, -120), new Vector2(860, 660));
            example.localScale = new Vector3(1.22f, 1.22f, 1);
            pages[i](example, ficha);
            page.gameObject.SetActive(false);
            t.lPanelesTutorial.Add(page.gameObject);
        }
        return panel;
    }

    private static GameObject Arrow(RectTransform card, string name, float x, string picture, Action onClick)
    {
        var rt = UiBuilder.Rect(card, name, UiBuilder.Bottom, new Vector2(x, 130), new Vector2(180, 170));
        UiBuilder.Icon(UiBuilder.Button(rt, GameBar.HelpColour, onClick).WithClickSound(), GameKit.Picture(picture));
        rt.gameObject.AddComponent<CanvasGroup>();
        return rt.gameObject;
    }

    /// <summary>Tap a column: the hand presses over it and a red disc drops into its lowest free cell.</summary>
    private static void PageDrop(RectTransform example, Prefab ficha)
    {
        var board = MiniBoard(example, "Tablero", new Vector2(0, -70), "..../..../.ox.", ficha);
        DroppingDisc(board, ficha, 1, 4, 3, 1, 1);
        HandOver(example, board, 4, 1);
    }

    /// <summary>Four in a row: a slanted line of red discs, happy and marked, beside Zi.Rir's sad ones.</summary>
    private static void PageFour(RectTransform example, Prefab ficha)
    {
        var board = MiniBoard(example, "Tablero", new Vector2(0, -30), "...x/..xo/.xoo/xooo", ficha);
        // The tutorial is built hidden: its discs are found among the inactive too.
        foreach (var disc in board.GetComponentsInChildren<CtrlFicha>(true))
        {
            if (disc.iJugador == 1)
            {
                disc.SetCaraFeliz();
                if (disc.marcaGanador != null) disc.marcaGanador.SetActive(true);
            }
            else disc.SetCaraTriste();
        }
        UnscaledSpinners(board);
    }

    /// <summary>Zi.Rir plays yellow: three of its discs in a row, and the child's red disc drops in to stop the fourth.</summary>
    private static void PageZiRir(RectTransform example, Prefab ficha)
    {
        var robot = UiBuilder.Rect(example, "ZiRir", new Vector2(-240, 230), new Vector2(190, 190));
        UiBuilder.Picture(robot, GameKit.Picture("Objects/robot"));
        C4_Animations.AddLoop(robot.gameObject, "localAngle", -8, 8, 1.6f, unscaled: true);
        var board = MiniBoard(example, "Tablero", new Vector2(60, -110), "..../xx../ooo.", ficha);
        DroppingDisc(board, ficha, 1, 4, 3, 3, 0);
        HandOver(example, board, 4, 3);
    }

    /// <summary>The special discs: the bomb takes the disc under it and those beside it; the hammer breaks all below it.</summary>
    private static void PageSpecials(RectTransform example, Prefab ficha)
    {
        var bomb = MiniBoard(example, "Bomba", new Vector2(-165, -60), "x.o/obx/xox", ficha);
        Crosses(bomb, (1, 0), (0, 1), (2, 1));
        // The discs above those beside it slide down.
        Marks(bomb, "Ui/arrow_down", (0, 2), (2, 2));
        var hammer = MiniBoard(example, "Martillo", new Vector2(235, -60), "h/o/x/o", ficha);
        Crosses(hammer, (0, 2), (0, 1), (0, 0));
        UiBuilder.Picture(UiBuilder.Rect(example, "Estallido", new Vector2(-165, 225), new Vector2(150, 150)), GameKit.Picture("Ui/collision"));
    }

    /// <summary>
    /// A small board: its text gives the rows from the top, '.' empty, 'x' red, 'o' yellow, 'b' a bomb, 'h' a hammer.
    /// The discs sit behind the frame as on the real board.
    /// </summary>
    private static RectTransform MiniBoard(RectTransform parent, string name, Vector2 at, string text, Prefab ficha)
    {
        var rows = text.Split('/');
        int cols = rows[0].Length, n = rows.Length;
        var size = new Vector2(cols * PasoX + 2 * C4_SceneBoard.Margen, n * PasoY + 2 * C4_SceneBoard.Margen);
        var root = UiBuilder.Rect(parent, name, at, size);
        UiBuilder.Panel(UiBuilder.Stretch(root, "Fondo", Vector2.Zero, Vector2.One, new Vector2(10, 10), new Vector2(-10, -10)), C4_Pictures.Hueco, 24);
        var discs = UiBuilder.Stretch(root, "Fichas");
        for (int r = 0; r < n; r++)
            for (int c = 0; c < cols; c++)
            {
                char k = rows[n - 1 - r][c];
                if (k == '.') continue;
                var disc = ficha.Instantiate(discs).GetComponent<CtrlFicha>()!;
                ((RectTransform)disc.transform).anchoredPosition = new Vector2(CellX(cols, c), CellY(n, r));
                disc.SetJugador(k == 'o' ? 2 : 1, k == 'b' ? CtrlFicha.Tipo.Bomba : k == 'h' ? CtrlFicha.Tipo.Martillo : CtrlFicha.Tipo.Normal);
            }
        var frame = C4_Pictures.Marco(cols, n, PasoX, PasoY, C4_SceneBoard.Margen, C4_SceneBoard.RadioHueco);
        UiBuilder.Picture(UiBuilder.Stretch(root, "Marco"), frame).preserveAspect = false;
        return root;
    }

    private static float CellX(int cols, int c) => (c - (cols - 1) / 2f) * PasoX;
    private static float CellY(int rows, int r) => (r - (rows - 1) / 2f) * PasoY;

    /// <summary>A disc that falls from above the board into its cell as the hand lets go, over and over (on unscaled time).</summary>
    private static void DroppingDisc(RectTransform board, Prefab ficha, int player, int cols, int rows, int column, int row)
    {
        var discs = board.Find("Fichas")!;
        var disc = ficha.Instantiate(discs).GetComponent<CtrlFicha>()!;
        disc.SetJugador(player, CtrlFicha.Tipo.Normal);
        float x = CellX(cols, column), top = board.sizeDelta.Y / 2 + 70, bottom = CellY(rows, row);
        ((RectTransform)disc.transform).anchoredPosition = new Vector2(x, top);
        disc.gameObject.AddComponent<CanvasGroup>();
        var anim = disc.gameObject.AddComponent<Sprout.Animation>();
        var clip = new AnimationClip("Drop", loop: true);
        float loop = TutorialHand.StopSeconds;
        clip.AddCurve("", "anchoredPosition.y", new AnimationCurve(CurveInterpolation.Linear,
            new Keyframe(0, top), new Keyframe(0.6f, top), new Keyframe(1.0f, bottom), new Keyframe(loop, bottom)));
        clip.AddCurve("", "alpha", new AnimationCurve(CurveInterpolation.Linear,
            new Keyframe(0, 0), new Keyframe(0.15f, 1), new Keyframe(loop - 0.25f, 1), new Keyframe(loop, 0)));
        anim.AddClip(clip);
        anim.clip = clip;
        anim.useUnscaledTime = true;
    }

    /// <summary>The tutorial hand pressing over a column of a small board.</summary>
    private static void HandOver(RectTransform example, RectTransform board, int cols, int column)
    {
        var at = board.anchoredPosition + new Vector2(CellX(cols, column), board.sizeDelta.Y / 2 + 60);
        TutorialHand.Add<TutorialHandScript>(example, 150, at);
    }

    /// <summary>Red crosses on the discs a special disc takes away.</summary>
    private static void Crosses(RectTransform board, params (int c, int r)[] cells) => Marks(board, "Ui/cross", cells);

    /// <summary>A small picture on the lower right of each cell given.</summary>
    private static void Marks(RectTransform board, string picture, params (int c, int r)[] cells)
    {
        int cols = (int)MathF.Round((board.sizeDelta.X - 2 * C4_SceneBoard.Margen) / PasoX);
        int rows = (int)MathF.Round((board.sizeDelta.Y - 2 * C4_SceneBoard.Margen) / PasoY);
        foreach (var (c, r) in cells)
        {
            var mark = UiBuilder.Rect(board, "Marca" + c + r, new Vector2(CellX(cols, c) + 26, CellY(rows, r) - 26), new Vector2(60, 60));
            UiBuilder.Picture(mark, GameKit.Picture(picture));
        }
    }

    // The winner marks pop and spin on game time, which the tutorial holds; on the tutorial they go by the real clock.
    private static void UnscaledSpinners(RectTransform board)
    {
        foreach (var spin in board.GetComponentsInChildren<Ctrl_Marcador4Raya>(true))
        {
            spin.enabled = false;
            foreach (var pop in spin.GetComponents<Sprout.Animation>()) pop.useUnscaledTime = true;
            var anim = spin.gameObject.AddComponent<Sprout.Animation>();
            var clip = new AnimationClip("Spin", loop: true);
            clip.AddCurve("", "localAngle", new AnimationCurve(CurveInterpolation.Linear, new Keyframe(0, 0), new Keyframe(2, 360)));
            anim.AddClip(clip);
            anim.clip = clip;
            anim.useUnscaledTime = true;
        }
    }
}
