/*
 * Assembles the whole play scene in code: Build creates the manager first, stores its sounds,
 * themes and templates in it, then hands AddScreens two callbacks that build the play layer and
 * the tutorial. BuildPlay creates the visible parts and stores in the manager's fields the ones it
 * must reach later, so those assignments are the link between layout and game logic. The cell,
 * flying copy and burst are Prefabs wrapping builder functions that take a parent; a cell gets its
 * kind, picture and bridge sizes later, from FL_Square.Initialize.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.FillTheLine;

/// <summary>Builds the "FillTheLine" scene: the four toys over the board, the board, the friend, the top bar and the tutorial.</summary>
public static class FL_Scene
{
    /// <summary>The ink of the game's texts.</summary>
    public static readonly Color Ink = new(0.2f, 0.24f, 0.45f);
    /// <summary>The four toys whose copies the line sends home, in their order.</summary>
    public static readonly string[] Toys = { "Objects/teddy", "Objects/ball", "Objects/kite", "Objects/robot" };
    /// <summary>The room the board is fitted into.</summary>
    public static readonly Vector2 BoardRoom = new(980, 980);
    /// <summary>
    /// Both the name of the board's rectangle under the game layer and the path FL_Animations.Add
    /// receives for it. Sharing the constant keeps the clips and the object in step if it is
    /// renamed.
    /// </summary>
    public const string BoardPath = "BoardRoom";

    public static void Build()
    {
        GameKit.EnsureServices();
        UiBuilder.WorldCamera(new Color(1f, 0.96f, 0.86f));

        // Created before any screen because both callbacks below capture it: BuildPlay fills its
        // fields and binds its methods to the bar's buttons.
        var m = new GameObject("FL_GameManager").AddComponent<FL_GameManager>();
        m.musicaLoop = GameKit.Clip("Music/game_loop_3");
        m.dibujandoClip = GameKit.Clip("Sfx/tick");
        m.succesPanelClip = GameKit.Clip("Sfx/sparkle");
        m.themes = FL_Art.ThemeData();
        m.squarePrefab = CellTemplate();
        m.itemCaja = CopyTemplate();
        m.impactParticle = Impact();

        m.AddScreens<FL_FadeFunctions>(game => BuildPlay(game, m), canvas => FL_Tutorial.Build(canvas, m));
    }

    /// <summary>
    /// Builds the play layer from back to front. Siblings made later draw over earlier ones unless
    /// a canvas of their own overrides the sorting.
    /// </summary>
    private static void BuildPlay(RectTransform game, FL_GameManager m)
    {
        var anim = game.gameObject.AddComponent<Sprout.Animation>();
        FL_Animations.Add(anim, BoardPath);
        m.gameAnimation_ = anim;
        game.gameObject.AddComponent<FL_AnimationFunctions>();

        var bar = GameBar.Build(game, m.PressHomeButton, m.OpenTutorial);
        // One dot for each panel, from the same constant the level loader checks, so the row and
        // the level data cannot disagree.
        m.progress_ = ProgressDots.Build<ProgressDots>(bar, FL_Level.Panels, Vector2.Zero, 420, 56);

        var line = UiBuilder.Rect(game, "Instructions", new Vector2(0, 650), new Vector2(960, 100));
        UiBuilder.Label(line, "", 66, Ink, bestFit: true).Translate("FL_DRAW");

        // The toys wait on a shelf over the board; the panel's toy stands out.
        var shelf = UiBuilder.Rect(game, "Toys", new Vector2(0, 470), new Vector2(940, 210));
        UiBuilder.Panel(shelf, new Color(1, 1, 1, 0.85f), 50);
        for (int i = 0; i < Toys.Length; i++)
        {
            // Centres fall at -345, -115, 115 and 345. At 170 wide the toys have gaps of 60, and
            // the outer edges at 430 stay inside the shelf's half width of 470; a fifth toy would
            // land at 575, off the shelf.
            var toy = UiBuilder.Rect(shelf, "Toy" + i, new Vector2(-345 + 230 * i, 0), new Vector2(170, 170));
            UiBuilder.Picture(toy, GameKit.Picture(Toys[i])).raycastTarget = false;
            // Added in the order of Toys, so index i in itemsTarget is the toy named by Toys[i].
            m.itemsTarget.Add(toy);
        }

        var room = UiBuilder.Rect(game, BoardPath, new Vector2(0, -190), BoardRoom);
        m.gameBackground = UiBuilder.Panel(room, FL_Art.Themes[0].board, 56);
        // The backdrop takes no touches; the finger belongs to the cells laid over it.
        m.gameBackground.raycastTarget = false;
        var cells = UiBuilder.Rect(room, "Squares", Vector2.Zero, new Vector2(300, 300));
        var grid = cells.gameObject.AddComponent<GridLayoutGroup>();
        // Only the rule is fixed here. The column count depends on the level's panel side, 3 to 8,
        // so the manager receives the grid in containerGLG.
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.childAlignment = TextAnchor.MiddleCenter;
        m.squaresContainer = cells;
        m.containerGLG = grid;
        m.gamePanel_ = room.gameObject;

        var friend = UiBuilder.Rect(game, "Friend", UiBuilder.Bottom, new Vector2(-400, 130), new Vector2(190, 190));
        UiBuilder.Picture(friend, GameKit.Picture("Animals/monkey")).raycastTarget = false;
        var point = friend.gameObject.AddComponent<Animator>();
        FL_Animations.AddPoint(point);
        m.vnAnim = point;

        // The result at the end, where the instruction was: the time taken and the score.
        var result = UiBuilder.Rect(game, "Result", UiBuilder.Bottom, new Vector2(120, 130), new Vector2(620, 140));
        UiBuilder.Panel(result, new Color(1, 1, 1, 0.9f), 50);
        // The two labels are 280 wide and centred at -150 and 150, which leaves 20 between them
        // and 20 to each edge of the 620 panel.
        m.finalTimeText_ = UiBuilder.Label(UiBuilder.Rect(result, "Time", new Vector2(-150, 0), new Vector2(280, 110)), "", 64, Ink, bestFit: true);
        m.scoreText_ = UiBuilder.Label(UiBuilder.Rect(result, "Score", new Vector2(150, 0), new Vector2(280, 110)), "", 64, Ink, bestFit: true);
        // The field holds the whole result panel, so switching it on or off affects the time and
        // the score together.
        m.GameTimer_ = result.gameObject;

        var flash = GameKit.RedFrame(game);
        LevelAnimations.AddFlash(flash.gameObject, 0.8f);
        // Starts hidden, after its flash animation has been added; the manager holds it in
        // wrongFlash.
        flash.gameObject.SetActive(false);
        m.wrongFlash = flash.gameObject;

        // The flying copies go over everything of the game layer, each in its own canvas.
        m.zonaPanel = UiBuilder.Stretch(game, "ZonaPanel");
        m.victoryEffect = GameBar.VictoryStars(game);
    }

    /// <summary>
    /// One cell: its tile (which takes the finger), its toy, the four bridges in canvases of their own, and the snail
    /// over them.
    /// </summary>
    private static Prefab CellTemplate() => new("FL_Square", parent =>
    {
        var go = new GameObject("FL_Square", parent, ui: true);
        var sq = go.AddComponent<FL_Square>();
        // The tile is the cell's one picture left open to touches; toy, bridges and snail turn
        // theirs off so that they do not cover it from the finger.
        sq.squareImage = go.AddComponent<Image>();
        sq.squareImage.sprite = FL_Art.Tile;
        (sq.topBridge, sq.topBridgeImage, sq.topBridgeCanvas, sq.topBridgeRT) = Bridge(go, "TopBridge", 0);
        (sq.rightBridge, sq.rightBridgeImage, sq.rightBridgeCanvas, sq.rightBridgeRT) = Bridge(go, "RightBridge", 90);
        (sq.botBridge, sq.botBridgeImage, sq.botBridgeCanvas, sq.botBridgeRT) = Bridge(go, "BotBridge", 0);
        (sq.leftBridge, sq.leftBridgeImage, sq.leftBridgeCanvas, sq.leftBridgeRT) = Bridge(go, "LeftBridge", 90);
        var item = UiBuilder.Stretch(go.transform, "Item", Vector2.Zero, Vector2.One, new Vector2(12, 12), new Vector2(-12, -12));
        // Empty until FL_Square.Initialize gives the cell its toy's picture.
        sq.itemImage = UiBuilder.Picture(item, (Sprite?)null);
        sq.itemImage.raycastTarget = false;
        sq.item = item.gameObject;
        // The snail rides over the line's bridges.
        var snail = new GameObject("Caracol", go.transform, ui: true);
        ((RectTransform)snail.transform).Stretch();
        var snailCanvas = snail.AddComponent<Canvas>();
        snailCanvas.overrideSorting = true;
        // Bridges sort at 6 or 8 depending on the theme, so 9 keeps the snail above them in either
        // case.
        snailCanvas.sortingOrder = FL_Square.BridgeOrderHigh + 1;
        var snailPicture = UiBuilder.Stretch(snail.transform, "Snail", Vector2.Zero, Vector2.One, new Vector2(4, 4), new Vector2(-4, -4));
        UiBuilder.Picture(snailPicture, GameKit.Picture("Animals/snail")).raycastTarget = false;
        sq.caracol = snail;
        return go;
    });

    /// <summary>
    /// Makes one bridge, hidden until FL_Square.SetBridge shows its side. Size, offset and sorting
    /// order are left to FL_Square.Initialize, which needs the canvas and rectangle returned here.
    /// </summary>
    private static (GameObject, Image, Canvas, RectTransform) Bridge(GameObject cell, string name, float angle)
    {
        var go = new GameObject(name, cell.transform, ui: true);
        var rt = (RectTransform)go.transform;
        // Left and right pass 90 and top and bottom 0, so one sprite serves both directions.
        // Initialize makes the bridge square, so the turn does not change the area it covers.
        rt.localAngle = angle;
        var canvas = go.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        var img = go.AddComponent<Image>();
        img.raycastTarget = false;
        // Lets the sprite stretch to the full square that Initialize sets, whatever its own
        // proportions.
        img.preserveAspect = false;
        go.SetActive(false);
        return (go, img, canvas, rt);
    }

    /// <summary>A flying copy of a toy, in a canvas of its own.</summary>
    private static Prefab CopyTemplate() => new("ItemCaja", parent =>
    {
        var go = new GameObject("ItemCaja", parent, ui: true);
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = new Vector2(100, 100);
        var move = go.AddComponent<MoveToPoint>();
        move.canvas = go.AddComponent<Canvas>();
        move.canvas.overrideSorting = true;
        move.rectTransform = rt;
        move.image = go.AddComponent<Image>();
        // A copy in flight passes over the board, and must not take the finger from the cells
        // beneath it.
        move.image.raycastTarget = false;
        move.image.preserveAspect = true;
        return go;
    });

    /// <summary>The burst at a toy when a copy lands: a few golden stars.</summary>
    private static Prefab Impact() => new("Impact", parent =>
    {
        var go = new GameObject("Impact", parent, ui: true);
        ((RectTransform)go.transform).sizeDelta = new Vector2(10, 10);
        var ps = GameEffects.AddBurst(go, 10, new Color(1f, 0.85f, 0.3f), new Color(1f, 0.6f, 0.2f), ParticleLook.Star, 380, 40);
        // Caps the burst at ten live stars.
        ps.maxParticles = 10;
        go.AddComponent<UIParticleRenderer>();
        return go;
    });
}
