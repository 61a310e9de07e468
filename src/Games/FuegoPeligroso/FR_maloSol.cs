using System.Numerics;
using Sprout;

namespace Mindsprout.Games.FuegoPeligroso;

/// <summary>
/// A fireball bouncing around the panel on the physics: launched once by a push, it keeps the speed it first
/// had, flashes at every bounce, and a bounce that leaves it running nearly along a wall sends it off at random.
/// </summary>
public sealed class FR_maloSol : Behaviour
{
    public Rigidbody2D? body;
    /// <summary>The launch force.</summary>
    public float empujeBase = 120f;
    /// <summary>The speed kept; −1 until the launch has given one.</summary>
    public float velLinear = -1f;
    /// <summary>Shown at bounces.</summary>
    public FR_HitFlash? hit;
    /// <summary>The velocity last seen.</summary>
    public Vector2 lastDir;
    /// <summary>Where the launch and the bounces draw from.</summary>
    public RandomSource? random;
    /// <summary>The flame behind it, turned away from where it flies.</summary>
    public Transform? tail;

    protected override void Awake() => body ??= GetComponent<Rigidbody2D>();

    /// <summary>
    /// Draws an angle, then a factor of 0.8 to 1.2, and pushes with that share of the launch force for one physics
    /// step, which turns it into the starting velocity.
    /// </summary>
    public void Launch(RandomSource source)
    {
        random = source;
        float a = source.Range(0f, 360f) * MathF.PI / 180f;
        float k = source.Range(0.8f, 1.2f);
        body?.AddForce(k * empujeBase * 1 * new Vector2(MathF.Cos(a), MathF.Sin(a)));
    }

    /// <summary>Shows the bounce flash.</summary>
    public void EnableHit()
    {
        if (hit != null) hit.Show();
    }

    protected override void Update()
    {
        if (body == null) return;
        var v = body.velocity;
        if ((v - lastDir).LengthSquared() >= 1e-10f)
        {
            EnableHit();
            lastDir = v;
            if (tail != null && v != Vector2.Zero) tail.localAngle = MathF.Atan2(v.Y, v.X) * 180f / MathF.PI - 90f;
        }
        if (Time.timeScale <= 0) return;
        float speed = v.Length();
        if (velLinear < 0)
        {
            if (speed <= 0) return;
            velLinear = speed;
        }
        // A fireball slowed by a knock gets its speed back; a faster one is left alone.
        if (speed < velLinear) body.velocity = WithLength(v, velLinear);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        EnableHit();
        if (body == null) return;
        var v = body.velocity;
        if (MathF.Abs(v.X) >= 0.1f && MathF.Abs(v.Y) >= 0.1f) return;
        // Running almost along an axis it could slide along a wall for ever: off in a random direction instead.
        var u = WithLength(new Vector2(random?.Range(-1f, 1f) ?? 0, random?.Range(-1f, 1f) ?? 0), 1);
        var reflected = v - 2 * Vector2.Dot(v, u) * u;
        // Before its first frame the kept speed is not known yet; the speed it has stands in.
        float keep = velLinear > 0 ? velLinear : v.Length();
        body.velocity = WithLength(reflected, keep);
    }

    /// <summary>The vector scaled to a length; one of 1e-5 or less stays zero.</summary>
    public static Vector2 WithLength(Vector2 v, float length)
    {
        float l = v.Length();
        return l <= 1e-5f ? Vector2.Zero : v / l * length;
    }
}
