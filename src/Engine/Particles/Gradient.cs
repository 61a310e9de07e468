namespace Sprout;

/// <summary>Colours along 0..1 (a particle's life, a trail's length), blended between keys.</summary>
public sealed class Gradient
{
    private GradientKey[] _keys;

    public Gradient(params GradientKey[] keys)
    {
        _keys = Array.Empty<GradientKey>();
        SetKeys(keys);
    }

    /// <summary>From one colour to another.</summary>
    public Gradient(Color start, Color end) : this(new GradientKey(0, start), new GradientKey(1, end)) { }

    public IReadOnlyList<GradientKey> keys => _keys;

    public void SetKeys(params GradientKey[] keys)
    {
        var k = (GradientKey[])keys.Clone();
        Array.Sort(k, static (a, b) => a.time.CompareTo(b.time));
        _keys = k;
    }

    /// <summary>A gradient that keeps the colour and fades the alpha from one value to another.</summary>
    public static Gradient Fade(Color color, float startAlpha = 1, float endAlpha = 0) =>
        new(color.WithAlpha(startAlpha), color.WithAlpha(endAlpha));

    public Color Evaluate(float t)
    {
        var k = _keys;
        if (k.Length == 0) return Color.white;
        if (t <= k[0].time) return k[0].color;
        if (t >= k[^1].time) return k[^1].color;
        int i = 1;
        while (k[i].time < t) i++;
        var a = k[i - 1];
        var b = k[i];
        float span = b.time - a.time;
        return span <= 0 ? b.color : Color.Lerp(a.color, b.color, (t - a.time) / span);
    }
}
