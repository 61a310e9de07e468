/*
 * Assembles the scene in code and wires it into one FI_GameManager, which then runs the game.
 * Build loads the sounds and figures, stacks three canvases by sort order (game 0, tutorial 10,
 * fade 50) and calls BuildPlay, which fills the manager's references to the panel, dots, blocker
 * and dog. CellTemplate supplies the prefab the manager instantiates for each cell of a panel.
 * Clips and triggers are found by name, so those in FI_Animations must match the strings used by
 * the manager and FI_Shape.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.FindIntruder;

/// <summary>Builds the "FindTheIntruder" scene: the panel of figures, the dog, the top bar and the tutorial.</summary>
public static class FI_Scene
{
    private static readonly Color Ink = new(0.2f, 0.2f, 0.45f);

    /// <summary>The figures' colours: six that small children name easily.</summary>
    public static readonly Color[] Palette =
    {
        new(0.93f, 0.2f, 0.22f), new(1f, 0.55f, 0.1f), new(1f, 0.84f, 0.1f),
        new(0.2f, 0.72f, 0.3f), new(0.2f, 0.48f, 0.95f), new(0.6f, 0.3f, 0.85f),
    };

    public static void Build()
    {
        GameKit.EnsureServices();
        UiBuilder.WorldCamera(new Color(0.78f, 0.9f, 1f));

        var m = new GameObject("FI_GameManager").AddComponent<FI_GameManager>();
        // Pictures times palette colours bounds the different figures a panel can draw; BuildCells
        // needs one per group plus the unique one, so 10 pairs and a triple take 12.
        m.shapeSprites_ = new Sprite?[GameShapes.Count];
        for (int i = 0; i < GameShapes.Count; i++) m.shapeSprites_[i] = GameShapes.White(i);
        m.AllColors_ = new FI_Color[Palette.Length];
        for (int i = 0; i < Palette.Length; i++) m.AllColors_[i] = new FI_Color(Palette[i]);
        m.musicaEspacial = GameKit.Clip("Music/game_loop_3");
        m.OKClip_ = GameKit.Clip("Sfx/ok");
        m.failClip_ = GameKit.Clip("Sfx/fail");
        m.ladrido = GameKit.Clip("Sfx/bark");
        m.elementPrefab_ = CellTemplate();

        var canvas = UiBuilder.ScreenCanvas("GameCanvas", 0).rectTransform;
        var game = UiBuilder.Stretch(canvas, "Game");
        m.Game = game.gameObject;
        // The shake moves this child's anchoredPosition.x, so the tutorial and fade canvases stay
        // still.
        var content = UiBuilder.Stretch(game, "Content");
        var shake = content.gameObject.AddComponent<Animator>();
        FI_Animations.AddShake(shake);
        m.cameraShake = shake;
        BuildPlay(content, m);

        var tutorialCanvas = UiBuilder.ScreenCanvas("TutorialCanvas", 10).rectTransform;
        m.Tutorial = FI_Tutorial.Build(tutorialCanvas, m);
        var fadeCanvas = UiBuilder.ScreenCanvas("FadeCanvas", 50).rectTransform;
        m.FadeInOut = GameKit.Fade<FI_FadeFunctions>(fadeCanvas);
        GameKit.AddHandOff();
    }

    private static void BuildPlay(RectTransform content, FI_GameManager m)
    {
        // Soft bubbles behind everything.
        for (int i = 0; i < 7; i++)
        {
            // Steps from x -420 to 420, alternating above and below the centre: bubble 0 sits at y
            // 500, bubble 1 at -560, bubble 6 at 860.
            var b = UiBuilder.Rect(content, "Bubble" + i, new Vector2(-420 + 140 * i, (i % 2 == 0 ? 1 : -1) * (500 + 60 * i)),
                new Vector2(160 + 30 * (i % 3), 160 + 30 * (i % 3)));
            UiBuilder.Panel(b, new Color(1, 1, 1, 0.35f), 100).raycastTarget = false;
        }
        var bar = GameBar.Build(content, m.PressLevelSelectorButton, m.OpenTutorial);
        // During play the bar shows a dot per panel; the final time and score take their place at the end.
        var results = UiBuilder.Stretch(bar, "Results");
        UiBuilder.Picture(UiBuilder.Rect(results, "Clock", new Vector2(-230, 0), new Vector2(100, 100)), GameKit.Picture("Ui/timer"));
        m.finalTimeText_ = UiBuilder.Label(UiBuilder.Rect(results, "FinalTime", new Vector2(-90, 0), new Vector2(200, 140)), "", 70, Ink);
        UiBuilder.Picture(UiBuilder.Rect(results, "Star", new Vector2(70, 0), new Vector2(100, 100)), GameKit.Picture("Ui/star_gold"));
        m.scoreText_ = UiBuilder.Label(UiBuilder.Rect(results, "Score", new Vector2(210, 0), new Vector2(200, 140)), "", 60, Ink);
        // Stays hidden until FI_Progress.ShowResults swaps it in; Show hides it again when a level
        // starts.
        results.gameObject.SetActive(false);
        // Room for ten panels; a level shows as many dots as it has panels, centred.
        m.progress_ = ProgressDots.Build<FI_Progress>(bar, 10, Vector2.Zero, 600);
        m.progress_.results_ = results.gameObject;

        var holder = UiBuilder.Rect(content, "PanelHolder", new Vector2(0, 20), new Vector2(940, 1400));
        // The reveal clip animates alpha and localScale here on the holder, not on the panel,
        // whose localScale carries the fit to screen width set by SetPanelSize.
        holder.gameObject.AddComponent<CanvasGroup>();
        UiBuilder.Panel(holder, new Color(1, 1, 1, 0.55f), 60).raycastTarget = false;
        var reveal = holder.gameObject.AddComponent<Sprout.Animation>();
        reveal.playAutomatically = false;
        reveal.AddClip(FI_Animations.PanelReveal());
        m.panelReveal = reveal;
        m.gamePanel_ = holder.gameObject;
        // SetPanelSize replaces this size: 40-unit cells give 4 * 40 + 3 * 4 = 172 wide and 6 * 40
        // + 5 * 4 = 260 high, scaled by 900 / 172, about 5.2.
        var panel = UiBuilder.Rect(holder, "Panel", Vector2.Zero, new Vector2(172, 262));
        var grid = panel.gameObject.AddComponent<GridLayoutGroup>();
        grid.spacing = new Vector2(4, 4);
        grid.constraint = GridConstraint.FixedColumnCount;
        // SetPanelSize reads this as the column count, so 24 cells make 6 rows.
        grid.constraintCount = 4;
        grid.childAlignment = TextAnchor.MiddleCenter;
        m.panel_ = panel;
        // Added after the panel so it lies over the cells, and beside them rather than among them,
        // because GenerateNextPanel clears the panel's children. Though transparent, it catches
        // taps from one answer until the next panel.
        var blocker = UiBuilder.Stretch(holder, "Blocker");
        UiBuilder.Panel(blocker, new Color(0, 0, 0, 0));
        blocker.gameObject.SetActive(false);
        m.blocker = blocker.gameObject;

        var ready = UiBuilder.Rect(content, "GetReady", new Vector2(0, 0), new Vector2(800, 200));
        UiBuilder.Label(ready, "", 110, Ink).Translate("READY");
        m.getReadyText_ = ready.gameObject;

        // The height of 200 matches the rest value of the "Jump" curve; change both together or
        // the dog snaps when it jumps.
        var dog = UiBuilder.Rect(content, "Dog", UiBuilder.Bottom, new Vector2(-420, 200), new Vector2(160, 160));
        UiBuilder.Picture(dog, GameKit.Picture("Animals/dog"));
        var dogAnim = dog.gameObject.AddComponent<Animator>();
        FI_Animations.AddDog(dogAnim);
        m.doggo = dogAnim;

        m.VictoryEffect = GameBar.VictoryStars(content);
    }

    /// <summary>One cell: a tile, the figure on it, the sparkle shown on a right tap, the win and fail animations.</summary>
    private static Prefab CellTemplate() => new("Cell", parent =>
    {
        var go = new GameObject("Cell", parent, ui: true);
        var rt = (RectTransform)go.transform;
        // Only a starting size; the panel's grid sets the real one, 40 to 50 units.
        rt.sizeDelta = new Vector2(40, 40);
        var tile = go.AddComponent<Image>();
        tile.color = new Color(1, 1, 1, 0.9f);
        tile.cornerRadius = 8;
        // Gives the "Fail" clip's alpha curve one value that dims tile and figure together.
        go.AddComponent<CanvasGroup>();
        var shape = go.AddComponent<FI_Shape>();
        // FI_Shape turns only this child, so the tile stays upright while the figure spins.
        var figure = UiBuilder.Stretch(go.transform, "Figure");
        figure.offsetMin = new Vector2(4, 4);
        figure.offsetMax = new Vector2(-4, -4);
        shape.image_ = UiBuilder.Panel(figure, Color.white);
        shape.image_.preserveAspect = true;
        shape.image_.raycastTarget = false;
        var fx = UiBuilder.Rect(go.transform, "CorrectEffect", Vector2.Zero, new Vector2(56, 56));
        UiBuilder.Picture(fx, GameKit.Picture("Ui/sparkles"));
        fx.gameObject.SetActive(false);
        shape.correctEffect = fx.gameObject;
        var button = go.AddComponent<Button>();
        button.transition = Transition.None;
        // Bound to the FI_Shape made in this same call, so a tap answers with its own cell's
        // record.
        button.onClick.AddListener(shape.PressElement);
        var anim = go.AddComponent<Animator>();
        FI_Animations.AddCell(anim);
        shape.anim = anim;
        return go;
    });
}
