using System.Numerics;
using Sprout;

namespace Mindsprout.Games.FreeDraw;

/// <summary>
/// A live stroke: its particle systems leave particles along the path the finger takes, a fixed spacing apart, so a
/// quick sweep leaves no gaps and a finger held still does not pile particles up. The particles last until the
/// stroke is flattened into the picture.
/// </summary>
public sealed class BrushTrail : Behaviour
{
    /// <summary>World units between two drops of paint.</summary>
    public float spacing = 0.05f;

    /// <summary>Whether the stroke runs through the rainbow by itself instead of taking the chosen colour.</summary>
    public bool rainbow;

    /// <summary>World units of stroke for one trip round the rainbow.</summary>
    public float rainbowLength = 6f;

    /// <summary>Most drops one move may leave (a jump across the picture is still bounded).</summary>
    public const int MaxDropsPerMove = 400;

    private ParticleSystem[] _systems = Array.Empty<ParticleSystem>();
    private Vector2 _last;
    private bool _started;
    private float _travelled, _carry;

    /// <summary>Particles alive in this stroke and its children.</summary>
    public int ParticleCount
    {
        get
        {
            int n = 0;
            foreach (var ps in _systems) if (EngineObject.IsAlive(ps)) n += ps.particleCount;
            return n;
        }
    }

    protected override void Awake() => _systems = gameObject.GetComponentsInChildren<ParticleSystem>(true);

    /// <summary>Moves the stroke's head to the point, leaving paint on the way (one drop at its very first point).</summary>
    public void MoveTo(Vector2 point)
    {
        if (!_started)
        {
            _started = true;
            _last = point;
            Drop(point);
            return;
        }
        float d = Vector2.Distance(_last, point);
        if (d <= 0) return;
        _carry += d;
        int drops = Math.Min(MaxDropsPerMove, (int)(_carry / spacing));
        if (drops > 0)
        {
            var from = _last;
            for (int i = 1; i <= drops; i++) Drop(Vector2.Lerp(from, point, i / (float)drops));
            _carry = drops == MaxDropsPerMove ? 0 : _carry - drops * spacing;
        }
        _last = point;
        _travelled += d;
    }

    private void Drop(Vector2 at)
    {
        transform.position = new Vector3(at, 0);
        if (rainbow && _systems.Length > 0)
        {
            float hue = _travelled / rainbowLength;
            _systems[0].startColor = Color.HSVToRGB(hue - MathF.Floor(hue), 0.85f, 1f);
        }
        foreach (var ps in _systems) ps.Emit(1);
    }
}
