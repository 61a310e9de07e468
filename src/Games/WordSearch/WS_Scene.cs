using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.WordSearch;

/// <summary>Builds the "WordSearch" scene: the top bar, the letter grid with its lines, the word list and the tutorial.</summary>
public static class WS_Scene
{
    public static readonly Color Ink = new(0.2f, 0.2f, 0.45f);

    /// <summary>The found-word colours, one per find: light enough for the letters to read on them.</summary>
    public static readonly Color[] LineColours =
    {
        new(1f, 0.78f, 0.35f), new(0.55f, 0.84f, 1f), new(0.62f, 0.9f, 0.55f), new(1f, 0.64f, 0.76f),
        new(0.8f, 0.68f, 1f), new(1f, 0.9f, 0.38f), new(0.5f, 0.9f, 0.84f), new(1f, 0.72f, 0.58f),
        new(0.78f, 0.9f, 0.45f), new(0.95f, 0.64f, 0.95f),
    };

    /// <summary>Diameter of a line's round caps, in the line's own units (the line is scaled to the grid).</summary>
    public const float CapSize = 46f;

    public static void Build()
    {
        GameKit.EnsureServices();
        UiBuilder.WorldCamera(new Color(0.86f, 0.95f, 0.86f));

        var managerGo = new GameObject("WS_GameManager");
        managerGo.AddComponent<WS_DictionaryLoader>();
        var m = managerGo.AddComponent<WS_GameManager>();
        m.musicaLoop = GameKit.Clip("Music/game_loop_5");
        m.markClip = GameKit.Clip("Sfx/mark");
        m.lineColor = LineColours;
        m.letterPrefab2 = LetterTemplate();
        m.wordPrefab = WordTemplate();
        m.LinePrefab = LineTemplate(GameKit.Drawn("ws_cap", () => GameKit.ShapeSprite("ws_cap", 64, (u, v) => u * u + v * v <= 1)));

        var canvas = UiBuilder.ScreenCanvas("GameCanvas", 0).rectTransform;
        var game = UiBuilder.Stretch(canvas, "Game");
        m.Game = game.gameObject;
        BuildPlay(UiBuilder.Stretch(game, "Content"), m);

        var tutorialCanvas = UiBuilder.ScreenCanvas("TutorialCanvas", 10).rectTransform;
        m.Tutorial = WS_Tutorial.Build(tutorialCanvas, m);
        var fadeCanvas = UiBuilder.ScreenCanvas("FadeCanvas", 50).rectTransform;
        m.FadeInOut = GameKit.Fade<WS_FadeFunctions>(fadeCanvas);
        GameKit.AddHandOff();
    }

    private static void BuildPlay(RectTransform content, WS_GameManager m)
    {
        // Soft letters along the bottom edge, so the screen says "words" before the grid appears.
        const string deco = "ABCDEFGH";
        for (int i = 0; i < deco.Length; i++)
        {
            var p = new Vector2(-455 + 130 * i, 90 + 30 * (i % 2));
            var letter = UiBuilder.Rect(content, "Deco" + deco[i], UiBuilder.Bottom, p, new Vector2(120, 120));
            UiBuilder.Label(letter, deco[i].ToString(), 110, new Color(1, 1, 1, 0.6f), bestFit: false);
        }

        var bar = GameBar.Build(content, m.PressHomeButton, m.OpenTutorial);
        m.subjectText_ = UiBuilder.Label(UiBuilder.Rect(bar, "Subject", Vector2.Zero, new Vector2(620, 150)), "", 80, Ink);

        // The grid: a card, the lines under the letters, the letters on top taking the finger.
        var holder = UiBuilder.Rect(content, "GridHolder", new Vector2(0, 215), new Vector2(m.gridWidth_ + 50, m.gridWidth_ + 50));
        UiBuilder.Panel(holder, new Color(1, 1, 1, 0.95f), 50).raycastTarget = false;
        m.gamePanel_ = holder.gameObject;
        m.linesPanel = UiBuilder.Rect(holder, "Lines", Vector2.Zero, new Vector2(m.gridWidth_, m.gridWidth_));
        var letters = UiBuilder.Rect(holder, "Letters", Vector2.Zero, new Vector2(m.gridWidth_, m.gridWidth_));
        var grid = letters.gameObject.AddComponent<GridLayoutGroup>();
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.childAlignment = TextAnchor.MiddleCenter;
        m.gamePanel2 = letters;

        var words = UiBuilder.Rect(content, "WordsHolder", UiBuilder.Bottom, new Vector2(0, 395), new Vector2(1020, 450));
        UiBuilder.Panel(words, new Color(1, 1, 1, 0.8f), 50).raycastTarget = false;
        var list = UiBuilder.Rect(words, "Words", Vector2.Zero, new Vector2(990, 420));
        var layout = list.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(320, 130);
        layout.spacing = new Vector2(10, 10);
        layout.constraint = GridConstraint.FixedColumnCount;
        layout.constraintCount = 3;
        layout.childAlignment = TextAnchor.MiddleCenter;
        m.wordsPanel = list;

        m.victoryEffect = GameBar.VictoryStars(content);
    }

    /// <summary>A letter cell: a see-through tile that takes the finger, and its letter.</summary>
    private static Prefab LetterTemplate() => new("Letter", parent =>
    {
        var go = new GameObject("Letter", parent, ui: true);
        go.AddComponent<Image>().color = new Color(1, 1, 1, 0);
        var cell = go.AddComponent<WordSearchLetter>();
        cell.textComponent_ = UiBuilder.Label(UiBuilder.Stretch(go.transform, "Text"), "", 27, Ink, bestFit: false);
        return go;
    });

    /// <summary>A word of the list: its text, the mark behind it once found, and a sparkle as it is found.</summary>
    private static Prefab WordTemplate() => new("Word", parent =>
    {
        var go = new GameObject("Word", parent, ui: true);
        var mark = UiBuilder.Stretch(go.transform, "Image", Vector2.Zero, Vector2.One, new Vector2(6, 10), new Vector2(-6, -10));
        UiBuilder.Panel(mark, Color.white, 50).raycastTarget = false;
        // A badge on the mark's corner, clear of the word.
        var tick = UiBuilder.Rect(mark, "Tick", Vector2.One, new Vector2(-10, -6), new Vector2(48, 48));
        UiBuilder.Picture(tick, GameKit.Picture("Ui/check"));
        mark.gameObject.SetActive(false);
        var text = UiBuilder.Stretch(go.transform, "Text", Vector2.Zero, Vector2.One, new Vector2(14, 8), new Vector2(-14, -8));
        UiBuilder.Label(text, "", 84, Ink);
        var fx = UiBuilder.Rect(go.transform, "correctEffect", new Vector2(0, 0.5f), new Vector2(30, 20), new Vector2(120, 120));
        UiBuilder.Picture(fx, GameKit.Picture("Ui/sparkles"));
        var pop = fx.gameObject.AddComponent<Sprout.Animation>();
        var clip = new AnimationClip("Pop");
        clip.AddCurve2("", "localScale", 0, new Vector2(0.3f, 0.3f), 0.25f, new Vector2(1.2f, 1.2f));
        clip.AddCurve("", "alpha", 0.25f, 1, 0.8f, 0);
        pop.AddClip(clip);
        pop.clip = clip;
        fx.gameObject.SetActive(false);
        return go;
    });

    /// <summary>A line: a round cap at each end and the band between them; the band and the end cap show once the finger moves.</summary>
    private static Prefab LineTemplate(Sprite cap) => new("Line", parent =>
    {
        var go = new GameObject("Line", parent, ui: true);
        ((RectTransform)go.transform).sizeDelta = Vector2.Zero;
        var line = go.AddComponent<WS_LineBehavior>();
        line.line_ = UiBuilder.Rect(go.transform, "Segment", Vector2.Zero, new Vector2(0, CapSize));
        UiBuilder.Panel(line.line_, Color.white).raycastTarget = false;
        line.start_ = UiBuilder.Rect(go.transform, "Start", Vector2.Zero, new Vector2(CapSize, CapSize));
        UiBuilder.Picture(line.start_, cap);
        line.end_ = UiBuilder.Rect(go.transform, "End", Vector2.Zero, new Vector2(CapSize, CapSize));
        UiBuilder.Picture(line.end_, cap);
        line.line_.gameObject.SetActive(false);
        line.end_.gameObject.SetActive(false);
        return go;
    });
}
