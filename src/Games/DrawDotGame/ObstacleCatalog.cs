using System.Numerics;
using Mindsprout.Games.Common;
using Sprout;

namespace Mindsprout.Games.DrawDotGame;

/// <summary>
/// The obstacle templates the level records name, built in code: ground, blocks and planks to stand and roll on,
/// wedges and pegs, crates, rocks and beams that fall once the first line is drawn, the deadly spikes and live wire,
/// the switch that turns the wires off, and two conveyor belts. Each is one unit (or its own size) at scale 1; a
/// record scales and turns it.
/// </summary>
public static class ObstacleCatalog
{
    /// <summary>The layer number of "Dead", named when the scene is built.</summary>
    public const int DeadLayer = 12;

    private static readonly Color Grass = new(0.45f, 0.78f, 0.35f), Earth = new(0.66f, 0.46f, 0.3f),
        StoneBlue = new(0.56f, 0.62f, 0.78f), StoneTop = new(0.7f, 0.76f, 0.9f), Wood = new(0.85f, 0.6f, 0.35f),
        WoodTop = new(0.93f, 0.72f, 0.46f), Peg = new(1f, 0.7f, 0.25f), PegRing = new(0.9f, 0.5f, 0.15f),
        BeamColour = new(0.95f, 0.55f, 0.4f), Belt = new(0.3f, 0.3f, 0.36f), SwitchRed = new(0.95f, 0.3f, 0.3f),
        SwitchBase = new(0.45f, 0.47f, 0.55f);

    /// <summary>The ids the level records may name.</summary>
    public static readonly string[] Ids =
    {
        "Ground", "Block", "Plank", "Wedge", "Peg", "Crate", "Rock", "Beam", "Spikes", "Wire", "Switch", "Conveyor", "ConveyorLong",
    };

    /// <summary>The whole catalogue, in the order of <see cref="Ids"/>.</summary>
    public static Prefab[] Build() => new[]
    {
        Box("Ground", Earth, Grass, dynamic: false),
        Box("Block", StoneBlue, StoneTop, dynamic: false),
        Box("Plank", Wood, WoodTop, dynamic: false),
        Wedge(),
        Round("Peg", dynamic: false),
        Crate(),
        Round("Rock", dynamic: true),
        Box("Beam", BeamColour, WoodTop, dynamic: true),
        Spikes(),
        Wire(),
        Switch(),
        Conveyor("Conveyor", 2f, 3),
        Conveyor("ConveyorLong", 3f, 4),
    };

    private static GameObject Root(string name, Transform? parent, bool dead = false)
    {
        var go = new GameObject(name, parent) { tag = BallController.ObstacleTag };
        if (dead) go.layer = DeadLayer;
        return go;
    }

    /// <summary>
    /// A fixed obstacle's body: held where it stands, and left out of the sweep for fast bodies. The balls and the
    /// lines are far thicker than one step of their fall, so the sweep would find nothing, and it costs time and
    /// memory at every touch.
    /// </summary>
    private static void Fixed(GameObject go)
    {
        var body = go.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        body.ignoreContinuousCollision = true;
    }

    /// <summary>A body that falls once the first line is drawn, its mass from its shape at the given density.</summary>
    private static void Body(GameObject go, Collider2D shape, float density)
    {
        shape.density = density;
        go.AddComponent<Rigidbody2D>().useAutoMass = true;
    }

    private static ShapeRenderer Shape(GameObject on, ShapeKind kind, Vector2 size, Color colour, int order, float corner = 0.15f)
    {
        var s = on.AddComponent<ShapeRenderer>();
        s.shape = kind;
        s.size = size;
        s.color = colour;
        s.sortingOrder = order;
        s.cornerRadius = corner;
        return s;
    }

    private static SpriteRenderer Picture(GameObject on, Sprite sprite, int order)
    {
        var r = on.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = order;
        return r;
    }

    /// <summary>A unit box with a lighter band along its top: grass on earth, a stone block, a plank, a beam.</summary>
    private static Prefab Box(string name, Color body, Color top, bool dynamic) => new(name, parent =>
    {
        var go = Root(name, parent);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = Vector2.One;
        if (dynamic) Body(go, box, 0.6f);
        else Fixed(go);
        Shape(go, ShapeKind.RoundedRectangle, Vector2.One, body, 1);
        var band = new GameObject("Top", go.transform);
        band.transform.localPosition = new Vector3(0, 0.32f, 0);
        Shape(band, ShapeKind.RoundedRectangle, new Vector2(1, 0.36f), top, 2, 0.1f);
        return go;
    });

    /// <summary>A ramp: high on the left, low on the right (a record flips or turns it).</summary>
    private static Prefab Wedge() => new("Wedge", parent =>
    {
        var go = Root("Wedge", parent);
        Vector2[] corners = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(-0.5f, 0.5f) };
        go.AddComponent<PolygonCollider2D>().points = corners;
        Fixed(go);
        var s = Shape(go, ShapeKind.Triangle, Vector2.One, StoneBlue, 1);
        s.points = corners;
        return go;
    });

    /// <summary>A round peg (fixed) or rock (falls once the first line is drawn), one unit across.</summary>
    private static Prefab Round(string name, bool dynamic) => new(name, parent =>
    {
        var go = Root(name, parent);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = 0.5f;
        if (dynamic)
        {
            Body(go, circle, 0.8f);
            Picture(go, DrawGamePictures.Rock(), 3);
        }
        else
        {
            Fixed(go);
            Shape(go, ShapeKind.Circle, Vector2.One, PegRing, 1);
            var inner = new GameObject("Inner", go.transform);
            Shape(inner, ShapeKind.Circle, new Vector2(0.7f, 0.7f), Peg, 2);
        }
        return go;
    });

    private static Prefab Crate() => new("Crate", parent =>
    {
        var go = Root("Crate", parent);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = Vector2.One;
        Body(go, box, 0.6f);
        Picture(go, DrawGamePictures.Crate(), 3);
        return go;
    });

    /// <summary>A bar of steel spikes, one unit wide and a quarter high at scale 1 (a ball bursts on it).</summary>
    private static Prefab Spikes() => new("Spikes", parent =>
    {
        var go = Root("Spikes", parent, dead: true);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1, 0.2f);
        box.offset = new Vector2(0, -0.02f);
        Fixed(go);
        Picture(go, DrawGamePictures.Spikes(), 3);
        return go;
    });

    /// <summary>The live wire between two poles: its two children are the spark's two frames, which it blinks between.</summary>
    private static Prefab Wire() => new("Wire", parent =>
    {
        var go = Root("Wire", parent, dead: true);
        go.AddComponent<BoxCollider2D>().size = new Vector2(1, 0.14f);
        Fixed(go);
        for (int frame = 0; frame < 2; frame++)
        {
            var spark = new GameObject("Spark" + frame, go.transform);
            Picture(spark, DrawGamePictures.Wire(frame), 3);
        }
        go.AddComponent<WireController>();
        return go;
    });

    /// <summary>A red push button on its plate; the object stands on its base, so it flattens downwards.</summary>
    private static Prefab Switch() => new("Switch", parent =>
    {
        var go = Root("Switch", parent);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.56f, 0.26f);
        box.offset = new Vector2(0, 0.13f);
        Fixed(go);
        var plate = new GameObject("Plate", go.transform);
        plate.transform.localPosition = new Vector3(0, 0.04f, 0);
        Shape(plate, ShapeKind.RoundedRectangle, new Vector2(0.7f, 0.08f), SwitchBase, 1, 0.04f);
        var button = new GameObject("Button", go.transform);
        button.transform.localPosition = new Vector3(0, 0.15f, 0);
        Shape(button, ShapeKind.RoundedRectangle, new Vector2(0.5f, 0.2f), SwitchRed, 2, 0.08f);
        go.AddComponent<WireDestroyer>();
        return go;
    });

    /// <summary>A belt of the given length with its wheels (its only children, which turn).</summary>
    private static Prefab Conveyor(string name, float length, int wheels) => new(name, parent =>
    {
        var go = Root(name, parent);
        go.AddComponent<BoxCollider2D>().size = new Vector2(length, 0.3f);
        Fixed(go);
        Shape(go, ShapeKind.RoundedRectangle, new Vector2(length, 0.3f), Belt, 1, 0.15f);
        float step = (length - 0.3f) / (wheels - 1);
        for (int i = 0; i < wheels; i++)
        {
            var wheel = new GameObject("Wheel" + i, go.transform);
            wheel.transform.localPosition = new Vector3(-length / 2 + 0.15f + step * i, 0, 0);
            wheel.transform.localScale = new Vector3(0.24f, 0.24f, 1);
            Picture(wheel, DrawGamePictures.Wheel(), 2);
        }
        go.AddComponent<ConveyorController>();
        return go;
    });
}
