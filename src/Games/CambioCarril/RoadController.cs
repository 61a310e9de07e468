using Sprout;

namespace Mindsprout.Games.CambioCarril;

/// <summary>The road picture, scrolling by its speed; it wraps by its pattern's length so it never runs out.</summary>
public sealed class RoadController : Behaviour
{
    /// <summary>Vertical speed in world units per second (negative moves down).</summary>
    public float speed = 10f;
    /// <summary>Length after which the road's pattern repeats, in world units (0: no wrap).</summary>
    public float wrap;

    private float _startY;

    protected override void Awake() => _startY = transform.localPosition.Y;

    protected override void Update()
    {
        if (speed == 0) return;
        var p = transform.localPosition;
        float y = p.Y + speed * Time.deltaTime;
        if (wrap > 0)
        {
            float offset = (y - _startY) % wrap;
            y = _startY + offset;
        }
        transform.localPosition = p with { Y = y };
    }
}
