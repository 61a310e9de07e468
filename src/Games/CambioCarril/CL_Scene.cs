using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.CambioCarril;

/// <summary>Builds the "CambioCarril" scene: two roads of two lanes, a car on each, the falling coins and barriers, the bar and the tutorial.</summary>
public static class CL_Scene
{
    /// <summary>World units in one lane unit: the lanes' heights and gaps are written in lane units.</summary>
    public const float LaneUnit = 0.02f;
    /// <summary>Centre of the right road (the left one is its mirror), and each lane's distance from it.</summary>
    public const float RoadX = 1.45f, LaneOffset = 0.6f, RoadWidth = 2.4f;
    /// <summary>World height of the cars.</summary>
    public const float RunnerY = -3.1f;
    /// <summary>Radius of a car's catching circle, and of a coin's or barrier's, in world units.</summary>
    public const float RunnerRadius = 0.3f, ObjectRadius = 0.36f;
    /// <summary>A car's length in world units.</summary>
    public const float CarLength = 1.2f;
    /// <summary>The repeat of the road's dashes, in world units.</summary>
    public const float DashPeriod = 1.6f;

    private static readonly Color Grass = new(0.55f, 0.8f, 0.42f), Asphalt = new(0.42f, 0.43f, 0.53f);

    public static void Build()
    {
        GameKit.EnsureServices();
        var cam = WorldView.Camera(Grass);
        var camAnimator = cam.gameObject.AddComponent<Animator>();
        CL_Animations.AddShake(camAnimator);

        var m = new GameObject("CL_GameManager").AddComponent<CL_GameManager>();
        m.cameraAnimator = camAnimator;
        m.musicaLoop = GameKit.Clip("Music/game_loop_4");
        m.CoinClip = GameKit.Clip("Sfx/coin");
        m.ObstacleClip = GameKit.Clip("Sfx/bump");
        m.changeCarril = GameKit.Clip("Sfx/whoosh");

        BuildRoads(m);
        m.lIzq_cIzq = Lane("LaneLeftLeft", -RoadX - LaneOffset);
        m.lIzq_cDer = Lane("LaneLeftRight", -RoadX + LaneOffset);
        m.lDer_cIzq = Lane("LaneRightLeft", RoadX - LaneOffset);
        m.lDer_cDer = Lane("LaneRightRight", RoadX + LaneOffset);

        var players = new GameObject("Players");
        var playersAnimator = players.AddComponent<Animator>();
        CL_Animations.AddPlayers(playersAnimator);
        m.players = playersAnimator;
        m.playerIzq = Runner(players.transform, "PlayerLeft", CL_Art.LeftCar, m.lIzq_cIzq, m.lIzq_cDer, startLeft: true);
        m.playerDer = Runner(players.transform, "PlayerRight", CL_Art.RightCar, m.lDer_cIzq, m.lDer_cDer, startLeft: false);

        m.objElemento = ObjectTemplate();
        m.particulasAcierto = GameEffects.Burst("CoinStars", 16, new Color(1f, 0.85f, 0.2f), new Color(1f, 1f, 0.7f), ParticleLook.Star, 4f, 0.35f);
        m.particulasFail = GameEffects.Burst("Knock", 14, new Color(0.55f, 0.55f, 0.6f), new Color(1f, 0.45f, 0.3f),
            ParticleLook.SoftCircle, 3f, 0.45f);

        m.AddScreens<CL_FadeFunctions>(game => CL_SceneUi.BuildGame(game, m), canvas => CL_Tutorial.Build(canvas, m));
    }

    /// <summary>A lane: its objects are its children, placed in lane units above the middle of the screen.</summary>
    private static Transform Lane(string name, float x)
    {
        var go = new GameObject(name);
        go.transform.localPosition = new Vector3(x, 0, 0);
        go.transform.localScale = new Vector3(LaneUnit, LaneUnit, 1);
        return go.transform;
    }

    /// <summary>The two roads with their kerbs in the half's colour; the dashes and kerb stripes scroll.</summary>
    private static void BuildRoads(CL_GameManager m)
    {
        var still = new GameObject("Roads");
        var moving = new GameObject("RoadMarks");
        var road = moving.AddComponent<RoadController>();
        // The road waits for the level: a level with a barrier sets it going.
        road.speed = 0;
        road.wrap = DashPeriod;
        m.roadController = road;
        foreach (int side in new[] { -1, 1 })
        {
            float cx = side * RoadX;
            var kerb = side < 0 ? CL_Art.LeftColour : CL_Art.RightColour;
            GameKit.WorldShape("Road", still.transform, ShapeKind.Rectangle, new Vector3(cx, 0, 0), new Vector2(RoadWidth + 0.16f, 11),
                Color.white, -100);
            GameKit.WorldShape("Asphalt", still.transform, ShapeKind.Rectangle, new Vector3(cx, 0, 0), new Vector2(RoadWidth, 11), Asphalt, -99);
            for (int i = -5; i <= 5; i++)
            {
                float y = i * DashPeriod;
                GameKit.WorldShape("Dash", moving.transform, ShapeKind.Rectangle, new Vector3(cx, y, 0), new Vector2(0.1f, 0.7f),
                    new Color(1, 1, 1, 0.85f), -98);
                float edge = RoadWidth / 2 + 0.04f;
                GameKit.WorldShape("Kerb", moving.transform, ShapeKind.Rectangle, new Vector3(cx - edge, y + DashPeriod / 4, 0),
                    new Vector2(0.1f, DashPeriod / 2), kerb, -97);
                GameKit.WorldShape("Kerb", moving.transform, ShapeKind.Rectangle, new Vector3(cx + edge, y + DashPeriod / 4, 0),
                    new Vector2(0.1f, DashPeriod / 2), kerb, -97);
            }
        }
        // Flowers along the middle verge.
        for (int i = -5; i <= 5; i++)
        {
            float y = i * DashPeriod + 0.5f;
            var flower = new Color(1f, i % 2 == 0 ? 0.95f : 0.6f, i % 2 == 0 ? 0.4f : 0.75f);
            GameKit.WorldShape("Flower", moving.transform, ShapeKind.Circle, new Vector3(0, y, 0), new Vector2(0.14f, 0.14f), flower, -98);
        }
    }

    /// <summary>A car at the bottom of its road: its catching circle, its animated body and its two lanes.</summary>
    private static CL_player Runner(Transform parent, string name, Sprite car, Transform left, Transform right, bool startLeft)
    {
        var go = new GameObject(name, parent);
        go.transform.position = new Vector3((startLeft ? left : right).position.X, RunnerY, 0);
        var trigger = go.AddComponent<CircleCollider2D>();
        trigger.radius = RunnerRadius;
        trigger.isTrigger = true;
        var body = new GameObject("Body", go.transform);
        body.transform.localScale = new Vector3(CarLength, CarLength, 1);
        var sr = body.AddComponent<SpriteRenderer>();
        sr.sprite = car;
        sr.sortingOrder = 20;
        var animator = go.AddComponent<Animator>();
        CL_Animations.AddRunner(animator);
        var runner = go.AddComponent<CL_player>();
        runner.objCarrilIzq = left;
        runner.objCarrilDer = right;
        runner.carrilIzq = startLeft;
        runner.animator = animator;
        return runner;
    }

    /// <summary>The one falling object: a body and a circle that only the cars feel, a coin child and a barrier child.</summary>
    private static Prefab ObjectTemplate()
    {
        var coin = GameKit.Picture("Objects/coin");
        var barrier = GameKit.Picture("Objects/barrier");
        float d = 2 * ObjectRadius / LaneUnit; // the picture's width in lane units
        return new Prefab("Elemento", parent =>
        {
            var go = new GameObject("Elemento", parent);
            var rb = go.AddComponent<Rigidbody2D>();
            rb.bodyType = RigidbodyType2D.Kinematic;
            rb.gravityScale = 0;
            go.AddComponent<CircleCollider2D>().radius = ObjectRadius / LaneUnit;
            var item = go.AddComponent<CL_obstaculo>();
            item.body = rb;
            item.coin = Picture(go.transform, "Coin", coin, d * 0.95f);
            item.obstacle = Picture(go.transform, "Obstacle", barrier, d * 1.2f);
            return go;
        });
    }

    private static GameObject Picture(Transform parent, string name, Sprite? picture, float width)
    {
        var go = new GameObject(name, parent);
        var shadow = new GameObject("Shadow", go.transform);
        shadow.transform.localPosition = new Vector3(width * 0.06f, -width * 0.42f, 0);
        var s = shadow.AddComponent<ShapeRenderer>();
        s.shape = ShapeKind.Circle;
        s.size = new Vector2(width * 0.7f, width * 0.7f);
        s.color = new Color(0.1f, 0.1f, 0.2f, 0.18f);
        s.sortingOrder = 9;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = GameKit.WorldSprite(picture, width);
        sr.sortingOrder = 10;
        return go;
    }
}
