/*
 * Assembles Symmetry's objects in code and stores references to them in the manager, which later
 * uses them to lay panels, play effects and show the result. Build gives the manager its clips,
 * colours and cell template first, then passes AddScreens two callbacks, one for the play layer
 * and one for the tutorial. BuildPlay lays out the play layer and its animations but makes no
 * cells: the manager instantiates the template for each panel it generates.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Symmetry;

/// <summary>Builds the "Symmetry" scene: the panel and its mirror line, the instruction, the penguins, the top bar and the tutorial.</summary>
public static class SY_Scene
{
    /// <summary>The ink of the game's texts.</summary>
    public static readonly Color Ink = new(0.22f, 0.2f, 0.45f);
    /// <summary>The shapes' colours, bright and far apart; one more than the most shapes a panel may use.</summary>
    public static readonly Color[] Colours =
    {
        new(0.95f, 0.3f, 0.3f), new(0.25f, 0.55f, 0.95f), new(0.3f, 0.75f, 0.35f), new(1f, 0.75f, 0.1f),
        new(0.65f, 0.35f, 0.85f), new(1f, 0.5f, 0.15f), new(0.1f, 0.75f, 0.8f), new(0.95f, 0.4f, 0.7f),
    };
    /// <summary>The room the panel is fitted into.</summary>
    public static readonly Vector2 PanelRoom = new(1000, 1120);
    /// <summary>
    /// Both names the room object and addresses it in the panel-change clips; if the two differed,
    /// the scale curves would miss the room.
    /// </summary>
    public const string RoomPath = "PanelRoom";
    private static readonly Color Lilac = new(0.9f, 0.88f, 1f), LineColour = new(0.95f, 0.35f, 0.45f);

    public static void Build()
    {
        GameKit.EnsureServices();
        UiBuilder.WorldCamera(Lilac);

        var m = new GameObject("SY_GameManager").AddComponent<SY_GameManager>();
        m.musicaLoop = GameKit.Clip("Music/game_loop_5");
        m.tocarClip = GameKit.Clip("Sfx/pop");
        m.winPuzleclip = GameKit.Clip("Sfx/sparkle");
        // The colours are copied into the manager's own list, which is shuffled for each panel, so
        // this shared array keeps its order.
        m.colors_.AddRange(Colours);
        m.elementPrefab_ = CellTemplate();

        m.AddScreens<SY_FadeFunctions>(game => BuildPlay(game, m), canvas => SY_Tutorial.Build(canvas, m));
    }

    private static void BuildPlay(RectTransform game, SY_GameManager m)
    {
        var anim = game.gameObject.AddComponent<Sprout.Animation>();
        SY_Animations.Add(anim, RoomPath);
        m.gameAnimation_ = anim;
        // The change clip calls ClearPanel, ChangePanel and SetPlayingStatus by name, so their
        // component sits on the object that plays the clip.
        game.gameObject.AddComponent<SY_ChangePanelAnimFunctions>();

        var bar = GameBar.Build(game, m.PressHomeButton, m.OpenTutorial);
        m.progress_ = ProgressDots.Build<ProgressDots>(bar, m.sequenceLength_, Vector2.Zero, 420, 56);

        var line = UiBuilder.Rect(game, "Instructions", new Vector2(0, 650), new Vector2(960, 100));
        UiBuilder.Label(line, "", 66, Ink, bestFit: true).Translate("SY_MIRROR");

        // SetPanelSize fits the grid to this parent's size, and scaling the room shrinks the cells
        // and mirror lines together.
        var room = UiBuilder.Rect(game, RoomPath, new Vector2(0, -70), PanelRoom);
        var back = UiBuilder.Panel(UiBuilder.Stretch(room, "Back", Vector2.Zero, Vector2.One, new Vector2(-20, -20), new Vector2(20, 20)),
            new Color(1, 1, 1, 0.6f), 50);
        back.raycastTarget = false;
        var cells = UiBuilder.Rect(room, "Panel", Vector2.Zero, new Vector2(300, 300));
        var grid = cells.gameObject.AddComponent<GridLayoutGroup>();
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.childAlignment = TextAnchor.MiddleCenter;
        m.panel_ = cells;
        m.gamePanel_ = room.gameObject;
        // The lines are siblings of the cells' container, because ClearGamePanel clears that
        // container's children between panels.
        m.H_Line = MirrorLine(room, "H_Line");
        m.V_Line = MirrorLine(room, "V_Line");

        var penguins = new List<Animator>();
        foreach (float x in new[] { -400f, 400f })
        {
            var spot = UiBuilder.Rect(game, "Penguin" + x, UiBuilder.Bottom, new Vector2(x, 120), new Vector2(170, 170));
            // The win clip moves the body's own anchored y from 0 to 60 and back, while the outer
            // spot keeps the offset of 120.
            var body = UiBuilder.Stretch(spot, "Body");
            UiBuilder.Picture(body, GameKit.Picture("Animals/penguin")).raycastTarget = false;
            var a = body.gameObject.AddComponent<Animator>();
            SY_Animations.AddWin(a);
            penguins.Add(a);
        }
        m.pinguinosWin = penguins.ToArray();

        // The result at the end, between the penguins: the time taken and the score.
        var result = UiBuilder.Rect(game, "Result", UiBuilder.Bottom, new Vector2(0, 120), new Vector2(560, 140));
        UiBuilder.Panel(result, new Color(1, 1, 1, 0.9f), 50);
        m.finalTimeText_ = UiBuilder.Label(UiBuilder.Rect(result, "Time", new Vector2(-135, 0), new Vector2(250, 110)), "", 64, Ink, bestFit: true);
        m.scoreText_ = UiBuilder.Label(UiBuilder.Rect(result, "Score", new Vector2(135, 0), new Vector2(250, 110)), "", 64, Ink, bestFit: true);
        m.GameTimer_ = result.gameObject;

        m.correctEffect = GameEffects.SparklePair(game, "PanelEffect", 650, 150, hideAfter: 0.9f);
        m.victoryEffect = GameBar.VictoryStars(game);
    }

    /// <summary>The mirror line over the middle of the panel, sized to it as each panel is laid.</summary>
    private static GameObject MirrorLine(RectTransform room, string name)
    {
        // SetPanelSize later stretches the long side to the panel's size plus 40; the other side
        // stays 14, so a corner radius of 7 rounds the ends.
        var rt = UiBuilder.Rect(room, name, Vector2.Zero, new Vector2(14, 14));
        UiBuilder.Panel(rt, LineColour, 7).raycastTarget = false;
        // Hidden until GenerateNextPanel switches on the one line that suits the level's
        // orientation.
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    /// <summary>One cell: its background, which takes the tap, and its shape.</summary>
    private static Prefab CellTemplate() => new("SY_Shape", parent =>
    {
        var go = new GameObject("SY_Shape", parent, ui: true);
        var shape = go.AddComponent<SY_Shape>();
        shape.background_ = go.AddComponent<Image>();
        shape.background_.cornerRadius = 12;
        var img = UiBuilder.Stretch(go.transform, "Shape", Vector2.Zero, Vector2.One, new Vector2(6, 6), new Vector2(-6, -6));
        shape.shapeImg_ = UiBuilder.Picture(img, (Sprite?)null);
        shape.shapeImg_.raycastTarget = false;
        // SetElement enables the image only for a value above 0, so an empty cell shows just its
        // background.
        shape.shapeImg_.enabled = false;
        return go;
    });
}
