/*
 * Assembles the WordsAndColors screen in code and wires its parts into the game manager. Build
 * creates the manager first, because the palette, sounds, sprites, bar, card and tutorial are
 * handed to it or built from it. BuildCard adds the word, its edges and its effects, while
 * ButtonTemplate only describes a button, which the manager instantiates for each label of a word.
 * Object names and nesting matter: the clips in WC_Animations find their targets by path.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.WordsAndColors;

/// <summary>Builds the "WordsAndColors" scene: the word card, the question, the answer buttons, the top bar and the tutorial.</summary>
public static class WC_Scene
{
    /// <summary>The ink of the game's own texts.</summary>
    public static readonly Color Ink = new(0.16f, 0.15f, 0.32f);
    /// <summary>
    /// Easy and medium words sit straight on this off-white, so a white ink reads only through its
    /// dark edge.
    /// </summary>
    private static readonly Color Card = new(0.99f, 0.98f, 0.95f);

    public static void Build()
    {
        GameKit.EnsureServices();
        UiBuilder.WorldCamera(new Color(0.9f, 0.93f, 1f));

        var m = new GameObject("WC_GameManager").AddComponent<WC_GameManager>();
        // Needed before a level starts: from an empty palette CreateNewSequence draws no words,
        // and SetColorWord would go straight to EndLevel.
        m.AllColors_ = WC_Palette.Create();
        m.fondoMusic = GameKit.Clip("Music/game_loop_5");
        m.sonidoCorrectoClip = GameKit.Clip("Sfx/ok");
        m.sonidoFalloClip = GameKit.Clip("Sfx/fail");
        m.transparentButtonSprite_ = WC_ButtonSprites.Plain();
        m.colorButtonSprite_ = WC_ButtonSprites.Tintable();
        m.buttonColorPrefab_ = ButtonTemplate();

        var canvas = UiBuilder.ScreenCanvas("GameCanvas", 0).rectTransform;
        var game = UiBuilder.Stretch(canvas, "Game");
        m.Game = game.gameObject;
        // Sits on Game because the reset clip's path, "Play/Card/Inner", starts from here;
        // renaming any of those objects breaks it.
        var reset = game.gameObject.AddComponent<Sprout.Animation>();
        reset.playAutomatically = false;
        reset.AddClip(WC_Animations.Reset());
        var bar = GameBar.Build(game, m.PressLevelSelectorButton, m.OpenTutorial);
        m.progressText_ = UiBuilder.Label(UiBuilder.Rect(bar, "Progress", Vector2.Zero, new Vector2(400, 140)), "", 80, Ink);

        var play = UiBuilder.Stretch(game, "Play");
        // The reveal clip moves "Card" and scales "Buttons", both direct children of Play, and its
        // last event names a method of WC_AnimationFunctions, so that component shares this
        // object. Without the event the game would stay in Shaking.
        var reveal = play.gameObject.AddComponent<Animator>();
        WC_Animations.AddReveal(reveal);
        play.gameObject.AddComponent<WC_AnimationFunctions>();
        m.ShowColorAnimator_ = reveal;
        m.gamePanel_ = play.gameObject;
        BuildCard(play, m);
        var question = UiBuilder.Rect(play, "Question", new Vector2(0, 50), new Vector2(960, 110));
        UiBuilder.Label(question, "", 64, Ink, title: false).Translate("WC_HINT");
        // LayOutButtons sizes the cells to fit this box: three columns take 3 * 315 + 2 * 27 = 999
        // of the 1000 width, and eleven buttons make four rows of 167.5 plus 90 of gaps, 760 of
        // the 780 height.
        var buttons = UiBuilder.Rect(play, "Buttons", new Vector2(0, -420), new Vector2(1000, 780));
        var grid = buttons.gameObject.AddComponent<GridLayoutGroup>();
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.childAlignment = TextAnchor.UpperCenter;
        m.buttonContainer_ = buttons;
        m.buttonGrid_ = grid;

        m.victoryEffect = GameBar.VictoryStars(game, 120);
        var tutorialCanvas = UiBuilder.ScreenCanvas("TutorialCanvas", 10).rectTransform;
        m.Tutorial = WC_Tutorial.Build(tutorialCanvas, m);
        var fadeCanvas = UiBuilder.ScreenCanvas("FadeCanvas", 50).rectTransform;
        m.FadeInOut = GameKit.Fade<WC_FadeFunctions>(fadeCanvas);
        GameKit.AddHandOff();
    }

    /// <summary>The card the word is written on, its coloured background for hard levels, and the sparkle of a right answer.</summary>
    private static void BuildCard(RectTransform play, WC_GameManager m)
    {
        var shadow = UiBuilder.Rect(play, "Shadow", new Vector2(0, 406), new Vector2(960, 580));
        UiBuilder.Panel(shadow, new Color(0.3f, 0.3f, 0.5f, 0.18f), 70).raycastTarget = false;
        // Rests at x 0, where the reveal's shake starts and ends; another x would make the card
        // jump.
        var card = UiBuilder.Rect(play, "Card", new Vector2(0, 420), new Vector2(960, 580));
        UiBuilder.Panel(card, Card, 70).raycastTarget = false;
        // The win beat scales Inner while the reveal shifts Card, so the two animations never
        // write to the same object.
        var inner = UiBuilder.Stretch(card, "Inner");
        var win = inner.gameObject.AddComponent<Animator>();
        WC_Animations.AddWin(win);
        m.VictoryAnim = win;
        var back = UiBuilder.Rect(inner, "Background", Vector2.Zero, new Vector2(900, 520));
        UiBuilder.Panel(back, Color.white, 50).raycastTarget = false;
        // SetColorWord turns this on for hard levels and tints its Image with the word's
        // background colour.
        back.gameObject.SetActive(false);
        m.colorBackground_ = back.gameObject;
        // Eight copies a few units out on every side make the word's edge.
        var outline = new Text[8];
        for (int i = 0; i < outline.Length; i++)
        {
            // Steps of 45 degrees on a circle of radius 7: copy 0 lies at (7, 0), copy 1 near
            // (4.9, 4.9), copy 2 at (0, 7).
            float a = MathF.PI * 2 * i / outline.Length;
            var rt = UiBuilder.Rect(inner, "Edge" + i, new Vector2(MathF.Cos(a) * 7, MathF.Sin(a) * 7), new Vector2(860, 420));
            outline[i] = UiBuilder.Label(rt, "", 200, Color.white);
        }
        m.wordOutline_ = outline;
        m.ColorWord_ = UiBuilder.Label(UiBuilder.Rect(inner, "Word", Vector2.Zero, new Vector2(860, 420)), "", 200, Ink);

        var fx = UiBuilder.Rect(card, "CorrectEffect", new Vector2(370, 190), new Vector2(170, 170));
        UiBuilder.Picture(fx, GameKit.Picture("Ui/check"));
        UiBuilder.Picture(UiBuilder.Rect(fx, "Sparkles", new Vector2(-85, 45), new Vector2(110, 110)), GameKit.Picture("Ui/sparkles"));
        var pop = fx.gameObject.AddComponent<Sprout.Animation>();
        var clip = new AnimationClip("Pop");
        var s = new AnimationCurve(new Keyframe(0, 0.2f), new Keyframe(0.15f, 1.2f), new Keyframe(0.3f, 1));
        clip.AddCurve("", "localScale.x", s);
        clip.AddCurve("", "localScale.y", s);
        pop.AddClip(clip);
        pop.clip = clip;
        // PressColorButton switches this on after a right answer and SetColorWord switches it off
        // before the next word.
        fx.gameObject.SetActive(false);
        m.correctEffect = fx.gameObject;
    }

    /// <summary>
    /// An answer button: a clear hit area with the button's click, its content (the button's picture, hidden when
    /// it is a wrong answer) and, inside that, the shaking face with the label.
    /// </summary>
    private static Prefab ButtonTemplate() => new("ColorButton", parent =>
    {
        var go = new GameObject("ColorButton", parent, ui: true);
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = new Vector2(460, 190);
        var hit = go.AddComponent<Image>();
        // Invisible, but it takes the touches for the whole button, since the picture in Content
        // has raycastTarget off.
        hit.color = Color.clear;
        var b = go.AddComponent<WC_ColorButton>();
        var button = go.AddComponent<Button>();
        button.transition = Transition.None;
        button.onClick.AddListener(b.PressButton);
        // Must stay the first child: AddButton paints the Image on child 0, and DisableIncorrects
        // hides that child, leaving the root in its grid slot so the right button does not move.
        var content = UiBuilder.Stretch(go.transform, "Content");
        var img = content.gameObject.AddComponent<Image>();
        img.raycastTarget = false;
        var face = UiBuilder.Stretch(content, "Face");
        WC_Animations.AddButtonShake(face.gameObject.AddComponent<Animator>());
        var label = UiBuilder.Stretch(face, "Label", Vector2.Zero, Vector2.One, new Vector2(20, 12), new Vector2(-20, -12));
        b.txtNormal = UiBuilder.Label(label, "", 80, Ink);
        var alt = UiBuilder.Stretch(face, "Alternative", Vector2.Zero, Vector2.One, new Vector2(20, 12), new Vector2(-20, -12));
        b.txtAlternativo = UiBuilder.Label(alt, "", 80, Ink);
        alt.gameObject.SetActive(false);
        return go;
    });
}
