/*
 * Builds ColorMaster's whole object tree in code. Build creates the manager, gives it sounds,
 * sprites and prefabs, then hands AddScreens two callbacks, one for the play screen and one for
 * the tutorial. BuildPlay lays out the code strip, guess rows and palette and stores their
 * references in the manager, which later fills the containers for each level. Holes, pegs and
 * buttons are templates: functions that build an object under a given parent and wire its
 * component. Object names and nesting matter, since animations and the manager's child walks rely
 * on them.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.ColorMaster;

/// <summary>Builds the "ColorMaster" scene: the covered code, the ten guess rows, the palette, the top bar and the tutorial.</summary>
public static class MM_Scene
{
    public static readonly Color Ink = new(0.2f, 0.18f, 0.4f), Board = new(0.33f, 0.27f, 0.55f);
    /// <summary>The colours in the order of <see cref="MM_Color"/>.</summary>
    public static readonly Color[] Colours =
    {
        new(0.3f, 0.76f, 0.33f), new(1f, 0.84f, 0.16f), new(0.6f, 0.36f, 0.86f), new(0.93f, 0.24f, 0.24f),
        new(0.22f, 0.48f, 0.95f), new(1f, 0.56f, 0.14f), new(0.25f, 0.84f, 0.9f), new(1f, 0.5f, 0.75f),
    };
    public const float Hole = 80, CodeHole = 96, PaletteButton = 124, RowHeight = 100;

    public static void Build()
    {
        GameKit.EnsureServices();
        UiBuilder.WorldCamera(new Color(0.93f, 0.9f, 1f));

        var m = new GameObject("MM_GameManager").AddComponent<MM_GameManager>();
        m.musicaLoop = GameKit.Clip("Music/game_loop_6");
        m.ambienteClip = GameKit.Clip("Sfx/sparkle");
        m.seleccionarClip = GameKit.Clip("Sfx/tick");
        m.plantarClip = GameKit.Clip("Sfx/pop");
        m.aparecerButtonClip = GameKit.Clip("Sfx/coin");
        m.colorSprites = Balls();
        // SetColor indexes this array by the enum value, so the empty hole must come ninth, at
        // index 8, where NONE points. The palette's own array needs no such entry, as a palette
        // colour is one of the first eight.
        m.colorSpritesEnterrada = Balls().Append(EmptyHole()).ToArray();
        m.colorRowPrefab = Row("ColorRow", 24);
        m.colorButtonPrefab = PaletteTemplate();
        m.solutionColorPrefab = CodeHoleTemplate();
        // Replaces the manager's default of 300. Rows are 1000 wide, so at 1200 a row's near edge
        // stands 700 from the middle, past the column's own edge at 520.
        m.endAnimEndX = 1200;
        m.AddScreens<MM_FadeFunctions>(game => BuildPlay(game, m), canvas => MM_Tutorial.Build(canvas, m));
    }

    /// <summary>The eight colours as glossy balls.</summary>
    public static Sprite?[] Balls()
    {
        // The index doubles as the MM_Color value, so reordering Colours without the enum would
        // show the wrong ball for a colour.
        var balls = new Sprite?[Colours.Length];
        for (int i = 0; i < balls.Length; i++) balls[i] = GameShapes.Ball("MM_" + (MM_Color)i, Colours[i]);
        return balls;
    }

    /// <summary>An empty hole: a dark dip with a lighter rim.</summary>
    public static Sprite EmptyHole() => GameKit.Drawn("MM_hole", () => GameKit.PaintedSprite("MM_hole", 96, 96, (u, v) =>
    {
        float r = MathF.Sqrt(u * u + v * v);
        if (r > 1) return Color.clear;
        // The dip brightens outwards from 0.45 at the centre to about 0.62, then jumps to 0.78 for
        // the rim beyond 0.86. Halfway out, d is 0.55, giving the bluish grey (0.44, 0.451, 0.55).
        float d = r > 0.86f ? 0.78f : 0.45f + 0.2f * r;
        return new Color(d * 0.8f, d * 0.82f, d, 1);
    }));

    private static void BuildPlay(RectTransform game, MM_GameManager m)
    {
        var anim = game.gameObject.AddComponent<Sprout.Animation>();
        // The path follows the names of the Content and Code rects built below; rename them
        // together. EndAnimation plays the win or lose clip through this component.
        LevelAnimations.AddEnd(anim, "MM", "Content/Code");
        game.gameObject.AddComponent<MM_AnimationFunctions>();
        m.gameAnimation_ = anim;
        var content = UiBuilder.Stretch(game, "Content");
        m.gamePanel_ = content.gameObject;
        GameBar.Build(content, m.PressHomeButton, m.OpenTutorial);

        // Wide enough for the longest code: six holes of 96 with five gaps of 18 take 666 of the
        // 760.
        var code = UiBuilder.Rect(content, "Code", new Vector2(0, 650), new Vector2(760, 130));
        UiBuilder.Panel(code, Board, 65).raycastTarget = false;
        // The manager clears this container's children at each level start, so put nothing lasting
        // in it.
        var holes = UiBuilder.Stretch(code, "Holes");
        Lay<HorizontalLayoutGroup>(holes, 18);
        m.solutionContainer = holes;

        // Ten rows of 100 and nine gaps of 10 make the height 1090. The same height sets where the
        // final row stops: 545 - 50 + 20 = 515, which is 20 above the first row's place.
        var rows = UiBuilder.Rect(content, "Chances", new Vector2(0, 30), new Vector2(1040, Chances * RowHeight + (Chances - 1) * 10));
        var vlg = Lay<VerticalLayoutGroup>(rows, 10);
        vlg.childAlignment = TextAnchor.UpperCenter;
        // The manager turns this group off for the end animation, as it would otherwise pull the
        // moving rows back into the column, and on again when a level starts.
        m.chance_VLG = vlg;
        m.chances = new MM_Chance[MM_GameManager.Chances];
        var holePrefab = HoleTemplate();
        var pegRow = Row("ResultRow", 8);
        var peg = PegTemplate();
        // Rows are made once and reused: GenerateGamePanel calls Initialize on each one for every
        // level.
        for (int i = 0; i < m.chances.Length; i++) m.chances[i] = ChanceRow(rows, i, holePrefab, pegRow, peg);
        // The final row ends just under the code.
        m.endAnimEndY = rows.sizeDelta.Y / 2 - RowHeight / 2 + 20;

        // Two rows of buttons with the 16 gap need 264 of the 268 height; a row of four is 568
        // wide.
        var palette = UiBuilder.Rect(content, "Palette", new Vector2(0, -700), new Vector2(1000, 2 * PaletteButton + 20));
        Lay<VerticalLayoutGroup>(palette, 16);
        // ForEachButton and DeselectSiblings both expect container, then row, then button, so an
        // extra layer between them would hide the buttons from both.
        m.colorButtonContainer = palette;

        m.vicotryEffect = GameBar.VictoryStars(content, 0);
    }

    private const int Chances = MM_GameManager.Chances;

    /// <summary>One guess row: a soft strip, the holes on the left panel, the pegs or the check button on the right.</summary>
    private static MM_Chance ChanceRow(RectTransform parent, int index, Prefab hole, Prefab pegRow, Prefab peg)
    {
        var rt = UiBuilder.Rect(parent, "Chance" + index, Vector2.Zero, new Vector2(1000, RowHeight));
        UiBuilder.Panel(rt, new Color(1, 1, 1, 0.6f), 50).raycastTarget = false;
        var c = rt.gameObject.AddComponent<MM_Chance>();
        c.layoutScale = 2.2f;
        // The plate behind the holes; at the end it goes with the pegs, and the final guess stays under the code.
        var left = UiBuilder.Rect(rt, "LeftPanel", new Vector2(-200, 0), new Vector2(560, RowHeight - 16));
        UiBuilder.Panel(left, new Color(0.9f, 0.88f, 0.98f, 0.9f), 42).raycastTarget = false;
        // A sibling of LeftPanel, not its child, because ShowFinalResultAnimation deactivates that
        // panel and would take the holes with it.
        var holes = UiBuilder.Rect(rt, "Colors", new Vector2(-200, 0), new Vector2(600, RowHeight));
        Lay<HorizontalLayoutGroup>(holes, 0);
        c.leftPanelRT = left;
        c.colorsContainer = holes;
        c.colorPrefab = hole;
        var right = UiBuilder.Rect(rt, "RightPanel", new Vector2(150, 0), new Vector2(200, RowHeight));
        c.rightPanelRT = right;
        var results = UiBuilder.Stretch(right, "ResultPanel");
        Lay<VerticalLayoutGroup>(results, 6);
        c.resultPanel = results.gameObject;
        c.resultsContainer = results;
        c.resultRowPrefab = pegRow;
        c.resultPrefab = peg;
        // As big as the row allows: the check is the tap that counts most.
        var check = UiBuilder.Rect(right, "CheckButton", Vector2.Zero, new Vector2(196, 94));
        UiBuilder.Icon(UiBuilder.Button(check, new Color(0.35f, 0.8f, 0.35f), c.PressCheck), GameKit.Picture("Ui/check"), 0.8f);
        c.checkButton = check.gameObject;
        return c;
    }

    /// <summary>A row laid out left to right with the given spacing (a palette row, a row of pegs).</summary>
    private static Prefab Row(string name, float spacing) => new(name, parent =>
    {
        var rt = UiBuilder.Rect(parent!, name, Vector2.Zero, new Vector2(1000, 40));
        Lay<HorizontalLayoutGroup>(rt, spacing);
        var fit = rt.gameObject.AddComponent<ContentSizeFitter>();
        // The 1000 by 40 above is only a starting size. The fitter shrinks the row to its
        // children, so the column stacks it by its real height: three pegs give 142 by 42.
        fit.horizontalFit = fit.verticalFit = FitMode.PreferredSize;
        return rt.gameObject;
    });

    private static Prefab HoleTemplate() => new("ColorHole", parent =>
    {
        var rt = TapArea(parent!, "ColorHole", Hole);
        var hole = rt.gameObject.AddComponent<MM_ColorHole>();
        var face = UiBuilder.Stretch(rt, "Face");
        hole.colorImage = Ball(face);
        var a = rt.gameObject.AddComponent<Animator>();
        var pop = new AnimationClip("Select");
        // Time and scale pairs: up to 1.2 at 0.08 and back to 1 at 0.2. Ending on 1 leaves the
        // face at its normal size, and using one curve for both axes keeps it round.
        var s = LevelAnimations.Keys((0, 1), (0.08f, 1.2f), (0.2f, 1));
        pop.AddCurve("Face", "localScale.x", s);
        pop.AddCurve("Face", "localScale.y", s);
        // Must match the trigger name that MM_ColorHole.OnClick sets.
        a.AddParameter("Select", AnimatorControllerParameterType.Trigger);
        LevelAnimations.AddOnTrigger(a, "Select", pop);
        hole.anim = a;
        var button = rt.gameObject.AddComponent<Button>();
        button.transition = Transition.None;
        button.onClick.AddListener(hole.OnClick);
        return rt.gameObject;
    });

    private static Prefab PegTemplate() => new("Result", parent =>
    {
        // Two rows of pegs fill the row's height, so a child can read them.
        var rt = UiBuilder.Rect(parent!, "Result", Vector2.Zero, new Vector2(42, 42));
        var peg = rt.gameObject.AddComponent<MM_Result>();
        peg.image = UiBuilder.Panel(rt, MM_Result.EmptyColour, 21);
        peg.image.raycastTarget = false;
        peg.mark = UiBuilder.Picture(UiBuilder.Rect(rt, "Mark", Vector2.Zero, new Vector2(34, 34)), GameKit.Picture("Ui/check"));
        return rt.gameObject;
    });

    private static Prefab PaletteTemplate() => new("ColorButton", parent =>
    {
        var rt = TapArea(parent!, "ColorButton", PaletteButton);
        var b = rt.gameObject.AddComponent<MM_ColorButton>();
        var face = UiBuilder.Stretch(rt, "Face");
        // At 144 across, the ring stands out 10 on each side of the button. It is made before the
        // ball, so it lies behind it, and it sits inside Face to grow along with it.
        var ring = UiBuilder.Rect(face, "Selector", Vector2.Zero, new Vector2(PaletteButton + 20, PaletteButton + 20));
        UiBuilder.Panel(ring, new Color(1f, 1f, 1f, 0.95f), (PaletteButton + 20) / 2).raycastTarget = false;
        ring.gameObject.SetActive(false);
        b.selector = ring.gameObject;
        b.image = Ball(UiBuilder.Stretch(face, "Colour"));
        var a = rt.gameObject.AddComponent<Animator>();
        // "Selected" is the bool MM_ColorButton turns on for the tapped button and off for the
        // others. Only Face is raised, so the tap area keeps its size.
        LevelAnimations.AddRaisedWhile(a, "Face", "Selected", 1.18f, 1.1f);
        b.anim = a;
        var button = rt.gameObject.AddComponent<Button>();
        button.transition = Transition.None;
        button.onClick.AddListener(b.ClickOnColor);
        return rt.gameObject;
    });

    private static Prefab CodeHoleTemplate() => new("SolutionColor", parent =>
    {
        var rt = UiBuilder.Rect(parent!, "SolutionColor", Vector2.Zero, new Vector2(CodeHole, CodeHole));
        var hole = rt.gameObject.AddComponent<MM_SolutionColorHole>();
        hole.colorImage = Ball(UiBuilder.Stretch(rt, "Colour"));
        // Later siblings draw on top, so the cover hides the ball while the cross, made after it,
        // stays in front of both.
        var cover = UiBuilder.Stretch(rt, "Cover");
        hole.hidingImageIMG = UiBuilder.Picture(cover, GameShapes.Ball("MM_cover", new Color(0.72f, 0.74f, 0.82f)));
        hole.hidingMark = UiBuilder.Label(UiBuilder.Stretch(cover, "Mark"), "?", 64, Color.white);
        hole.hidingImage = cover.gameObject;
        var x = UiBuilder.Rect(rt, "Cross", new Vector2(28, -28), new Vector2(52, 52));
        UiBuilder.Picture(x, GameKit.Picture("Ui/cross"));
        // Stays off until the end of a level, when SetWrong is called for each place the final
        // guess missed.
        x.gameObject.SetActive(false);
        hole.xImage = x.gameObject;
        return rt.gameObject;
    });

    /// <summary>A clear square that takes taps; what it shows goes on its children.</summary>
    private static RectTransform TapArea(Transform parent, string name, float side)
    {
        var rt = UiBuilder.Rect(parent, name, Vector2.Zero, new Vector2(side, side));
        // A clear image still catches taps, while the pictures above it have raycastTarget off and
        // let them through to the button.
        rt.gameObject.AddComponent<Image>().color = Color.clear;
        return rt;
    }

    /// <summary>A row or column laid out by the group: children keep their sizes, centred, the given spacing apart.</summary>
    private static T Lay<T>(RectTransform rt, float spacing) where T : HorizontalOrVerticalLayoutGroup, new()
    {
        var g = rt.gameObject.AddComponent<T>();
        g.spacing = spacing;
        g.childAlignment = TextAnchor.MiddleCenter;
        // With control and expansion both off, the group only positions children, so the fixed
        // sizes and gaps used in the sums above hold.
        g.childControlWidth = g.childControlHeight = false;
        g.childForceExpandWidth = g.childForceExpandHeight = false;
        return g;
    }

    /// <summary>
    /// The sprite is left unset here; the manager or the hole's SetColor assigns it once a colour
    /// is known.
    /// </summary>
    private static Image Ball(RectTransform rt)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.raycastTarget = false;
        img.preserveAspect = true;
        return img;
    }
}
