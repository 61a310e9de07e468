/*
 * Builds the whole game screen in code and hands its pieces to one DI_GameManager, which is
 * created early because the bar, the clips and the tutorial card all need it. Build runs from top
 * to bottom: services and camera, the manager with its sounds and pictures, the game canvas, the
 * tutorial canvas and last the hand-off. Within one parent, what is added later lies above what
 * came before, so the order of the calls is also the drawing order. The grid is left empty here;
 * the manager gets a template that builds one cell under the parent it is given.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Mindsprout.Shell.Components;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Imposter;

/// <summary>Builds the "Imposter" scene: the grid of pictures on its board, the round dots, the blockers and the tutorial.</summary>
public static class DI_Scene
{
    public static readonly Color Ink = new(0.27f, 0.22f, 0.5f);
    private static readonly Color Background = new(0.9f, 0.88f, 1f);

    public static void Build()
    {
        GameKit.EnsureServices();
        UiBuilder.WorldCamera(Background);
        var m = new GameObject("DI_GameManager").AddComponent<DI_GameManager>();
        m.musicLoop = GameKit.Clip("Music/game_loop_6");
        m.correctClip = GameKit.Clip("Sfx/ok");
        m.wrongClip = GameKit.Clip("Sfx/error_buzz");
        m.itemList = m.gameObject.AddComponent<arrayEjemploDifferente>();
        // An even-length list, odd picture first. It is empty when the shipped list is missing,
        // and pairs with a missing picture are already left out.
        m.itemList.spriteList = DI_PictureList.LoadShipped();

        var canvas = UiBuilder.ScreenCanvas("GameCanvas", 0).rectTransform;
        m.canvasRect = canvas;
        var game = UiBuilder.Stretch(canvas, "Game");
        // The background is the camera's, so a shake shows nothing new at the screen's edges.
        var content = UiBuilder.Stretch(game, "Content");
        // The shake moves the x of Content, so the bar, the board and the grid go together; the
        // tutorial is on a canvas of its own and stays still.
        var shake = content.gameObject.AddComponent<Animator>();
        LevelAnimations.AddShake(shake, "anchoredPosition.x", 30);
        m.cameraShake = shake;
        var bar = GameBar.Build(content, m.PressHomeButton, m.OpenTutorial);
        UiBuilder.Picture(UiBuilder.Rect(bar, "Detective", new Vector2(-200, 0), new Vector2(120, 120)), GameKit.Picture("Faces/think"));
        m.progress = ProgressDots.Build<ProgressDots>(bar, DI_GameManager.Rounds, new Vector2(60, 0), 300, 56);

        var board = UiBuilder.Rect(content, "Board", new Vector2(0, -40), new Vector2(1020, 1400));
        var box = UiBuilder.Stretch(board, "Box", new Vector2(0, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, Vector2.Zero);
        box.sizeDelta = new Vector2(0, 1080);
        UiBuilder.Panel(box, new Color(1, 1, 1, 0.55f), 60);
        m.box = box;
        // A child of Content, not of the board: it has the board's height and -40 offset but takes
        // the full width of Content.
        var grid = UiBuilder.Stretch(content, "Grid", new Vector2(0, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, Vector2.Zero);
        grid.sizeDelta = new Vector2(0, 1400);
        grid.anchoredPosition = new Vector2(0, -40);
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.padding = new RectOffset(40, 40, 40, 40);
        layout.spacing = new Vector2(14, 14);
        layout.childAlignment = TextAnchor.MiddleCenter;
        m.gameGridLayout = layout;
        m.diffElemTemplate = CellTemplate();

        var cheer = UiBuilder.Rect(content, "RoundWon", UiBuilder.Top, new Vector2(0, -300), new Vector2(200, 200));
        UiBuilder.Picture(cheer, GameKit.Picture("Ui/sparkles"));
        cheer.gameObject.AddComponent<DisableInTime>().timeSeconds = 0.6f;
        cheer.gameObject.SetActive(false);
        m.secuenceVicEffect = cheer.gameObject;
        m.victoryeffect = GameBar.VictoryStars(content, 700);
        // Both blockers come after the bar and the grid, so they lie over them when active.
        m.blocker = Blocker(content, "Blocker");
        m.finalBlocker = Blocker(content, "FinalBlocker");

        var tutorialCanvas = UiBuilder.ScreenCanvas("TutorialCanvas", 10).rectTransform;
        m.Tutorial = DI_Tutorial.Build(tutorialCanvas, m);
        GameKit.AddHandOff();
    }

    /// <summary>
    /// Alpha 0 keeps the panel unseen while it covers the content; it starts inactive, so the cells
    /// can be touched until it is turned on.
    /// </summary>
    private static GameObject Blocker(RectTransform content, string name)
    {
        var rt = UiBuilder.Stretch(content, name);
        UiBuilder.Panel(rt, new Color(0, 0, 0, 0));
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    /// <summary>One cell: a white tile with its picture, a question mark until the picture is set, and its animations.</summary>
    private static Prefab CellTemplate() => new("Cell", parent =>
    {
        var go = new GameObject("Cell", parent, ui: true);
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = new Vector2(100, 100);
        // Added before the button, which takes this cell's own Touch as its handler.
        var cell = go.AddComponent<DI_Button>();
        UiBuilder.Button(rt, Color.white, cell.Touch, 24).transition = Transition.None;
        go.AddComponent<CanvasGroup>();
        var text = UiBuilder.Stretch(rt, "Text");
        UiBuilder.Label(text, "?", 60, Ink);
        cell.textGO = text.gameObject;
        var picture = UiBuilder.Stretch(rt, "Picture", Vector2.Zero, Vector2.One, new Vector2(0.08f, 0.08f), Vector2.Zero);
        // These anchors and the zero offsets replace the values given to Stretch: the picture
        // fills the middle 82% of the cell at any size, from 9 to 91 in a cell 100 wide.
        picture.anchorMin = new Vector2(0.09f, 0.09f);
        picture.anchorMax = new Vector2(0.91f, 0.91f);
        picture.offsetMin = picture.offsetMax = Vector2.Zero;
        cell.image = UiBuilder.Picture(picture, (Sprite?)null);
        cell.image.color = Color.white;
        cell.image.preserveAspect = true;
        var anim = go.AddComponent<Animator>();
        DI_Animations.AddCell(anim);
        cell.anim = anim;
        return go;
    });
}
