using Sprout;

namespace Mindsprout.Games.DrawDotGame;

/// <summary>The templates of the balls and of the two effects: the burst of a ball and the stars where the balls meet.</summary>
public static class DrawGameTemplates
{
    /// <summary>A ball's radius in world units.</summary>
    public const float BallRadius = 0.3f;
    /// <summary>Balls sort above the lines and the obstacles.</summary>
    public const int BallSortingOrder = 10;

    public static readonly Color Pink = new(1f, 0.45f, 0.66f), Blue = new(0.32f, 0.62f, 1f);

    private static readonly PhysicsMaterial2D BallMaterial = new() { friction = 0.4f, bounciness = 0.1f };

    /// <summary>A ball: its face tinted in its colour, a round body tagged "Ball", and its rules.</summary>
    public static Prefab Ball(string name, Color colour) => new(name, parent =>
    {
        var go = new GameObject(name, parent) { tag = BallController.BallTag };
        var picture = go.AddComponent<SpriteRenderer>();
        var face = DrawGamePictures.Ball();
        picture.sprite = Sprite.Create(face.texture, face.rect, new System.Numerics.Vector2(0.5f, 0.5f), face.rect.width / (2 * BallRadius));
        picture.color = colour;
        picture.sortingOrder = BallSortingOrder;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = BallRadius;
        circle.sharedMaterial = BallMaterial;
        go.AddComponent<Rigidbody2D>().useAutoMass = true;
        go.AddComponent<BallController>();
        return go;
    });

    /// <summary>A ball bursting: a ring of drops flying out and falling, in the ball's colour (set when it bursts).</summary>
    public static Prefab Burst() => new("Explores", parent =>
    {
        var go = new GameObject("Explores", parent);
        var p = go.AddComponent<ParticleSystem>();
        Once(p, 0.7f, 28);
        p.startSpeed = new FloatRange(2f, 4.5f);
        p.startSize = new FloatRange(0.1f, 0.22f);
        p.startColor = Color.white;
        p.gravityModifier = 0.6f;
        p.look = ParticleLook.Circle;
        return go;
    });

    /// <summary>The balls meeting: golden and pink stars bursting out of the point where they touch.</summary>
    public static Prefab Meeting() => new("Winning", parent =>
    {
        var go = new GameObject("Winning", parent);
        var p = go.AddComponent<ParticleSystem>();
        Once(p, 1.2f, 36);
        p.startSpeed = new FloatRange(1.5f, 3.5f);
        p.startSize = new FloatRange(0.18f, 0.34f);
        p.startColor = new ColorRange(new Color(1f, 0.85f, 0.2f), new Color(1f, 0.5f, 0.75f));
        p.angularVelocity = new FloatRange(-180, 180);
        p.drag = 1.5f;
        p.look = ParticleLook.Star;
        return go;
    });

    private static void Once(ParticleSystem p, float lifetime, int count)
    {
        p.playOnAwake = false;
        p.loop = false;
        p.duration = 0.1f;
        p.rateOverTime = 0;
        p.AddBurst(0, count);
        p.startLifetime = new FloatRange(lifetime * 0.7f, lifetime);
        p.shape = ParticleShape.Circle;
        p.radius = 0.1f;
        p.simulationSpace = ParticleSimulationSpace.World;
        p.sortingOrder = 20;
        p.sizeOverLifetime = AnimationCurve.Linear(0, 1, 1, 0.2f);
    }
}
