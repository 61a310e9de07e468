using System.Collections;
using System.Numerics;
using Sprout;

namespace Mindsprout.Games.DrawDotGame;

/// <summary>
/// The switch that turns the power off: the first ball to strike it removes every wire of the level, and the switch
/// flattens to nothing over half a second.
/// </summary>
public sealed class WireDestroyer : Behaviour
{
    /// <summary>Seconds the switch takes to flatten.</summary>
    public const float FlattenSeconds = 0.5f;

    /// <summary>Set once the switch has been struck; later strikes do nothing.</summary>
    public bool isScaled;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (isScaled || !collision.gameObject.CompareTag(BallController.BallTag)) return;
        isScaled = true;
        var m = GameManager.Instance;
        if (m != null) m.Context.StopAllSounds();
        foreach (var wire in FindObjectsOfType<WireController>()) Destroy(wire.gameObject);
        StartCoroutine(Flatten());
    }

    private IEnumerator Flatten()
    {
        var start = transform.localScale;
        float t = 0;
        while (t < FlattenSeconds)
        {
            transform.localScale = new Vector3(start.X, start.Y * (1 - MathF.Min(2 * t, 1)), 0);
            yield return null;
            t += Time.deltaTime;
        }
        Destroy(gameObject);
    }
}
