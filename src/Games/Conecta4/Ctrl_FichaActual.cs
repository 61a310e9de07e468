using System.Numerics;
using Sprout;

namespace Mindsprout.Games.Conecta4;

/// <summary>
/// The disc indicator hovering over the columns: it glides to the column chosen and holds the disc about to drop.
/// A disc may be dropped from it only once it is ready: its show animation says so, and in case that animation does
/// not run to its end the indicator makes itself ready a moment after it is shown.
/// </summary>
public sealed class Ctrl_FichaActual : Behaviour
{
    /// <summary>Canvas units in one world unit: the camera shows 100 canvas units per world unit.</summary>
    public const float UnidadesPorMundo = 100f;

    /// <summary>Gliding speed in world units a second.</summary>
    public float velMov = 25;
    /// <summary>The world x it glides to (canvas units, where the board's columns are measured).</summary>
    public float posXObj;
    /// <summary>A disc may be dropped from it.</summary>
    public bool ready;
    /// <summary>Seconds after being shown at which it is ready whatever its animation did.</summary>
    public float readyAunAsi = 0.3f;

    private Action? _ready;

    // Until a column is chosen it glides nowhere: it stays where the scene put it.
    protected override void Awake() => posXObj = transform.position.X;

    protected override void OnEnable()
    {
        // The show animation calls Ready at its end; this is the way to ready if it never gets there.
        _ready ??= Ready;
        Invoke(_ready, readyAunAsi);
    }

    protected override void OnDisable()
    {
        CancelInvoke();
        NotReady();
    }

    protected override void Update()
    {
        var p = transform.position;
        float step = velMov * UnidadesPorMundo * Time.deltaTime;
        float x = MathF.Abs(posXObj - p.X) <= step ? posXObj : p.X + MathF.Sign(posXObj - p.X) * step;
        if (x != p.X) transform.position = new Vector3(x, p.Y, p.Z);
    }

    /// <summary>Jumps to the target x at once.</summary>
    public void ColocarInsta()
    {
        var p = transform.position;
        transform.position = new Vector3(posXObj, p.Y, p.Z);
    }

    public void Ready() => ready = true;

    public void NotReady() => ready = false;
}
