using System.Collections;
using System.Numerics;
using Sprout;

namespace Mindsprout.Games.CutTheRope;

/// <summary>A pin the ball must reach (tag "win"). It lights up when the ball touches it.</summary>
public sealed class CT_Win : Behaviour
{
    /// <summary>The ball has reached this pin.</summary>
    public bool isWin;
    /// <summary>The pin's picture, and how it looks once reached.</summary>
    public SpriteRenderer? look;
    public Sprite? reachedSprite;

    /// <summary>Shows the pin reached: lit, with a little hop.</summary>
    public void ShowReached()
    {
        if (look == null) return;
        if (reachedSprite != null) look.sprite = reachedSprite;
        StartCoroutine(Hop(look.transform));
    }

    private static IEnumerator Hop(Transform t)
    {
        yield return Tween.ScaleRoutine(t, new Vector3(1.3f, 1.3f, 1), 0.1f);
        yield return Tween.ScaleRoutine(t, Vector3.One, 0.15f);
    }
}
