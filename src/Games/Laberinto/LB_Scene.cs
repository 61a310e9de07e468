using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.Laberinto;

/// <summary>Builds the "Laberinto" scene: the maze's paper, the grid of cells, the mouse and its trail, the top bar and the tutorial.</summary>
public static class LB_Scene
{
    public static readonly Color Ink = new(0.3f, 0.2f, 0.4f);

    /// <summary>The grid's room: its insets from the canvas sides, its top and its fixed height (canvas units).</summary>
    public const float SideInset = 40, GridTop = 250, GridHeight = 1500;
    public const int Padding = 10;

    /// <summary>The room the cells fill, worked out as the game does from the grid above (canvas units).</summary>
    public const float RoomWidth = 1080 - SideInset + -SideInset - 2 * Padding, RoomHeight = GridHeight - 2 * Padding;

    public static void Build()
    {
        GameKit.EnsureServices();
        var cam = UiBuilder.WorldCamera(LB_Pictures.Around);
        var m = new GameObject("LB_GameManager").AddComponent<LB_GameManager>();
        m.musicLoop = GameKit.Clip("Music/game_loop_1");
        m.swipeClip = GameKit.Clip("Sfx/swipe");
        m.arraiveClip = GameKit.Clip("Sfx/bump");
        BuildPaperAndTrail(cam);

        var canvas = UiBuilder.ScreenCanvas("GameCanvas", 0).rectTransform;
        m.canvasRect = canvas;
        var content = UiBuilder.Stretch(canvas, "Content");
        var bar = GameBar.Build(content, m.PressHomeButton, m.OpenTutorial);
        UiBuilder.Picture(UiBuilder.Rect(bar, "Mouse", new Vector2(-120, 0), new Vector2(130, 130)), LB_Pictures.Mouse());
        var arrow = UiBuilder.Rect(bar, "Arrow", Vector2.Zero, new Vector2(70, 70));
        UiBuilder.Picture(arrow, LB_Pictures.ArrowHead(), LB_Pictures.Arrow);
        arrow.localAngle = -90;
        UiBuilder.Picture(UiBuilder.Rect(bar, "Cheese", new Vector2(120, 0), new Vector2(130, 130)), LB_Pictures.Cheese());

        var grid = UiBuilder.Stretch(content, "Grid", new Vector2(0, 1), new Vector2(1, 1),
            new Vector2(SideInset, -GridTop - GridHeight), new Vector2(-SideInset, -GridTop));
        var glg = grid.gameObject.AddComponent<GridLayoutGroup>();
        glg.padding = new RectOffset(Padding, Padding, Padding, Padding);
        glg.spacing = Vector2.Zero;
        glg.startCorner = GridCorner.UpperLeft;
        glg.startAxis = GridAxis.Horizontal;
        m.glg = glg;
        m.cellPF = CellTemplate();
        m.bola = BallTemplate();
        m.winBurst = WinBurst(content);
        m.victoryEffect = GameBar.VictoryStars(content);

        var tutorialCanvas = UiBuilder.ScreenCanvas("TutorialCanvas", 10).rectTransform;
        m.Tutorial = LB_Tutorial.Build(tutorialCanvas, m);
        GameKit.AddHandOff();
    }

    /// <summary>The maze's paper and the trail: world objects, drawn under the grid's walls and the mouse.</summary>
    private static void BuildPaperAndTrail(Camera cam)
    {
        float perUnit = cam.PixelsPerUnit;
        float top = UiBuilder.ReferenceSize.Y - GridTop, bottom = top - GridHeight;
        var centre = new Vector3(0, ((top + bottom) / 2 - UiBuilder.ReferenceSize.Y / 2) / perUnit, 0);
        var size = new Vector2((UiBuilder.ReferenceSize.X - 2 * SideInset + 30) / perUnit, (GridHeight + 30) / perUnit);
        GameKit.WorldShape("Paper", null, ShapeKind.RoundedRectangle, centre, size, LB_Pictures.Paper, 0, 0.35f);

        var go = new GameObject("Trail");
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = 0.6f;
        trail.minVertexDistance = 0.05f;
        trail.startWidth = LB_Layout.TrailWidth(0);
        trail.endWidth = 0;
        trail.startColor = LB_Pictures.Trail;
        trail.endColor = LB_Pictures.Trail.WithAlpha(0);
        trail.sortingOrder = 1;
        go.AddComponent<LB_Trail>();
    }

    /// <summary>One cell: the exit's glowing background with the cheese (hidden), and the four walls (hidden), each along its side.</summary>
    private static Prefab CellTemplate() => new("Cell", parent =>
    {
        var go = new GameObject("Cell", parent, ui: true);
        var rt = (RectTransform)go.transform;
        var cell = go.AddComponent<LB_Cell>();
        var fondo = UiBuilder.Stretch(rt, "Fondo", Vector2.Zero, Vector2.One, new Vector2(6, 6), new Vector2(-6, -6));
        var glow = UiBuilder.Panel(fondo, LB_Pictures.ExitGlow, 24);
        glow.raycastTarget = false;
        var cheese = UiBuilder.Stretch(fondo, "Cheese", new Vector2(0.15f, 0.15f), new Vector2(0.85f, 0.85f), Vector2.Zero, Vector2.Zero);
        UiBuilder.Picture(cheese, LB_Pictures.Cheese());
        fondo.gameObject.SetActive(false);
        cell.fondo = glow;
        cell.Top = Wall(rt, "Top", new Vector2(0, 1), new Vector2(1, 1));
        cell.Bottom = Wall(rt, "Bottom", Vector2.Zero, new Vector2(1, 0));
        cell.Left = Wall(rt, "Left", Vector2.Zero, new Vector2(0, 1));
        cell.Right = Wall(rt, "Right", new Vector2(1, 0), Vector2.One);
        return go;
    });

    private static GameObject Wall(RectTransform cell, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        var rt = UiBuilder.Stretch(cell, name, anchorMin, anchorMax, Vector2.Zero, Vector2.Zero);
        UiBuilder.Panel(rt, LB_Pictures.Wall).raycastTarget = false;
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    /// <summary>The ball: the mouse's look with its animator, and the arrows of the ways out (down, right, up, left) just outside it.</summary>
    private static Prefab BallTemplate() => new("Bola", parent =>
    {
        var go = new GameObject("Bola", parent, ui: true);
        var rt = (RectTransform)go.transform;
        // A soft blue disc under the mouse, as the exit's glow is under the cheese: in the big mazes the grey mouse
        // alone is a speck on the paper.
        UiBuilder.Picture(UiBuilder.Stretch(rt, "Halo"), GameShapes.White(0), LB_Pictures.MouseHalo).raycastTarget = false;
        var look = UiBuilder.Stretch(rt, "Look", new Vector2(0.1f, 0.1f), new Vector2(0.9f, 0.9f), Vector2.Zero, Vector2.Zero);
        UiBuilder.Picture(look, LB_Pictures.Mouse());
        var lookAnim = look.gameObject.AddComponent<Animator>();
        LB_Animations.AddBall(lookAnim);
        // A swipe into a wall: the mouse shakes its head, without a sound.
        LevelAnimations.AddShake(lookAnim, "anchoredPosition.x", 14);
        var dirs = UiBuilder.Stretch(rt, "Dirs");
        dirs.gameObject.tag = "Hint";
        Arrow(dirs, "Down", new Vector2(0.5f, -0.22f), 180);
        Arrow(dirs, "Right", new Vector2(1.22f, 0.5f), -90);
        Arrow(dirs, "Up", new Vector2(0.5f, 1.22f), 0);
        Arrow(dirs, "Left", new Vector2(-0.22f, 0.5f), 90);
        dirs.gameObject.AddComponent<CanvasGroup>();
        var pulse = dirs.gameObject.AddComponent<Sprout.Animation>();
        var clip = new AnimationClip("Pulse", loop: true);
        clip.AddCurve("", "alpha", new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.6f, 0.6f), new Keyframe(1.2f, 1)));
        pulse.AddClip(clip);
        pulse.clip = clip;
        // Found by its tag once the ball is placed, so it is active; its arrows show as the ways out allow.
        return go;
    });

    private static void Arrow(RectTransform dirs, string name, Vector2 at, float angle)
    {
        // A third of the cell, centred just across the side it points through.
        var rt = UiBuilder.Stretch(dirs, name, at - new Vector2(0.2f, 0.2f), at + new Vector2(0.2f, 0.2f), Vector2.Zero, Vector2.Zero);
        UiBuilder.Picture(rt, LB_Pictures.ArrowHead(), LB_Pictures.Arrow);
        rt.localAngle = angle;
        rt.gameObject.SetActive(false);
    }

    /// <summary>The sparkles that go off on the exit at the win (moved into the exit cell when the maze is built).</summary>
    private static GameObject WinBurst(RectTransform content)
    {
        var rt = UiBuilder.Rect(content, "WinParticle", Vector2.Zero, new Vector2(10, 10));
        var ps = rt.gameObject.AddComponent<ParticleSystem>();
        ps.loop = false;
        ps.duration = 1.2f;
        ps.rateOverTime = 0f;
        ps.AddBurst(0f, 28);
        ps.shape = ParticleShape.Circle;
        ps.startLifetime = new FloatRange(0.6f, 1.1f);
        ps.startSpeed = new FloatRange(300f, 700f);
        ps.startSize = new FloatRange(26f, 48f);
        ps.startRotation = new FloatRange(0f, 360f);
        ps.angularVelocity = new FloatRange(-300f, 300f);
        ps.startColor = new ColorRange(new Color(1f, 0.85f, 0.2f), new Color(1f, 0.45f, 0.75f));
        ps.drag = 2f;
        ps.look = ParticleLook.Star;
        ps.sizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.2f);
        ps.maxParticles = 32;
        rt.gameObject.AddComponent<UIParticleRenderer>();
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }
}
