using Sprout;

namespace Mindsprout.Games.CambioCarril;

/// <summary>A coin or an obstacle coming down a lane: one template, showing the child that fits its kind.</summary>
public sealed class CL_obstaculo : Behaviour
{
    public GameObject? coin, obstacle;
    /// <summary>The object is an obstacle (else a coin).</summary>
    public bool obstaculo_;
    /// <summary>Its body, moved every physics step.</summary>
    public Rigidbody2D? body;

    protected override void Awake() => body ??= GetComponent<Rigidbody2D>();

    /// <summary>Makes it a coin or an obstacle.</summary>
    public void Setup(bool isObstacle)
    {
        obstaculo_ = isObstacle;
        if (coin != null) coin.SetActive(!isObstacle);
        if (obstacle != null) obstacle.SetActive(isObstacle);
    }
}
