using Sprout;

namespace Mindsprout.Games.CutTheRope;

/// <summary>
/// The ball: what it touches decides the level. Spikes ("die") pop it, coins ("score") go, pins ("win") light up;
/// below the screen it is lost. The first end decided stands: once the ball is gone nothing it touches counts.
/// </summary>
public sealed class TargetPlayer : Behaviour
{
    /// <summary>The height at and below which the ball is lost.</summary>
    public const float LostBelow = -10f;

    /// <summary>The effects of the ball popping and of a pin reached.</summary>
    public Prefab? dieParticles, boloParticles;
    /// <summary>Where the ball started, and its size.</summary>
    public System.Numerics.Vector3 startPosition, startScale;
    /// <summary>Seconds a ball lying still, held by no rope, waits before it counts as lost (nothing can move it any more).</summary>
    public float stuckSeconds = 2.5f;

    private bool _gone;
    private float _still;
    private Rigidbody2D? _body;
    private Target? _target;

    /// <summary>Whether the ball has been lost.</summary>
    public bool Gone => _gone;

    protected override void Awake()
    {
        startPosition = transform.position;
        startScale = transform.localScale;
        _body = GetComponent<Rigidbody2D>();
        _target = GetComponent<Target>();
    }

    protected override void Update()
    {
        var m = CR_GameManager.Instance;
        if (_gone || m == null || m.isWin) return;
        if (transform.position.Y <= LostBelow)
        {
            Lost(m, pop: false);
            return;
        }
        // A ball that has come to rest on a wall, with no rope left to cut, would leave the child waiting for ever.
        bool still = _body != null && _body.velocity.LengthSquared() < 0.0025f && MathF.Abs(_body.angularVelocity) < 5f;
        _still = still && _target != null && !_target.IsHeld ? _still + Time.deltaTime : 0;
        if (_still >= stuckSeconds) Lost(m, pop: true);
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => Touch(collision.collider);

    protected override void OnTriggerEnter2D(Collider2D other) => Touch(other);

    /// <summary>What the ball does on touching something, by the thing's tag.</summary>
    public void Touch(Collider2D? other)
    {
        var m = CR_GameManager.Instance;
        if (_gone || other == null || m == null) return;
        var go = other.gameObject;
        if (go.CompareTag("die"))
        {
            if (!m.isWin) Lost(m, pop: true);
        }
        else if (go.CompareTag("score"))
        {
            var coin = go.GetComponent<CT_Coin>();
            m.PlaySound(m.coinClip);
            if (coin != null) coin.Collect(); else Destroy(go);
        }
        else if (go.CompareTag("win"))
        {
            m.PlaySound(m.golpearboloClip);
            Effect(boloParticles);
            other.enabled = false;
            var pin = go.GetComponent<CT_Win>();
            if (pin != null)
            {
                pin.isWin = true;
                pin.ShowReached();
            }
            m.Win();
        }
    }

    private void Lost(CR_GameManager m, bool pop)
    {
        _gone = true;
        m.PlaySound(m.morirBolaClip);
        m.Lose();
        if (pop) Effect(dieParticles);
        Destroy(gameObject);
    }

    private void Effect(Prefab? effect)
    {
        if (effect == null) return;
        var go = Instantiate(effect, transform.parent);
        go.transform.position = transform.position;
        go.SetActive(true);
        // A burst is over within a second.
        Destroy(go, 2f);
    }
}
