namespace Nimbari;

/// <summary>One paid impression as an adapter reports it; passed on unchanged to the revenue sender.</summary>
public sealed class AdRevenueData
{
    public string? platform;
    public string? currency;
    /// <summary>Revenue in currency units.</summary>
    public double revenue;
    public string? networkName;
    /// <summary>The ad format.</summary>
    public string? type;
    public string? unitId;
    public string? unitName;
    public string? impressionId;
    public string? placementName;
}
