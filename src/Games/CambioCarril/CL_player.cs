using System.Numerics;
using Sprout;

namespace Mindsprout.Games.CambioCarril;

/// <summary>
/// A runner at the bottom of one half: it glides to the lane it is told, leans as it changes lanes, and hands every
/// coin or obstacle it touches to the manager.
/// </summary>
public sealed class CL_player : Behaviour
{
    /// <summary>In its half's left lane (else the right one).</summary>
    public bool carrilIzq = true;
    /// <summary>Objects whose horizontal positions are the two lanes.</summary>
    public Transform? objCarrilIzq, objCarrilDer;
    /// <summary>Sideways speed in world units per second.</summary>
    public float speed = 10f;
    /// <summary>The lane of the previous frame.</summary>
    public bool prevCarr;
    public Animator? animator;
    public CL_GameManager? CL_GameManager_;

    protected override void Start()
    {
        prevCarr = carrilIzq;
        var lane = CurrentLane;
        if (lane != null) transform.position = transform.position with { X = lane.position.X };
    }

    private Transform? CurrentLane => carrilIzq ? objCarrilIzq : objCarrilDer;

    /// <summary>Switches to the other lane.</summary>
    public void ChangeLine() => carrilIzq = !carrilIzq;

    protected override void Update()
    {
        if (carrilIzq != prevCarr)
        {
            animator?.SetTrigger(carrilIzq ? "left" : "right");
            prevCarr = carrilIzq;
        }
        var lane = CurrentLane;
        if (lane == null) return;
        var p = transform.position;
        float target = lane.position.X, step = speed * Time.deltaTime;
        float dx = target - p.X;
        transform.position = new Vector3(MathF.Abs(dx) <= step ? target : p.X + MathF.Sign(dx) * step, p.Y, 0);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var item = other.GetComponent<CL_obstaculo>();
        if (item == null || CL_GameManager_ == null) return;
        bool isObstacle = item.obstaculo_;
        CL_GameManager_.RecogerItem(item);
        animator?.SetTrigger(isObstacle ? "hit" : "point");
    }
}
