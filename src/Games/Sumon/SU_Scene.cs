/*
 * Assembles Sumon's object tree in code and wires it to the game manager. Build creates the
 * manager first, because the play content, the tile prefab and the tutorial all need it, then
 * passes the screen builders to AddScreens. BuildPlay and BuildPill fill the manager's fields,
 * through which play later drives the target, grid, shake and pill. TileTemplate describes the
 * tile that GenerateGamePanel instantiates for each cell. Animation curves find their objects by
 * name, so an object and its curve path must be renamed together.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Sumon;

/// <summary>Builds the "Sumon" scene: the target, the grid of number tiles, the end pill, the top bar and the tutorial.</summary>
public static class SU_Scene
{
    public static readonly Color Ink = new(0.2f, 0.22f, 0.42f);
    /// <summary>The target's orange, the tiles' cream and the yellow of a tile in the sum.</summary>
    public static readonly Color TargetColour = new(1f, 0.6f, 0.15f), TileColour = new(0.99f, 0.97f, 0.9f),
        SelectedColour = new(1f, 0.86f, 0.35f);

    public static void Build()
    {
        GameKit.EnsureServices();
        UiBuilder.WorldCamera(new Color(0.84f, 0.94f, 0.9f));

        var m = new GameObject("SU_GameManager").AddComponent<SU_GameManager>();
        m.musicLoop = GameKit.Clip("Music/game_loop_4");
        m.selectNumber_Clip = GameKit.Clip("Sfx/pop");
        m.deselectNumber_Clip = GameKit.Clip("Sfx/tick");
        m.error_Clip = GameKit.Clip("Sfx/error_buzz");
        m.roundEnded_clip = GameKit.Clip("Sfx/sparkle");
        // GenerateGamePanel uses the prefab without a null check, so it must be set before a level
        // is laid out.
        m.numberPrefab = TileTemplate();
        m.AddScreens<SU_FadeFunctions>(game => BuildPlay(game, m), canvas => SU_Tutorial.Build(canvas, m));
    }

    private static void BuildPlay(RectTransform game, SU_GameManager m)
    {
        var reset = game.gameObject.AddComponent<Sprout.Animation>();
        reset.playAutomatically = false;
        var clip = new AnimationClip("SU_WinAnimationReset");
        // The path starts at the game root, so it relies on the name "Content" given below. Both
        // curves hold the scale at 1, undoing the victory clip, which starts at 0.3.
        clip.AddCurve("Content/VictoryEffect", "localScale.x", 0, 1, 0.01f, 1);
        clip.AddCurve("Content/VictoryEffect", "localScale.y", 0, 1, 0.01f, 1);
        reset.AddClip(clip);
        var content = UiBuilder.Stretch(game, "Content");
        // Sits on the content root so that a refused sum moves the whole play area;
        // RefuseSelection fires its "Shake" trigger.
        var shake = content.gameObject.AddComponent<Animator>();
        SU_Animations.AddShake(shake);
        m.cameraShake = shake;
        m.gamePanel_ = content.gameObject;

        // Soft bubbles behind everything.
        for (int i = 0; i < 6; i++)
        {
            // Even bubbles go above the centre and odd ones below, ever further out: i = 0 is at
            // (-430, 420), i = 1 at (-260, -490).
            var b = UiBuilder.Rect(content, "Bubble" + i, new Vector2(-430 + 170 * i, (i % 2 == 0 ? 1 : -1) * (420 + 70 * i)),
                new Vector2(150 + 40 * (i % 3), 150 + 40 * (i % 3)));
            UiBuilder.Panel(b, new Color(1, 1, 1, 0.35f), 100).raycastTarget = false;
        }
        GameBar.Build(content, m.PressHomeButton, m.OpenTutorial);

        var hint = UiBuilder.Rect(content, "Hint", UiBuilder.Top, new Vector2(0, -265), new Vector2(960, 80));
        UiBuilder.Label(hint, "", 60, Ink, title: false).Translate("SU_HINT");
        var targetCard = UiBuilder.Rect(content, "Target", UiBuilder.Top, new Vector2(0, -410), new Vector2(380, 190));
        UiBuilder.Panel(targetCard, TargetColour, 95).raycastTarget = false;
        m.targetText = UiBuilder.Label(UiBuilder.Rect(targetCard, "Value", Vector2.Zero, new Vector2(340, 170)), "", 140, Color.white);

        // Sized from the same gridRoom_ that SetGridProperties fits the tiles into. Ten columns
        // with gaps of a tenth of a tile need 10.9 sides, so a 10 × 10 grid gets tiles of 960 /
        // 10.9, about 88 units.
        var grid = UiBuilder.Rect(content, "Numbers", new Vector2(0, -140), m.gridRoom_);
        var glg = grid.gameObject.AddComponent<GridLayoutGroup>();
        glg.childAlignment = TextAnchor.MiddleCenter;
        glg.constraint = GridConstraint.FixedColumnCount;
        m.numbersGrid = grid;
        m.gamePanelGLG = glg;

        BuildPill(content, m);

        var victory = GameBar.VictoryStars(content, 0);
        // The victory clip's event at 0.6 s calls StartPercentageAnimation by name, so this
        // component shares the object with the Animation that plays the clip.
        victory.AddComponent<SU_AnimationFunctions>();
        var win = victory.AddComponent<Sprout.Animation>();
        win.AddClip(SU_Animations.Victory());
        win.clip = win.GetClip("SU_WinAnimation");
        m.victoryeffect = victory;
    }

    /// <summary>The pill at the bottom that counts the score up at the end: its back fills and turns from red to green.</summary>
    private static void BuildPill(RectTransform content, SU_GameManager m)
    {
        var pill = UiBuilder.Rect(content, "EndPill", UiBuilder.Bottom, new Vector2(0, 190), new Vector2(800, 140));
        UiBuilder.Panel(pill, new Color(1, 1, 1, 0.9f), 70).raycastTarget = false;
        // The inset of 14 leaves a bar 112 high, so the radius of 56 rounds its ends fully.
        var back = UiBuilder.Stretch(pill, "Back", Vector2.Zero, Vector2.One, new Vector2(14, 14), new Vector2(-14, -14));
        m.endPillBack = Filled(back, new Color(1, 0, 0, 1), 56);
        var edge = UiBuilder.Stretch(pill, "Edge", new Vector2(0, 0), new Vector2(1, 0), new Vector2(14, 8), new Vector2(-14, 22));
        m.endPillEdge = Filled(edge, new Color(1, 1, 1, 0.5f), 7);
        m.endPillText = UiBuilder.Label(UiBuilder.Rect(pill, "Text", Vector2.Zero, new Vector2(400, 120)), "0%", 90, Ink);
        // Hidden until StartPercentageAnimation shows it; InitGame hides it again for each new
        // level.
        pill.gameObject.SetActive(false);
        m.endPill = pill.gameObject;
    }

    /// <summary>
    /// The Filled type is what makes fillAmount count; the manager then only writes that fraction,
    /// from 0 at the left or right end onwards.
    /// </summary>
    private static Image Filled(RectTransform rt, Color colour, float radius)
    {
        var img = UiBuilder.Panel(rt, colour, radius);
        img.raycastTarget = false;
        img.type = ImageType.Filled;
        img.fillMethod = FillMethod.Horizontal;
        img.fillAmount = 0;
        return img;
    }

    /// <summary>One tile: a hit area with the tap, the face (shadow, cream card, digit) that lifts and pops, and the sparkle.</summary>
    private static Prefab TileTemplate() => new("Number", parent =>
    {
        var go = new GameObject("Number", parent, ui: true);
        ((RectTransform)go.transform).sizeDelta = new Vector2(120, 120);
        // Invisible, but it catches the tap for the button, and it keeps its size while the face
        // scales.
        go.AddComponent<Image>().color = Color.clear;
        var tile = go.AddComponent<SU_Number>();
        // AddTile's curves scale the child called "Face", so the hit area and the sparkle stay out
        // of the lift and the pop.
        var face = UiBuilder.Stretch(go.transform, "Face");
        var shadow = UiBuilder.Stretch(face, "Shadow", Vector2.Zero, Vector2.One, new Vector2(0, -6), new Vector2(0, -6));
        UiBuilder.Panel(shadow, new Color(0.25f, 0.3f, 0.45f, 0.3f), 24).raycastTarget = false;
        var card = UiBuilder.Stretch(face, "Card");
        var cardImage = UiBuilder.Panel(card, TileColour, 24);
        cardImage.raycastTarget = false;
        // Best fit is off because SizeTile sets the font to 0.62 of the tile's side, about 155 for
        // a side of 250.
        tile.numberText = UiBuilder.Label(UiBuilder.Stretch(card, "Digit"), "", 80, Ink, bestFit: false);
        tile.card = cardImage;
        tile.normalColour = TileColour;
        tile.selectedColour = SelectedColour;
        var sparkle = UiBuilder.Rect(go.transform, "Particles", Vector2.Zero, new Vector2(120, 120));
        UiBuilder.Picture(sparkle, GameKit.Picture("Ui/sparkles"));
        // Gives the Sparkle clip the alpha it fades from 1 to 0 over half a second.
        sparkle.gameObject.AddComponent<CanvasGroup>();
        var fade = sparkle.gameObject.AddComponent<Sprout.Animation>();
        fade.AddClip(SU_Animations.Sparkle());
        fade.clip = fade.GetClip("Sparkle");
        // Stays inactive until SU_Number.Disable switches it on for a taken tile.
        sparkle.gameObject.SetActive(false);
        tile.particles = sparkle.gameObject;
        var anim = go.AddComponent<Animator>();
        SU_Animations.AddTile(anim);
        tile.anim = anim;
        var button = go.AddComponent<Button>();
        button.transition = Transition.None;
        // OnClick itself drops taps outside play or on taken tiles, so the button needs no
        // disabling.
        button.onClick.AddListener(tile.OnClick);
        return go;
    });
}
