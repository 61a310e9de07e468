using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.IzdaDcha;

/// <summary>Builds the "IzquierdaDerecha" scene: the two sides with their children, the lane of gifts, the top bar and the tutorial.</summary>
public static class LR_Scene
{
    /// <summary>World height of the head of the queue.</summary>
    public const float HeadY = -1.8f;
    /// <summary>Where each child stands: x on the left side (mirrored on the right) and the height.</summary>
    public static readonly Vector2 LeftChild = new(-3.4f, -6.4f);
    /// <summary>An order's scale in the queue.</summary>
    public const float OrderScale = 0.7f;

    private static readonly Color Background = new(0.99f, 0.96f, 0.9f);

    public static void Build()
    {
        GameKit.EnsureServices();
        var cam = UiBuilder.WorldCamera(Background);
        var shake = cam.gameObject.AddComponent<Animator>();
        LevelAnimations.AddShake(shake, "localPosition.x", 0.3f);

        var m = new GameObject("LR_GameManager").AddComponent<LR_GameManager>();
        m.cameraShake = shake;
        m.posYIni = HeadY;
        // Slower than the default fade, so a wrong answer's red frame is seen.
        m.velFrameRojo = 2.5f;
        FillCatalogue(m);
        m.musicLoop = GameKit.Clip("Music/game_loop_4");
        m.acertarRegaloNiños = GameKit.Clip("Sfx/coin");
        m.fallarRegalo = GameKit.Clip("Sfx/bump");

        BuildLane();
        m.fIzq = Side(m, true, out m.ninIzq);
        m.fDer = Side(m, false, out m.ninDcha);
        m.nodoBotones = new GameObject("Orders");
        m.objOrden = OrderTemplate();
        m.particulasAcierto = BurstTemplate();
        m.timeBar = TimeBar();

        var canvas = UiBuilder.ScreenCanvas("GameCanvas", 0).rectTransform;
        var game = UiBuilder.Stretch(canvas, "Game");
        m.Game = game.gameObject;
        var reset = game.gameObject.AddComponent<Sprout.Animation>();
        reset.playAutomatically = false;
        m.gameAnimation_ = reset;
        var frame = UiBuilder.Stretch(game, "FrameRojo");
        var red = UiBuilder.Picture(frame, GameKit.FrameSprite(108, 192, 7), new Color(1, 0.1f, 0.1f, 0));
        red.preserveAspect = false;
        m.frameRojo = frame.gameObject;
        var bar = GameBar.Build(game, m.PressLevelSelectorButton, m.OpenTutorial);
        // Beside the lane, which runs on under the bar.
        UiBuilder.Picture(UiBuilder.Rect(bar, "Gift", new Vector2(-250, 0), new Vector2(120, 120)), GameKit.Picture("Objects/gift"));
        m.giftsLeftText = UiBuilder.Label(UiBuilder.Rect(bar, "GiftsLeft", new Vector2(-110, 0), new Vector2(140, 140)), "", 90,
            LR_Pictures.Ink, alignment: TextAnchor.MiddleLeft);
        m.victoryEffect = GameBar.VictoryStars(game, 250);
        m.Victory = m.victoryEffect;

        var tutorialCanvas = UiBuilder.ScreenCanvas("TutorialCanvas", 10).rectTransform;
        m.Tutorial = LR_Tutorial.Build(tutorialCanvas, m);
        var fadeCanvas = UiBuilder.ScreenCanvas("FadeCanvas", 50).rectTransform;
        m.FadeInOut = GameKit.Fade<LR_FadeFunctions>(fadeCanvas);
        GameKit.AddHandOff();
    }

    /// <summary>The manager's catalogue lists and colour pairs; each drawn sign is made once and shared by its entries.</summary>
    private static void FillCatalogue(LR_GameManager m)
    {
        var signs = new Dictionary<LR_Picture, Sprite?>();
        foreach (var e in LR_Catalog.Entries)
        {
            if (!signs.TryGetValue(e.Picture, out var sign)) signs[e.Picture] = sign = LR_Pictures.Symbol(e.Picture);
            m.lSpritesOrdenes.Add(sign);
            m.lIdsOrdenes.Add(e.Code);
            m.lColorIzq.Add(e.LeftColour ? 1 : 0);
        }
        m.lColores.AddRange(LR_Catalog.ColourPairs);
    }

    /// <summary>The soft lane the gifts ride down.</summary>
    private static void BuildLane()
    {
        GameKit.WorldShape("Lane", null, ShapeKind.RoundedRectangle, new Vector3(0, 3.6f, 0), new Vector2(2.9f, 14.4f),
            new Color(0.93f, 0.87f, 0.78f), -100, 1.2f);
        // The chute the gifts come out of, just under the top bar: the gifts on their way never show through the bar.
        GameKit.WorldShape("Chute", null, ShapeKind.RoundedRectangle, new Vector3(0, 8.5f, 0), new Vector2(3.2f, 2.5f),
            new Color(0.8f, 0.68f, 0.55f), 60, 0.35f);
        GameKit.WorldShape("Floor", null, ShapeKind.Rectangle, new Vector3(0, -9.2f, 0), new Vector2(12, 1.4f), new Color(0.62f, 0.82f, 0.5f), -90);
    }

    /// <summary>A side: a tall panel in its colour that takes taps, with its child standing at the bottom.</summary>
    private static GameObject Side(LR_GameManager m, bool left, out Animator child)
    {
        float x = left ? LeftChild.X : -LeftChild.X;
        var side = GameKit.WorldShape(left ? "LeftSide" : "RightSide", null, ShapeKind.RoundedRectangle, new Vector3(x, -0.9f, 0),
            new Vector2(3.5f, 16.2f), Color.white, -80, 1f).gameObject;
        var hit = side.AddComponent<HitArea2D>();
        hit.size = new Vector2(3.7f, 16.4f);
        side.AddComponent<LR_Lado>().izquierdo = left;

        var stand = GameKit.WorldShape("Stand", side.transform, ShapeKind.Circle, new Vector3(0, LeftChild.Y + 0.9f, 0), new Vector2(3.1f, 3.1f),
            new Color(1, 1, 1, 0.9f), -70).gameObject;
        var hop = new GameObject("Child", stand.transform);
        var face = hop.AddComponent<SpriteRenderer>();
        face.sprite = GameKit.WorldSprite(GameKit.Picture(left ? "Faces/girl" : "Faces/boy"), 2.5f);
        face.sortingOrder = -60;
        child = hop.AddComponent<Animator>();
        LR_Animations.AddChild(child);
        return side;
    }

    /// <summary>One order: a gift box in its side's colour with a ribbon and a bow, and its sign on a white badge.</summary>
    private static Prefab OrderTemplate()
    {
        var box = LR_Pictures.Box();
        var ribbon = LR_Pictures.Ribbon();
        var bow = LR_Pictures.Bow();
        var badge = LR_Pictures.Badge();
        var toChild = new Vector2(LeftChild.X / OrderScale, (LeftChild.Y - HeadY + 0.8f) / OrderScale);
        // A level makes up to a couple of hundred orders: they share one set of states.
        AnimatorController? states = null;
        return new Prefab("Orden", parent =>
        {
            var go = new GameObject("Orden", parent);
            var o = go.AddComponent<LR_Orden>();
            var body = go.AddComponent<Rigidbody2D>();
            body.gravityScale = 0;
            body.useAutoMass = false;
            body.mass = 1;
            var box2d = go.AddComponent<BoxCollider2D>();
            box2d.size = new Vector2(2.8f, 2.8f);
            box2d.isTrigger = true;
            var hit = go.AddComponent<HitArea2D>();
            hit.size = new Vector2(3.2f, 3.2f);
            hit.priority = 10;
            var visual = new GameObject("Visual", go.transform);
            // A white rim keeps the gift apart from its side's panel as it flies there.
            Part(visual.transform, "Rim", box, Vector3.Zero, 3.3f, Color.white, -1);
            o.imgFondo = Part(visual.transform, "Box", box, Vector3.Zero, 3f, Color.white, 0);
            Part(visual.transform, "Ribbon", ribbon, Vector3.Zero, 3f, new Color(1, 1, 1, 0.85f), 1);
            Part(visual.transform, "Bow", bow, new Vector3(0, 1.45f, 0), 1.5f, new Color(1, 1, 1, 0.95f), 2);
            var picture = Part(visual.transform, "Picture", null, Vector3.Zero, 1.6f, Color.white, 4);
            Part(picture.transform, "Badge", badge, Vector3.Zero, 1.2f, Color.white, 3);
            o.imgOrden = picture;
            var animator = go.AddComponent<Animator>();
            if (states != null) animator.runtimeAnimatorController = states;
            else
            {
                LR_Animations.AddOrder(animator, toChild);
                states = animator.runtimeAnimatorController;
            }
            go.AddComponent<LR_AnimationFunctions>();
            return go;
        });
    }

    private static GameObject Part(Transform parent, string name, Sprite? sprite, Vector3 at, float scale, Color colour, int order)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        go.transform.localScale = new Vector3(scale, scale, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.color = colour;
        r.sortingOrder = order;
        return go;
    }

    /// <summary>The right-answer burst: a ring and six stars; it removes itself after its time.</summary>
    private static Prefab BurstTemplate()
    {
        var star = GameShapes.White(3);
        const int stars = 6;
        var clip = LR_Animations.Burst(stars, 2.2f);
        return new Prefab("Burst", parent =>
        {
            var go = new GameObject("Burst", parent);
            GameKit.WorldShape("Ring", go.transform, ShapeKind.Ring, Vector3.Zero, new Vector2(1.6f, 1.6f), new Color(1f, 0.85f, 0.3f, 0.9f), 40)
                .thickness = 0.18f;
            for (int i = 0; i < stars; i++)
            {
                var s = Part(go.transform, "Star" + i, star, Vector3.Zero, 0.2f, i % 2 == 0 ? new Color(1f, 0.8f, 0.2f) : new Color(1f, 0.5f, 0.7f), 41);
                s.transform.localScale = new Vector3(0.2f, 0.2f, 1);
            }
            var anim = go.AddComponent<Sprout.Animation>();
            anim.AddClip(clip);
            anim.clip = clip;
            return go;
        });
    }

    /// <summary>The deadline bar under the head: a dark track and a bar that shrinks towards its left end.</summary>
    private static ShapeRenderer TimeBar()
    {
        var track = GameKit.WorldShape("TimeTrack", null, ShapeKind.RoundedRectangle, new Vector3(0, HeadY - 1.75f, 0), new Vector2(2.5f, 0.34f),
            new Color(0.2f, 0.2f, 0.35f, 0.25f), 30, 0.17f);
        var bar = GameKit.WorldShape("TimeBar", track.transform, ShapeKind.RoundedRectangle, Vector3.Zero, new Vector2(2.4f, 0.24f),
            new Color(0.3f, 0.75f, 0.45f), 31, 0.12f);
        track.gameObject.SetActive(false);
        return bar;
    }
}
