using System.Collections;
using System.Numerics;
using Sprout;

namespace Nimbari;

/// <summary>Grows its object from a little smaller to full size each time it is shown: a friendly pop.</summary>
public sealed class PopupPopIn : Behaviour
{
    public float duration = 0.18f;
    public float startScale = 0.85f;

    protected override void OnEnable()
    {
        transform.localScale = new Vector3(startScale, startScale, 1);
        StartCoroutine(Grow());
    }

    private IEnumerator Grow()
    {
        // Real time: a popup over a paused game still pops.
        for (float t = 0; t < duration; t += Time.unscaledDeltaTime)
        {
            float s = startScale + (1 - startScale) * Easing.Evaluate(Ease.OutBack, t / duration);
            transform.localScale = new Vector3(s, s, 1);
            yield return null;
        }
        transform.localScale = Vector3.One;
    }
}
