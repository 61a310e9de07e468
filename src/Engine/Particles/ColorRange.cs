namespace Sprout;

/// <summary>A constant colour, or a random blend between two colours picked per particle.</summary>
public struct ColorRange
{
    public Color min, max;

    public ColorRange(Color value) { min = max = value; }
    public ColorRange(Color min, Color max) { this.min = min; this.max = max; }

    public static implicit operator ColorRange(Color value) => new(value);

    public Color Evaluate(Random rng) => min == max ? min : Color.Lerp(min, max, (float)rng.NextDouble());
}
