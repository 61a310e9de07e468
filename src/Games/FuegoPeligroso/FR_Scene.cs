using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;
using Sprout.UI;

namespace Mindsprout.Games.FuegoPeligroso;

/// <summary>Builds the "FuegoPeligroso" scene: the panel with its walls, the bubble, the character, the templates, the bar and the tutorial.</summary>
public static class FR_Scene
{
    /// <summary>World units in one panel unit: placements, spacings and the drag's margins are written in panel units.</summary>
    public const float PanelUnit = 0.02f;
    /// <summary>The panel's size in panel units (5.4 by 7.8 world units, between the bar and the bottom of the screen).</summary>
    public const float PanelWidth = 270f, PanelHeight = 390f;
    /// <summary>The width of the panel's warm border round the floor, in panel units.</summary>
    public const float Border = 5.5f;
    /// <summary>World units the camera looks above the panel's centre: the panel shows that much lower, so its border
    /// clears the top bar (the rules stay in world units round the panel).</summary>
    public const float ViewLift = 0.15f;
    /// <summary>Radii in panel units: a number, a fireball, the character's burning circle and the bubble.</summary>
    public const float NumberRadius = 15f, FireballRadius = 11f, PlayerRadius = 17f, BubbleRadius = 38f;

    private static readonly Color Background = new(0.99f, 0.72f, 0.45f), Floor = new(1f, 0.96f, 0.86f), Ink = new(0.25f, 0.18f, 0.3f);

    public static void Build()
    {
        GameKit.EnsureServices();
        var cam = WorldView.Camera(Background);
        cam.transform.position = cam.transform.position with { Y = ViewLift };
        var camAnimator = cam.gameObject.AddComponent<Animator>();
        FR_Animations.AddShake(camAnimator);

        var panel = Scaled("Panel");
        var screen = panel.AddComponent<FR_Panel>();
        screen.width = PanelWidth;
        screen.height = PanelHeight;
        BuildFloor(panel.transform);
        BuildWalls();
        var nodo = Scaled("Objetos");
        var bubble = Bubble();
        var player = Player(bubble.transform.position);

        // The manager wakes once the scene is built, and takes the character's place then as every level's start.
        var m = new GameObject("FR_GameManager").AddComponent<FR_GameManager>();
        m.cameraShake = camAnimator;
        m.screen = screen;
        m.nodoObjetos = nodo.transform;
        m.campoFuerza = bubble;
        m.player = player;
        m.numeroPrefab = NumberTemplate();
        m.llamaPrefab = FireballTemplate();
        m.particulasNum = GameEffects.Burst("NumberSparkles", 18, new Color(1f, 0.85f, 0.25f), Color.white, ParticleLook.Star, 3f, 0.3f);
        m.particulasBurbuja = GameEffects.Burst("BubblePop", 16, new Color(0.7f, 0.92f, 1f), Color.white, ParticleLook.SoftCircle, 2.5f, 0.35f);
        m.musicLoopClip = GameKit.Clip("Music/game_loop_5");
        m.pompaClip = GameKit.Clip("Sfx/pop");
        m.golpeClip = GameKit.Clip("Sfx/fire_hit");
        m.gotaClip = GameKit.Clip("Sfx/drop");

        m.AddScreens<FR_FadeFunctions>(game => FR_SceneUi.BuildGame(game, m), canvas => FR_Tutorial.Build(canvas, m));
    }

    /// <summary>An object at the world origin whose children are placed in panel units.</summary>
    private static GameObject Scaled(string name, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.transform.localScale = new Vector3(PanelUnit, PanelUnit, 1);
        return go;
    }

    /// <summary>The panel's floor: a warm border, a light floor and a few soft spots on it.</summary>
    private static void BuildFloor(Transform panel)
    {
        var border = GameKit.WorldShape("Border", panel, ShapeKind.RoundedRectangle, Vector3.Zero, new Vector2(PanelWidth + 2 * Border,
            PanelHeight + 2 * Border), new Color(0.93f, 0.45f, 0.25f), -100);
        border.cornerRadius = 26;
        var floor = GameKit.WorldShape("Floor", panel, ShapeKind.RoundedRectangle, Vector3.Zero, new Vector2(PanelWidth, PanelHeight), Floor, -99);
        floor.cornerRadius = 22;
        // A faint dotted floor: soft enough never to be taken for a token or a fireball.
        for (int i = 0; i < 12; i++)
        {
            float x = -100 + 200 * ((i * 37) % 11) / 10f, y = -170 + 340 * ((i * 53) % 12) / 11f;
            GameKit.WorldShape("Spot" + i, panel, ShapeKind.Circle, new Vector3(x, y, 0), new Vector2(10, 10), new Color(1f, 0.88f, 0.72f, 0.6f), -98);
        }
    }

    /// <summary>Four walls just outside the panel that keep the fireballs in; bouncy and without friction. The character
    /// only has a trigger, so it passes through them as through the bubble's shield.</summary>
    private static void BuildWalls()
    {
        var walls = Scaled("Walls");
        Unswept(walls);
        var bouncy = new PhysicsMaterial2D { bounciness = 1, friction = 0 };
        const float t = 40;
        (string, Vector2, Vector2)[] sides =
        {
            ("Left", new(-(PanelWidth + t) / 2, 0), new(t, PanelHeight + 2 * t)),
            ("Right", new((PanelWidth + t) / 2, 0), new(t, PanelHeight + 2 * t)),
            ("Top", new(0, (PanelHeight + t) / 2), new(PanelWidth + 2 * t, t)),
            ("Bottom", new(0, -(PanelHeight + t) / 2), new(PanelWidth + 2 * t, t)),
        };
        foreach (var (name, at, size) in sides)
        {
            var wall = new GameObject(name, walls.transform);
            wall.transform.localPosition = new Vector3(at, 0);
            var box = wall.AddComponent<BoxCollider2D>();
            box.size = size;
            box.sharedMaterial = bouncy;
        }
    }

    /// <summary>
    /// A static body for walls: a fireball moves a fraction of its size a step, so its path need not be swept
    /// against them, which would cost time (and allocations in the physics library) at every bounce.
    /// </summary>
    private static void Unswept(GameObject go)
    {
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Static;
        rb.ignoreContinuousCollision = true;
    }

    /// <summary>The bubble at the character's start: a trigger the character leaves, and a shield the fireballs bounce off.</summary>
    private static GameObject Bubble()
    {
        var go = Scaled("CampoFuerza");
        go.tag = FR_GameManager.BubbleTag;
        go.transform.localPosition = new Vector3(FR_Placement.BubblePoint * PanelUnit, 0);
        Unswept(go);
        var trigger = go.AddComponent<CircleCollider2D>();
        trigger.radius = BubbleRadius;
        trigger.isTrigger = true;
        var shield = new GameObject("Shield", go.transform);
        var wall = shield.AddComponent<CircleCollider2D>();
        wall.radius = BubbleRadius;
        wall.sharedMaterial = new PhysicsMaterial2D { bounciness = 1, friction = 0 };
        float d = 2 * BubbleRadius;
        GameKit.WorldShape("Film", go.transform, ShapeKind.Circle, Vector3.Zero, new Vector2(d, d), new Color(0.7f, 0.92f, 1f, 0.35f), 5);
        var rim = GameKit.WorldShape("Rim", go.transform, ShapeKind.Ring, Vector3.Zero, new Vector2(d, d), new Color(1, 1, 1, 0.85f), 6);
        rim.thickness = 2.5f;
        GameKit.WorldShape("Shine", go.transform, ShapeKind.Circle, new Vector3(-14, 16, 0), new Vector2(14, 9), new Color(1, 1, 1, 0.8f), 7);
        return go;
    }

    /// <summary>The character: a trigger on a kinematic body, its face ("Look") and the soot marks of its burns.</summary>
    private static FR_player Player(Vector3 at)
    {
        var go = Scaled("Player");
        go.transform.position = at;
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        var trigger = go.AddComponent<CircleCollider2D>();
        trigger.radius = PlayerRadius;
        trigger.isTrigger = true;
        var look = new GameObject("Look", go.transform);
        var face = look.AddComponent<SpriteRenderer>();
        face.sortingOrder = 30;
        var animator = go.AddComponent<Animator>();
        FR_Animations.AddCharacter(animator);
        var looks = go.AddComponent<FR_CharacterAnimation>();
        looks.face = face;
        looks.animator = animator;
        looks.faces = Faces(44);
        face.sprite = looks.faces[0];
        var player = go.AddComponent<FR_player>();
        player.playerAnim = looks;
        player.hit1 = Soot(look.transform, "hit1", new Vector2(-9, 8));
        player.hit2 = Soot(look.transform, "hit2", new Vector2(-9, 8), new Vector2(10, -10));
        player.hit3 = Soot(look.transform, "hit3", new Vector2(-9, 8), new Vector2(10, -10), new Vector2(8, 12));
        return player;
    }

    /// <summary>The character's faces, one per look, as world pictures of the given width in panel units.</summary>
    public static Sprite?[] Faces(float width)
    {
        var faces = new Sprite?[FR_CharacterAnimation.Names.Length];
        for (int i = 0; i < faces.Length; i++) faces[i] = GameKit.WorldSprite(GameKit.Picture(FR_SceneUi.FacePath(i)), width);
        return faces;
    }

    /// <summary>A burn mark: soft grey smudges at the given places, hidden until its burn.</summary>
    private static GameObject Soot(Transform look, string name, params Vector2[] spots)
    {
        var go = new GameObject(name, look);
        for (int i = 0; i < spots.Length; i++)
            GameKit.WorldShape("Smudge" + i, go.transform, ShapeKind.Circle, new Vector3(spots[i], 0), new Vector2(11, 9), new Color(0.25f,
                0.2f, 0.22f, 0.55f), 31);
        go.SetActive(false);
        return go;
    }

    /// <summary>A number token: a trigger, its idle animator, and a "Body" with a shadow, a ring, a disc and the number.</summary>
    private static Prefab NumberTemplate() => new("Numero", parent =>
    {
        var go = new GameObject("Numero", parent) { tag = FR_GameManager.NumberTag };
        var trigger = go.AddComponent<CircleCollider2D>();
        trigger.radius = NumberRadius;
        trigger.isTrigger = true;
        var body = new GameObject("Body", go.transform);
        float d = 2 * NumberRadius;
        GameKit.WorldShape("Shadow", body.transform, ShapeKind.Circle, new Vector3(1.5f, -3, 0), new Vector2(d, d), new Color(0.3f, 0.15f,
            0.1f, 0.2f), 10);
        var ring = GameKit.WorldShape("Ring", body.transform, ShapeKind.Circle, Vector3.Zero, new Vector2(d, d), FR_Art.NumberColours[0], 11);
        GameKit.WorldShape("Disc", body.transform, ShapeKind.Circle, Vector3.Zero, new Vector2(d - 7, d - 7), Color.white, 12);
        var text = new GameObject("Text", body.transform);
        text.transform.localPosition = new Vector3(0, 1, 0);
        var label = text.AddComponent<TextRenderer>();
        label.font = Font.Title;
        label.size = 22;
        label.color = Ink;
        label.sortingOrder = 13;
        var number = go.AddComponent<FR_numero>();
        number.texto = text;
        number.ring = ring;
        var animator = go.AddComponent<Animator>();
        FR_Animations.AddNumber(animator);
        number.animator = animator;
        return go;
    });

    /// <summary>A fireball: a bouncy, frictionless ball of mass 1 that gravity leaves alone, its face, flame and bounce flash.</summary>
    private static Prefab FireballTemplate()
    {
        var bouncy = new PhysicsMaterial2D { bounciness = 1, friction = 0 };
        return new Prefab("Llama", parent =>
        {
            var go = new GameObject("Llama", parent) { tag = FR_GameManager.FireTag };
            var rb = go.AddComponent<Rigidbody2D>();
            rb.gravityScale = 0;
            rb.mass = 1;
            rb.drag = 0;
            rb.angularDrag = 0;
            rb.freezeRotation = true;
            rb.sleepMode = RigidbodySleepMode2D.NeverSleep;
            var ball = go.AddComponent<CircleCollider2D>();
            ball.radius = FireballRadius;
            ball.sharedMaterial = bouncy;
            var tail = new GameObject("Tail", go.transform);
            var tr = tail.AddComponent<SpriteRenderer>();
            tr.sprite = FR_Art.Tail;
            tr.sortingOrder = 19;
            tail.transform.localScale = new Vector3(52, 52, 1);
            var face = new GameObject("Face", go.transform);
            var fr = face.AddComponent<SpriteRenderer>();
            fr.sprite = FR_Art.Face;
            fr.sortingOrder = 20;
            face.transform.localScale = new Vector3(30, 30, 1);
            var hit = new GameObject("Hit", go.transform);
            var ring = GameKit.WorldShape("Flash", hit.transform, ShapeKind.Ring, Vector3.Zero, new Vector2(34, 34), new Color(1f, 1f, 0.85f, 0), 21);
            ring.thickness = 3;
            var flash = hit.AddComponent<FR_HitFlash>();
            flash.flash = ring;
            var fireball = go.AddComponent<FR_maloSol>();
            fireball.body = rb;
            fireball.hit = flash;
            fireball.tail = tail.transform;
            return go;
        });
    }
}
