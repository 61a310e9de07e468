using System.Collections;
using Sprout;
using Sprout.UI;

namespace Nimbari;

/// <summary>Fades the shared popup background in from clear whenever it is shown.</summary>
public sealed class BackgroundFadeIn : Behaviour
{
    public CanvasGroup? group;
    public float duration = 0.15f;
    private Coroutine? _running;

    /// <summary>Starts the fade; the background already takes taps, so the dimming never lets one through.</summary>
    public void Play()
    {
        if (group == null || !isActiveAndEnabled) return;
        if (_running != null) StopCoroutine(_running);
        _running = StartCoroutine(Fade());
    }

    /// <summary>Stops a fade under way (the background is being hidden).</summary>
    public void Stop()
    {
        if (_running != null) StopCoroutine(_running);
        _running = null;
    }

    private IEnumerator Fade()
    {
        for (float t = 0; t < duration; t += Time.unscaledDeltaTime)
        {
            group!.alpha = t / duration;
            yield return null;
        }
        group!.alpha = 1f;
        _running = null;
    }
}
