using System.Numerics;

namespace Sprout;

/// <summary>
/// An emitter of short-lived sprites: a rate over time and bursts, start lifetime, speed, size and colour,
/// a shape with a direction spread, gravity, drag, size and colour over life. Particles live in a
/// preallocated array; the world draws them through this renderer (a UIParticleRenderer draws them on a canvas).
/// </summary>
public sealed partial class ParticleSystem : Renderer, IFrameTicked
{
    private Particle[] _particles;
    private int _count;
    private readonly List<ParticleBurst> _bursts = new();
    private bool[] _burstFired = Array.Empty<bool>();
    private Random _rng;
    private int _seed;
    private bool _playing, _emitting, _stopActionDue, _awakePlayed;
    private float _time, _delayLeft, _emitAccumulator;
    private Vector2 _lastEmitterPos;
    private bool _hasLastPos;

    public ParticleSystem()
    {
        _particles = new Particle[maxParticles];
        _seed = Rand.Range(1, int.MaxValue);
        _rng = new Random(_seed);
    }

    int IFrameTicked.RosterIndex { get; set; } = -1;

    // ---- main ----
    /// <summary>Length of one emission cycle in seconds.</summary>
    public float duration { get; set; } = 5f;
    public bool loop { get; set; } = true;
    public float startDelay { get; set; }
    public FloatRange startLifetime { get; set; } = 5f;
    public FloatRange startSpeed { get; set; } = 5f;
    public FloatRange startSize { get; set; } = 1f;
    public ColorRange startColor { get; set; } = Color.white;
    /// <summary>Start rotation in degrees.</summary>
    public FloatRange startRotation { get; set; } = 0f;
    /// <summary>Spin in degrees per second.</summary>
    public FloatRange angularVelocity { get; set; } = 0f;
    /// <summary>Multiplies gravity (9.81 units per second squared, downwards).</summary>
    public float gravityModifier { get; set; }
    /// <summary>Fraction of velocity lost per second (0 keeps speed).</summary>
    public float drag { get; set; }
    public ParticleSimulationSpace simulationSpace { get; set; } = ParticleSimulationSpace.Local;
    public bool playOnAwake { get; set; } = true;
    public ParticleStopAction stopAction { get; set; } = ParticleStopAction.None;
    /// <summary>Runs on real time (effects on pause screens).</summary>
    public bool useUnscaledTime { get; set; }
    /// <summary>Multiplies the time step of the simulation.</summary>
    public float simulationSpeed { get; set; } = 1f;

    /// <summary>Most particles alive at once; changing it reallocates the pool (and drops the particles).</summary>
    public int maxParticles
    {
        get => _particles?.Length ?? 1000;
        set
        {
            value = Math.Max(1, value);
            if (_particles != null && value == _particles.Length) return;
            _particles = new Particle[value];
            _count = 0;
        }
    }

    /// <summary>Seed of the system's own random numbers (the shared generator is left alone).</summary>
    public int randomSeed
    {
        get => _seed;
        set { _seed = value; _rng = new Random(value); }
    }

    // ---- emission ----
    public bool emissionEnabled { get; set; } = true;
    /// <summary>Particles per second while emitting.</summary>
    public float rateOverTime { get; set; } = 10f;
    public IReadOnlyList<ParticleBurst> bursts => _bursts;

    public ParticleSystem AddBurst(float time, int count)
    {
        _bursts.Add(new ParticleBurst(time, count));
        _burstFired = new bool[_bursts.Count];
        return this;
    }

    public void ClearBursts()
    {
        _bursts.Clear();
        _burstFired = Array.Empty<bool>();
    }

    // ---- shape ----
    public ParticleShape shape { get; set; } = ParticleShape.Cone;
    public float radius { get; set; }
    /// <summary>Spread of a cone or point shape in degrees either side of the direction.</summary>
    public float angle { get; set; } = 25f;
    /// <summary>Emission direction in degrees counter-clockwise from +x (90 is up), turned with the object.</summary>
    public float direction { get; set; } = 90f;

    // ---- over lifetime ----
    /// <summary>Multiplies the start size over the particle's life (0..1); null keeps it.</summary>
    public AnimationCurve? sizeOverLifetime { get; set; }
    /// <summary>Multiplies the start colour over the particle's life (0..1); null keeps it.</summary>
    public Gradient? colorOverLifetime { get; set; }

    // ---- look ----
    public ParticleLook look { get; set; } = ParticleLook.SoftCircle;
    /// <summary>When set, particles are drawn with this sprite instead of the built-in look.</summary>
    public Sprite? sprite { get; set; }
    internal bool DrawnOnCanvas;

    // ---- state ----
    public bool isPlaying => _playing;
    public bool isEmitting => _emitting;
    public bool isStopped => !_playing && _count == 0;
    public bool isPaused { get; private set; }
    public int particleCount => _count;
    /// <summary>Seconds into the current cycle.</summary>
    public float time => _time;
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);

    public bool IsAlive() => _playing || _count > 0;

    /// <summary>Starts (or resumes) emitting; with children, their systems too.</summary>
    public void Play(bool withChildren = true)
    {
        if (withChildren) { foreach (var ps in gameObject.GetComponentsInChildren<ParticleSystem>()) ps.PlaySelf(); }
        else PlaySelf();
    }

    private void PlaySelf()
    {
        _awakePlayed = true;
        if (isPaused) { isPaused = false; Wake(); return; }
        if (_playing && _emitting) return;
        _playing = _emitting = true;
        _stopActionDue = true;
        _time = 0;
        _delayLeft = startDelay;
        _emitAccumulator = 0;
        _hasLastPos = false;
        Array.Clear(_burstFired);
        Wake();
    }

    /// <summary>Stops emitting; live particles finish their lives unless cleared.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        if (withChildren) { foreach (var ps in gameObject.GetComponentsInChildren<ParticleSystem>(true)) ps.StopSelf(clear); }
        else StopSelf(clear);
    }

    private void StopSelf(bool clear)
    {
        _emitting = false;
        _playing = false;
        isPaused = false;
        if (clear) _count = 0;
        Graphics.MarkDirty();
    }

    public void Pause(bool withChildren = true)
    {
        if (withChildren) { foreach (var ps in gameObject.GetComponentsInChildren<ParticleSystem>()) ps.isPaused = ps._playing || ps._count > 0; }
        else isPaused = _playing || _count > 0;
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear(bool withChildren = true)
    {
        if (withChildren) { foreach (var ps in gameObject.GetComponentsInChildren<ParticleSystem>(true)) ps._count = 0; }
        else _count = 0;
        Graphics.MarkDirty();
    }

    /// <summary>Emits particles now, regardless of the rate.</summary>
    public void Emit(int count)
    {
        Wake();
        var pos = EmitterPosition();
        for (int i = 0; i < count; i++) Spawn(pos);
        Graphics.MarkDirty();
    }

    /// <summary>Runs the simulation forward by seconds (tests, or pre-warming an effect).</summary>
    public void Simulate(float seconds, float step = 1f / 60f)
    {
        while (seconds > 0)
        {
            float dt = MathF.Min(step, seconds);
            Advance(dt);
            seconds -= dt;
        }
    }

    private void Wake()
    {
        if (isActiveAndEnabled) EffectsSystem.Ensure().Add(this);
        Graphics.KeepAwake();
    }

    internal override void InternalEnable()
    {
        base.InternalEnable();
        EffectsSystem.Ensure().Add(this);
        if (playOnAwake && !_awakePlayed) PlaySelf();
    }

    internal override void InternalDisable()
    {
        base.InternalDisable();
        EffectsSystem.Current?.Remove(this);
        _count = 0;
        _playing = _emitting = false;
        _awakePlayed = false;
    }

    void IFrameTicked.Tick(float gameDt)
    {
        if (isPaused) return;
        float dt = (useUnscaledTime ? Time.unscaledDeltaTime : gameDt) * simulationSpeed;
        Advance(dt);
    }

    bool IFrameTicked.IsMoving => !isPaused && (_count > 0 || _emitting) && (useUnscaledTime || Time.timeScale != 0);
}
