using System.Numerics;
using Sprout;

namespace Mindsprout.Games.DrawDotGame;

/// <summary>
/// One of the two balls. It decides the end: meeting the other ball wins; leaving the screen by the left, the right
/// or the bottom, or touching something deadly, bursts it and loses. Bouncing on an obstacle plays the bounce sound.
/// </summary>
public sealed class BallController : Behaviour
{
    /// <summary>The tag both balls carry.</summary>
    public const string BallTag = "Ball";
    /// <summary>The tag of the level's obstacles (the drawn lines have none).</summary>
    public const string ObstacleTag = "Obstacle";
    /// <summary>The layer of what bursts a ball.</summary>
    public const string DeadLayerName = "Dead";
    /// <summary>How far past the screen's edge (a fraction of the screen) a ball may go before it is lost.</summary>
    public const float ScreenMargin = 0.015f;

    public GameManager? gameManager;
    public Rigidbody2D? rigid2D;

    protected override void Start()
    {
        gameManager = GameManager.Instance;
        rigid2D = GetComponent<Rigidbody2D>();
    }

    protected override void Update()
    {
        var m = gameManager;
        if (m == null || m.gameOver) return;
        var cam = Camera.main;
        if (cam == null) return;
        var v = cam.WorldToViewportPoint(transform.position);
        if (!IsOffScreen(v.X, v.Y)) return;
        var effect = m.SpawnEffect(m.explores, Position, null);
        if (effect != null) effect.Play();
        Burst(m);
    }

    /// <summary>Whether a viewport point is past the left, right or bottom edge beyond the margin (the top does not count).</summary>
    public static bool IsOffScreen(float x, float y) => x < -ScreenMargin || x > 1 + ScreenMargin || y < -ScreenMargin;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var m = gameManager;
        if (m == null || m.gameOver || other.gameObject.layer != LayerMask.NameToLayer(DeadLayerName)) return;
        Debug.Log("MUERE");
        BurstWithColour(m);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var m = gameManager;
        if (m == null || m.gameOver || m.win) return;
        var other = collision.gameObject;
        if (other.CompareTag(BallTag))
        {
            m.Win();
            var otherPosition = new Vector2(other.transform.position.X, other.transform.position.Y);
            var effect = m.SpawnEffect(m.winning, (Position + otherPosition) / 2, null);
            if (effect != null) PlayAndRemove(effect);
            return;
        }
        if (!other.CompareTag(ObstacleTag)) return;
        m.Context.PlaySound(m.sonidoPelotaClip);
        if (other.layer == LayerMask.NameToLayer(DeadLayerName)) BurstWithColour(m);
    }

    private Vector2 Position => new(transform.position.X, transform.position.Y);

    private void BurstWithColour(GameManager m)
    {
        var sprite = GetComponent<SpriteRenderer>();
        var effect = m.SpawnEffect(m.explores, Position, sprite != null ? sprite.color : null);
        if (effect != null) PlayAndRemove(effect);
        Burst(m);
    }

    private static void PlayAndRemove(ParticleSystem effect)
    {
        effect.Play();
        Destroy(effect.gameObject, effect.startLifetime.max);
    }

    /// <summary>The ball is gone: hidden, held still, and the level is lost.</summary>
    private void Burst(GameManager m)
    {
        foreach (var r in GetComponentsInChildren<SpriteRenderer>()) r.enabled = false;
        if (rigid2D != null)
        {
            rigid2D.isKinematic = true;
            // Held where it burst: a hidden ball drifting on would still knock the other one about.
            rigid2D.velocity = Vector2.Zero;
            rigid2D.angularVelocity = 0;
        }
        m.GameOver();
    }
}
