using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.PairOfCards;

/// <summary>Builds the "PairsOfCards" scene: the cards' panel, the instruction line, the memorising dial, the top bar and the tutorial.</summary>
public static class PC_Scene
{
    /// <summary>The ink of the game's texts.</summary>
    public static readonly Color Ink = new(0.3f, 0.16f, 0.4f);

    private static readonly Color Pink = new(0.93f, 0.4f, 0.6f);

    public static void Build()
    {
        GameKit.EnsureServices();
        UiBuilder.WorldCamera(new Color(1f, 0.93f, 0.9f));

        var m = new GameObject("PC_GameManager").AddComponent<PC_GameManager>();
        m.musicLoop = GameKit.Clip("Music/game_loop_4");
        m.cardSwipeClip_ = GameKit.Clip("Sfx/card_flip");
        m.pairCorrectClip_ = GameKit.Clip("Sfx/ok");
        m.FailClip_ = GameKit.Clip("Sfx/fail");
        // A child needs a moment to see both pictures of a mismatch before they turn back.
        m.timeToReverseCards_ = 1f;
        m.cardPrefab_ = CardTemplate();

        var canvas = UiBuilder.ScreenCanvas("GameCanvas", 0).rectTransform;
        var game = UiBuilder.Stretch(canvas, "Game");
        m.Game = game.gameObject;
        BuildPlay(game, m);

        var tutorialCanvas = UiBuilder.ScreenCanvas("TutorialCanvas", 10).rectTransform;
        m.Tutorial = PC_Tutorial.Build(tutorialCanvas, m);
        var fadeCanvas = UiBuilder.ScreenCanvas("FadeCanvas", 50).rectTransform;
        m.FadeInOut = GameKit.Fade<PC_FadeFunctions>(fadeCanvas);
        GameKit.AddHandOff();
    }

    private static void BuildPlay(RectTransform game, PC_GameManager m)
    {
        // Soft hearts of light behind everything.
        for (int i = 0; i < 6; i++)
        {
            var b = UiBuilder.Rect(game, "Bubble" + i, new Vector2(450 - 180 * i, (i % 2 == 0 ? -1 : 1) * (440 + 60 * i)),
                new Vector2(160 + 40 * (i % 3), 160 + 40 * (i % 3)));
            UiBuilder.Panel(b, new Color(1, 1, 1, 0.45f), 1e4f).raycastTarget = false;
        }

        var bar = GameBar.Build(game, m.PressHomeButton, m.OpenTutorial);
        m.HomeButton = bar.Find("HomeButton")!.gameObject;
        m.inGameTutotialButton = bar.Find("HelpButton")!.gameObject;
        m.progress_ = ProgressDots.Build<ProgressDots>(bar, m.numRondas, Vector2.Zero, 600, 52);
        m.levelName = m.progress_.gameObject;
        // The dial stands where the help button is while the cards are on show (help is offered only in play).
        m.showTime_ = MemoriseDial.Build(bar, new Vector2(410, 0), Pink, Ink, 150);

        var line = UiBuilder.Rect(game, "Instructions", new Vector2(0, 620), new Vector2(1000, 110));
        m.instructionsText = UiBuilder.Label(line, "", 72, Ink, bestFit: true).Translate(PC_GameManager.MemorizeText);

        var panel = UiBuilder.Rect(game, "CardsPanel", new Vector2(0, -90), PC_GameManager.Area);
        var shake = panel.gameObject.AddComponent<Animator>();
        LevelAnimations.AddShake(shake, "anchoredPosition.x", 30);
        m.cameraShake = shake;
        var cards = UiBuilder.Rect(panel, "Cards", Vector2.Zero, new Vector2(300, 300));
        var grid = cards.gameObject.AddComponent<GridLayoutGroup>();
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.childAlignment = TextAnchor.MiddleCenter;
        m.cardContainer_ = cards;
        m.gamePanel_ = panel.gameObject;

        // Two sparkles beside the instruction line at a found pair and at a deal's end, then they go.
        m.finRondaEffect = GameEffects.SparklePair(game, "PairEffect", 620, 140, hideAfter: 0.7f);
        m.victoryEffect = GameBar.VictoryStars(game);
    }

    /// <summary>One card: the shared card look, its PairOfCards rules, its button, its matched marker and its two turns.</summary>
    private static Prefab CardTemplate() => new("PC_Card", parent =>
    {
        var look = PlayingCard.Build(parent, "Card");
        var go = look.gameObject;
        var card = go.AddComponent<PC_Card>();
        card.look_ = look;
        card.reverseSprite_ = PlayingCard.BackSprite();
        look.badgeIcon_!.sprite = GameKit.Picture("Ui/check");
        card.correct = look.badge_;
        var button = go.AddComponent<Button>();
        button.transition = Transition.None;
        button.onClick.AddListener(card.PressCard);
        var a = go.AddComponent<Animator>();
        PlayingCard.AddFlip(a, PC_Card.TurnState, nameof(PC_Card.SetCard), nameof(PC_Card.AnimationEnded));
        PlayingCard.AddFlip(a, PC_Card.TurnReverseState, nameof(PC_Card.SetReverse), nameof(PC_Card.AnimationEnded));
        return go;
    });
}
