/*
 * Records where each dot rests on start, then every frame offsets it by the positive half of a
 * phase-shifted sine.
 */
using System.Numerics;
using Sprout;

namespace Mindsprout.Shell.Boot;

/// <summary>Three dots that hop one after another while the app gets ready.</summary>
public sealed class LoadingDots : Behaviour
{
    public RectTransform[] dots = Array.Empty<RectTransform>();
    private Vector2[] _home = Array.Empty<Vector2>();

    protected override void Start()
    {
        _home = new Vector2[dots.Length];
        for (int i = 0; i < dots.Length; i++) _home[i] = dots[i].anchoredPosition;
    }

    protected override void Update()
    {
        float t = Time.unscaledTime * 6f;
        for (int i = 0; i < dots.Length; i++)
        {
            // Negative sine halves clamp to 0, so a dot rests for half its cycle; each trails the
            // one before by 0.9 / 6 = 0.15 s.
            float hop = MathF.Max(0, MathF.Sin(t - i * 0.9f)) * 26f;
            dots[i].anchoredPosition = _home[i] + new Vector2(0, hop);
        }
    }
}
