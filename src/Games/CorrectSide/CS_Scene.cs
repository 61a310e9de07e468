/*
 * Builds the CorrectSide scene from code in one pass: the camera and backdrop, then the game
 * manager, then the queue, effects and canvases that the manager works with. The manager is the
 * hub, because nearly everything made after it is stored in one of its fields, either here or by
 * CS_SceneUi, which also wires buttons to its methods. It must therefore exist before the canvases
 * are built. The queue picture and the success burst are handed over as templates, while the
 * confetti is a single scene object that starts switched off.
 */
using System.Numerics;
using Mindsprout.Games.Common;
using Mindsprout.Games.LevelPattern;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.CorrectSide;

/// <summary>Builds the "CorrectSide" scene: the juice factory, the queue, the two machines, the arrows and the tutorial.</summary>
public static class CS_Scene
{
    /// <summary>World height of the head of the queue (the other pictures rise behind it).</summary>
    public const float QueueY = -2.3f;

    /// <summary>
    /// Shared with CS_SceneUi, which paints each machine, its arrow button and its tutorial copy
    /// from the same value, so the colour ties a button to its machine.
    /// </summary>
    public static readonly Color LeftColour = new(1f, 0.45f, 0.55f), RightColour = new(0.2f, 0.72f, 0.78f);

    public static void Build()
    {
        GameKit.EnsureServices();
        var cam = UiBuilder.WorldCamera(new Color(0.99f, 0.93f, 0.78f));
        // The animator is added before AddShake fetches it, and the manager later receives this
        // same component as cameraShake.
        cam.gameObject.AddComponent<Animator>();
        CS_Animations.AddShake(cam.GetComponent<Animator>()!);
        BuildBackdrop();

        var managerGo = new GameObject("CS_GameManager");
        var m = managerGo.AddComponent<CS_GameManager>();
        m.families_ = CS_FamilyCatalog.Create();
        m.cameraShake = cam.GetComponent<Animator>();
        m.maquinariacLoop = GameKit.Clip("Music/game_loop_2");
        m.failClip_ = GameKit.Clip("Sfx/fail");
        m.pasarfrutaClip = GameKit.Clip("Sfx/swipe");
        m.zumoClip = GameKit.Clip("Sfx/juice");
        m.boton2 = GameKit.Clip("Sfx/click");
        m.tickTimeClip = GameKit.Clip("Sfx/tick");

        var queue = new GameObject("Queue");
        queue.transform.localPosition = new Vector3(0, QueueY, 0);
        m.itemContainer_ = queue.transform;
        // Set before the template is made, since ItemTemplate takes the value as it is now for the
        // fall clip. A later change to yStart would not reach that clip. Zero is the container's
        // own origin, which lies at QueueY in the world.
        m.yStart = 0;
        m.itemPrefab_ = ItemTemplate(m.yStart);
        var particles = new GameObject("Particles");
        m.particlesContainer_ = particles.transform;
        m.OkParticlesPrefab_ = OkParticles();
        m.victoryEffect = VictoryConfetti();

        // The three canvases are layered by their order: the game at 0, the tutorial at 10 above
        // it, and the fade at 50 covering both.
        var canvas = UiBuilder.ScreenCanvas("GameCanvas", 0).rectTransform;
        var game = UiBuilder.Stretch(canvas, "Game");
        m.Game = game.gameObject;
        CS_SceneUi.BuildGame(game, m);

        var tutorialCanvas = UiBuilder.ScreenCanvas("TutorialCanvas", 10).rectTransform;
        m.Tutorial = CS_SceneUi.BuildTutorial(tutorialCanvas, m);

        var fadeCanvas = UiBuilder.ScreenCanvas("FadeCanvas", 50).rectTransform;
        m.FadeInOut = GameKit.Fade<CS_FadeFunctions>(fadeCanvas);
        GameKit.AddHandOff();
    }

    private static void BuildBackdrop()
    {
        // Soft stripes on the factory wall, a floor, and the conveyor the queue rides on.
        for (int i = 0; i < 6; i++)
            GameKit.WorldShape("Stripe" + i, null, ShapeKind.Rectangle, new Vector3(-4.5f + i * 1.8f, 2, 0), new Vector2(0.9f, 20),
                new Color(1f, 0.88f, 0.68f), -200);
        GameKit.WorldShape("Floor", null, ShapeKind.Rectangle, new Vector3(0, -8.2f, 0), new Vector2(11, 3.2f), new Color(0.55f, 0.8f, 0.45f), -190);
        // Spans y from -3.3 to 11.7, so it runs one unit below the queue's head at -2.3. Order
        // -180 draws it over the stripes and floor.
        GameKit.WorldShape("Conveyor", null, ShapeKind.RoundedRectangle, new Vector3(0, 4.2f, 0), new Vector2(3.2f, 15),
            new Color(0.72f, 0.62f, 0.9f, 0.55f), -180, 0.6f);
        // The chute the queue comes out of, just under the top bar: the pictures on their way never show through the bar.
        GameKit.WorldShape("Chute", null, ShapeKind.RoundedRectangle, new Vector3(0, 8.5f, 0), new Vector2(3.5f, 2.5f),
            new Color(0.58f, 0.48f, 0.82f), 120, 0.35f);
    }

    /// <summary>A queue picture: the picture, its outline, its glow, the fall animation and its destroy event.</summary>
    private static Prefab ItemTemplate(float yStart) => new("Item", parent =>
    {
        var go = new GameObject("Item", parent);
        // Children inherit this scale: the glow's 13 units become 2.86 in the world, inside the
        // conveyor's width of 3.2.
        go.transform.localScale = new Vector3(0.22f, 0.22f, 1);
        var item = go.AddComponent<CS_Item>();
        item.renderer_ = go.AddComponent<SpriteRenderer>();
        var shadow = new GameObject("Shadow", go.transform);
        shadow.transform.localPosition = new Vector3(0.35f, -0.45f, 0);
        item.spriteMask_ = shadow.AddComponent<SpriteRenderer>();
        item.spriteMask_.color = new Color(0.2f, 0.1f, 0.3f, 0.22f);
        var glow = new GameObject("Brillo", go.transform);
        var g = glow.AddComponent<ShapeRenderer>();
        g.shape = ShapeKind.Circle;
        g.size = new Vector2(13, 13);
        g.color = new Color(1f, 0.95f, 0.45f, 0.55f);
        g.sortingOrder = 20;
        glow.SetActive(false);
        item.brillo = glow;
        go.AddComponent<CS_AnimationFunctions>();
        var anim = go.AddComponent<Sprout.Animation>();
        // The fall waits for a script to play it instead of starting when the picture appears.
        anim.playAutomatically = false;
        anim.AddClip(CS_Animations.Fall(yStart));
        return go;
    });

    private static Prefab OkParticles() => new("OkParticles", parent =>
    {
        var go = new GameObject("OkParticles", parent);
        var ps = go.AddComponent<ParticleSystem>();
        ps.loop = false;
        ps.duration = 0.5f;
        // With no steady emission and no loop, the 18 particles of the burst are all that appear.
        ps.rateOverTime = 0;
        ps.AddBurst(0, 18);
        ps.shape = ParticleShape.Circle;
        ps.radius = 0.5f;
        ps.startSpeed = new FloatRange(4, 8);
        ps.startLifetime = new FloatRange(0.4f, 0.8f);
        ps.startSize = new FloatRange(0.4f, 0.9f);
        ps.startColor = new ColorRange(new Color(1f, 0.85f, 0.2f), new Color(1f, 1f, 0.7f));
        ps.look = ParticleLook.Star;
        ps.sizeOverLifetime = AnimationCurve.Linear(0, 1, 1, 0);
        ps.sortingOrder = 150;
        // One second outlasts the longest particle life of 0.8 s, so no star is cut short.
        go.AddComponent<CS_ParticleDestroyer>().lifeTime_ = 1f;
        return go;
    });

    private static GameObject VictoryConfetti()
    {
        var go = new GameObject("VictoryEffect");
        go.transform.localPosition = new Vector3(0, 10, 0);
        var ps = go.AddComponent<ParticleSystem>();
        ps.duration = 3;
        ps.rateOverTime = 60;
        ps.AddBurst(0, 80);
        ps.shape = ParticleShape.Cone;
        // Points the cone downwards from y = 10, so the confetti rains over the play area.
        ps.direction = -90;
        ps.angle = 60;
        ps.radius = 5;
        ps.startSpeed = new FloatRange(2, 6);
        ps.startLifetime = new FloatRange(3, 5);
        ps.startSize = new FloatRange(0.3f, 0.6f);
        ps.startRotation = new FloatRange(0, 360);
        ps.angularVelocity = new FloatRange(-180, 180);
        ps.startColor = new ColorRange(new Color(1, 0.3f, 0.5f), new Color(0.3f, 0.7f, 1));
        ps.gravityModifier = 0.3f;
        ps.look = ParticleLook.Square;
        ps.sortingOrder = 300;
        // Stays inactive until the victory effect is shown; left active, it would begin with the
        // scene.
        go.SetActive(false);
        return go;
    }
}
