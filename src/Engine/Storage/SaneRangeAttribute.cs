namespace Sprout;

/// <summary>The values a numeric setting may take; <see cref="SettingsObjectReader"/> clamps and reports one outside.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SaneRangeAttribute : Attribute
{
    public double Min { get; }
    public double Max { get; }

    public SaneRangeAttribute(double min, double max)
    {
        Min = min;
        Max = max;
    }
}
