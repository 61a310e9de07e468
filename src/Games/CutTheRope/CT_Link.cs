using System.Collections;
using Sprout;

namespace Mindsprout.Games.CutTheRope;

/// <summary>One link of a rope. When its rope is cut it fades out and stays, with its physics, where it falls.</summary>
public sealed class CT_Link : Behaviour
{
    /// <summary>The link's picture.</summary>
    public SpriteRenderer? spr;
    /// <summary>Alpha lost per second once the rope is cut.</summary>
    public float fadeSpeed = 3f;

    private Coroutine? _fade;

    /// <summary>Starts the fade from full alpha (again, if it had begun).</summary>
    public void StartCoroutineFade()
    {
        if (_fade != null) StopCoroutine(_fade);
        _fade = StartCoroutine(Fade());
    }

    private IEnumerator Fade()
    {
        if (spr == null) yield break;
        spr.color = spr.color.WithAlpha(1);
        while (true)
        {
            yield return null;
            float a = spr.color.a - fadeSpeed * Time.deltaTime;
            spr.color = spr.color.WithAlpha(Math.Max(0, a));
            if (spr.color.a <= 0) break;
        }
        _fade = null;
    }
}
