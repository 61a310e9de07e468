/*
 * Carries one impression's revenue to AttributionClient.AdRevenue, which writes it to the journal;
 * the constructor fixes the required values, and chained With calls add details before the
 * hand-over.
 */
namespace Mindsprout.Platform;

/// <summary>One ad impression's revenue for the attribution client: platform, currency and amount, and optional details.</summary>
public sealed class AttributionAdData
{
    public AttributionAdData(string? platform, string? currency, double revenue)
    {
        // Null becomes empty text here because AdRevenue writes platform and currency without a
        // null check.
        Platform = platform ?? "";
        Currency = currency ?? "";
        Revenue = revenue;
    }

    public string Platform { get; }
    public string Currency { get; }
    public double Revenue { get; }
    /// <summary>
    /// AdRevenue leaves out a detail that is still null, but writes an empty one.
    /// </summary>
    public string? NetworkName { get; private set; }
    public string? AdUnitId { get; private set; }
    public string? AdUnitName { get; private set; }
    public string? ImpressionId { get; private set; }
    public string? PlacementName { get; private set; }
    public string? AdType { get; private set; }

    /// <summary>
    /// Changes and returns this same object, not a copy, so a repeated call overwrites the earlier
    /// value.
    /// </summary>
    public AttributionAdData WithNetworkName(string value) { NetworkName = value; return this; }
    public AttributionAdData WithAdUnitId(string value) { AdUnitId = value; return this; }
    public AttributionAdData WithAdUnitName(string value) { AdUnitName = value; return this; }
    public AttributionAdData WithImpressionId(string value) { ImpressionId = value; return this; }
    public AttributionAdData WithAdPlacmentName(string value) { PlacementName = value; return this; }
    public AttributionAdData WithAdType(string value) { AdType = value; return this; }
}
