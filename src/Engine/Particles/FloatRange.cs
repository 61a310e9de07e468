/*
 * Lets a setting be one fixed number or a span, with a plain float converting implicitly to a
 * range whose bounds are equal.
 */
namespace Sprout;

/// <summary>A constant, or a random value between two bounds picked per particle.</summary>
public struct FloatRange
{
    public float min, max;

    public FloatRange(float value) { min = max = value; }
    public FloatRange(float min, float max) { this.min = min; this.max = max; }

    public static implicit operator FloatRange(float value) => new(value);

    public bool IsConstant => min == max;
    /// <summary>
    /// Equal bounds use no draw, leaving the rng sequence untouched; otherwise 2..6 with a draw of
    /// 0.25 gives 3.
    /// </summary>
    public float Evaluate(Random rng) => min == max ? min : min + (float)rng.NextDouble() * (max - min);
    public override string ToString() => IsConstant ? min.ToString(System.Globalization.CultureInfo.InvariantCulture) : $"{min}..{max}";
}
