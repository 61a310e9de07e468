using System.Numerics;
using Sprout;

namespace Mindsprout.Games.CutTheRope;

/// <summary>A coin (tag "score") the ball picks up on its way; it only disappears and counts for nothing else.</summary>
public sealed class CT_Coin : Behaviour
{
    /// <summary>Goes: it stops being touched at once and shrinks away.</summary>
    public void Collect()
    {
        var c = GetComponent<Collider2D>();
        if (c != null) c.enabled = false;
        Tween.ScaleTo(this, transform, new Vector3(0.01f, 0.01f, 1), 0.15f);
        Destroy(gameObject, 0.16f);
    }
}
