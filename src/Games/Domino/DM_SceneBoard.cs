/*
 * Assembles the game area's object tree and stores its containers, labels, marks, animators and
 * effects in the manager, which drives them afterwards. Build calls one helper per region, and
 * each adds its rects under the parent it is given. The board's helper hands back its zone and two
 * reference rects, which then place the child's row and the drag lines. The flight layers come
 * after both hands because they read scale components from rows the manager must already hold.
 * Rows without tiles, blank score labels and hidden marks are the normal result; the start of a
 * round fills them.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.Domino.Layout;
using Mindsprout.Games.Domino.Tiles;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Domino;

/// <summary>The game area: the header, the computer's row, the board, the child's row, the drag and flight layers.</summary>
internal static class DM_SceneBoard
{
    /// <summary>Height of the header's bar; the header is half as tall again, the scores above the bar.</summary>
    public const float BarHeight = 160;
    /// <summary>
    /// HandMargin goes to both hands' areas, so the two rows keep the same side margin; the board
    /// takes its own, narrower one.
    /// </summary>
    public const float HandMargin = 0.12f, BoardMargin = 0.03f;

    /// <summary>
    /// Paths from the game rect to the two hand areas, used to point the turn animator at the
    /// marks. They must match the object names given in OpponentsZone and MyZone, so a rename there
    /// needs the same change here.
    /// </summary>
    private const string OpponentsArea = "Body/OpponentsZone/OpponentsPiecesArea", MyArea = "Body/MyPiecesArea";

    public static void Build(RectTransform game, DM_Manager m)
    {
        Header(game, m);
        // The body ends 1.5 × 160 = 240 units below the game's top, which leaves exactly the
        // header's height free.
        var body = UiBuilder.Stretch(game, "Body", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0, -1.5f * BarHeight));
        OpponentsZone(body, m);
        var (boardZone, topRef, releaseRef) = Board(body, m);
        MyZone(body, boardZone, m);
        Lines(game, m, topRef, releaseRef);
        Banner(game, m);
        Flights(game, m);
        m.victoryEffect = VictoryEffect(game);
        m.failEffect = FailEffect(game);
        var turns = game.gameObject.AddComponent<Animator>();
        DM_Animations.AddTurnMarks(turns, MyArea + "/MyPieces/MyTurnMark", OpponentsArea + "/OpponentsPieces/OpponentTurnMark");
        m.turnAnimator = turns;
    }

    /// <summary>
    /// Builds the bar with its buttons and the score line over it. The round and score labels start
    /// empty, and the manager's SetTexts writes them once the hands are dealt.
    /// </summary>
    private static void Header(RectTransform game, DM_Manager m)
    {
        var header = UiBuilder.Stretch(game, "Header");
        var bar = UiBuilder.Rect(header, "Bar", UiBuilder.Bottom, new Vector2(0, BarHeight / 2), new Vector2(1020, BarHeight));
        header.gameObject.AddComponent<MyScoreCanvasResizer>().headerBotRT = bar;
        UiBuilder.Panel(bar, new Color(1, 1, 1, 0.92f), 60);

        var home = UiBuilder.Rect(bar, "HomeButton", new Vector2(0, 0.5f), new Vector2(90, 0), new Vector2(130, 130));
        UiBuilder.Icon(UiBuilder.Button(home, new Color(1f, 0.7f, 0.3f), m.PressHomeButton), GameKit.Picture("Ui/home"), 0.62f);
        home.gameObject.AddComponent<HomeButtonResize>();
        m.roundText = UiBuilder.Label(UiBuilder.Rect(bar, "RoundText", new Vector2(-40, 0), new Vector2(420, 130)), "", 80, DM_Scene.Ink);
        // This button and the help button are both 120 wide and hang from the bar's right end at
        // -215 and -80, so 135 - 120 = 15 units stay between them.
        var options = UiBuilder.Rect(bar, "OptionsButton", new Vector2(1, 0.5f), new Vector2(-215, 0), new Vector2(120, 120));
        UiBuilder.Icon(UiBuilder.Button(options, new Color(0.65f, 0.55f, 0.95f), m.PressOptionsButton).WithClickSound(), GameKit.Picture("Ui/gear"));
        var help = UiBuilder.Rect(bar, "HelpButton", new Vector2(1, 0.5f), new Vector2(-80, 0), new Vector2(120, 120));
        // No click sound is attached here, because OpenTutorial plays the click itself once the
        // panel has been seen; attaching one would sound twice.
        UiBuilder.Icon(UiBuilder.Button(help, new Color(0.45f, 0.7f, 1f), m.OpenTutorial), GameKit.Picture("Ui/question"));

        // The bar fills 160 of the header's 240 units, so the scores begin at 2/3 of its height
        // and get the 80 above, less 6 at the top.
        var scores = UiBuilder.Stretch(header, "Scores", new Vector2(0, 2 / 3f), Vector2.One, new Vector2(40, 0), new Vector2(-40, -6));
        var split = scores.gameObject.AddComponent<MenuBottomElementsSize>();
        split.middleOccupation = 0.1f;
        split.leftElement = UiBuilder.Stretch(scores, "OpponentScore");
        split.middleElement = UiBuilder.Stretch(scores, "Middle");
        split.rightElement = UiBuilder.Stretch(scores, "MyScore");
        m.opponentScoreText = UiBuilder.Label(split.leftElement, "", 46, DM_Scene.Ink, alignment: TextAnchor.MiddleLeft);
        var vs = UiBuilder.Rect(split.middleElement, "Tile", Vector2.Zero, DM_Tiles.Size);
        vs.localScale = new Vector3(0.3f, 0.3f, 1);
        DM_Tiles.Face(vs).SetValues(new[] { 6, 6 });
        m.myScoreText = UiBuilder.Label(split.rightElement, "", 46, DM_Scene.Ink, alignment: TextAnchor.MiddleRight);
    }

    /// <summary>
    /// Lays two rows over each other in one area: the face-down hand and its face-up twins. The
    /// manager crossfades from the first to the second at the end of a round.
    /// </summary>
    private static void OpponentsZone(RectTransform body, DM_Manager m)
    {
        var zone = UiBuilder.Stretch(body, "OpponentsZone");
        var strip = zone.gameObject.AddComponent<VerticalSizeUI>();
        strip.canvasPosition = CanvasPostition.TOP;
        // The same figure as the part of the body the board leaves free above its top anchor, 1 -
        // 0.88 = 0.12. Change both together.
        strip.occupation = 0.12f;
        var area = UiBuilder.Stretch(zone, "OpponentsPiecesArea");
        area.gameObject.AddComponent<OpponentsPiecesAreaResizer>().widthMargin = HandMargin;

        var row = Row(area, "OpponentsPieces", new Vector2(DM_Manager.PIECE_SHORT, OpponentsPiecesScale.LyingHeight));
        var scale = row.gameObject.AddComponent<OpponentsPiecesScale>();
        // A strip as tall as a lying tile at about the hand's scale, so a last tile or two do not grow huge.
        scale.totalRT = UiBuilder.Stretch(area, "OpponentsRow", new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, -34), new Vector2(0, 34));
        scale.GLG = row.GetComponent<GridLayoutGroup>();
        m.opponentsPiecesContainer = row;
        m.opponentTurnMark = Mark(row, "OpponentTurnMark", GameKit.Picture("Faces/think"), new Color(0.75f, 0.6f, 1f), 52);

        var twins = Row(area, "OpponentsEndPieces", DM_Tiles.Size);
        var twinScale = twins.gameObject.AddComponent<MyPiecesScale>();
        // The twins are scaled against the whole area, as the child's row is, and not against the
        // 68-unit strip used for the face-down row.
        twinScale.totalRT = area;
        twinScale.GLG = twins.GetComponent<GridLayoutGroup>();
        var twinGroup = twins.gameObject.AddComponent<CanvasGroup>();
        // The twins carry the computer's real values from the deal on, so they must stay invisible
        // until the reveal; each new round sets this alpha back to 0.
        twinGroup.alpha = 0;
        twinGroup.blocksRaycasts = false;
        m.opponentsEndPiecesContainer = twins;

        var line = UiBuilder.Rect(area, "Separator", Vector2.Zero, new Vector2(10, 6));
        UiBuilder.Panel(line, new Color(DM_Scene.Ink.r, DM_Scene.Ink.g, DM_Scene.Ink.b, 0.18f), 3).raycastTarget = false;
        var sep = line.gameObject.AddComponent<Separator>();
        sep.opponentsPiecesArea = area;
        sep.height = 6;
    }

    /// <summary>
    /// Builds the board and returns its zone, which bounds the child's area, together with thin
    /// rects on its top and bottom edges, which the drag lines follow.
    /// </summary>
    private static (RectTransform zone, RectTransform top, RectTransform release) Board(RectTransform body, DM_Manager m)
    {
        var zone = UiBuilder.Stretch(body, "BoardZone", new Vector2(0, 0.25f), new Vector2(1, 0.88f), new Vector2(14, 0), new Vector2(-14, 0));
        UiBuilder.Panel(zone, DM_Scene.Wood, 56).raycastTarget = false;
        var area = UiBuilder.Stretch(zone, "PiecesArea");
        area.gameObject.AddComponent<PiecesAreaResizer>().widthMargin = BoardMargin;
        var felt = UiBuilder.Stretch(area, "Felt");
        UiBuilder.Panel(felt, DM_Scene.Felt, 40).raycastTarget = false;

        // A rect of no size at the centre of the area: tiles are placed around this point, and
        // CenterContainer receives the area they have to fit.
        var pieces = UiBuilder.Rect(area, "Pieces", Vector2.Zero, Vector2.Zero);
        var cc = pieces.gameObject.AddComponent<CenterContainer>();
        cc.piecesAreaRT = area;
        m.CC = cc;
        m.piecesContainer = pieces;
        // The name matters: clearing the board between rounds spares children whose name contains
        // "Indicators". Under another name this rect would be destroyed, and the manager's two end
        // marks with it.
        var indicators = UiBuilder.Rect(pieces, "Indicators", Vector2.Zero, Vector2.Zero);
        m.leftMark = EndMark(indicators, "LeftMark");
        m.rightMark = EndMark(indicators, "RightMark");

        var top = UiBuilder.Rect(zone, "TopRef", UiBuilder.Top, Vector2.Zero, new Vector2(10, 2));
        var release = UiBuilder.Rect(zone, "ReleaseRef", UiBuilder.Bottom, Vector2.Zero, new Vector2(10, 2));
        return (zone, top, release);
    }

    /// <summary>An end indicator: a pill 30 deep and 90 across, its centre 15 beyond the end tile's edge.</summary>
    private static RectTransform EndMark(RectTransform parent, string name)
    {
        var mark = UiBuilder.Rect(parent, name, Vector2.Zero, new Vector2(30, 90));
        // The radius of 15 is half the pill's depth of 30, which makes its ends fully round.
        UiBuilder.Panel(mark, Color.white, 15).raycastTarget = false;
        mark.gameObject.SetActive(false);
        return mark;
    }

    /// <summary>
    /// Builds the child's row under the board; the resizer gets the board zone as its upper limit,
    /// so the area depends on where the board ends.
    /// </summary>
    private static void MyZone(RectTransform body, RectTransform boardZone, DM_Manager m)
    {
        var area = UiBuilder.Stretch(body, "MyPiecesArea");
        var resizer = area.gameObject.AddComponent<MyPiecesAreaResizer>();
        resizer.topRT = boardZone;
        resizer.widthMargin = HandMargin;
        var row = Row(area, "MyPieces", DM_Tiles.Size);
        var scale = row.gameObject.AddComponent<MyPiecesScale>();
        scale.totalRT = area;
        scale.GLG = row.GetComponent<GridLayoutGroup>();
        // SetInteractable looks up this group on the row to lock and unlock the whole hand at
        // once.
        row.gameObject.AddComponent<CanvasGroup>();
        m.myPiecesContainer = row;
        // A blue badge: the yellow hand would melt into a yellow one.
        m.myTurnMark = Mark(row, "MyTurnMark", GameKit.Picture("Ui/hand_point_right"), new Color(0.45f, 0.7f, 1f), 70);
    }

    /// <summary>A hand row: cells of a tile's size, 10 apart, centred, in one line.</summary>
    private static RectTransform Row(RectTransform area, string name, Vector2 cell)
    {
        // The row holds no tiles yet, so it starts at the width meant for an empty row. Seven
        // face-down tiles, each 100 wide, later need 7 × 100 + 6 × 10 = 760 units before scaling.
        var row = UiBuilder.Rect(area, name, Vector2.Zero, new Vector2(PiecesRowScale.EmptyRowWidth, cell.Y));
        var grid = row.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = cell;
        grid.spacing = new Vector2(PiecesRowScale.Spacing, PiecesRowScale.Spacing);
        grid.constraint = GridConstraint.FixedRowCount;
        grid.constraintCount = 1;
        grid.childAlignment = TextAnchor.MiddleCenter;
        return row;
    }

    /// <summary>A round badge at the left edge of a row, outside it, with a slowly turning shine behind its picture.</summary>
    private static GameObject Mark(RectTransform row, string name, Sprite? picture, Color colour, float size)
    {
        var mark = UiBuilder.Rect(row, name, Vector2.Zero, new Vector2(size, size));
        // A pivot beyond the right edge shifts the badge left of its anchor point by 0.08 of its
        // size: about 4 units for the computer's 52, 5.6 for the child's 70.
        mark.pivot = new Vector2(1.08f, 0.5f);
        // The badge is a child of the row but not a tile; without this the grid would give it a
        // cell and push the tiles aside.
        mark.gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        // This component also marks the badge as part of the row: the clearing between rounds
        // skips children that have it, and the wait for empty containers does not count them.
        mark.gameObject.AddComponent<TurnMark>().referenceRT = row;
        var shine = UiBuilder.Rect(mark, "Shine", Vector2.Zero, new Vector2(size * 1.25f, size * 1.25f));
        UiBuilder.Picture(shine, GameShapes.White(3), new Color(1f, 1f, 0.8f, 0.85f));
        shine.gameObject.AddComponent<RotateUI>().rotationSpeed = 60;
        UiBuilder.Panel(UiBuilder.Rect(mark, "Badge", Vector2.Zero, new Vector2(size, size)), colour, size / 2).raycastTarget = false;
        UiBuilder.Picture(UiBuilder.Rect(mark, "Picture", Vector2.Zero, new Vector2(size * 0.72f, size * 0.72f)), picture);
        mark.gameObject.SetActive(false);
        return mark.gameObject;
    }

    /// <summary>
    /// The drag lines lie under the game rect, while their references lie inside the board zone.
    /// Each line gets its reference, the release line the board's bottom edge and the limit its top
    /// edge.
    /// </summary>
    private static void Lines(RectTransform game, DM_Manager m, RectTransform topRef, RectTransform releaseRef)
    {
        var release = UiBuilder.Rect(game, "DraggingThreshold", Vector2.Zero, new Vector2(1080, 2));
        release.gameObject.AddComponent<DraggingThreshold>().draggingThresholdAuxRT = releaseRef;
        m.draggingThreshold = release;
        var top = UiBuilder.Rect(game, "DraggingThresholdTop", Vector2.Zero, new Vector2(1080, 2));
        top.gameObject.AddComponent<DraggingThresholdLimit>().draggingThresholdAuxRT = topRef;
        m.draggingThresholdTop = top;
    }

    /// <summary>The banner over the board announcing the turn (by the side whose turn it is) and the end of the round.</summary>
    private static void Banner(RectTransform game, DM_Manager m)
    {
        var banner = UiBuilder.Rect(game, "VnBanner", Vector2.Zero, new Vector2(600, 130));
        banner.gameObject.AddComponent<CanvasGroup>().alpha = 0;
        UiBuilder.Panel(banner, new Color(1, 1, 1, 0.94f), 65).raycastTarget = false;
        // The line names come from DM_Animations, so the objects and the clips that show them
        // share one spelling.
        Line(banner, DM_Animations.YourTurn, "DM_YOUR_TURN");
        Line(banner, DM_Animations.TheirTurn, "DM_AI_TURN");
        Line(banner, DM_Animations.RoundOver, "DM_ROUND_OVER");
        var a = banner.gameObject.AddComponent<Animator>();
        DM_Animations.AddBanner(a);
        // The manager fires "you" and "their" on this animator when the turn changes, and "win" at
        // the end of a round, whichever side has won.
        m.vnAnimator = a;
    }

    /// <summary>
    /// Adds one announcement, inactive until the banner's animation needs it. The label gets its
    /// words from the translation code, and the insets leave it 540 × 110 of the banner's 600 ×
    /// 130.
    /// </summary>
    private static void Line(RectTransform banner, string name, string code)
    {
        var rt = UiBuilder.Stretch(banner, name, Vector2.Zero, Vector2.One, new Vector2(30, 10), new Vector2(-30, -10));
        UiBuilder.Label(rt, "", 70, DM_Scene.Ink).Translate(code);
        rt.gameObject.SetActive(false);
    }

    /// <summary>
    /// Creates the layers for tiles in motion, added to the game after the body. Both hand rows
    /// must be stored in the manager first, since their scale components are read here without a
    /// null check.
    /// </summary>
    private static void Flights(RectTransform game, DM_Manager m)
    {
        var moving = UiBuilder.Rect(game, "OpponentsMovingPieces", Vector2.Zero, Vector2.Zero);
        var mover = moving.gameObject.AddComponent<OpponentsMovingPieceTransform>();
        mover.CG = moving.gameObject.AddComponent<CanvasGroup>();
        // A tile in flight must not catch the pointer meant for what lies under it; the other two
        // layers are set up the same way.
        mover.CG.blocksRaycasts = false;
        mover.game = m;
        mover.opponentsPiecesScale = m.opponentsPiecesContainer!.GetComponent<OpponentsPiecesScale>();
        m.opponentsMovingPieceContainer = moving;
        var taking = UiBuilder.Rect(game, "OpponentsTakingPieces", Vector2.Zero, Vector2.Zero);
        taking.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        m.opponentsTakingPieceContainer = taking;
        var drag = UiBuilder.Rect(game, "DraggingPieces", Vector2.Zero, Vector2.Zero);
        drag.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        var carrier = drag.gameObject.AddComponent<DraggingPieceTransform>();
        carrier.game = m;
        carrier.myPiecesScale = m.myPiecesContainer!.GetComponent<MyPiecesScale>();
        m.draggingPieceContainer = drag;
        m.draggingPieceTransform = carrier;
    }

    /// <summary>
    /// Five pictures form an arc over the centre and two sit below it. The root stays inactive
    /// until the manager shows it for a win.
    /// </summary>
    private static GameObject VictoryEffect(RectTransform game)
    {
        var root = UiBuilder.Stretch(game, "VictoryEffect");
        var spots = new[] { new Vector2(-380, 420), new Vector2(-190, 520), new Vector2(0, 430), new Vector2(190, 520), new Vector2(380, 420),
            new Vector2(-330, -420), new Vector2(330, -420) };
        for (int i = 0; i < spots.Length; i++)
        {
            var star = UiBuilder.Rect(root, "Star" + i, spots[i], new Vector2(150, 150));
            // Index 2, the middle of the arc, is the trophy; 0, 4 and 6 become gold stars, and 1,
            // 3 and 5 sparkles.
            UiBuilder.Picture(star, GameKit.Picture(i == 2 ? "Ui/trophy" : i % 2 == 0 ? "Ui/star_gold" : "Ui/sparkles"));
            var anim = star.gameObject.AddComponent<Sprout.Animation>();
            var clip = DM_Animations.Twinkle(i);
            anim.AddClip(clip);
            anim.clip = clip;
        }
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    private static GameObject FailEffect(RectTransform game)
    {
        var root = UiBuilder.Stretch(game, "FailEffect");
        // Each entry is start x, end x and height. The first cloud starts at -700 with a half
        // width of 110, so its inner edge at -590 is still outside a 1080-wide area, whose side is
        // at -540; the second mirrors it from the right, 70 higher.
        var clouds = new[] { (-700f, -250f, 430f), (700f, 250f, 500f) };
        for (int i = 0; i < clouds.Length; i++)
        {
            var (from, to, y) = clouds[i];
            var cloud = UiBuilder.Rect(root, "Cloud" + i, new Vector2(from, y), new Vector2(220, 220));
            UiBuilder.Picture(cloud, GameKit.Picture("Objects/cloud"));
            var anim = cloud.gameObject.AddComponent<Sprout.Animation>();
            var clip = DM_Animations.Drift(from, to, y);
            anim.AddClip(clip);
            anim.clip = clip;
        }
        // Hidden until EndOfRound activates it for a lost round.
        root.gameObject.SetActive(false);
        return root.gameObject;
    }
}
