/*
 * Runs a coroutine from OnEnable that sets a uniform scale from a sine wave once a frame.
 */
using System.Collections;
using System.Numerics;
using Sprout;

namespace Nimbari.CrossPromo;

/// <summary>Breathes its object's scale between 1 and 1 + m_maxScaleVariation once a second while active.</summary>
public sealed class LocalZoomEffectUI : Behaviour
{
    public float m_maxScaleVariation = 0.5f;
    public RectTransform? m_RT;

    protected override void OnEnable() => StartCoroutine(Zoom());

    private IEnumerator Zoom()
    {
        float start = Time.time;
        while (true)
        {
            // The sine is mapped from -1..1 to 0..1; with 0.5 the scale starts at 1.25, peaks at
            // 1.5 after 0.25 s and is 1 at 0.75 s.
            float s = 1f + m_maxScaleVariation * (MathF.Sin(2f * MathF.PI * (Time.time - start)) + 1f) / 2f;
            transform.localScale = new Vector3(s, s, s);
            yield return WaitForEndOfFrame.Instance;
        }
    }
}
