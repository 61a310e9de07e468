using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.Domino.Layout;
using Mindsprout.Games.Domino.Tiles;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Domino;

/// <summary>Builds the "Domino" scene: the header, both hands, the board, the boneyard, the windows, the tutorial and the hand-off.</summary>
public static class DM_Scene
{
    public static readonly Color Ink = new(0.22f, 0.2f, 0.45f);
    public static readonly Color Backdrop = new(1f, 0.91f, 0.76f), Felt = new(0.3f, 0.66f, 0.52f), Wood = new(0.78f, 0.54f, 0.34f);

    public static void Build()
    {
        GameKit.EnsureServices();
        UiBuilder.WorldCamera(Backdrop);

        var m = new GameObject("DM_Manager").AddComponent<DM_Manager>();
        m.musicClip = GameKit.Clip("Music/game_loop_4");
        m.placePieceClip = GameKit.Clip("Sfx/domino_clack");
        m.victoryClip = GameKit.Clip("Sfx/sparkle");
        m.defeactClip = GameKit.Clip("Sfx/fail");
        var dragging = DraggingPiece.Template();
        m.myPieceTemplate = MyPiece.Template(dragging);
        m.pieceTemplate = PieceView.Template();
        m.opponentsPieceTemplate = OponentsPiece.Template();
        m.remainingPieceTemplate = RemainingPiece.Template();
        m.opponentsMovingPieceTemplate = OpponentsMovingPiece.Template();

        var canvas = UiBuilder.ScreenCanvas("GameCanvas", 0).rectTransform;
        var safe = SafeArea(canvas);
        BuildBackdrop(canvas);
        var game = UiBuilder.Stretch(canvas, "Game");
        game.gameObject.AddComponent<GameAreaResizer>().safeAreaRT = safe;
        m.RT = game;
        DM_SceneBoard.Build(game, m);
        DM_SceneWindows.Boneyard(canvas, m);
        DM_SceneWindows.EndWindows(canvas, m);

        var optionsCanvas = UiBuilder.ScreenCanvas("OptionsCanvas", 20).rectTransform;
        m.optionsWindow = DM_SceneOptions.Build(optionsCanvas, m);
        var tutorialCanvas = UiBuilder.ScreenCanvas("TutorialCanvas", 30).rectTransform;
        m.Tutorial = DM_Tutorial.Build(tutorialCanvas, m);
        GameKit.AddHandOff();
    }

    /// <summary>The screen's safe area (the whole screen on a desktop), whose top the game area reaches up to.</summary>
    private static RectTransform SafeArea(RectTransform canvas)
    {
        var safe = UiBuilder.Stretch(canvas, "SafeArea");
        var r = Screen.safeArea;
        float w = Screen.width, h = Screen.height;
        if (w > 0 && h > 0)
        {
            safe.anchorMin = new Vector2(r.x / w, r.y / h);
            safe.anchorMax = new Vector2((r.x + r.width) / w, (r.y + r.height) / h);
        }
        return safe;
    }

    /// <summary>Soft dots on a warm wall behind everything, and the strip the banner sits on.</summary>
    private static void BuildBackdrop(RectTransform canvas)
    {
        var back = UiBuilder.Stretch(canvas, "Backdrop");
        for (int i = 0; i < 9; i++)
        {
            float size = 140 + 40 * (i % 3);
            // Kept inside the screen: a wide window shows nothing beyond its sides.
            float x = Math.Clamp(-460 + 115 * i, -540 + size / 2, 540 - size / 2);
            var dot = UiBuilder.Rect(back, "Dot" + i, new Vector2(x, (i % 2 == 0 ? 1 : -1) * (260 + 70 * (i % 4))), new Vector2(size, size));
            UiBuilder.Panel(dot, new Color(1, 1, 1, 0.28f), size / 2).raycastTarget = false;
        }
    }
}
