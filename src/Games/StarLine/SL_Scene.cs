using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Nimbari;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.StarLine;

/// <summary>
/// Builds the "StarLine" scene: the night sky with the star grid in the middle (seen larger than the other games'
/// world, so ten columns fill the width), the top bar with the traces done, the dog on its hill with the undo and
/// restart buttons, and the tutorial.
/// </summary>
public static class SL_Scene
{
    public static readonly Color Ink = new(0.16f, 0.18f, 0.4f);
    private static readonly Color Hill = new(0.16f, 0.3f, 0.42f), HillFar = new(0.13f, 0.22f, 0.4f);

    /// <summary>World units from the middle of the screen to its top: 160 screen units a world unit.</summary>
    public const float CameraHalfHeight = 6f;

    /// <summary>The world point at the middle of the screen: the grid's middle, a little below it so the board sits just above the screen's middle.</summary>
    public static readonly Vector2 CameraAt = new(1f / 3f, 1.35f);

    public static void Build()
    {
        GameKit.EnsureServices();
        var cam = UiBuilder.WorldCamera(SL_Themes.Sky, CameraHalfHeight);
        cam.transform.position = new Vector3(CameraAt.X, CameraAt.Y, cam.transform.position.Z);
        var m = new GameObject("PathReader").AddComponent<PathReader>();
        m.cam = cam;
        // The board takes a press wherever nothing is laid over it.
        var board = m.gameObject.AddComponent<HitArea2D>();
        board.size = new Vector2(100, 100);
        m.musicaFondo = GameKit.Clip("Music/game_loop_6");
        m.sonidoEstrella = GameKit.Clip("Sfx/star");
        var themes = new GameObject("ThemeChanger").AddComponent<ThemeChanger>();
        themes.themes = SL_Themes.All();
        themes.reader = m;
        BuildSky(cam);

        m.wayUI = WayTemplate();
        m.redArrow = new Prefab("Arrow", parent =>
        {
            var go = new GameObject("Arrow", parent);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = SL_Pictures.Arrow();
            sr.sortingOrder = 5;
            return go;
        });
        m.tracesBadge = new Prefab("TracesLeft", parent =>
        {
            var go = new GameObject("TracesLeft", parent);
            GameKit.WorldShape("Disc", go.transform, ShapeKind.Circle, Vector3.Zero, new Vector2(0.3f, 0.3f), Color.white, 12);
            var digit = new GameObject("Count", go.transform).AddComponent<TextRenderer>();
            digit.size = 0.24f;
            digit.color = new Color(0.75f, 0.1f, 0.15f);
            digit.sortingOrder = 13;
            return go;
        });
        var linePath = new GameObject("LinePath");
        var finger = linePath.AddComponent<LineRenderer>();
        finger.startWidth = finger.endWidth = 0.08f;
        finger.sortingOrder = 8;
        linePath.SetActive(false);
        m.linePath = linePath;
        m.Marker = Marker(null).GetComponent<DotAnimation>();

        var ui = new GameObject("UIControllerForGame").AddComponent<UIControllerForGame>();
        ui.reader = m;
        m.ui = ui;
        ui.dotAnim = new Prefab("DotAnimation", Marker);
        ui.perroFeliz = GameKit.Clip("Sfx/bark");
        ui.constelacionCompletada = GameKit.Clip("Sfx/sparkle");

        var canvas = UiBuilder.ScreenCanvas("GameCanvas", 0).rectTransform;
        var content = UiBuilder.Stretch(canvas, "Content");
        var bar = GameBar.Build(content, m.PressHomeButton, m.OpenTutorial);
        UiBuilder.Picture(UiBuilder.Rect(bar, "Star", new Vector2(-150, 0), new Vector2(120, 120)), GameKit.Picture("Objects/star"));
        m.progressText = UiBuilder.Label(UiBuilder.Rect(bar, "Traces", new Vector2(60, 0), new Vector2(300, 140)), "", 96, Ink);
        ui.perro = BuildHill(content, m);
        ui.victoryEffect = GameBar.VictoryStars(content, 560);

        var tutorialCanvas = UiBuilder.ScreenCanvas("TutorialCanvas", 10).rectTransform;
        m.Tutorial = SL_Tutorial.Build(tutorialCanvas, m);
        GameKit.AddHandOff();
    }

    /// <summary>Faint twinkles over the sky, in a fixed spread (the board's own stars stay the brightest things).</summary>
    private static void BuildSky(Camera cam)
    {
        var sky = new GameObject("Sky");
        var twinkle = SL_Pictures.Twinkle();
        for (int i = 0; i < 28; i++)
        {
            // A golden-angle spiral spreads them evenly without a random draw.
            float a = i * 2.39996f, r = MathF.Sqrt((i + 0.5f) / 28f);
            var go = new GameObject("Twinkle" + i, sky.transform);
            go.transform.position = new Vector3(CameraAt.X + MathF.Cos(a) * r * 5.2f, CameraAt.Y + MathF.Sin(a) * r * 5.6f, 0);
            float s = 0.6f + 0.5f * ((i * 7) % 5) / 4f;
            go.transform.localScale = new Vector3(s, s, 1);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = twinkle;
            sr.color = Color.white.WithAlpha(0.35f + 0.1f * (i % 3));
            sr.sortingOrder = -10;
        }
    }

    /// <summary>The hill at the bottom: the dog, the undo button and the restart button.</summary>
    private static Animator BuildHill(RectTransform content, PathReader m)
    {
        var far = UiBuilder.Rect(content, "HillFar", UiBuilder.Bottom, new Vector2(240, 250), new Vector2(1300, 420));
        UiBuilder.Panel(far, HillFar, 210).raycastTarget = false;
        var hill = UiBuilder.Rect(content, "Hill", UiBuilder.Bottom, new Vector2(-120, 130), new Vector2(1400, 420));
        UiBuilder.Panel(hill, Hill, 210).raycastTarget = false;

        // The moon rises over the hill, clear of the board and of the end effect under the top bar.
        UiBuilder.Picture(UiBuilder.Rect(content, "Moon", UiBuilder.Bottom, new Vector2(420, 560), new Vector2(140, 140)), GameKit.Picture("Objects/moon"))
            .raycastTarget = false;
        var dog = UiBuilder.Rect(content, "Perro", UiBuilder.Bottom, new Vector2(-360, 220), new Vector2(230, 230));
        UiBuilder.Picture(dog, GameKit.Picture("Animals/dog")).raycastTarget = false;
        var anim = dog.gameObject.AddComponent<Animator>();
        var jump = new AnimationClip("Win");
        var y = new AnimationCurve(CurveInterpolation.Smooth);
        for (int i = 0; i < 3; i++)
        {
            y.AddKey(i * 0.5f, 220);
            y.AddKey(i * 0.5f + 0.25f, 300);
        }
        y.AddKey(1.5f, 220);
        jump.AddCurve("", "anchoredPosition.y", y);
        LevelAnimations.AddOnTrigger(anim, "win", jump);

        var undo = UiBuilder.Rect(content, "UndoButton", UiBuilder.Bottom, new Vector2(40, 200), new Vector2(260, 200));
        UiBuilder.Icon(UiBuilder.Button(undo, new Color(1f, 0.72f, 0.3f), m.revertConnection).WithClickSound(), GameKit.Picture("Ui/undo"), 0.75f);
        var reset = UiBuilder.Rect(content, "RestartButton", UiBuilder.Bottom, new Vector2(350, 200), new Vector2(170, 170));
        UiBuilder.Icon(UiBuilder.Button(reset, new Color(0.55f, 0.8f, 1f), m.resetGame).WithClickSound(), GameKit.Picture("Ui/refresh"), 0.75f);
        return anim;
    }

    /// <summary>One segment: its line and its two stars, the start star first.</summary>
    private static Prefab WayTemplate()
    {
        var click = new AnimationClip("Click");
        var pop = new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.1f, 1.4f), new Keyframe(0.25f, 1));
        click.AddCurve("", "localScale.x", pop);
        click.AddCurve("", "localScale.y", pop);
        return new Prefab("Way", parent =>
        {
            var go = new GameObject("Way", parent);
            var line = go.AddComponent<LineRenderer>();
            line.startWidth = line.endWidth = 0.1f;
            line.sortingOrder = 0;
            go.AddComponent<WaysUI>();
            for (int i = 0; i < 2; i++)
            {
                var star = new GameObject(i == 0 ? "Start" : "End", go.transform);
                var sr = star.AddComponent<SpriteRenderer>();
                sr.sprite = ThemeChanger.current.dotSp ?? SL_Pictures.Star();
                sr.color = ThemeChanger.current.dotColor;
                sr.sortingOrder = 10;
                star.AddComponent<CircleCollider2D>().radius = SL_Validator.StarRadius;
                LevelAnimations.AddOnTrigger(star.AddComponent<Animator>(), "click", click);
            }
            return go;
        });
    }

    /// <summary>A marker: the ring and the sparkle that plays where it is placed.</summary>
    private static GameObject Marker(Transform? parent)
    {
        var go = new GameObject("DotAnimation", parent);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = SL_Pictures.Ring();
        sr.color = Color.white.WithAlpha(0);
        sr.sortingOrder = 15;
        var sparkle = new GameObject("Sparkle", go.transform);
        var ps = GameEffects.AddBurst(sparkle, 10, new Color(1f, 1f, 0.8f), new Color(1f, 0.9f, 0.5f), ParticleLook.Star, 1.6f, 0.16f);
        ps.sortingOrder = 20;
        sparkle.SetActive(false);
        go.AddComponent<DotAnimation>().particle = sparkle;
        return go;
    }
}
