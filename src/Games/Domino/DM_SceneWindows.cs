/*
 * Builds the windows that lie over the board: the boneyard with the tiles left to draw, and the
 * ones for the end of a round and of the game. Boneyard and EndWindows store what they make in the
 * manager's fields, while the private builders fill in a window component and return it. The
 * boneyard window stays active but fully transparent, whereas the two end windows are switched off
 * once built. Boneyard reads the manager's CC, which therefore has to be set before the call.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.Domino.Windows;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Domino;

/// <summary>The boneyard window over the board and the end windows the round fills.</summary>
internal static class DM_SceneWindows
{
    public static void Boneyard(RectTransform canvas, DM_Manager m)
    {
        var rt = UiBuilder.Rect(canvas, "RemainingPiecesWindow", Vector2.Zero, new Vector2(1000, 740));
        var window = rt.gameObject.AddComponent<RemainingPiecesWindow>();
        window.CG = rt.gameObject.AddComponent<CanvasGroup>();
        // Hidden by transparency alone: the object stays active, so showing it means raising
        // alpha, not activating it.
        window.CG.alpha = 0;
        // Reaches 6 past each side, 14 below and 2 above, so the shadow seems to fall downwards.
        // It is made before the background in order to lie behind it.
        var shadow = UiBuilder.Stretch(rt, "Shadow", Vector2.Zero, Vector2.One, new Vector2(-6, -14), new Vector2(6, 2));
        UiBuilder.Panel(shadow, new Color(0.2f, 0.15f, 0.3f, 0.25f), 56).raycastTarget = false;
        window.background = UiBuilder.Panel(UiBuilder.Stretch(rt, "Background"), new Color(1f, 0.98f, 0.92f, 0.98f), 50);
        var title = UiBuilder.Rect(rt, "Title", UiBuilder.Top, new Vector2(0, -95), new Vector2(920, 130));
        window.titleText = UiBuilder.Label(title, "", 64, DM_Scene.Ink).Translate("DM_BONEYARD");
        var grid = UiBuilder.Rect(rt, "Pieces", new Vector2(0, -90), new Vector2(RemainingPiecesSizer.PiecesRowWidth, 410));
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(DM_Manager.PIECE_SHORT, DM_Manager.PIECE_LONG);
        layout.spacing = new Vector2(10, 10);
        layout.constraint = GridConstraint.FixedColumnCount;
        // Seven tiles to a row, so 14 tiles fill two rows. A row takes seven short sides plus six
        // gaps of 10; check PiecesRowWidth when changing either.
        layout.constraintCount = 7;
        layout.childAlignment = TextAnchor.MiddleCenter;
        var sizer = rt.gameObject.AddComponent<RemainingPiecesSizer>();
        sizer.RT = rt;
        sizer.GLG = layout;
        // The exclamation mark only quiets the compiler: if CC is still null, this line throws.
        sizer.piecesAreaRT = m.CC!.piecesAreaRT;
        m.remainingPieceContainer = grid;
        m.remainingPiecesWindow = window;
    }

    public static void EndWindows(RectTransform canvas, DM_Manager m)
    {
        m.endRoundWindow = EndRound(canvas, m);
        m.endGameWindow = EndGame(canvas, m);
    }

    private static EndRoundWindow EndRound(RectTransform canvas, DM_Manager m)
    {
        var rt = Card(canvas, "EndRoundWindow");
        var w = rt.gameObject.AddComponent<EndRoundWindow>();
        // Card has already added the CanvasGroup, so it is fetched here, not added a second time.
        w.CG = rt.GetComponent<CanvasGroup>();
        w.game = m;
        Heading(rt, "DM_ROUND_OVER");
        (w.opponentRoundScore, w.opponentTotalScore, w.opponentCrown) = Column(rt, -220, "Faces/think");
        (w.playerRoundScore, w.playerTotalScore, w.playerCrown) = Column(rt, 220, "Faces/smile");
        rt.gameObject.SetActive(false);
        return w;
    }

    private static EndGameWindow EndGame(RectTransform canvas, DM_Manager m)
    {
        var rt = Card(canvas, "EndGameWindow");
        var w = rt.gameObject.AddComponent<EndGameWindow>();
        w.CG = rt.GetComponent<CanvasGroup>();
        w.game = m;
        // Each outcome has its own group stretched over the same card, so switching one object
        // shows or hides its picture and score together.
        var win = UiBuilder.Stretch(rt, "WinObjects");
        UiBuilder.Picture(UiBuilder.Rect(win, "Trophy", new Vector2(0, 120), new Vector2(240, 240)), GameKit.Picture("Ui/trophy"));
        w.winYourScore = UiBuilder.Label(UiBuilder.Rect(win, "Score", new Vector2(0, -140), new Vector2(600, 160)), "", 110, DM_Scene.Ink);
        w.winObjects = win.gameObject;
        var lose = UiBuilder.Stretch(rt, "LoseObjects");
        UiBuilder.Picture(UiBuilder.Rect(lose, "Face", new Vector2(0, 150), new Vector2(200, 200)), GameKit.Picture("Faces/think"));
        w.loseScore = UiBuilder.Label(UiBuilder.Rect(lose, "Scores", new Vector2(0, -120), new Vector2(600, 300)), "", 100, DM_Scene.Ink);
        w.winObjects.SetActive(false);
        w.loseObjects = lose.gameObject;
        rt.gameObject.SetActive(false);
        return w;
    }

    /// <summary>
    /// The shared base of both end windows. Its callers rely on the CanvasGroup added here.
    /// </summary>
    private static RectTransform Card(RectTransform canvas, string name)
    {
        var rt = UiBuilder.Rect(canvas, name, Vector2.Zero, new Vector2(900, 720));
        rt.gameObject.AddComponent<CanvasGroup>();
        UiBuilder.Panel(rt, new Color(1f, 0.98f, 0.92f), 60);
        return rt;
    }

    private static void Heading(RectTransform card, string code)
    {
        var rt = UiBuilder.Rect(card, "Title", UiBuilder.Top, new Vector2(0, -90), new Vector2(820, 130));
        UiBuilder.Label(rt, "", 80, DM_Scene.Ink).Translate(code);
    }

    /// <summary>One side's column: its face, a crown for the round, the round's score and the total.</summary>
    private static (Text round, Text total, GameObject crown) Column(RectTransform card, float x, string face)
    {
        UiBuilder.Picture(UiBuilder.Rect(card, "Face", new Vector2(x, 110), new Vector2(150, 150)), GameKit.Picture(face));
        var crown = UiBuilder.Rect(card, "Crown", new Vector2(x, 220), new Vector2(110, 110));
        UiBuilder.Picture(crown, GameKit.Picture("Objects/crown"));
        var round = UiBuilder.Label(UiBuilder.Rect(card, "Round", new Vector2(x, -60), new Vector2(300, 140)), "", 110, DM_Scene.Ink);
        var total = UiBuilder.Label(UiBuilder.Rect(card, "Total", new Vector2(x, -210), new Vector2(300, 100)), "", 64, DM_Scene.Ink);
        // The crown starts hidden on both sides and is returned with the two empty score labels,
        // so the round's result decides which one is switched on.
        crown.gameObject.SetActive(false);
        return (round, total, crown.gameObject);
    }
}
