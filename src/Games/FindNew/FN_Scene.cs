using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.FindNew;

/// <summary>Builds the "FindTheNew" scene: the cards' panel, the instruction line, the memorising dial, the blue fade, the top bar and the tutorial.</summary>
public static class FN_Scene
{
    /// <summary>The ink of the game's texts.</summary>
    public static readonly Color Ink = new(0.2f, 0.2f, 0.45f);
    /// <summary>The cards' panel under the game object, which the panel's clips move.</summary>
    public const string PanelPath = "CanvasGamePanel/Panel";
    /// <summary>The cards' animator state that turns a card face up.</summary>
    public const string FlipState = "FN_CardTurn";

    private static readonly Color Blue = new(0.3f, 0.55f, 0.95f);

    public static void Build()
    {
        GameKit.EnsureServices();
        UiBuilder.WorldCamera(new Color(0.93f, 0.91f, 1f));

        var m = new GameObject("FN_GameManager").AddComponent<FN_GameManager>();
        m.musicLoop = GameKit.Clip("Music/game_loop_2");
        m.correctClip_ = GameKit.Clip("Sfx/ok");
        m.failClip_ = GameKit.Clip("Sfx/fail");
        m.cardPrefab_ = CardTemplate();

        var canvas = UiBuilder.ScreenCanvas("GameCanvas", 0).rectTransform;
        var game = UiBuilder.Stretch(canvas, "Game");
        m.Game = game.gameObject;
        var clips = game.gameObject.AddComponent<Sprout.Animation>();
        clips.playAutomatically = false;
        BuildPlay(game, m);

        var fadeCanvas = UiBuilder.ScreenCanvas("BlueFadeCanvas", 5).rectTransform;
        m.BlueFade_ = BlueFade(fadeCanvas);
        var tutorialCanvas = UiBuilder.ScreenCanvas("TutorialCanvas", 10).rectTransform;
        m.Tutorial = FN_Tutorial.Build(tutorialCanvas, m);
        var coverCanvas = UiBuilder.ScreenCanvas("FadeCanvas", 50).rectTransform;
        m.FadeInOut = GameKit.Fade<FN_FadeFunctions>(coverCanvas);
        GameKit.AddHandOff();
    }

    private static void BuildPlay(RectTransform game, FN_GameManager m)
    {
        // Soft bubbles behind everything.
        for (int i = 0; i < 6; i++)
        {
            var b = UiBuilder.Rect(game, "Bubble" + i, new Vector2(-450 + 180 * i, (i % 2 == 0 ? 1 : -1) * (420 + 70 * i)),
                new Vector2(170 + 40 * (i % 3), 170 + 40 * (i % 3)));
            UiBuilder.Panel(b, new Color(1, 1, 1, 0.4f), 1e4f).raycastTarget = false;
        }

        var bar = GameBar.Build(game, m.PressHomeButton, m.OpenTutorial);
        m.HomeButton = bar.Find("HomeButton")!.gameObject;
        m.inGameTutotialButton = bar.Find("HelpButton")!.gameObject;
        m.progress_ = ProgressDots.Build<ProgressDots>(bar, m.totalSecuences + 1, Vector2.Zero, 600, 52);
        m.levelName = m.progress_.gameObject;

        // The area the cards may take; the panel in it is what the clips move and shrink.
        var area = UiBuilder.Rect(game, "CanvasGamePanel", new Vector2(0, -100), FN_GameManager.Area);
        var shake = area.gameObject.AddComponent<Animator>();
        LevelAnimations.AddShake(shake, "anchoredPosition.x", 30);
        m.cameraShake = shake;
        var panel = UiBuilder.Rect(area, "Panel", Vector2.Zero, FN_GameManager.Area);
        var cards = UiBuilder.Rect(panel, "Cards", Vector2.Zero, new Vector2(300, 300));
        var grid = cards.gameObject.AddComponent<GridLayoutGroup>();
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.childAlignment = TextAnchor.MiddleCenter;
        m.cardContainer_ = cards;
        m.gamePanel_ = area.gameObject;

        var line = UiBuilder.Rect(game, "Instructions", new Vector2(0, 560), new Vector2(1000, 120));
        m.instructionsText = UiBuilder.Label(line, "", 76, Ink, bestFit: true).Translate(FN_GameManager.MemorizeText);

        // The dial stands where the help button is while the pictures are on show (help is offered only in play).
        m.showTime_ = Dial(bar, new Vector2(410, 0));

        var fx = UiBuilder.Rect(game, "CorrectEffect", new Vector2(0, -600), new Vector2(900, 260));
        UiBuilder.Picture(UiBuilder.Rect(fx, "Check", new Vector2(-300, 0), new Vector2(200, 200)), GameKit.Picture("Ui/check"));
        UiBuilder.Picture(UiBuilder.Rect(fx, "Sparkles", new Vector2(330, 40), new Vector2(160, 160)), GameKit.Picture("Ui/sparkles"));
        UiBuilder.Label(UiBuilder.Rect(fx, "Text", new Vector2(30, 0), new Vector2(480, 200)), "", 90, new Color(0.2f, 0.6f, 0.3f), bestFit: true)
            .Translate("WELL_DONE");
        Pop(fx);
        fx.gameObject.SetActive(false);
        m.correctEffect = fx.gameObject;

        m.victoryEffect = GameBar.VictoryStars(game);
    }

    /// <summary>The memorising dial: a disc inside a white ring that empties as the time runs, with the seconds left on it.</summary>
    private static GameObject Dial(RectTransform parent, Vector2 at) => MemoriseDial.Build(parent, at, Blue, Ink, 150);

    /// <summary>The blue cover between remembering and play, with the word to find the new pictures.</summary>
    private static GameObject BlueFade(RectTransform canvas)
    {
        var rt = UiBuilder.Stretch(canvas, "BlueFade");
        UiBuilder.Panel(rt, Blue);
        rt.gameObject.AddComponent<CanvasGroup>().alpha = 0;
        UiBuilder.Label(UiBuilder.Rect(rt, "Text", new Vector2(0, 80), new Vector2(960, 320)), "", 110, Color.white, bestFit: true)
            .Translate(FN_GameManager.FindText);
        UiBuilder.Picture(UiBuilder.Rect(rt, "Glass", new Vector2(0, -220), new Vector2(220, 220)), GameKit.Picture("Ui/sparkles"));
        var anim = rt.gameObject.AddComponent<Sprout.Animation>();
        anim.playAutomatically = false;
        anim.AddClip(FN_BlueFadeScript.BuildClip());
        rt.gameObject.AddComponent<FN_BlueFadeScript>();
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    private static void Pop(RectTransform target)
    {
        var pop = target.gameObject.AddComponent<Sprout.Animation>();
        var clip = new AnimationClip("Pop");
        var s = new AnimationCurve(new Keyframe(0, 0.3f), new Keyframe(0.18f, 1.15f), new Keyframe(0.32f, 1));
        clip.AddCurve("", "localScale.x", s);
        clip.AddCurve("", "localScale.y", s);
        pop.AddClip(clip);
        pop.clip = clip;
    }

    /// <summary>One card: the shared card look, its FindNew rules, its button and its flip.</summary>
    private static Prefab CardTemplate() => new("FN_Card", parent =>
    {
        var look = PlayingCard.Build(parent, "Card");
        var go = look.gameObject;
        var card = go.AddComponent<FN_Card>();
        card.look_ = look;
        card.bgImage_ = look.rim_;
        card.image_ = look.picture_;
        var button = go.AddComponent<Button>();
        button.transition = Transition.None;
        button.onClick.AddListener(card.PressCard);
        PlayingCard.AddFlip(go.AddComponent<Animator>(), FlipState, nameof(PlayingCard.ShowFace));
        return go;
    });
}
