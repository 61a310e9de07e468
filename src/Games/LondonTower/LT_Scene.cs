/*
 * Builds the game's object tree in code and hands the manager the references it works with. Build
 * sets up the camera and the manager with its clips, theme and drag prefab, then gives AddScreens
 * two callbacks, one filling the play screen through BuildPlay and one making the tutorial.
 * BuildPlay puts the visible parts under "Content" and stores the ones the manager needs in its
 * fields. Names given to objects here matter, because the animation clips find their target by
 * path.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Shell.Components;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.LondonTower;

/// <summary>Builds the "LondonTower" scene: the target board, the move label, the play board, the top bar and the tutorial.</summary>
public static class LT_Scene
{
    /// <summary>
    /// LT_Tutorial uses both colours too, so a change here also recolours its titles and move
    /// label.
    /// </summary>
    public static readonly Color Ink = new(0.18f, 0.2f, 0.4f), LabelBack = new(0.2f, 0.24f, 0.45f);
    /// <summary>Where the play board stands, and the scale the target board is drawn at.</summary>
    public static readonly Vector2 PlayCentre = new(0, -430);
    public const float TargetScale = 0.5f;

    public static void Build()
    {
        GameKit.EnsureServices();
        UiBuilder.WorldCamera(new Color(0.8f, 0.9f, 1f));

        // The manager has to exist before the screens, since both callbacks capture it and
        // BuildPlay writes to its fields.
        var m = new GameObject("LT_GameManager").AddComponent<LT_GameManager>();
        m.musicLoopClip = GameKit.Clip("Music/game_loop_2");
        m.takeClip = GameKit.Clip("Sfx/pop");
        m.previewClip = GameKit.Clip("Sfx/tick");
        m.placeClip = GameKit.Clip("Sfx/wood_knock");
        m.releaseClip = GameKit.Clip("Sfx/drop");
        m.finishPanel = GameKit.Clip("Sfx/star");
        // The single theme's backColor repeats the camera colour given above; change the two
        // together to keep them equal.
        m.themes = new[] { new LT_ThemeData { items_ = LT_Board.Balls(), backColor = new Color(0.8f, 0.9f, 1f) } };
        m.dragPiecePrefab = DragBall();
        m.AddScreens<LT_FadeFunctions>(game => BuildPlay(game, m), canvas => LT_Tutorial.Build(canvas, m));
    }

    private static void BuildPlay(RectTransform game, LT_GameManager m)
    {
        game.gameObject.AddComponent<LT_AnimationFunctions>();
        var anim = game.gameObject.AddComponent<Sprout.Animation>();
        anim.playAutomatically = false;
        // The path starts below the object holding the Animation, so it must match the names
        // "Content" and "Boards" given further down.
        anim.AddClip(LT_Animations.ChangePanel("Content/Boards"));
        anim.AddClip(LT_Animations.Reset("Content/Boards"));
        m.gameAnimation_ = anim;

        var content = UiBuilder.Stretch(game, "Content");
        m.gamePanel_ = content.gameObject;
        for (int i = 0; i < 5; i++)
        {
            // Five clouds 210 apart, x from -420 to 420. Odd ones sit 90 lower, and only i = 2
            // meets i % 3 == 2, which drops it by 1500: the heights are 720, 630, -780, 630, 720.
            var b = UiBuilder.Rect(content, "Cloud" + i, new Vector2(-420 + 210 * i, 720 - 90 * (i % 2) - 1500 * (i % 3 == 2 ? 1 : 0)),
                new Vector2(190, 110));
            UiBuilder.Panel(b, new Color(1, 1, 1, 0.45f), 55).raycastTarget = false;
        }
        var bar = GameBar.Build(content, m.PressHomeButton, m.OpenTutorial);
        m.progress_ = ProgressDots.Build<ProgressDots>(bar, LT_GameManager.PuzzlesPerLevel, Vector2.Zero, 400, 56);

        // The target card, the move label and the play board share this parent, so the two clips
        // reach them through one object; the drag layer, blocker and effects stay outside it.
        var boards = UiBuilder.Stretch(content, "Boards");
        boards.gameObject.AddComponent<CanvasGroup>();
        var card = UiBuilder.Rect(boards, "TargetCard", new Vector2(0, 470), new Vector2(640, 480));
        UiBuilder.Panel(card, new Color(1, 1, 1, 0.8f), 50).raycastTarget = false;
        UiBuilder.Label(UiBuilder.Rect(card, "Title", UiBuilder.Top, new Vector2(0, -50), new Vector2(600, 80)), "", 56, Ink).Translate("LT_TARGET");
        // The target is built by the same method as the play board, only smaller and not
        // interactive.
        m.targetPanel = LT_Board.Build(card, "TargetPanel", new Vector2(0, -30), TargetScale, interactive: false);

        var label = UiBuilder.Rect(boards, "Moves", new Vector2(0, 150), new Vector2(440, 120));
        UiBuilder.Panel(label, LabelBack, 60).raycastTarget = false;
        UiBuilder.Picture(UiBuilder.Rect(label, "Icon", new Vector2(-150, 0), new Vector2(80, 80)), GameKit.Picture("Ui/hand_point"));
        m.movementsText = UiBuilder.Label(UiBuilder.Rect(label, "Text", new Vector2(40, 0), new Vector2(300, 100)), "", 76, Color.white);

        m.playPanel = LT_Board.Build(boards, "PlayPanel", PlayCentre, 1f, interactive: true);

        var drag = UiBuilder.Stretch(content, "DragPieces");
        m.dragPieceContainer = drag;
        // The dragged ball stays below the move label.
        m.dragTop_ = 60;

        // A clear panel stretched over the content. It starts inactive, and DisableInTime is set
        // to half a second for when it is switched on.
        var blocker = UiBuilder.Stretch(content, "Blocker");
        UiBuilder.Panel(blocker, Color.clear);
        blocker.gameObject.AddComponent<DisableInTime>().timeSeconds = 0.5f;
        blocker.gameObject.SetActive(false);
        m.blocker = blocker.gameObject;

        m.victoryEffect = GameBar.VictoryStars(content, 150);
        var fail = UiBuilder.Rect(content, "FailEffect", new Vector2(0, 150), new Vector2(200, 200));
        UiBuilder.Picture(fail, GameKit.Picture("Ui/refresh"));
        fail.gameObject.SetActive(false);
        m.failEffect = fail.gameObject;
    }

    /// <summary>The ball that follows the finger: a picture that takes no touches.</summary>
    private static Prefab DragBall() => new("DragPiece", parent =>
    {
        // The dragged ball is 5% larger than a board slot.
        var rt = UiBuilder.Rect(parent!, "DragPiece", Vector2.Zero, new Vector2(LT_Board.Slot * 1.05f, LT_Board.Slot * 1.05f));
        LT_Board.BallImage(rt);
        return rt.gameObject;
    });
}
